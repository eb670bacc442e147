namespace Vorn;

/// <summary>
/// A record that an object pool keeps: the thing itself (its target) under a name. A client derives its own
/// record, fills it through <see cref="Initialize(string?, object?, int)"/> and destroys the target in <see cref="Release"/>.
/// </summary>
public abstract class ObjectBase : IReference
{
    private string m_Name = string.Empty;
    private object? m_Target;
    private int m_Priority;
    private DateTime m_LastUseTime;

    /// <summary>The name under which the pool files the object; empty when none was given.</summary>
    public string Name => m_Name;

    /// <summary>The thing kept; the pool finds the record by it.</summary>
    public object Target => m_Target!;

    /// <summary>Stored and readable; release passes do not consult it.</summary>
    public int Priority
    {
        get => m_Priority;
        set => m_Priority = value;
    }

    /// <summary>UTC time of initialisation and of the latest spawn or unspawn.</summary>
    public DateTime LastUseTime
    {
        get => m_LastUseTime;
        set => m_LastUseTime = value;
    }

    /// <summary>False keeps the object from ever being released while registered.</summary>
    public virtual bool CustomCanReleaseFlag => true;

    /// <summary>Stores the values with the empty name and priority 0.</summary>
    public void Initialize(object? target) => Initialize(null, target, 0);

    /// <summary>Stores the values with priority 0.</summary>
    public void Initialize(string? name, object? target) => Initialize(name, target, 0);

    /// <summary>Stores the values and stamps the last use time.</summary>
    public void Initialize(string? name, object? target, int priority)
    {
        m_Target = target ?? throw new ArgumentException(TString.format("Target '{0}' is invalid.", name));
        m_Name = name ?? string.Empty;
        m_Priority = priority;
        m_LastUseTime = DateTime.UtcNow;
    }

    /// <summary>Resets name, target, priority and last use time.</summary>
    public virtual void Clear()
    {
        m_Name = string.Empty;
        m_Target = null;
        m_Priority = 0;
        m_LastUseTime = default;
    }

    /// <summary>Runs when a user takes the object.</summary>
    public virtual void OnSpawn()
    {
    }

    /// <summary>Runs when a user hands the object back.</summary>
    public virtual void OnUnspawn()
    {
    }

    /// <summary>Destroys or unloads the target; <paramref name="isShutdown"/> is true when the whole pool shuts down.</summary>
    public abstract void Release(bool isShutdown);
}
