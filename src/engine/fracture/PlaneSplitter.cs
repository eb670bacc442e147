using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Splits its node's mesh by planes through a world point into closed fragments with their own bodies, on request
/// or where something on a <see cref="splitBy"/> layer touches it (drawn well inside the mesh). Order of a split:
/// the cut is made, the node's <see cref="IPreSplitListener"/>s hear, the fragments appear under
/// <see cref="fragmentParent"/>, and the node's renderer and collider switch off. A mesh or cut that cannot be
/// split is refused with an error naming the node.
/// </summary>
public sealed class PlaneSplitter : Behaviour, ICollisionListener
{
    /// <summary>Parent of the fragments; the node's parent when unset.</summary>
    public Node? fragmentParent;

    /// <summary>How many splits made this mesh: 1 for an intact mesh, one more for each split's fragments.</summary>
    public int generation = 1;

    /// <summary>The last generation that still splits; fragments beyond it do not get a splitter.</summary>
    public int maxGeneration = 1;

    /// <summary>Planes through the split point, 1 to 3, across the node's x, y and z axes in turn; each doubles the fragments.</summary>
    public int planeCount = 2;

    /// <summary>Speed of the fragments away from the split point, units a second.</summary>
    public float force = 1f;

    /// <summary>Mass of the whole mesh in kilograms, shared among the fragments by volume.</summary>
    public float mass = 1f;

    /// <summary>Material of the cut faces; the mesh's first material when unset.</summary>
    public Material? capMaterial;

    /// <summary>Sub-mesh of the cut faces; a new last one when negative.</summary>
    public int capSubMesh = -1;

    /// <summary>Names of the layers whose touch splits the mesh at the first contact point.</summary>
    public string[] splitBy = [];

    /// <summary>Name of the fragments' layer; the node's own when empty or unknown.</summary>
    public string fragmentLayer = string.Empty;

    [NonSerialized]
    private Mesh? _intact;
    [NonSerialized]
    private bool _split;
    [NonSerialized]
    private readonly List<Node> _fragments = [];
    [NonSerialized]
    private readonly List<IPreSplitListener> _listeners = [];

    /// <inheritdoc />
    protected internal override void OnCreate() => _intact ??= Node.GetComponent<MeshRenderer>()?.Mesh;

    /// <summary>
    /// Splits the mesh by planes through <paramref name="worldPoint"/>; false when it is already split, beyond
    /// <see cref="maxGeneration"/>, or refused (then an error names the node).
    /// </summary>
    public bool Split(Vector3 worldPoint)
    {
        if (_split || generation > maxGeneration)
        {
            return false;
        }
        var renderer = Node.GetComponent<MeshRenderer>();
        var mesh = _intact ?? renderer?.Mesh;
        if (renderer is null || mesh is null)
        {
            Log.Error($"PlaneSplitter on '{Node.Path}' has no mesh to split.");
            return false;
        }
        var local = Node.InverseTransformPoint(worldPoint);
        var cap = capSubMesh >= 0 ? capSubMesh : mesh.SubMeshes.Count;
        var bounds = MeshCheck.BoundsOf(mesh);
        List<Mesh>? pieces = null;
        string? problem = null;
        for (var attempt = 0; attempt < 3 && pieces is null; attempt++)
        {
            if (attempt > 0)
            {
                if (problem == PieceCutter.AllMiss)
                {
                    break;
                }
                // A cut a hair beside the mesh's own edges leaves slivers that the next cut trips over: a step of a
                // hundredth of the mesh towards its middle puts the cuts clear of them.
                var inward = new Vector3(local.X >= bounds.Center.X ? -1 : 1, local.Y >= bounds.Center.Y ? -1 : 1, local.Z >= bounds.Center.Z ? -1 : 1);
                local += inward * bounds.Size * 0.01f;
            }
            pieces = PieceCutter.ByPlanes(mesh, Planes(local), cap, out problem);
        }
        if (pieces is null)
        {
            Log.Error($"PlaneSplitter on '{Node.Path}' refused to split mesh '{mesh.Name}': {problem}.");
            return false;
        }
        worldPoint = Node.TransformPoint(local);
        var worldPlanes = Planes(local).Select(p =>
        {
            var normal = Vector3.Normalize(Node.TransformDirection(p.Normal));
            return new Plane(normal, -Vector3.Dot(normal, worldPoint));
        }).ToArray();
        _split = true;
        _listeners.Clear();
        Node.GetComponents(_listeners);
        foreach (var listener in _listeners)
        {
            listener.PreSplit(worldPlanes);
        }
        MakeFragments(pieces, renderer, cap, worldPoint);
        renderer.Enabled = false;
        SwitchColliders(false);
        return true;
    }

    // Planes through a point of the mesh's space, across its x, y and z axes in turn.
    private Plane[] Planes(Vector3 local)
    {
        var planes = new Plane[Math.Clamp(planeCount, 1, 3)];
        for (var i = 0; i < planes.Length; i++)
        {
            var axis = i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ;
            planes[i] = new Plane(axis, -Vector3.Dot(axis, local));
        }
        return planes;
    }

    /// <summary>Makes the node whole again from the mesh its renderer shows now: renderer and collider on, fragments of the last split destroyed.</summary>
    public void ResetFromIntact()
    {
        var renderer = Node.GetComponent<MeshRenderer>();
        _intact = renderer?.Mesh ?? _intact;
        _split = false;
        foreach (var fragment in _fragments)
        {
            if (fragment.IsAlive)
            {
                fragment.Destroy();
            }
        }
        _fragments.Clear();
        renderer?.Enabled = true;
        SwitchColliders(true);
    }

    /// <inheritdoc />
    public void OnCollisionBegin(Collision collision)
    {
        if (!_split && Array.IndexOf(splitBy, Engine.Layers.LayerToName(collision.OtherLayer)) >= 0)
        {
            Split(Within(collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Node.Position));
        }
    }

    // A touch lies on the collider, which may stand beyond the mesh (a round board in a box): at its rim the cuts
    // would shave nothing off or miss the mesh. The cut goes through the touch drawn into the middle half of the
    // mesh's bounds, so a touch anywhere breaks the whole mesh.
    private Vector3 Within(Vector3 worldPoint)
    {
        if ((_intact ?? Node.GetComponent<MeshRenderer>()?.Mesh) is not { } mesh)
        {
            return worldPoint;
        }
        var bounds = mesh.Bounds;
        var quarter = bounds.Size * 0.25f;
        return Node.TransformPoint(Vector3.Clamp(Node.InverseTransformPoint(worldPoint), bounds.Min + quarter, bounds.Max - quarter));
    }

    private void MakeFragments(List<Mesh> pieces, MeshRenderer renderer, int cap, Vector3 worldPoint)
    {
        var materials = FragmentKit.MaterialsFor(renderer, cap, capMaterial);
        var parent = fragmentParent ?? Node.Parent;
        var carried = Node.GetComponent<Collider>()?.AttachedBody?.Velocity ?? Vector3.Zero;
        var centred = pieces.Select(static p => FragmentKit.Centred(p, atHit: true)).ToList();
        var total = centred.Sum(static p => p.Volume);
        _fragments.Clear();
        foreach (var piece in centred)
        {
            var fragment = FragmentKit.Create(Engine, Node.Name + " fragment", Engine.Layers.NameToLayer(fragmentLayer) is >= 0 and var named ? named : Node.Layer);
            FragmentKit.Fit(fragment, piece, Node, materials, mass * piece.Volume / total);
            fragment.GetComponent<MeshRenderer>()!.ownsMesh = true;
            fragment.SetParent(parent, keepWorldPose: true);
            if (generation + 1 <= maxGeneration)
            {
                CopyTo(fragment.AddComponent<PlaneSplitter>(), cap);
            }
            fragment.SetActive(true);
            FragmentKit.Launch(fragment, worldPoint, force, carried);
            _fragments.Add(fragment);
        }
    }

    private void SwitchColliders(bool on)
    {
        foreach (var component in Node.Components)
        {
            if (component is Collider collider)
            {
                collider.Enabled = on;
            }
        }
    }

    private void CopyTo(PlaneSplitter copy, int cap)
    {
        copy.fragmentParent = fragmentParent;
        copy.generation = generation + 1;
        copy.maxGeneration = maxGeneration;
        copy.planeCount = planeCount;
        copy.force = force;
        copy.capMaterial = capMaterial;
        copy.capSubMesh = cap;
        copy.splitBy = splitBy;
        copy.fragmentLayer = fragmentLayer;
    }
}
