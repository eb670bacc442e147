/*
 * Exercises the debug panel's badge, its frame-rate counter and the dragging of the main window,
 * by running an OverlayWorld frame by frame and reading back positions and label texts. Pointer
 * events are queued and take effect when a frame runs, so the drags enqueue one event and then
 * call world.Frame. PanelDriver.Badge comes from the running module, so a world must exist before
 * it is read. Number and Corners turn nodes into the texts and corner points the tests compare.
 */
using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public sealed class BadgeTests
{
    private static string Number(string row) => OverlayWorld.TextOf(PanelDriver.Badge.Find("ContentLayout/" + row + "/text_num")!);

    /// <summary>
    /// The first row is a single frame, so 1 / 0.02 = 50 must appear at once, without waiting for
    /// the 0.5 second interval. The other rows need one frame more than fills the interval: at
    /// 1/120 second, 60 frames take 0.5 second and the 61st passes it.
    /// </summary>
    [Theory]
    [InlineData(1, 0.02f, 50f)]
    [InlineData(61, 0.5f / 60, 120f)]
    [InlineData(31, 0.5f / 30, 60f)]
    public void The_frame_rate_counts_frames_over_real_time(int frames, float seconds, float expected)
    {
        using var world = new OverlayWorld();
        var counter = new FpsCounter(0.5f);
        for (var i = 0; i < frames; i++)
        {
            // The game clock plays no part.
            counter.Update(i % 2, seconds);
        }
        Assert.Equal(expected, counter.CurrentFps, 0.01f);
    }

    [Fact]
    public void An_invalid_interval_is_logged_and_then_every_update_gives_a_value()
    {
        using var world = new OverlayWorld();
        var counter = new FpsCounter(0f);
        world.Frame();
        Assert.Contains(PanelDriver.Debug.lLogNodes, n => n.LogMessage!.Contains("Update interval is invalid.") && n.LogType == LogType.Error);
        // Each update is measured on its own here: 1 / 0.1 gives 10, then 1 / 0.05 gives 20, with
        // no averaging over the two.
        counter.Update(0f, 0.1f);
        Assert.Equal(10f, counter.CurrentFps, 0.01f);
        counter.Update(0f, 0.05f);
        Assert.Equal(20f, counter.CurrentFps, 0.01f);
    }

    [Fact]
    public void Counts_show_after_more_than_a_second_of_game_time_and_stop_while_the_clock_is_stopped()
    {
        using var world = new OverlayWorld();
        world.Frame(70);
        PanelDriver.Debug.ClearLog();
        world.Frame(70);
        Assert.Equal("0", Number("Text_Err"));
        // With a time scale of 0 frames still run but game time stands still, so even 120 of them
        // must leave the old "0" beside three new errors.
        world.Engine.Time.TimeScale = 0f;
        Log.Error("e1");
        Log.Error("e2");
        Log.Error("e3");
        world.Frame(120);
        Assert.Equal("0", Number("Text_Err"));
        world.Engine.Time.TimeScale = 1f;
        world.Frame(70);
        Assert.Equal("3", Number("Text_Err"));
        Assert.Matches(@"^\d+\.\d$", Number("Text_FPS"));
    }

    [Fact]
    public void The_badge_rests_at_the_right_edge_and_a_drag_past_an_edge_is_pulled_back_without_opening_the_window()
    {
        using var world = new OverlayWorld();
        var badge = PanelDriver.Badge;
        world.Frame();
        // The position is the badge's lower left corner: 812 is half of the 1624 height, and 650
        // leaves 100 for the badge up to the right edge at 750.
        Assert.Equal(new Vector2(650, 812), new Vector2(badge.Position.X, badge.Position.Y));

        var from = world.CenterOf(badge.Find("img_bg")!);
        world.Engine.Input.Enqueue(InputEvent.Down(from));
        world.Frame();
        // Growing steps to the lower left, one per frame. The last would put the badge at 650 -
        // 900 = -250 and 812 - 1800 = -988, so both axes must come back to 0.
        foreach (var step in new[] { 30f, 200f, 900f })
        {
            world.Engine.Input.Enqueue(InputEvent.Move(from - new Vector2(step, step * 2)));
            world.Frame();
        }
        world.Engine.Input.Enqueue(InputEvent.Up(from - new Vector2(900, 1800)));
        world.Frame(2);

        Assert.Equal(Vector2.Zero, new Vector2(badge.Position.X, badge.Position.Y));
        Assert.True(badge.ActiveSelf);
        Assert.Null(PanelDriver.Debug.mainPanel);
    }

    [Fact]
    public void A_new_badge_whose_first_frame_took_no_time_shows_a_rate_of_zero_with_one_decimal()
    {
        using var world = new OverlayWorld();
        var badge = DebugComp_Base.Init<DebugPanelMiniPanel>(world.Canvas);
        // No time passes in these frames, so a plain frames-over-time division would have a zero
        // divisor; the label must still read as a number.
        world.Frame(2, seconds: 0f);
        Assert.Equal("0.0", OverlayWorld.TextOf(badge.Node.Find("ContentLayout/Text_FPS/text_num")!));
    }

    // Sizes the window takes one after another, from the 750 x 1624 it starts at.
    [Theory]
    [InlineData("375x812")]
    [InlineData("375x812", "750x1624")]
    [InlineData("1500x3248")]
    [InlineData("1500x3248", "375x812", "750x1624")]
    [InlineData("1200x700")]
    [InlineData("1200x700", "450x975")]
    [InlineData("450x975", "1200x700", "750x1624")]
    public void After_any_resizes_the_badge_rests_at_the_right_edge_at_mid_height_and_a_drag_stops_at_the_edges(params string[] sizes)
    {
        using var world = new OverlayWorld();
        var badge = PanelDriver.Badge;
        // Holds the last size after the loop, because the drag below is measured against it.
        var (width, height) = (0, 0);
        foreach (var size in sizes)
        {
            var parts = size.Split('x');
            (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
            world.Engine.Screen.Resize(width, height);
            // Right on the frame of the resize, before any later frame could mend it.
            world.Frame();
            // The lower edge, not the centre, sits at half height: at 375x812 the badge must have
            // high.X = 375 and low.Y = 406, within half a pixel.
            var (low, high) = Corners(badge);
            Assert.Equal(width, high.X, 0.5f);
            Assert.Equal(height / 2f, low.Y, 0.5f);
        }

        var from = world.CenterOf(badge.Find("img_bg")!);
        // A full screen's width and height up and to the right would carry the badge out on both
        // axes, so its upper right corner must stop at the screen's.
        world.Drag(from, from + new Vector2(width, height));
        world.Frame();
        var (_, corner) = Corners(badge);
        Assert.Equal(width, corner.X, 0.5f);
        Assert.Equal(height, corner.Y, 0.5f);
        Assert.Null(PanelDriver.Debug.mainPanel);
    }

    /// <summary>
    /// GetWorldCorners fills four points; index 0 is the lower left and index 2 the upper right,
    /// which together give the whole extent.
    /// </summary>
    private static (Vector2 Low, Vector2 High) Corners(Node node)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        return (new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }

    [Fact]
    public void Dragging_the_main_windows_bar_moves_the_whole_window_off_screen_if_asked()
    {
        using var world = new OverlayWorld();
        var main = world.OpenMain();
        var bar = main.Node.Find("Layout/DragRect")!;
        var before = main.Node.Position;
        var barBefore = bar.Position - before;
        var from = world.CenterOf(bar);
        world.Engine.Input.Enqueue(InputEvent.Down(from));
        world.Frame();
        // This first move starts the drag without shifting the window, so the later move to 700
        // counts as 700 - 20 = 680.
        world.Engine.Input.Enqueue(InputEvent.Move(from + new Vector2(20, 0)));
        world.Frame();
        world.Engine.Input.Enqueue(InputEvent.Move(from + new Vector2(700, 0)));
        world.Frame();
        world.Engine.Input.Enqueue(InputEvent.Up(from + new Vector2(700, 0)));
        world.Frame(2);
        // The grab point is where the drag began, 10 pixels past the press.
        Assert.Equal(before.X + 680, main.Node.Position.X, 1f);
        // An unchanged offset between bar and window shows that the window moved as a whole, not
        // the bar alone.
        Assert.Equal(barBefore, bar.Position - main.Node.Position);
    }
}
