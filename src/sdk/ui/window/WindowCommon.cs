using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The window manager. A window is a row of the window table: a template path, a group, whether several may be
/// open, a script class and a sorting offset. Opening takes a pooled instance or loads the template, places it on
/// top of its group, attaches its form and script and reports it; closing reports and recycles it at the next update.
/// </summary>
public sealed partial class WindowCommon : ModuleAbstract, IWindowCommon
{
    private int _iSerial;
    private readonly Dictionary<string, cfg.WindowTable> _dTableInfo;
    // Internal for the tests of a group's pause, which nothing in the system sets.
    internal readonly Dictionary<WindowGroupEnum, WindowGroup> _windowGroups;
    private readonly Dictionary<int, string> _dWindowLoading;
    private readonly HashSet<int> _lWindowCancelLoad;
    private readonly Queue<IWindowForm> _lRecycleQueue;
    private readonly WindowCanvasGroup _persistCanvas;
    private WindowCanvasGroup? _sceneCanvas;
    private readonly WindowCanvasGroup _topPersistCanvas;
    private readonly LoadCommon _loadCommon;
    private readonly IObjectPool<WindowInstanceObject> _dInstancePool;
    private readonly LoadCallbacks _LoadAssetCallbacks;
    private readonly EventCommon _eventCommon;
    // The engine the module was made in: its screen and the scene group's canvas.
    private readonly Engine.Engine _engine;

    private const string ClassName = "Vorn.WindowCommon";

    /// <summary>True when two rows share group and order; stack places then enter the sorting.</summary>
    public static bool orderRepeat;

    /// <summary>Builds the row map, the pool, the group canvases and groups, and subscribes to scene and screen changes.</summary>
    public WindowCommon()
    {
        _dTableInfo = ReadRows();
        _lWindowCancelLoad = [];
        _lRecycleQueue = new Queue<IWindowForm>();
        _loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        _eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();
        _dInstancePool = ModuleEntry.GetModule<IObjectPoolManager>().CreateSingleSpawnObjectPool<WindowInstanceObject>("UI Instance Pool");
        var dev = vorn.DevLogOn;
        _dInstancePool.Capacity = dev ? 1 : 20;
        _dInstancePool.ExpireTime = dev ? 5f : 120f;
        _dInstancePool.AutoReleaseInterval = dev ? 5f : 120f;
        _persistCanvas = TFunc.PersistentCreate<WindowCanvasGroup>("PersistCanvas");
        _persistCanvas.SetDepth(2);
        _topPersistCanvas = TFunc.PersistentCreate<WindowCanvasGroup>("SimulationCanvas");
        _topPersistCanvas.SetDepth(3);
        _dWindowLoading = [];
        _windowGroups = new Dictionary<WindowGroupEnum, WindowGroup>
        {
            [WindowGroupEnum.Scene] = new WindowGroup(WindowGroupEnum.Scene, 1, null),
            [WindowGroupEnum.Persist] = new WindowGroup(WindowGroupEnum.Persist, 2, _persistCanvas),
            [WindowGroupEnum.TopPersist] = new WindowGroup(WindowGroupEnum.TopPersist, 3, _topPersistCanvas),
        };
        _LoadAssetCallbacks = new LoadCallbacks(LoadAssetSuccessCallback, LoadAssetFailureCallback, LoadAssetUpdateCallback);
        _eventCommon.On(SceneActiveChangedEventArgs.EventId, onSceneActiveChanged);
        _eventCommon.On(_eventCommon.EventType.Resolution_Change, onResolutionChange);
        _engine = Engine.Engine.Current;
        _engine.Screen.Resized += OnScreenResized;
        // Making the helpers brings up the message bus, analytics and advertising with the window module.
        vorn.message.RegisterEvent(new MessageWindowHelper());
        vorn.message.RegisterEvent(new MessageAdsCommonHelper());
        bInitEnd = true;
    }

    /// <summary>Root canvas of the top persistent group, "SimulationCanvas".</summary>
    public WindowCanvasGroup TopPersistCanvas => _topPersistCanvas;

    /// <summary>Root canvas of the persistent group, "PersistCanvas".</summary>
    public WindowCanvasGroup PersistCanvas => _persistCanvas;

    /// <inheritdoc />
    public WindowCanvasGroup SceneGroupCanvas
    {
        get
        {
            if (_sceneCanvas is null || !_sceneCanvas.IsAlive)
            {
                var node = new Node("UICanvas", _engine);
                _sceneCanvas = node.AddComponent<WindowCanvasGroup>();
                _sceneCanvas.SetDepth(1);
            }
            return _sceneCanvas;
        }
    }

    /// <inheritdoc />
    public int winPool_Capacity
    {
        get => _dInstancePool.Capacity;
        set => _dInstancePool.Capacity = value;
    }

    /// <inheritdoc />
    public float winPool_AutoReleaseInterval
    {
        get => _dInstancePool.AutoReleaseInterval;
        set => _dInstancePool.AutoReleaseInterval = value;
    }

    /// <inheritdoc />
    public event EventHandler<ShowWindowSuccessEventArgs>? OpenUIFormSuccess;

    /// <inheritdoc />
    public event EventHandler<ShowWindowFailureEventArgs>? OpenUIFormFailure;

    /// <inheritdoc />
    public event EventHandler<ShowWindowUpdateEventArgs>? OpenUIFormUpdate;

    /// <inheritdoc />
    public event EventHandler<HideWindowCompleteEventArgs>? CloseUIFormComplete;

    /// <summary>Recycles the closed windows, then runs the open windows' per-frame hooks, group by group.</summary>
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (_lRecycleQueue.Count > 0)
        {
            releaseRecycle(_lRecycleQueue.Dequeue());
        }
        foreach (var group in _windowGroups.Values)
        {
            group.Update(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Closes every window, forgets groups and loads, and destroys the instance pool.</summary>
    public override void Shutdown()
    {
        CloseAllLoadedWindowForms(null, true);
        _windowGroups.Clear();
        _dWindowLoading.Clear();
        _lWindowCancelLoad.Clear();
        orderRepeat = false;
        _eventCommon.Off(SceneActiveChangedEventArgs.EventId, onSceneActiveChanged);
        _eventCommon.Off(_eventCommon.EventType.Resolution_Change, onResolutionChange);
        _lRecycleQueue.Clear();
        _engine.Screen.Resized -= OnScreenResized;
        ModuleEntry.GetModule<IObjectPoolManager>().DestroyObjectPool(_dInstancePool);
        base.Shutdown();
    }

    /// <summary>A new active scene closes the scene group's windows and releases the unused pooled instances.</summary>
    public void onSceneActiveChanged(TEventArgs e)
    {
        if (vorn.Manager is not { bInitialized: true })
        {
            return;
        }
        var scene = _windowGroups[WindowGroupEnum.Scene];
        foreach (var form in scene.GetAllWindowForms())
        {
            if (scene.HasWindowForm(form.SerialId))
            {
                HideWindow(form, null, false);
            }
        }
        while (_lRecycleQueue.Count > 0)
        {
            releaseRecycle(_lRecycleQueue.Dequeue());
        }
        _dInstancePool.ReleaseAllUnused();
    }

    /// <summary>The root canvases take the current design size.</summary>
    public void onResolutionChange(TEventArgs e)
    {
        if (vorn.Manager is not { bInitialized: true })
        {
            return;
        }
        TakeDesignSize();
    }

    // A new window size gives a new design size. The root canvases take it at once, so that the frame which follows
    // is laid out at the new scale before its updates read it; "Resolution_Change" tells the rest.
    private void OnScreenResized()
    {
        vorn.ui.TAdapter.ResolutionChange();
        TakeDesignSize();
    }

    private void TakeDesignSize()
    {
        _topPersistCanvas.onResolutionChange();
        _persistCanvas.onResolutionChange();
        if (_sceneCanvas is not null && _sceneCanvas.IsAlive)
        {
            _sceneCanvas.onResolutionChange();
        }
    }

    private static Dictionary<string, cfg.WindowTable> ReadRows()
    {
        var config = vorn.config;
        if (!config.IsExistTable("window") || config.GetTable<cfg.TbWindow>("window") is not { } table)
        {
            vorn.log.Warning("没有找到window表, 请添加window表 ");
            return [];
        }
        var rows = table.DataMap;
        rows.TryAdd("TipHint", new cfg.WindowTable("TipHint", 0, 1, string.Empty, "TipHint", 9999, "prefab/module/common/TipHint"));
        rows.TryAdd("DialogNotify", new cfg.WindowTable("DialogNotify", 0, 1, string.Empty, "DialogNotify", 9998, "prefab/module/common/DialogNotify"));
        if (TFunc.IsEditor)
        {
            CheckOrders(rows);
        }
        return rows;
    }

    // Two rows with the same group and order sort by stack place; the editor says so once per clash.
    private static void CheckOrders(Dictionary<string, cfg.WindowTable> rows)
    {
        var seen = new Dictionary<string, cfg.WindowTable>();
        foreach (var row in rows.Values)
        {
            var key = row.type + "_" + row.order;
            if (seen.TryGetValue(key, out var kept))
            {
                vorn.log.Warning("window表中" + row.id + "的order和" + kept.id + "的order重复 , 可能导致显示顺序问题请修复");
                orderRepeat = true;
            }
            else
            {
                seen[key] = row;
            }
        }
    }
}
