/*
 * Loads real levels and floors into a quiet world, lets them run and checks that they settle
 * without errors. The first test goes through create_level as play does; the second places floor
 * prefabs directly under the map content.
 */
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class WorldSmokeTests
{
    [Fact]
    public void Level_one_places_its_floors_and_the_cannon_jumps_to_the_first()
    {
        using var world = new GameWorld(quiet: true);
        map_manager.instance.create_level(false);
        world.RunUntil(() => prefab_map.instance is not null && map_manager.instance.bGameing);
        world.Wait(2f);
        world.AssertClean();
        var floors = prefab_map.instance!.Node.GetComponentsInChildren<prefab_floor>();
        Assert.Equal(3, floors.Count);
        var first = floors.Single(f => f.id == 1);
        Assert.Equal(first.cannon_position!.Position, prefab_cannon.instance!.Node.Position);
    }

    /// <summary>
    /// The second row makes the first step 0.3 long instead of a sixtieth, since one long step
    /// could topple what a short one leaves standing.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void Every_item_of_every_floor_stands_still_until_shot(float firstFrame)
    {
        using var world = new GameWorld(quiet: true);
        for (var floor = 1; floor <= 12; floor++)
        {
            // Floors stand 30 apart along x, from 30 to 360, to keep the items of one away from
            // the next.
            var place = new Node("place" + floor, world.Engine) { LocalPosition = new System.Numerics.Vector3(floor * 30, 0, 0) };
            place.SetParent(map_manager.instance.map_content, keepWorldPose: false);
            vorn.prefab.ShowPrefab("prefab_floor" + floor, place, 2, null);
        }
        world.Engine.Step(firstFrame);
        world.Wait(6f);
        var floors = map_manager.instance.map_content!.GetComponentsInChildren<prefab_floor>();
        // Guards the check below, which would pass with nothing to look at if floors were missing.
        Assert.Equal(12, floors.Count);
        var fallen = floors.SelectMany(f => f.list_item!.Where(i => i.IsDie()).Select(i => f.Name + "/" + ((Component)i).Node.Name)).ToList();
        Assert.True(fallen.Count == 0, string.Join(", ", fallen));
        world.AssertClean();
    }
}
