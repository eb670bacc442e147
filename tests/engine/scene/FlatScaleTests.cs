/*
 * Checks that world-to-local conversion under a parent scaled to zero in z still works in x and y.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Scene;

public sealed class FlatScaleTests
{
    [Fact]
    public void Under_a_zero_z_scale_world_points_still_map_back_in_x_and_y()
    {
        using var test = new TestEngine();
        var canvas = new Node("canvas", test.Engine) { LocalScale = new Vector3(2f, 2f, 0f), LocalPosition = new Vector3(10f, 20f, 0f) };
        var child = new Node("child", test.Engine);
        child.SetParent(canvas, keepWorldPose: false);
        child.LocalPosition = new Vector3(5f, -3f, 0f);

        var back = child.InverseTransformPoint(child.Position + new Vector3(4f, 6f, 0f));

        // (4, 6) in world space halves to (2, 3) under the scale of 2.
        Assert.Equal(new Vector2(2f, 3f), new Vector2(back.X, back.Y));
        child.Position = new Vector3(30f, 40f, 0f);
        // x is (30 - 10) / 2 and y is (40 - 20) / 2.
        Assert.Equal(new Vector3(10f, 10f, 0f), child.LocalPosition);
    }
}
