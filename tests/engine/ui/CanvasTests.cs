/*
 * Checks how canvases are scaled, placed, ordered and faded, both in what is drawn and in what the
 * pointer hits. Each test builds a small scene, runs a frame so that layout and draw list are up
 * to date, and then reads vertices, batches or HitTest. Several tests change a property afterwards
 * and look again, with or without another frame, to show when the change takes effect.
 */
using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

public sealed class CanvasTests
{
    /// <summary>
    /// The scale is the smaller of the two ratios to the reference size. For 768 by 1024 these are
    /// 1.024 and 0.7676, so height decides and the canvas becomes wider than 750 units.
    /// </summary>
    [Theory]
    [InlineData(450, 975, 0.6f)]
    [InlineData(768, 1024, 0.7676f)]
    [InlineData(1500, 2668, 2f)]
    public void The_scaler_matches_by_expansion(int width, int height, float scale)
    {
        using var ui = new UiScene(width, height, new Vector2(750, 1334));
        ui.Frame();

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        var size = ui.Root.Rect!.Size;
        Assert.True(size.X >= 749.9f && size.Y >= 1333.9f, $"canvas {size} must contain the reference size");
    }

    [Fact]
    public void The_updates_of_a_resize_frame_see_the_new_scale_and_places()
    {
        using var ui = new UiScene(750, 1624, new Vector2(750, 1624));
        var corner = ui.Add("corner", size: new Vector2(100, 100));
        // With anchors and pivot at one, the node's position is the canvas's top right corner,
        // which equals the screen size in pixels.
        corner.Rect!.AnchorMin = corner.Rect.AnchorMax = corner.Rect.Pivot = Vector2.One;
        var seen = new List<(float Scale, Vector3 Corner)>();
        ui.Root.AddComponent<UpdateHook>().Run = () => seen.Add((ui.Canvas.ScaleFactor, corner.Position));
        ui.Frame();

        ui.Engine.Screen.Resize(375, 812);
        ui.Frame();

        // The last entry was recorded during the update of the resize frame. Scale and layout must
        // therefore be renewed before updates run, or it would still hold 1 and (750, 1624).
        Assert.Equal((0.5f, new Vector3(375, 812, 0)), seen[^1]);
    }

    [Fact]
    public void A_root_canvas_keeps_its_place_over_the_screen_when_its_rectangle_is_edited_between_layouts()
    {
        using var ui = new UiScene(450, 975, new Vector2(750, 1624));
        var child = ui.Add("child", position: new Vector2(100, 50));
        ui.Frame();
        var before = child.Position;

        // What scripts do in the frame a canvas starts: stretch it, move its anchors; the UI places a root canvas itself.
        ui.Root.Rect!.Fill();
        ui.Root.Rect.AnchoredPosition = new Vector2(30, 30);

        // Checked once without a frame and once after it, so the edit may not show even until the
        // next layout.
        Assert.Equal(before, child.Position);
        ui.Frame();
        Assert.Equal(before, child.Position);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_and_are_hit_in_reverse()
    {
        using var ui = new UiScene(400, 800);
        var red = ui.Box("red", color: new Color(1, 0, 0));
        var overlayNode = ui.Add("over");
        var over = overlayNode.AddComponent<Canvas>();
        over.OverrideSorting = true;
        over.SortingOrder = 5;
        var blue = ui.Box("blue", overlayNode, color: new Color(0, 0, 1));
        // Created after the nested canvas, so it would cover blue if sorting went by tree order
        // alone.
        var green = ui.Box("green", color: new Color(0, 1, 0));
        ui.Frame();

        // Red and green (order 0) draw first; the nested canvas with order 5 draws over them and takes the hit.
        Assert.Equal(blue.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));
        var last = ui.DrawList.Vertices[^1].Color;
        // Colours are packed with alpha in the top byte, then blue, green and red, so this is
        // opaque blue and the last thing drawn.
        Assert.Equal(0xFFFF0000u, last);

        // Puts the nested canvas below the root's order of 0. Green then takes the hit, being
        // later than red in the same canvas.
        over.SortingOrder = -1;
        ui.Frame();
        Assert.Equal(green.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));
        Assert.NotEqual(red.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));
    }

    [Fact]
    public void A_camera_canvas_lies_at_its_plane_distance_and_draws_depth_tested()
    {
        using var ui = new UiScene(400, 800);
        var cameraNode = new Node("camera", ui.Engine) { Tag = Camera.MainTag };
        cameraNode.AddComponent<Camera>();
        cameraNode.LocalPosition = new Vector3(0, 1, -10);
        ui.Canvas.Mode = CanvasMode.Camera;
        ui.Canvas.PlaneDistance = 5;
        var box = ui.Box("box", size: new Vector2(40, 40));
        ui.Frame();

        // The camera stands at z -10 and looks along +z, so a plane distance of 5 gives -5.
        Assert.Equal(new Vector3(0, 1, -5), ui.Root.Position);
        var batch = Assert.Single(ui.DrawList.Batches);
        Assert.True(batch.DepthTest);
        Assert.All(ui.DrawList.Vertices, v => Assert.Equal(-5f, v.Position.Z, 3));
        // The canvas fills the view: its centre is the screen's centre, and the box is hit there.
        Assert.Equal(box.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));
        Assert.Null(ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 440)));

        // The canvas has to follow a camera that moves after the first placement.
        cameraNode.LocalPosition = new Vector3(3, 1, -10);
        ui.Frame();
        Assert.Equal(new Vector3(3, 1, -5), ui.Root.Position);
    }

    [Fact]
    public void Canvas_groups_fade_and_stop_hits_below_them()
    {
        using var ui = new UiScene(400, 800);
        var panel = ui.Add("panel", size: new Vector2(400, 800));
        var group = panel.AddComponent<CanvasGroup>();
        var box = ui.Box("box", panel);
        group.Alpha = 0.5f;
        ui.Frame();

        // Half of 255 is 127.5, rounded up to 128.
        Assert.Equal(128u, ui.DrawList.Vertices[0].Color >> 24);
        Assert.Equal(box.Node, ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));

        group.BlocksRaycasts = false;
        // No frame runs in between: hit tests read the group's flag at the time of the call.
        Assert.Null(ui.Engine.Ui.Pointer.HitTest(new Vector2(200, 400)));
    }
}

/// <summary>Runs an action in every update.</summary>
internal sealed class UpdateHook : Behaviour
{
    public Action? Run;

    protected internal override void OnUpdate() => Run?.Invoke();
}
