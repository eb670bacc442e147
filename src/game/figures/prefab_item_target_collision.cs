using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The breakable mesh child of a moving target: keeps the intact mesh and reports a split to its target.</summary>
public sealed class prefab_item_target_collision : Behaviour, IPreSplitListener
{
    /// <summary>The owning target.</summary>
    [NonSerialized]
    public prefab_item_target? _target;

    /// <summary>The renderer that shows the mesh.</summary>
    [NonSerialized]
    public MeshRenderer? _meshFilter;

    /// <summary>The collider built from the mesh.</summary>
    [NonSerialized]
    public MeshCollider? _meshCollider;

    /// <summary>The plane-split component.</summary>
    [NonSerialized]
    public PlaneSplitter? _splitter;

    /// <summary>The intact mesh; taken from the renderer when not set.</summary>
    public Mesh? mesh;

    [NonSerialized]
    private bool _ready;

    /// <summary>Finds the target, renderer, splitter and collider, once.</summary>
    public void init()
    {
        if (_ready)
        {
            return;
        }
        _ready = true;
        _target = Node.GetComponentInParent<prefab_item_target>();
        _meshFilter = Node.GetComponent<MeshRenderer>();
        _splitter = Node.GetComponent<PlaneSplitter>();
        _meshCollider = Node.GetComponent<MeshCollider>();
        mesh ??= _meshFilter?.Mesh;
        if (_splitter is not null)
        {
            _splitter.fragmentParent = _target?.content;
        }
    }

    /// <summary>Puts the intact mesh back on the renderer and the collider and makes the splitter whole.</summary>
    public void updateMesh()
    {
        init();
        if (_meshFilter is not null)
        {
            _meshFilter.Mesh = mesh;
        }
        if (_meshCollider is not null && _meshCollider.mesh != mesh)
        {
            _meshCollider.mesh = mesh;
            _meshCollider.MarkChanged();
        }
        if (_splitter is not null)
        {
            _splitter.generation = 1;
            _splitter.ResetFromIntact();
        }
    }

    /// <summary>Splits the mesh at the mesh child's own position.</summary>
    public void Shatter()
    {
        init();
        _splitter?.Split(Node.Position);
    }

    /// <inheritdoc />
    public void PreSplit(IReadOnlyList<Plane> planes)
    {
        init();
        _target?.OnPreSplit();
    }
}
