namespace Vorn;

/// <summary>An entity was shown.</summary>
public sealed class ShowPrefabSuccessEventArgs : SlotEventArgs<ShowPrefabSuccessEventArgs>
{
    public IEntity? Entity => Slot<IEntity>(oneData);

    /// <summary>Seconds of the load; 0 for a pooled copy or a synchronous load.</summary>
    public float Duration => Slot<float>(twoData);

    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabSuccessEventArgs Create(IEntity entity, float duration, object? userData) => Fill(entity, duration, userData);
}

/// <summary>An entity could not be shown.</summary>
public sealed class ShowPrefabFailureEventArgs : SlotEventArgs<ShowPrefabFailureEventArgs>
{
    public int EntityId => Slot<int>(oneData);

    /// <summary>The resource path after a failed load; the template id when the show steps failed.</summary>
    public string? PrefabPath => Slot<string>(twoData);

    public string? ErrorMessage => Slot<string>(threeData);

    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabFailureEventArgs Create(int entityId, string? prefabPath, string errorMessage, object? userData) =>
        Fill(entityId, prefabPath, errorMessage, userData);
}

/// <summary>An entity's template load progressed.</summary>
public sealed class ShowPrefabUpdateEventArgs : SlotEventArgs<ShowPrefabUpdateEventArgs>
{
    public int EntityId => Slot<int>(oneData);

    public string? PrefabPath => Slot<string>(twoData);

    /// <summary>0 to 1.</summary>
    public float Progress => Slot<float>(threeData);

    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabUpdateEventArgs Create(int entityId, string? prefabPath, float progress, object? userData) =>
        Fill(entityId, prefabPath, progress, userData);
}

/// <summary>An entity was hidden.</summary>
public sealed class HidePrefabCompleteEventArgs : SlotEventArgs<HidePrefabCompleteEventArgs>
{
    public int EntityId => Slot<int>(oneData);

    public string? PrefabId => Slot<string>(twoData);

    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static HidePrefabCompleteEventArgs Create(int entityId, string? prefabId, object? userData) => Fill(entityId, prefabId, userData);
}
