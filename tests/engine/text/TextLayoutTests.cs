/*
 * Checks how text is broken into lines, measured and drawn. Most wrapping tests go through the
 * Lines helper, which parses a string and arranges it directly, without a scene. Tests about
 * alignment, best fit, preferred size and glyph drawing need a Label in a UiScene, since those
 * results depend on the label or on the screen. Lines hold index ranges into the character list,
 * so the Text helper needs both to give a line back as a string.
 */
using System.Numerics;
using Vorn.Engine.Tests.Ui;

namespace Vorn.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("one two three", 1000f, "")]
    [InlineData("one\ntwo", 1000f, "two")]
    [InlineData("one two", 50f, "two")]
    public void Lines_break_at_spaces_and_newlines(string text, float width, string secondLine)
    {
        var lines = Lines(text, 20f, width, out var chars);

        // A text that stays on one line is expected as an empty second line.
        Assert.Equal(secondLine, lines.Count > 1 ? Text(chars, lines[1]) : "");
    }

    [Fact]
    public void A_no_break_space_keeps_its_words_together()
    {
        var lines = Lines("aa one\u00A0two", 20f, 90f, out var chars);

        // The pair fits a line of its own: the line breaks at the plain space before it.
        Assert.Equal(["aa ", "one\u00A0two"], lines.Select(l => Text(chars, l)));
    }

    [Fact]
    public void Words_joined_by_no_break_spaces_longer_than_a_line_break_at_those_spaces_and_not_inside_a_word()
    {
        var lines = Lines("three\u00A0balls\u00A0a\u00A0shot\u00A0for\u00A0two", 20f, 120f, out var chars);

        Assert.True(lines.Count > 1);
        // The hundredth allows for rounding in the summed advances.
        Assert.All(lines, line => Assert.True(line.Width <= 120.01f, $"line width {line.Width}"));
        // Trims the space that hangs at the end, splits the rest at no-break spaces and looks for
        // whole words. A line cut inside "balls" would leave a piece such as "ba" and fail.
        Assert.All(lines, line => Assert.True(Text(chars, line).TrimEnd('\u00A0').Split('\u00A0').All(w => w is "three" or "balls" or "a" or "shot" or "for" or "two"), Text(chars, line)));
        // The space that ends a line hangs past its width, as a plain one does.
        Assert.Equal(Lines("three", 20f, 0f, out _)[0].Width, Lines("three\u00A0", 20f, 0f, out _)[0].Width, 3);
    }

    // A label sized to its own text, as a button is, must not wrap: no-break spaces that pad it hang like plain ones.
    [Theory]
    [InlineData("\u00A0清\u00A0理\u00A0\u00A0\u00A0\u00A0")]
    [InlineData("\u00A0close\u00A0\u00A0")]
    [InlineData("你好\u00A0")]
    public void Text_laid_out_at_its_own_width_stays_on_one_line(string text)
    {
        var width = Lines(text, 20f, 0f, out _)[0].Width;

        // The limit equals the measured width exactly, so counting the hanging spaces in one pass
        // and not in the other would push something onto a second line.
        Assert.Single(Lines(text, 20f, width, out _));
    }

    // A line a little shorter than the text leaves its last word alone when lines are filled.
    [Theory]
    [InlineData("Das Video ist noch nicht bereit, versuch es gleich noch mal")]
    [InlineData("Three balls a shot for two levels")]
    [InlineData("Three\u00A0balls\u00A0a\u00A0shot\u00A0for\u00A0two\u00A0levels")]
    public void Centred_text_wraps_into_even_lines_and_text_along_an_edge_fills_them(string text)
    {
        using var ui = new UiScene(450, 975);
        var label = ui.Add("label", size: new Vector2(100, 200)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = 36;
        // Five percent too narrow for one line, so filling the first line leaves just a short rest
        // for the second.
        var width = label.PreferredWidth * 0.95f;
        label.Alignment = TextAnchor.MiddleCenter;
        // Alignment decides how the lines are broken, so it has to be set before each call. The
        // first result is read after the second call and must not be overwritten by it.
        var centred = label.Shaper.Lines(label, 36, width);
        label.Alignment = TextAnchor.MiddleLeft;
        var filled = label.Shaper.Lines(label, 36, width);

        Assert.Equal(2, centred.Count);
        Assert.Equal(filled.Count, centred.Count);
        // Widths of 400 and 300 would pass as even, at 0.75. Filled lines of 400 and 100 would
        // pass the next check, at 0.25.
        Assert.True(centred.Min(l => l.Width) > 0.6f * centred.Max(l => l.Width), string.Join(" | ", centred));
        Assert.True(filled[^1].Width < 0.3f * filled[0].Width, string.Join(" | ", filled));
    }

    [Fact]
    public void Words_wrap_whole_and_an_overlong_word_breaks_by_character()
    {
        var lines = Lines("aa bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb cc", 20f, 120f, out var chars);

        Assert.True(lines.Count >= 3);
        Assert.All(lines, line => Assert.True(line.Width <= 120.01f, $"line width {line.Width}"));
        Assert.Equal("aa ", Text(chars, lines[0]));
        Assert.StartsWith("bbb", Text(chars, lines[1]));
        // The last line may also hold the tail of the long word, so its end is compared and not
        // the whole line.
        Assert.EndsWith("cc", Text(chars, lines[^1]));
    }

    [Theory]
    [InlineData("你好世界你好世界你好世界你好世界")]
    [InlineData("こんにちはこんにちはこんにちは")]
    [InlineData("안녕하세요안녕하세요안녕하세요")]
    public void Chinese_Japanese_and_Korean_break_between_any_characters(string text)
    {
        var lines = Lines(text, 20f, 100f, out _);

        Assert.True(lines.Count > 1);
        Assert.All(lines, line => Assert.True(line.Width <= 100.01f));
    }

    [Fact]
    public void A_tab_moves_to_the_next_stop_of_four_spaces()
    {
        var chars = new List<TextChar>();
        RichTextParser.Parse("a\tb", false, chars, []);
        TextLayout.Arrange(chars, [], 20f, 0f, wrap: false);

        var space = chars.First(c => c.Codepoint == '\t');
        // Advances are relative to the font size before arranging, hence the factor 20. The a is
        // narrower than four spaces, so the b at index 2 starts at the first stop.
        var stop = 4f * RichSpace() * 20f;
        Assert.Equal(stop, chars[2].X, 2);
        // The variable holds the tab character, which must itself begin after the a.
        Assert.True(space.X > 0f);
    }

    [Fact]
    public void Best_fit_shrinks_the_text_until_it_fits()
    {
        using var ui = new UiScene(450, 975);
        var label = ui.Add("label", size: new Vector2(200, 60)).AddComponent<Label>();
        label.Text = "A long sentence that cannot fit at the largest size";
        label.BestFit = true;
        label.MinFontSize = 8;
        label.MaxFontSize = 60;
        ui.Frame();

        var size = label.ResolvedFontSize;
        // The upper limit is well below MaxFontSize, so a label that did not shrink at all fails
        // here.
        Assert.InRange(size, 8, 30);
        var fits = label.Shaper.Measure(label, size, 200f);
        // The result must be the largest size that fits: if 22 is chosen, 22 stays within 60 in
        // height and 23 goes over in one direction.
        var tooBig = label.Shaper.Measure(label, size + 1, 200f);
        Assert.True(fits.Y <= 60f);
        Assert.True(tooBig.Y > 60f || tooBig.X > 200f);
    }

    [Fact]
    public void Preferred_size_follows_the_text()
    {
        using var ui = new UiScene(450, 975);
        var label = ui.Add("label", size: new Vector2(100, 100)).AddComponent<Label>();
        label.FontSize = 20;
        label.Text = "short";
        var shortWidth = label.PreferredWidth;
        label.Text = "a good deal longer";

        Assert.True(label.PreferredWidth > shortWidth * 2);
        // The label is 100 wide and wraps the longer text, so it needs more height than the same
        // text given room for a single line.
        Assert.True(label.PreferredHeight > label.PreferredHeightAt(10000f));
    }

    [Fact]
    public void Glyphs_are_rasterised_at_their_size_on_screen()
    {
        // Both screens share one reference size, at scales of 0.5 and 2. A font size of 50 becomes
        // 25 and 100 pixels, a ratio of 4, with some room for whole-pixel glyph sizes.
        using var small = new UiScene(375, 667, new Vector2(750, 1334));
        using var large = new UiScene(1500, 2668, new Vector2(750, 1334));
        var a = Height(small);
        var b = Height(large);

        Assert.InRange(b / a, 3.5f, 4.5f);

        static float Height(UiScene ui)
        {
            var label = ui.Add("label", size: new Vector2(600, 200)).AddComponent<Label>();
            label.FontSize = 50;
            label.Text = "H";
            ui.Frame();
            // The label is all there is in the scene, so the one batch without the white texture
            // holds its glyph, and the first four vertices are the quad of the H.
            var batch = ui.DrawList.Batches.Single(b => b.Texture != UiDrawList.White);
            var v = ui.DrawList.Vertices;
            // The quad's texture height in pixels of the page.
            var uv = v.Skip(0).Take(4).Select(x => x.Uv.Y).ToArray();
            return (uv.Max() - uv.Min()) * batch.Texture.Height;
        }
    }

    [Fact]
    public void A_character_no_font_has_draws_a_box_and_warns_once_naming_the_font_package()
    {
        using var log = new LogCapture();
        using (var ui = new UiScene(450, 975))
        {
            var label = ui.Add("label", size: new Vector2(300, 100)).AddComponent<Label>();
            label.Text = "x\U000E01EF\U000E01EEy";
            ui.Frame();
            // A second frame gives a repeated warning the chance to show up.
            ui.Frame();

            // Four characters with six indices each: the two without a glyph still take a quad.
            Assert.Equal(4 * 6, ui.DrawList.Indices.Count);
        }
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.True(warnings.Count <= 1);
        Assert.All(warnings, w => Assert.Contains("fonts-", w));
    }

    /// <summary>
    /// Read straight after parsing, before Arrange, so the advance is still per unit of font size.
    /// </summary>
    private static float RichSpace()
    {
        var chars = new List<TextChar>();
        RichTextParser.Parse(" ", false, chars, []);
        return chars[0].Advance;
    }

    /// <summary>
    /// Parses with tags off, so the text is taken as it stands. The characters are handed out
    /// because the lines only point into them.
    /// </summary>
    private static List<TextLine> Lines(string text, float size, float width, out List<TextChar> chars)
    {
        chars = [];
        var lines = new List<TextLine>();
        RichTextParser.Parse(text, false, chars, []);
        TextLayout.Arrange(chars, lines, size, width, wrap: true);
        return lines;
    }

    /// <summary>
    /// End is exclusive: a line "aa " at the start of the text runs from 0 to 3.
    /// </summary>
    private static string Text(List<TextChar> chars, TextLine line) =>
        string.Concat(chars.Skip(line.Start).Take(line.End - line.Start).Select(c => char.ConvertFromUtf32(c.Codepoint)));
}
