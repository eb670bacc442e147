/*
 * Checks how an item cell, and a row of such cells, turn item ids and counts into texts, icons,
 * stars and child nodes. Each test builds its own headless stage, whose table files get extra rows
 * before start-up, and shows a cell through the prefab service or feeds a row component. It then
 * runs frames or game seconds and reads the nodes back. Where a test runs no frame between a call
 * and its assertion, the result has to be there when the call returns.
 */
using System.Numerics;
using Vorn;
using Vorn.Comp;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class ItemDisplayTests
{
    /// <summary>
    /// The rows go in through prepare, because WidgetStage calls it before World.Start and AddRow
    /// rewrites the table's JSON file. The items differ in what they can show: "gem" has an image
    /// and quality 2, "plain" has neither, and "statue" has a model.
    /// </summary>
    private static WidgetStage Stage() => new(
        templates: new Dictionary<string, string> { ["prefab/test/model"] = """{ "name": "model", "components": [ { "type": "UiRect" } ] }""" },
        prepare: w =>
        {
            WidgetStage.AddRow(w, "tbmoduleitem", """{ "id": "gem", "type": "prop", "nameLangId": "NoEnough", "desLangId": "-", "insLimit": 1, "stackLimit": 99, "imgId": "p01", "prefabId": "-", "tableName": "-", "tableId": "-", "quality": 2 }""");
            WidgetStage.AddRow(w, "tbmoduleitem", """{ "id": "plain", "type": "prop", "nameLangId": "-", "desLangId": "-", "insLimit": 1, "stackLimit": 99, "imgId": "-", "prefabId": "-", "tableName": "-", "tableId": "-", "quality": 0 }""");
            WidgetStage.AddRow(w, "tbmoduleitem", """{ "id": "statue", "type": "prop", "nameLangId": "-", "desLangId": "-", "insLimit": 1, "stackLimit": 99, "imgId": "-", "prefabId": "test_model", "tableName": "-", "tableId": "-", "quality": 1 }""");
            // Three strings form a chain and must change together: the statue's prefabId, this
            // row's id, and this row's path, which is the key of the template given above.
            WidgetStage.AddRow(w, "tbprefab", """{ "id": "test_model", "path": "prefab/test/model", "customClassName": "Vorn.Entity", "des": "test model" }""");
        });

    /// <summary>
    /// The cast lets a null result through, so a failed show surfaces only where a test first uses
    /// the cell.
    /// </summary>
    private static InsItemShowRender Cell(WidgetStage stage, string itemId, double count, Node? parent = null) =>
        (InsItemShowRender)vorn.prefab.ShowPrefabSync("InsItemShowRender", parent ?? stage.Root, new cfg.ItemIdAndCount(itemId, count), null)!;

    [Fact]
    public void A_cell_shows_its_item_name_quality_stars_and_money_count()
    {
        using var stage = Stage();
        var cell = Cell(stage, "gem", 1234567);
        stage.Frame(3);

        Assert.Equal("1.23M", cell.textItemCount!.Text);
        Assert.Equal(vorn.language.Get("NoEnough"), cell.textItemName!.Text);
        Assert.Equal(string.Empty, cell.textItemDes!.Text);
        Assert.NotNull(cell.imgIcon!.Sprite);
        // Quality 2 is checked in two places: two star children, and level 2 on the background
        // sprite.
        Assert.Equal(2, cell.starComp!.Node.Children.Count(c => c.Name.StartsWith("star", StringComparison.Ordinal)));
        Assert.Equal(2, cell.imgItemBg!.Node.GetComponent<RenderLevelSprite>()!.iCurLv);

        // A count of zero leaves the text empty instead of showing "0".
        cell.SetData("gem", 0);
        Assert.Equal(string.Empty, cell.textItemCount.Text);
    }

    [Fact]
    public void A_reset_cell_draws_its_former_item_again_and_a_changed_count_of_the_same_item_shows()
    {
        using var stage = Stage();
        var cell = Cell(stage, "gem", 5);
        stage.Frame(2);

        // The id stays the same and only the count differs, so a cell that skips an unchanged id
        // would still show 5 here.
        cell.SetData("gem", 7);
        Assert.Equal("7", cell.textItemCount!.Text);

        // The reset must also forget the id: showing "gem" again has to bring the icon back,
        // although it is the item shown before.
        cell.SetData(null);
        Assert.False(cell.imgIcon!.Node.ActiveSelf);
        cell.SetData("gem", 5);
        stage.Frame(2);
        Assert.True(cell.imgIcon.Node.ActiveSelf);
        Assert.NotNull(cell.imgIcon.Sprite);
        Assert.Equal("5", cell.textItemCount.Text);
    }

    [Fact]
    public void An_item_without_an_icon_does_not_keep_the_previous_icon()
    {
        using var stage = Stage();
        var cell = Cell(stage, "gem", 1);
        stage.Frame(2);
        Assert.NotNull(cell.imgIcon!.Sprite);

        cell.SetData("plain", 1);

        // No frame runs after SetData, so the old sprite must be dropped inside that call.
        Assert.Null(cell.imgIcon.Sprite);
        Assert.Equal(0, cell.imgItemBg!.Node.GetComponent<RenderLevelSprite>()!.iCurLv);
    }

    [Fact]
    public void Unknown_items_reset_the_cell_and_other_user_data_is_reported()
    {
        using var stage = Stage();
        var cell = Cell(stage, "gem", 3);
        stage.Frame(2);

        cell.SetData("nothing_like_it", 3);
        Assert.Equal(string.Empty, cell.textItemCount!.Text);
        Assert.Null(cell.dBeanTable);

        // OnShow receives untyped user data; anything but an ItemIdAndCount is logged together
        // with its value.
        cell.OnShow(42);
        Assert.True(stage.World.Logged("InsItemShowRender OnShow param userData is 42 - not ItemIdAndCount"));
    }

    [Fact]
    public void A_model_cell_shows_the_row_template_under_its_model_node()
    {
        using var stage = Stage();
        // Starts with an item that has no model, so the child found later can only come from the
        // SetData that follows the change of sType.
        var cell = Cell(stage, "plain", 1);
        cell.sType = RenderGridType.Prefab;
        cell.SetData("statue", 1);
        // The model may need some frames to arrive, so the test waits for a child instead of
        // counting frames.
        stage.World.RunUntil(() => cell.nodePrefab!.ChildCount > 0);

        Assert.Equal("model", cell.nodePrefab!.GetChild(0).Name.Replace("(Clone)", "", StringComparison.Ordinal));
        Assert.False(cell.imgIcon!.Node.ActiveSelf);

        cell.SetData(null);
        stage.Frame(2);
        // The model may stay as a child after a reset, as long as it is not visible.
        Assert.DoesNotContain(cell.nodePrefab.Children, c => c.ActiveInHierarchy);
    }

    /// <summary>
    /// Content stays inactive until _rectItemContent is set, so the row component first becomes
    /// active with that field filled. The returned content node is the parent of the cells.
    /// </summary>
    private static (ItemListShowComp Row, Node Content) Row(WidgetStage stage, float parentWidth)
    {
        var parent = stage.Add("area", size: new Vector2(parentWidth, 300));
        var content = stage.Add("content", parent, size: new Vector2(parentWidth, 260));
        content.SetActive(false);
        content.AddComponent<HorizontalLayout>().Spacing = 20;
        var row = content.AddComponent<ItemListShowComp>();
        row._rectItemContent = content.Rect;
        content.SetActive(true);
        stage.Frame();
        return (row, content);
    }

    [Fact]
    public void A_row_makes_its_cells_one_interval_apart_on_game_time()
    {
        using var stage = Stage();
        var (row, content) = Row(stage, 600);
        // With game time stopped, thirty frames bring only the first cell: that one needs no wait,
        // the others do.
        stage.Engine.Time.TimeScale = 0f;

        row.SetData([new("gem", 1), new("gold", 100), new("diamond", 5)]);
        stage.Frame(30);
        Assert.Equal(1, content.Children.Count(c => c.ActiveSelf));

        stage.Engine.Time.TimeScale = 1f;
        // The second cell is missing after eight running frames and present after eleven, which
        // brackets the interval.
        stage.Frame(8);
        Assert.Equal(1, content.Children.Count(c => c.ActiveSelf));
        stage.Frame(3);
        Assert.Equal(2, content.Children.Count(c => c.ActiveSelf));
        stage.World.Seconds(0.2f);
        Assert.Equal(3, content.Children.Count(c => c.ActiveSelf));
        Assert.True(content.GetChild(0).GetComponent<ScaleAlphaAnim>()!.Enabled);

        // The gold cell goes from 100 to 300 while the other counts stay, so the factor applies to
        // gold alone. The wait comes before the texts are read.
        row.UpdateGoldCount(3);
        stage.World.Seconds(1.2f);
        var cells = content.Children.Select(c => c.GetComponent<InsItemShowRender>()!).ToList();
        Assert.Equal(["1", "300", "5"], cells.Select(c => c.textItemCount!.Text));

        row.ClearItemRender();
        stage.Frame();
        Assert.DoesNotContain(content.Children, c => c.ActiveSelf);
    }

    /// <summary>
    /// Two cells need 380 of the parent's 500 and get the centre pivot 0.5; three need 580, do not
    /// fit, and get pivot 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0f)]
    public void A_row_narrower_than_its_parent_is_centred(int items, float pivot)
    {
        using var stage = Stage();
        var (row, content) = Row(stage, 500);
        row.fInterval = 0f;

        // Cells are 180 wide with 20 between: two need 380, three 580.
        row.SetData([.. Enumerable.Range(0, items).Select(_ => new cfg.ItemIdAndCount("gem", 1))]);

        Assert.Equal(pivot, content.Rect!.Pivot.X);
    }

    [Fact]
    public void An_empty_row_is_reported_and_makes_nothing()
    {
        using var stage = Stage();
        var (row, content) = Row(stage, 500);
        row.SetData([]);
        stage.Frame(2);
        // The logged path is built from the node names given in Row and WidgetStage, so renaming
        // one of them breaks this check.
        Assert.True(stage.World.Logged("ItemListShow lItem.Count == 0  Path:StageCanvas/area/content"));
        Assert.Empty(content.Children);
    }
}
