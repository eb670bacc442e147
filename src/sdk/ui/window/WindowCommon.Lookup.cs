namespace Vorn;

public sealed partial class WindowCommon
{
    /// <inheritdoc />
    public cfg.WindowTable? GetWindowConfig(string? sWinName)
    {
        if (string.IsNullOrEmpty(sWinName))
        {
            vorn.log.Error("Vorn.window.ShowWindow param sWinName is null");
            throw new Exception("Vorn.window.ShowWindow param sWinName is null");
        }
        return _dTableInfo.GetValueOrDefault(sWinName);
    }

    /// <summary>Whether a load of that path is in flight.</summary>
    public bool IsLoadingWindow(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new Exception("UI form asset name is invalid.");
        }
        return _dWindowLoading.ContainsValue(path);
    }

    /// <summary>Whether a load with that serial id is in flight.</summary>
    public bool IsLoadingWindow(int serialId) => _dWindowLoading.ContainsKey(serialId);

    /// <summary>Whether a window with that serial id is open.</summary>
    public bool HasWindow(int serialId) => GetWindowForm(serialId) is not null;

    /// <inheritdoc />
    public IWindowForm? GetWindowForm(int serialId)
    {
        foreach (var group in _windowGroups.Values)
        {
            if (group.GetWindowForm(serialId) is { } form)
            {
                return form;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public IWindowForm? GetWindowForm(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            throw new Exception("Window form asset name is invalid.");
        }
        return FindOpen(path);
    }

    /// <inheritdoc />
    public IWindowForm? GetShowWindow(string windowName)
    {
        if (string.IsNullOrEmpty(windowName))
        {
            throw new Exception("Window form asset name is invalid.");
        }
        foreach (var group in _windowGroups.Values)
        {
            if (group.GetWindowShowByName(windowName) is { } form)
            {
                return form;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public int GetShowWindowCount()
    {
        var count = 0;
        foreach (var group in _windowGroups.Values)
        {
            count += group.GetWindowShowCount();
        }
        return count;
    }

    /// <summary>The open windows: with <paramref name="bAll"/> the top persistent, persistent and scene groups in turn, each from its top; else the scene group's.</summary>
    public IWindowForm[] GetAllLoadedWindowForms(bool bAll)
    {
        var results = new List<IWindowForm>();
        if (bAll)
        {
            Collect(WindowGroupEnum.TopPersist, results);
            Collect(WindowGroupEnum.Persist, results);
        }
        Collect(WindowGroupEnum.Scene, results);
        return [.. results];
    }

    private void Collect(WindowGroupEnum which, List<IWindowForm> results)
    {
        if (_windowGroups.TryGetValue(which, out var group))
        {
            group.InternalGetAllWindowForms(results);
        }
    }

    // The group of a row's type; a form without a row lives in the top persistent group.
    private WindowGroup GroupOf(cfg.WindowTable row) => _windowGroups[(WindowGroupEnum)row.type];

    private WindowGroup GroupOf(IWindowForm form) => form.TableData is { } row ? GroupOf(row) : _windowGroups[WindowGroupEnum.TopPersist];

    private IWindowForm? FindOpen(string path)
    {
        foreach (var group in _windowGroups.Values)
        {
            if (group.GetWindowForm(path) is { } form)
            {
                return form;
            }
        }
        return null;
    }

    // Serial ids only grow, so the earliest load of a path has the smallest.
    private int FirstLoading(string path)
    {
        var first = 0;
        foreach (var (serialId, loadingPath) in _dWindowLoading)
        {
            if (loadingPath == path && (first == 0 || serialId < first))
            {
                first = serialId;
            }
        }
        return first;
    }
}
