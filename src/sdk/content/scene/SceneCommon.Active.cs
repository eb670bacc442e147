/*
 * Handles the loader's reports on scene loads and unloads and keeps the engine's active scene in
 * step with the load order. The success and failure callbacks first correct the name lists, and
 * both success callbacks then call RefreshActiveScene, which picks a scene and sends
 * SceneActiveChangedEventArgs when the active one changes. onSceneActiveChanged receives that
 * event and, in Single mode, unloads the previous scene, whose own success callback leads back
 * into the refresh.
 */
using Vorn.Engine;

namespace Vorn;

public sealed partial class SceneCommon
{
    private void LoadSceneSuccessCallback(string sceneAssetName, float duration, object? userData)
    {
        // The lists change before the refresh and the event, so SceneIsLoaded is already true for
        // whoever reacts to them.
        _loadingSceneAssetNames.Remove(sceneAssetName);
        _loadedSceneAssetNames.Add(sceneAssetName);
        if (!_sceneOrder.Contains(sceneAssetName))
        {
            // Newest goes first: loading A and then B gives B, A, and the refresh takes B.
            _sceneOrder.AddFirst(sceneAssetName);
        }
        RefreshActiveScene();
        LoadSceneSuccess.Raise(() => LoadSceneSuccessEventArgs.Create(sceneAssetName, duration, userData));
    }

    private void LoadSceneFailureCallback(string sceneAssetName, Enums.LoadStatus status, string errorMessage, object? userData)
    {
        // Once the name has left the loading list, CheckState lets the scene be requested again.
        _loadingSceneAssetNames.Remove(sceneAssetName);
        var text = TString.format("Load scene failure, scene asset name '{0}', status '{1}', error message '{2}'.", sceneAssetName, status.ToString(), errorMessage);
        if (LoadSceneFailure is null)
        {
            vorn.log.Error(text);
            return;
        }
        LoadSceneFailure.Raise(() => LoadSceneFailureEventArgs.Create(sceneAssetName, text, userData));
    }

    private void LoadSceneUpdateCallback(string sceneAssetName, float progress, object? userData) =>
        LoadSceneUpdate.Raise(() => LoadSceneUpdateEventArgs.Create(sceneAssetName, progress, userData));

    private void UnloadSceneSuccessCallback(string sceneAssetName, object? userData)
    {
        _unloadingSceneAssetNames.Remove(sceneAssetName);
        _loadedSceneAssetNames.Remove(sceneAssetName);
        UnloadSceneSuccess.Raise(() => UnloadSceneSuccessEventArgs.Create(sceneAssetName, userData));
        _sceneOrder.Remove(sceneAssetName);
        RefreshActiveScene();
    }

    private void UnloadSceneFailureCallback(string sceneAssetName, object? userData)
    {
        _unloadingSceneAssetNames.Remove(sceneAssetName);
        if (UnloadSceneFailure is null)
        {
            // With no subscriber the failure surfaces as an exception; the name is off the
            // unloading list by then, so another UnloadScene passes CheckState.
            throw new Exception(TString.format("Unload scene failure, scene asset name '{0}'.", sceneAssetName));
        }
        UnloadSceneFailure.Raise(() => UnloadSceneFailureEventArgs.Create(sceneAssetName, userData));
    }


    // The first scene of the load order, or the start scene, becomes active; a scene that is no longer loaded never does.
    private void RefreshActiveScene()
    {
        var scenes = Engine.Engine.Current.Scenes;
        Scene? target;
        if (_sceneOrder.First is { } first)
        {
            var sceneName = LoadCommon.GetSceneName(first.Value);
            target = sceneName is null ? null : scenes.Get(sceneName);
            if (target is null)
            {
                vorn.log.Error(TString.format("Active scene '{0}' is invalid.", first.Value));
                return;
            }
        }
        else
        {
            target = _firstScene;
        }
        var previous = scenes.ActiveScene;
        // An unchanged, unloaded or refused target ends here, so no event is sent without a real
        // change.
        if (target == previous || !target.IsLoaded || !scenes.SetActive(target))
        {
            return;
        }
        _eventCommon.Event(SceneActiveChangedEventArgs.Create(previous, target));
        _initEventSystem();
    }

    private void onSceneActiveChanged(TEventArgs e)
    {
        // The mode counts at the time the event is handled, not when the load was requested. After
        // a plain unload the last scene is no longer loaded, so nothing follows.
        if (_loadSceneMode != LoadSceneMode.Single || e is not SceneActiveChangedEventArgs { LastActiveScene: { IsLoaded: true } last })
        {
            return;
        }
        // A scene loaded by a path is known by that path; the engine knows it by its name.
        var entry = _loadedSceneAssetNames.Find(n => n == last.Name || LoadCommon.GetSceneName(n) == last.Name);
        // No entry means the scene was not loaded through this module, as with the start scene, so
        // the engine unloads it directly and no unload event is raised.
        if (entry is null)
        {
            Engine.Engine.Current.Scenes.Unload(last);
        }
        else if (!_unloadingSceneAssetNames.Contains(entry))
        {
            UnloadScene(entry);
        }
    }

    // Only the active scene's audio listeners are heard; the engine has one pointer event system for all canvases, so
    // no per-scene event system is kept.
    private void _initEventSystem()
    {
        var engine = Engine.Engine.Current;
        var activeName = engine.Scenes.ActiveScene.Name;
        foreach (var root in engine.Scenes.AllRoots())
        {
            foreach (var listener in root.GetComponentsInChildren<AudioListener>())
            {
                if (listener.Node.Scene.Name != activeName)
                {
                    listener.Enabled = false;
                }
            }
        }
    }
}
