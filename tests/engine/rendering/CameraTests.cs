/*
 * Checks the camera's mapping between world points and screen pixels in both directions, and which
 * camera the renderer takes as the main one. The mapping tests use a fixture camera at the origin
 * looking along +z on a 1000 × 500 screen, so the expected pixels can be worked out by hand.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class CameraTests
{
    /// <summary>
    /// At 90° the view reaches as far up as it is deep, and twice as far sideways. For (-10, 5, 10)
    /// that gives x = 500 - 10/20 · 500 = 250 and y = 250 + 5/10 · 250 = 375.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 500f, 250f)]
    [InlineData(20f, 0f, 10f, 1000f, 250f)] // 90° vertical at 2:1: the right edge is at x = 2z
    [InlineData(0f, -10f, 10f, 500f, 0f)]
    [InlineData(-10f, 5f, 10f, 250f, 375f)]
    public void WorldPointsLandOnScreenPixelsWithYUp(float x, float y, float z, float px, float py)
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal(px, screen.X, 2);
        Assert.Equal(py, screen.Y, 2);
        Assert.Equal(z, screen.Z, 4);
    }

    [Fact]
    public void APointBehindTheCameraHasNegativeDepth()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        // The camera stands at z = 5 and still looks along +z, so the origin lies 5 behind it.
        camera.Node.Position = new Vector3(0f, 0f, 5f);

        Assert.True(camera.WorldToScreenPoint(Vector3.Zero).Z < 0f);
    }

    [Theory]
    [InlineData(500f, 250f)]
    [InlineData(10f, 490f)]
    [InlineData(900f, 40f)]
    public void ARayThroughAPixelPassesThroughWhatDrawsThere(float px, float py)
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine, 60f);
        camera.Node.Position = new Vector3(3f, 2f, -7f);
        camera.Node.Euler = new Vector3(20f, 35f, 0f);

        var ray = camera.ScreenPointToRay(new Vector2(px, py));
        // Any point along the ray must project back to the pixel it came from; the moved and
        // turned camera keeps a missing transform from going unnoticed.
        var back = camera.WorldToScreenPoint(ray.Origin + (ray.Direction * 12f));

        Assert.Equal(px, back.X, 1);
        Assert.Equal(py, back.Y, 1);
        Assert.Equal(1f, ray.Direction.Length(), 4);
        // The ray starts on the near plane, not at the camera's own position.
        Assert.Equal(camera.NearClip, camera.WorldToScreenPoint(ray.Origin).Z, 3);
    }

    [Fact]
    public void TheMainCameraIsTheTaggedOneElseTheLowestDepth()
    {
        using var test = new TestEngine();
        var back = new Node("back", test.Engine).AddComponent<Camera>();
        back.Depth = 5;
        var front = new Node("front", test.Engine).AddComponent<Camera>();
        front.Depth = -1;
        Assert.Same(front, test.Engine.Rendering.MainCamera);

        back.Node.Tag = Camera.MainTag;
        Assert.Same(back, test.Engine.Rendering.MainCamera);

        // A disabled camera drops out even though it carries the tag, so the choice falls back to
        // depth.
        back.Enabled = false;
        Assert.Same(front, test.Engine.Rendering.MainCamera);
    }
}
