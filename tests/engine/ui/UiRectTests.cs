/*
 * Checks how UiRect turns anchors, pivot, anchored position and size delta into a place on screen,
 * and how it maps screen points back. Each test sets up one node in a UiScene without a reference
 * resolution, so one canvas unit is one pixel, and runs a frame before it reads the laid-out
 * result. Corners are compared through AssertNear, which allows for rounding.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class UiRectTests
{
    [Fact]
    public void A_new_rectangle_is_centred_and_100_square()
    {
        using var ui = new UiScene(400, 800);
        var node = new Node("n", ui.Engine);
        node.SetParent(ui.Root, false);
        var rect = node.AddComponent<UiRect>();
        ui.Frame();

        Assert.Equal(new RectF(-50, -50, 100, 100), rect.Rect);
        Assert.Equal(new Vector2(200, 400), ui.CenterOf(node));
    }

    /// <summary>
    /// Size is the anchor span plus sizeDelta, and the pivot point sits at the anchored offset from
    /// the anchors. In the third row the anchors span the 400 wide bottom edge, so -40 leaves a
    /// width of 360, centred from 20 to 380; the height is 60 alone, starting at 5.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored, sizeDelta → lower-left and upper-right corner on a 400 × 800 screen
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 400f, 800f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 10f, 730f, 110f, 780f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, -40f, 60f, 20f, 5f, 380f, 65f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 30f, 30f, 360f, 760f, 390f, 790f)]
    public void Anchors_pivot_and_offsets_place_the_corners(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float lowX, float lowY, float highX, float highY)
    {
        using var ui = new UiScene(400, 800);
        var rect = ui.Add("r").Rect!;
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);
        ui.Frame();

        // GetWorldCorners fills four corners starting at the lower left; index 2 is the opposite,
        // upper-right one.
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        AssertNear(new Vector2(lowX, lowY), corners[0]);
        AssertNear(new Vector2(highX, highY), corners[2]);
    }

    [Fact]
    public void Changing_anchors_or_pivot_keeps_anchored_position_and_size_delta()
    {
        using var ui = new UiScene(400, 800);
        var rect = ui.Add("r", position: new Vector2(12, 34), size: new Vector2(56, 78)).Rect!;
        ui.Frame();

        // The stored offsets are what must survive here, so the rectangle itself is free to move
        // and change size when its anchors do.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0, 1);

        Assert.Equal(new Vector2(12, 34), rect.AnchoredPosition);
        Assert.Equal(new Vector2(56, 78), rect.SizeDelta);
    }

    [Fact]
    public void Offsets_move_edges_and_a_stretched_child_follows_a_screen_resize()
    {
        using var ui = new UiScene(400, 800);
        var rect = ui.Add("r").Rect!;
        rect.Fill();
        // Offsets are measured from the anchored edges: 400 - 10 - 30 gives 360 wide and 800 - 20
        // - 40 gives 740 high. The margins stay the same after the resize, so the upper-right
        // corner goes to (570, 960).
        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);
        ui.Frame();
        Assert.Equal(new Vector2(360, 740), rect.Size);

        ui.Engine.Screen.Resize(600, 1000);
        ui.Frame();

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        AssertNear(new Vector2(10, 20), corners[0]);
        AssertNear(new Vector2(570, 960), corners[2]);
    }

    [Fact]
    public void Moving_the_node_itself_changes_the_anchored_position()
    {
        using var ui = new UiScene(400, 800);
        var node = ui.Add("r", position: new Vector2(10, 10));
        ui.Frame();

        node.LocalPosition += new Vector3(5, -5, 0);
        ui.Frame();

        Assert.Equal(new Vector2(15, 5), node.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(215, 405), ui.CenterOf(node));
    }

    [Fact]
    public void Screen_points_convert_into_a_turned_and_scaled_rectangle()
    {
        using var ui = new UiScene(400, 800);
        var node = ui.Add("r", size: new Vector2(100, 50));
        node.LocalEuler = new Vector3(0, 0, 90);
        // A zero z scale makes the node's matrix singular, so ScreenToLocal must work without a
        // plain inverse of it.
        node.LocalScale = new Vector3(2, 2, 0);
        ui.Frame();

        // Turned a quarter to the left and doubled: local +x points up the screen, local +y to the left.
        Assert.True(node.Rect!.ScreenToLocal(new Vector2(200, 480), out var local));
        AssertNear(new Vector2(40, 0), local);
        // The local height of 50 reaches 25 to each side, doubled to 50 pixels across the screen.
        // 160 is 40 pixels from the centre and inside; 260 is 60 away and outside.
        Assert.True(node.Rect.Contains(new Vector2(160, 400)));
        Assert.False(node.Rect.Contains(new Vector2(260, 400)));
    }

    private static void AssertNear(Vector2 expected, Vector3 actual) => AssertNear(expected, new Vector2(actual.X, actual.Y));

    /// <summary>
    /// The tolerance applies to the distance between the points, not to each axis alone.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
