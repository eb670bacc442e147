namespace Vorn;

/// <summary>A load helper finished: the asset, an array of assets for a folder, or the scene marker.</summary>
public sealed class LoadCompleteEventArgs : TEventArgs
{
    /// <summary>The loaded thing.</summary>
    public object? Asset { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadCompleteEventArgs Create(object asset)
    {
        var e = ReferencePool.Acquire<LoadCompleteEventArgs>();
        e.Asset = asset;
        e.setParam(asset, null, null, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        Asset = null;
        base.Clear();
    }
}

/// <summary>A load helper failed.</summary>
public sealed class LoadErrorEventArgs : TEventArgs
{
    /// <summary>Why.</summary>
    public Enums.LoadStatus Status { get; private set; }

    /// <summary>The message.</summary>
    public string? ErrorMessage { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadErrorEventArgs Create(Enums.LoadStatus status, string errorMessage)
    {
        var e = ReferencePool.Acquire<LoadErrorEventArgs>();
        e.Status = status;
        e.ErrorMessage = errorMessage;
        e.setParam(status, errorMessage, null, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        Status = Enums.LoadStatus.Success;
        ErrorMessage = null;
        base.Clear();
    }
}

/// <summary>A load helper's request progressed.</summary>
public sealed class LoadUpdateEventArgs : TEventArgs
{
    /// <summary>0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadUpdateEventArgs Create(float progress)
    {
        var e = ReferencePool.Acquire<LoadUpdateEventArgs>();
        e.Progress = progress;
        e.setParam(progress, null, null, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        Progress = 0f;
        base.Clear();
    }
}
