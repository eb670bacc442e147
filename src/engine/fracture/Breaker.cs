using System.Diagnostics;
using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// A blast at the node's position that breaks the <see cref="Breakable"/> meshes within <see cref="radius"/> which
/// name this breaker's <see cref="kind"/> (or name none) into about <see cref="fragmentCount"/> pooled fragments each.
/// </summary>
public sealed class Breaker : Component
{
    /// <summary>The kind breakables name to be broken by this breaker.</summary>
    public string kind = "default";

    /// <summary>True to break breakables on the breaker's own node and below it too.</summary>
    public bool breakSelf;

    /// <summary>Speed of the fragments away from the blast, units a second.</summary>
    public float force = 5f;

    /// <summary>Target number of fragments of each broken mesh.</summary>
    public int fragmentCount = 30;

    /// <summary>Reach of the blast in units, to the nearest point of each mesh's box.</summary>
    public float radius = 5f;

    /// <summary>Seconds of game time a fragment flies before it parks; 0 keeps it until the pool is cleared.</summary>
    public float fragmentLifetime = 4f;

    [NonSerialized]
    private readonly List<Breakable> _hit = [];

    /// <summary>
    /// Breaks what lies within reach now; then <paramref name="done"/> gets the time taken in milliseconds and the
    /// number of meshes broken.
    /// </summary>
    public void ExplodeRadius(Action<float, int>? done)
    {
        var started = Stopwatch.GetTimestamp();
        var centre = Node.Position;
        _hit.Clear();
        foreach (var breakable in Engine.Breakables)
        {
            if (breakable.BreakableBy(kind) && (breakSelf || !breakable.Node.IsChildOf(Node)) && Reaches(breakable.WorldBounds, centre))
            {
                _hit.Add(breakable);
            }
        }
        var pool = Engine.Fragments;
        var broken = 0;
        foreach (var breakable in _hit)
        {
            broken += breakable.IsAlive && breakable.Break(pool, fragmentCount, centre, force, fragmentLifetime) ? 1 : 0;
        }
        _hit.Clear();
        done?.Invoke((float)Stopwatch.GetElapsedTime(started).TotalMilliseconds, broken);
    }

    /// <summary>The middle of the meshes on and below a node, in world space; its position when it has none.</summary>
    public static Vector3 Centroid(Node node)
    {
        var renderers = node.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var renderer in renderers)
        {
            if (renderer.Mesh is { } mesh)
            {
                sum += renderer.Node.TransformPoint(MeshCheck.BoundsOf(mesh).Center);
                count++;
            }
        }
        return count > 0 ? sum / count : node.Position;
    }

    private bool Reaches(Bounds box, Vector3 centre) => Vector3.DistanceSquared(Vector3.Clamp(centre, box.Min, box.Max), centre) <= radius * radius;
}
