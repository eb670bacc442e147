namespace Vorn;

/// <summary>The state-machine module: files machines under (owner type, name) and ticks them.</summary>
public sealed class FsmCommon : ModuleAbstract, IFsmCommon
{
    private readonly Dictionary<TypeNamePair, FsmBase> _dFsms = [];
    private readonly List<FsmBase> _lTempFsms = [];

    /// <summary>Ready at once.</summary>
    public FsmCommon() => bInitEnd = true;

    /// <inheritdoc />
    public override int iPriority => 1;

    /// <inheritdoc />
    public int Count => _dFsms.Count;

    /// <inheritdoc />
    public bool HasFsm<T>()
        where T : class => _dFsms.ContainsKey(new TypeNamePair(typeof(T)));

    /// <inheritdoc />
    public bool HasFsm(Type ownerType) => HasFsm(ownerType, string.Empty);

    /// <inheritdoc />
    public bool HasFsm<T>(string name)
        where T : class => _dFsms.ContainsKey(new TypeNamePair(typeof(T), name));

    /// <inheritdoc />
    public bool HasFsm(Type ownerType, string name) => _dFsms.ContainsKey(Key(ownerType, name));

    /// <inheritdoc />
    public IFsm<T>? GetFsm<T>()
        where T : class => GetFsm<T>(string.Empty);

    /// <inheritdoc />
    public FsmBase? GetFsm(Type ownerType) => GetFsm(ownerType, string.Empty);

    /// <inheritdoc />
    public IFsm<T>? GetFsm<T>(string name)
        where T : class => _dFsms.GetValueOrDefault(new TypeNamePair(typeof(T), name)) as IFsm<T>;

    /// <inheritdoc />
    public FsmBase? GetFsm(Type ownerType, string name) => _dFsms.GetValueOrDefault(Key(ownerType, name));

    /// <inheritdoc />
    public FsmBase[] GetAllFsms() => [.. _dFsms.Values];

    /// <inheritdoc />
    public void GetAllFsms(List<FsmBase> results)
    {
        if (results is null)
        {
            throw new Exception("Results is invalid.");
        }
        results.Clear();
        results.AddRange(_dFsms.Values);
    }

    /// <inheritdoc />
    public IFsm<T> CreateFsm<T>(T owner, params FsmState<T>[] states)
        where T : class => CreateFsm(string.Empty, owner, (IReadOnlyList<FsmState<T>>)states);

    /// <inheritdoc />
    public IFsm<T> CreateFsm<T>(string name, T owner, params FsmState<T>[] states)
        where T : class => CreateFsm(name, owner, (IReadOnlyList<FsmState<T>>)states);

    /// <inheritdoc />
    public IFsm<T> CreateFsm<T>(T owner, List<FsmState<T>> states)
        where T : class => CreateFsm(string.Empty, owner, (IReadOnlyList<FsmState<T>>)states);

    /// <inheritdoc />
    public IFsm<T> CreateFsm<T>(string name, T owner, List<FsmState<T>> states)
        where T : class => CreateFsm(name, owner, (IReadOnlyList<FsmState<T>>)states);

    /// <inheritdoc />
    public bool DestroyFsm<T>()
        where T : class => Destroy(new TypeNamePair(typeof(T)));

    /// <inheritdoc />
    public bool DestroyFsm(Type ownerType) => DestroyFsm(ownerType, string.Empty);

    /// <inheritdoc />
    public bool DestroyFsm<T>(string name)
        where T : class => Destroy(new TypeNamePair(typeof(T), name));

    /// <inheritdoc />
    public bool DestroyFsm(Type ownerType, string name) => Destroy(Key(ownerType, name));

    /// <inheritdoc />
    public bool DestroyFsm<T>(IFsm<T> fsm)
        where T : class => fsm is null ? throw new Exception("FSM is invalid.") : Destroy(new TypeNamePair(typeof(T), fsm.Name));

    /// <inheritdoc />
    public bool DestroyFsm(FsmBase fsm) => fsm is null ? throw new Exception("FSM is invalid.") : Destroy(new TypeNamePair(fsm.OwnerType, fsm.Name));

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        // A copy: machines may be created or destroyed by the states being ticked.
        _lTempFsms.Clear();
        _lTempFsms.AddRange(_dFsms.Values);
        foreach (var fsm in _lTempFsms)
        {
            if (!fsm.IsDestroyed)
            {
                fsm.Update(elapseSeconds, realElapseSeconds);
            }
        }
        _lTempFsms.Clear();
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        foreach (var fsm in _dFsms.Values.ToArray())
        {
            fsm.Shutdown();
        }
        _dFsms.Clear();
        _lTempFsms.Clear();
    }

    private IFsm<T> CreateFsm<T>(string name, T owner, IReadOnlyList<FsmState<T>> states)
        where T : class
    {
        var key = new TypeNamePair(typeof(T), name);
        if (_dFsms.ContainsKey(key))
        {
            throw new Exception(string.Format("Already exist FSM '{0}'.", key));
        }
        var fsm = Fsm<T>.Create(name, owner, states);
        _dFsms.Add(key, fsm);
        return fsm;
    }

    private bool Destroy(TypeNamePair key)
    {
        if (!_dFsms.Remove(key, out var fsm))
        {
            return false;
        }
        fsm.Shutdown();
        return true;
    }

    private static TypeNamePair Key(Type? ownerType, string name) =>
        ownerType is null ? throw new Exception("Owner type is invalid.") : new TypeNamePair(ownerType, name);
}
