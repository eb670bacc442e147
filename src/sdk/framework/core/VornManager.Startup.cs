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

    /// <summary>
    /// Step 3: move the debug canvas under the window module, send the advertising settings to the host, then
    /// request the audio, window, language, time, offline-reward and advertising modules.
    /// </summary>
    partial void RequestServiceModules();

    /// <summary>Step 4, after the flag is set: raise the language change and recompute the screen adaptation.</summary>
    partial void OnStartupComplete();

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
        RequestServiceModules();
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
        OnStartupComplete();
        CaptureTimer("vornInitTime InitComplete");
        vorn.log.Info("vorn Init Complete");
        funcComplete?.Invoke();
        vorn.events.Event(EnumEventType.SdkInitCompleteId);
    }
}
