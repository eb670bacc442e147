namespace Vorn;

/// <summary>A window was shown: its form, the load time (0 for a pooled instance) and the opener's user data.</summary>
public sealed class ShowWindowSuccessEventArgs : SlotEventArgs<ShowWindowSuccessEventArgs>
{
    /// <summary>The window's form.</summary>
    public IWindowForm? Form => Slot<IWindowForm>(oneData);

    /// <summary>Seconds the load took; 0 for a pooled instance.</summary>
    public float Duration => Slot<float>(twoData);

    /// <summary>What the opener passed.</summary>
    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowSuccessEventArgs Create(IWindowForm form, float duration, object? userData) => Fill(form, duration, userData);
}

/// <summary>A window failed to show: its serial id, path, the error text and the opener's data.</summary>
public sealed class ShowWindowFailureEventArgs : SlotEventArgs<ShowWindowFailureEventArgs>
{
    /// <summary>The serial id the window was to have.</summary>
    public int SerialId => Slot<int>(oneData);

    /// <summary>The window's template path.</summary>
    public string? Path => Slot<string>(twoData);

    /// <summary>Why it failed.</summary>
    public string? ErrorMessage => Slot<string>(threeData);

    /// <summary>What the opener passed.</summary>
    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowFailureEventArgs Create(int serialId, string path, string errorMessage, object? userData) =>
        Fill(serialId, path, errorMessage, userData);
}

/// <summary>A window's template load progressed.</summary>
public sealed class ShowWindowUpdateEventArgs : SlotEventArgs<ShowWindowUpdateEventArgs>
{
    /// <summary>The serial id the window will have.</summary>
    public int SerialId => Slot<int>(oneData);

    /// <summary>The window's template path.</summary>
    public string? Path => Slot<string>(twoData);

    /// <summary>0 to 1.</summary>
    public float Progress => Slot<float>(threeData);

    /// <summary>What the opener passed.</summary>
    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowUpdateEventArgs Create(int serialId, string path, float progress, object? userData) =>
        Fill(serialId, path, progress, userData);
}

/// <summary>A window was closed: its serial id, path and the closer's user data.</summary>
public sealed class HideWindowCompleteEventArgs : SlotEventArgs<HideWindowCompleteEventArgs>
{
    /// <summary>The closed window's serial id.</summary>
    public int SerialId => Slot<int>(oneData);

    /// <summary>The window's template path.</summary>
    public string? Path => Slot<string>(twoData);

    /// <summary>What the closer passed.</summary>
    public object? UserData => threeData;

    /// <summary>The text after the last "/" of the path, or the whole path.</summary>
    public string PathName => WindowForm.PathNameOf(Path ?? string.Empty);

    /// <summary>Takes one from the reference pool.</summary>
    public static HideWindowCompleteEventArgs Create(int serialId, string path, object? userData) => Fill(serialId, path, userData);
}
