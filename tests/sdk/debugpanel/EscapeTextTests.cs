/*
 * Pins down two decoders by example: Unescape turns backslash sequences into characters and leaves
 * malformed ones as they stand, while DecodeUnicode replaces nothing but four-digit codes.
 */
using Vorn.DebugPanel;

namespace VornSDK.Tests.DebugPanel;

public class EscapeTextTests
{
    /// <summary>
    /// In the octal case 101 is 65, an A, and 477 is 319, which wraps in eight bits to 63, a
    /// question mark.
    /// </summary>
    [Theory]
    [InlineData(@"a\tb\nc", "a\tb\nc")]
    [InlineData(@"\a\b\v\f\r\e", "\a\b\v\f\r\u001b")]
    [InlineData(@"\u4e2d\x41", "中A")]
    [InlineData(@"\101\0\477", "A\0?")]
    [InlineData(@"\cA\cz", "\u0001\u001a")]
    [InlineData(@"say \""hi\"" \\ \/", "say \"hi\" \\ /")]
    [InlineData(@"keep \q \u12 \x4 end\", @"keep \q \u12 \x4 end\")]
    [InlineData("no escapes", "no escapes")]
    public void Unescape_decodes_the_known_sequences_and_keeps_the_rest(string stored, string shown) =>
        Assert.Equal(shown, EscapeText.Unescape(stored));

    [Theory]
    [InlineData(@"\u4E2D\U6587", "中文")]
    [InlineData(@"\n \u12 \\", @"\n \u12 \\")]
    public void DecodeUnicode_touches_only_four_digit_codes(string text, string shown) =>
        Assert.Equal(shown, EscapeText.DecodeUnicode(text));
}
