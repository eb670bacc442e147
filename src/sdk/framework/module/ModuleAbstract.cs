using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Base of every framework module: one instance per class, registered by <see cref="ModuleEntry"/> in descending
/// priority, ticked every frame while ready and shut down in reverse order. A module may keep one saved-state object.
/// </summary>
public abstract partial class ModuleAbstract
{
    /// <summary>The module is ready; set by the module itself.</summary>
    public bool bInitEnd;

    /// <summary>Storage key of the saved state; empty until <see cref="initLocalData"/> chooses it.</summary>
    protected string _sLocalStorageKey = string.Empty;

    /// <summary>A save is pending (only when <see cref="fTimeOut"/> is above 0).</summary>
    protected bool _bWaitSave;

    /// <summary>The loaded saved-state object, or null.</summary>
    protected object? _dLocalStorage;

    /// <summary>The save loop on the dispatcher, or null.</summary>
    protected Routine? localStorageCoroutine;

    /// <summary>Place in the registry: higher comes first.</summary>
    public virtual int iPriority => 0;

    /// <summary>Whether the module is ready; <paramref name="bLog"/> has no effect.</summary>
    public virtual bool IsInitEnd(bool bLog) => bInitEnd;

    /// <summary>Per-frame tick with scaled and unscaled seconds.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Releases what the module holds.</summary>
    public virtual void Shutdown() => ShutdownInternal();

    /// <summary>The module's full class name.</summary>
    public string sModuleName => GetType().FullName ?? GetType().Name;

    /// <inheritdoc />
    public override string ToString() => sModuleName;
}
