namespace Vorn;

/// <summary>Base of the states of a machine owned by a T; one instance per state class per machine.</summary>
public abstract class FsmState<T>
    where T : class
{
    /// <summary>Runs once, when the machine is created.</summary>
    protected internal virtual void OnInit(IFsm<T> fsm)
    {
    }

    /// <summary>Runs when the state becomes current.</summary>
    protected internal virtual void OnEnter(IFsm<T> fsm)
    {
    }

    /// <summary>Runs every tick while current.</summary>
    protected internal virtual void OnUpdate(IFsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Runs when the state stops being current; <paramref name="isShutdown"/> when the machine is destroyed.</summary>
    protected internal virtual void OnLeave(IFsm<T> fsm, bool isShutdown)
    {
    }

    /// <summary>Runs when the machine is destroyed.</summary>
    protected internal virtual void OnDestroy(IFsm<T> fsm)
    {
    }

    /// <summary>Switches the machine to the state of class TState.</summary>
    protected void ChangeState<TState>(IFsm<T> fsm)
        where TState : FsmState<T> => ChangeState(fsm, typeof(TState));

    /// <summary>Switches the machine to the state of this class.</summary>
    protected void ChangeState(IFsm<T> fsm, Type stateType)
    {
        if (fsm is not Fsm<T> machine)
        {
            throw new Exception("FSM is invalid.");
        }
        machine.ChangeState(stateType);
    }
}
