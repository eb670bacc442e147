namespace Vorn;

/// <summary>The offline reward's settings, loaded from "config/ModuleOfflineConfig"; the module is off unless switched on here.</summary>
public sealed class ModuleOfflineConfig : BaseConfigAsset<ModuleOfflineConfig>
{
    /// <summary>The module works at all.</summary>
    [CustomLabel("开启离线奖励")] public bool bOpenModule;

    /// <summary>Window row opened with the reward.</summary>
    [CustomTable("window", "离线弹窗")] public string sWindowName = "NotifyOffline";

    /// <summary>Open the reward window at start-up by itself.</summary>
    [CustomLabel("启动时自动打开")] public bool bAutoOpen = true;

    /// <summary>Real seconds before the automatic opening, and before the heartbeat starts.</summary>
    [CustomMore("自动打开延迟(秒)", nameof(bAutoOpen), true)] public float bAutoOpen_delay_time = 1f;

    /// <summary>The window offers the claim with a rewarded video.</summary>
    [CustomLabel("视频多倍领取")] public bool bAd_gain;

    /// <summary>Multiplier of the video claim.</summary>
    [CustomMore("视频领取倍数", nameof(bAd_gain), true)] public int iGain_ad_mul = 3;

    /// <summary>Real seconds between heartbeats.</summary>
    [CustomLabel("离线时间记录间隔(秒)")] public float fUpdate_offline_time_interval = 10f;

    /// <summary>Least seconds away that open the window.</summary>
    [CustomLabel("最短离线时间(秒)")] public int iOpen_min_offline_time = 600;

    /// <summary>Most seconds away that are paid.</summary>
    [CustomLabel("最长离线时间(秒)")] public int iOpen_max_offline_time = 7200;

    /// <summary>Gold per second away.</summary>
    [CustomLabel("每秒金币")] public float iSec_money = 100f;
}
