using System.Collections;
using Vorn.Engine;

namespace Vorn;

public sealed partial class PackageCommon
{
    private const string VibrateKey = "IsVibrate_Local";

    /// <inheritdoc />
    public void ExitGame()
    {
        var manager = vorn.Manager;
        if (manager is null || !manager.bInitialized)
        {
            return;
        }
        manager.bInitialized = false;
        vorn.bInitComplete = false;
        manager.bExiting = true;
        vorn.events.EventNow(vorn.events.EventType.Game_Exit);
        manager.loom.StartRoutine(ExitStep(manager));
    }

    // A real-time wait of 0 seconds, so the exit step runs on the next frame even though the manager is no longer
    // initialised (the dispatcher's own delayed calls would skip it).
    private static IEnumerator ExitStep(VornManager manager)
    {
        yield return Wait.RealSeconds(0f);
        if (!Editor)
        {
            EngineAPI.ExitApp();
        }
        manager.ClearModuleAndData();
        manager.Shutdown();
    }

    /// <inheritdoc />
    public bool IsVibrate() => vorn.localStorage.GetObject<bool>(VibrateKey, true, false);

    /// <inheritdoc />
    public void SetIsVibrate(bool bOpen)
    {
        vorn.localStorage.SetObject(VibrateKey, bOpen, false);
        if (!bOpen)
        {
            StopVibrator();
        }
    }

    /// <inheritdoc />
    public void PlayVibrator(int time)
    {
        if (IsVibrate())
        {
            Post(Package, "PlayVibrator", time);
        }
    }

    /// <inheritdoc />
    public void PlayVibratorLoop(List<int> lTime, bool bLoop)
    {
        if (IsVibrate())
        {
            Post(Package, "PlayVibratorLoop", TString.ToJson(lTime), bLoop);
        }
    }

    /// <inheritdoc />
    public void StopVibrator()
    {
        if (CheckPost(Package, "StopVibrator"))
        {
            Post(Package, "StopVibrator");
        }
    }
}
