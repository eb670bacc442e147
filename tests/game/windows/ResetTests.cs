/*
 * Replays a level and checks that its floors come back from the pool instead of being built anew.
 * FloorCopies counts shown and pooled floors together, so the total must be the same before and
 * after, and Placed tells when a replay is complete and in play.
 */
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

public sealed class ResetTests
{
    // Every floor copy in the scene, shown or waiting in the pool.
    private static int FloorCopies(Engine engine) =>
        engine.Scenes.AllRoots().Sum(static r => r.GetComponentsInChildren<prefab_floor>(includeInactive: true).Count);

    private static bool Placed() => prefab_map.instance is { table: { } table } map && map_manager.instance.bGameing
        && map.Node.GetComponentsInChildren<prefab_floor>().Count == table.sub;

    [Fact]
    public void Replays_reuse_the_floors_they_hide_and_taps_in_quick_succession_build_one_map()
    {
        using var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame") && Placed(), 600);
        var copies = FloorCopies(world.Engine);
        var game = WindowWorld.Open<MyLayerGame>("LayerGame")!;

        for (var replay = 0; replay < 3; replay++)
        {
            world.Click(game, "btn_reset");
            world.World.RunUntil(Placed, 600);
        }
        // Called directly, one frame apart, so the second reset arrives while the first is still
        // rebuilding; only one map may result.
        game.onClick_btn_reset();
        world.World.Frame();
        game.onClick_btn_reset();
        world.World.RunUntil(Placed, 600);
        world.World.Wait(1f);

        Assert.Equal(copies, FloorCopies(world.Engine));
        Assert.Single(map_manager.instance.map_content!.GetComponentsInChildren<prefab_map>());
        Assert.Equal(1, prefab_map.instance!.cur_index_id);
        world.World.AssertClean();
    }
}
