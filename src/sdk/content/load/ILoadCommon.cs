namespace Vorn;

/// <summary>Loads assets by path, pooled so that a second request reuses what is in memory.</summary>
public interface ILoadCommon
{
    /// <summary>The asset pool's capacity.</summary>
    int AssetPool_Capacity { get; set; }

    /// <summary>Seconds between the asset pool's release passes.</summary>
    float AssetPool_AutoReleaseInterval { get; set; }

    /// <summary>Queues a load of type T; the callbacks run on a later frame.</summary>
    void LoadAssetAsync<T>(string? assetName, LoadCallbacks loadAssetCallbacks);

    /// <summary>Queues a load of type T with user data.</summary>
    void LoadAssetAsync<T>(string? assetName, LoadCallbacks loadAssetCallbacks, object? userData);

    /// <summary>Queues a load of any type.</summary>
    void LoadAssetAsync(string? assetName, LoadCallbacks loadAssetCallbacks);

    /// <summary>Queues a load of any type with a success callback alone.</summary>
    void LoadAssetAsync(string? assetName, LoadSuccessCallback successCallback);

    /// <summary>Queues a load of any type with user data.</summary>
    void LoadAssetAsync(string? assetName, LoadCallbacks loadAssetCallbacks, object? userData);

    /// <summary>Queues a load of the given type (null: any).</summary>
    void LoadAssetAsync(string? assetName, Type? assetType, LoadCallbacks loadAssetCallbacks, object? userData);

    /// <summary>Loads at once; null when missing.</summary>
    T? LoadAsset<T>(string assetName)
        where T : class;

    /// <summary>The element named <paramref name="subName"/> of the folder's T assets, or null.</summary>
    T? LoadAsset<T>(string assetName, string subName)
        where T : class;

    /// <summary>Loads at once; with <paramref name="bCanRelease"/> false the pool never releases it.</summary>
    T? LoadAsset<T>(string assetName, bool bCanRelease)
        where T : class;

    /// <summary>Every T under the folder (or of the sheet), at once.</summary>
    T?[] LoadAssets<T>(string assetName)
        where T : class;

    /// <summary>Loads an asset of any type at once, or null.</summary>
    object? LoadAsset(string assetName);

    /// <summary>Hands one use of a pooled asset back.</summary>
    void UnloadAsset(object? asset);
}
