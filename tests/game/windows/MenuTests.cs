/*
 * Drives the main menu by clicks and checks which level starts, how the stage list looks and
 * scrolls, and what the menu reports and offers. Most tests begin with AtMenu, which brings a new
 * world to the open menu at a chosen unlock level. They then click a button or a card, run frames
 * until the result shows, and read the shared config_level and map_manager instances or the
 * window's own nodes.
 */
using Vorn;

namespace VornCannon.Game.Tests.Windows;

public sealed class MenuTests
{
    /// <summary>
    /// The unlock level is set before LayerMain is shown, so the menu opens on that progress. A
    /// test that needs other state at opening must hide the menu and show it again.
    /// </summary>
    private static WindowWorld AtMenu(int unlock)
    {
        var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        config_level.instance.unlock_level = unlock;
        vorn.window.HideWindow("LayerGame");
        vorn.window.ShowWindow("LayerMain", null, false);
        world.WaitOpen<MyLayerMain>("LayerMain");
        return world;
    }

    /// <summary>
    /// At unlock 50 the level plays its own row: cur_level is 50 and iMaxLevel stays 0. At 51
    /// cur_level is a row from 16 to 49 while iMaxLevel holds 51, so GetShowLevel still gives 51.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 50, 0)]
    [InlineData(51, 16, 49, 51)]
    public void The_start_button_plays_the_unlocked_level_or_a_random_row_under_its_own_number(int unlock, int low, int high, int shown)
    {
        using var world = AtMenu(unlock);
        var menu = WindowWorld.Open<MyLayerMain>("LayerMain")!;
        world.Click(menu, "btn_start");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"));

        var level = config_level.instance;
        Assert.InRange(level.cur_level, low, high);
        Assert.Equal(shown, level.iMaxLevel);
        Assert.False(WindowWorld.IsOpen("LayerMain"));
        Assert.Equal(unlock, level.GetShowLevel());
    }

    [Fact]
    public void The_stage_list_shows_three_locked_cards_above_the_unlocked_level_and_a_locked_tap_only_tips()
    {
        using var world = AtMenu(1);
        world.World.Wait(0.5f);
        // Sorting by negated Y puts the highest card first, so with level 1 unlocked the order is
        // 4, 3, 2, 1 and the playable card is cards[3].
        var cards = WindowWorld.Open<MyLayerMain>("LayerMain")!.Node.GetComponentsInChildren<template_stage_render>()
            .Where(c => c.Node.ActiveInHierarchy).OrderBy(c => c.Node.Rect!.AnchoredPosition.Y * -1).ToList();

        Assert.Equal([4, 3, 2, 1], cards.Select(c => c.iLevel));
        Assert.All(cards.Take(3), c => Assert.Same(c.graySprite, c.image_stage!.Sprite));
        Assert.False(cards[3].image_pregress_bg!.ActiveSelf);
        Assert.Same(cards[3].yellowSprite, cards[3].image_stage!.Sprite);

        world.Click(cards[0].Node);
        world.World.Frame(2);
        Assert.True(WindowWorld.IsOpen("TipHint"));
        Assert.True(WindowWorld.IsOpen("LayerMain"));

        world.World.Wait(0.4f);
        world.Click(cards[3].Node);
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"));
        Assert.Equal((1, 0), (config_level.instance.cur_level, config_level.instance.iMaxLevel));
    }

    [Fact]
    public void A_card_beyond_the_table_plays_a_random_row_under_its_own_number_and_hints_from_another()
    {
        using var world = AtMenu(52);
        world.World.Wait(0.5f);
        var rows = vorn.config.dData!.TbLevel.DataList.Count;
        var cards = WindowWorld.Open<MyLayerMain>("LayerMain")!.Node.GetComponentsInChildren<template_stage_render>()
            .Where(c => c.Node.ActiveInHierarchy).ToList();
        // The row a card holds and the row it plays have different bounds: 2 to rows - 2 here, 3
        // to rows - 1 once the level has started.
        Assert.All(cards.Where(c => c.iLevel > rows), c => Assert.InRange(c.table!.id, 2, rows - 2));

        // Level 51 lies below the unlocked 52, so its card can be played; iMaxLevel keeps the 51
        // while cur_level names the borrowed row.
        world.Click(cards.Single(c => c.iLevel == 51).Node);
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"));
        Assert.InRange(config_level.instance.cur_level, 3, rows - 1);
        Assert.Equal(51, config_level.instance.iMaxLevel);
    }

    /// <summary>
    /// Each total is the current level plus three locked cards: 2 + 3 = 5 and 10 + 3 = 13. The
    /// short list stays at index 0; with 13 cards a new level moves the index from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, false)]
    [InlineData(13, 10, 1, false)]
    [InlineData(13, 10, 2, true)]
    public void The_list_scrolls_the_current_level_into_view(int total, int cur, int index, bool newLevel) =>
        Assert.Equal(index, node_stage_main.TopIndex(total, cur, newLevel));

    [Fact]
    public void A_triple_shot_video_hides_the_offer_until_the_triple_shot_is_used_up()
    {
        using var world = AtMenu(1);
        var menu = WindowWorld.Open<MyLayerMain>("LayerMain")!;
        world.Click(menu, "btn_three");
        WindowWorld.VideoEnds(true);
        world.World.Wait(0.5f);

        Assert.Equal(2, map_manager.instance.three_cannon);
        Assert.False(menu.btn_three!.Node.ActiveSelf);
    }

    [Fact]
    public void The_start_of_play_is_reported_once_with_the_first_window()
    {
        using var world = AtMenu(1);
        world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_shop");
        world.WaitOpen<MyLayerShop>("LayerShop");

        var calls = world.Host.Calls;
        Assert.Equal(1, world.Host.Count("VornCannon_GameStart"));
        // The bounds are exclusive of both window calls: if LayerMain is first reported at index 4
        // and LayerGame at 7, the start of play must be at 5 or 6.
        Assert.InRange(calls.FindIndex(c => c.Contains("VornCannon_GameStart", StringComparison.Ordinal)),
            calls.FindIndex(c => c.Contains("""["C_Window_Open","LayerMain"]""", StringComparison.Ordinal)) + 1,
            calls.FindIndex(c => c.Contains("""["C_Window_Open","LayerGame"]""", StringComparison.Ordinal)) - 1);
    }

    [Fact]
    public void The_visible_currency_counter_is_the_one_in_an_open_window()
    {
        using var world = AtMenu(1);
        // This counter sits on a bare node in no window, so two are active at once; it is returned
        // only after the menu's own is switched off.
        var outside = new Vorn.Engine.Node("counter_outside", world.Engine).AddComponent<LayoutCoinAndDiamond>();
        var inMenu = WindowWorld.Open<MyLayerMain>("LayerMain")!.Node.GetComponentInChildren<LayoutCoinAndDiamond>()!;

        Assert.Same(inMenu, vorn.payEffect.getLayoutCoinAndDiamond());
        inMenu.Node.SetActive(false);
        Assert.Same(outside, vorn.payEffect.getLayoutCoinAndDiamond());
    }

    [Fact]
    public void A_newly_unlocked_card_pops_inside_the_list_without_being_cut_at_its_sides()
    {
        using var world = AtMenu(3);
        vorn.window.HideWindow("LayerMain");
        world.World.Frame(2);
        // The flag has to be set while the menu is hidden, because the pop is expected from the
        // opening that follows.
        map_manager.instance.bNewLevel = true;
        vorn.window.ShowWindow("LayerMain", null, false);
        world.WaitOpen<MyLayerMain>("LayerMain");
        var menu = WindowWorld.Open<MyLayerMain>("LayerMain")!;
        var card = menu.Node.GetComponentsInChildren<template_stage_render>().Single(c => c.Node.ActiveInHierarchy && c.iLevel == 3);
        var face = card.image_stage!.Node;
        // Stops at the first frame where the face reaches 1.35 times its size, so its sides are
        // measured while enlarged; the 90-frame limit ends the loop if it never grows.
        for (var frame = 0; frame < 90 && face.LocalScale.X < 1.35f; frame++)
        {
            world.World.Frame();
        }
        Assert.True(face.LocalScale.X >= 1.35f, "the card never popped");
        var (faceLeft, faceRight) = Span(face.Rect!);
        var (viewLeft, viewRight) = Span(menu.Node.Find("node_stage/Viewport")!.Rect!);
        Assert.InRange(faceLeft, viewLeft, viewRight);
        Assert.InRange(faceRight, viewLeft, viewRight);
    }

    private static (float Left, float Right) Span(Vorn.Engine.UiRect rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal, so their X values give both sides; Min and Max keep left
        // below right whichever way the rectangle faces.
        return (MathF.Min(corners[0].X, corners[2].X), MathF.Max(corners[0].X, corners[2].X));
    }
}
