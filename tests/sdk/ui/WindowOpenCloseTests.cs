/*
 * Tests opening and closing windows through vorn.window: loading, repeated openings, pooling,
 * cancelling, scene changes and errors. The constructor starts a world with four rows and
 * subscribes to the open and close events, which fill _reports, while ProbeWindow writes its hooks
 * to the journal. Loading takes frames, so Open runs the world until the window is shown, and
 * tests that care about the loading phase call ShowWindow directly. The static probe state must be
 * reset before each test.
 */
using Vorn;
using Vorn.Events;

namespace VornSDK.Tests.Ui;

public sealed class WindowOpenCloseTests : IDisposable
{
    private readonly UiWorld _world;
    private readonly List<string> _reports = [];

    public WindowOpenCloseTests()
    {
        Journal.Lines.Clear();
        // These statics survive a test. A leftover ThrowOnShow would make the show hook of every
        // later ProbeWindow throw.
        ProbeWindow.OnOpenButton = null;
        ProbeWindow.ThrowOnShow = false;
        _world = new UiWorld(
            [Rows.Row("LayerMenu"), Rows.Row("LayerShop"), Rows.Row("LayerMany", more: 1), Rows.Row("LayerPersist", type: 1)],
            Rows.Templates(("LayerMenu", ["btn_open", "btn_close"]), ("LayerShop", ["btn_close"]), ("LayerMany", []), ("LayerPersist", [])));
        vorn.events.On("C_Window_Open", e => _reports.Add("open " + e.OneData<string>()));
        // The close event carries the window id and a flag, so a report reads like "close
        // LayerShop False".
        vorn.events.On("C_Window_Close", e => _reports.Add("close " + e.OneData<string>() + " " + e.TwoData<bool>()));
    }

    public void Dispose() => _world.Dispose();

    private IWindowForm Open(string id, object? userData = null, bool pause = false)
    {
        vorn.window.ShowWindow(id, userData, pause);
        _world.RunUntil(() => vorn.window.GetShowWindow(id) is not null);
        return vorn.window.GetShowWindow(id)!;
    }

    [Fact]
    public void A_button_opens_a_window_that_loads_shows_and_reports_once()
    {
        var menu = Open("LayerMenu");
        // The handler runs inside the click of the menu's button, so this opens a window from
        // within another window's callback.
        ProbeWindow.OnOpenButton = _ => vorn.window.ShowWindow("LayerShop", 7, false);
        _world.Click(_world.Child(menu, "btn_open"));
        _world.RunUntil(() => vorn.window.GetShowWindow("LayerShop") is not null);

        Assert.Equal(["init", "show:7", "resume", "reveal"], Journal.Of("LayerShop"));
        // The shop was opened without pausing, so the menu is covered but not paused and its node
        // stays active.
        Assert.Contains("cover", Journal.Of("LayerMenu"));
        Assert.True(menu.Handle.ActiveInHierarchy);
        Assert.Equal(["open LayerMenu", "open LayerShop"], _reports);
    }

    [Fact]
    public void A_second_opening_while_loading_or_open_keeps_one_window()
    {
        var first = vorn.window.ShowWindow("LayerShop", 1, false);
        // No frame has run since the first call, so the window is still loading. The call returns
        // the same serial id instead of starting a second load.
        var second = vorn.window.ShowWindow("LayerShop", 2, false);
        Assert.Equal(first, second);
        _world.RunUntil(() => vorn.window.GetShowWindow("LayerShop") is not null);
        _world.Frame(3);
        // The second opening during the load dropped its user data.
        Assert.Equal(["init", "show:1", "resume", "reveal"], Journal.Of("LayerShop"));

        var third = vorn.window.ShowWindow("LayerShop", 3, false);
        Assert.Equal(first, third);
        // On an open window the show hook runs again inside the call, with the new user data, and
        // neither resume nor reveal follows. It does not count as a new opening, so _reports keeps
        // its single entry.
        Assert.Equal("show:3", Journal.Of("LayerShop").Last());
        Assert.Equal(1, vorn.window.GetShowWindowCount());
        Assert.Equal(["open LayerShop"], _reports);
    }

    [Fact]
    public void A_row_with_several_instances_opens_each_on_top_with_a_new_serial_id()
    {
        // The row has "more" set to 1, so the second call gets a serial id of its own. The wait
        // goes by serial id because the name alone cannot tell the two apart.
        var a = vorn.window.ShowWindow("LayerMany", null, false);
        var b = vorn.window.ShowWindow("LayerMany", null, false);
        _world.RunUntil(() => _world.Windows.HasWindow(a) && _world.Windows.HasWindow(b));
        Assert.NotEqual(a, b);
        Assert.Equal(2, vorn.window.GetShowWindowCount());
    }

    [Fact]
    public void A_pausing_window_hides_the_one_below_until_its_close_button_is_pressed()
    {
        var menu = Open("LayerMenu");
        var shop = Open("LayerShop", pause: true);
        Assert.False(menu.Handle.ActiveInHierarchy);
        // The last two hooks come from the shop: the menu is covered first and then paused.
        // Closing the shop undoes both, with resume before reveal.
        Assert.Equal(["init", "show:null", "resume", "reveal", "cover", "pause"], Journal.Of("LayerMenu"));

        _world.Click(_world.Child(shop, "btn_close"));
        Assert.True(menu.Handle.ActiveInHierarchy);
        Assert.Equal(["resume", "reveal"], Journal.Of("LayerMenu")[^2..]);
        Assert.Null(vorn.window.GetShowWindow("LayerShop"));
        Assert.Contains("close LayerShop False", _reports);

        // Closed windows go back to the pool at the next update; reopening takes the pooled instance again.
        _world.Frame();
        Assert.Equal("recycle", Journal.Of("LayerShop").Last());
        var again = Open("LayerShop");
        Assert.Same(shop.Handle, again.Handle);
        // The pooled window is shown again without a second init, so setup done in OnInit has to
        // hold for every later opening of the same instance.
        Assert.Single(Journal.Of("LayerShop"), "init");
    }

    [Fact]
    public void Closing_a_window_whose_template_still_loads_cancels_it_unseen()
    {
        var serial = vorn.window.ShowWindow("LayerShop", null, false);
        // Hides by serial id before any frame has run, so the load is still pending and there is
        // no form yet.
        vorn.window.HideWindow(serial);
        // Leaves the load ample time to finish, to show that a late result neither runs a hook nor
        // sends a report.
        _world.Frame(10);
        Assert.Null(vorn.window.GetShowWindow("LayerShop"));
        Assert.Empty(Journal.Of("LayerShop"));
        Assert.Empty(_reports);
        // The cancelled serial id is forgotten, so hiding it once more throws.
        Assert.Throws<Exception>(() => vorn.window.HideWindow(serial));
    }

    [Fact]
    public void A_scene_change_closes_the_scene_group_and_keeps_the_persistent_windows()
    {
        var menu = Open("LayerMenu");
        var persist = Open("LayerPersist");
        var previous = _world.Engine.Scenes.ActiveScene;
        var next = _world.Engine.Scenes.CreateScene("Next");
        _world.Engine.Scenes.SetActive(next);
        // The test sends the scene event itself after making the new scene active, in that order,
        // so the window system already finds the new scene when it reacts.
        vorn.events.Event(SceneActiveChangedEventArgs.Create(previous, next));
        _world.Frame(2);

        Assert.Null(vorn.window.GetShowWindow("LayerMenu"));
        // Windows of the scene group are destroyed, not merely hidden. LayerPersist has type 1 and
        // keeps the same form.
        Assert.False(menu.Handle.IsAlive);
        Assert.Same(persist, vorn.window.GetShowWindow("LayerPersist"));
        // The scene group gets a new root canvas in the new scene.
        Open("LayerShop");
        Assert.Same(next, _world.Windows.SceneGroupCanvas.Node.Scene);
    }

    [Fact]
    public void Opening_an_unknown_id_or_an_empty_name_throws()
    {
        var unknown = Assert.Throws<Exception>(() => vorn.window.ShowWindow("Nope", null, false));
        Assert.Equal("Vorn.WindowCommonShowWindow sWinName:Nope No Tableinfo", unknown.Message);
        Assert.Equal("Vorn.window.ShowWindow param sWinName is null", Assert.Throws<Exception>(() => vorn.window.ShowWindow("", null, false)).Message);
        // Hiding is more lenient than showing: an unknown id is only logged, where ShowWindow
        // throws.
        vorn.window.HideWindow("Nope");
        Assert.True(_world.Logged("Vorn.WindowCommonHideWindow sWinName:Nope No Tableinfo"));
    }

    [Fact]
    public void A_hook_that_throws_is_logged_and_the_window_still_opens()
    {
        ProbeWindow.ThrowOnShow = true;
        // The script throws in its show hook, yet Open still gets its window and the open event is
        // sent, so a faulty hook does not stop the opening.
        var shop = Open("LayerShop");
        Assert.True(_world.Logged("Window form'[" + shop.SerialId + "]prefab/test/LayerShop' OnOpen with exception"));
        Assert.Contains("open LayerShop", _reports);
    }
}
