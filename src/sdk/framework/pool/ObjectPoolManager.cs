using System.Reflection;

namespace Vorn;

/// <summary>
/// The object-pool module: keeps loaded or instantiated things for reuse, in pools keyed by record type and
/// pool name, and destroys the idle ones beyond each pool's capacity.
/// </summary>
public sealed partial class ObjectPoolManager : ModuleAbstract, IObjectPoolManager
{
    /// <summary>The capacity of a new pool: no limit.</summary>
    public const int DefaultCapacity = int.MaxValue;

    /// <summary>The expiry and auto-release interval of a new pool: never.</summary>
    public const float DefaultExpireTime = float.MaxValue;

    /// <summary>The priority of a new pool.</summary>
    public const int DefaultPriority = 0;

    private readonly Dictionary<TypeNamePair, ObjectPoolBase> m_ObjectPools = new();
    private readonly List<ObjectPoolBase> m_CachedAllObjectPools = [];
    private readonly Comparison<ObjectPoolBase> m_ObjectPoolComparer = static (a, b) => a.Priority.CompareTo(b.Priority);

    /// <summary>Ready as soon as it exists.</summary>
    public ObjectPoolManager() => bInitEnd = true;

    /// <inheritdoc/>
    public override int iPriority => 5;

    /// <inheritdoc/>
    public int Count => m_ObjectPools.Count;

    /// <summary>Ticks every pool with both frame times.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var pool in m_ObjectPools.Values)
        {
            pool.Update(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Shuts every pool down and forgets them.</summary>
    public override void Shutdown()
    {
        foreach (var pool in m_ObjectPools.Values)
        {
            pool.Shutdown();
        }
        m_ObjectPools.Clear();
        m_CachedAllObjectPools.Clear();
        base.Shutdown();
    }

    /// <inheritdoc/>
    public bool HasObjectPool<T>(string? name)
        where T : ObjectBase => m_ObjectPools.ContainsKey(new TypeNamePair(typeof(T), name));

    /// <inheritdoc/>
    public bool HasObjectPool(Type objectType, string? name) => m_ObjectPools.ContainsKey(new TypeNamePair(CheckObjectType(objectType), name));

    /// <inheritdoc/>
    public IObjectPool<T>? GetObjectPool<T>(string? name)
        where T : ObjectBase => m_ObjectPools.GetValueOrDefault(new TypeNamePair(typeof(T), name)) as IObjectPool<T>;

    /// <inheritdoc/>
    public ObjectPoolBase? GetObjectPool(Type objectType, string? name) =>
        m_ObjectPools.GetValueOrDefault(new TypeNamePair(CheckObjectType(objectType), name));

    /// <inheritdoc/>
    public void GetAllObjectPools(bool sort, List<ObjectPoolBase> results)
    {
        if (results is null)
        {
            throw new ArgumentException("Results is invalid.");
        }
        results.Clear();
        results.AddRange(m_ObjectPools.Values);
        if (sort)
        {
            results.Sort(m_ObjectPoolComparer);
        }
    }

    /// <inheritdoc/>
    public IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name)
        where T : ObjectBase => Create<T>(name, allowMultiSpawn: false);

    /// <inheritdoc/>
    public ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name) =>
        Create(CheckObjectType(objectType), name, allowMultiSpawn: false);

    /// <inheritdoc/>
    public IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name)
        where T : ObjectBase => Create<T>(name, allowMultiSpawn: true);

    /// <inheritdoc/>
    public ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name) =>
        Create(CheckObjectType(objectType), name, allowMultiSpawn: true);

    /// <inheritdoc/>
    public bool DestroyObjectPool<T>(IObjectPool<T> objectPool)
        where T : ObjectBase =>
        objectPool is null ? throw new ArgumentException("Object pool is invalid.") : Destroy(new TypeNamePair(typeof(T), objectPool.Name));

    /// <inheritdoc/>
    public bool DestroyObjectPool(ObjectPoolBase objectPool) =>
        objectPool is null ? throw new ArgumentException("Object pool is invalid.") : Destroy(new TypeNamePair(objectPool.ObjectType, objectPool.Name));

    /// <inheritdoc/>
    public void Release()
    {
        GetAllObjectPools(sort: true, m_CachedAllObjectPools);
        foreach (var pool in m_CachedAllObjectPools)
        {
            pool.Release();
        }
    }

    /// <inheritdoc/>
    public void ReleaseAllUnused()
    {
        GetAllObjectPools(sort: true, m_CachedAllObjectPools);
        foreach (var pool in m_CachedAllObjectPools)
        {
            pool.ReleaseAllUnused();
        }
    }

    private static Type CheckObjectType(Type? objectType)
    {
        if (objectType is null)
        {
            throw new ArgumentException("Object type is invalid.");
        }
        if (!typeof(ObjectBase).IsAssignableFrom(objectType))
        {
            throw new ArgumentException(TString.format("Object type '{0}' is invalid.", objectType.FullName));
        }
        return objectType;
    }

    // A pool for a record type known only at run time is made through the generic path.
    private ObjectPoolBase Create(Type objectType, string? name, bool allowMultiSpawn)
    {
        var create = typeof(ObjectPoolManager).GetMethod(nameof(Create), 1, BindingFlags.NonPublic | BindingFlags.Instance, [typeof(string), typeof(bool)])!;
        return (ObjectPoolBase)create.MakeGenericMethod(objectType).Invoke(this, BindingFlags.DoNotWrapExceptions, null, [name, allowMultiSpawn], null)!;
    }

    private ObjectPool<T> Create<T>(string? name, bool allowMultiSpawn)
        where T : ObjectBase
    {
        var key = new TypeNamePair(typeof(T), name);
        if (m_ObjectPools.ContainsKey(key))
        {
            throw new InvalidOperationException(TString.format("Already exist object pool '{0}'.", key));
        }
        var pool = new ObjectPool<T>(name, allowMultiSpawn, DefaultExpireTime, DefaultCapacity, DefaultExpireTime, DefaultPriority);
        m_ObjectPools.Add(key, pool);
        return pool;
    }

    private bool Destroy(TypeNamePair key)
    {
        if (!m_ObjectPools.Remove(key, out var pool))
        {
            return false;
        }
        pool.Shutdown();
        return true;
    }
}
