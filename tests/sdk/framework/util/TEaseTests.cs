/*
 * Checks the easing functions of TEase at single points and at both ends of every curve. Most
 * cases go through DoEaseMotion, which picks the curve from an EaseType, while punch, Parabola and
 * easeInExpo are called directly.
 */
using System.Numerics;
using Vorn;
using static Vorn.TEase;

namespace VornSDK.Tests.Framework.Util;

public class TEaseTests
{
    /// <summary>
    /// Linear clamps t, so 1.5 gives 10, but easeInQuad does not: 10 * 1.5 * 1.5 = 22.5. Clerp
    /// treats values as degrees and takes the shorter way round: from 350 to 10 is +20, so halfway
    /// is 360, and from 10 to 350 is -20, so halfway is 0. None and undefined values return the end
    /// whatever t is.
    /// </summary>
    [Theory]
    [InlineData(EaseType.linear, 0f, 10f, 1.5f, 10f)]
    [InlineData(EaseType.linear, 0f, 10f, -1f, 0f)]
    [InlineData(EaseType.easeInQuad, 0f, 10f, 1.5f, 22.5f)]
    [InlineData(EaseType.clerp, 350f, 10f, 0.5f, 360f)]
    [InlineData(EaseType.clerp, 10f, 350f, 0.5f, 0f)]
    [InlineData(EaseType.clerp, 10f, 50f, 0.5f, 30f)]
    [InlineData(EaseType.easeOutBounce, 0f, 1f, 1f, 1f)]
    [InlineData(EaseType.easeInBounce, 0f, 1f, 0f, 0f)]
    [InlineData(EaseType.easeInElastic, 3f, 7f, 0f, 3f)]
    [InlineData(EaseType.easeInElastic, 3f, 7f, 1f, 7f)]
    [InlineData(EaseType.easeInOutElastic, 3f, 7f, 1f, 7f)]
    [InlineData(EaseType.easeInOutQuad, 0f, 10f, 0.25f, 1.25f)]
    [InlineData(EaseType.easeInOutQuad, 0f, 10f, 0.75f, 8.75f)]
    [InlineData(EaseType.easeOutCubic, 0f, 8f, 0.5f, 7f)]
    [InlineData(EaseType.easeInOutSine, 0f, 2f, 0.5f, 1f)]
    [InlineData(EaseType.spring, 0f, 1f, 1f, 1f)]
    [InlineData(EaseType.None, 2f, 5f, 0.3f, 5f)]
    [InlineData((EaseType)99, 2f, 5f, 0.3f, 5f)]
    public void Curves_give_their_values(EaseType kind, float start, float end, float t, float expected) =>
        Assert.Equal(expected, DoEaseMotion(start, end, t, kind), 4);

    [Fact]
    public void Power_curves_reach_their_ends_and_exponential_ones_stop_short()
    {
        // None is left out because it returns the end value even at t = 0.
        foreach (var kind in Enum.GetValues<EaseType>().Where(k => k is not (EaseType.None or EaseType.clerp)))
        {
            var expo = kind is EaseType.easeInExpo or EaseType.easeOutExpo or EaseType.easeInOutExpo;
            var atEnd = DoEaseMotion(2f, 6f, 1f, kind);
            var atStart = DoEaseMotion(2f, 6f, 0f, kind);
            // An exponential curve has to miss at least one end by more than the tolerance.
            if (expo)
            {
                // 2^-10 of the distance short at the end that the curve is named for.
                Assert.True(Math.Abs(atEnd - 6f) > 1e-4f || Math.Abs(atStart - 2f) > 1e-4f, kind.ToString());
            }
            else
            {
                Assert.True(Math.Abs(atEnd - 6f) < 1e-4f, kind + " end " + atEnd);
                Assert.True(Math.Abs(atStart - 2f) < 1e-4f, kind + " start " + atStart);
            }
        }
        // At t = 0 the curve is still 2^-10 of the distance of 4 above its start, which gives
        // 2.00390625.
        Assert.Equal(2f + (4f / 1024f), easeInExpo(2f, 6f, 0f), 5);
    }

    [Fact]
    public void Punch_and_parabola()
    {
        Assert.Equal(0f, punch(5f, 0f));
        Assert.Equal(0f, punch(5f, 1f));
        Assert.NotEqual(0f, punch(5f, 0.5f));
        // The height adds 4 * 2 * t * (1 - t) to the base line: 2 at the middle, and -6 at t =
        // 1.5. There x stays at 10, so the base line is clamped at its end while the height is
        // not. In the 2D case the base line lies at 1, so the top is 3.
        Assert.Equal(new Vector3(5, 2, 0), Parabola(Vector3.Zero, new Vector3(10, 0, 0), 2f, 0.5f));
        Assert.Equal(new Vector3(10, -6, 0), Parabola(Vector3.Zero, new Vector3(10, 0, 0), 2f, 1.5f));
        Assert.Equal(new Vector2(5, 3), Parabola(new Vector2(0, 1), new Vector2(10, 1), 2f, 0.5f));
    }
}
