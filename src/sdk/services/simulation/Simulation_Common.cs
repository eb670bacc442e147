using System.Collections;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Imitates interstitials and rewarded videos in editor mode: a timed white hint mask after a random delay, then the
/// request completes as watched; the caller's completion runs after a short random delay. Routines run on the
/// manager's node, so they go on across scene loads, and wait in real time.
/// </summary>
public sealed class Simulation_Common : ModuleAbstract
{
    private static readonly Color MaskColor = new(1f, 1f, 1f, 0.7f);

    /// <summary>The delays' random source, seeded from the clock.</summary>
    public Random random;

    /// <summary>Ready at once.</summary>
    public Simulation_Common()
    {
        random = new Random(Environment.TickCount);
        bInitEnd = true;
    }

    /// <summary>
    /// An interstitial: the mask for 0.8 s, then <paramref name="onAdOver"/>; with the ads switch off nothing shows and
    /// <paramref name="onAdFailed"/> runs, as an interstitial that is not ready fails on a device.
    /// </summary>
    public void SimulateFullscreenAds(Action? onAdOver, Action? onAdFailed = null)
    {
        if (!Simulation_Tool.IsShowSimulation(false))
        {
            onAdOver?.Invoke();
            return;
        }
        if (!vorn.ad.IsEnableAd())
        {
            vorn.log.Debug("模拟调试提示：\n已去广告，插屏广告自动失效");
            onAdFailed?.Invoke();
            return;
        }
        vorn.log.Info("模拟调试提示：\n模拟播放了一个插屏广告");
        Run(SimulateCountDown(0f, 0.8f, "模拟播放插屏广告", onAdOver, 1));
    }

    /// <summary>A rewarded video: after 0 to 0.499 s the mask for 0.7 s, then <paramref name="onAdOver"/>.</summary>
    public void SimulateVideoAds(Action? onAdOver)
    {
        if (!Simulation_Tool.IsShowSimulation(false))
        {
            onAdOver?.Invoke();
            return;
        }
        var r = random.Next(0, 500);
        Run(SimulateCountDown(r / 1000f, 0.7f, "模拟激励广告", onAdOver, 1));
    }

    /// <summary>The delay before a caller's completion: 0 to 0.149 s while simulations show with ads on, else none.</summary>
    public void SimulationBackBall(Action? action, string? sLog)
    {
        if (!Simulation_Tool.IsShowSimulation(true))
        {
            action?.Invoke();
            return;
        }
        var r = random.Next(0, 150);
        Run(_DelayTimeBackCall(action, r / 1000f, sLog));
    }

    /// <summary>Waits, covers the screen with the hint mask for <paramref name="duration"/> real seconds, then runs the action.</summary>
    public static IEnumerator SimulateCountDown(float delayed, float duration, string sHint, Action? onAdOver, int iOrder)
    {
        yield return Wait.RealSeconds(delayed);
        vorn.ui.TClickMask.Instance.DisableGlobalClick(duration, MaskColor, sHint, iOrder, null);
        yield return Wait.RealSeconds(duration);
        onAdOver?.Invoke();
    }

    /// <summary>Waits, then covers the screen with the hint mask until it is clicked, which runs the action.</summary>
    public static IEnumerator SimulateClickHide(float delayed, string sHint, Action? onClickCallBack)
    {
        yield return Wait.RealSeconds(delayed);
        var mask = vorn.ui.TClickMask.Instance.DisableGlobalClick(0f, MaskColor, sHint, 0, null);
        vorn.ui.TClickMask.Instance.AddClickHide(mask, onClickCallBack);
    }

    /// <summary>Waits <paramref name="time"/> real seconds, then, while the manager is initialised, logs and runs the action.</summary>
    public static IEnumerator _DelayTimeBackCall(Action? action, float time, string? sLog)
    {
        yield return Wait.RealSeconds(time);
        if (vorn.Manager is not { bInitialized: true })
        {
            yield break;
        }
        if (!string.IsNullOrEmpty(sLog))
        {
            vorn.log.Dev(sLog);
        }
        action?.Invoke();
    }

    private static void Run(IEnumerator routine)
    {
        if (vorn.Manager is { } manager)
        {
            manager.StartRoutine(routine);
        }
    }
}
