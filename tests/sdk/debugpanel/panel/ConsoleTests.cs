/*
 * Checks the console page: which captured messages it lists, how its filters, selection, copy and
 * clear buttons act, and how lines and scroll bars are laid out. Messages enter through Log or
 * straight through OnLogMessageReceived, land in the module's capture and are copied into the
 * console's own rows. The two stores can differ, so some tests clear both before they log. Shown
 * reads the filtered rows of the data model, while Line and the LogScrollItemNode queries look at
 * the nodes that draw them. OpenConsole must run first, since it creates the window and brings up
 * the tab.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public sealed class ConsoleTests
{
    /// <summary>
    /// Runs one more frame after the tab press, so that callers start from a console that has been
    /// shown for a frame.
    /// </summary>
    private static DebugPageConsole OpenConsole(OverlayWorld world)
    {
        world.OpenMain();
        var console = world.Tab<DebugPageConsole>(PanelDriver.TopTabs, "Console");
        world.Frame();
        return console;
    }

    /// <summary>
    /// Reads the rows left after the type switches, in list order, whether or not a line node draws
    /// them. lAllItemData is the unfiltered counterpart.
    /// </summary>
    private static List<string?> Shown(DebugPageConsole console) =>
        console.Rows!.lCurUsingData.Cast<LogItemDataModel>().Select(r => r.LogMessage).ToList();

    private static string Title(DebugPageConsole console, string toggle) => OverlayWorld.TextOf(console.Node.Find("LineLayout/" + toggle + "/text_title")!);

    private static Toggle Switch(DebugPageConsole console, string name) => console.Node.Find("LineLayout/" + name)!.GetComponent<Toggle>()!;

    /// <summary>
    /// Finds the drawn line bound to a message and returns its ToggleLayout node, which takes the
    /// click and carries the selection Toggle. The UI is updated first so that line nodes match the
    /// current rows. First throws if no line shows the message.
    /// </summary>
    private static Node Line(OverlayWorld world, DebugPageConsole console, string message)
    {
        world.Engine.Ui.ForceUpdate();
        return console.Node.GetComponentsInChildren<LogScrollItemNode>()
            .First(l => ((LogItemDataModel)l.itemData!).LogMessage == message).Node.Find("ToggleLayout")!;
    }

    [Fact]
    public void Opening_after_150_messages_shows_the_newest_100_oldest_first_and_counts_them()
    {
        using var world = new OverlayWorld();
        PanelDriver.Debug.ClearLog();
        for (var i = 0; i < 150; i++)
        {
            // Warnings are the multiples of three. Of the kept m50 to m149 that is 51 to 147, so
            // 33 warnings and 67 info lines.
            PanelDriver.Debug.OnLogMessageReceived("m" + i, "", i % 3 == 0 ? LogType.Warning : LogType.Log);
        }
        var console = OpenConsole(world);
        var shown = Shown(console);
        Assert.Equal(Enumerable.Range(50, 100).Select(i => "m" + i), shown.Take(100));
        var debug = PanelDriver.Debug;
        Assert.StartsWith($"Warning({debug.iWarningCount})", Title(console, "toggle_warn"));
        // The counts cover the 100 kept records and not the 150 received.
        Assert.Equal(100, debug.iWarningCount + debug.iInfoCount);
        Assert.Contains(console.Node.GetComponentsInChildren<LogScrollItemNode>(), l => l.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_first_frame_of_the_console_shows_the_scroll_bars_it_keeps()
    {
        using var world = new OverlayWorld();
        PanelDriver.Debug.ClearLog();
        PanelDriver.Debug.OnLogMessageReceived("one line", "", LogType.Log);
        world.OpenMain();
        // OpenConsole is not used here, because its extra frame could hide a bar that shows up
        // only at first.
        var console = world.Tab<DebugPageConsole>(PanelDriver.TopTabs, "Console");
        // Joins the names of the scroll bars found below the console, so that one string
        // comparison catches a bar that appears or disappears.
        string Bars() => string.Join(",", console.Node.GetComponentsInChildren<Scrollbar>().Select(b => b.Node.Name));

        var first = Bars();
        world.Frame(5);
        Assert.Equal(Bars(), first);
        Assert.DoesNotContain("Horizontal", first);
    }

    [Fact]
    public void Lines_that_arrived_while_another_tab_was_shown_are_drawn_when_the_console_comes_back()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        world.Tab<DebugPageSDK>(PanelDriver.TopTabs, "SDK");
        // Logged while the SDK tab is up, so the row arrives when the console's lines are not on
        // screen and must be drawn on return.
        Log.Warning("while hidden");
        world.Frame();

        world.Tab<DebugPageConsole>(PanelDriver.TopTabs, "Console");
        world.Frame();

        var lines = console.Node.GetComponentsInChildren<LogScrollItemNode>().Where(l => l.Node.ActiveInHierarchy).ToList();
        Assert.Contains(lines, l => ((LogItemDataModel)l.itemData!).LogMessage == "while hidden");
        // Equal counts mean that each shown row has its own active line, with no stale line left
        // over and none missing.
        Assert.Equal(Shown(console).Count, lines.Count);
    }

    [Fact]
    public void The_list_bars_hide_while_the_lines_fit_and_the_vertical_one_follows_a_longer_list()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        console.ClearLogQueue();
        var scroller = console.Node.Find("Layout_Middle_Canvas/ConsoleScroller")!;
        var scroll = scroller.GetComponent<ScrollPane>()!;
        Node Bar(string name) => scroller.Find(name)!;
        // Six lines are few enough to fit the view, so neither bar may show.
        for (var i = 0; i < 6; i++)
        {
            Log.Info("fits " + i);
        }
        world.Frame(2);
        Assert.False(Bar("Scrollbar Vertical").ActiveSelf);
        Assert.False(Bar("Scrollbar Horizontal").ActiveSelf);

        // Together with the first six this makes 100 rows, as many as the capture keeps, so none
        // is pushed out.
        for (var i = 0; i < 94; i++)
        {
            Log.Info("more " + i);
        }
        world.Frame(2);
        Assert.True(Bar("Scrollbar Vertical").ActiveSelf);
        Assert.False(Bar("Scrollbar Horizontal").ActiveSelf);
        Assert.Same(Bar("Scrollbar Vertical").GetComponent<Scrollbar>(), scroll.VerticalScrollbar);
        // The handle's size is the visible share of the content: a view of 300 over content of
        // 1200 would give 0.25.
        Assert.Equal(scroll.View!.Size.Y / scroll.Content!.Size.Y, scroll.VerticalScrollbar!.Size, 3);
    }

    [Fact]
    public void A_message_of_several_lines_takes_the_height_it_needs_above_the_next_line()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        console.ClearLogQueue();
        Log.Info("one line");
        Log.Error("first\nsecond\nthird");
        Log.Info("after");
        world.Frame(2);

        // Line returns the ToggleLayout node; its parent is the whole line, whose height and place
        // in the list matter here.
        Node LineOf(string message) => Line(world, console, message).Parent!;
        var (tallBottom, tallTop) = Span(LineOf("first\nsecond\nthird"));
        var text = LineOf("first\nsecond\nthird").Find("ToggleLayout/text_title")!.GetComponent<Label>()!;
        // The title must be at least as high as its text needs, and the next check asks the line
        // to be at least as high as the title. Without both, three lines of text would spill over
        // the neighbours.
        Assert.True(text.Rect.Size.Y >= text.PreferredHeightAt(0f), $"a title {text.Rect.Size.Y} high for {text.PreferredHeightAt(0f)} of text");
        Assert.True(tallTop - tallBottom >= text.Rect.Size.Y, $"a line {tallTop - tallBottom} high for a title of {text.Rect.Size.Y}");
        // Y grows upwards, so the earlier message must have its bottom at or above the tall line's
        // top, and the later one its top at or below the tall line's bottom.
        Assert.True(Span(LineOf("one line")).Bottom >= tallTop, "the line above overlaps");
        Assert.True(Span(LineOf("after")).Top <= tallBottom, "the next line is overlapped");
        // The single lines on either side keep equal heights, so the tall line's height has not
        // leaked into its neighbours.
        Assert.Equal(Span(LineOf("one line")).Top - Span(LineOf("one line")).Bottom, Span(LineOf("after")).Top - Span(LineOf("after")).Bottom, 1);

        // Takes corner 0 for the bottom and corner 1 for the top, both on the same side of the
        // node.
        static (float Bottom, float Top) Span(Node node)
        {
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            node.Rect!.GetWorldCorners(corners);
            return (corners[0].Y, corners[1].Y);
        }
    }

    [Fact]
    public void Info_off_hides_log_lines_and_on_restores_them_in_order()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        PanelDriver.Debug.ClearLog();
        console.ClearLogQueue();
        Log.Info("a");
        Log.Warning("b");
        Log.Error("c");
        Log.Info("d");
        world.Frame();
        world.Click(Switch(console, "toggle_info").Node);
        // Only the one-letter messages are compared, so other lines that reach the console cannot
        // disturb the result.
        Assert.Equal(["b", "c"], Shown(console).Where(m => m!.Length == 1));
        world.Click(Switch(console, "toggle_info").Node);
        // The restored lines return to their logged places: "a" before "b" and "d" after "c", not
        // appended at the end.
        Assert.Equal(["a", "b", "c", "d"], Shown(console).Where(m => m!.Length == 1));
    }

    [Fact]
    public void Switching_a_type_off_removes_its_rows_even_when_the_capture_no_longer_counts_them()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        Log.Warning("kept copy");
        world.Frame();
        // The capture is emptied elsewhere; the console's rows are copies and stay.
        PanelDriver.Debug.ClearLog();
        Assert.Contains("kept copy", Shown(console));
        // The capture's warning count no longer includes this row, so the switch must filter by
        // the rows themselves and not skip the work because of a count of zero.
        world.Click(Switch(console, "toggle_warn").Node);
        Assert.DoesNotContain("kept copy", Shown(console));
        // The switch is still off, so a warning that arrives now must not be listed either.
        Log.Warning("later");
        world.Frame();
        Assert.DoesNotContain("later", Shown(console));
    }

    [Fact]
    public void Copy_takes_the_message_the_detail_pane_shows_even_after_older_rows_were_dropped()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        // The label holds non-breaking spaces and ButtonLabelled compares whole texts, so it has
        // to be spelled exactly like this.
        world.Click(PanelDriver.ButtonLabelled(console.Node, "\u00A0清\u00A0理\u00A0\u00A0\u00A0\u00A0"));
        Assert.Empty(Shown(console));
        // Goes through Log, which supplies the stack text checked below; the flood messages pass
        // an empty one.
        Log.Error("picked");
        Log.Info("other");
        world.Frame();
        world.Click(Line(world, console, "picked"));
        var detail = OverlayWorld.TextOf(console.Node.Find("Layout_Bottom/Viewport/Content/LineLayout/text_logMsg")!);
        Assert.Equal("<color=#ff0000ff><b>picked</b></color>", detail);
        var stack = OverlayWorld.TextOf(console.Node.Find("Layout_Bottom/Viewport/Content/text_stackInfo")!);
        Assert.NotEmpty(stack);

        // A hundred newer messages fill the list and push out both "picked" and "other". No frame
        // runs before the next check, so the rows must drop as the messages arrive.
        for (var i = 0; i < 100; i++)
        {
            PanelDriver.Debug.OnLogMessageReceived("flood " + i, "", LogType.Log);
        }
        Assert.DoesNotContain("picked", Shown(console));
        world.Click(PanelDriver.ButtonLabelled(console.Node, "拷贝"));
        // The copy holds the bare message without the colour and bold tags of the detail pane,
        // then an empty line, then the stack text.
        Assert.Equal("picked" + Environment.NewLine + Environment.NewLine + stack, world.Engine.Clipboard.Text);
    }

    [Fact]
    public void Selection_follows_its_row_through_a_filter_and_clear_unselects_and_empties_everything()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        console.ClearLogQueue();
        Log.Info("info");
        Log.Warning("warn");
        world.Frame();
        world.Click(Line(world, console, "warn"));
        // The index counts shown rows: "info" is 0 and "warn" is 1. Hiding info moves "warn" to 0,
        // and the selection must move with it.
        Assert.Equal(1, console.SelectedIndex);
        world.Click(Switch(console, "toggle_info").Node);
        Assert.Equal(0, console.SelectedIndex);
        Assert.True(Line(world, console, "warn").GetComponent<Toggle>()!.IsOn);

        // A marker that shows whether a copy wrote anything: with no row selected, the copy button
        // must leave the clipboard as it is.
        world.Engine.Clipboard.Text = "untouched";
        world.Click(PanelDriver.ButtonLabelled(console.Node, "\u00A0清\u00A0理\u00A0\u00A0\u00A0\u00A0"));
        Assert.Equal(-1, console.SelectedIndex);
        Assert.Empty(Shown(console));
        // The titles fall to zero as well, so the clear button resets the counts along with the
        // rows.
        Assert.Equal(["Info(0)", "Warning(0)", "Error(0)", "Except(0)"], new[] { "toggle_info", "toggle_warn", "toggle_error", "toggle_except" }.Select(t => Title(console, t)));
        Assert.Equal(string.Empty, OverlayWorld.TextOf(console.Node.Find("Layout_Bottom/Viewport/Content/text_stackInfo")!));
        world.Click(PanelDriver.ButtonLabelled(console.Node, "拷贝"));
        Assert.Equal("untouched", world.Engine.Clipboard.Text);
    }

    [Theory]
    [InlineData(LogType.Exception, "b23333ff")]
    [InlineData(LogType.Error, "ff0000ff")]
    [InlineData(LogType.Warning, "ffeb04ff")]
    [InlineData(LogType.Log, "ffffffff")]
    [InlineData(LogType.Assert, "ffffffff")]
    public void A_line_reads_its_colour_time_frame_and_message_unchanged(LogType type, string colour)
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        // The clock is fixed before the node is created, so the time prefix is known to the
        // millisecond: 9:05:03 and 7 ms reads 09:05:03.007.
        world.Engine.Time.Clock = new ManualClock(new DateTime(2026, 5, 10, 9, 5, 3, 7, DateTimeKind.Utc), TimeZoneInfo.Utc);
        var node = LogNode.Create(type, "say {0} <b>hi</b>", "");
        var row = LogItemDataModel.Create(node);
        // The doubled braces stand for single ones, so the message must come out with {0} and its
        // tags intact, neither used as a format nor escaped.
        Assert.Equal($"<color=#{colour}>[09:05:03.007][{node.LogFrameCount}] say {{0}} <b>hi</b></color>", console.GetLogString(row));
    }

    [Fact]
    public void The_scroll_lock_keeps_the_newest_line_in_view_and_stops_dragging()
    {
        using var world = new OverlayWorld();
        var console = OpenConsole(world);
        world.Click(Switch(console, "toggle_lockScroll").Node);
        for (var i = 0; i < 60; i++)
        {
            Log.Info("row " + i);
        }
        world.Frame(2);
        var scroller = console.Node.Find("Layout_Middle_Canvas/ConsoleScroller")!.GetComponent<ScrollPane>()!;
        Assert.False(scroller.Vertical);
        // A normalized position of 0 is the bottom of the list, where the newest row sits.
        Assert.True(scroller.VerticalNormalizedPosition < 0.01f);
        Assert.Contains(console.Node.GetComponentsInChildren<LogScrollItemNode>(), l => ((LogItemDataModel)l.itemData!).LogMessage == "row 59");
        // A second press releases the lock, and dragging must work again.
        world.Click(Switch(console, "toggle_lockScroll").Node);
        Assert.True(scroller.Vertical);
    }
}
