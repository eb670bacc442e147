using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Marks its node's mesh as one that a <see cref="Breaker"/> of one of the <see cref="breakers"/> kinds may break
/// into pooled fragments. Its pieces and their hulls are prepared when it is enabled, ahead of any hit.
/// </summary>
public sealed class Breakable : Component
{
    /// <summary>Kinds of breaker that may break this mesh; empty for any.</summary>
    public string[] breakers = [];

    /// <summary>Number of pieces prepared ahead; a break into another number cuts at the hit.</summary>
    public int preparedCount = 30;

    /// <summary>Mass of the whole mesh in kilograms, shared among the fragments by volume.</summary>
    public float mass = 1f;

    /// <summary>Material of the cut faces; the mesh's first material when unset.</summary>
    public Material? capMaterial;

    /// <summary>Name of the fragments' layer; the node's own when empty or unknown.</summary>
    public string fragmentLayer = string.Empty;

    [NonSerialized]
    private readonly List<IBreakListener> _listeners = [];

    /// <summary>True when a breaker of <paramref name="kind"/> may break this mesh.</summary>
    public bool BreakableBy(string kind) => breakers.Length == 0 || Array.IndexOf(breakers, kind) >= 0;

    /// <summary>The box around the node's mesh in world space; a point at the node when it has none.</summary>
    public Bounds WorldBounds => Node.GetComponent<MeshRenderer>()?.Mesh is { } mesh
        ? MeshCheck.BoundsOf(mesh).Transformed(Node.LocalToWorld)
        : new Bounds(Node.Position, Node.Position);

    /// <summary>
    /// Breaks the mesh into about <paramref name="count"/> fragments from <paramref name="pool"/>, flying from
    /// <paramref name="centre"/> at <paramref name="speed"/>; then the node is switched off and the listeners hear.
    /// False, with an error naming the node, when the mesh cannot be broken.
    /// </summary>
    public bool Break(FragmentPool pool, int count, Vector3 centre, float speed, float lifetime)
    {
        var renderer = Node.GetComponent<MeshRenderer>();
        if (renderer?.Mesh is not { } mesh)
        {
            Log.Error($"Breakable on '{Node.Path}' has no mesh to break.");
            return false;
        }
        var cap = mesh.SubMeshes.Count;
        if (PieceSets.Get(mesh, Math.Max(count, 2), cap, out var problem) is not { } pieces)
        {
            Log.Error($"Breakable on '{Node.Path}' refused to break mesh '{mesh.Name}': {problem}.");
            return false;
        }
        var materials = FragmentKit.MaterialsFor(renderer, cap, capMaterial);
        var total = pieces.Sum(static p => p.Volume);
        var layer = Engine.Layers.NameToLayer(fragmentLayer) is >= 0 and var named ? named : Node.Layer;
        foreach (var piece in pieces)
        {
            pool.Launch(piece, Node, materials, mass * piece.Volume / total, layer, centre, speed, lifetime);
        }
        Node.SetActive(false);
        _listeners.Clear();
        for (var node = Node; node is not null; node = node.Parent)
        {
            node.GetComponents(_listeners);
        }
        foreach (var listener in _listeners)
        {
            listener.OnBroken(this);
        }
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.Breakables.Add(this);
        Prepare();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Breakables.Remove(this);

    /// <summary>
    /// Adds the meshes of the pieces that <paramref name="engine"/>'s enabled breakables have cut ahead, so that a
    /// renderer can send them to the GPU before the break shows them.
    /// </summary>
    public static void PreparedMeshes(Engine engine, List<Mesh> into)
    {
        foreach (var breakable in engine.Breakables)
        {
            foreach (var piece in breakable.Pieces() ?? [])
            {
                into.Add(piece.Mesh);
            }
        }
    }

    private MeshPiece[]? Pieces() =>
        preparedCount < 2 || Node.GetComponent<MeshRenderer>()?.Mesh is not { } mesh || MeshCheck.Problem(mesh) is not null
            ? null
            : PieceSets.Get(mesh, preparedCount, mesh.SubMeshes.Count, out _);

    /// <summary>Cuts the pieces and builds their hulls at the node's scale, unless a mesh sharing them already did.</summary>
    private void Prepare()
    {
        var pieces = Pieces();
        var scale = Node.LossyScale;
        foreach (var piece in pieces ?? [])
        {
            FragmentKit.PrepareHull(piece.Hull, scale, Node);
        }
    }
}
