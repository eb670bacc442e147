/*
 * Tests how window groups order, pause and refresh their windows, and how a failed opening is
 * reported. World builds a started game from the given table rows, with a matching template for
 * each, and Open waits until a window is shown. The tests then compare canvas sorting orders,
 * active states, journalled hooks and log lines. The journal and the order-repeat flag are static,
 * so they are shared between worlds.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class WindowGroupTests
{
    private static UiWorld World(params string[] rows)
    {
        Journal.Lines.Clear();
        // The ids are read back out of the row JSON, so rows and templates cannot drift apart. Two
        // rows with one id would make ToDictionary throw.
        var ids = rows.Select(r => System.Text.Json.JsonDocument.Parse(r).RootElement.GetProperty("id").GetString()!).ToArray();
        return new UiWorld(rows, ids.ToDictionary(id => "prefab/test/" + id, id => Rows.Template(id, "btn_close")));
    }

    private static IWindowForm Open(UiWorld world, string id, bool pause = false)
    {
        vorn.window.ShowWindow(id, null, pause);
        world.RunUntil(() => vorn.window.GetShowWindow(id) is not null);
        return vorn.window.GetShowWindow(id)!;
    }

    private static int Order(IWindowForm form) => form.Handle.GetComponent<Canvas>()!.SortingOrder;

    [Fact]
    public void Windows_sort_by_group_depth_and_row_order_and_by_stack_place_only_when_orders_repeat()
    {
        using (var world = World(Rows.Row("A", order: 5), Rows.Row("B", order: 10), Rows.Row("P", type: 1, order: 3)))
        {
            // The shipped rows may repeat orders among themselves; these rows do not.
            WindowCommon.orderRepeat = false;
            var a = Open(world, "A");
            var b = Open(world, "B");
            var p = Open(world, "P");
            // With unique orders the row order is added to the group's base: 10000 + 5, 10000 +
            // 10, and 20000 + 3 for the group of type 1.
            Assert.Equal([10005, 10010, 20003], [Order(a), Order(b), Order(p)]);
        }
        using (var world = World(Rows.Row("A"), Rows.Row("B"), Rows.Row("C")))
        {
            // The block above set this static flag to false, so starting a new world must have
            // worked it out again from the rows, which here all have order 0.
            Assert.True(WindowCommon.orderRepeat);
            var forms = new[] { Open(world, "A"), Open(world, "B"), Open(world, "C") };
            // With repeated orders the place in the stack decides, in steps of 20 from the group's
            // base: 10000 + 20 for the first window, then + 40 and + 60.
            Assert.Equal([10020, 10040, 10060], forms.Select(Order));
            Assert.True(world.Logged("的order重复"));
        }
    }

    [Fact]
    public void A_paused_group_covers_and_pauses_every_window_and_resumes_the_top_one()
    {
        using var world = World(Rows.Row("A", order: 1), Rows.Row("B", order: 2));
        var a = Open(world, "A");
        var b = Open(world, "B");
        var group = world.Windows._windowGroups[WindowCommon.WindowGroupEnum.Scene];
        // Pausing the group deactivates both windows, although neither was opened as a pausing
        // window.
        group.Pause = true;
        Assert.False(a.Handle.ActiveInHierarchy);
        Assert.False(b.Handle.ActiveInHierarchy);
        group.Pause = false;
        Assert.True(b.Handle.ActiveInHierarchy);
        // The top window gets both hooks, in this order: resume first, then reveal.
        Assert.Equal(["resume", "reveal"], Journal.Of("B")[^2..]);
        // The window below was never revealed: it resumes and stays covered.
        Assert.True(a.Handle.ActiveInHierarchy);
        Assert.Equal("resume", Journal.Of("A")[^1]);
    }

    [Fact]
    public void A_window_without_a_script_fails_to_open_and_leaves_its_group_usable()
    {
        using var world = World(Rows.Row("A", order: 1), Rows.Row("Broken", order: 2, script: "NoSuchScript"));
        var a = Open(world, "A");
        // ShowWindow is called directly because Open would wait for a window that never appears.
        vorn.window.ShowWindow("Broken", null, false);
        // Without failure handlers the exception leaves the load callback and the engine logs it.
        world.Frame(5);
        Assert.True(world.Logged("Window form'prefab/test/Broken' can not get Window formlogic."));
        Assert.True(world.Logged("Window form Can not get Type by CustomClassName :NoSuchScript."));

        // The group no longer holds the broken window: later openings and closings refresh it without throwing.
        world.Frame(2);
        // A is already open, so this returns the same form, but it still makes the group go
        // through its windows.
        var b = Open(world, "A");
        Assert.Same(a, b);
        vorn.window.HideWindow("A");
        world.Frame(2);
        Assert.Equal(0, vorn.window.GetShowWindowCount());
        // The failed window must not be findable by its asset path either.
        Assert.Null(vorn.window.GetWindowForm("prefab/test/Broken"));
    }

    [Fact]
    public void Failures_go_to_the_failure_event_when_it_has_handlers()
    {
        using var world = World(Rows.Row("Broken", script: "NoSuchScript"));
        var errors = new List<string>();
        // With a handler attached, the failure arrives here once, as the path and the text of the
        // exception.
        vorn.window.OpenUIFormFailure += e => errors.Add(e.Path + ": " + e.ErrorMessage);
        vorn.window.ShowWindow("Broken", null, false);
        world.Frame(5);
        Assert.Single(errors);
        Assert.StartsWith("prefab/test/Broken: System.InvalidOperationException", errors[0]);
    }
}
