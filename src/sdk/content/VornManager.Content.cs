namespace Vorn;

// The manager's hooks into the configuration tables and the time module.
public sealed partial class VornManager
{
    partial void RequestConfigModule() => _ = vorn.config;

    partial void StartCaptureTimer(string key) => vorn.time.StartCaptureTimer(key);

    partial void CaptureTimer(string key) => vorn.time.CaptureTimer(key);

    partial void PauseFramework() => vorn.time.Pause(true);

    partial void ResumeFramework() => vorn.time.Resume(true);
}
