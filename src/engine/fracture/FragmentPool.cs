using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// An engine's pooled fragments: nodes with a renderer, a convex mesh collider and a body, kept across scenes and
/// handed out by breaks. When all are in use the one launched longest ago is taken back.
/// </summary>
public sealed class FragmentPool
{
    private readonly Engine _engine;
    private readonly List<Node> _nodes = [];
    private readonly Queue<Node> _launched = new();

    internal FragmentPool(Engine engine) => _engine = engine;

    /// <summary>Most fragments alive at once.</summary>
    public int Capacity { get; set; } = 300;

    /// <summary>Fragments flying or resting now.</summary>
    public int ActiveCount => _nodes.Count(static n => n.IsAlive && n.ActiveSelf);

    /// <summary>Fragments made so far.</summary>
    public int Count => _nodes.Count;

    /// <summary>Switches every fragment off.</summary>
    public void DeactivateAll()
    {
        foreach (var node in _nodes)
        {
            if (node.IsAlive)
            {
                node.SetActive(false);
            }
        }
        _launched.Clear();
    }

    /// <summary>Shows a piece of <paramref name="source"/> as a fragment flying from <paramref name="centre"/>; it parks after <paramref name="lifetime"/> seconds (0: never).</summary>
    internal void Launch(MeshPiece piece, Node source, Material[] materials, float mass, int layer, Vector3 centre, float speed, float lifetime)
    {
        var fragment = Take();
        fragment.Layer = layer;
        FragmentKit.Fit(fragment, piece, source, materials, mass);
        var body = fragment.GetComponent<Body>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        fragment.SetActive(true);
        var carried = source.GetComponent<Collider>()?.AttachedBody?.Velocity ?? Vector3.Zero;
        FragmentKit.Launch(fragment, centre, speed, carried + (Vector3.UnitY * speed * 0.5f));
        body.AngularVelocity = _engine.ParticleRandom.InsideUnitSphere() * 8f;
        fragment.GetComponent<FragmentTimer>()!.Restart(lifetime);
        _launched.Enqueue(fragment);
    }

    private Node Take()
    {
        _nodes.RemoveAll(static n => !n.IsAlive);
        foreach (var node in _nodes)
        {
            if (!node.ActiveSelf)
            {
                return node;
            }
        }
        if (_nodes.Count < Capacity)
        {
            return Make();
        }
        while (_launched.TryDequeue(out var oldest))
        {
            if (oldest.IsAlive)
            {
                oldest.SetActive(false);
                return oldest;
            }
        }
        return _nodes[0];
    }

    private Node Make()
    {
        var node = FragmentKit.Create(_engine, "fragment", 0);
        node.AddComponent<FragmentTimer>();
        _engine.Scenes.Keep(node);
        _nodes.Add(node);
        return node;
    }
}

/// <summary>Parks its pooled fragment when its time is up.</summary>
public sealed class FragmentTimer : Behaviour
{
    [NonSerialized]
    private float _left;

    /// <summary>Starts the count again: <paramref name="seconds"/> of game time, or forever for 0.</summary>
    public void Restart(float seconds) => _left = seconds > 0f ? seconds : float.PositiveInfinity;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        _left -= Engine.Time.DeltaTime;
        if (_left <= 0f)
        {
            Node.SetActive(false);
        }
    }
}
