using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>
/// Plays one floor as a player would: picks the nearest thing still standing (the TNT beside a caged figure, the
/// chest once it shows), leads a moving target, and fires with a drag. A thing missed twice waits its turn.
/// </summary>
internal static class FloorPlayer
{
    private const float ShotSpeed = 40f;

    // Frames from the start of a drag to its release (see GameWorld.Drag).
    private const float DragSeconds = 9f / 60f;

    /// <summary>Fires at the floor until <paramref name="done"/> holds; returns the shots taken, or fails past <paramref name="maxShots"/>.</summary>
    public static int Clear(GameWorld world, prefab_floor floor, Func<bool> done, int maxShots)
    {
        var misses = new Dictionary<object, int>();
        var shots = 0;
        while (!done())
        {
            Assert.True(shots < maxShots, $"{floor.Node.Name}: not cleared in {maxShots} shots; standing: {string.Join(", ", Standing(floor).Select(Describe))}");
            world.RunUntil(() => prefab_cannon.instance is { bMoveing: false, bRorate: false }, 600);
            var next = Pick(floor, misses);
            if (next is null)
            {
                // Nothing to aim at yet (a chest about to show): that waiting counts against the budget too.
                world.Wait(0.3f);
                shots++;
                continue;
            }
            var aim = Lead(world, next);
            if (next is prefab_item and not (prefab_item_target or prefab_item_target_boli))
            {
                // Missed twice at the head, the figure may lie fallen on the floor (its body is aimed at next), or
                // stand behind cover (then the cover in front of it, to push it onto the figure).
                var toward = prefab_cannon.instance!.point!.Position - aim;
                toward.Y = 0f;
                aim = (misses.GetValueOrDefault(next) / 2 % 3) switch
                {
                    1 => aim - new Vector3(0, 0.7f, 0),
                    2 => aim + (Vector3.Normalize(toward) * 1.2f),
                    _ => aim,
                };
            }
            ScriptedAim.FireAt(world, aim);
            misses[next] = misses.GetValueOrDefault(next) + 1;
            shots++;
            world.Wait(1.1f);
        }
        return shots;
    }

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

    // Glass and targets patrol: a moving thing is aimed where it will be when the shot arrives.
    private static Vector3 Lead(GameWorld world, object thing)
    {
        var before = Point(thing);
        world.Frame(6);
        var now = Point(thing);
        var velocity = (now - before) * 10f;
        var flight = Vector3.Distance(prefab_cannon.instance!.point!.Position, now) / ShotSpeed;
        return now + (velocity * (flight + DragSeconds));
    }

    private static float Flat(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static string Describe(object thing) => thing is Component part ? part.Node.Name + "@" + part.Node.Position : "?";
}
