/*
 * Drives the NotifyAddInsList window in a simulated game and checks what it lists, how its cells
 * are laid out and when a click may close it. Give hands items to the ins module, runs the world
 * until the window is available and returns its logic. The tests then step frames, click nodes and
 * read the window's state, or wait for Window to return null once it has closed.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Services.Features;

public class ItemListWindowTests
{
    /// <summary>
    /// Null while the window is not open, and also when its logic is of another type.
    /// </summary>
    private static NotifyAddInsList? Window() => FeatureWorld.Open("NotifyAddInsList")?.Logic as NotifyAddInsList;

    private static NotifyAddInsList Give(FeatureWorld world, List<cfg.ItemIdAndCount> items)
    {
        Assert.True(vorn.module.ins.AddByItemList(items, "NotifyAddInsList", null, false));
        world.RunUntil(() => Window() is { Available: true });
        return Window()!;
    }

    [Fact]
    public void Changes_of_one_item_show_as_one_cell_with_their_sum()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        var window = Give(world, [new("gem", 2), new("sword", 4), new("gem", 3)]);
        // The two gem entries, 2 and 3, merge into 5, and gem keeps the place of its first entry.
        Assert.Equal(["gem 5", "sword 4"], window.dShowItemInfo.Values.Select(e => $"{e.itemId} {e.count}"));
        Assert.Equal(["gem 5", "sword 4"], window.itemListShowComp!.lItem!.Select(e => $"{e.itemId} {e.count}"));
    }

    [Fact]
    public void Two_items_show_two_whole_cells_side_by_side()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        var window = Give(world, [new("gem", 2), new("sword", 4)]);
        world.Frame(60);
        world.Engine.Ui.ForceUpdate();

        var cells = window.itemListShowComp!.Node.Children.Where(c => c.ActiveInHierarchy).ToList();
        Assert.Equal(2, cells.Count);
        Assert.All(cells, c => Assert.Equal((1f, 1f), (c.LossyScale.X / window.Node.LossyScale.X, c.GetComponent<CanvasGroup>()!.Alpha)));
        // Side by side at the row's spacing: neither overlapping nor spread over the row's width.
        var spacing = window.itemListShowComp.Node.GetComponent<HorizontalLayout>()!.Spacing;
        // Dividing by the window's scale turns the distance into the units of the cell's size and
        // the row's spacing.
        var step = (cells[1].Position.X - cells[0].Position.X) / window.Node.LossyScale.X;
        Assert.Equal(cells[0].Rect!.Size.X + spacing, step, 1);
    }

    [Theory]
    [InlineData("BtnSure")]
    [InlineData("txt_tap")]
    public void A_click_closes_the_window_only_after_its_lock_which_game_time_runs_down(string where)
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        var window = Give(world, [new("gem", 1)]);
        // With game time stopped, 60 frames must not shorten the lock; once time runs again, 40
        // frames are enough.
        world.Engine.Time.TimeScale = 0f;
        world.Frame(60);
        world.Click(window.Node.FindDeep(where)!);
        Assert.True(window.Available);
        world.Engine.Time.TimeScale = 1f;
        world.Frame(40);
        world.Click(window.Node.FindDeep(where)!);
        world.RunUntil(() => Window() is null);
    }

    [Fact]
    public void A_second_showing_starts_from_an_empty_list_and_a_fresh_lock()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        var window = Give(world, [new("gem", 1)]);
        world.Frame(40);
        world.Click(window.Node.FindDeep("BtnSure")!);
        world.RunUntil(() => Window() is null);
        window = Give(world, [new("sword", 2)]);
        Assert.Equal(["sword 2"], window.dShowItemInfo.Values.Select(e => $"{e.itemId} {e.count}"));
        // The first showing had run its lock down before its click, so a value above 0.4 must have
        // been set anew.
        Assert.True(window._fCurClickHideTime > 0.4f);
    }
}
