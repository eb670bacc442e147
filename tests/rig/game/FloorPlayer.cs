using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// Plays one floor as a player would: picks the nearest thing still standing (the TNT beside a caged figure, the
/// chest once it shows), leads a moving target, aims past what stands in the way and waits for turning sails or a
/// sliding shield to leave the line, and fires with a drag. A thing missed twice waits its turn.
/// </summary>
public static class FloorPlayer
{
    // Looks of a tenth of a second each before a shot is fired whatever stands in the way.
    private const int Patience = 30;

    // Frames from the start of a drag to its release (see GameWorld.Drag).
    private const float DragSeconds = 9f / 60f;

    /// <summary>Fires at the floor until <paramref name="done"/> holds; returns the shots taken, or fails past <paramref name="maxShots"/>.</summary>
    public static int Clear(IPlayWorld world, prefab_floor floor, Func<bool> done, int maxShots)
    {
        var misses = new Dictionary<object, int>();
        var shots = 0;
        while (!done())
        {
            if (shots >= maxShots)
            {
                throw new RigException($"{floor.Node.Name}: not cleared in {maxShots} shots; standing: {string.Join(", ", Standing(floor).Select(Describe))}");
            }
            world.RunUntil(() => prefab_cannon.instance is { bMoveing: false, bRorate: false }, 600);
            var next = Pick(floor, misses);
            if (next is null)
            {
                // Nothing to aim at yet (a chest about to show): that waiting counts against the budget too.
                world.Wait(0.3f);
                shots++;
                continue;
            }
            ScriptedAim.FireAt(world, Aim(world, floor, next));
            misses[next] = misses.GetValueOrDefault(next) + 1;
            shots++;
            world.Wait(1.1f);
        }
        return shots;
    }

    /// <summary>Shots a floor may take: three for each item, and a few to spare.</summary>
    public static int Budget(prefab_floor floor) => (floor.list_item!.Length * 3) + 6;

    /// <summary>Plays the level on show to its win, floor by floor, each from the cannon standing on its pad.</summary>
    public static void WinLevel(IPlayWorld world)
    {
        world.RunUntil(() => prefab_map.instance is not null && map_manager.instance.bGameing, 600);
        var map = prefab_map.instance!;
        while (map_manager.instance.bGameing)
        {
            var index = map.cur_index_id;
            // The cannon sets off a second after its floor becomes current.
            world.RunUntil(() => Current(map) is { } next && prefab_cannon.instance is { bMoveing: false, bRorate: false } cannon
                && Vector3.Distance(cannon.Node.Position, next.cannon_position!.Position) < 0.2f, 600);
            var floor = Current(map)!;
            Clear(world, floor, () => map.cur_index_id != index || !map_manager.instance.bGameing, Budget(floor));
        }
    }

    private static prefab_floor? Current(prefab_map map) => map.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == map.cur_index_id);

    /// <summary>Items still up, and the chest once it shows and is still shut.</summary>
    public static IEnumerable<object> Standing(prefab_floor floor)
    {
        foreach (var item in floor.list_item!.Where(i => !i.IsDie()))
        {
            yield return item;
        }
        if (floor.item_content!.GetComponentInChildren<prefab_rewaradBox>() is { bShowView: true, bDie: false } chest)
        {
            yield return chest;
        }
    }

    private static object? Pick(prefab_floor floor, Dictionary<object, int> misses)
    {
        var muzzle = prefab_cannon.instance!.point!.Position;
        return Standing(floor).Select(thing => Shootable(floor, thing)).OfType<object>()
            .OrderBy(t => (misses.GetValueOrDefault(t) / 2 * 100f) + Vector3.Distance(muzzle, Point(t)))
            .FirstOrDefault();
    }

    // A figure behind the bars is freed by the nearest TNT still whole.
    private static object? Shootable(prefab_floor floor, object thing)
    {
        if (thing is not prefab_item { } figure || thing is prefab_item_target or prefab_item_target_boli)
        {
            return thing;
        }
        var at = figure.Node.Position;
        var cage = floor.item_content!.GetComponentsInChildren<prefab_longzi>().FirstOrDefault(c => !c.bPoshui && Flat(c.Node.Position, at) < 0.8f);
        if (cage is null)
        {
            return thing;
        }
        // Only a TNT within its blast radius of the cage frees the figure; with none left the figure is a lost cause.
        return floor.item_content!.GetComponentsInChildren<prefab_tnt>().Where(t => !t.bBoom && Vector3.Distance(t.Node.Position, cage.Node.Position) < t.radius)
            .OrderBy(t => Vector3.Distance(t.Node.Position, cage.Node.Position)).FirstOrDefault() ?? thing;
    }

    private static Vector3 Point(object thing) => thing switch
    {
        // A figure's head shows over low cover.
        prefab_item figure when figure is not (prefab_item_target or prefab_item_target_boli) => figure.Node.Position + new Vector3(0, 0.95f, 0),
        iPrefab_item item => ScriptedAim.AimPoint(item),
        Component part => part.Node.Position,
        _ => throw new ArgumentException(thing.ToString()),
    };

    // Watches for a tenth of a second, leads a moving thing, and takes the first point whose arc is clear: the point
    // itself, a little to either side, or higher. With none clear it waits for sails or shields to move on, up to a point.
    private static Vector3 Aim(IPlayWorld world, prefab_floor floor, object thing)
    {
        var node = ((Component)thing).Node;
        for (var look = 0; ; look++)
        {
            var before = Point(thing);
            var line = LineOfFire.Watch(world, floor, 6);
            var now = Point(thing);
            var muzzle = prefab_cannon.instance!.point!.Position;
            var flight = Vector3.Distance(muzzle, now) / AimSolver.ShotSpeed;
            var lead = Turned(thing, now, now + ((now - before) * 10f * (flight + DragSeconds)));
            var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, lead - muzzle)) * 0.25f;
            Vector3[] tries = [lead, lead + across, lead - across, lead + new Vector3(0, 0.3f, 0)];
            foreach (var point in tries)
            {
                if (line.IsClear(node, point, DragSeconds))
                {
                    return point;
                }
            }
            if (look == Patience)
            {
                return lead;
            }
        }
    }

    // Targets and glass run to and fro between fixed ends: a lead past an end comes back from it.
    private static Vector3 Turned(object thing, Vector3 now, Vector3 lead)
    {
        var (body, reach) = thing switch
        {
            // A negative reach runs the other way first.
            prefab_item_target target => (target.skin_target, MathF.Abs(target.bMaxOffect)),
            prefab_item_target_boli glass => (glass.skin_target, MathF.Abs(glass.bMaxOffect)),
            _ => (null, 0f),
        };
        if (body?.Parent is not { } rail)
        {
            return lead;
        }
        var axis = Vector3.Normalize(rail.TransformDirection(Vector3.UnitX));
        var ahead = Vector3.Dot(body.Position - rail.Position, axis) + Vector3.Dot(lead - now, axis);
        var back = ahead > reach ? (2f * reach) - ahead : ahead < -reach ? (-2f * reach) - ahead : ahead;
        return lead + (axis * (back - ahead));
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static string Describe(object thing) => thing is Component part ? part.Node.Name + "@" + part.Node.Position : "?";
}
