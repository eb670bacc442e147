namespace Vorn;

/// <summary>State machines filed under their owner type and name, ticked every frame.</summary>
public interface IFsmCommon
{
    /// <summary>Number of machines.</summary>
    int Count { get; }

    /// <summary>Whether a machine of owner T with the empty name exists.</summary>
    bool HasFsm<T>()
        where T : class;

    /// <summary>Whether a machine of this owner type with the empty name exists.</summary>
    bool HasFsm(Type ownerType);

    /// <summary>Whether a machine of owner T with this name exists.</summary>
    bool HasFsm<T>(string name)
        where T : class;

    /// <summary>Whether a machine of this owner type and name exists.</summary>
    bool HasFsm(Type ownerType, string name);

    /// <summary>The machine of owner T with the empty name, or null.</summary>
    IFsm<T>? GetFsm<T>()
        where T : class;

    /// <summary>The machine of this owner type with the empty name, or null.</summary>
    FsmBase? GetFsm(Type ownerType);

    /// <summary>The machine of owner T with this name, or null.</summary>
    IFsm<T>? GetFsm<T>(string name)
        where T : class;

    /// <summary>The machine of this owner type and name, or null.</summary>
    FsmBase? GetFsm(Type ownerType, string name);

    /// <summary>Every machine.</summary>
    FsmBase[] GetAllFsms();

    /// <summary>Every machine, into <paramref name="results"/> (emptied first).</summary>
    void GetAllFsms(List<FsmBase> results);

    /// <summary>Creates a machine with the empty name; not yet running.</summary>
    IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states)
        where T : class;

    /// <summary>Creates a named machine; not yet running.</summary>
    IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states)
        where T : class;

    /// <summary>Creates a machine with the empty name from a list of states.</summary>
    IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states)
        where T : class;

    /// <summary>Creates a named machine from a list of states.</summary>
    IFsm<T> CreateFsm<T>(string name, T owner, List<FsmState<T>> states)
        where T : class;

    /// <summary>Destroys the machine of owner T with the empty name; true when one was removed.</summary>
    bool DestroyFsm<T>()
        where T : class;

    /// <summary>Destroys the machine of this owner type with the empty name.</summary>
    bool DestroyFsm(Type ownerType);

    /// <summary>Destroys the machine of owner T with this name.</summary>
    bool DestroyFsm<T>(string name)
        where T : class;

    /// <summary>Destroys the machine of this owner type and name.</summary>
    bool DestroyFsm(Type ownerType, string name);

    /// <summary>Destroys this machine.</summary>
    bool DestroyFsm<T>(IFsm<T> fsm)
        where T : class;

    /// <summary>Destroys this machine, of any owner type.</summary>
    bool DestroyFsm(FsmBase fsm);
}
