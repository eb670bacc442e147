namespace Vorn;

/// <summary>An entity was shown.</summary>
public sealed class ShowPrefabSuccessEventArgs : TEventArgs
{
    public IEntity? Entity { get; private set; }

    /// <summary>Seconds of the load; 0 for a pooled copy or a synchronous load.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabSuccessEventArgs Create(IEntity entity, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowPrefabSuccessEventArgs>();
        (e.Entity, e.Duration, e.UserData) = (entity, duration, userData);
        e.setParam(entity, duration, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (Entity, Duration, UserData) = (null, 0f, null);
        base.Clear();
    }
}

/// <summary>An entity could not be shown.</summary>
public sealed class ShowPrefabFailureEventArgs : TEventArgs
{
    public int EntityId { get; private set; }

    /// <summary>The resource path after a failed load; the template id when the show steps failed.</summary>
    public string? PrefabPath { get; private set; }

    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabFailureEventArgs Create(int entityId, string? prefabPath, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<ShowPrefabFailureEventArgs>();
        (e.EntityId, e.PrefabPath, e.ErrorMessage, e.UserData) = (entityId, prefabPath, errorMessage, userData);
        e.setParam(entityId, prefabPath, errorMessage, userData, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (EntityId, PrefabPath, ErrorMessage, UserData) = (0, null, null, null);
        base.Clear();
    }
}

/// <summary>An entity's template load progressed.</summary>
public sealed class ShowPrefabUpdateEventArgs : TEventArgs
{
    public int EntityId { get; private set; }

    public string? PrefabPath { get; private set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static ShowPrefabUpdateEventArgs Create(int entityId, string? prefabPath, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<ShowPrefabUpdateEventArgs>();
        (e.EntityId, e.PrefabPath, e.Progress, e.UserData) = (entityId, prefabPath, progress, userData);
        e.setParam(entityId, prefabPath, progress, userData, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (EntityId, PrefabPath, Progress, UserData) = (0, null, 0f, null);
        base.Clear();
    }
}

/// <summary>An entity was hidden.</summary>
public sealed class HidePrefabCompleteEventArgs : TEventArgs
{
    public int EntityId { get; private set; }

    public string? PrefabId { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static HidePrefabCompleteEventArgs Create(int entityId, string? prefabId, object? userData)
    {
        var e = ReferencePool.Acquire<HidePrefabCompleteEventArgs>();
        (e.EntityId, e.PrefabId, e.UserData) = (entityId, prefabId, userData);
        e.setParam(entityId, prefabId, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (EntityId, PrefabId, UserData) = (0, null, null);
        base.Clear();
    }
}
