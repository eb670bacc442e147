using Vorn.Engine;

namespace VornCannon;

/// <summary>Heard by behaviours above a <see cref="Breakable"/> when its mesh breaks, whatever broke it.</summary>
public interface IBreakListener
{
    /// <summary>The mesh below has just broken into fragments.</summary>
    void OnBroken(Breakable broken);
}

/// <summary>Marks a mesh that a <see cref="Breaker"/>'s blast breaks into pooled fragments.</summary>
public sealed class Breakable : Component
{
    private static readonly List<Breakable> s_live = [];

    /// <summary>The breakables that are active, in the order they became so.</summary>
    public static IReadOnlyList<Breakable> Live => s_live;

    /// <inheritdoc />
    protected override void OnEnable() => s_live.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => s_live.Remove(this);

    /// <summary>Breaks the mesh into <paramref name="pieces"/> fragments flying from <paramref name="centre"/>, and tells the listeners above.</summary>
    public void Break(int pieces, System.Numerics.Vector3 centre, float force)
    {
        var renderer = Node.GetComponent<MeshRenderer>();
        if (renderer is null)
        {
            return;
        }
        var listeners = new List<IBreakListener>();
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            node.GetComponents(listeners);
        }
        FragmentPool.Break(renderer, pieces, centre, force);
        foreach (var listener in listeners)
        {
            listener.OnBroken(this);
        }
    }
}

/// <summary>A blast that breaks every <see cref="Breakable"/> within its radius into fragments.</summary>
public sealed class Breaker : Component
{
    /// <summary>Break the breaker's own node too when it is breakable.</summary>
    public bool breakSelf;

    /// <summary>Speed given to the fragments, units a second.</summary>
    public float force = 5f;

    /// <summary>Target number of fragments of each broken mesh.</summary>
    public int fragmentCount = 30;

    /// <summary>Reach of the blast, units.</summary>
    public float radius = 5f;

    /// <summary>Breaks what lies within <see cref="radius"/>; <paramref name="done"/> gets the time taken in ms and the number broken.</summary>
    public void ExplodeRadius(Action<float, int>? done)
    {
        var started = Engine.Time.RealtimeSinceStartup;
        var centre = Node.Position;
        var hit = Breakable.Live.Where(b => (breakSelf || b.Node != Node) && InReach(b, centre)).ToList();
        foreach (var breakable in hit)
        {
            breakable.Break(fragmentCount, centre, force);
        }
        done?.Invoke((float)((Engine.Time.RealtimeSinceStartup - started) * 1000.0), hit.Count);
    }

    private bool InReach(Breakable breakable, System.Numerics.Vector3 centre) =>
        System.Numerics.Vector3.Distance(Centroid(breakable.Node), centre) <= radius;

    /// <summary>The middle of the meshes on and below a node, in world space; its position when it has none.</summary>
    public static System.Numerics.Vector3 Centroid(Node node)
    {
        var renderers = node.GetComponentsInChildren<MeshRenderer>();
        if (renderers.Count == 0)
        {
            return node.Position;
        }
        var sum = System.Numerics.Vector3.Zero;
        foreach (var renderer in renderers)
        {
            sum += renderer.Mesh is { } mesh ? renderer.Node.TransformPoint(mesh.Bounds.Center) : renderer.Node.Position;
        }
        return sum / renderers.Count;
    }
}
