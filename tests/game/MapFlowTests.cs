/*
 * Checks how a level's floors arrive, which of them is current, and how clearing one hands over to
 * the next. Most tests start a level, wait until its floors are there, knock figures down by
 * setting their velocity, and then follow cur_index_id and the cannon's target. The later tests
 * cover levels past the end of the table, where floors are drawn from a bag kept on map_manager.
 * Floors arrive over time, so nearly every check comes after a wait.
 */
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class MapFlowTests
{
    /// <summary>
    /// Searches the map afresh on each call, so it sees floors that arrived or left since. The map
    /// must exist, which is why the waits test prefab_map.instance first.
    /// </summary>
    private static List<prefab_floor> Floors() => prefab_map.instance!.Node.GetComponentsInChildren<prefab_floor>();

    private static prefab_floor Floor(int id) => Floors().Single(f => f.id == id);

    /// <summary>
    /// A speed of 5 is above the three that kills a figure. The figures die only as frames are
    /// stepped, so callers have to wait afterwards; a chest is not affected.
    /// </summary>
    private static void KnockDown(prefab_floor floor)
    {
        foreach (var item in floor.list_item!.OfType<prefab_item>())
        {
            item.rig!.Velocity = new System.Numerics.Vector3(0, 0, 5);
        }
    }

    /// <summary>
    /// Returns while the floors are still on their way, and the caller owns the world and disposes
    /// it.
    /// </summary>
    private static GameWorld StartLevel(int level)
    {
        var world = new GameWorld(quiet: true);
        config_level.instance.cur_level = level;
        map_manager.instance.create_level(false);
        return world;
    }

    [Fact]
    public void A_level_of_four_floors_places_them_half_a_second_apart_under_their_places()
    {
        using var world = StartLevel(9);
        world.RunUntil(() => prefab_map.instance is not null && Floors().Count == 1);
        // 0.3 seconds is less than the half-second gap, so there is still one floor. The other
        // three are due at about 0.5, 1.0 and 1.5 seconds, inside the 1.8 waited in total.
        world.Wait(0.3f);
        Assert.Single(Floors());
        world.Wait(1.5f);
        Assert.Equal(["pos1", "pos2", "pos3", "pos4"], Floors().OrderBy(f => f.id).Select(f => f.Node.Parent!.Name));
        // Reads the number out of the node name, so prefab_floor12(Clone) gives 12, and expects
        // the table's floors in the same order.
        Assert.Equal(vorn.config.dData!.TbLevel.Get(9).sub_id!, Floors().OrderBy(f => f.id).Select(f => int.Parse(f.Node.Name["prefab_floor".Length..].Replace("(Clone)", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture)));
        world.AssertClean();
    }

    [Fact]
    public void A_floor_first_shown_where_nothing_is_active_still_knows_its_items()
    {
        using var world = new GameWorld(quiet: true);
        // A late floor lands under a map that is already parked, inactive; the pool shows it again in a later level.
        var parked = new Node("parked", world.Engine);
        parked.SetParent(map_manager.instance.map_content, keepWorldPose: false);
        parked.SetActive(false);

        var floor = (prefab_floor)vorn.prefab.ShowPrefabSync("prefab_floor4", parked, 2, null)!;

        // The parent is inactive, so the items are counted with the inactive ones included; a
        // search of active nodes only would find none.
        Assert.Equal(floor.item_content!.GetComponentsInChildren<iPrefab_item>(includeInactive: true).Count, floor.list_item!.Length);
        Assert.NotEmpty(floor.list_item);
    }

    [Fact]
    public void A_floor_still_about_from_an_earlier_longer_level_takes_no_part_in_the_next_one()
    {
        using var world = StartLevel(1);
        world.RunUntil(() => prefab_map.instance is not null && Floors().Count == 3 && map_manager.instance.bGameing);
        // The fourth floor of a level left while its floors were still arriving, shown after its map was gone.
        var stale = world.ShowFloor(1, 4, 200f);

        foreach (var id in new[] { 1, 2, 3 })
        {
            KnockDown(Floor(id));
            world.Wait(1f);
        }
        // The last floor's chest shows once its figures are down; opening it clears the floor.
        Floor(3).item_content!.GetComponentInChildren<prefab_rewaradBox>()!.bDie = true;
        world.RunUntil(() => Floor(3).bOver, 240);
        world.Wait(2f);

        // The index must stop at 3. Moving on to the leftover floor 4 would keep the level running
        // and send the cannon there.
        Assert.Equal(3, prefab_map.instance!.cur_index_id);
        Assert.False(map_manager.instance.bGameing, "the level is won");
        Assert.NotEqual(stale.cannon_position, prefab_cannon.instance!.target);
        world.AssertClean();
    }

    [Fact]
    public void A_floor_cleared_before_its_turn_reports_as_soon_as_the_floor_before_it_is_cleared()
    {
        using var world = StartLevel(1);
        world.RunUntil(() => prefab_map.instance is not null && Floors().Count == 3 && map_manager.instance.bGameing);
        // Floor 2 is cleared while floor 1 is still current, so it is over but the index stays at
        // 1.
        KnockDown(Floor(2));
        world.Wait(1f);
        Assert.True(Floor(2).bOver);
        Assert.Equal(1, prefab_map.instance!.cur_index_id);

        KnockDown(Floor(1));
        // Clearing floor 1 has to carry the index past the finished floor 2 straight to 3.
        world.RunUntil(() => prefab_map.instance!.cur_index_id == 3, 120);
        // Only the figures of the current floor are outlined, so those of the skipped floor must
        // be off.
        Assert.True(Floor(3).list_item!.OfType<prefab_item>().All(i => i.lOutLine.All(o => o.Enabled)));
        Assert.True(Floor(2).list_item!.OfType<prefab_item>().All(i => i.lOutLine.All(o => !o.Enabled)));
        // The target is awaited before the movement, because a cannon that hasn't set off yet
        // isn't moving either.
        world.RunUntil(() => prefab_cannon.instance!.target == Floor(3).cannon_position, 120);
        world.RunUntil(() => !prefab_cannon.instance!.bMoveing, 240);
        Assert.Equal(Floor(3).cannon_position!.Position, prefab_cannon.instance!.Node.Position);
        world.AssertClean();
    }

    [Fact]
    public void A_floor_that_arrives_after_the_floor_before_it_was_cleared_becomes_current()
    {
        using var world = StartLevel(1);
        world.RunUntil(() => prefab_map.instance is not null && Floors().Count == 3 && map_manager.instance.bGameing);
        var second = Floor(2);
        // The place is remembered before the floor is hidden, so that the floor can be shown there
        // again later.
        var place = second.Node.Parent!;
        second.Hide(null);
        world.Frame();
        KnockDown(Floor(1));
        world.RunUntil(() => prefab_map.instance!.iOverIndex == 1, 120);
        // Floor 1 is counted as over, but with no floor 2 to go to, the index has to stay.
        Assert.Equal(1, prefab_map.instance!.cur_index_id);

        vorn.prefab.ShowPrefab("prefab_floor2", place, 2, null);
        world.RunUntil(() => prefab_map.instance!.cur_index_id == 2, 60);
        world.RunUntil(() => prefab_cannon.instance!.target == Floor(2).cannon_position, 120);
        world.AssertClean();
    }

    [Fact]
    public void Floors_beyond_the_table_are_drawn_once_per_level_and_the_bag_refills()
    {
        using var world = new GameWorld(quiet: true);
        var run = map_manager.instance;
        var level = config_level.instance;
        level.iMaxLevel = 30;
        // With one floor left in the bag, 7 must be drawn first. The bag then refills and gives
        // two more, which leaves floor_count - 2: with 20 floors, 18.
        run.lCurRanom = [7];
        var holder = new Node("map", world.Engine);
        holder.SetActive(false);
        var map = holder.AddComponent<prefab_map>();
        var drawn = map.getListSubId();
        Assert.Equal(7, drawn[0]);
        Assert.Equal(3, drawn.Count);
        Assert.Equal(config_game.instance.floor_count - 2, run.lCurRanom.Count);
        // The same list comes back while iMaxLevel is unchanged, and raising it to 31 forces a new
        // draw.
        Assert.Same(drawn, map.getListSubId());
        level.iMaxLevel = 31;
        Assert.NotSame(drawn, map.getListSubId());
    }

    [Fact]
    public void A_level_beyond_the_table_places_three_floors_and_a_replay_places_the_same()
    {
        using var world = new GameWorld(quiet: true);
        config_level.instance.cur_level = 4;
        config_level.instance.iMaxLevel = 25;
        map_manager.instance.create_level(false);
        world.RunUntil(() => prefab_map.instance is not null && Floors().Count == 3);
        // A fourth floor would follow within about half a second, so a full second shows that
        // there are only three.
        world.Wait(1f);
        var first = Floors().OrderBy(f => f.id).Select(f => f.Node.Name).ToList();
        Assert.Equal(3, first.Count);
        // Past its end, the level uses the row whose id equals the number of rows.
        Assert.Equal(vorn.config.dData!.TbLevel.DataList.Count, prefab_map.instance!.table!.id);
        prefab_map.instance.HideRecycle();
        world.Frame();
        Assert.Empty(map_manager.instance.map_content!.GetComponentsInChildren<prefab_floor>());
        // iMaxLevel hasn't changed since the first run, so the earlier draw is reused and the
        // names match.
        map_manager.instance.create_level(false);
        world.RunUntil(() => prefab_map.instance is not null && Floors().Count == 3);
        Assert.Equal(first, Floors().OrderBy(f => f.id).Select(f => f.Node.Name));
        world.AssertClean();
    }
}
