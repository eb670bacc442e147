namespace Vorn;

/// <summary>The callbacks of asset loads; stateless, so one bundle may serve many loads told apart by their user data.</summary>
public sealed class LoadCallbacks
{
    private readonly LoadSuccessCallback m_LoadAssetSuccessCallback;
    private readonly LoadFailureCallback? m_LoadAssetFailureCallback;
    private readonly LoadUpdateCallback? m_LoadAssetUpdateCallback;

    /// <summary>A bundle with a success callback alone.</summary>
    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback)
        : this(loadAssetSuccessCallback, null, null)
    {
    }

    /// <summary>A bundle with success and progress callbacks.</summary>
    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback, LoadUpdateCallback? loadAssetUpdateCallback)
        : this(loadAssetSuccessCallback, null, loadAssetUpdateCallback)
    {
    }

    /// <summary>A bundle with success and failure callbacks.</summary>
    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback, LoadFailureCallback? loadAssetFailureCallback)
        : this(loadAssetSuccessCallback, loadAssetFailureCallback, null)
    {
    }

    /// <summary>A bundle with all three callbacks; the success callback is required.</summary>
    public LoadCallbacks(LoadSuccessCallback loadAssetSuccessCallback, LoadFailureCallback? loadAssetFailureCallback, LoadUpdateCallback? loadAssetUpdateCallback)
    {
        m_LoadAssetSuccessCallback = loadAssetSuccessCallback ?? throw new ArgumentException("Load asset success callback is invalid.");
        m_LoadAssetFailureCallback = loadAssetFailureCallback;
        m_LoadAssetUpdateCallback = loadAssetUpdateCallback;
    }

    /// <summary>Runs when the asset is loaded.</summary>
    public LoadSuccessCallback LoadAssetSuccessCallback => m_LoadAssetSuccessCallback;

    /// <summary>Runs when the load fails, or null.</summary>
    public LoadFailureCallback? LoadAssetFailureCallback => m_LoadAssetFailureCallback;

    /// <summary>Runs once a frame while the engine loads, or null.</summary>
    public LoadUpdateCallback? LoadAssetUpdateCallback => m_LoadAssetUpdateCallback;
}
