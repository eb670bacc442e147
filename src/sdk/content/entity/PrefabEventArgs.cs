namespace Vorn;

/// <summary>An entity was shown.</summary>
public sealed class ShowPrefabSuccessEventArgs : SlotEventArgs<ShowPrefabSuccessEventArgs>
{
    /// <summary>The entity shown.</summary>
    public IEntity? Entity => Slot<IEntity>(oneData);

    /// <summary>Seconds of the load; 0 for a pooled copy or a synchronous load.</summary>
    public float Duration => Slot<float>(twoData);

    /// <summary>What the caller passed to the show call.</summary>
    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabSuccessEventArgs Create(IEntity entity, float duration, object? userData) => Fill(entity, duration, userData);
}

/// <summary>An entity could not be shown.</summary>
public sealed class ShowPrefabFailureEventArgs : SlotEventArgs<ShowPrefabFailureEventArgs>
{
    /// <summary>The id the entity was to have.</summary>
    public int EntityId => Slot<int>(oneData);

    /// <summary>The resource path after a failed load; the template id when the show steps failed.</summary>
    public string? PrefabPath => Slot<string>(twoData);

    /// <summary>Why it failed.</summary>
    public string? ErrorMessage => Slot<string>(threeData);

    /// <summary>What the caller passed to the show call.</summary>
    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabFailureEventArgs Create(int entityId, string? prefabPath, string errorMessage, object? userData) =>
        Fill(entityId, prefabPath, errorMessage, userData);
}

/// <summary>An entity's template load progressed.</summary>
public sealed class ShowPrefabUpdateEventArgs : SlotEventArgs<ShowPrefabUpdateEventArgs>
{
    /// <summary>The id the entity is to have.</summary>
    public int EntityId => Slot<int>(oneData);

    /// <summary>The resource path being loaded.</summary>
    public string? PrefabPath => Slot<string>(twoData);

    /// <summary>0 to 1.</summary>
    public float Progress => Slot<float>(threeData);

    /// <summary>What the caller passed to the show call.</summary>
    public object? UserData => fourData;

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabUpdateEventArgs Create(int entityId, string? prefabPath, float progress, object? userData) =>
        Fill(entityId, prefabPath, progress, userData);
}

/// <summary>An entity was hidden.</summary>
public sealed class HidePrefabCompleteEventArgs : SlotEventArgs<HidePrefabCompleteEventArgs>
{
    /// <summary>The id of the hidden entity.</summary>
    public int EntityId => Slot<int>(oneData);

    /// <summary>The template it was a copy of.</summary>
    public string? PrefabId => Slot<string>(twoData);

    /// <summary>What the caller passed to the hide call.</summary>
    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static HidePrefabCompleteEventArgs Create(int entityId, string? prefabId, object? userData) => Fill(entityId, prefabId, userData);
}
