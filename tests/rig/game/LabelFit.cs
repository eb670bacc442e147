using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>Whether a label's text fits its box at the size it is drawn at (best fit applied).</summary>
public static class LabelFit
{
    /// <summary>Null when the text fits its box; else what overflows, for a fault line.</summary>
    public static string? Overflow(TextGraphic label)
    {
        var box = label.Rect.Rect.Size;
        var authored = label.FontSize;
        label.FontSize = label.ResolvedFontSize;
        var fits = label.HorizontalOverflow == HorizontalOverflow.Wrap ? label.PreferredHeightAt(box.X) <= box.Y + 0.5f : label.PreferredWidth <= box.X + 0.5f;
        var size = label.FontSize;
        label.FontSize = authored;
        return fits ? null : $"\"{label.Text}\" at {size} overflows {box.X:0} x {box.Y:0}";
    }
}
