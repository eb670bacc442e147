namespace Vorn;

/// <summary>A state machine of an owner of type T.</summary>
public interface IFsm<T>
    where T : class
{
    /// <summary>The machine's name.</summary>
    string Name { get; }

    /// <summary>The text of the owner type and name.</summary>
    string FullName { get; }

    /// <summary>The owner.</summary>
    T Owner { get; }

    /// <summary>Number of states.</summary>
    int FsmStateCount { get; }

    /// <summary>True while a state is current.</summary>
    bool IsRunning { get; }

    /// <summary>True before creation and after destruction.</summary>
    bool IsDestroyed { get; }

    /// <summary>The current state, or null.</summary>
    FsmState<T>? CurrentState { get; }

    /// <summary>Seconds of scaled time in the current state.</summary>
    float CurrentStateTime { get; }

    /// <summary>Enters the state of class TState.</summary>
    void Start<TState>()
        where TState : FsmState<T>;

    /// <summary>Enters the state of this class.</summary>
    void Start(Type stateType);

    /// <summary>Whether the machine has a state of class TState.</summary>
    bool HasState<TState>()
        where TState : FsmState<T>;

    /// <summary>Whether the machine has a state of this class.</summary>
    bool HasState(Type stateType);

    /// <summary>The state of class TState, or null.</summary>
    TState? GetState<TState>()
        where TState : FsmState<T>;

    /// <summary>The state of this class, or null.</summary>
    FsmState<T>? GetState(Type stateType);

    /// <summary>Every state.</summary>
    FsmState<T>[] GetAllStates();

    /// <summary>Every state, into <paramref name="results"/> (emptied first).</summary>
    void GetAllStates(List<FsmState<T>> results);

    /// <summary>Whether data is stored under the name.</summary>
    bool HasData(string name);

    /// <summary>The data under the name as TData, or null.</summary>
    TData? GetData<TData>(string name)
        where TData : Variable;

    /// <summary>The data under the name, or null.</summary>
    Variable? GetData(string name);

    /// <summary>Stores data under the name; the variable stored before goes back to the reference pool.</summary>
    void SetData<TData>(string name, TData data)
        where TData : Variable;

    /// <summary>Stores data under the name; the variable stored before goes back to the reference pool.</summary>
    void SetData(string name, Variable data);

    /// <summary>Removes the data under the name; true when there was some.</summary>
    bool RemoveData(string name);
}
