using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>
/// At the range of a floor's middle the bullet flies through the cross-hair, wherever the player aims; and the
/// cross-hair steps aside while a payoff plays over the middle of the view.
/// </summary>
public sealed class CrossHairTests
{
    // Two degrees a pixel: level, turned to either side, and tilted up and down as far as a floor ever asks.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(20f, 3f)]
    [InlineData(-15f, -4f)]
    public void A_bullet_passes_within_a_third_of_a_unit_of_the_cross_hairs_line_at_the_floors_middle(float dx, float dy)
    {
        // A fresh install starts level 1 in the in-game window, whose cross-hair follows the cannon's sight.
        using var world = new GameWorld();
        world.RunUntil(() => vorn.window.GetShowWindow("LayerGame")?.Logic is MyLayerGame && map_manager.instance.bGameing && prefab_map.instance?.Node.GetComponentsInChildren<prefab_floor>().Any(f => f.id == 1) == true, 600);
        var floor = prefab_map.instance!.Node.GetComponentsInChildren<prefab_floor>().Single(f => f.id == 1);
        world.RunUntil(() => prefab_cannon.instance is { bMoveing: false, bRorate: false }, 600);
        world.Wait(0.5f);

        var screen = world.Engine.Screen;
        // The first touch of a fresh install puts the aiming hint away.
        world.Drag(new Vector2(screen.Width * 0.5f, screen.Height * 0.45f), Vector2.Zero);
        world.Wait(1.5f);
        world.Drag(new Vector2(screen.Width * 0.5f, screen.Height * 0.45f), new Vector2(dx, dy));
        var sight = ((MyLayerGame)vorn.window.GetShowWindow("LayerGame")!.Logic!).image_sight!.Rect!;
        var line = world.Engine.Rendering.MainCamera!.ScreenPointToRay(ScreenCentre(sight));
        // The shot's bullet shows a frame or so after the release.
        var muzzle = prefab_cannon.instance!.point!.Position;
        prefab_bullet? Fresh() => map_manager.instance.bullet_content!.GetComponentsInChildren<prefab_bullet>().FirstOrDefault(b => Vector3.Distance(b.Node.Position, muzzle) < 3f);
        world.RunUntil(() => Fresh() is not null, 10);
        var bullet = Fresh()!;

        // Where the bullet is as far from the cannon as the floor's middle is.
        var from = floor.cannon_position!.Position;
        var range = Flat(floor.Node.Position - from);
        var before = bullet.Node.Position;
        for (var i = 0; i < 120 && Flat(bullet.Node.Position - from) < range; i++)
        {
            before = bullet.Node.Position;
            world.Frame();
        }
        var after = bullet.Node.Position;
        var t = (range - Flat(before - from)) / MathF.Max(Flat(after - from) - Flat(before - from), 1e-4f);
        var at = Vector3.Lerp(before, after, Math.Clamp(t, 0f, 1f));
        var miss = Vector3.Cross(at - line.Origin, Vector3.Normalize(line.Direction)).Length();
        Assert.True(miss < 0.3f, $"the bullet passed {miss:F2} from the cross-hair's line at {at}");
        world.AssertClean();
    }

    // Each frame of a won level 1, with a fireball at its start: which payoff plays, and how much the cross-hair shows.
    // A payoff that has played for a quarter of a second has the cross-hair gone; a quarter of a second after the
    // last, it is back. Watched until the level-complete pop-up comes.
    [Fact]
    public void The_cross_hair_steps_aside_while_stars_a_fireball_an_opening_chest_or_confetti_play()
    {
        using var world = new GameWorld();
        world.RunUntil(() => vorn.window.GetShowWindow("LayerGame")?.Logic is MyLayerGame && map_manager.instance.bGameing, 600);
        var game = (MyLayerGame)vorn.window.GetShowWindow("LayerGame")!.Logic!;
        var sight = game.image_sight!.GetComponent<Image>()!;
        var frames = new List<(string? Payoff, float Alpha)>();
        new Node("watch", world.Engine).AddComponent<EveryFrame>().Call = () =>
        {
            // The opened chest holds its prize up until the level ends.
            var chestOpen = prefab_map.instance?.Node.GetComponentInChildren<prefab_rewaradBox>() is { bOpen: true };
            frames.Add((Playing(world.Engine, chestOpen), sight.Color.A));
        };
        world.Frame(20);
        vorn.prefab.ShowPrefab("effect_tnt", map_manager.instance.bullet_content, prefab_cannon.instance!.Node.Position + new Vector3(0f, 2f, 8f), null);

        FloorPlayer.WinLevel(world);
        world.RunUntil(() => vorn.window.GetShowWindow("LayerSettleWin") is not null);

        const int Settled = 15;
        var faults = new List<string>();
        var steady = new HashSet<string>();
        for (var i = Settled; i < frames.Count; i++)
        {
            var run = frames.Skip(i - Settled).Take(Settled + 1).Select(f => f.Payoff).Distinct().ToList();
            if (run is [{ } payoff])
            {
                steady.Add(payoff);
                if (frames[i].Alpha > 0.01f)
                {
                    faults.Add($"frame {i}: the cross-hair at {frames[i].Alpha:F2} over the {payoff}");
                }
            }
            else if (run is [null] && frames[i].Alpha < 0.99f)
            {
                faults.Add($"frame {i}: the cross-hair at {frames[i].Alpha:F2} with nothing playing");
            }
        }
        Assert.Empty(faults);
        Assert.Equal(["chest", "confetti", "fireball", "stars"], steady.Order());
    }

    [Fact]
    public void A_pane_breaking_sends_the_cross_hair_aside_while_its_shards_burst()
    {
        using var world = new GameWorld();
        world.RunUntil(() => vorn.window.GetShowWindow("LayerGame")?.Logic is MyLayerGame && map_manager.instance.bGameing, 600);
        var sight = ((MyLayerGame)vorn.window.GetShowWindow("LayerGame")!.Logic!).image_sight!.GetComponent<Image>()!;
        var floor = world.ShowFloor(9, 2, 60);
        world.Wait(0.2f);
        var glass = floor.list_item!.OfType<prefab_item_target_boli>().First();
        Assert.Equal(1f, sight.Color.A);

        BreakingTests.Shoot(glass.boli!);
        world.RunUntil(() => glass.bBroken, 60);
        world.Wait(0.2f);
        Assert.Equal(0f, sight.Color.A);
        world.Wait(1.25f);
        Assert.Equal(1f, sight.Color.A);
    }

    // What plays now, as a player sees it: the win's confetti, a fireball, an opened chest or a hit's stars.
    private static string? Playing(Engine engine, bool chestOpen)
    {
        var effects = map_manager.instance.bullet_content!;
        return engine.Rendering.MainCamera?.Node.GetComponentInChildren<effect_settles_win>() is not null ? "confetti"
            : effects.GetComponentInChildren<effect_tnt>() is not null ? "fireball"
            : chestOpen ? "chest"
            : effects.GetComponentInChildren<effect_collider>() is not null ? "stars"
            : null;
    }

    // Runs after the frame's updates, where the cross-hair has taken its look.
    private sealed class EveryFrame : Behaviour
    {
        public Action? Call { get; set; }

        protected override void OnLateUpdate() => Call?.Invoke();
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static Vector2 ScreenCentre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return UiSpace.WorldToScreen(UiSpace.RootCanvasOf(rect.Node)!, centre);
    }
}
