using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// Whether a label's text fits its box at the size it is drawn at (best fit applied): on a title ribbon, between the
/// ribbon's folded ends; when it wraps, in about even lines with no word cut in two.
/// </summary>
public static class LabelFit
{
    // The ribbon pictures' band starts 40 units in from each end and its corners round off over 14 more.
    private const float RibbonEnds = 54f;

    // The shortest line of wrapped text is at least this share of the longest.
    private const float EvenLines = 0.4f;

    /// <summary>Null when the text fits its box; else what overflows, for a fault line.</summary>
    public static string? Overflow(TextGraphic label)
    {
        var box = label.Rect.Rect.Size;
        var authored = label.FontSize;
        label.FontSize = label.ResolvedFontSize;
        var wraps = label.HorizontalOverflow == HorizontalOverflow.Wrap;
        var fits = wraps ? label.PreferredHeightAt(box.X) <= box.Y + 0.5f : label.PreferredWidth <= box.X + 0.5f;
        var size = label.FontSize;
        var onRibbon = OnRibbon(label, label.PreferredWidth);
        label.FontSize = authored;
        if (!fits)
        {
            return $"\"{label.Text}\" at {size} overflows {box.X:0} x {box.Y:0}";
        }
        return onRibbon ?? (wraps ? Uneven(label) : null);
    }

    // A title is centred on its ribbon: its width must stay within the band.
    private static string? OnRibbon(TextGraphic label, float width)
    {
        if (label.Node.Parent is not { Name: "ribbon", Rect: { } ribbon })
        {
            return null;
        }
        var band = ribbon.Rect.Width - (2f * RibbonEnds);
        return width > band + 0.5f ? $"\"{label.Text}\" is {width:0} wide, over the ribbon's band of {band:0}" : null;
    }

    private static string? Uneven(TextGraphic label)
    {
        var lines = label.DrawnLines();
        if (lines.Count < 2)
        {
            return null;
        }
        for (var i = 1; i < lines.Count; i++)
        {
            if (lines[i - 1].Text.Length > 0 && lines[i].Text.Length > 0 && InWord(lines[i - 1].Text[^1]) && InWord(lines[i].Text[0]))
            {
                return $"\"{label.Text}\" breaks a word at \"{lines[i - 1].Text}\" | \"{lines[i].Text}\"";
            }
        }
        var widest = lines.Max(l => l.Width);
        var (text, width) = lines.MinBy(l => l.Width);
        return width < EvenLines * widest ? $"\"{label.Text}\" leaves \"{text.Trim()}\" alone on a line" : null;
    }

    // A letter of a script that spaces its words: Chinese, Japanese and Korean lines may break anywhere.
    private static bool InWord(char c) =>
        char.IsLetter(c) && c is not ((>= '\u1100' and <= '\u11FF') or (>= '\u2E80' and <= '\u9FFF') or (>= '\uAC00' and <= '\uD7AF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF'));
}
