namespace Vorn;

/// <summary>A window was shown: its form, the load time (0 for a pooled instance) and the opener's user data.</summary>
public sealed class ShowWindowSuccessEventArgs : TEventArgs
{
    public IWindowForm? Form { get; private set; }

    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowSuccessEventArgs Create(IWindowForm form, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowWindowSuccessEventArgs>();
        e.Form = form;
        e.Duration = duration;
        e.UserData = userData;
        e.setParam(form, duration, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        Form = null;
        Duration = 0f;
        UserData = null;
        base.Clear();
    }
}

/// <summary>A window failed to show: its serial id, path, the error text and the opener's data.</summary>
public sealed class ShowWindowFailureEventArgs : TEventArgs
{
    public int SerialId { get; private set; }

    public string? Path { get; private set; }

    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowFailureEventArgs Create(int serialId, string path, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ShowWindowFailureEventArgs>();
        e.SerialId = serialId;
        e.Path = path;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        e.setParam(serialId, path, errorMessage, userData, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        SerialId = 0;
        Path = null;
        ErrorMessage = null;
        UserData = null;
        base.Clear();
    }
}

/// <summary>A window's template load progressed.</summary>
public sealed class ShowWindowUpdateEventArgs : TEventArgs
{
    public int SerialId { get; private set; }

    public string? Path { get; private set; }

    public float Progress { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowWindowUpdateEventArgs Create(int serialId, string path, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<ShowWindowUpdateEventArgs>();
        e.SerialId = serialId;
        e.Path = path;
        e.Progress = progress;
        e.UserData = userData;
        e.setParam(serialId, path, progress, userData, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        SerialId = 0;
        Path = null;
        Progress = 0f;
        UserData = null;
        base.Clear();
    }
}

/// <summary>A window was closed: its serial id, path and the closer's user data.</summary>
public sealed class HideWindowCompleteEventArgs : TEventArgs
{
    public int SerialId { get; private set; }

    public string? Path { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>The text after the last "/" of the path, or the whole path.</summary>
    public string PathName => WindowForm.PathNameOf(Path ?? string.Empty);

    /// <summary>Takes one from the reference pool.</summary>
    public static HideWindowCompleteEventArgs Create(int serialId, string path, object? userData)
    {
        var e = ReferencePool.Acquire<HideWindowCompleteEventArgs>();
        e.SerialId = serialId;
        e.Path = path;
        e.UserData = userData;
        e.setParam(serialId, path, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        SerialId = 0;
        Path = null;
        UserData = null;
        base.Clear();
    }
}
