namespace Vorn;

/// <summary>A pool of records of one type, handed out by name.</summary>
public interface IObjectPool<T>
    where T : ObjectBase
{
    /// <summary>The pool's name.</summary>
    string Name { get; }

    /// <summary>The object type's full name, then "." and the name when there is one.</summary>
    string FullName { get; }

    /// <summary>The record type the pool holds.</summary>
    Type ObjectType { get; }

    /// <summary>Registered objects.</summary>
    int Count { get; }

    /// <summary>Objects a release pass could take now.</summary>
    int CanReleaseCount { get; }

    /// <summary>Whether one record may be handed to several users at once.</summary>
    bool AllowMultiSpawn { get; }

    /// <summary>Seconds of real time between automatic release passes.</summary>
    float AutoReleaseInterval { get; set; }

    /// <summary>Idle objects beyond this many are released.</summary>
    int Capacity { get; set; }

    /// <summary>Stored; release passes do not consult object ages.</summary>
    float ExpireTime { get; set; }

    /// <summary>Orders pools in module-wide release passes, lowest first.</summary>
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

    /// <summary>Releases the idle objects beyond capacity.</summary>
    void Release();

    /// <summary>Releases up to <paramref name="toReleaseCount"/> idle objects.</summary>
    void Release(int toReleaseCount);

    /// <summary>Releases every idle object.</summary>
    void ReleaseAllUnused();
}
