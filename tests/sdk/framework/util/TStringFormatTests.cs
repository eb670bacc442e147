/*
 * Checks TString.format, which accepts both %s and numbered {0} items, and ConvertFormat, which
 * rewrites %s into numbered items. The number tests fix the digits and rounding that callers see:
 * fifteen significant digits for double, seven for float, and ties away from zero in fixed
 * formats. The last two tests guard the working buffer, first against a nested call on the same
 * thread and then against calls from several threads.
 */
using Vorn;

namespace VornSDK.Tests.Framework.Util;

public class TStringFormatTests
{
    /// <summary>
    /// Numbering starts at 0 and counts %s alone, so an existing {0} and the first %s end up
    /// sharing one argument. There is no percent escape: in "100%%s" the first % is kept and the
    /// rest is read as %s. Other specifiers such as %d are plain text.
    /// </summary>
    [Theory]
    [InlineData("no placeholder", "no placeholder")]
    [InlineData("%s and %s", "{0} and {1}")]
    [InlineData("100%%s", "100%{0}")]
    [InlineData("%d stays, %s goes", "%d stays, {0} goes")]
    [InlineData("{0} then %s", "{0} then {0}")]
    public void ConvertFormat_numbers_each_placeholder_in_order(string text, string expected) =>
        Assert.Equal(expected, TString.ConvertFormat(text));

    [Fact]
    public void Format_fills_placeholders_and_numbered_items()
    {
        Assert.Equal("Ann has 3", TString.format("%s has %s", "Ann", 3));
        Assert.Equal("x and x", TString.format("{0} and %s", "x"));
        Assert.Equal("a,b,c,d,e,f,g", TString.format("%s,%s,%s,%s,%s,%s,%s", "a", "b", "c", "d", "e", "f", "g"));
        Assert.Equal("[] True", TString.format("[{0}] {1}", (object?)null, true));
    }

    /// <summary>
    /// Fifteen digits hide binary noise: 0.30000000000000004 needs seventeen digits and is cut to
    /// 0.3. Negative zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1e15, "1E+15")]
    [InlineData(0.000015, "1.5E-05")]
    [InlineData(-0.0, "0")]
    [InlineData(0.30000000000000004, "0.3")]
    [InlineData(123456789012345.67, "123456789012346")]
    public void Doubles_are_written_with_fifteen_digits(double value, string expected) =>
        Assert.Equal(expected, TString.format("{0}", value));

    /// <summary>
    /// The value is cut to seven digits before the fixed format applies. 2.675f is stored as about
    /// 2.67499995, which would round straight to 2.67; as 2.675 it is a tie and goes up to 2.68.
    /// Likewise 2.5 gives 3 and not the even 2, and -0.001 gives 0 without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(12345678f, "{0}", "1.234568E+07")]
    [InlineData(0.1f, "{0}", "0.1")]
    [InlineData(1.0000001f, "{0}", "1")]
    [InlineData(2.675f, "{0:F2}", "2.68")]
    [InlineData(-0.001f, "{0:F0}", "0")]
    [InlineData(2.5f, "{0:F0}", "3")]
    public void Floats_are_written_with_seven_digits_and_fixed_ties_away_from_zero(float value, string format, string expected) =>
        Assert.Equal(expected, TString.format(format, value));

    [Fact]
    public void Missing_texts_and_bad_items_throw()
    {
        Assert.Equal("format is null", Assert.Throws<ArgumentException>(() => TString.format(null, 1)).Message);
        // The cast passes a null array and not one null argument. With both missing, the format is
        // reported first.
        Assert.Equal("format is null", Assert.Throws<ArgumentException>(() => TString.format(null, (object[]?)null)).Message);
        Assert.Equal("args is null", Assert.Throws<ArgumentException>(() => TString.format("x", (object[]?)null)).Message);
        Assert.Throws<FormatException>(() => TString.format("{1}", "only one"));
        Assert.Throws<FormatException>(() => TString.format("lone { brace", 1));
    }

    /// <summary>
    /// The argument's ToString calls format while the outer call is still building its text. If
    /// both used the same buffer without care, the inner call would wipe out "outer [".
    /// </summary>
    [Fact]
    public void A_format_inside_an_argument_keeps_the_outer_text()
    {
        var inner = new FormatsItself("inner %s", 7);
        Assert.Equal("outer [inner 7] end 42", TString.format("outer [%s] end %s", inner, 42));
    }

    [Fact]
    public void Each_thread_formats_on_its_own_builder()
    {
        var results = new string[8];
        // Each iteration writes to its own slot, so the array needs no lock. A buffer shared
        // between threads would mix texts or throw during the 200 passes, although just the last
        // text of each slot is compared.
        Parallel.For(0, results.Length, i =>
        {
            for (var n = 0; n < 200; n++)
            {
                results[i] = TString.format("thread %s pass %s", i, n);
            }
        });
        for (var i = 0; i < results.Length; i++)
        {
            Assert.Equal($"thread {i} pass 199", results[i]);
        }
    }

    private sealed class FormatsItself(string format, int value)
    {
        public override string ToString() => TString.format(format, value);
    }
}
