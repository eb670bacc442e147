namespace Vorn.Engine;

/// <summary>
/// A scene object and its transform in one: a name, an active flag, a layer, a pose relative to its parent,
/// children and components. Nodes are created on the engine's main thread.
/// </summary>
public sealed partial class Node
{
    private static int s_nextId;
    private readonly List<Node> _children = [];
    private Node? _parent;
    private Scene? _scene;

    /// <summary>
    /// Creates a root node in the engine's active scene, active and at the origin. A node belongs to its engine for
    /// its whole life: its parents and children are of the same engine, and so are its copies.
    /// </summary>
    public Node(string name, Engine engine)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Name = name;
        Engine = engine;
        engine.Scenes.AdoptRoot(this, engine.Scenes.ActiveScene);
    }

    /// <summary>The engine this node lives in.</summary>
    public Engine Engine { get; }

    /// <summary>A number that no other node of the process had or will have.</summary>
    public int Id { get; }

    /// <summary>The node's name; searches use it.</summary>
    public string Name { get; set; }

    /// <summary>An optional free-form tag.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer index (0 to 31); see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>False once the node has been destroyed at a frame's end.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True between a destroy request and the frame's end.</summary>
    public bool IsDestroying { get; internal set; }

    /// <summary>The parent, or null for a root node.</summary>
    public Node? Parent => _parent;

    /// <summary>The scene the node's root belongs to.</summary>
    public Scene Scene => Root._scene!;

    /// <summary>The top of this node's hierarchy.</summary>
    public Node Root
    {
        get
        {
            var node = this;
            while (node._parent is not null)
            {
                node = node._parent;
            }
            return node;
        }
    }

    /// <summary>The children in order.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at an index.</summary>
    public Node GetChild(int index) => _children[index];

    /// <summary>The place among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent is null ? Scene.RootList.IndexOf(this) : _parent._children.IndexOf(this);
        set
        {
            var list = _parent is null ? Scene.RootList : _parent._children;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Engine.Ui.MarkHierarchyChanged();
        }
    }

    /// <summary>Moves the node to be the last of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node to be the first of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>True when this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(Node ancestor)
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Puts the node under a new parent of the same engine (null: a root of its scene). With
    /// <paramref name="keepWorldPose"/> the node stays where it is in the world; otherwise its local pose is kept.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPose = true)
    {
        if (parent == _parent)
        {
            return;
        }
        if (parent is not null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"Node '{Name}' cannot become a child of its own descendant '{parent.Name}'.");
        }
        CheckSameEngine(parent);
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        var wasActive = ActiveInHierarchy;
        var scene = Scene;

        if (_parent is null)
        {
            scene.RootList.Remove(this);
            _scene = null;
        }
        else
        {
            _parent._children.Remove(this);
        }

        _parent = parent;
        if (parent is null)
        {
            scene.RootList.Add(this);
            _scene = scene;
        }
        else
        {
            parent._children.Add(this);
        }

        if (keepWorldPose)
        {
            SetWorldPose(worldPosition, worldRotation, worldScale);
        }
        else
        {
            MarkPoseChanged();
        }
        Engine.Ui.MarkHierarchyChanged();
        if (wasActive != ActiveInHierarchy)
        {
            Lifecycle.ApplyActivity(this, ActiveInHierarchy);
        }
    }

    internal void SetSceneOfRoot(Scene? scene) => _scene = scene;

    /// <summary>Throws when <paramref name="parent"/> lives in another engine: a node never moves between engines.</summary>
    internal void CheckSameEngine(Node? parent)
    {
        if (parent is not null && parent.Engine != Engine)
        {
            throw new InvalidOperationException($"Node '{Name}' cannot join '{parent.Name}' of another engine.");
        }
    }

    /// <summary>The direct child with this name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>The node at a slash-separated path of child names below this one ("a/b/c"), or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = part == ".." ? node._parent : node.FindChild(part);
            if (node is null)
            {
                return null;
            }
        }
        return node;
    }

    /// <summary>The first node of this name in the subtree, depth first, this node included.</summary>
    public Node? FindDeep(string name, bool includeInactive = true)
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (Name == name)
        {
            return this;
        }
        foreach (var child in _children)
        {
            var found = child.FindDeep(name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The path of names from the root to this node, e.g. "Canvas/Panel/Button".</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    /// <summary>Asks for the node and its subtree to be destroyed at the end of this frame (or after a delay in game seconds).</summary>
    public void Destroy(float delay = 0f) => Engine.Destroyer.Request(this, delay);

    /// <summary>Destroys this node and its subtree now, with the same callbacks as at the frame's end.</summary>
    public void DestroyImmediate() => Destroyer.DestroyNode(this);

    /// <summary>
    /// Copies this node and its subtree into its own engine, under <paramref name="parent"/> (a root of the active
    /// scene when null), keeping the local pose. The copy is named with "(Clone)" unless a name is given.
    /// </summary>
    public Node Clone(Node? parent = null, string? name = null) => Cloner.Clone(this, parent, name);

    internal void MarkDead() => IsAlive = false;

    internal void DetachForDestroy()
    {
        if (_parent is null)
        {
            _scene?.RootList.Remove(this);
            _scene = null;
        }
        else
        {
            _parent._children.Remove(this);
            _parent = null;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} (#{Id})";
}
