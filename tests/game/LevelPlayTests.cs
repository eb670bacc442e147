/*
 * Plays level one to its end with scripted shots. Each pass looks up the current floor, waits
 * until the cannon stands still in front of it, and fires at the next thing left alive there. The
 * loop ends when play stops or the shots run out, and the floors and the chest are then checked.
 */
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class LevelPlayTests
{
    [Fact]
    public void Aimed_shots_clear_level_one_floor_by_floor_and_win()
    {
        using var world = new GameWorld(quiet: true);
        map_manager.instance.create_level(false);
        world.RunUntil(() => prefab_map.instance is { } map && map.Node.GetComponentsInChildren<prefab_floor>().Count == 3);
        var map = prefab_map.instance!;
        var shots = 0;
        // The limit of 40 ends a run of misses, which the range check on shots then reports.
        while (shots < 40 && map_manager.instance.bGameing)
        {
            var floor = map.Node.GetComponentsInChildren<prefab_floor>().Single(f => f.id == map.cur_index_id);
            world.RunUntil(() => !prefab_cannon.instance!.bMoveing && !prefab_cannon.instance.bRorate && ReadyAt(floor));
            var aim = NextTarget(floor);
            if (aim is null)
            {
                // Nothing to aim at yet: the figures are down but the chest isn't showing, or the
                // next floor hasn't become current. Waiting costs no shot.
                world.Wait(0.6f);
                continue;
            }
            ScriptedAim.FireAt(world, ScriptedAim.AimPoint(aim));
            shots++;
            world.Wait(1.2f);
        }
        Assert.False(map_manager.instance.bGameing);
        Assert.InRange(shots, 4, 20);
        Assert.All(map.Node.GetComponentsInChildren<prefab_floor>(), f => Assert.True(f.bOver, "floor " + f.id));
        Assert.True(map.Node.GetComponentInChildren<prefab_rewaradBox>() is { bDie: true });
        world.AssertClean();
    }

    private static bool ReadyAt(prefab_floor floor) =>
        System.Numerics.Vector3.Distance(prefab_cannon.instance!.Node.Position, floor.cannon_position!.Position) < 0.2f;

    /// <summary>
    /// Figures come before the chest, which is a target only while it is shown and unopened.
    /// </summary>
    private static iPrefab_item? NextTarget(prefab_floor floor)
    {
        var alive = floor.list_item!.FirstOrDefault(i => !i.IsDie());
        if (alive is not null)
        {
            return alive;
        }
        var chest = floor.item_content!.GetComponentInChildren<prefab_rewaradBox>();
        return chest is { bShowView: true, bDie: false } ? chest : null;
    }
}
