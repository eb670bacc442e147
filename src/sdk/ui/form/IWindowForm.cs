using Vorn.Engine;

namespace Vorn;

/// <summary>The window manager's view of one open window.</summary>
public interface IWindowForm
{
    /// <summary>Serial id of the current opening.</summary>
    int SerialId { get; }

    /// <summary>Template path.</summary>
    string Path { get; }

    /// <summary>The last segment of the path.</summary>
    string PathName { get; }

    /// <summary>The window's root node.</summary>
    Node Handle { get; }

    /// <summary>True when the window takes no part in the cover and pause rules.</summary>
    bool IsIgnorePauseCover { get; }

    /// <summary>The opener's second value.</summary>
    object? OtherData { get; set; }

    /// <summary>The window row.</summary>
    cfg.WindowTable? TableData { get; }

    /// <summary>The window script.</summary>
    WindowLogic? Logic { get; }

    /// <summary>Prepares the window for an opening; a new instance also gets its script.</summary>
    void OnInit(int serialId, string path, cfg.WindowTable? tableData, bool pauseCoveredUIForm, bool isNewInstance, object? userData);

    /// <summary>The window returns to the pool.</summary>
    void OnRecycle();

    /// <summary>The window opens.</summary>
    void OnOpen(object? userData);

    /// <summary>The window closes.</summary>
    void OnClose(bool isShutdown, object? userData);

    /// <summary>Per-frame hook while open.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    /// <summary>The window's place in its group changed.</summary>
    void OnDepthChanged(int groupDepth, int depthInGroup);

    /// <summary>True when a close releases the instance instead of pooling it.</summary>
    bool IsReleaseByRecycle();

    /// <summary>Paused by a window above.</summary>
    void OnPause();

    /// <summary>No longer paused.</summary>
    void OnResume();

    /// <summary>Covered by a window above.</summary>
    void OnCover();

    /// <summary>No longer covered.</summary>
    void OnReveal();

    /// <summary>Whether the windows below are paused while this one is open.</summary>
    bool PauseCoveredUIForm { get; }
}
