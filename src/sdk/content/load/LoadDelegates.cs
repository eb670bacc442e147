namespace Vorn;

/// <summary>An asset load succeeded; <paramref name="duration"/> counts from the moment an agent took the load.</summary>
public delegate void LoadSuccessCallback(string assetName, object asset, float duration, object? userData);

/// <summary>An asset load failed.</summary>
public delegate void LoadFailureCallback(string assetName, Enums.LoadStatus status, string errorMessage, object? userData);

/// <summary>An asset load progressed (0 to 1).</summary>
public delegate void LoadUpdateCallback(string assetName, float progress, object? userData);

/// <summary>A scene load succeeded.</summary>
public delegate void LoadSceneSuccessCallback(string sceneAssetName, float duration, object? userData);

/// <summary>A scene load failed.</summary>
public delegate void LoadSceneFailureCallback(string sceneAssetName, Enums.LoadStatus status, string errorMessage, object? userData);

/// <summary>A scene load progressed (0 to 1).</summary>
public delegate void LoadSceneUpdateCallback(string sceneAssetName, float progress, object? userData);

/// <summary>A scene unload finished.</summary>
public delegate void UnloadSceneSuccessCallback(string sceneAssetName, object? userData);

/// <summary>A scene unload did not finish.</summary>
public delegate void UnloadSceneFailureCallback(string sceneAssetName, object? userData);
