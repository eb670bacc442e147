using VornCannon.Game.Tests;

namespace VornCannon.Bench;

/// <summary>Plays the level on show as a player would, floor by floor with aimed shots, until it is won.</summary>
internal static class LevelRun
{
    /// <summary>Starts <paramref name="level"/> from a quiet world and waits for all its floors; returns the map.</summary>
    public static prefab_map Start(GameWorld world, int level)
    {
        config_level.instance.cur_level = level;
        map_manager.instance.create_level(false);
        world.RunUntil(() => prefab_map.instance is { table: { } table } map && Floors(map).Count == table.sub && map_manager.instance.bGameing, 600);
        return prefab_map.instance!;
    }

    /// <summary>Clears each floor as it becomes current, the chest included; returns the shots fired.</summary>
    public static int Win(GameWorld world, prefab_map map)
    {
        var shots = 0;
        while (map_manager.instance.bGameing)
        {
            var floor = Floors(map).Single(f => f.id == map.cur_index_id);
            shots += FloorPlayer.Clear(world, floor, () => !map_manager.instance.bGameing || (floor.bOver && map.cur_index_id != floor.id), 40);
        }
        return shots;
    }

    private static List<prefab_floor> Floors(prefab_map map) => map.Node.GetComponentsInChildren<prefab_floor>();
}
