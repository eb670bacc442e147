using System.Numerics;
using Vorn;

namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// The menu and the pre-level offer in the window shapes the game is made for, from the phone's to 3:4, drawn by the
/// real renderer to artifacts/ and checked for what a player would see as broken: a hidden cannon, cut cards,
/// buttons over buttons.
/// </summary>
[Trait("Category", "RealWindow")]
public sealed class ScreenShapeTests(XDisplay display) : IClassFixture<XDisplay>
{
    [Theory]
    [InlineData(450, 975)]
    [InlineData(750, 1624)]
    [InlineData(768, 1024)]
    public void The_menu_and_the_pre_level_offer_fit_the_window(int width, int height)
    {
        using var game = new GameOnScreen(display, width: width, height: height);
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && GameOnScreen.LevelArrived());
        game.CloseAll();
        var faults = new List<string>();

        // A new install's menu: four cards, none cut, the first at the list's top, the cannon clear of them all.
        var menu = game.Open("LayerMain");
        game.Frame(30);
        Save(game, "menu", width, height);
        CheckMenu(game, menu, faults);

        // Both offers at once, over the menu.
        map_manager.instance.three_cannon = 0;
        var offer = game.Open("LayerWeaponTrial", 5);
        Save(game, "offer", width, height);
        CheckThanks(offer, faults);
        game.Close("LayerWeaponTrial");

        // Just after a level is unlocked the list slides to its card and comes to rest on whole cards.
        config_level.instance.unlock_level = 10;
        game.Close("LayerMain");
        map_manager.instance.bNewLevel = true;
        menu = game.Open("LayerMain");
        game.Frame(60);
        Save(game, "menu_new_level", width, height);
        CheckMenu(game, menu, faults);

        // A level number of four digits keeps to its side of the card.
        config_level.instance.unlock_level = 1000;
        game.Close("LayerMain");
        menu = game.Open("LayerMain");
        game.Frame(30);
        Save(game, "menu_level_1000", width, height);
        CheckMenu(game, menu, faults);
        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void Beside_the_game_area_of_a_wide_window_the_scene_goes_on_and_a_pop_up_dims_it_too()
    {
        using var game = AtLevel(1200, 700);
        game.CloseAll();
        var area = GameArea.Fit(1200, 700, 1f);
        var sky = game.Picture();
        Pictures.Save(sky, Path.Combine(GameOnScreen.Folder, "shape_wide_1200x700.png"));
        CarriesOn(sky, area, "sky");
        Assert.True(Distance(sky.GetPixel(2, 2), sky.GetPixel(2, 697)) > 20, "the band is one flat colour");
        Assert.True(sky.GetPixel(2, 350) is var clear && clear.Blue > clear.Red + 20, $"the band is {clear}, no sky");

        game.Open("NotifySettings", true);
        var dimmed = game.Picture();
        Pictures.Save(dimmed, Path.Combine(GameOnScreen.Folder, "shape_wide_pop_up_1200x700.png"));
        CarriesOn(dimmed, area, "the pop-up's dimming");

        // Full screens in the wide window; the shop's backdrop goes on into the bands as the dimming does.
        game.CloseAll();
        foreach (var window in new[] { "LayerMain", "LayerShop" })
        {
            game.Open(window);
            var picture = game.Picture();
            Pictures.Save(picture, Path.Combine(GameOnScreen.Folder, $"shape_wide_{window}_1200x700.png"));
            if (window == "LayerShop")
            {
                CarriesOn(picture, area, "the shop's backdrop");
            }
        }
    }

    /// <summary>A tall phone, a wide window and the design shape.</summary>
    public static TheoryData<int, int> LevelShapes => new() { { 450, 975 }, { 1200, 700 }, { 750, 1624 } };

    [Theory]
    [MemberData(nameof(LevelShapes))]
    public void The_pop_ups_of_a_level_keep_clear_of_the_level_and_of_each_other(int width, int height)
    {
        using var game = AtLevel(width, height);
        var level = vorn.window.GetShowWindow("LayerGame")!.Handle;
        var faults = new List<string>();

        var keep = game.Open("LayerWeapondFree", 107);
        Save(game, "keep", width, height);
        CheckThanks(keep, faults);
        game.Close("LayerWeapondFree");

        // Level 1 gives a cannon: its pop-up comes over the level-complete one, which shows only its dimming meanwhile.
        config_level.instance.cur_level = 1;
        vorn.window.ShowWindow("LayerSettleWin", null, false);
        var item = game.Shown("LayerNewItem");
        var settle = vorn.window.GetShowWindow("LayerSettleWin")!.Handle;
        Save(game, "level_complete_new_cannon", width, height);
        foreach (var part in new[] { "panel", "stars", "btn_get", "layout_coin" }.Where(n => settle.FindDeep(n)!.ActiveInHierarchy))
        {
            faults.Add($"the level-complete pop-up's {part} shows under the new cannon's");
        }
        game.Click(item.Node.FindDeep("btn_again")!);
        game.RunUntil(() => vorn.window.GetShowWindow("LayerNewItem") is null);
        game.Frame(30);
        Save(game, "level_complete", width, height);

        // The gold counter keeps off the dimmed level's buttons and title, and off the pop-up.
        var counter = Screen(settle.FindDeep("layout_coin")!);
        foreach (var name in new[] { "btn_reset", "BtnSettings", "txt_level" })
        {
            if (Overlap(counter, Screen(level.FindDeep(name)!)))
            {
                faults.Add($"the gold counter {counter} covers the level's {name}");
            }
        }
        foreach (var name in new[] { "panel", "ribbon", "btn_get" })
        {
            if (Overlap(counter, Screen(settle.FindDeep(name)!)))
            {
                faults.Add($"the gold counter {counter} covers the pop-up's {name}");
            }
        }
        Assert.True(faults.Count == 0, $"{width}x{height}:\n" + string.Join("\n", faults));
    }

    // A new install's first level in a window of this size, all its floors in.
    private GameOnScreen AtLevel(int width, int height)
    {
        var game = new GameOnScreen(display, width: width, height: height);
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && GameOnScreen.LevelArrived());
        return game;
    }

    // "No, thanks" lies on the offer's panel and over none of its other buttons.
    private static void CheckThanks(WindowLogic offer, List<string> faults)
    {
        var panel = Screen(offer.Node.FindDeep("panel")!);
        var thanks = Screen(offer.Node.FindDeep("btn_thanks")!);
        if (!Inside(thanks, panel))
        {
            faults.Add($"{offer.Node.Name}: \"no, thanks\" {thanks} is not on the pop-up {panel}");
        }
        foreach (var button in offer.Node.GetComponentsInChildren<Button>().Select(b => b.Node).Where(n => n.Name != "btn_thanks"))
        {
            if (Overlap(Screen(button), thanks))
            {
                faults.Add($"{offer.Node.Name}: \"no, thanks\" lies over {button.Name}");
            }
        }
    }

    // Down the window the band's pixels next to the area and out at the window's edge match the area's own edge,
    // but where a cloud or a button meets it.
    private static void CarriesOn(SKBitmap picture, GameArea area, string what)
    {
        var rows = Enumerable.Range(0, 70).Select(r => r * 10).ToList();
        var beside = rows.Count(y => Distance(picture.GetPixel(area.X + 2, y), picture.GetPixel(area.X - 2, y)) <= 24);
        var outer = rows.Count(y => Distance(picture.GetPixel(area.X - 2, y), picture.GetPixel(2, y)) <= 40);
        Assert.True(beside >= 0.8 * rows.Count && outer == rows.Count, $"{what}: {beside} of {rows.Count} rows carry the area's edge on, {outer} reach the window's edge");
    }

    private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private static void CheckMenu(GameOnScreen game, WindowLogic menu, List<string> faults)
    {
        var viewport = Screen(menu.Node.FindDeep("Viewport")!);
        var cards = menu.Node.FindDeep("Content")!.Children.Where(c => c.ActiveInHierarchy).Select(c => (c.Name, Rect: Screen(c))).Where(c => Overlap(c.Rect, viewport)).ToList();
        foreach (var (name, rect) in cards.Where(c => !Inside(c.Rect, viewport)))
        {
            faults.Add($"card {name} {rect} is cut by the list {viewport}");
        }
        // Nothing but sky above the first card.
        var top = cards.Max(c => c.Rect.YMax);
        if (viewport.YMax - top > 1f)
        {
            faults.Add($"an empty band of {viewport.YMax - top:0} px above the cards");
        }
        foreach (var card in menu.Node.FindDeep("Content")!.Children.Where(c => c.ActiveInHierarchy))
        {
            var number = Screen(card.FindDeep("txt_stage")!.GetComponent<Label>()!.Node);
            var bar = card.FindDeep("image_pregress_bg")!;
            if (bar.ActiveInHierarchy && LabelFit.Overflow(card.FindDeep("txt_stage")!.GetComponent<Label>()!) is { } overflow)
            {
                faults.Add($"card {card.Name}: {overflow}");
            }
            if (bar.ActiveInHierarchy && Overlap(number, Screen(bar)))
            {
                faults.Add($"card {card.Name}: the number runs into the progress bar");
            }
        }
        var cannon = map_manager.instance.cam!.WorldToScreenPoint(prefab_cannon.instance!.Node.Position + new Vector3(0f, 0.8f, 0f));
        var centre = new Vector2(cannon.X, cannon.Y);
        foreach (var name in new[] { "btn_start", "btn_shop", "btn_three", "Viewport" })
        {
            if (Screen(menu.Node.FindDeep(name)!).Contains(centre))
            {
                faults.Add($"the cannon's middle {centre} is behind {name}");
            }
        }
        _ = game;
    }

    // Rounding of edges to pixels is allowed for.
    private static bool Overlap(RectF a, RectF b) => a.Intersect(b) is { Width: > 1f, Height: > 1f };

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 1f && inner.Y >= outer.Y - 1f && inner.XMax <= outer.XMax + 1f && inner.YMax <= outer.YMax + 1f;

    private static void Save(GameOnScreen game, string name, int width, int height) =>
        Pictures.Save(game.Picture(), Path.Combine(GameOnScreen.Folder, $"shape_{name}_{width}x{height}.png"));

    // A UI node's rectangle in screen pixels, origin bottom-left.
    private static RectF Screen(Node node)
    {
        node.Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        return RectF.FromMinMax(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
    }
}
