/*
 * Tracks every requested scene by asset name and turns load and unload calls into loader requests.
 * A name enters the loading list in LoadScene and moves to the loaded list when the loader calls
 * back; UnloadScene adds it to the unloading list until its callback arrives. CheckState guards
 * both calls, so one scene has at most one request in progress. The constructor must find a start
 * scene already loaded, and Shutdown undoes its event subscription before unloading what is left.
 */
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The scene module: loads and unloads scenes by name through the loader, always additively, makes the most
/// recently loaded scene active, raises <see cref="SceneActiveChangedEventArgs"/> on a change and, in mode
/// <see cref="LoadSceneMode.Single"/>, then unloads the scene that was active before.
/// </summary>
public sealed partial class SceneCommon : ModuleAbstract, ISceneCommon
{
    /// <summary>
    /// Loaded names, newest first, without the start scene; a name leaves as soon as its unload is
    /// requested.
    /// </summary>
    private readonly LinkedListed<string> _sceneOrder;
    /// <summary>
    /// A name stays here while its unload is running, so it can be in this list and the unloading
    /// list together.
    /// </summary>
    private readonly List<string> _loadedSceneAssetNames;
    private readonly List<string> _loadingSceneAssetNames;
    private readonly List<string> _unloadingSceneAssetNames;
    /// <summary>
    /// One bundle serves all loads; the scene name and user data handed to the callbacks tell the
    /// requests apart.
    /// </summary>
    private readonly LoadSceneCallbacks _loadSceneCallbacks;
    private readonly UnloadSceneCallbacks _unloadSceneCallbacks;
    /// <summary>
    /// Becomes the target when the load order is empty. It is never added to the loaded names, so
    /// UnloadScene rejects it unless it was also loaded by name.
    /// </summary>
    private readonly Scene _firstScene;
    private readonly LoadCommon _loadCommon;
    private readonly EventCommon _eventCommon;
    /// <summary>
    /// Read when an active-scene change is handled, so a new value also applies to loads already
    /// under way.
    /// </summary>
    private LoadSceneMode _loadSceneMode;

    /// <summary>Takes the start scene, subscribes to active-scene changes and applies the listener rule; ready at once.</summary>
    public SceneCommon()
    {
        _sceneOrder = new LinkedListed<string>();
        _loadedSceneAssetNames = [];
        _loadingSceneAssetNames = [];
        _unloadingSceneAssetNames = [];
        _loadSceneCallbacks = new LoadSceneCallbacks(LoadSceneSuccessCallback, LoadSceneFailureCallback, LoadSceneUpdateCallback);
        _unloadSceneCallbacks = new UnloadSceneCallbacks(UnloadSceneSuccessCallback, UnloadSceneFailureCallback);
        _loadCommon = ModuleEntry.GetModuleInternal<LoadCommon>();
        _eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();
        _firstScene = Engine.Engine.Current.Scenes.Loaded[0];
        _loadSceneMode = LoadSceneMode.Single;
        bInitEnd = true;
        _eventCommon.On(SceneActiveChangedEventArgs.EventId, onSceneActiveChanged);
        // Called directly because no scene change has happened yet that would apply the listener
        // rule.
        _initEventSystem();
    }

    /// <inheritdoc />
    public event EventHandler<LoadSceneSuccessEventArgs>? LoadSceneSuccess;

    /// <inheritdoc />
    public event EventHandler<LoadSceneFailureEventArgs>? LoadSceneFailure;

    /// <inheritdoc />
    public event EventHandler<LoadSceneUpdateEventArgs>? LoadSceneUpdate;

    /// <inheritdoc />
    public event EventHandler<UnloadSceneSuccessEventArgs>? UnloadSceneSuccess;

    /// <inheritdoc />
    public event EventHandler<UnloadSceneFailureEventArgs>? UnloadSceneFailure;

    /// <inheritdoc />
    public override int iPriority => 4;

    /// <inheritdoc />
    public LoadSceneMode LoadMode
    {
        get => _loadSceneMode;
        set => _loadSceneMode = value;
    }

    /// <summary>Whether the scene is loaded.</summary>
    public bool SceneIsLoaded(string? sceneAssetName) => _loadedSceneAssetNames.Contains(CheckName(sceneAssetName));

    /// <summary>Whether the scene is being loaded.</summary>
    public bool SceneIsLoading(string? sceneAssetName) => _loadingSceneAssetNames.Contains(CheckName(sceneAssetName));

    /// <summary>Whether the scene is being unloaded.</summary>
    public bool SceneIsUnloading(string? sceneAssetName) => _unloadingSceneAssetNames.Contains(CheckName(sceneAssetName));

    /// <inheritdoc />
    public void LoadScene(string sceneAssetName) => LoadScene(sceneAssetName, null);

    /// <inheritdoc />
    public void LoadScene(string sceneAssetName, object? userData)
    {
        // Runs before the loaded test because a scene being unloaded still counts as loaded; the
        // caller then gets the more exact message. It also rejects a null or empty name.
        CheckState(sceneAssetName);
        if (SceneIsLoaded(sceneAssetName))
        {
            throw new Exception(TString.format("Scene asset '{0}' is already loaded.", sceneAssetName));
        }
        // Listed before the request, so a callback that runs inside the call finds the name to
        // remove.
        _loadingSceneAssetNames.Add(sceneAssetName);
        _loadCommon.LoadSceneAsync(sceneAssetName, _loadSceneCallbacks, userData);
    }

    /// <inheritdoc />
    public void UnloadScene(string sceneAssetName) => UnloadScene(sceneAssetName, null);

    /// <inheritdoc />
    public void UnloadScene(string sceneAssetName, object? userData)
    {
        CheckState(sceneAssetName);
        if (!SceneIsLoaded(sceneAssetName))
        {
            throw new Exception(TString.format("Scene asset '{0}' is not loaded yet.", sceneAssetName));
        }
        _unloadingSceneAssetNames.Add(sceneAssetName);
        // Taken out before the unload begins so that no refresh picks a scene on its way out. With
        // the order B, A, unloading B leaves A to become active.
        _sceneOrder.Remove(sceneAssetName);
        _loadCommon.UnloadScene(sceneAssetName, _unloadSceneCallbacks, userData);
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        // Unsubscribed first, so active-scene changes caused by the unloads below don't start
        // further unloads through the handler.
        _eventCommon.Off(SceneActiveChangedEventArgs.EventId, onSceneActiveChanged);
        // Loops over a copy, since an unload's success callback removes names from the list
        // itself.
        foreach (var name in _loadedSceneAssetNames.ToArray())
        {
            // A second unload of the same name would throw in CheckState and cut the shutdown
            // short.
            if (!SceneIsUnloading(name))
            {
                UnloadScene(name);
            }
        }
        _loadedSceneAssetNames.Clear();
        _loadingSceneAssetNames.Clear();
        _unloadingSceneAssetNames.Clear();
        _sceneOrder.Clear();
        // Handlers are dropped only after the loop, so unloads that finish within it still reach
        // their subscribers.
        LoadSceneSuccess = null;
        LoadSceneFailure = null;
        LoadSceneUpdate = null;
        UnloadSceneSuccess = null;
        UnloadSceneFailure = null;
    }

    /// <summary>
    /// Returns the name unchanged or throws, which makes the SceneIs queries throw on a null or
    /// empty name instead of answering false.
    /// </summary>
    private static string CheckName(string? sceneAssetName) =>
        string.IsNullOrEmpty(sceneAssetName) ? throw new Exception("Scene asset name is invalid.") : sceneAssetName;

    /// <summary>
    /// Throws while a load or unload of this scene is pending; whether it is loaded is left to the
    /// caller, as LoadScene and UnloadScene need opposite answers.
    /// </summary>
    private void CheckState(string? sceneAssetName)
    {
        if (SceneIsUnloading(sceneAssetName))
        {
            throw new Exception(TString.format("Scene asset '{0}' is being unloaded.", sceneAssetName));
        }
        if (SceneIsLoading(sceneAssetName))
        {
            throw new Exception(TString.format("Scene asset '{0}' is being loaded.", sceneAssetName));
        }
    }
}
