namespace Vorn;

/// <summary>A pool of records of one type, handed out by name.</summary>
public interface IObjectPool<T>
    where T : ObjectBase
{
    string Name { get; }

    string FullName { get; }

    Type ObjectType { get; }

    /// <summary>Registered objects.</summary>
    int Count { get; }

    /// <summary>Objects a release pass could take now.</summary>
    int CanReleaseCount { get; }

    bool AllowMultiSpawn { get; }

    float AutoReleaseInterval { get; set; }

    int Capacity { get; set; }

    float ExpireTime { get; set; }

    int Priority { get; set; }

    /// <summary>Adds a record, held by one user when <paramref name="spawned"/>.</summary>
    void Register(T obj, bool spawned);

    /// <summary>Whether <see cref="Spawn(string)"/> of the name would give a record.</summary>
    bool CanSpawn(string name);

    /// <summary>Spawns a record of the empty name.</summary>
    T? Spawn();

    /// <summary>Hands out the first record of the name that is free (or simply the first, with multi-spawn); null when none.</summary>
    T? Spawn(string name);

    /// <summary>Takes a record back from one user.</summary>
    void Unspawn(T obj);

    /// <summary>Takes the record of a target back from one user.</summary>
    void Unspawn(object target);

    /// <summary>Takes the record back and releases it now when no one else holds it.</summary>
    void UnspawnStrong(object target);

    /// <summary>Releases an idle, releasable record; true when released.</summary>
    bool ReleaseObject(T obj);

    /// <summary>Releases the idle, releasable record of a target; true when released.</summary>
    bool ReleaseObject(object target);

    void Release();

    void Release(int toReleaseCount);

    void ReleaseAllUnused();
}
