using Vorn.Engine;

namespace Vorn;

/// <summary>A scene load succeeded.</summary>
public sealed class LoadSceneSuccessEventArgs : SlotEventArgs<LoadSceneSuccessEventArgs>
{
    /// <summary>The scene's name, as given to the load call.</summary>
    public string? SceneAssetName => Slot<string>(oneData);

    /// <summary>Seconds the load took.</summary>
    public float Duration => Slot<float>(twoData);

    /// <summary>What the caller passed to the load call.</summary>
    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadSceneSuccessEventArgs Create(string sceneAssetName, float duration, object? userData) =>
        Fill(sceneAssetName, duration, userData);
}

/// <summary>A scene load failed; the message is the scene module's formatted failure text.</summary>
public sealed class LoadSceneFailureEventArgs : SlotEventArgs<LoadSceneFailureEventArgs>
{
    /// <summary>The scene's name, as given to the load call.</summary>
    public string? SceneAssetName => Slot<string>(oneData);

    /// <summary>Why it failed.</summary>
    public string? ErrorMessage => Slot<string>(twoData);

    /// <summary>What the caller passed to the load call.</summary>
    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadSceneFailureEventArgs Create(string sceneAssetName, string errorMessage, object? userData) =>
        Fill(sceneAssetName, errorMessage, userData);
}

/// <summary>A scene load progressed.</summary>
public sealed class LoadSceneUpdateEventArgs : SlotEventArgs<LoadSceneUpdateEventArgs>
{
    /// <summary>The scene's name, as given to the load call.</summary>
    public string? SceneAssetName => Slot<string>(oneData);

    /// <summary>0 to 1.</summary>
    public float Progress => Slot<float>(twoData);

    /// <summary>What the caller passed to the load call.</summary>
    public object? UserData => threeData;

    /// <summary>Takes one from the reference pool.</summary>
    public static LoadSceneUpdateEventArgs Create(string sceneAssetName, float progress, object? userData) =>
        Fill(sceneAssetName, progress, userData);
}

/// <summary>A scene unload finished.</summary>
public sealed class UnloadSceneSuccessEventArgs : SlotEventArgs<UnloadSceneSuccessEventArgs>
{
    /// <summary>The scene's name, as given to the unload call.</summary>
    public string? SceneAssetName => Slot<string>(oneData);

    /// <summary>What the caller passed to the unload call.</summary>
    public object? UserData => twoData;

    /// <summary>Takes one from the reference pool.</summary>
    public static UnloadSceneSuccessEventArgs Create(string sceneAssetName, object? userData) => Fill(sceneAssetName, userData);
}

/// <summary>A scene unload did not finish.</summary>
public sealed class UnloadSceneFailureEventArgs : SlotEventArgs<UnloadSceneFailureEventArgs>
{
    /// <summary>The scene's name, as given to the unload call.</summary>
    public string? SceneAssetName => Slot<string>(oneData);

    /// <summary>What the caller passed to the unload call.</summary>
    public object? UserData => twoData;

    /// <summary>Takes one from the reference pool.</summary>
    public static UnloadSceneFailureEventArgs Create(string sceneAssetName, object? userData) => Fill(sceneAssetName, userData);
}

/// <summary>The engine's active scene changed; queued on the event module under <see cref="EventId"/>.</summary>
public sealed class SceneActiveChangedEventArgs : SlotEventArgs<SceneActiveChangedEventArgs>
{
    /// <summary>The id subscribers use; never a literal.</summary>
    public static readonly string EventId = typeof(SceneActiveChangedEventArgs).GetHashCode().ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The scene that was active before; null when there was none.</summary>
    public Scene? LastActiveScene => Slot<Scene>(oneData);

    /// <summary>The scene now active; null when none is left.</summary>
    public Scene? ActiveScene => Slot<Scene>(twoData);

    /// <inheritdoc />
    public override string Id => EventId;

    /// <summary>Takes one from the reference pool.</summary>
    public static SceneActiveChangedEventArgs Create(Scene? lastActiveScene, Scene? activeScene) => Fill(lastActiveScene, activeScene);
}
