namespace Vorn;

/// <summary>Issues one engine request at a time for a load agent and reports on it.</summary>
public interface ILoadCommonHelper
{
    /// <summary>Once a frame while a request is in flight.</summary>
    event EventHandler<LoadUpdateEventArgs> LoadResourceAgentHelperUpdate;

    /// <summary>The request finished with an asset.</summary>
    event EventHandler<LoadCompleteEventArgs> LoadResourceAgentHelperLoadComplete;

    /// <summary>The request failed.</summary>
    event EventHandler<LoadErrorEventArgs> LoadResourceAgentHelperError;

    /// <summary>Starts loading one asset (null type: any).</summary>
    void LoadAssetAsync(string assetName, Type? assetType);

    /// <summary>Starts loading a scene additively.</summary>
    void LoadSceneAsync(string sceneName);

    /// <summary>Loads every asset of a type under a folder, completing at once.</summary>
    void LoadAssetAllAsync(string path, Type? assetType);

    /// <summary>Forgets the request.</summary>
    void Reset();
}
