namespace Vorn;

/// <summary>The object-pool module: pools keyed by record type and pool name.</summary>
public interface IObjectPoolManager
{
    /// <summary>Number of pools.</summary>
    int Count { get; }

    /// <summary>Whether a pool of the type and name exists.</summary>
    bool HasObjectPool<T>(string? name)
        where T : ObjectBase;

    /// <summary>Whether a pool of the type and name exists.</summary>
    bool HasObjectPool(Type objectType, string? name);

    /// <summary>The pool, or null.</summary>
    IObjectPool<T>? GetObjectPool<T>(string? name)
        where T : ObjectBase;

    /// <summary>The pool, or null.</summary>
    ObjectPoolBase? GetObjectPool(Type objectType, string? name);

    /// <summary>Empties <paramref name="results"/> and fills it with every pool, by ascending priority when sorted.</summary>
    void GetAllObjectPools(bool sort, List<ObjectPoolBase> results);

    /// <summary>Creates a pool whose records go to one user at a time; throws when the type and name are taken.</summary>
    IObjectPool<T> CreateSingleSpawnObjectPool<T>(string? name)
        where T : ObjectBase;

    /// <summary>Creates a pool whose records go to one user at a time; throws when the type and name are taken.</summary>
    ObjectPoolBase CreateSingleSpawnObjectPool(Type objectType, string? name);

    /// <summary>Creates a pool whose records may go to several users at once; throws when the type and name are taken.</summary>
    IObjectPool<T> CreateMultiSpawnObjectPool<T>(string? name)
        where T : ObjectBase;

    /// <summary>Creates a pool whose records may go to several users at once; throws when the type and name are taken.</summary>
    ObjectPoolBase CreateMultiSpawnObjectPool(Type objectType, string? name);

    /// <summary>Shuts the pool down and removes it; true when it was known.</summary>
    bool DestroyObjectPool<T>(IObjectPool<T> objectPool)
        where T : ObjectBase;

    /// <summary>Shuts the pool down and removes it; true when it was known.</summary>
    bool DestroyObjectPool(ObjectPoolBase objectPool);

    /// <summary>Trims every pool to its capacity, lowest priority first.</summary>
    void Release();

    /// <summary>Releases every idle object of every pool, lowest priority first.</summary>
    void ReleaseAllUnused();
}
