using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Base of every window script. It sets up the window's canvas, keeps the opener's data, shows and hides the node,
/// sorts the window's canvases, and offers the hooks that screens override: <see cref="OnInit"/>,
/// <see cref="OnShow"/>, <see cref="OnHide"/>, <see cref="OnUpdate"/> and the others.
/// </summary>
public abstract partial class WindowLogic : BaseNode
{
    private bool _bAvailable;
    private bool _bVisible;
    private WindowForm? _windowForm;

    /// <summary>Sorting step per stack position when window orders repeat.</summary>
    public const int DepthFactor = 20;

    /// <summary>Seconds of the pop-up fades.</summary>
    public const float FadeTime = 0.3f;

    private Canvas? _canvasCache;
    private CanvasGroup? _canvasGroup;
    private readonly List<Canvas> _canvasCacheContainer = [];
    private object? _userData;
    private object? _otherData;

    /// <summary>Sorting order of the window's canvas as the template had it.</summary>
    public int OriginalDepth { get; set; }

    /// <summary>Current sorting order of the window's own canvas.</summary>
    public int Depth => _canvasCache?.SortingOrder ?? 0;

    /// <summary>The window's form.</summary>
    public WindowForm? Form => _windowForm;

    /// <summary>True between the open and close hooks.</summary>
    public bool Available => _bAvailable;

    /// <summary>The window's root node.</summary>
    public Node Handle => Node;

    /// <summary>The canvas group that fades the whole window.</summary>
    protected CanvasGroup? canvasGroup => _canvasGroup;

    /// <summary>Open and visible. Setting it on a window that is not open only warns.</summary>
    public bool Visible
    {
        get => _bAvailable && _bVisible;
        set
        {
            if (!_bAvailable)
            {
                vorn.log.Warning(TString.format("Window form '{0}' is not available.", Node.Name));
                return;
            }
            if (_bVisible == value)
            {
                return;
            }
            _bVisible = value;
            InternalSetVisible(value);
        }
    }

    /// <summary>False: the window takes part in the cover and pause rules.</summary>
    public virtual bool IsIgnorePauseCover => false;

    /// <summary>The user data as a T; none gives T's empty value; another type is an invalid cast.</summary>
    public T UseData<T>() => _userData is null ? default! : (T)_userData;

    /// <summary>The other data as a T; none gives T's empty value.</summary>
    public T OtherData<T>() => _otherData is null ? default! : (T)_otherData;

    internal void SetOtherData(object? otherData) => _otherData = otherData;

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
    }

    /// <inheritdoc />
    protected override void VornOnFirstFrame()
    {
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
    }

    /// <summary>Once per instance: canvas, canvas group and a rectangle stretched over the group canvas.</summary>
    protected internal virtual void OnInit(object? userData)
    {
        _userData = userData;
        _windowForm = Node.GetComponent<WindowForm>();
        _canvasCache = Node.GetOrAddComponent<Canvas>();
        _canvasCache.AdditionalChannels = 7;
        _canvasCache.OverrideSorting = true;
        OriginalDepth = _canvasCache.SortingOrder;
        _canvasGroup = Node.GetOrAddComponent<CanvasGroup>();
        (Node.Rect ?? Node.GetOrAddComponent<UiRect>()).Fill();
    }

    /// <summary>The window goes back to the pool.</summary>
    protected internal virtual void OnRecycle()
    {
    }

    /// <summary>Stores the user data, marks the window open and visible, then runs <see cref="OnShow"/>.</summary>
    internal virtual void OnOpen(object? userData)
    {
        MarkOpen(userData);
        OnShow(userData);
    }

    /// <summary>The opening's part before <see cref="OnShow"/>: user data kept, open, visible.</summary>
    private protected void MarkOpen(object? userData)
    {
        _userData = userData;
        _bAvailable = true;
        Visible = true;
    }

    /// <summary>Each opening, with the opener's user data.</summary>
    protected internal virtual void OnShow(object? userData)
    {
    }

    /// <summary>Closes this window without destroying it.</summary>
    public void Hide() => Hide(null);

    /// <summary>Closes this window without destroying it, handing the user data to <see cref="OnHide"/>.</summary>
    public virtual void Hide(object? userData) => Hide(userData, false);

    /// <summary>Stops the script's routines and asks the window manager to close this window.</summary>
    public virtual void Hide(object? userData, bool bDestroy)
    {
        StopAllRoutines();
        if (_windowForm is not null)
        {
            vorn.window.HideWindow(_windowForm, userData, bDestroy);
        }
    }

    /// <summary>Runs <see cref="OnHide"/>, hides the node, marks the window closed and forgets its data.</summary>
    internal virtual void OnClose(bool isShutdown, object? userData)
    {
        OnHide(userData);
        Visible = false;
        _bAvailable = false;
        _userData = null;
        _otherData = null;
    }

    /// <summary>Each closing, with the closer's user data.</summary>
    protected internal virtual void OnHide(object? userData)
    {
    }

    /// <summary>Every module update while the window is open.</summary>
    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Sorts the window's canvas above its group's base by template order, row order and, when orders repeat, stack place.</summary>
    internal virtual void OnDepthChanged(int groupDepth, int depthInGroup)
    {
        if (_canvasCache is null)
        {
            return;
        }
        var order = _windowForm?.TableData?.order ?? 0;
        var target = (groupDepth * WindowCanvasGroup.DepthFactor) + OriginalDepth + order + (WindowCommon.orderRepeat ? depthInGroup * DepthFactor : 0);
        var delta = target - _canvasCache.SortingOrder;
        Node.GetComponentsInChildren(_canvasCacheContainer, includeInactive: true);
        foreach (var canvas in _canvasCacheContainer)
        {
            canvas.SortingOrder += delta;
        }
        _canvasCacheContainer.Clear();
    }

    /// <summary>Shows or hides the node.</summary>
    protected internal virtual void InternalSetVisible(bool visible) => Node.SetActive(visible);

    /// <summary>Paused by a window above: hidden.</summary>
    protected internal virtual void OnPause() => Visible = false;

    /// <summary>No longer paused: shown.</summary>
    protected internal virtual void OnResume() => Visible = true;

    /// <summary>Covered by a window above.</summary>
    protected internal virtual void OnCover()
    {
    }

    /// <summary>No longer covered.</summary>
    protected internal virtual void OnReveal()
    {
    }

    /// <summary>Forgets the window's parts and releases the pooled scene objects below it.</summary>
    protected override void vorn_OnRemoved()
    {
        base.vorn_OnRemoved();
        _windowForm = null;
        _canvasCache = null;
        _canvasGroup = null;
        _userData = null;
        _otherData = null;
        _canvasCacheContainer.Clear();
        if (!vorn.bExiting)
        {
            ModuleEntry.Find<PrefabCommon>()?.ReleaseSceneObject(Node);
        }
    }
}
