namespace Vorn;

/// <summary>A window was shown: its form, the load time (0 for a pooled instance) and the opener's user data.</summary>
public sealed class ShowWindowSuccessEventArgs : SlotEventArgs<ShowWindowSuccessEventArgs>
{
    public IWindowForm? Form => Slot<IWindowForm>(oneData);

    public float Duration => Slot<float>(twoData);

    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowSuccessEventArgs Create(IWindowForm form, float duration, object? userData) => Fill(form, duration, userData);
}

/// <summary>A window failed to show: its serial id, path, the error text and the opener's data.</summary>
public sealed class ShowWindowFailureEventArgs : SlotEventArgs<ShowWindowFailureEventArgs>
{
    public int SerialId => Slot<int>(oneData);

    public string? Path => Slot<string>(twoData);

    public string? ErrorMessage => Slot<string>(threeData);

    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowFailureEventArgs Create(int serialId, string path, string errorMessage, object? userData) =>
        Fill(serialId, path, errorMessage, userData);
}

/// <summary>A window's template load progressed.</summary>
public sealed class ShowWindowUpdateEventArgs : SlotEventArgs<ShowWindowUpdateEventArgs>
{
    public int SerialId => Slot<int>(oneData);

    public string? Path => Slot<string>(twoData);

    public float Progress => Slot<float>(threeData);

    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowUpdateEventArgs Create(int serialId, string path, float progress, object? userData) =>
        Fill(serialId, path, progress, userData);
}

/// <summary>A window was closed: its serial id, path and the closer's user data.</summary>
public sealed class HideWindowCompleteEventArgs : SlotEventArgs<HideWindowCompleteEventArgs>
{
    public int SerialId => Slot<int>(oneData);

    public string? Path => Slot<string>(twoData);

    public object? UserData => threeData;

    /// <summary>The text after the last "/" of the path, or the whole path.</summary>
    public string PathName => WindowForm.PathNameOf(Path ?? string.Empty);

    /// <summary>Takes one from the reference pool.</summary>
    public static HideWindowCompleteEventArgs Create(int serialId, string path, object? userData) => Fill(serialId, path, userData);
}
