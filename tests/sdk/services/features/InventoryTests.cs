/*
 * Checks the inventory behind vorn.module.ins: seeding from the tables, stacking within limits,
 * cutting, money items backed by the wallet, the ads switch and list adds that open a window. Each
 * test builds its assets from InventoryTables, starts a FeatureWorld over them and compares
 * returned values, stored counts and the events that Listen collects. Money is committed by the
 * wallet after its animation, so those tests run frames before reading the new balance.
 */
using Vorn;
using Vorn.Engine;
using VornParam;

namespace VornSDK.Tests.Services.Features;

public class InventoryTests
{
    /// <summary>
    /// Casts to the concrete module to reach Data and expand. It is looked up on each use, so it
    /// follows a restart to the new world.
    /// </summary>
    private static InsModule Ins => (InsModule)vorn.module.ins;

    /// <summary>
    /// Writes a change map as "instance:change/current" in map order; a null map gives an empty
    /// string.
    /// </summary>
    private static string Records(Dictionary<string, InsChangeInfo>? map) =>
        map is null ? "" : string.Join(" ", map.Values.Select(i => $"{i.insId}:{i.changeCount}/{i.curCount}"));

    /// <summary>
    /// Subscribes to the current world's module, so it is called after the world is created. The
    /// text is made as the event arrives, so later changes to the map do not alter it.
    /// </summary>
    private static List<string> Listen()
    {
        var seen = new List<string>();
        vorn.module.ins.InsAddChangeEventHandler += e => seen.Add($"add {e.itemId} {e.count} [{Records(e.dChangeInsInfo)}]");
        vorn.module.ins.InsCutChangeEvenHandler += e => seen.Add($"cut {e.itemId} {e.count} [{Records(e.dChangeInsInfo)}]");
        return seen;
    }

    [Fact]
    public void Seeding_runs_once_per_row_and_the_inventory_keeps_its_order_and_counts_across_a_restart()
    {
        using var assets = InventoryTables.Assets();
        var store = KeyValueStore.InMemory();
        using (new FeatureWorld(assets, store))
        {
            Assert.Equal(["sys_gold", "sys_closeAd", "A"], Ins.Data.dInstance.Keys);
            Assert.Equal(["sys_gold", "sys_closeAd", "A"], Ins.Data.lInitInfo);
            // The counter supplies the number in "auto_" ids and starts at 1000; the seeded rows
            // have not used it up.
            Assert.Equal(1000, Ins.Data.iNonDuplicateID);
            Assert.True(vorn.module.ins.AddByItemId("sword", 4, null));
            Assert.True(vorn.module.ins.AddByItemId("gem", 4, null));
            Assert.True(vorn.module.ins.CutByItemId("gem", 5, null));
            // Of 4 gems, 2 fill A and 2 go to auto_1001. The cut of 5 then empties A first, which
            // leaves auto_1001 with its 2. The two sys_ rows do not appear in this list.
            Assert.Equal(["auto_1000:4", "auto_1001:2"], vorn.module.ins.GetAll(false).Select(i => $"{i.id}:{i.count}"));
        }
        Assert.Contains("\"auto_1001\"", store.GetString("A_InsModuleData"));
        using (new FeatureWorld(assets, store))
        {
            // A was used up and deleted: it is not seeded again; the others keep their place after the removal.
            Assert.Equal(["auto_1000:4", "auto_1001:2"], vorn.module.ins.GetAll(false).Select(i => $"{i.id}:{i.count}"));
            // The counter is stored as well, so ids made after a restart cannot repeat those
            // already in the store.
            Assert.Equal(1002, Ins.Data.iNonDuplicateID);
            Assert.True(vorn.module.ins.AddByItemId("sword", 1, null));
            Assert.Equal(5, vorn.module.ins.GetCountByItemId("sword"));
        }
    }

    [Fact]
    public void Adds_top_up_stacks_then_make_new_ones_and_drop_what_the_limits_leave_no_room_for()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        var seen = Listen();
        Assert.True(vorn.module.ins.AddByItemId("gem", 6, "u"));
        Assert.True(vorn.module.ins.AddByItemId("gem", 10, null));
        // The first add puts 2 into A and 4 into a new stack. The second finds room for 1, yet
        // still returns true and reports the 10 asked for; the map shows what really went in.
        Assert.Equal(["add gem 6 [A:2/5 auto_1000:4/4]", "add gem 10 [auto_1000:1/5]"], seen);
        Assert.Equal(10, vorn.module.ins.GetCountByItemId("gem"));
        Assert.Equal(0, vorn.module.ins.GetCanAddCount("gem"));
        Assert.False(vorn.module.ins.AddByItemId("gem", 1, null));
        Assert.False(vorn.module.ins.AddByItemId("locked", 1, null));
        Assert.True(world.Logged("vorn.ins AddByItemId iCount == 0 sItemId:locked,iCount:1 , Can MaxCount"));
        // The refused adds raise no event.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void An_unlimited_stack_takes_every_add()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        Assert.True(vorn.module.ins.AddByItemId("sword", 7, null));
        Assert.True(vorn.module.ins.AddByItemId("sword", 7, null));
        Assert.Equal(["auto_1000:14"], vorn.module.ins.GetListByItemId("sword").Select(i => $"{i.id}:{i.count}"));
        // Here -1 means that there is no limit, not that there is no room.
        Assert.Equal(-1, vorn.module.ins.GetCanAddCount("sword"));
    }

    [Fact]
    public void A_cut_takes_stacks_in_order_and_deletes_the_emptied_ones_and_a_shortfall_changes_nothing()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        vorn.module.ins.AddByItemId("gem", 5, null);
        Assert.Equal(["A:5", "auto_1000:3"], vorn.module.ins.GetListByItemId("gem").Select(i => $"{i.id}:{i.count}"));
        var seen = Listen();
        Assert.False(vorn.module.ins.CutByItemId("gem", 9, null));
        // The shortfall opens its tip as a window, which takes some frames to appear.
        world.RunUntil(() => FeatureWorld.TipText() is not null);
        Assert.Equal("Not enough Not enough", FeatureWorld.TipText());
        Assert.Empty(seen);
        Assert.True(vorn.module.ins.CutByItemId("gem", 6, null));
        // Emptying A deletes it, and that raises an event of its own with count 0 before the one
        // for the whole cut. The change shown for each stack is 0 in both, so the amount has to be
        // taken from the event's count of -6.
        Assert.Equal(["cut gem 0 [A:0/0]", "cut gem -6 [A:0/0 auto_1000:0/2]"], seen);
        Assert.Equal(["auto_1000:2"], vorn.module.ins.GetListByItemId("gem").Select(i => $"{i.id}:{i.count}"));
        Assert.False(vorn.module.ins.Delete("sys_gold", null));
        Assert.False(vorn.module.ins.Delete("missing", null));
    }

    [Fact]
    public void Money_goes_through_the_wallet_and_its_balance_counts_once_however_many_instances_stand_for_it()
    {
        // Turns the gem row into a second gold instance, so two instances stand for the same
        // wallet balance.
        using var assets = InventoryTables.Assets(InventoryTables.Instances.Replace("\"A\", \"itemId\": \"gem\"", "\"G2\", \"itemId\": \"gold\""));
        using var world = new FeatureWorld(assets);
        var seen = Listen();
        Assert.True(vorn.module.ins.AddByItemId("coin_bag", 100, null));
        // The event comes before the wallet commits, so it shows the old balance of 500 next to
        // the change of 100.
        Assert.Equal(["add coin_bag 100 [sys_gold:100/500]"], seen);
        world.Frame(30);
        Assert.Equal(600, vorn.pay.GetGold());
        // coin_bag has the type gold, so it counts the wallet too, and as 600 rather than 1200 for
        // the two instances.
        Assert.Equal(600, vorn.module.ins.GetCountByItemId("coin_bag"));
        Assert.Equal(600, vorn.module.ins.GetCanCutCount("gold"));
        Assert.Equal([600d, 600d], vorn.module.ins.GetListByItemId("coin_bag").Select(i => i.count));

        Assert.False(vorn.module.ins.CutByItemId("gold", 1000, null));
        world.RunUntil(() => FeatureWorld.TipText() is not null);
        Assert.Equal("Not enough gold", FeatureWorld.TipText());
        Assert.Empty(Ins.expand.CutByItemId("gold", 1000, null));
        Assert.True(vorn.module.ins.CutByItemId("gold", 600, null));
        Assert.Equal(0, vorn.pay.GetGold());
        // For money the record does show the amount cut, as a positive 600, while the event's
        // count is negative.
        Assert.Equal(["add coin_bag 100 [sys_gold:100/500]", "cut gold -600 [sys_gold:600/0]"], seen);
    }

    /// <summary>
    /// The tip goes by item type: gold and diamond have their own texts, and the ads switch refuses
    /// without showing one.
    /// </summary>
    [Theory]
    [InlineData("gold", 1e6, "Not enough gold")]
    [InlineData("diamond", 1, "Not enough diamonds")]
    [InlineData("no_ads", 2, null)]
    public void A_shortfall_shows_the_tip_of_the_item_type(string item, double count, string? tip)
    {
        using var assets = InventoryTables.Assets(InventoryTables.Instances.Replace("\"A\", \"itemId\": \"gem\"", "\"D\", \"itemId\": \"diamond\""));
        using var world = new FeatureWorld(assets);
        Assert.False(vorn.module.ins.CutByItemId(item, count, null));
        world.Frame(30);
        Assert.Equal(tip, FeatureWorld.TipText());
    }

    [Fact]
    public void The_ads_switch_item_turns_ads_off_and_on()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        Assert.True(vorn.module.ins.AddByItemId("no_ads", 1, null));
        // Holding one of the item means ads are off; cutting it back to 0 turns them on again.
        Assert.False(vorn.ad.IsEnableAd());
        Assert.Equal(1, vorn.module.ins.Get("sys_closeAd")!.count);
        Assert.True(vorn.module.ins.CutByItemId("no_ads", 1, null));
        Assert.True(vorn.ad.IsEnableAd());
        Assert.Equal(0, vorn.module.ins.Get("sys_closeAd")!.count);
    }

    [Fact]
    public void A_list_add_merges_its_changes_and_opens_the_window_after_the_last_money_commit()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        var done = 0;
        List<cfg.ItemIdAndCount> list = [new("gem", 1), new("coin_bag", 50), new("gem", 1)];
        vorn.module.ins.AddByItemList(list, () => done++, "InsProbe", "other", false);
        world.Frame();
        // The gems need no wait, but the 50 gold is still animating, so neither the action nor the
        // window has come yet.
        Assert.Equal(0, done);
        Assert.Null(FeatureWorld.Open("InsProbe"));
        InsProbe.Shown = "";
        world.RunUntil(() => FeatureWorld.Open("InsProbe") is not null);
        Assert.Equal(1, done);
        Assert.Equal("other", FeatureWorld.Open("InsProbe")!.OtherData);
        // The two gem adds are merged into one record, 3 + 1 + 1 = 5 less the one that is still to
        // be explained by the stack: the change is 2 and the current count shown is 4.
        Assert.Equal("A:2/4 sys_gold:50/550", InsProbe.Shown);
    }

    [Fact]
    public void A_list_add_at_once_keeps_each_single_change_and_a_list_naming_an_unknown_item_changes_nothing()
    {
        using var assets = InventoryTables.Assets();
        using var world = new FeatureWorld(assets);
        // The unknown id makes the call throw before the sword ahead of it in the list is added,
        // so a bad list leaves no partial result.
        Assert.Throws<KeyNotFoundException>(() => vorn.module.ins.AddByItemList([new("sword", 1), new("nothing", 1)], "InsProbe", null, false));
        Assert.Empty(vorn.module.ins.GetListByItemId("sword"));
        Assert.True(vorn.module.ins.AddByItemList([new("gem", 1), new("sword", 2), new("gem", 1)], "InsProbe", null, false));
        InsProbe.Shown = "";
        world.RunUntil(() => FeatureWorld.Open("InsProbe") is not null);
        Assert.Equal("A:2/4 auto_1000:2/2", InsProbe.Shown);
        // A is the first record in the map, so Singles holds its two separate adds of 1, which the
        // merged change of 2 no longer shows.
        Assert.Equal([1d, 1d], InsProbe.Singles);
    }
}
