namespace Vorn.Engine;

/// <summary>
/// Breaks characters into lines: at spaces, around Chinese, Japanese and Korean characters, at newlines, and inside
/// a word that is longer than a line. Positions are in own units for one font size.
/// </summary>
internal static class TextLayout
{
    /// <summary>Lays the characters out at a size; a width of zero or less (or no wrap) never breaks but at newlines.</summary>
    public static void Arrange(List<TextChar> chars, List<TextLine> lines, float size, float width, bool wrap)
    {
        lines.Clear();
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars);
        var tab = 4f * SpaceAdvance(span) * size;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        var i = 0;
        while (i < span.Length)
        {
            ref var c = ref span[i];
            if (c.IsNewline)
            {
                c.X = x;
                c.Line = lines.Count;
                lines.Add(new TextLine(start, i + 1, LineWidth(span, start, i, size)));
                start = i + 1;
                x = 0f;
                lastBreak = -1;
                i++;
                continue;
            }
            if (IsCjk(c.Codepoint) && i > start)
            {
                lastBreak = i;
            }
            var advance = Advance(c, x, size, tab);
            if (wrap && width > 0f && x + advance > width && i > start && !c.IsSpace)
            {
                var at = lastBreak > start ? lastBreak : i;
                lines.Add(new TextLine(start, at, LineWidth(span, start, at, size)));
                start = at;
                x = 0f;
                lastBreak = -1;
                i = at;
                continue;
            }
            c.X = x;
            c.Line = lines.Count;
            x += advance;
            if (c.IsSpace || IsCjk(c.Codepoint))
            {
                lastBreak = i + 1;
            }
            i++;
        }
        lines.Add(new TextLine(start, span.Length, LineWidth(span, start, span.Length, size)));
    }

    /// <summary>True for characters a line may break before and after: Han, kana, Hangul and their punctuation.</summary>
    public static bool IsCjk(int c) =>
        c is (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static float Advance(in TextChar c, float x, float size, float tab)
    {
        if (c.Codepoint == '\t' && tab > 0f)
        {
            return (MathF.Floor((x / tab) + 1e-4f) + 1f) * tab - x;
        }
        return c.Advance * size;
    }

    // The width up to the last character that is not a space: trailing spaces hang past the edge.
    private static float LineWidth(Span<TextChar> span, int start, int end, float size)
    {
        for (var i = end - 1; i >= start; i--)
        {
            ref var c = ref span[i];
            if (!c.IsSpace && !c.IsNewline)
            {
                return c.X + (c.Advance * size);
            }
        }
        return 0f;
    }

    private static float SpaceAdvance(Span<TextChar> span)
    {
        foreach (ref var c in span)
        {
            if (c.Codepoint is ' ' or '\t' && c.Advance > 0f)
            {
                return c.Advance;
            }
        }
        return 0.25f;
    }
}
