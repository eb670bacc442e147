namespace Vorn;

/// <summary>Base of a module's replaceable extension object; T is the module interface it extends.</summary>
public abstract class BaseExpand<T>
    where T : class
{
    /// <summary>The module this extension serves.</summary>
    protected T? _oSubject;

    /// <summary>Runs once the subject is set.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Releases what the extension holds.</summary>
    public virtual void Clear()
    {
    }

    /// <summary>Sets the subject; null is allowed, an object that is not a T is an invalid cast.</summary>
    public void SetSub(object? subject) => _oSubject = (T?)subject;

    /// <summary>The subject.</summary>
    public T? GetSub() => _oSubject;
}
