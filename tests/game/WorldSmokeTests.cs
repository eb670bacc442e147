using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class WorldSmokeTests
{
    [Fact]
    public void Level_one_places_its_floors_and_the_cannon_jumps_to_the_first()
    {
        using var world = new GameWorld();
        map_manager.instance.create_level(false);
        world.RunUntil(() => prefab_map.instance is not null && map_manager.instance.bGameing);
        world.Wait(2f);
        world.AssertClean();
        var floors = prefab_map.instance!.Node.GetComponentsInChildren<prefab_floor>();
        Assert.Equal(3, floors.Count);
        var first = floors.Single(f => f.id == 1);
        Assert.Equal(first.cannon_position!.Position, prefab_cannon.instance!.Node.Position);
    }
}
