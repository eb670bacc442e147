
namespace VornCannon.Bench;

/// <summary>Plays the level on show as a player would, floor by floor with aimed shots, until it is won.</summary>
internal static class LevelRun
{
    /// <summary>Starts <paramref name="level"/> from a quiet world and waits for all its floors; returns the map.</summary>
    public static prefab_map Start(IPlayWorld world, int level)
    {
        config_level.instance.cur_level = level;
        map_manager.instance.create_level(false);
        return Placed(world);
    }

    /// <summary>Waits until the level on show has all its floors and takes aim; returns its map.</summary>
    public static prefab_map Placed(IPlayWorld world)
    {
        world.RunUntil(() => prefab_map.instance is { table: { } table } map && Floors(map).Count == table.sub && map_manager.instance.bGameing, 600);
        return prefab_map.instance!;
    }

    /// <summary>
    /// Clears each floor as it becomes current, the chest included; returns the shots fired. With
    /// <paramref name="blast"/> the first shot on a floor with a TNT goes at the TNT, so that the run sets one off.
    /// </summary>
    /// <exception cref="RigException">A floor was not cleared in three shots an item and six more.</exception>
    public static int Win(IPlayWorld world, prefab_map map, bool blast = false)
    {
        var shots = 0;
        while (map_manager.instance.bGameing)
        {
            var floor = Floors(map).Single(f => f.id == map.cur_index_id);
            shots += blast ? Blast(world, floor) : 0;
            shots += FloorPlayer.Clear(world, floor, () => !map_manager.instance.bGameing || (floor.bOver && map.cur_index_id != floor.id), (floor.list_item!.Length * 3) + 6);
        }
        return shots;
    }

    // One shot at the floor's first TNT still whole, if it has one; returns the shots fired.
    private static int Blast(IPlayWorld world, prefab_floor floor)
    {
        if (floor.item_content!.GetComponentsInChildren<prefab_tnt>().FirstOrDefault(static t => !t.bBoom) is not { } tnt)
        {
            return 0;
        }
        world.RunUntil(() => prefab_cannon.instance is { bMoveing: false, bRorate: false }, 600);
        ScriptedAim.FireAt(world, tnt.Node.Position);
        world.Wait(1.1f);
        return 1;
    }

    private static List<prefab_floor> Floors(prefab_map map) => map.Node.GetComponentsInChildren<prefab_floor>();
}
