/*
 * Drives the event-count overlay by clicks in a headless world and compares its two columns: ids
 * with their number of labels on the left, labels with their number of events on the right. Each
 * test records events through vorn.mobClick, opens the page and reads the rows back from the node
 * tree through Column. Events sent while the page is open are checked only after a click on the
 * refresh button.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public class AnalyticsViewerTests
{
    /// <summary>
    /// Ends in a slash because the side name is appended directly and the result is split on
    /// slashes.
    /// </summary>
    private const string Rows = "Scroll Viewer/Viewport/LogContainer/";

    /// <summary>
    /// Reads two label texts from each row under one side. Find throws when a row lacks the named
    /// child, so a changed layout fails loudly instead of giving empty strings. ToList makes the
    /// result a snapshot that later clicks cannot alter.
    /// </summary>
    private static List<(string Id, string Count)> Column(Node page, string side, string text, string count) =>
        OverlayWorld.FindAll(page, [.. (Rows + side).Split('/'), "LineLayout"])
            .Select(row => (OverlayWorld.TextOf(OverlayWorld.Find(row, text)), OverlayWorld.TextOf(OverlayWorld.Find(row, count))))
            .ToList();

    private static List<(string Id, string Count)> Ids(Node page) => Column(page, "LeftLayout", "ToggleLayout", "text_totalNum");

    private static List<(string Id, string Count)> Labels(Node page) => Column(page, "RightLayout", "text_tab", "text_num");

    private static Node Control(Node page, string name) => OverlayWorld.FindAll(page, "LineLayoutTitle", "Content", name).First();

    /// <summary>
    /// Single makes a missing or doubled caption an error.
    /// </summary>
    private static Node Button(Node page, string text) =>
        OverlayWorld.FindAll(page, "LineLayoutTitle", "Content", "ButtonLayout").Single(b => OverlayWorld.TextOf(b) == text);

    [Fact]
    public void Bare_ids_list_their_label_counts_and_choosing_one_lists_its_labels()
    {
        using var world = new OverlayWorld();
        // Three LayerMain events and one LayerShop event make two labels, so the left column must
        // say 2 and not 4.
        for (var i = 0; i < 3; i++)
        {
            vorn.mobClick.Event("Probe_Open", "LayerMain", false, true);
        }
        vorn.mobClick.Event("Probe_Open", "LayerShop", false, true);
        vorn.mobClick.Event("Level_Start", "1", false, false);
        var page = world.Open<DebugPageMobClick>();

        Assert.Contains(("Probe_Open", "2"), Ids(page.Node));
        // The suffix test also catches the id with a package name in front, which is how this
        // event is stored.
        Assert.DoesNotContain(Ids(page.Node), row => row.Id.EndsWith("Level_Start", StringComparison.Ordinal));
        Assert.Empty(Labels(page.Node));

        var row = OverlayWorld.FindAll(page.Node, [.. (Rows + "LeftLayout").Split('/'), "LineLayout"])
            .First(r => OverlayWorld.TextOf(OverlayWorld.Find(r, "ToggleLayout")) == "Probe_Open");
        world.Click(OverlayWorld.Find(row, "ToggleLayout/text_title"));
        world.Frame();
        Assert.Equal([("LayerMain", "3"), ("LayerShop", "1")], Labels(page.Node));

        // A refresh drops the chosen id, so the label column goes back to empty.
        world.Click(Button(page.Node, "刷新事件"));
        Assert.Empty(Labels(page.Node));
    }

    [Fact]
    public void The_plugin_switch_lists_the_prefixed_ids_and_either_switch_off_shows_them_too()
    {
        using var world = new OverlayWorld();
        vorn.mobClick.Event("Probe_Open", "x", false, true);
        vorn.mobClick.Event("Level_Start", "1", false, false);
        var page = world.Open<DebugPageMobClick>();
        // An event sent with false as its last argument is listed under the package name, an
        // underscore and the id.
        var prefixed = vorn.package.GetCurrentName() + "_Level_Start";

        world.Click(Control(page.Node, "ToggleLayoutPlugin"));
        Assert.Equal([prefixed], Ids(page.Node).Select(r => r.Id));
        // The bare id must be back after this click and one on the main switch; a further click on
        // the main switch leaves the prefixed id alone again.
        world.Click(Control(page.Node, "ToggleLayoutPlugin"));
        world.Click(Control(page.Node, "ToggleLayoutMain"));
        Assert.Contains("Probe_Open", Ids(page.Node).Select(r => r.Id));
        world.Click(Control(page.Node, "ToggleLayoutMain"));
        Assert.Equal([prefixed], Ids(page.Node).Select(r => r.Id));
    }

    [Fact]
    public void Clearing_empties_both_columns_until_a_refresh_shows_only_later_events()
    {
        using var world = new OverlayWorld();
        vorn.mobClick.Event("Probe_Old", "x", true, true);
        var page = world.Open<DebugPageMobClick>();
        world.Click(Button(page.Node, "清理事件"));
        Assert.Empty(Ids(page.Node));

        vorn.mobClick.Event("Probe_New", "y", false, true);
        // Sent exactly as before the clear, so its return shows that a cleared id can be counted
        // again.
        vorn.mobClick.Event("Probe_Old", "x", true, true);
        world.Click(Button(page.Node, "刷新事件"));
        var ids = Ids(page.Node).Select(r => r.Id).ToList();
        Assert.Contains("Probe_New", ids);
        Assert.Contains("Probe_Old", ids);
        world.Click(OverlayWorld.FindAll(page.Node, "LineLayoutTitle", "btn_close").Single());
        Assert.False(page.Node.IsAlive);
    }
}
