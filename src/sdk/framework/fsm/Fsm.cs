/*
 * Runs one state at a time out of a fixed set. Create fills a pooled machine, Start enters the
 * first state, Update passes time to the current one, and ChangeState leaves the old state before
 * entering the next. Shutdown releases the machine to the reference pool, which runs Clear, so
 * references to it must not be used after that.
 */
namespace Vorn;

/// <summary>A state machine of an owner of type T, taken from the reference pool. Main thread only.</summary>
public sealed partial class Fsm<T> : FsmBase, IFsm<T>, IReference
    where T : class
{
    private T? _owner;
    /// <summary>
    /// Keyed by each state's exact runtime class, so a lookup by a base class misses a registered
    /// derived state.
    /// </summary>
    private readonly Dictionary<Type, FsmState<T>> _states = [];
    private Dictionary<string, Variable>? _dDatas;
    private FsmState<T>? _currentState;
    private float _currentStateTime;
    /// <summary>
    /// True until Create takes the machine and again after ResetFields, so a pooled machine reads
    /// as destroyed.
    /// </summary>
    private bool bDestroyed = true;

    /// <inheritdoc />
    public T Owner => _owner!;

    /// <inheritdoc />
    public override Type OwnerType => typeof(T);

    /// <inheritdoc />
    public override int FsmStateCount => _states.Count;

    /// <inheritdoc />
    public override bool IsRunning => _currentState is not null;

    /// <inheritdoc />
    public override bool IsDestroyed => bDestroyed;

    /// <inheritdoc />
    public FsmState<T>? CurrentState => _currentState;

    /// <inheritdoc />
    public override string? CurrentStateName => _currentState?.GetType().FullName;

    /// <inheritdoc />
    public override float CurrentStateTime => _currentStateTime;

    /// <summary>Takes a machine from the reference pool with its name, owner and states; each state's OnInit runs.</summary>
    public static Fsm<T> Create(string? name, T? owner, IReadOnlyList<FsmState<T>?>? states)
    {
        if (owner is null)
        {
            throw new Exception("FSM owner is invalid.");
        }
        if (states is null || states.Count < 1)
        {
            throw new Exception("FSM states is invalid.");
        }
        var fsm = ReferencePool.Acquire<Fsm<T>>();
        fsm.Name = name!;
        fsm._owner = owner;
        fsm.bDestroyed = false;
        try
        {
            foreach (var state in states)
            {
                if (state is null)
                {
                    throw new Exception("FSM states is invalid.");
                }
                var stateType = state.GetType();
                if (!fsm._states.TryAdd(stateType, state))
                {
                    throw new Exception(string.Format("FSM '{0}' state '{1}' is already exist.", new TypeNamePair(typeof(T), name), stateType.FullName));
                }
                // Runs while the set is still filling: with states A then B, A's OnInit can find A
                // but gets null for B.
                state.OnInit(fsm);
            }
        }
        catch
        {
            // A failed machine goes back to the pool without its states being entered or destroyed.
            fsm._states.Clear();
            // Dropping the current state before the release keeps Clear from calling OnLeave, even
            // if an OnInit had already started the machine. Data stored by then is still released
            // by Clear.
            fsm.ResetFields();
            ReferencePool.Release(fsm);
            throw;
        }
        return fsm;
    }

    /// <inheritdoc />
    public void Start<TState>()
        where TState : FsmState<T>
    {
        if (IsRunning)
        {
            throw new Exception("FSM is running, can not start again.");
        }
        Enter(GetState<TState>() ?? throw NotExist("FSM '{0}' can not start state '{1}' which is not exist.", typeof(TState)));
    }

    /// <inheritdoc />
    public void Start(Type stateType)
    {
        if (IsRunning)
        {
            throw new Exception("FSM is running, can not start again.");
        }
        CheckStateType(stateType);
        Enter(GetState(stateType) ?? throw NotExist("FSM '{0}' can not start state '{1}' which is not exist.", stateType));
    }

    /// <summary>Leaves the current state and enters the state of this class; the state's own class re-enters it.</summary>
    internal void ChangeState(Type stateType)
    {
        CheckStateType(stateType);
        if (_currentState is null)
        {
            throw new Exception("Current state is invalid.");
        }
        // Looked up before leaving, so an unknown class throws while the current state is still
        // active and has not run OnLeave.
        var next = GetState(stateType) ?? throw NotExist("FSM '{0}' can not change state to '{1}' which is not exist.", stateType);
        // False means the machine goes on to another state; Clear passes true when it is being
        // torn down.
        _currentState.OnLeave(this, false);
        Enter(next);
    }

    /// <inheritdoc />
    public bool HasState<TState>()
        where TState : FsmState<T> => _states.ContainsKey(typeof(TState));

    /// <inheritdoc />
    public bool HasState(Type stateType)
    {
        CheckStateType(stateType);
        return _states.ContainsKey(stateType);
    }

    /// <inheritdoc />
    public TState? GetState<TState>()
        where TState : FsmState<T> => _states.TryGetValue(typeof(TState), out var state) ? (TState)state : null;

    /// <inheritdoc />
    public FsmState<T>? GetState(Type stateType)
    {
        CheckStateType(stateType);
        return _states.GetValueOrDefault(stateType);
    }

    /// <inheritdoc />
    public FsmState<T>[] GetAllStates() => [.. _states.Values];

    /// <inheritdoc />
    public void GetAllStates(List<FsmState<T>> results)
    {
        if (results is null)
        {
            throw new Exception("Results is invalid.");
        }
        results.Clear();
        results.AddRange(_states.Values);
    }

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_currentState is null)
        {
            return;
        }
        // Added before OnUpdate, so a first update of 0.02 seconds already reads 0.02. If OnUpdate
        // changes state, Enter resets the time and the new state gets its first update on the next
        // call.
        _currentStateTime += elapseSeconds;
        _currentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    /// <inheritdoc />
    public override void Shutdown() => ReferencePool.Release(this);

    /// <summary>The teardown the reference pool runs on release.</summary>
    public void Clear()
    {
        // The order matters: the current state leaves first, then each state is destroyed, and
        // only afterwards do data and owner go, so both callbacks can still read them.
        _currentState?.OnLeave(this, true);
        foreach (var state in _states.Values)
        {
            state.OnDestroy(this);
        }
        _states.Clear();
        ClearData();
        ResetFields();
    }

    private void ResetFields()
    {
        Name = string.Empty;
        _owner = null;
        _currentState = null;
        _currentStateTime = 0f;
        bDestroyed = true;
    }

    private void Enter(FsmState<T> state)
    {
        // Time and current state are set before OnEnter, so the entering state sees itself as
        // current at time zero and may change state from inside that callback.
        _currentStateTime = 0f;
        _currentState = state;
        state.OnEnter(this);
    }

    private static void CheckStateType(Type? stateType)
    {
        if (stateType is null)
        {
            throw new Exception("State type is invalid.");
        }
        // Passing proves only that the class is of the right kind; it may still be unregistered,
        // so callers handle a null lookup themselves.
        if (!typeof(FsmState<T>).IsAssignableFrom(stateType))
        {
            throw new Exception(string.Format("State type '{0}' is invalid.", stateType.FullName));
        }
    }

    /// <summary>
    /// Builds the exception without throwing it, so callers can write it after "?? throw".
    /// </summary>
    private Exception NotExist(string format, Type stateType) => new(string.Format(format, new TypeNamePair(typeof(T), Name), stateType.FullName));
}
