namespace Vorn;

/// <summary>Base of a module's replaceable part object; T is the module interface it serves. A part can be paused.</summary>
public abstract class BasePart<T>
    where T : class
{
    /// <summary>The module this part serves.</summary>
    protected T? _oSubject;

    /// <summary>True while paused.</summary>
    protected bool bPause;

    /// <summary>Runs once the subject is set.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Releases what the part holds.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>Returns the part to its starting state.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>Sets the pause flag.</summary>
    public virtual void Pause() => bPause = true;

    /// <summary>Clears the pause flag.</summary>
    public virtual void Resume() => bPause = false;

    /// <summary>True while paused.</summary>
    public bool BPause => bPause;

    /// <summary>Sets the subject; null is allowed, an object that is not a T is an invalid cast.</summary>
    public void SetSub(object? subject) => _oSubject = (T?)subject;

    /// <summary>The subject.</summary>
    public T? GetSub() => _oSubject;
}
