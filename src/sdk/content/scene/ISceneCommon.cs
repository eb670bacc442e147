namespace Vorn;

/// <summary>How a scene load treats the scenes already loaded.</summary>
public enum LoadSceneMode
{
    /// <summary>The previously active scene is unloaded once the new one is active.</summary>
    Single = 0,

    /// <summary>Loaded scenes stay.</summary>
    Additive = 1,
}

/// <summary>Loads and unloads scenes by name, always additively; the most recently loaded one is active.</summary>
public interface ISceneCommon
{
    /// <summary>Raised when a queued scene load has finished.</summary>
    event EventHandler<LoadSceneSuccessEventArgs> LoadSceneSuccess;

    /// <summary>Raised when a queued scene load failed.</summary>
    event EventHandler<LoadSceneFailureEventArgs> LoadSceneFailure;

    /// <summary>Raised as a scene load progresses.</summary>
    event EventHandler<LoadSceneUpdateEventArgs> LoadSceneUpdate;

    /// <summary>Raised when a scene has been unloaded.</summary>
    event EventHandler<UnloadSceneSuccessEventArgs> UnloadSceneSuccess;

    /// <summary>Raised when a scene could not be unloaded.</summary>
    event EventHandler<UnloadSceneFailureEventArgs> UnloadSceneFailure;

    /// <summary>Queues a load of the scene.</summary>
    void LoadScene(string sceneAssetName);

    /// <summary>Queues a load of the scene with user data for the events.</summary>
    void LoadScene(string sceneAssetName, object? userData);

    /// <summary>Unloads a loaded scene.</summary>
    void UnloadScene(string sceneAssetName);

    /// <summary>Unloads a loaded scene with user data for the events.</summary>
    void UnloadScene(string sceneAssetName, object? userData);

    /// <summary>What happens to the previously active scene after a change.</summary>
    LoadSceneMode LoadMode { get; set; }
}
