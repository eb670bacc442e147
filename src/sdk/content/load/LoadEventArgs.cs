namespace Vorn;

/// <summary>A load helper finished: the asset, an array of assets for a folder, or the scene marker.</summary>
public sealed class LoadCompleteEventArgs : SlotEventArgs<LoadCompleteEventArgs>
{
    /// <summary>The loaded thing.</summary>
    public object? Asset => oneData;

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadCompleteEventArgs Create(object asset) => Fill(asset);
}

/// <summary>A load helper failed.</summary>
public sealed class LoadErrorEventArgs : SlotEventArgs<LoadErrorEventArgs>
{
    /// <summary>Why; <see cref="Enums.LoadStatus.Success"/> while unset.</summary>
    public Enums.LoadStatus Status => Slot<Enums.LoadStatus>(oneData);

    /// <summary>The message.</summary>
    public string? ErrorMessage => Slot<string>(twoData);

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadErrorEventArgs Create(Enums.LoadStatus status, string errorMessage) => Fill(status, errorMessage);
}

/// <summary>A load helper's request progressed.</summary>
public sealed class LoadUpdateEventArgs : SlotEventArgs<LoadUpdateEventArgs>
{
    /// <summary>0 to 1.</summary>
    public float Progress => Slot<float>(oneData);

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadUpdateEventArgs Create(float progress) => Fill(progress);
}
