/*
 * Checks the module that captures log messages: a queue of the newest 100 records, a count for
 * each of four log types, a count snapshot renewed by game time, and the switch that hides the
 * panel. Messages come either through OnLogMessageReceived, for exact control of type and text, or
 * through Log, for the whole path including other threads. Tests that check exact counts start
 * from ClearLog, since starting the world may already have logged something.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public sealed class DebugModuleTests
{
    /// <summary>
    /// The position matters: the capture test picks by i % 4, so 0 is an error, 1 a warning, 2 a
    /// log line and 3 an exception.
    /// </summary>
    private static readonly LogType[] Counted = [LogType.Error, LogType.Warning, LogType.Log, LogType.Exception];

    [Fact]
    public void The_capture_keeps_the_newest_hundred_and_its_counts_follow_the_records_that_leave()
    {
        using var world = new OverlayWorld();
        var debug = PanelDriver.Debug;
        debug.ClearLog();
        debug.OnLogMessageReceived("first", "", LogType.Exception);
        for (var i = 0; i < 99; i++)
        {
            debug.OnLogMessageReceived("line " + i, "", Counted[i % 4]);
        }
        // Of i = 0 to 98, the values 3, 7 up to 95 give 24 exceptions, and "first" makes 25. The
        // other three types have 25 each, 100 in total.
        Assert.Equal(25, debug.iExceptCount);

        // Record 101 drops "first", an exception, and adds a warning: 25 - 1 = 24 and 25 + 1 = 26,
        // while the sum stays at 100.
        debug.OnLogMessageReceived("pushes first out", "", LogType.Warning);

        Assert.Equal(100, debug.lLogNodes.Count);
        Assert.Equal("line 0", debug.lLogNodes.First().LogMessage);
        Assert.Equal(24, debug.iExceptCount);
        Assert.Equal(26, debug.iWarningCount);
        Assert.Equal(100, debug.iInfoCount + debug.iWarningCount + debug.iErrorCount + debug.iExceptCount);
    }

    [Fact]
    public void An_assert_is_kept_but_counted_nowhere_and_clearing_starts_the_counts_again()
    {
        using var world = new OverlayWorld();
        var debug = PanelDriver.Debug;
        debug.ClearLog();
        debug.OnLogMessageReceived("assert", "", LogType.Assert);
        Assert.Single(debug.lLogNodes);
        Assert.Equal(0, debug.iInfoCount + debug.iWarningCount + debug.iErrorCount + debug.iExceptCount);
        // The hundredth error pushes the assert out. As it was never counted, its leaving must not
        // lower a count either.
        for (var i = 0; i < 100; i++)
        {
            debug.OnLogMessageReceived("error", "", LogType.Error);
        }
        Assert.Equal(100, debug.iErrorCount);
        Assert.DoesNotContain(debug.lLogNodes, n => n.LogType == LogType.Assert);

        debug.ClearLog();
        Assert.Empty(debug.lLogNodes);
        Assert.Equal(0, debug.iErrorCount);
        debug.OnLogMessageReceived("again", "", LogType.Error);
        Assert.Equal(1, debug.iErrorCount);
    }

    [Fact]
    public void Ten_thousand_lines_from_several_threads_leave_the_last_hundred_in_the_order_logged()
    {
        using var world = new OverlayWorld();
        var console = world.OpenMain().Pages.OfType<DebugPageConsole>().Single();
        world.Tab<DebugPageConsole>(PanelDriver.TopTabs, "Console");
        // Four threads with 2500 lines each make the ten thousand. Their interleaving is not
        // fixed, so the checks rely on per-thread order and on the final line.
        var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 2500; i++)
            {
                Log.Warning($"t{t} {i}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        // Joining first guarantees that "last" is logged after every thread's lines, leaving 99
        // warnings and one error.
        threads.ForEach(t => t.Join());
        Log.Error("last");
        world.Frame();

        var debug = PanelDriver.Debug;
        Assert.Equal(100, debug.lLogNodes.Count);
        Assert.Equal("last", debug.lLogNodes.Last().LogMessage);
        Assert.Equal(99, debug.iWarningCount);
        Assert.Equal(1, debug.iErrorCount);
        var rows = console.Rows!.lAllItemData.Cast<LogItemDataModel>().Select(r => r.LogMessage).ToList();
        // The open console must hold the same records in the same order as the capture, so its
        // rows have kept up with lines from other threads.
        Assert.Equal(debug.lLogNodes.Select(n => n.LogMessage), rows);
        // Each thread's own lines stay in the order it wrote them.
        foreach (var group in rows.SkipLast(1).GroupBy(m => m![..2]))
        {
            var numbers = group.Select(m => int.Parse(m![3..])).ToList();
            Assert.Equal(numbers.Order(), numbers);
        }
    }

    [Fact]
    public void A_line_logged_before_the_framework_starts_is_never_captured()
    {
        // The callback given to the world runs before the framework starts, when the module is not
        // yet listening.
        using var world = new OverlayWorld(_ => Log.Warning("before start"));
        Assert.DoesNotContain(PanelDriver.Debug.lLogNodes, n => n.LogMessage == "before start");
        Log.Warning("after start");
        world.Frame();
        Assert.Contains(PanelDriver.Debug.lLogNodes, n => n.LogMessage == "after start");
    }

    [Fact]
    public void The_count_snapshot_is_refreshed_only_after_more_than_a_second_of_game_time()
    {
        using var world = new OverlayWorld();
        var debug = PanelDriver.Debug;
        debug.ClearLog();
        // More than a second in one step forces a refresh whatever time had built up before, and
        // starts the wait again.
        debug.Update(1.01f, 1.01f);
        Assert.Equal(0, debug.dLogCountInfo!["iFailCount"]);
        debug.OnLogMessageReceived("x", "", LogType.Exception);
        // Two halves make exactly 1.0, which is not enough; the 0.01 that follows passes the
        // limit. The 0.01 left over from the first refresh must not be carried along, or the
        // snapshot would change here already.
        debug.Update(0.5f, 0.5f);
        debug.Update(0.5f, 0.5f);
        Assert.Equal(0, debug.dLogCountInfo!["iFailCount"]);
        debug.Update(0.01f, 0.01f);
        Assert.Equal(1, debug.dLogCountInfo!["iFailCount"]);
    }

    [Fact]
    public void Hiding_the_panel_keeps_capturing_and_showing_it_again_keeps_the_last_toggle()
    {
        using var world = new OverlayWorld();
        world.OpenMain();
        var debug = PanelDriver.Debug;
        // Hiding switches off the canvas node but not the capture, so the error logged next must
        // still be recorded.
        debug.ActiveWindow = false;
        Assert.False(debug.mainCanGo.ActiveSelf);
        Log.Error("hidden");
        world.Frame();
        Assert.Contains(debug.lLogNodes, n => n.LogMessage == "hidden");
        debug.ActiveWindow = true;
        Assert.True(debug.mainPanel!.Node.ActiveInHierarchy);
        // The main window was open when the panel was hidden, so it returns and not the badge.
        Assert.False(PanelDriver.Badge.ActiveSelf);
    }
}
