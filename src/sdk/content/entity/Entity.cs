using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Base behaviour of every object shown by the entity module. Its per-frame work runs only through
/// <see cref="OnUpdate(float, float)"/>, called by the module while the entity is visible.
/// </summary>
public class Entity : BaseNode, IEntity
{
    [NonSerialized]
    private int _id;
    [NonSerialized]
    private bool _bAvailable;
    [NonSerialized]
    private bool _bVisible;
    [NonSerialized]
    private string? _sPrefabId;
    [NonSerialized]
    private object? _userData;
    [NonSerialized]
    private object? _otherData;

    /// <inheritdoc />
    public int Id => _id;

    /// <inheritdoc />
    public string? PrefabId => _sPrefabId;

    /// <inheritdoc />
    public Node Handle => Node;

    /// <summary>True from <see cref="OnShow"/> until the entity is closed.</summary>
    public bool Available => _bAvailable;

    /// <summary>Available and visible; setting it while available shows or hides the object without closing the entity.</summary>
    public bool Visible
    {
        get => _bAvailable && _bVisible;
        set
        {
            if (!_bAvailable || _bVisible == value)
            {
                return;
            }
            _bVisible = value;
            internalSetVisible(value);
        }
    }

    /// <summary>The user data of the last show as T; default when there is none.</summary>
    public T? UseData<T>() => _userData is null ? default : (T)_userData;

    /// <summary>The other data of the last show as T; default when there is none.</summary>
    public T? OtherData<T>() => _otherData is null ? default : (T)_otherData;

    /// <summary>Stores the id, the template id and both values; <paramref name="isNewInstance"/> tells a fresh copy from a pooled one.</summary>
    internal virtual void OnInit(int entityId, string? prefabId, bool isNewInstance, object? userData, object? otherData)
    {
        _id = entityId;
        _sPrefabId = prefabId;
        _userData = userData;
        _otherData = otherData;
    }

    /// <inheritdoc />
    public virtual void OnRecycle()
    {
    }

    /// <summary>Becomes available and visible and keeps the user data; overrides call it first.</summary>
    public virtual void OnShow(object? userData)
    {
        _bAvailable = true;
        if (!_bVisible)
        {
            _bVisible = true;
            internalSetVisible(true);
        }
        _userData = userData;
    }

    /// <inheritdoc />
    public virtual void Hide(object? userData) => Hide(userData, false);

    /// <summary>Asks the entity module to hide this entity; with <paramref name="bDestroy"/> its copy is destroyed at once.</summary>
    public virtual void Hide(object? userData, bool bDestroy) => vorn.prefab.HidePrefabEntity(Id, userData, bDestroy);

    /// <summary>Runs the hide hook, deactivates the object, parks it under the module's holder and forgets the data.</summary>
    internal virtual void OnClose(bool isShutdown, object? userData)
    {
        OnHide(userData);
        if (_bAvailable && _bVisible)
        {
            _bVisible = false;
            internalSetVisible(false);
        }
        var holder = ModuleEntry.GetModuleInternal<PrefabCommon>().prefabOriginContent;
        if (holder is not null && Node.Parent != holder)
        {
            Node.SetParent(holder, keepWorldPose: true);
        }
        _bAvailable = false;
        _userData = null;
        _otherData = null;
    }

    /// <inheritdoc />
    public virtual void OnHide(object? userData)
    {
    }

    /// <inheritdoc />
    public virtual void OnAddChild(IEntity childPrefab, object? userData)
    {
    }

    /// <inheritdoc />
    public virtual void OnRemoveChild(IEntity childPrefab, object? userData)
    {
    }

    /// <inheritdoc />
    public virtual void OnAddParent(IEntity parentPrefab, object? userData)
    {
    }

    /// <inheritdoc />
    public virtual void OnRemoveParent(IEntity parentPrefab, object? userData)
    {
    }

    /// <inheritdoc />
    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Activates or deactivates the entity's object.</summary>
    protected virtual void internalSetVisible(bool visible) => Node.SetActive(visible);

    /// <inheritdoc />
    protected sealed override void VornOnCreate()
    {
    }

    /// <inheritdoc />
    protected sealed override void VornOnEnabled()
    {
    }

    /// <inheritdoc />
    protected sealed override void VornOnFirstFrame()
    {
    }

    /// <summary>The engine's per-frame callback is closed: entity work runs through <see cref="OnUpdate(float, float)"/>.</summary>
    protected sealed override void OnUpdate()
    {
    }

    /// <inheritdoc />
    protected sealed override void VornOnDisabled()
    {
    }
}
