using Vorn.Engine;

namespace Vorn;

/// <summary>A scene load succeeded.</summary>
public sealed class LoadSceneSuccessEventArgs : TEventArgs
{
    public string? SceneAssetName { get; private set; }

    /// <summary>Seconds the load took.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneSuccessEventArgs>();
        (e.SceneAssetName, e.Duration, e.UserData) = (sceneAssetName, duration, userData);
        e.setParam(sceneAssetName, duration, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (SceneAssetName, Duration, UserData) = (null, 0f, null);
        base.Clear();
    }
}

/// <summary>A scene load failed; the message is the scene module's formatted failure text.</summary>
public sealed class LoadSceneFailureEventArgs : TEventArgs
{
    public string? SceneAssetName { get; private set; }

    public string? ErrorMessage { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneFailureEventArgs>();
        (e.SceneAssetName, e.ErrorMessage, e.UserData) = (sceneAssetName, errorMessage, userData);
        e.setParam(sceneAssetName, errorMessage, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (SceneAssetName, ErrorMessage, UserData) = (null, null, null);
        base.Clear();
    }
}

/// <summary>A scene load progressed.</summary>
public sealed class LoadSceneUpdateEventArgs : TEventArgs
{
    public string? SceneAssetName { get; private set; }

    /// <summary>0 to 1.</summary>
    public float Progress { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData)
    {
        var e = ReferencePool.Acquire<LoadSceneUpdateEventArgs>();
        (e.SceneAssetName, e.Progress, e.UserData) = (sceneAssetName, progress, userData);
        e.setParam(sceneAssetName, progress, userData, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (SceneAssetName, Progress, UserData) = (null, 0f, null);
        base.Clear();
    }
}

/// <summary>A scene unload finished.</summary>
public sealed class UnloadSceneSuccessEventArgs : TEventArgs
{
    public string? SceneAssetName { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneSuccessEventArgs>();
        (e.SceneAssetName, e.UserData) = (sceneAssetName, userData);
        e.setParam(sceneAssetName, userData, null, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (SceneAssetName, UserData) = (null, null);
        base.Clear();
    }
}

/// <summary>A scene unload did not finish.</summary>
public sealed class UnloadSceneFailureEventArgs : TEventArgs
{
    public string? SceneAssetName { get; private set; }

    public object? UserData { get; private set; }

    /// <summary>Takes one from the reference pool.</summary>
    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, object? userData)
    {
        var e = ReferencePool.Acquire<UnloadSceneFailureEventArgs>();
        (e.SceneAssetName, e.UserData) = (sceneAssetName, userData);
        e.setParam(sceneAssetName, userData, null, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (SceneAssetName, UserData) = (null, null);
        base.Clear();
    }
}

/// <summary>The engine's active scene changed; queued on the event module under <see cref="EventId"/>.</summary>
public sealed class SceneActiveChangedEventArgs : TEventArgs
{
    /// <summary>The id subscribers use; never a literal.</summary>
    public static readonly string EventId = typeof(SceneActiveChangedEventArgs).GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);

    public Scene? LastActiveScene { get; private set; }

    public Scene? ActiveScene { get; private set; }

    /// <inheritdoc />
    public override string Id => EventId;

    /// <summary>Takes one from the reference pool.</summary>
    public static SceneActiveChangedEventArgs Create(Scene? lastActiveScene, Scene? activeScene)
    {
        var e = ReferencePool.Acquire<SceneActiveChangedEventArgs>();
        (e.LastActiveScene, e.ActiveScene) = (lastActiveScene, activeScene);
        e.setParam(lastActiveScene, activeScene, null, null, null);
        return e;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        (LastActiveScene, ActiveScene) = (null, null);
        base.Clear();
    }
}
