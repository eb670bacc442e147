using System.Collections;
using Vorn.Engine;
using Vorn.Events;

namespace Vorn;

// The start-up sequence and every hook into the modules of the content, window, host-service and debug
// subsystems. Each subsystem fills its hooks in its own part of this class; a hook left empty costs nothing.
public sealed partial class VornManager
{
    /// <summary>Step 1: request the loader and the scene module.</summary>
    partial void RequestLoadModules();

    /// <summary>Step 2: request the configuration module, which is ready once its tables are loaded.</summary>
    partial void RequestConfigModule();

    /// <summary>Step 3, first: move the debug canvas under the window module's top persistent canvas.</summary>
    partial void MoveDebugCanvas();

    /// <summary>Step 3, after the debug canvas: send the advertising settings to the host.</summary>
    partial void PostAdSettings();

    /// <summary>Step 3, before the language and time modules: request the audio and window modules.</summary>
    partial void RequestAudioAndWindowModules();

    /// <summary>Step 3, last: request the offline-reward and advertising modules.</summary>
    partial void RequestOfflineAndAdsModules();

    /// <summary>Step 4, after the start-up line: recompute the screen adaptation.</summary>
    partial void RecomputeScreenAdaptation();

    /// <summary>Starts a capture timer of the time module.</summary>
    partial void StartCaptureTimer(string key);

    /// <summary>Writes a capture timer's elapsed time to the developer log.</summary>
    partial void CaptureTimer(string key);

    /// <summary>Pauses the modules and the game clock (the time module's pause).</summary>
    partial void PauseFramework();

    /// <summary>Resumes the modules and restores the game clock (the time module's resume).</summary>
    partial void ResumeFramework();

    /// <summary>Hands an engine log line to the debug module; runs on the main thread.</summary>
    partial void ForwardLog(string logMessage, string stackTrace, LogLevel logType);

    /// <summary>The start-up sequence; each step waits frame by frame until every registered module is ready.</summary>
    private IEnumerator StartupSequence()
    {
        CaptureTimer("InitTime load module start");
        RequestLoadModules();
        while (!ModuleEntry.IsInitEnd())
        {
            yield return null;
        }
        CaptureTimer("InitTime other module start");
        RequestConfigModule();
        while (!ModuleEntry.IsInitEnd())
        {
            yield return null;
        }
        CaptureTimer("vornInitTime other module over1");
        MoveDebugCanvas();
        PostAdSettings();
        RequestAudioAndWindowModules();
        _ = vorn.language;
        _ = vorn.time;
        RequestOfflineAndAdsModules();
        while (!ModuleEntry.IsInitEnd())
        {
            yield return null;
        }
        CaptureTimer("vornInitTime other module over2");
        vorn.bInitComplete = true;
        if (!bInitialized)
        {
            yield break;
        }
        vorn.language.Event();
        CaptureTimer("vornInitTime InitComplete");
        vorn.log.Info("vorn Init Complete");
        RecomputeScreenAdaptation();
        funcComplete?.Invoke();
        vorn.events.Event(EnumEventType.SdkInitCompleteId);
    }
}
