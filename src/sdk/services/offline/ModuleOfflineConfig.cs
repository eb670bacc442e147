namespace Vorn;

/// <summary>The offline reward's settings, loaded from "config/ModuleOfflineConfig"; the module is off unless switched on here.</summary>
public sealed class ModuleOfflineConfig : BaseConfigAsset<ModuleOfflineConfig>
{
    /// <summary>The module works at all.</summary>
    public bool bOpenModule;

    /// <summary>Window row opened with the reward.</summary>
    public string sWindowName = "NotifyOffline";

    /// <summary>Open the reward window at start-up by itself.</summary>
    public bool bAutoOpen = true;

    /// <summary>Real seconds before the automatic opening, and before the heartbeat starts.</summary>
    public float bAutoOpen_delay_time = 1f;

    /// <summary>The window offers the claim with a rewarded video.</summary>
    public bool bAd_gain;

    /// <summary>Multiplier of the video claim.</summary>
    public int iGain_ad_mul = 3;

    /// <summary>Real seconds between heartbeats.</summary>
    public float fUpdate_offline_time_interval = 10f;

    /// <summary>Least seconds away that open the window.</summary>
    public int iOpen_min_offline_time = 600;

    /// <summary>Most seconds away that are paid.</summary>
    public int iOpen_max_offline_time = 7200;

    /// <summary>Gold per second away.</summary>
    public float iSec_money = 100f;
}
