using System.Numerics;
using Vorn;

namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// The effects as the player sees them, drawn by the real renderer: one floor is shown on its own, the cannon fires at
/// one thing on it, and a sheet of the frames after the shot goes to artifacts/effects/.
/// </summary>
[Trait("Category", "RealWindow")]
public sealed class EffectPictureTests(XDisplay display) : IClassFixture<XDisplay>
{
    private static readonly string Folder = Directory.CreateDirectory(Path.Combine(GameOnScreen.Folder, "effects")).FullName;

    [Fact]
    public void A_tnt_blast_fills_its_place_with_fire()
    {
        using var game = new GameOnScreen(display);
        var floor = OnlyFloor(game, 7);
        var tnt = floor.Node.GetComponentInChildren<prefab_tnt>()!;
        Fire(game, tnt.Node.Position);
        var before = game.Picture();
        for (var frame = 0; frame < 120 && !tnt.bBoom; frame++)
        {
            before = game.Picture();
            game.Frame();
        }
        Assert.True(tnt.bBoom, "the shot did not set the TNT off");
        game.Frame(9);
        var after = game.Picture();
        Pictures.Save(before, Path.Combine(Folder, "tnt_before.png"));
        Pictures.Save(after, Path.Combine(Folder, "tnt_0.15s.png"));
        // A ball of fire a couple of units across at about 17 units: thousands of pixels of it.
        Assert.True(Fiery(after) - Fiery(before) > 2500, $"fire pixels: {Fiery(before)} before, {Fiery(after)} 0.15 s after");
    }

    [Fact]
    public void A_hit_bursts_into_gold_stars_that_read_against_sky_and_floor()
    {
        using var game = new GameOnScreen(display);
        var figure = OnlyFloor(game, 1).Node.GetComponentInChildren<prefab_item>()!;
        Fire(game, AimSolver.AimPoint(figure));
        game.RunUntil(figure.IsDie);
        var atHit = Golden(game.Picture());
        var most = 0;
        for (var frame = 0; frame < 12; frame++)
        {
            game.Frame();
            most = Math.Max(most, Golden(game.Picture()) - atHit);
        }
        // A dozen outlined stars about a head across: two thousand pixels and more at 450 x 975; pale ones made half that.
        Assert.True(most > 2000, $"gold pixels of the burst: {most}");
    }

    [Fact]
    public void Glass_shards_stand_out_from_the_pale_sky()
    {
        using var game = new GameOnScreen(display);
        var pane = OnlyFloor(game, 35).Node.GetComponentInChildren<prefab_item_target_boli>()!;
        Fire(game, AimSolver.AimPoint(pane));
        var before = game.Picture();
        game.RunUntil(() => pane.bBroken);
        var most = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            game.Frame();
            most = Math.Max(most, CoolChange(before, game.Picture()));
        }
        // Shards with cool cut faces give about a thousand such pixels at 450 x 975; white ones gave well under half.
        Assert.True(most > 700, $"pixels of cool shards over the sky: {most}");
    }

    // Each shot must reach its moment, or the sheet would show nothing worth a look.
    [Theory]
    [InlineData("hit", 1)]
    [InlineData("tnt", 7)]
    [InlineData("glass", 35)]
    [InlineData("knock", 15)]
    public void Frames_after_a_shot(string name, int floorNumber)
    {
        using var game = new GameOnScreen(display);
        var floor = OnlyFloor(game, floorNumber);
        var figure = floor.Node.GetComponentInChildren<prefab_item>()!;
        var pane = floor.Node.GetComponentInChildren<prefab_item_target_boli>();
        var tnt = floor.Node.GetComponentInChildren<prefab_tnt>();
        var knocked = false;
        var (target, struck) = name switch
        {
            "glass" => (AimSolver.AimPoint(pane!), () => pane!.bBroken),
            "tnt" => (tnt!.Node.Position, () => tnt.bBoom),
            "knock" => (floor.Node.GetComponentsInChildren<prefab_obstruct>().First(o => o.Node.Layer == 0).Node.Position, () => knocked),
            _ => (AimSolver.AimPoint(figure), new Func<bool>(figure.IsDie)),
        };
        Fire(game, target);
        var frames = new List<(string, SKBitmap)>();
        for (var frame = 1; frame <= 90; frame++)
        {
            game.Frame();
            knocked |= map_manager.instance.bullet_content!.GetComponentInChildren<effect_knock>() is not null;
            if (frame is 2 or 4 or 8 or 16 or 22 or 24 or 26 or 28 or 32 or 40 or 60 or 90)
            {
                var picture = game.Picture();
                Pictures.Save(picture, Path.Combine(Folder, $"{name}_{frame:D2}.png"));
                frames.Add(($"{name} +{frame}", picture));
            }
        }
        Pictures.Sheet(frames, 6, 225, Path.Combine(Folder, name + ".png"));
        Assert.True(struck(), name + ": the shot did not reach its moment");
    }

    // The level that a fresh install opens is put away, and the floor stands alone with the cannon on its pad.
    private static prefab_floor OnlyFloor(GameOnScreen game, int number)
    {
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && map_manager.instance.bGameing && GameOnScreen.LevelArrived());
        game.CloseAll();
        foreach (var shown in map_manager.instance.map_content!.GetComponentsInChildren<prefab_floor>())
        {
            shown.Node.SetActive(false);
        }
        var place = new Node("place", game.Engine);
        place.SetParent(map_manager.instance.map_content, keepWorldPose: false);
        var floor = (prefab_floor)vorn.prefab.ShowPrefabSync("prefab_floor" + number, place, 0, null)!;
        game.Frame();
        vorn.events.EventNow(message_key.change_floor_update_cannon, floor.cannon_position, true);
        map_manager.instance.bGameing = true;
        map_manager.instance.bShowColliderEff = true;
        game.Frame(30);
        return floor;
    }

    // A drag onto the point and a release: the shot leaves on the next frame.
    private static void Fire(GameOnScreen game, Vector3 at)
    {
        var from = new Vector2(game.Engine.Screen.Width * 0.5f, game.Engine.Screen.Height * 0.45f);
        var to = from + AimSolver.DragToward(at);
        game.Engine.Input.Enqueue(InputEvent.Move(from));
        game.Frame();
        game.Engine.Input.Enqueue(InputEvent.Down(from));
        game.Frame();
        for (var i = 1; i <= 6; i++)
        {
            game.Engine.Input.Enqueue(InputEvent.Move(Vector2.Lerp(from, to, i / 6f)));
            game.Frame();
        }
        game.Engine.Input.Enqueue(InputEvent.Up(to));
    }

    // Pixels that turned a clear cool blue, far from what was there: shards, where white ones would hardly differ from the sky.
    private static int CoolChange(SKBitmap before, SKBitmap after)
    {
        var count = 0;
        for (var y = 0; y < after.Height; y++)
        {
            for (var x = 0; x < after.Width; x++)
            {
                var (a, b) = (before.GetPixel(x, y), after.GetPixel(x, y));
                var change = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
                if (change > 120 && b.Blue - b.Red > 70 && b.Blue >= 150)
                {
                    count++;
                }
            }
        }
        return count;
    }

    // Pixels in the stars' deep golds, which neither sky nor floor nor the figures' reds have.
    private static int Golden(SKBitmap picture)
    {
        var count = 0;
        foreach (var c in picture.Pixels)
        {
            if (c.Red >= 190 && c.Green is >= 120 and <= 225 && c.Blue <= 110 && c.Red - c.Green <= 90)
            {
                count++;
            }
        }
        return count;
    }

    // Pixels in the fireball's oranges and yellows, which neither sky nor floor has.
    private static int Fiery(SKBitmap picture)
    {
        var count = 0;
        foreach (var c in picture.Pixels)
        {
            if (c.Red >= 200 && c.Green is >= 70 and <= 235 && c.Blue <= 140 && c.Red - c.Blue >= 100 && c.Red >= c.Green)
            {
                count++;
            }
        }
        return count;
    }
}
