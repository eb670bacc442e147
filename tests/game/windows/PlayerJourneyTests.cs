/*
 * Plays one long session from an empty store, then builds a second world on the same store to see
 * what was kept. The steps of the journey build on one another: gold, owned skins, triple shots
 * left and the number of starts carry over, so moving or dropping a step changes the numbers
 * checked later. WinLevel does the playing by repeating WaitForCannon and FireOnce until IsWon,
 * while ScrollTo and Card pick a level from the menu. Input goes through clicks and scripted aim,
 * and the singletons are read only to check results and to time the waits.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

/// <summary>A player who only taps, drags and waits (reading the scene to aim) goes through the game's screens.</summary>
public sealed class PlayerJourneyTests
{
    [Fact]
    public void From_a_fresh_install_through_wins_shop_loan_and_triple_shot_to_a_restart_that_finds_it_all_kept()
    {
        // Created outside both worlds so that it outlives the first one and hands its contents to
        // the second.
        var store = KeyValueStore.InMemory();
        using (var world = new WindowWorld(store))
        {
            // A fresh install starts level 1 by itself, with the aiming hint up.
            var game = world.WaitOpen<MyLayerGame>("LayerGame");
            Assert.True(game.guide_node!.ActiveSelf);
            WinLevel(world);
            Assert.False(game.guide_node.ActiveSelf);

            // Level 1 rewards cannon 2: the new-skin pop-up goes away with a tap, then collect.
            var item = world.WaitOpen<MyLayerNewItem>("LayerNewItem");
            world.Click(WindowWorld.Find(item, "panel"));
            world.Collect();
            var level = config_level.instance;
            Assert.Equal((2, 2, 620d), (level.unlock_level, level.cur_cannon_skin, vorn.pay.GetGold()));

            // The shop: the bullet tab, the beach ball, buy; the new-skin pop-up; back to the menu.
            var menu = WindowWorld.Open<MyLayerMain>("LayerMain")!;
            world.Click(menu, "btn_shop");
            var shop = world.WaitOpen<MyLayerShop>("LayerShop");
            world.Click(shop, "toggle_ball");
            world.World.Wait(0.4f);
            // Tiles are found by table id, and Single throws unless exactly one matches, so the
            // bullet tab must have filled in by now.
            world.Click(shop.Node.GetComponentsInChildren<template_shop_render>().Single(c => c.table!.id == 102).Node);
            world.World.Wait(0.4f);
            world.Click(shop.btn_money!.Node);
            item = world.WaitOpen<MyLayerNewItem>("LayerNewItem");
            world.Click(item, "btn_again");
            world.World.Wait(0.5f);
            world.Click(shop, "btn_return");
            world.World.RunUntil(() => !WindowWorld.IsOpen("LayerShop"));
            // The beach ball cost 250: 620 before, 370 after.
            Assert.Equal((102, 370d), (level.cur_bullet_skin, vorn.pay.GetGold()));

            // The triple shot for a video, then level 1 again from its card: three balls a shot; a reset mid-level.
            world.Click(menu, "btn_three");
            WindowWorld.VideoEnds(true);
            world.World.Wait(0.6f);
            Assert.Equal(2, map_manager.instance.three_cannon);
            ScrollTo(world, menu, 1);
            world.Click(Card(menu, 1).Node);
            game = world.WaitOpen<MyLayerGame>("LayerGame");
            WaitForCannon(world);
            FireOnce(world);
            // Counted straight after one shot, before the balls have had time to go.
            Assert.Equal(3, map_manager.instance.bullet_content!.GetComponentsInChildren<prefab_bullet>().Count);
            world.World.Wait(0.5f);
            world.Click(game, "btn_reset");
            // No frame is awaited here: the click on reset itself must have cleared the balls.
            Assert.Empty(map_manager.instance.bullet_content!.GetComponentsInChildren<prefab_bullet>());
            // Winning may begin only on the rebuilt map, at its first floor and with play running.
            world.World.RunUntil(() => prefab_map.instance is { cur_index_id: 1 } && map_manager.instance.bGameing);
            WinLevel(world);
            world.Collect();
            // The won level used up one of the two triple shots; the reset before it used none.
            Assert.Equal(1, map_manager.instance.three_cannon);

            // The third start offers a loan: take it, win with it, keep it for a video.
            menu = WindowWorld.Open<MyLayerMain>("LayerMain")!;
            ScrollTo(world, menu, 1);
            world.Click(Card(menu, 1).Node);
            var offer = world.WaitOpen<MyLayerWeaponTrial>("LayerWeaponTrial");
            // The triple-shot half of the offer stays hidden here, with one triple shot still
            // left.
            Assert.False(offer.dialog_three!.ActiveSelf);
            // The game chooses the skin, so its id is noted before the click closes the offer, for
            // the loan and ownership checks further on.
            var lent = offer.id;
            world.Click(offer, "btn_again");
            world.WaitOpen<MyLayerGame>("LayerGame");
            Assert.Equal(lent, TrialData.instance.cur_trial_id);
            WinLevel(world);
            var keep = world.WaitOpen<MyLayerWeapondFree>("LayerWeapondFree");
            world.Click(keep, "btn_adFree");
            WindowWorld.VideoEnds(true);
            world.Collect();
            Assert.True(level.IsOwned(lent));
            Assert.Equal(0, TrialData.instance.cur_trial_id);

            // One more start, then home from the settings.
            world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start");
            game = world.WaitOpen<MyLayerGame>("LayerGame");
            world.Click(game, "BtnSettings");
            var settings = world.WaitOpen<MyNotifySettings>("NotifySettings");
            world.Click(settings, "btn_home");
            world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain") && !WindowWorld.IsOpen("LayerGame"));
            world.World.AssertClean();
        }

        // Read after the first world is disposed, so whatever it wrote on its way out is included.
        // The second world must leave this text unchanged by merely starting.
        var saved = store.GetString("VornCannon_config_level");
        using (var restarted = new WindowWorld(store))
        {
            restarted.WaitOpen<MyLayerMain>("LayerMain");
            restarted.World.Wait(0.5f);
            // A store with progress in it leads to the menu; the half second before this gives a
            // level that wrongly starts by itself time to show up.
            Assert.False(WindowWorld.IsOpen("LayerGame"));
            var level = config_level.instance;
            Assert.Equal(saved, store.GetString("VornCannon_config_level"));
            Assert.Equal(2, level.unlock_level);
            Assert.True(level.IsOwned(2) && level.IsOwned(102));
            Assert.Equal(1, vorn.localStorage.GetObject<int>(local_key.guide_index, 0, false));
            // 370 left after the shop plus two more wins of level 1 at 120 each, 610 in all.
            Assert.Equal(370d + 120 + 120, vorn.pay.GetGold());
            Assert.Equal((0, 0), (map_manager.instance.three_cannon, TrialData.instance.cur_trial_id));
        }
    }

    // As a player scrolls the stage list: the card of the level at the top (the highest level is item 0).
    private static void ScrollTo(WindowWorld world, MyLayerMain menu, int level)
    {
        var list = menu.Node.GetComponentInChildren<ListView>()!;
        // Items run from the highest level down: in a list of 50, level 1 is item 49 and level 50
        // is item 0.
        list.scrollByItemIndex(list.totalItemCount - level);
        world.World.Frame(2);
    }

    /// <summary>
    /// Cards that aren't visible are passed over, and Single throws if the level has no visible
    /// card, so ScrollTo has to come first.
    /// </summary>
    private static template_stage_render Card(MyLayerMain menu, int level) =>
        menu.Node.GetComponentsInChildren<template_stage_render>().Single(c => c.Node.ActiveInHierarchy && c.iLevel == level);

    private static void WaitForCannon(WindowWorld world)
    {
        // All of this must hold in the same frame. The distance matters because a cannon at rest
        // may still be standing at the previous floor, about to move; a shot aimed then would go
        // out from the wrong place.
        world.World.RunUntil(() => prefab_map.instance is { } map && CurrentFloor(map) is { } floor && map_manager.instance.bGameing
            && prefab_cannon.instance is { bMoveing: false, bRorate: false } cannon
            && Vector3.Distance(cannon.Node.Position, floor.cannon_position!.Position) < 0.2f);
    }

    /// <summary>
    /// Gives null when no active floor carries the map's current id, which WaitForCannon takes as a
    /// reason to keep waiting.
    /// </summary>
    private static prefab_floor? CurrentFloor(prefab_map map) =>
        map.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == map.cur_index_id);

    private static void FireOnce(WindowWorld world)
    {
        // Relies on a preceding WaitForCannon: without a map or a current floor this throws.
        var floor = CurrentFloor(prefab_map.instance!)!;
        if (NextTarget(floor) is { } target)
        {
            ScriptedAim.FireAt(world.World, ScriptedAim.AimPoint(target));
        }
    }

    // Aims at what still stands on the current floor until the level is won.
    private static void WinLevel(WindowWorld world)
    {
        // IsWon is asked before waiting for the cannon, because a won level has bGameing off and
        // the wait could then not be met. Forty shots bound the loop, so a level that can't be won
        // fails at the assert instead of hanging.
        for (var shots = 0; shots < 40 && !IsWon(); shots++)
        {
            WaitForCannon(world);
            FireOnce(world);
            // Leaves the shot time to hit and topple things, so the next target is chosen from
            // what still stands.
            world.World.Wait(1.2f);
        }
        Assert.True(IsWon(), "level not won");
    }

    /// <summary>
    /// Stopped play alone isn't a win; the map must also be at its last floor, as when sub is 3 and
    /// cur_index_id is 3.
    /// </summary>
    private static bool IsWon() => prefab_map.instance is { table: { } table } map && map.cur_index_id == table.sub && !map_manager.instance.bGameing;

    /// <summary>
    /// Standing items come first, in list order. The chest counts only once they are all down and
    /// while it is shown and unbroken; null means there is nothing to shoot at.
    /// </summary>
    private static iPrefab_item? NextTarget(prefab_floor floor)
    {
        if (floor.list_item!.FirstOrDefault(i => !i.IsDie()) is { } alive)
        {
            return alive;
        }
        var chest = floor.item_content!.GetComponentInChildren<prefab_rewaradBox>();
        return chest is { bShowView: true, bDie: false } ? chest : null;
    }
}
