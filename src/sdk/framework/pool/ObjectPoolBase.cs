namespace Vorn;

/// <summary>The type-free view of an object pool.</summary>
public abstract class ObjectPoolBase
{
    private readonly string m_Name;

    /// <summary>A pool with a name; none becomes the empty text.</summary>
    protected ObjectPoolBase(string? name) => m_Name = name ?? string.Empty;

    /// <summary>The pool's name.</summary>
    public virtual string Name => m_Name;

    /// <summary>The object type's full name, then "." and the name when there is one.</summary>
    public virtual string FullName => new TypeNamePair(ObjectType, m_Name).ToString();

    /// <summary>The record type the pool holds.</summary>
    public abstract Type ObjectType { get; }

    /// <summary>Registered objects.</summary>
    public abstract int Count { get; }

    /// <summary>Objects a release pass could take now.</summary>
    public abstract int CanReleaseCount { get; }

    /// <summary>Whether one record may be handed to several users at once.</summary>
    public abstract bool AllowMultiSpawn { get; }

    /// <summary>Seconds of real time between automatic release passes.</summary>
    public abstract float AutoReleaseInterval { get; set; }

    /// <summary>Idle objects beyond this many are released.</summary>
    public abstract int Capacity { get; set; }

    /// <summary>Stored; release passes do not consult object ages.</summary>
    public abstract float ExpireTime { get; set; }

    /// <summary>Orders pools in module-wide release passes, lowest first.</summary>
    public abstract int Priority { get; set; }

    /// <summary>Releases the idle objects beyond capacity.</summary>
    public abstract void Release();

    /// <summary>Releases up to <paramref name="toReleaseCount"/> idle objects.</summary>
    public abstract void Release(int toReleaseCount);

    /// <summary>Releases every idle object.</summary>
    public abstract void ReleaseAllUnused();

    /// <summary>Advances the auto-release timer by the real frame time.</summary>
    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Releases every object, in use or not, and empties the pool.</summary>
    public abstract void Shutdown();
}
