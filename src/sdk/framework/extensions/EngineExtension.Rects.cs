using System.Numerics;
using Vorn.Engine;

namespace Vorn;

public static partial class EngineExtension
{
    /// <summary>The rectangle's area in screen pixels, from its lower-left to its upper-right corner.</summary>
    public static RectF RectAreaToScreenPos(this UiRect rt, Camera? cam)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var min = ToScreen(corners[0], cam);
        var max = ToScreen(corners[2], cam);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Whether two rectangles overlap on screen; rectangles that only touch do not.</summary>
    public static bool RectAreaOverlap(this UiRect rectArea, UiRect targetArea, Camera? cam)
    {
        var a = rectArea.RectAreaToScreenPos(cam);
        var b = targetArea.RectAreaToScreenPos(cam);
        return b.XMax > a.X && b.X < a.XMax && b.YMax > a.Y && b.Y < a.YMax;
    }

    private static Vector2 ToScreen(Vector3 world, Camera? cam)
    {
        if (cam is null)
        {
            return new Vector2(world.X, world.Y);
        }
        var screen = cam.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
