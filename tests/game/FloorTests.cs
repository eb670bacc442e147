using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>Every floor template on its own: it stands while left alone, resets to its first pose, and can be won as a third floor.</summary>
public sealed class FloorTests
{
    private static int FloorCount => config_game.instance.floor_count;

    // What a reset must put back: figures, glass, targets and loose or fixed obstacles, relative to their floor.
    private static Dictionary<string, (Vector3 At, Quaternion Turn)> Poses(prefab_floor floor)
    {
        var poses = new Dictionary<string, (Vector3, Quaternion)>();
        var parts = floor.item_content!.GetComponentsInChildren<Component>().Where(c => c is prefab_item or prefab_obstruct).Select(c => c.Node).Distinct();
        foreach (var (node, i) in parts.Select((n, i) => (n, i)))
        {
            poses[i + ":" + node.Name] = (node.Position - floor.Node.Position, node.Rotation);
        }
        return poses;
    }

    private static IEnumerable<string> Moved(string floor, Dictionary<string, (Vector3 At, Quaternion Turn)> first, Dictionary<string, (Vector3 At, Quaternion Turn)> now) =>
        first.Where(p => !now.TryGetValue(p.Key, out var n) || Vector3.Distance(n.At, p.Value.At) > 0.05f || MathF.Abs(Quaternion.Dot(n.Turn, p.Value.Turn)) < 0.999f)
            .Select(p => $"{floor}/{p.Key} from {p.Value.At} to {(now.TryGetValue(p.Key, out var n) ? n.At.ToString() : "nowhere")}");

    [Fact]
    public void Left_alone_for_half_a_minute_no_floor_loses_a_figure_and_a_reset_puts_every_floor_back()
    {
        using var world = new GameWorld(quiet: true);
        var floors = Enumerable.Range(1, FloorCount).Select(n => world.ShowFloor(n, 2, n * 40f)).ToList();
        world.Frame(2);
        var first = floors.Select(Poses).ToList();

        for (var i = 0; i < 300; i++)
        {
            world.Frame(6);
        }
        var fallen = floors.SelectMany(f => f.list_item!.Where(i => i.IsDie()).Select(i => f.Node.Name + "/" + ((Component)i).Node.Name)).ToList();
        Assert.True(fallen.Count == 0, "down while left alone: " + string.Join(", ", fallen));

        // Throw everything about, then show every floor again.
        foreach (var body in floors.SelectMany(f => f.item_content!.GetComponentsInChildren<Body>()))
        {
            body.Velocity = new Vector3(1, 4, 6);
            body.AngularVelocity = new Vector3(3, 1, 2);
        }
        world.Wait(1f);
        var places = floors.Select(f => f.Node.Parent!).ToList();
        foreach (var floor in floors)
        {
            floor.Hide(null);
        }
        world.Frame();
        var again = places.Select((p, i) => (prefab_floor)vorn.prefab.ShowPrefabSync("prefab_floor" + (i + 1), p, 2, null)!).ToList();
        world.Frame(2);
        var moved = again.SelectMany((f, i) => Moved("prefab_floor" + (i + 1), first[i], Poses(f))).ToList();
        Assert.True(moved.Count == 0, string.Join("\n", moved.Take(12)));
        world.AssertClean();
    }

    [Fact]
    public void On_every_floor_the_chest_shows_and_opens_clear_of_everything_that_stands_or_moves_there()
    {
        using var world = new GameWorld(quiet: true);
        var faults = new List<string>();
        for (var n = 1; n <= FloorCount; n++)
        {
            var floor = world.ShowFloor(n, 3, n * 40f);
            var chest = floor.item_content!.GetComponentInChildren<prefab_rewaradBox>()!;
            // The chest shows once the items are down: patrolling targets and panes are broken by then.
            foreach (var patrol in floor.item_content!.GetComponentsInChildren<prefab_item>().Where(i => i is prefab_item_target or prefab_item_target_boli))
            {
                patrol.Node.SetActive(false);
            }
            chest.OnShowView();
            world.Wait(0.2f);
            // The lid swings back over what lies behind the chest and the prize rises out of it, as a hit opens it.
            foreach (var tween in chest.child_ani!)
            {
                tween.Play();
            }
            // Over the opening, and for a windmill's turn and a shield's slide to and fro.
            var inTheWay = new HashSet<string>();
            for (var look = 0; look < 34; look++)
            {
                inTheWay.UnionWith(InRoom(world, chest).Where(c => c.Node.IsChildOf(floor.item_content!) && !c.Node.IsChildOf(chest.Node)).Select(c => c.Node.Name));
                world.Frame(6);
            }
            var off = Flat(chest.Node.Position - floor.Node.Position);
            if (inTheWay.Count > 0 || off > 3.2f)
            {
                faults.Add($"floor {n}: the chest {off:0.0} from the middle, in it: {string.Join(", ", inTheWay)}");
            }
            var place = floor.Node.Parent!;
            floor.Hide(null);
            place.Destroy();
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // What comes within a hand's breadth of the chest as it is drawn, so that it stands clear and not wedged: the box
    // of each of its parts (body, lid, prize) where it stands now, probed on a grid.
    private static IEnumerable<Collider> InRoom(GameWorld world, prefab_rewaradBox chest)
    {
        var found = new List<Collider>();
        foreach (var part in chest.Node.GetComponentsInChildren<MeshRenderer>())
        {
            var box = MeshCheck.BoundsOf(part.Mesh!).Transformed(part.Node.LocalToWorld);
            var (min, size) = (box.Min + new Vector3(0.05f), box.Max - box.Min - new Vector3(0.1f));
            for (var x = 0; x <= 4; x++)
            {
                for (var z = 0; z <= 4; z++)
                {
                    for (var y = 0; y <= 4; y++)
                    {
                        world.Engine.Physics.OverlapSphere(min + (size * new Vector3(x, y, z) / 4f), 0.1f, found);
                    }
                }
            }
        }
        return found;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Fact]
    public void Every_floor_is_won_from_the_cannon_as_a_third_floor_chest_included()
    {
        using var world = new GameWorld(quiet: true);
        var faults = new List<string>();
        for (var n = 1; n <= FloorCount; n++)
        {
            // Each floor on its own spot, clear of the shards and fallen things of the floors before.
            var floor = world.ShowFloor(n, 3, n * 40f);
            world.PlayOn(floor);
            try
            {
                FloorPlayer.Clear(world, floor, () => floor.bOver, FloorPlayer.Budget(floor));
                Assert.True(floor.item_content!.GetComponentInChildren<prefab_rewaradBox>() is { bDie: true }, $"floor {n}: the chest stayed shut");
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add(fault.Message);
            }
            map_manager.instance.bGameing = false;
            var place = floor.Node.Parent!;
            floor.Hide(null);
            place.Destroy();
            // Let the last bullets fly off before the next floor comes.
            world.Wait(1f);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        world.AssertClean();
    }

    [Fact]
    public void A_floor_wears_the_look_of_the_sky_on_show_and_changes_it_with_the_sky_when_shown_again()
    {
        using var world = new GameWorld(quiet: true);
        foreach (var (unlocked, look) in new[] { (1, "noon"), (7, "sunset"), (12, "mint"), (15, "noon") })
        {
            config_level.instance.unlock_level = unlocked;
            Loading.instance!.ChooseSky();
            foreach (var number in new[] { 1, 2 })
            {
                var floor = world.ShowFloor(number, 2, 40f * number);
                foreach (var part in new[] { "ground", "pad" })
                {
                    var shown = floor.Node.FindChild(part)!.Children.Where(c => c.ActiveSelf).Select(c => c.Name);
                    Assert.Equal([look], shown);
                }
                vorn.prefab.HidePrefabEntity(floor.Id, null, true);
                floor.Node.Parent!.Destroy();
                world.Frame();
            }
        }
        world.AssertClean();
    }
}
