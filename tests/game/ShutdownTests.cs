/*
 * Plays a world until its map and shard manager exist, disposes it, then checks that the static
 * instances are null and the engine can be collected. The helper hands back only a weak reference,
 * so the test itself does not hold the engine.
 */
using System.Runtime.CompilerServices;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class ShutdownTests
{
    [Fact]
    public void Shutting_the_game_down_forgets_its_scene_objects_and_lets_its_engine_go()
    {
        var engine = PlayAndShutDown();

        Assert.Null(Loading.instance);
        Assert.Null(map_content.instance);
        Assert.Null(ShardManager.instance);
        // An object with a finalizer is freed only by a collection after that finalizer has run,
        // hence the second Collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(engine.TryGetTarget(out _), "the closed engine is still reachable");
    }

    // Apart, so that no local of the test keeps the world alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Engine> PlayAndShutDown()
    {
        using var world = new GameWorld();
        world.RunUntil(() => prefab_map.instance is not null && ShardManager.instance is not null);
        Assert.NotNull(Loading.instance);
        Assert.NotNull(map_manager.instance.map_content);
        Assert.Equal(0, TrialData.instance.cur_trial_id);
        return new WeakReference<Engine>(world.Engine);
    }
}
