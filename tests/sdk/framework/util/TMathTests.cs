/*
 * Checks TMath: money texts, whole-number interpolation, float comparison with a tolerance, a
 * point-in-rectangle test and weighted random picks. Most are pure functions tested from tables of
 * inputs and results. FormatCurrency also depends on a global setting, which its test has to
 * restore, and the random picks are judged by their frequency over 4000 draws.
 */
using System.Numerics;
using Vorn;

namespace VornSDK.Tests.Framework.Util;

public class TMathTests
{
    /// <summary>
    /// Units start at 10000 and each covers a factor of 1000. The doubled letters begin with aa at
    /// 1e18, so zz is 25 steps later at 1e93, and AA follows at 1e96. The unit is chosen before
    /// rounding, so 999999 becomes 1000.00K and not 1.00M. Past ZZ the number itself grows, and
    /// negative amounts stay unshortened.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10.00K")]
    [InlineData(10500, "10.50K")]
    [InlineData(12345, "12.34K")]
    [InlineData(99999, "100.00K")]
    [InlineData(999999, "1000.00K")]
    [InlineData(1000000, "1.00M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(1e9, "1.00B")]
    [InlineData(1e12, "1.00T")]
    [InlineData(1e15, "1.00q")]
    [InlineData(2.5e20, "250.00aa")]
    [InlineData(1e93, "1.00zz")]
    [InlineData(1e96, "1.00AA")]
    [InlineData(1e171, "1.00ZZ")]
    [InlineData(-123456789, "-123456789")]
    [InlineData(1e180, "1000000000.00ZZ")]
    public void Huge_money_text_with_two_decimals(double amount, string expected) =>
        Assert.Equal(expected, TMath.FormatCurrencyHuge(amount));

    /// <summary>
    /// Here count sets the number of decimals. Ties go to the even neighbour: 9998.5 becomes 9998,
    /// 9999.5 becomes 10000 and 1.5M becomes 2M. 9999.5 gets no K because it is below 10000 before
    /// rounding.
    /// </summary>
    [Theory]
    [InlineData(12345, 0, "12K")]
    [InlineData(12345, 1, "12.3K")]
    [InlineData(9999.5, 0, "10000")]
    [InlineData(9998.5, 0, "9998")]
    [InlineData(1500000, 0, "2M")]
    public void Huge_money_text_without_decimal_point_rounds_half_to_even(double amount, int count, string expected) =>
        Assert.Equal(expected, TMath.FormatCurrencyHuge(amount, bDecimalPoint: false, count));

    [Fact]
    public void A_count_beyond_fifteen_decimals_is_refused() =>
        Assert.ThrowsAny<ArgumentException>(() => TMath.FormatCurrencyHuge(12345, bDecimalPoint: false, 16));

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1234, "1,234")]
    [InlineData(123456, "123,456")]
    [InlineData(1234567, "1,234,567")]
    public void Thousand_bit_money_text(double amount, string expected) =>
        Assert.Equal(expected, TMath.FormatCurrencyThousandBit(amount));

    [Fact]
    public void FormatCurrency_follows_the_setting()
    {
        Assert.Equal("12.34K", TMath.FormatCurrency(12345));
        // The setting lives in a shared instance, so it is put back in the finally block even if
        // the assertion fails; otherwise later tests would get the comma format.
        SDKConfig.instance.bIsFormatHugeGold = false;
        try
        {
            Assert.Equal("12,345", TMath.FormatCurrency(12345));
        }
        finally
        {
            SDKConfig.instance.bIsFormatHugeGold = true;
        }
    }

    /// <summary>
    /// 0 to 10 at 0.25 is 2.5 and becomes 3, and the mirrored -2.5 becomes -3. This differs from
    /// the money texts, where ties go to the even number.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0.25f, 3)]
    [InlineData(100, 0, 0.5f, 50)]
    [InlineData(0, -10, 0.25f, -3)]
    [InlineData(7, 8, 0.1f, 7)]
    public void Lerp_steps_by_whole_numbers_halves_away_from_zero(double start, double end, float time, double expected) =>
        Assert.Equal(expected, TMath.Lerp(start, end, time));

    /// <summary>
    /// A NaN tolerance selects the default, which lies between the 0.0005 that counts as equal and
    /// the 0.002 that does not. A NaN operand compares as equal. The five helpers must agree with
    /// the sign of CompareFloat.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1.0005f, float.NaN, 0f)]
    [InlineData(1.0f, 1.002f, float.NaN, -1f)]
    [InlineData(1.002f, 1.0f, float.NaN, 1f)]
    [InlineData(1.0f, 1.2f, 0.5f, 0f)]
    [InlineData(float.NaN, 1.0f, float.NaN, 0f)]
    public void CompareFloat_uses_the_tolerance(float a, float b, float tolerance, float expected)
    {
        Assert.Equal(expected, TMath.CompareFloat(a, b, tolerance));
        Assert.Equal(expected == -1f, TMath.IsLessThanByFloat(a, b, tolerance));
        Assert.Equal(expected == 1f, TMath.IsGreaterThanByFloat(a, b, tolerance));
        Assert.Equal(expected == 0f, TMath.IsEqualThanByFloat(a, b, tolerance));
        Assert.Equal(expected <= 0f, TMath.IsLessEqualThanByFloat(a, b, tolerance));
        Assert.Equal(expected >= 0f, TMath.IsGreaterEqualThanByFloat(a, b, tolerance));
    }

    [Fact]
    public void GetMaxIdxByList_keeps_the_first_largest_and_reports_empty_lists()
    {
        // The tie between indexes 1 and 2 goes to the first, and the NaN does not win.
        Assert.Equal(1, TMath.GetMaxIdxByList([1f, 5f, 5f, float.NaN]));
        // Must be in place before the next call, which reports the empty list through the log as
        // well as by returning -1.
        using var log = new LogCapture();
        Assert.Equal(-1, TMath.GetMaxIdxByList([]));
        Assert.True(log.Has(Vorn.Engine.LogLevel.Error, "vorn.tools.math.GetMaxValByList:不能传入空列表"));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1f, 0.5f, true)]
    [InlineData(1.01f, 0.5f, false)]
    [InlineData(-0.5f, 0.5f, false)]
    public void IsPointInRectangle_counts_edges_as_inside(float x, float y, bool inside)
    {
        // The corners run around the unit square: bottom left, top left, top right, bottom right.
        Vector3[] corners = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)];
        Assert.Equal(inside, TMath.IsPointInRectangle(new Vector2(x, y), corners));
    }

    [Fact]
    public void Weighted_picks_follow_the_weights()
    {
        using var engine = new Vorn.Engine.Engine(Path.GetTempPath());
        var items = new List<Weighted> { new(1), new(0), new(3) };
        var counts = new int[3];
        for (var i = 0; i < 4000; i++)
        {
            // IndexOf compares records by value, which finds the right slot only because the three
            // weights differ.
            counts[items.IndexOf(TMath.RandomRateByList(items)!)]++;
        }
        Assert.Equal(0, counts[1]);
        // Weight 3 of 4 gives 3000 expected picks, with a standard deviation of about 27, so a
        // margin of 300 makes a chance failure practically impossible.
        Assert.InRange(counts[2], 2700, 3300);
        var zeros = new List<Weighted> { new(0), new(0) };
        // With no weight at all the first item is returned. Same is needed because the two records
        // are equal by value.
        Assert.Same(zeros[0], TMath.RandomRateByList(zeros));
        Assert.Null(TMath.RandomRateByList<Weighted>([]));
        // The weight is read from a member found by name, and Weighted has none called "weight".
        Assert.Throws<MissingMemberException>(() => TMath.RandomRateByList(items, "weight"));

        var byIndex = new int[3];
        for (var i = 0; i < 4000; i++)
        {
            byIndex[TMath.GetRandomByWeight([1, 0, 1])]++;
        }
        Assert.Equal(0, byIndex[1]);
        Assert.InRange(byIndex[0], 1700, 2300);
        // The length limits the draw to the first entry, so 0 is the only possible result.
        Assert.Equal(0, TMath.GetRandomByWeight([5, 5], length: 1));
        Assert.Equal(-1, TMath.GetRandomByWeight([]));
    }

    /// <summary>
    /// The property name matters: the calls without a name argument find the weight through it.
    /// </summary>
    private sealed record Weighted(int rate);
}
