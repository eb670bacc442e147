using System.Numerics;

namespace Vorn.Engine;

/// <summary>Conversions between screen pixels and the spaces of UI rectangles.</summary>
public static class UiSpace
{
    /// <summary>The root canvas above a node (itself included), or null when it lies on no canvas.</summary>
    public static Canvas? RootCanvasOf(Node node)
    {
        Canvas? root = null;
        for (var current = node; current is not null; current = current.Parent)
        {
            if (current.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }
        return root;
    }

    /// <summary>The camera a camera-mode canvas lies in front of, or null for overlay canvases and missing cameras.</summary>
    public static Camera? CameraOf(Canvas root) => root.Mode == CanvasMode.Camera ? root.Camera ?? root.Engine.Rendering.MainCamera : null;

    /// <summary>
    /// Converts a screen point to a rectangle's own space by casting the point's view ray onto the rectangle's plane;
    /// false when it cannot (no canvas, no camera, a plane seen edge-on or a rectangle scaled flat in x or y).
    /// </summary>
    public static bool ScreenToLocal(UiRect rect, Vector2 screen, out Vector2 local)
    {
        local = default;
        if (RootCanvasOf(rect.Node) is not { } root)
        {
            return false;
        }
        Vector3 origin;
        Vector3 direction;
        if (root.Mode == CanvasMode.Camera)
        {
            if (CameraOf(root) is not { } camera)
            {
                return false;
            }
            var ray = camera.ScreenPointToRay(screen);
            origin = ray.Origin;
            direction = ray.Direction;
        }
        else
        {
            origin = new Vector3(screen, -1f);
            direction = Vector3.UnitZ;
        }

        // Solve origin + t·direction = corner + u·X + v·Y, ignoring the z axis so that a z scale of 0 still works.
        var m = rect.Node.LocalToWorld;
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var offset = origin - m.Translation;
        var denominator = Vector3.Dot(Vector3.Cross(x, y), -direction);
        if (MathF.Abs(denominator) < 1e-12f)
        {
            return false;
        }
        var u = Vector3.Dot(Vector3.Cross(offset, y), -direction) / denominator;
        var v = Vector3.Dot(Vector3.Cross(x, offset), -direction) / denominator;
        local = new Vector2(u, v);
        return float.IsFinite(u) && float.IsFinite(v);
    }

    /// <summary>A world point of a canvas in screen pixels (origin bottom-left).</summary>
    public static Vector2 WorldToScreen(Canvas root, Vector3 world)
    {
        if (CameraOf(root) is not { } camera)
        {
            return new Vector2(world.X, world.Y);
        }
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.ViewProjection);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        var screen = camera.Engine.Screen;
        return new Vector2(((clip.X / w * 0.5f) + 0.5f) * screen.Width, ((clip.Y / w * 0.5f) + 0.5f) * screen.Height);
    }
}
