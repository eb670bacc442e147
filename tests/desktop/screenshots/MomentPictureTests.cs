using System.Globalization;
using Vorn;

namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// The moments that reward the player, pictured from the real renderer while a scripted player plays from a fresh
/// install: a figure hit, whole panes on the current floor and one breaking, a TNT going off, the chest open with its prize, the win's confetti, the new
/// skin, the level's gold and its collection, the menu and the pre-level offer, and a level and its win in a wide
/// window. The pictures go to artifacts/moments/.
/// </summary>
[Trait("Category", "RealWindow")]
public sealed class MomentPictureTests(XDisplay display) : IClassFixture<XDisplay>
{
    // The confetti's colours but white, which clouds have too.
    private static readonly SKColor[] Confetti = new[] { "#FF4D6D", "#FFB319", "#4CD137", "#2E9BFF", "#B86BFF" }.Select(SKColor.Parse).ToArray();

    [Fact]
    public void Levels_one_four_and_eight_are_pictured_at_their_moments()
    {
        using var game = new GameOnScreen(display);
        var camera = new MomentCamera(game, "moments");
        game.AfterFrame = camera.Look;
        camera.Watch("hit", Shown<effect_collider>, 2);
        camera.Watch("chest", () => Chest() is { bDie: true }, 15);
        camera.Watch("win", LastFloorCleared, 36);
        camera.Watch("tnt", Shown<effect_tnt>, 9);
        camera.Watch("glass", () => Floors().Any(f => f.item_content!.GetComponentsInChildren<prefab_item_target_boli>().Any(g => g.bBroken)), 2);

        // A fresh install starts level 1 by itself.
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && GameOnScreen.LevelArrived());
        FloorPlayer.WinLevel(game);
        Collect(game, camera);
        game.Shown("LayerMain");
        camera.Shot("menu");

        // Level 4 opens with a TNT beside a cage.
        config_level.instance.unlock_level = 4;
        Start(game);
        FloorPlayer.WinLevel(game);
        Collect(game);

        // The third start offers a skin to borrow and the triple shot; level 8 opens with glass.
        config_level.instance.unlock_level = 8;
        game.Click(MenuButton("btn_start"));
        var offer = (MyLayerWeaponTrial)game.Shown("LayerWeaponTrial");
        Assert.True(offer.dialog_Trial!.ActiveInHierarchy && offer.dialog_three!.ActiveInHierarchy, "not both offers");
        camera.Shot("offer");
        game.Click(offer.Node.FindDeep("btn_thanks")!);
        LevelShown(game);
        var map = prefab_map.instance!;
        FloorPlayer.Clear(game, Floors().Single(f => f.id == map.cur_index_id), () => camera.Taken("glass"), 20);
        game.Frame(10);

        Assert.Empty(camera.Missing);
        var (before, win) = camera.Pair("win");
        ConfettiFillsTheView(before, win);
    }

    [Fact]
    public void A_level_and_its_win_in_a_wide_window_are_pictured()
    {
        using var game = new GameOnScreen(display, width: 1200, height: 700);
        var camera = new MomentCamera(game, "moments");
        game.AfterFrame = camera.Look;
        camera.Watch("wide_win", LastFloorCleared, 36);
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && GameOnScreen.LevelArrived());
        game.Frame(30);
        camera.Shot("wide");
        FloorPlayer.WinLevel(game);
        game.Frame(40);
        var (before, win) = camera.Pair("wide_win");
        ConfettiFillsTheView(before, win);
    }

    [Fact]
    public void Whole_panes_on_the_current_floor_show_what_stands_behind_them()
    {
        using var game = new GameOnScreen(display);
        var camera = new MomentCamera(game, "moments");
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && GameOnScreen.LevelArrived());
        game.CloseAll();
        // Level 8 opens with panes on its first floor, under the sunset.
        config_level.instance.unlock_level = 8;
        Loading.instance!.ChooseSky();
        game.Open("LayerMain");
        Start(game);
        game.Frame(30);
        var picture = camera.Shot("glass_whole");
        var map = prefab_map.instance!;
        var panes = Floors().Single(f => f.id == map.cur_index_id).Node.GetComponentsInChildren<prefab_item_target_boli>();
        Assert.NotEmpty(panes);
        var faults = new List<string>();
        foreach (var pane in panes)
        {
            var at = map_manager.instance.cam!.WorldToScreenPoint(pane.boli!.Position);
            var (x, y) = ((int)at.X + game.Area.X, picture.Height - (int)at.Y);
            pane.skin_target!.SetActive(false);
            using var behind = game.Picture();
            pane.skin_target.SetActive(true);
            // Tinted and brightened, as glass is, but no white board where the colours behind it are.
            var (covered, kept) = (0, 0);
            for (var dy = -10; dy <= 10; dy++)
            {
                for (var dx = -10; dx <= 10; dx++)
                {
                    var (seen, back) = (picture.GetPixel(x + dx, y + dy), behind.GetPixel(x + dx, y + dy));
                    covered += seen is { Red: > 245, Green: > 245, Blue: > 245 } && Distance(back, SKColors.White) > 90 ? 1 : 0;
                    kept += Distance(seen, back) < 150 ? 1 : 0;
                }
            }
            if (covered >= 10 || kept <= 400)
            {
                faults.Add($"the pane at {x},{y} hides what is behind it: {covered} of 441 pixels white over a colour, {kept} near the colour behind");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Confetti covers a share of each third of the view, top to bottom and side to side, bands beside a wide game
    // area and all: pixels that took one of its colours since the level was won.
    private static void ConfettiFillsTheView(SKBitmap before, SKBitmap after)
    {
        var (width, height) = (after.Width, after.Height);
        var down = Enumerable.Range(0, 3).Select(t => Share(before, after, 0, width, height * t / 3, height * (t + 1) / 3));
        var across = Enumerable.Range(0, 3).Select(t => Share(before, after, width * t / 3, width * (t + 1) / 3, 0, height));
        var shares = down.Concat(across).ToList();
        Assert.True(shares.All(s => s > 0.02f), "confetti covers " + string.Join(", ", shares.Select(s => s.ToString("P1", CultureInfo.InvariantCulture))) + " of the view's thirds, top to bottom, then left to right");
    }

    private static float Share(SKBitmap before, SKBitmap after, int left, int right, int top, int bottom) =>
        ConfettiPixels(before, after, left, right, top, bottom) / (float)((right - left) * (bottom - top));

    private static int ConfettiPixels(SKBitmap before, SKBitmap after, int left, int right, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var now = after.GetPixel(x, y);
                if (Distance(now, before.GetPixel(x, y)) > 60 && Confetti.Any(c => Distance(c, now) < 60))
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static int Distance(SKColor a, SKColor b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);

    private static IEnumerable<prefab_floor> Floors() => prefab_map.instance?.Node.GetComponentsInChildren<prefab_floor>() ?? [];

    private static prefab_rewaradBox? Chest() => prefab_map.instance?.Node.GetComponentInChildren<prefab_rewaradBox>();

    private static bool LastFloorCleared() => prefab_map.instance is { table: { } row } map && Floors().Count(f => f.bOver) == row.sub;

    private static bool Shown<T>()
        where T : Component => map_manager.instance.bullet_content?.GetComponentInChildren<T>() is not null;

    private static Node MenuButton(string name) => vorn.window.GetShowWindow("LayerMain")!.Handle.FindDeep(name)!;

    // The start button, on a start that offers nothing.
    private static void Start(GameOnScreen game)
    {
        game.Click(MenuButton("btn_start"));
        LevelShown(game);
    }

    private static void LevelShown(GameOnScreen game) =>
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && map_manager.instance.bGameing && GameOnScreen.LevelArrived());

    // Puts a new skin away, then collects the gold and waits for the menu; with a camera, pictures the level's gold
    // and the counter halfway through its roll to the new balance.
    private static void Collect(GameOnScreen game, MomentCamera? camera = null)
    {
        var settle = game.Shown("LayerSettleWin");
        if (vorn.window.GetShowWindow("LayerNewItem") is not null)
        {
            camera?.Shot("new_skin");
            game.Click(game.Shown("LayerNewItem").Node.FindDeep("panel")!);
            game.RunUntil(() => vorn.window.GetShowWindow("LayerNewItem") is null);
        }
        var collect = settle.Node.FindDeep("btn_get")!;
        // The level-complete window shows again once the new skin's pop-up has gone, and is pictured once it has
        // come back into view.
        game.RunUntil(() => collect.ActiveInHierarchy);
        game.Frame(10);
        camera?.Shot("complete");
        game.Click(collect);
        if (camera is not null)
        {
            game.Frame(8);
            camera.Shot("collect");
        }
        game.RunUntil(() => vorn.window.GetShowWindow("LayerMain") is not null && vorn.window.GetShowWindow("LayerSettleWin") is null);
    }
}
