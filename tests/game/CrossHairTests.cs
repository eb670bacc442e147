using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>At the range of a floor's middle the bullet flies through the cross-hair, wherever the player aims.</summary>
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

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    private static Vector2 ScreenCentre(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        return UiSpace.WorldToScreen(UiSpace.RootCanvasOf(rect.Node)!, centre);
    }
}
