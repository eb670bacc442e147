namespace Vorn.Engine;

/// <summary>Which way a slider or scroll bar grows.</summary>
public enum SlideDirection
{
    /// <summary>The value grows from left to right.</summary>
    LeftToRight,
    /// <summary>The value grows from right to left.</summary>
    RightToLeft,
    /// <summary>The value grows from bottom to top.</summary>
    BottomToTop,
    /// <summary>The value grows from top to bottom.</summary>
    TopToBottom,
}

/// <summary>Helpers for slide directions.</summary>
internal static class SlideDirections
{
    public static int Axis(this SlideDirection direction) => direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(this SlideDirection direction) => direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>The pointer's place along a rectangle (0–1) in the direction, or null when it cannot be found.</summary>
    public static float? Fraction(this SlideDirection direction, UiRect area, System.Numerics.Vector2 screen)
    {
        if (!area.ScreenToLocal(screen, out var local))
        {
            return null;
        }
        var rect = area.Rect;
        var axis = direction.Axis();
        var length = axis == 0 ? rect.Width : rect.Height;
        if (length <= 0f)
        {
            return null;
        }
        var t = Math.Clamp(((axis == 0 ? local.X - rect.X : local.Y - rect.Y)) / length, 0f, 1f);
        return direction.Reversed() ? 1f - t : t;
    }

    /// <summary>Sets a rectangle's anchors along the direction's axis to a span (0–1 from the start of the direction).</summary>
    public static void Span(this SlideDirection direction, UiRect rect, float from, float to)
    {
        var axis = direction.Axis();
        if (direction.Reversed())
        {
            (from, to) = (1f - to, 1f - from);
        }
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        min[axis] = from;
        max[axis] = to;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
    }
}
