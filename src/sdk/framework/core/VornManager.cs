using System.Globalization;
using Vorn.Engine;
using Vorn.Events;

namespace Vorn;

/// <summary>
/// The framework's root at run time, on the kept node "C_VornManager": runs the start-up sequence, ticks the module
/// registry every frame, forwards the engine log to the main thread, pauses while an advertisement covers the game
/// and takes the host's callbacks by name.
/// </summary>
public sealed partial class VornManager : Behaviour
{
    /// <summary>The framework's own version text.</summary>
    internal const string SdkVersion = "1.0.0";

    /// <summary>Editor mode: inside the editor or in a test build.</summary>
    public bool bEditor;

    /// <summary>Set by <see cref="Init"/>; cleared by the quit path.</summary>
    public bool bInitialized;

    /// <summary>Set when the game exits.</summary>
    public bool bExiting;

    /// <summary>Developer log on; false until the settings are read.</summary>
    public bool bDevLog;

    /// <summary>The completion action given to <see cref="Init"/>.</summary>
    public Action? funcComplete;

    /// <summary>Framework paused: no module is ticked.</summary>
    public bool bPause;

    private Loom? _scLoom;

    /// <summary>The main-thread dispatcher on the manager's node, added on first use.</summary>
    public Loom loom => _scLoom ??= Node.GetOrAddComponent<Loom>();

    /// <summary>Starts the framework once; a repeated call warns and runs its own completion action at once.</summary>
    public void Init(Action funcComplete)
    {
        if (bInitialized)
        {
            vorn.log.Warning("vorn.Init Multiple calls");
            funcComplete?.Invoke();
            return;
        }
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentCulture = culture;
        bInitialized = true;
        bEditor = TFunc.IsEditorAndVersion;
        this.funcComplete = funcComplete;
        Log.Info("vorn.init bEditor:" + (bEditor ? "True" : "False"));
        // The dispatcher must exist before the hook, which may run on any thread and must not create it.
        _ = loom;
        Log.Received += OnLogReceived;
        StartCaptureTimer("InitTime");
        Engine.Time.TargetFrameRate = 60;
        vorn.log.Info(string.Format("Vorn.Engine {0} , vorn-sdk version = \"{1}\"", Engine.App.EngineVersion, SdkVersion));
        vorn.log.Info("application version: " + Engine.App.Version + "  test-1");
        StartRoutine(StartupSequence());
        vorn.events.On(EnumEventType.AdsPlayStateChangeId, onAdsPlayStateChange);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (bInitialized && !bPause)
        {
            ModuleEntry.Update(Engine.Time.DeltaTime, Engine.Time.UnscaledDeltaTime);
        }
    }

    /// <summary>Handler of "Ads_Play_State_Change": pauses while an advertisement covers the game.</summary>
    public void onAdsPlayStateChange(TEventArgs e)
    {
        var bShow = e.OneData<bool>();
        vorn.log.Info("VornManager onAdsPlayStateChange bShow:" + (bShow ? "True" : "False"));
        if (bShow)
        {
            PauseFramework();
        }
        else
        {
            ResumeFramework();
        }
    }

    /// <summary>The engine-log hook; may run on any thread. Lines are passed to the main thread only while initialised.</summary>
    public void OnLogMessageReceived(string logMessage, string stackTrace, LogLevel logType)
    {
        if (!bInitialized || _scLoom is not { } dispatcher)
        {
            return;
        }
        dispatcher.QueueOnMainThread(() => ForwardLog(logMessage, stackTrace, logType));
    }

    private void OnLogReceived(LogEntry entry) => OnLogMessageReceived(entry.Message, entry.StackTrace, entry.Level);
}
