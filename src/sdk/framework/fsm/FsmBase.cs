namespace Vorn;

/// <summary>The owner-independent face of a state machine.</summary>
public abstract class FsmBase
{
    private string sName = string.Empty;

    /// <summary>The machine's name; null is stored as the empty text.</summary>
    public virtual string Name
    {
        get => sName;
        set => sName = value ?? string.Empty;
    }

    /// <summary>The text of the owner type and name.</summary>
    public virtual string FullName => new TypeNamePair(OwnerType, Name).ToString();

    /// <summary>The owner's type.</summary>
    public abstract Type OwnerType { get; }

    /// <summary>Number of states.</summary>
    public abstract int FsmStateCount { get; }

    /// <summary>True while a state is current.</summary>
    public abstract bool IsRunning { get; }

    /// <summary>True before creation and after destruction.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>The current state's full class name, or null.</summary>
    public abstract string? CurrentStateName { get; }

    /// <summary>Seconds of scaled time in the current state.</summary>
    public abstract float CurrentStateTime { get; }

    /// <summary>Ticks the current state.</summary>
    public abstract void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Leaves the current state, destroys every state and returns the machine to the reference pool.</summary>
    public abstract void Shutdown();
}
