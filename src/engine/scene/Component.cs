namespace Vorn.Engine;

/// <summary>
/// A piece of behaviour or data on a node. Lifecycle: <see cref="OnCreate"/> once, when first active in the
/// hierarchy; then <see cref="OnEnable"/> and <see cref="OnDisable"/> as activity and <see cref="Enabled"/> change;
/// <see cref="OnDestroy"/> at the end of the frame in which it or its node was destroyed (only if created).
/// </summary>
public abstract class Component
{
    private Node? _node;
    private bool _enabled = true;

    /// <summary>The node this component is on.</summary>
    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node.");

    /// <summary>The engine of the node.</summary>
    public Engine Engine => Node.Engine;

    /// <summary>The node's name.</summary>
    public string Name => Node.Name;

    /// <summary>True once <see cref="OnCreate"/> has run.</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>True while enabled and active in the hierarchy, i.e. between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled { get; internal set; }

    /// <summary>True once the component has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>False for a component that has been destroyed or whose node has.</summary>
    public bool IsAlive => !IsDestroyed && _node is not null && _node.IsAlive;

    /// <summary>Switches the component's callbacks on or off; it runs only while its node is also active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_node is not null && IsCreated && _node.ActiveInHierarchy)
            {
                if (value)
                {
                    Lifecycle.Enable(this);
                }
                else
                {
                    Lifecycle.Disable(this);
                }
            }
        }
    }

    internal void Bind(Node node) => _node = node;

    internal void SetEnabledQuietly(bool enabled) => _enabled = enabled;

    /// <summary>Asks for this component to be removed at the end of the frame.</summary>
    public void Destroy() => Node.Engine.Destroyer.Request(this);

    /// <summary>Runs once, when the component is first active in the hierarchy.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once when the component or its node is destroyed, if it was created.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>Runs on a copy right after <see cref="Node.Clone"/> copied its fields, before it is created.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on {_node?.Name ?? "nothing"}";
}
