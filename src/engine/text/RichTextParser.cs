using System.Text;

namespace Vorn.Engine;

/// <summary>
/// Reads a label's text into characters with their style. Known tags, nestable: &lt;b&gt;…&lt;/b&gt; and
/// &lt;color=#rrggbb[aa]&gt;…&lt;/color&gt;. Anything else that looks like a tag, and a closing tag with nothing open,
/// stays text. U+00A0 is a space that does not break; a tab moves to the next stop of four spaces.
/// </summary>
internal static class RichTextParser
{
    private const float Placeholder = 0.6f;

    /// <summary>Fills <paramref name="output"/> with the characters of <paramref name="text"/>.</summary>
    public static void Parse(string text, bool rich, List<TextChar> output, List<Color> colors)
    {
        output.Clear();
        colors.Clear();
        var bold = 0;
        for (var i = 0; i < text.Length;)
        {
            if (rich && text[i] == '<' && TryTag(text, i, ref bold, colors, out var length))
            {
                i += length;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var consumed);
            i += Math.Max(1, consumed);
            if (rune.Value == '\r')
            {
                continue;
            }
            output.Add(Make(rune.Value, bold > 0, colors.Count > 0 ? colors[^1] : null));
        }
    }

    private static bool TryTag(string text, int at, ref int bold, List<Color> colors, out int length)
    {
        length = 0;
        var close = text.IndexOf('>', at);
        if (close < 0)
        {
            return false;
        }
        var tag = text.AsSpan(at + 1, close - at - 1);
        length = close - at + 1;
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
        {
            bold++;
            return true;
        }
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
        {
            if (bold == 0)
            {
                return false;
            }
            bold--;
            return true;
        }
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            if (colors.Count == 0)
            {
                return false;
            }
            colors.RemoveAt(colors.Count - 1);
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[6..].Trim('"').ToString();
            if (value.StartsWith('#') && Color.TryParseHex(value, out var color))
            {
                colors.Add(color);
                return true;
            }
        }
        return false;
    }

    private static TextChar Make(int codepoint, bool bold, Color? tint)
    {
        var c = new TextChar { Codepoint = codepoint, Bold = bold, Tint = tint };
        if (codepoint == '\n')
        {
            return c;
        }
        // A tab and a no-break space are measured as spaces; the layout gives a tab its width.
        var shown = codepoint is '\t' or 0xA0 ? ' ' : codepoint;
        if (char.IsControl((char)Math.Min(shown, 0xFFFF)) && shown < 0x10000)
        {
            c.Codepoint = 0x200B;
            return c;
        }
        c.Face = FontLibrary.ForCharacter(shown);
        if (c.Face is null)
        {
            FontLibrary.WarnMissing(shown);
            c.Advance = Placeholder;
            return c;
        }
        c.Glyph = FontLibrary.GlyphOf(c.Face, shown);
        c.Advance = GlyphMetrics.Advance(c.Face, c.Glyph, bold);
        return c;
    }
}
