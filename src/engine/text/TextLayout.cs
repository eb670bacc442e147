namespace Vorn.Engine;

/// <summary>
/// Breaks characters into lines: at spaces, around Chinese, Japanese and Korean characters, at newlines; words joined
/// by no-break spaces longer than a line at those spaces; and inside a word that is longer than a line. Positions are
/// in own units for one font size.
/// </summary>
internal static class TextLayout
{
    private const int NoBreakSpace = 0xA0;

    /// <summary>
    /// Lays the characters out at a size; a width of zero or less (or no wrap) never breaks but at newlines. Returns
    /// how many lines were broken inside a word.
    /// </summary>
    public static int Arrange(List<TextChar> chars, List<TextLine> lines, float size, float width, bool wrap)
    {
        lines.Clear();
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(chars);
        var tab = 4f * SpaceAdvance(span) * size;
        var start = 0;
        var x = 0f;
        var lastBreak = -1;
        var lastJoin = -1;
        var inWord = 0;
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
                lastJoin = -1;
                i++;
                continue;
            }
            if (c.Codepoint == NoBreakSpace)
            {
                lastJoin = i + 1;
            }
            if (IsCjk(c.Codepoint) && i > start)
            {
                lastBreak = i;
            }
            var advance = Advance(c, x, size, tab);
            // Spaces, no-break ones too, hang past the end of a line: they are not counted in its width either.
            if (wrap && width > 0f && x + advance > width && i > start && !c.IsSpace && c.Codepoint != NoBreakSpace)
            {
                // A no-break space holds words together only while they fit a line; a word itself breaks last.
                var at = lastBreak > start ? lastBreak : lastJoin > start ? lastJoin : i;
                inWord += lastBreak > start || lastJoin > start ? 0 : 1;
                lines.Add(new TextLine(start, at, LineWidth(span, start, at, size)));
                start = at;
                x = 0f;
                lastBreak = -1;
                lastJoin = -1;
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
        return inWord;
    }

    /// <summary>
    /// Lays the characters out like <see cref="Arrange"/>, then narrows the width for as long as the text keeps its
    /// number of lines and breaks no further word, so that the lines come out about even rather than one full line
    /// over a word left alone.
    /// </summary>
    public static void ArrangeBalanced(List<TextChar> chars, List<TextLine> lines, float size, float width)
    {
        var inWord = Arrange(chars, lines, size, width, wrap: true);
        var count = lines.Count;
        if (count < 2)
        {
            return;
        }
        float low = 0f, high = width;
        // A twentieth of a character's size is finer than the eye can tell.
        while (high - low > size * 0.05f)
        {
            var middle = (low + high) / 2f;
            if (Arrange(chars, lines, size, middle, wrap: true) <= inWord && lines.Count == count)
            {
                high = middle;
            }
            else
            {
                low = middle;
            }
        }
        Arrange(chars, lines, size, high, wrap: true);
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
            if (!c.IsSpace && !c.IsNewline && c.Codepoint != NoBreakSpace)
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
