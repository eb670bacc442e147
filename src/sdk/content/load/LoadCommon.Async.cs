namespace Vorn;

public sealed partial class LoadCommon
{
    /// <inheritdoc />
    public void LoadAssetAsync<T>(string? assetName, LoadCallbacks loadAssetCallbacks) =>
        LoadAssetAsync(assetName, typeof(T), loadAssetCallbacks, null, true);

    /// <inheritdoc />
    public void LoadAssetAsync<T>(string? assetName, LoadCallbacks loadAssetCallbacks, object? userData) =>
        LoadAssetAsync(assetName, typeof(T), loadAssetCallbacks, userData, true);

    /// <inheritdoc />
    public void LoadAssetAsync(string? assetName, LoadCallbacks loadAssetCallbacks) =>
        LoadAssetAsync(assetName, null, loadAssetCallbacks, null, true);

    /// <inheritdoc />
    public void LoadAssetAsync(string? assetName, LoadSuccessCallback successCallback) =>
        LoadAssetAsync(assetName, null, new LoadCallbacks(successCallback), null, true);

    /// <summary>Queues a load of any type with a success callback alone and user data.</summary>
    public void LoadAssetAsync(string? assetName, LoadSuccessCallback successCallback, object? userData) =>
        LoadAssetAsync(assetName, null, new LoadCallbacks(successCallback), userData, true);

    /// <inheritdoc />
    public void LoadAssetAsync(string? assetName, LoadCallbacks loadAssetCallbacks, object? userData) =>
        LoadAssetAsync(assetName, null, loadAssetCallbacks, userData, true);

    /// <inheritdoc />
    public void LoadAssetAsync(string? assetName, Type? assetType, LoadCallbacks loadAssetCallbacks, object? userData) =>
        LoadAssetAsync(assetName, assetType, loadAssetCallbacks, userData, true);

    /// <summary>
    /// Queues an asset load; an empty path is logged and queues nothing. Every asynchronous form ends here.
    /// </summary>
    public void LoadAssetAsync(string? assetName, Type? assetType, LoadCallbacks loadAssetCallbacks, object? userData, bool bCanRelease)
    {
        if (string.IsNullOrEmpty(assetName))
        {
            vorn.log.Error("Vorn.load LoadAssetAsync path ::{null}");
            return;
        }
        _taskPool.AddTask(LoadResourceTask.Create(assetName, assetType, loadAssetCallbacks, false, userData, bCanRelease));
    }

    /// <summary>Queues a load of every T under a folder.</summary>
    public void LoadAssetAllAsync<T>(string path, LoadCallbacks loadAssetCallbacks, bool bCanRelease) =>
        LoadAssetAllAsync(path, typeof(T), loadAssetCallbacks, bCanRelease, null);

    /// <summary>Queues a load of every T under a folder with user data.</summary>
    public void LoadAssetAllAsync<T>(string path, LoadCallbacks loadAssetCallbacks, bool bCanRelease, object? userData) =>
        LoadAssetAllAsync(path, typeof(T), loadAssetCallbacks, bCanRelease, userData);

    /// <summary>Queues a load of every file under a folder, each as what its file holds.</summary>
    public void LoadAssetAllAsync(string path, LoadCallbacks loadAssetCallbacks) =>
        LoadAssetAllAsync(path, null, loadAssetCallbacks, true, null);

    /// <summary>Queues a folder load; the whole folder loads when an agent takes the task.</summary>
    public void LoadAssetAllAsync(string path, Type? assetType, LoadCallbacks loadAssetCallbacks, bool bCanRelease, object? userData) =>
        _taskPool.AddTask(LoadResourceTask.Create(path ?? string.Empty, assetType, loadAssetCallbacks, true, userData, bCanRelease));
}
