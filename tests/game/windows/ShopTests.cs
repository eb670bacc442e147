/*
 * Opens the shop window in a running game, works it with clicks, drags and the wheel, and checks
 * the result both in the window and in the game state behind it. OpenShop gives a test the world
 * and the open shop, and Cell finds a skin's cell by id. The tests read gold from vorn.pay,
 * ownership and equipped skins from config_level.instance, and the selection from
 * map_manager.instance, so these are fetched only once a world runs. Frames are stepped between an
 * action and its check, since the window answers as frames pass.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

public sealed class ShopTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. WaitOpen also sits out the fade-in,
    /// so the shop takes clicks on return.
    /// </summary>
    private static (WindowWorld World, MyLayerShop Shop) OpenShop()
    {
        var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        vorn.window.ShowWindow("LayerShop", null, false);
        var shop = world.WaitOpen<MyLayerShop>("LayerShop");
        return (world, shop);
    }

    /// <summary>
    /// Single throws when no cell or more than one has the id, so each lookup also checks that the
    /// id is unique. Every cell must have its table by then.
    /// </summary>
    private static template_shop_render Cell(MyLayerShop shop, int id) =>
        shop.Node.GetComponentsInChildren<template_shop_render>().Single(c => c.table!.id == id);

    [Fact]
    public void Opening_the_shop_selects_the_equipped_skin_and_pages_hold_nine_nine_and_two_cells()
    {
        var (world, shop) = OpenShop();
        using var _ = world;
        Assert.Equal(1, map_manager.instance.shop_select_id);
        Assert.Equal(1, shop.cur_table!.id);
        Assert.True(shop.node_have!.ActiveSelf);
        Assert.False(shop.btn_money!.Interactable);
        // Twenty cells in all, counted page by page, so a cell placed on the wrong page fails even
        // when the total is right.
        Assert.Equal([9, 9, 2], new[] { shop.Screen0!, shop.Screen1!, shop.Screen2! }.Select(p => p.GetComponentsInChildren<template_shop_render>().Count));
        Assert.True(Cell(shop, 1).img_select!.ActiveSelf);
    }

    [Fact]
    public void While_the_grid_fills_a_cell_shows_no_picture_but_its_own_and_the_panel_no_price()
    {
        // OpenShop is not used here: its wait would run past the very frames this test has to
        // watch.
        var world = new WindowWorld();
        using var _ = world;
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        vorn.window.ShowWindow("LayerShop", null, false);
        // Every frame of the opening: which picture each cell draws, and whether the price panel shows.
        var drawn = new List<(template_shop_render Cell, Sprite? Sprite)>();
        var priceFrames = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            world.World.Frame();
            if (WindowWorld.Open<MyLayerShop>("LayerShop") is not { } shop)
            {
                continue;
            }
            priceFrames += shop.node_content!.ActiveSelf ? 1 : 0;
            // Keeps the sprite as it was in this frame beside its cell, so that it can be compared
            // with what the cell shows at the end.
            drawn.AddRange(shop.Node.GetComponentsInChildren<template_shop_render>()
                .Where(c => c.image_icon!.Enabled)
                .Select(c => (c, c.image_icon!.Sprite)));
        }

        // The equipped skin is owned, so the panel goes from nothing to "owned"; a locked cell never shows a skin.
        Assert.Equal(0, priceFrames);
        // Without this the two checks below would pass on an empty list.
        Assert.NotEmpty(drawn);
        // The cell is read now, after the last frame, so a picture that was swapped during the
        // opening fails. Two nulls would count as the same, hence the null check that follows.
        Assert.All(drawn, d => Assert.Same(d.Cell.image_icon!.Sprite, d.Sprite));
        Assert.All(drawn, d => Assert.NotNull(d.Sprite));
    }

    [Fact]
    public void Buying_spends_gold_owns_equips_and_saves_while_too_little_gold_or_no_selection_changes_nothing()
    {
        var (world, shop) = OpenShop();
        using var _ = world;
        var level = config_level.instance;
        var gold = vorn.pay.GetGold();

        world.Click(Cell(shop, 2).Node);
        world.World.Frame(2);
        Assert.Equal("250", shop.txt_money!.Text);
        // With the selection dropped after the price was shown, the buy click must leave the gold
        // and the owned list as they were.
        shop.reset();
        world.Click(shop.btn_money!.Node);
        Assert.Equal((gold, "101,1,"), (vorn.pay.GetGold(), level.have_skin_shop_id));

        shop.updateView();
        world.World.Frame(2);
        world.Click(Cell(shop, 2).Node);
        world.World.Frame(2);
        world.World.Wait(0.4f);
        world.Click(shop.btn_money!.Node);
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerNewItem"));
        // The price of 250 is taken once, id 2 is appended with its comma ("101,1," becomes
        // "101,1,2,"), and the skin is equipped without another click.
        Assert.Equal((gold - 250, "101,1,2,", 2), (vorn.pay.GetGold(), level.have_skin_shop_id, level.cur_cannon_skin));
        // Looks in the store, not the live object, so the purchase must already have been written.
        Assert.Contains("2,", world.Engine.Store!.GetString("VornCannon_config_level"));
        world.World.Frame(2);
        Assert.True(shop.node_have!.ActiveSelf);

        vorn.window.HideWindow("LayerNewItem");
        world.World.Frame(2);
        // Leaves exactly 100 gold whatever the balance was, too little for skin 102.
        vorn.pay.ReduceGold(vorn.pay.GetGold() - 100, null);
        world.World.Wait(0.5f);
        world.Click(shop, "toggle_ball");
        world.World.Frame(2);
        world.Click(Cell(shop, 102).Node);
        world.World.Frame(2);
        world.Click(shop.btn_money!.Node);
        world.World.Frame(2);
        Assert.True(WindowWorld.IsOpen("TipHint"));
        // The refused purchase leaves 100 gold, the same owned list and ball skin 101 still
        // equipped.
        Assert.Equal((100d, "101,1,2,", 101), (vorn.pay.GetGold(), level.have_skin_shop_id, level.cur_bullet_skin));
    }

    [Fact]
    public void Selecting_an_owned_skin_equips_it_and_a_locked_cell_keeps_the_selection()
    {
        var (world, shop) = OpenShop();
        using var _ = world;
        var level = config_level.instance;
        // Grants skin 2 without a purchase, in the list's own form: each id is followed by a
        // comma, the last one too.
        level.have_skin_shop_id = "101,1,2,";

        world.Click(Cell(shop, 2).Node);
        world.World.Frame(2);
        Assert.Equal(2, level.cur_cannon_skin);
        Assert.Contains("\"cur_cannon_skin\":2", world.Engine.Store!.GetString("VornCannon_config_level"));

        world.World.Wait(0.4f);
        world.Click(Cell(shop, 3).Node);
        world.World.Frame(2);
        // Skin 3 is locked, so its click only brings up the hint; the selected id and the panel's
        // table both stay at 2.
        Assert.Equal((2, 2), (map_manager.instance.shop_select_id, shop.cur_table!.id));
        Assert.True(Cell(shop, 2).img_select!.ActiveSelf);
        Assert.False(Cell(shop, 3).img_select!.ActiveSelf);
        Assert.True(WindowWorld.IsOpen("TipHint"));
    }

    [Fact]
    public void The_pages_turn_by_wheel_and_by_drag_and_settle_on_a_page()
    {
        var (world, shop) = OpenShop();
        using var _ = world;
        var pages = shop.Node.GetComponentInChildren<shop_pages>()!;
        var middle = world.ScreenCenter(shop.Screen0!.Parent!.Parent!);

        world.Engine.Input.Enqueue(InputEvent.Scroll(middle, new Vector2(0, -1)));
        world.World.Wait(1f);
        Assert.Equal(1, pages.Page);
        // Three pages give two steps, so page p rests at p / 2: page 1 at 0.5 and page 2 at 1. The
        // second of waiting lets the movement end first.
        Assert.Equal(0.5f, pages.scroll!.HorizontalNormalizedPosition, 0.01f);

        world.World.Drag(middle, new Vector2(-180, 0));
        world.World.Wait(1f);
        Assert.Equal(2, pages.Page);
        Assert.Equal(1f, pages.scroll.HorizontalNormalizedPosition, 0.01f);

        // Starts on the last page and must settle there again, back at position 1.
        world.World.Drag(middle, new Vector2(40, 0), steps: 20);
        world.World.Wait(1f);
        Assert.Equal(2, pages.Page);
        Assert.Equal(1f, pages.scroll.HorizontalNormalizedPosition, 0.01f);
    }
}
