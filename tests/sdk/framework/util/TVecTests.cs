/*
 * Checks the geometry helpers of TVec: rotations, Bezier points, and the fitting of a circle to a
 * closed chain of chords. The circle tests go from chord lengths to a radius and, through an
 * optional list, to the angle each chord spans at the centre. Failures there come back as 0 with a
 * logged error and not as an exception, so those tests open a LogCapture and check both.
 */
using System.Numerics;
using Vorn;

namespace VornSDK.Tests.Framework.Util;

public class TVecTests
{
    /// <summary>
    /// Distance allowed between expected and actual points, as sine and cosine in float do not land
    /// exactly on 0 or 1.
    /// </summary>
    private const float Near = 1e-4f;

    [Fact]
    public void Rotations_turn_the_expected_way()
    {
        // rotateSelf takes radians and turns counter-clockwise, from +X to +Y. The two helpers
        // below take degrees.
        AssertNear(new Vector2(0, 1), TVec.rotateSelf(new Vector2(1, 0), MathF.PI / 2));
        // A positive angle here turns +Y to +X, the opposite way to rotateSelf and to RotateRound
        // about +Z, so the helpers cannot be swapped without changing the sign.
        AssertNear(new Vector3(1, 0, 0), TVec.GetDirByRotate(new Vector3(0, 1, 0), new Vector3(0, 0, 90)));
        AssertNear(new Vector3(0, 0, -1), TVec.GetDirByRotate(new Vector3(0, 1, 0), new Vector3(90, 0, 0)));
        // The offset from the centre is (1,0,0); a quarter turn makes it (0,1,0), and adding the
        // centre back gives (1,1,0).
        AssertNear(new Vector3(1, 1, 0), TVec.RotateRound(new Vector3(2, 0, 0), new Vector3(1, 0, 0), Vector3.UnitZ, 90));
    }

    [Fact]
    public void Bezier_points()
    {
        Vector3 p0 = new(0, 0, 0), p1 = new(1, 2, 0), p2 = new(2, 0, 0), p3 = new(3, 2, 0);
        Assert.Equal(p0, TVec.Bezier_2(p0, p1, p2, 0f));
        Assert.Equal(p2, TVec.Bezier_2(p0, p1, p2, 1f));
        AssertNear((0.25f * p0) + (0.5f * p1) + (0.25f * p2), TVec.Bezier_2(p0, p1, p2, 0.5f));
        // The parameter is not clamped to 1. At 1.1, X is 2 * 1.1 * (-0.1) * 1 + 1.21 * 2 = 2.2,
        // past the end point at 2.
        Assert.True(TVec.Bezier_2(p0, p1, p2, 1.1f).X > p2.X);
        Assert.Equal(p3, TVec.Bezier_3(p0, p1, p2, p3, 1f));
        // The cubic weights at 0.5 are 1/8, 3/8, 3/8 and 1/8, so X is (3 + 6 + 3) / 8 = 1.5 and Y
        // is (6 + 2) / 8 = 1.
        AssertNear(new Vector3(1.5f, 1f, 0f), TVec.Bezier_3(p0, p1, p2, p3, 0.5f));
    }

    /// <summary>
    /// A chord c spans 2 * asin(c / 2r), and the right radius makes the spans add up to 360: three
    /// of 120 degrees for sides of 1.732, four of 90 for the unit square, six of 60 for the unit
    /// hexagon.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1.7320508f, 1.7320508f, 1.7320508f }, 1f)]
    [InlineData(new[] { 1f, 1f, 1f, 1f }, 0.70710677f)]
    [InlineData(new[] { 1f, 1f, 1f, 1f, 1f, 1f }, 1f)]
    public void Chords_that_close_a_circle_give_its_radius(float[] chords, float radius)
    {
        var angles = new List<float>();
        Assert.Equal(radius, TVec.GetCircleRadiusByLines([.. chords], angles), 2);
        Assert.Equal(chords.Length, angles.Count);
        Assert.Equal(360f, angles.Sum(), 0);
    }

    [Fact]
    public void Chord_failures_are_reported_with_zero()
    {
        using var log = new LogCapture();
        // A chord of 2 equals the diameter for radius 1, and that is already refused.
        Assert.Equal(0f, TVec.GetCircleAngleByLines([2f], 1f));
        Assert.True(log.Has(Vorn.Engine.LogLevel.Error, "弧线直径小于格子范围"));
        // Each 1.9 chord fits the diameter but spans about 144 degrees, so four of them exceed
        // 360.
        Assert.Equal(0f, TVec.GetCircleAngleByLines([1.9f, 1.9f, 1.9f, 1.9f], 1f));
        Assert.True(log.Has(Vorn.Engine.LogLevel.Error, "总度数超过360度了"));
        Assert.Equal(0f, TVec.GetCircleRadiusByLines([1f, 1f]));
        Assert.True(log.Has(Vorn.Engine.LogLevel.Error, "线段个数小于3个"));
    }

    /// <summary>
    /// Three ways to have no polygon: one side longer than the rest together, one side exactly as
    /// long as the rest (a flat line), and sides of no length.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 1f, 3f })]
    [InlineData(new[] { 1f, 1f, 2f })]
    [InlineData(new[] { 0f, 0f, 0f })]
    public void Chords_that_cannot_close_a_circle_give_zero(float[] chords)
    {
        using var log = new LogCapture();
        var angles = new List<float>();
        Assert.Equal(0f, TVec.GetCircleRadiusByLines([.. chords], angles));
        Assert.True(log.Has(Vorn.Engine.LogLevel.Error, "vorn.TVec.GetCircleRadiusByLines:"));
    }

    [Fact]
    public void An_estimate_that_overshoots_the_diameter_ends_with_zero()
    {
        // 1, 1 and 1.9 close only around a centre outside the triangle; the second estimate is too small for 1.9.
        using var log = new LogCapture();
        // These sides do form a triangle, as 1 + 1 is more than 1.9, so the call gets past the
        // closing check and ends on the same diameter error as GetCircleAngleByLines.
        Assert.Equal(0f, TVec.GetCircleRadiusByLines([1f, 1f, 1.9f]));
        Assert.True(log.Has(Vorn.Engine.LogLevel.Error, "弧线直径小于格子范围"));
    }

    [Fact]
    public void IsExCircle_when_one_angle_outweighs_the_rest()
    {
        // 200 only equals 100 + 100, so a tie already gives true.
        Assert.True(TVec.IsExCircle([200f, 100f, 100f]));
        Assert.False(TVec.IsExCircle([120f, 120f, 120f]));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Near, $"{expected} != {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < Near, $"{expected} != {actual}");
}
