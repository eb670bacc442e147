namespace Vorn;

/// <summary>The callbacks of scene loads.</summary>
public sealed class LoadSceneCallbacks
{
    private readonly LoadSceneSuccessCallback m_LoadSceneSuccessCallback;
    private readonly LoadSceneFailureCallback? m_LoadSceneFailureCallback;
    private readonly LoadSceneUpdateCallback? m_LoadSceneUpdateCallback;

    /// <summary>A bundle with a success callback alone.</summary>
    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback)
        : this(loadSceneSuccessCallback, null, null)
    {
    }

    /// <summary>A bundle with success and failure callbacks.</summary>
    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneFailureCallback? loadSceneFailureCallback)
        : this(loadSceneSuccessCallback, loadSceneFailureCallback, null)
    {
    }

    /// <summary>A bundle with success and progress callbacks.</summary>
    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneUpdateCallback? loadSceneUpdateCallback)
        : this(loadSceneSuccessCallback, null, loadSceneUpdateCallback)
    {
    }

    /// <summary>A bundle with all three callbacks; the success callback is required.</summary>
    public LoadSceneCallbacks(LoadSceneSuccessCallback loadSceneSuccessCallback, LoadSceneFailureCallback? loadSceneFailureCallback, LoadSceneUpdateCallback? loadSceneUpdateCallback)
    {
        m_LoadSceneSuccessCallback = loadSceneSuccessCallback ?? throw new ArgumentException("Load scene success callback is invalid.");
        m_LoadSceneFailureCallback = loadSceneFailureCallback;
        m_LoadSceneUpdateCallback = loadSceneUpdateCallback;
    }

    /// <summary>Runs when the scene is loaded.</summary>
    public LoadSceneSuccessCallback LoadSceneSuccessCallback => m_LoadSceneSuccessCallback;

    /// <summary>Runs when the load fails, or null.</summary>
    public LoadSceneFailureCallback? LoadSceneFailureCallback => m_LoadSceneFailureCallback;

    /// <summary>Runs once a frame while the engine loads, or null.</summary>
    public LoadSceneUpdateCallback? LoadSceneUpdateCallback => m_LoadSceneUpdateCallback;
}

/// <summary>The callbacks of scene unloads.</summary>
public sealed class UnloadSceneCallbacks
{
    private readonly UnloadSceneSuccessCallback m_UnloadSceneSuccessCallback;
    private readonly UnloadSceneFailureCallback? m_UnloadSceneFailureCallback;

    /// <summary>A bundle with a success callback alone.</summary>
    public UnloadSceneCallbacks(UnloadSceneSuccessCallback unloadSceneSuccessCallback)
        : this(unloadSceneSuccessCallback, null)
    {
    }

    /// <summary>A bundle with both callbacks; the success callback is required.</summary>
    public UnloadSceneCallbacks(UnloadSceneSuccessCallback unloadSceneSuccessCallback, UnloadSceneFailureCallback? unloadSceneFailureCallback)
    {
        m_UnloadSceneSuccessCallback = unloadSceneSuccessCallback ?? throw new ArgumentException("Unload scene success callback is invalid.");
        m_UnloadSceneFailureCallback = unloadSceneFailureCallback;
    }

    /// <summary>Runs when the engine finished the unload.</summary>
    public UnloadSceneSuccessCallback UnloadSceneSuccessCallback => m_UnloadSceneSuccessCallback;

    /// <summary>Runs when the unload did not finish, or null.</summary>
    public UnloadSceneFailureCallback? UnloadSceneFailureCallback => m_UnloadSceneFailureCallback;
}
