using System.Collections;

namespace Vorn;

public sealed partial class LoadCommon
{
    private const string SceneFileExtension = ".json";

    /// <summary>Queues an additive scene load by name; scene loads start after every waiting asset load.</summary>
    public void LoadSceneAsync(string sceneName, LoadSceneCallbacks loadSceneCallbacks) =>
        LoadSceneAsync(sceneName, loadSceneCallbacks, null);

    /// <summary>Queues an additive scene load by name with user data.</summary>
    public void LoadSceneAsync(string sceneName, LoadSceneCallbacks loadSceneCallbacks, object? userData) =>
        _taskPool.AddTask(LoadSceneTask.Create(sceneName, loadSceneCallbacks, userData));

    /// <summary>Unloads a scene this loader loaded; the callbacks run once the engine has unloaded it.</summary>
    public void UnloadScene(string sceneAssetName, UnloadSceneCallbacks unloadSceneCallbacks) =>
        UnloadScene(sceneAssetName, unloadSceneCallbacks, null);

    /// <summary>Unloads a scene this loader loaded, with user data for the callbacks.</summary>
    public void UnloadScene(string sceneAssetName, UnloadSceneCallbacks unloadSceneCallbacks, object? userData)
    {
        if (!_sceneToAssetMap.Remove(sceneAssetName, out var marker))
        {
            throw new Exception(TString.format("Can not find asset of scene '{0}'.", sceneAssetName));
        }
        _dAssetPool.Unspawn(marker);
        if (vorn.instance is { } manager)
        {
            manager.StartRoutine(UnloadSceneRoutine(sceneAssetName, unloadSceneCallbacks, userData));
        }
        _dAssetPool.ReleaseObject(marker);
    }

    /// <summary>
    /// The scene name of an address: the text after the last "/", less a trailing scene-file extension; null
    /// (and an error line) for an empty address or one that ends in "/".
    /// </summary>
    public static string? GetSceneName(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            vorn.log.Error("Scene asset name is invalid.");
            return null;
        }
        var slash = address.LastIndexOf('/');
        var name = slash < 0 ? address : address[(slash + 1)..];
        if (name.Length == 0)
        {
            vorn.log.Error(TString.format("Scene asset name '{0}' is invalid.", address));
            return null;
        }
        var extension = name.LastIndexOf(SceneFileExtension, StringComparison.Ordinal);
        if (extension >= 1 && extension == name.Length - SceneFileExtension.Length)
        {
            name = name[..extension];
        }
        return name;
    }

    private static IEnumerator UnloadSceneRoutine(string sceneAssetName, UnloadSceneCallbacks callbacks, object? userData)
    {
        var engine = Engine.Engine.Current;
        var sceneName = GetSceneName(sceneAssetName);
        var scene = sceneName is null ? null : engine.Scenes.Get(sceneName);
        if (scene is null)
        {
            yield break;
        }
        var unloaded = engine.Scenes.Unload(scene);
        yield return null;
        if (unloaded)
        {
            callbacks.UnloadSceneSuccessCallback(sceneAssetName, userData);
        }
        else
        {
            callbacks.UnloadSceneFailureCallback?.Invoke(sceneAssetName, userData);
        }
    }
}
