/*
 * Drives the table overlay: a name is chosen on the left, then an id, and the row's JSON appears
 * in the value view. The names are the loaded configuration tables followed by LoadConfig, an
 * extra entry for the settings assets. Names and ids are clicked as nodes, while totals are taken
 * from the page's scroll data, which also covers rows out of view. The name list is filled some
 * frames after the page is created.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public class TableViewerTests
{
    private const string Names = "Layout_Body/Layout_Left/scroller_tableName/Viewport/Content";

    private static List<Node> NameRows(Node page) => OverlayWorld.Find(page, Names).Children.ToList();

    private static string View(DebugPageTable page) => page.text_valueData!.Text;

    private static void ChooseTable(OverlayWorld world, DebugPageTable page, string name)
    {
        world.Click(NameRows(page.Node).Single(r => OverlayWorld.TextOf(r) == name));
        world.Frame();
    }

    /// <summary>
    /// Looks only among the rows laid out at the moment, so the id must be in view without
    /// scrolling.
    /// </summary>
    private static void ChooseId(OverlayWorld world, DebugPageTable page, string id)
    {
        var row = page.scrollHandle!.lVisiableItemNodes.Select(n => n.GetComponent<TableScrollItemNode>()!).Single(n => n.text_content!.Text == id);
        world.Click(row.Node);
    }

    [Fact]
    public void Tables_come_in_load_order_with_the_settings_last_once_they_have_loaded()
    {
        using var world = new OverlayWorld();
        // Created directly, since OverlayWorld.Open runs two frames and the state after one frame,
        // with no names yet, is checked here.
        var page = DebugComp_Base.Init<DebugPageTable>(world.Canvas);
        world.Frame();
        Assert.Empty(NameRows(page.Node));
        world.Frame(2);
        var names = NameRows(page.Node).Select(OverlayWorld.TextOf).ToList();
        Assert.Equal([.. vorn.config.dData!.dTables.Keys, "LoadConfig"], names);

        page.OnBtnClose();
        world.Frame();
        var again = world.Open<DebugPageTable>();
        // Opening a second page must not add a second LoadConfig entry.
        Assert.Single(NameRows(again.Node), r => OverlayWorld.TextOf(r) == "LoadConfig");
    }

    [Fact]
    public void A_table_keyed_by_numbers_lists_decimal_ids_and_shows_the_chosen_row()
    {
        using var world = new OverlayWorld();
        var page = world.Open<DebugPageTable>();
        ChooseTable(world, page, "TbLevel");
        var first = vorn.config.dData!.TbLevel.DataList[0];
        Assert.Equal(vorn.config.dData.TbLevel.DataList.Count, page.scrollDataHandle!.lAllItemData.Count);

        // Ids are listed as culture-independent decimal text, so the number is formatted the same
        // way.
        ChooseId(world, page, first.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.StartsWith("{\n", View(page), StringComparison.Ordinal);
        Assert.Contains($"\"id\": {first.id}", View(page), StringComparison.Ordinal);

        // Clicking the chosen row switches its toggle off, but the text stays on view.
        var row = page.scrollHandle!.lVisiableItemNodes.Select(n => n.GetComponent<TableScrollItemNode>()!).Single(n => n.toggle!.IsOn);
        world.Click(row.Node);
        Assert.False(row.toggle!.IsOn);
        Assert.Contains($"\"id\": {first.id}", View(page), StringComparison.Ordinal);

        // Another table resets the choice: the view is empty and the index is -1, meaning no row.
        ChooseTable(world, page, "TbShop");
        Assert.Equal(string.Empty, View(page));
        Assert.Equal(-1, page.curSelectedTableIdIndex);
    }

    [Fact]
    public void The_settings_pseudo_table_shows_each_asset_with_its_keys_masked()
    {
        // Replaces the shipped settings file after it is copied and before the framework starts,
        // so the loaded asset holds these values.
        using var world = new OverlayWorld(assets => File.WriteAllText(Path.Combine(assets, "config", "AdKeyConfig.json"),
            """{ "App_Name": "Vorn", "GA_SecretKey": "0123456789abcdef0123456789abcdef01234567" }"""));
        var page = world.Open<DebugPageTable>();
        ChooseTable(world, page, "LoadConfig");
        var ids = page.scrollDataHandle!.lAllItemData.Cast<TableScrollItemData>().Select(d => d.sTableId).ToList();
        Assert.Contains("AdKeyConfig", ids);
        Assert.Contains("SDKConfig", ids);

        ChooseId(world, page, "AdKeyConfig");
        Assert.Contains("\"App_Name\": \"Vorn\"", View(page), StringComparison.Ordinal);
        // The 40-character key shows as 36 stars and its last four characters.
        Assert.Contains("\"GA_SecretKey\": \"************************************4567\"", View(page), StringComparison.Ordinal);
    }
}
