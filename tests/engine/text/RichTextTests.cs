/*
 * Checks which tags the rich text parser takes as style and which it leaves in the text. Parse
 * fills a list with one entry per visible character, each with its own boldness and tint, and the
 * tests read that list back.
 */
namespace Vorn.Engine.Tests.Text;

public sealed class RichTextTests
{
    /// <summary>
    /// A closing tag with nothing open, a colour by name and a colour with too few digits all stay
    /// visible.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<b>b</b>c", "abc")]
    [InlineData("<color=#ff0000>x<b>y</b></color>", "xy")]
    [InlineData("<color=#ff000080>x</color>", "x")]
    [InlineData("a</b>c", "a</b>c")]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")]
    [InlineData("<color=#12>x", "<color=#12>x")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("open <b", "open <b")]
    public void Known_tags_style_and_anything_else_shows_as_text(string text, string shown)
    {
        Assert.Equal(shown, Shown(text, rich: true));
    }

    [Fact]
    public void Tags_nest_and_a_label_without_tags_shows_them()
    {
        var chars = new List<TextChar>();
        // Five characters remain: g, G, B, g and n. Closing a tag brings back the style around it,
        // so the second g is green again and n has no tint.
        RichTextParser.Parse("<color=#00ff00>g<b>G<color=#0000ffff>B</color></b>g</color>n", true, chars, []);

        Assert.Equal([false, true, true, false, false], chars.Select(c => c.Bold));
        Assert.Equal(new Color(0, 1, 0), chars[0].Tint);
        Assert.Equal(new Color(0, 0, 1), chars[2].Tint);
        Assert.Equal(new Color(0, 1, 0), chars[3].Tint);
        Assert.Null(chars[4].Tint);
        Assert.Equal("<b>x</b>", Shown("<b>x</b>", rich: false));
    }

    private static string Shown(string text, bool rich)
    {
        var chars = new List<TextChar>();
        RichTextParser.Parse(text, rich, chars, []);
        return string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint)));
    }
}
