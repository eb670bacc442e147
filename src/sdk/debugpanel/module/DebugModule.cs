using System.Numerics;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The debug panel's module: keeps the newest 100 engine log messages with a count per type, owns the panel's
/// canvas "Debug" (sorted above every window group) and switches between the badge and the main window.
/// </summary>
public sealed class DebugModule : ModuleAbstract, IDebugModule
{
    /// <summary>Callback raised once per captured message; the record is valid only during the call.</summary>
    public delegate void OnLogReceiveEvent(LogNode node, string? logMessage, string? stackTrace, LogType logType);

    /// <summary>Sorting order of the debug canvas, above the click masks.</summary>
    internal const int CanvasSortingOrder = 31000;

    private readonly Queue<LogNode> _lLogNodes = new();
    private readonly int iMaxLogQueueLength = 100;
    private bool _bActiveWindow;
    private float m_frameTime;
    private Dictionary<string, int>? _dLogCountInfo;

    /// <summary>The canvas node "Debug": parent of the badge, the main window and the overlays.</summary>
    public Node mainCanGo;

    /// <summary>The badge's rectangle, set when the badge is created.</summary>
    public UiRect? miniPanel;

    /// <summary>The main window's rectangle; null until the window is first opened.</summary>
    public UiRect? mainPanel;

    /// <summary>Queued records of type Log.</summary>
    public int iInfoCount;

    /// <summary>Queued records of type Warning.</summary>
    public int iWarningCount;

    /// <summary>Queued records of type Error.</summary>
    public int iErrorCount;

    /// <summary>Queued records of type Exception.</summary>
    public int iExceptCount;

    /// <summary>Raised once per captured message, after trimming.</summary>
    public OnLogReceiveEvent? OnLogReceive;

    /// <summary>Creates the panel's canvas; it moves under the window module's top canvas one frame later.</summary>
    public DebugModule()
    {
        mainCanGo = TFunc.PersistentCreate<Canvas>("Debug").Node;
        vorn.loom.DelayTimeBackCall(() => vorn.ui.TNode.InternalCanvas(mainCanGo, CanvasSortingOrder, true), 0f);
        ActiveWindow = vorn.package.IsDebugMode();
        bInitEnd = true;
    }

    /// <summary>Captured messages, oldest first.</summary>
    public IReadOnlyCollection<LogNode> lLogNodes => _lLogNodes;

    /// <summary>The latest count snapshot ("iFailCount", "iWarnCount", "iErrorCount", "iInfoCount"); null before the first.</summary>
    public IReadOnlyDictionary<string, int>? dLogCountInfo => _dLogCountInfo;

    /// <summary>Shows or hides the whole debug canvas with the badge, the main window and every overlay.</summary>
    public bool ActiveWindow
    {
        get => _bActiveWindow;
        set
        {
            _bActiveWindow = value;
            if (mainCanGo.IsAlive)
            {
                mainCanGo.SetActive(value);
            }
        }
    }

    /// <summary>Moves the canvas under the top persistent window group and creates the badge.</summary>
    public void updateParent()
    {
        mainCanGo.SetParent(ModuleEntry.GetModuleInternal<WindowCommon>().TopPersistCanvas.Node, keepWorldPose: false);
        mainCanGo.LocalScale = new Vector3(1f, 1f, 0f);
        var rect = mainCanGo.Rect ?? mainCanGo.GetOrAddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        mainCanGo.GetOrAddComponent<Canvas>().OverrideSorting = true;
        var layer = mainCanGo.Engine.Layers.NameToLayer(SDKConfig.instance.sUIGroup);
        if (layer >= 0)
        {
            mainCanGo.Layer = layer;
        }
        mainCanGo.LocalPosition = Vector3.Zero;
        miniPanel = DebugComp_Base.Init<DebugPanelMiniPanel>(mainCanGo).Node.Rect;
    }

    /// <summary>Swaps the badge and the main window, creating the window at the first call.</summary>
    internal void onTogglePanel()
    {
        if (miniPanel is null)
        {
            return;
        }
        var badge = miniPanel.Node;
        badge.SetActive(!badge.ActiveSelf);
        mainPanel ??= DebugComp_Base.Init<DebugPanelMainPanel>(mainCanGo).Node.Rect;
        mainPanel!.Node.SetActive(!badge.ActiveSelf);
    }

    /// <summary>Captures one message, dropping the oldest beyond 100; main thread only.</summary>
    public void OnLogMessageReceived(string? logMessage, string? stackTrace, LogType logType)
    {
        var node = LogNode.Create(logType, logMessage, stackTrace);
        _lLogNodes.Enqueue(node);
        Count(logType, 1);
        while (_lLogNodes.Count > iMaxLogQueueLength)
        {
            var oldest = _lLogNodes.Dequeue();
            Count(oldest.LogType, -1);
            ReferencePool.Release(oldest);
        }
        OnLogReceive?.Invoke(node, logMessage, stackTrace, logType);
    }

    /// <summary>Empties the capture and sets every counter to 0.</summary>
    public void ClearLog()
    {
        iInfoCount = iWarningCount = iErrorCount = iExceptCount = 0;
        while (_lLogNodes.Count > 0)
        {
            ReferencePool.Release(_lLogNodes.Dequeue());
        }
    }

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_frameTime += elapseSeconds;
        if (m_frameTime <= 1f)
        {
            return;
        }
        m_frameTime = 0f;
        _dLogCountInfo ??= [];
        _dLogCountInfo["iFailCount"] = iExceptCount;
        _dLogCountInfo["iWarnCount"] = iWarningCount;
        _dLogCountInfo["iErrorCount"] = iErrorCount;
        _dLogCountInfo["iInfoCount"] = iInfoCount;
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        ClearLog();
        if (mainCanGo.IsAlive)
        {
            mainCanGo.SetActive(false);
            mainCanGo.Destroy();
        }
        base.Shutdown();
    }

    private void Count(LogType type, int step)
    {
        switch (type)
        {
            case LogType.Error:
                iErrorCount += step;
                break;
            case LogType.Warning:
                iWarningCount += step;
                break;
            case LogType.Log:
                iInfoCount += step;
                break;
            case LogType.Exception:
                iExceptCount += step;
                break;
        }
    }
}
