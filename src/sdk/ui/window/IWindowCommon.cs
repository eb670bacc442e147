namespace Vorn;

/// <summary>The window manager: opens and closes every screen and pop-up by its window-table id.</summary>
public interface IWindowCommon
{
    /// <summary>Root canvas of the scene group, made on first use.</summary>
    WindowCanvasGroup SceneGroupCanvas { get; }

    /// <summary>Capacity of the instance pool.</summary>
    int winPool_Capacity { get; set; }

    /// <summary>Auto-release interval of the instance pool, in seconds.</summary>
    float winPool_AutoReleaseInterval { get; set; }

    /// <summary>The row of that id, or null.</summary>
    cfg.WindowTable? GetWindowConfig(string? sWinName);

    /// <summary>Opens a window without other data; returns its serial id.</summary>
    int ShowWindow(string? sWinName, object? userData, bool pauseCoveredUIForm);

    /// <summary>Opens a window; returns its serial id at once, the window appears when its template is ready.</summary>
    int ShowWindow(string? sWinName, object? userData, object? otherData, bool pauseCoveredUIForm);

    /// <summary>The open window with that serial id, or null.</summary>
    IWindowForm? GetWindowForm(int serialId);

    /// <summary>The first open window with that template path, or null.</summary>
    IWindowForm? GetWindowForm(string path);

    /// <summary>The first open window of that id whose node is active in the hierarchy, or null.</summary>
    IWindowForm? GetShowWindow(string windowName);

    /// <summary>Open windows with a row whose node is active in the hierarchy.</summary>
    int GetShowWindowCount();

    /// <summary>Closes by serial id, or cancels its load.</summary>
    void HideWindow(int iSerialId);

    /// <summary>Closes by serial id, or cancels its load.</summary>
    void HideWindow(int iSerialId, object? userData);

    /// <summary>Closes the window of that id, or cancels one load of it.</summary>
    void HideWindow(string? sWinName);

    /// <summary>Closes the window of that id, or cancels one load of it.</summary>
    void HideWindow(string? sWinName, object? userData, bool bDestroy);

    /// <summary>Closes that window.</summary>
    void HideWindow(IWindowForm? windowForm, object? userData);

    /// <summary>Closes that window, releasing its instance when <paramref name="bDestroy"/>.</summary>
    void HideWindow(IWindowForm? windowForm, object? userData, bool bDestroy);

    /// <summary>Cancels every load in flight.</summary>
    void CloseAllLoadingWindowForms();

    /// <summary>Closes every open window whose path name is none of the three.</summary>
    void CloseOtherWindowFroms(string? reservePath1, string? reservePath2, string? reservePath3, object? userData);

    /// <summary>Closes every open window whose path name the list does not hold.</summary>
    void CloseOtherWindowFroms(List<string> reservePath, object? userData);

    /// <summary>A window was shown.</summary>
    event EventHandler<ShowWindowSuccessEventArgs> OpenUIFormSuccess;

    /// <summary>A window failed to show.</summary>
    event EventHandler<ShowWindowFailureEventArgs> OpenUIFormFailure;

    /// <summary>A window's template load progressed.</summary>
    event EventHandler<ShowWindowUpdateEventArgs> OpenUIFormUpdate;

    /// <summary>A window was closed.</summary>
    event EventHandler<HideWindowCompleteEventArgs> CloseUIFormComplete;
}
