namespace Vorn;

/// <summary>
/// The offline-reward module. While the game runs a heartbeat writes the time into the record under
/// "ModuleOfflineCoreData"; at the next start the time since the last one is the time away. A paid absence is
/// consumed at once, so quitting before the next heartbeat cannot pay it again.
/// </summary>
public partial class ModuleOfflineCore : ModuleAbstract, IModuleOfflineCore
{
    /// <summary>Gold per second used by the automatic opening; by default the settings' rate.</summary>
    public Func<float> on_GetSecMoney;

    private readonly bool _bOpen;

    // The start is measured from this module's creation: the time module's login time moves on at midnight,
    // and play past midnight is no absence.
    private readonly int _iStartTime;

    /// <summary>Loads the record, schedules the heartbeat and the automatic opening; off, only warns.</summary>
    public ModuleOfflineCore()
    {
        on_GetSecMoney = () => Config.iSec_money;
        _bOpen = Config.bOpenModule;
        if (!_bOpen)
        {
            vorn.log.Warning("ModuleOfflineConfig bOpenModule == false");
        }
        else
        {
            _iStartTime = vorn.time.iLoginTime;
            initLocalData();
            _initData();
            _onCheckAutoOpen();
        }
        bInitEnd = true;
    }

    /// <inheritdoc />
    public int IOfflineTime => _bOpen ? Data.offline_time : 0;

    /// <inheritdoc />
    public int IOfflineTimeUpdate => _bOpen ? Data.offline_time_update : 0;

    private static ModuleOfflineConfig Config => ModuleOfflineConfig.instance;

    private OfflineLocalData Data => getLocalStorage<OfflineLocalData>(true);

    private static int Now => unchecked((int)vorn.time.GetDateTime(true));

    /// <inheritdoc />
    public int GetOfflineTime()
    {
        if (!HasAbsence())
        {
            return 0;
        }
        return Math.Clamp(_iStartTime - Data.offline_time, 0, Math.Max(0, Config.iOpen_max_offline_time));
    }

    /// <inheritdoc />
    public bool IsCanOpen() => HasAbsence() && (long)_iStartTime - Data.offline_time >= Config.iOpen_min_offline_time;

    /// <inheritdoc />
    public void ShowOffline(double secMoney, int iTime)
    {
        if (!IsCanOpen())
        {
            vorn.log.Warning("vorn.module.offline 离线时间不足:" + Config.iOpen_min_offline_time);
            return;
        }
        if (iTime == 0)
        {
            iTime = GetOfflineTime();
        }
        vorn.window.ShowWindow(Config.sWindowName, iTime * secMoney, iTime, false);
    }

    /// <summary>Marks the absence of this start as paid: it starts again from now, and the record is saved.</summary>
    internal void ConsumeAbsence()
    {
        if (!_bOpen)
        {
            return;
        }
        var now = Now;
        Data.offline_time = now;
        Data.offline_time_update = now;
        saveData();
    }

    /// <inheritdoc />
    protected override void onCheckLocalData() => getLocalStorage<OfflineLocalData>(false);

    // A record that never had a heartbeat holds no absence.
    private bool HasAbsence() => _bOpen && Data.offline_time != 0 && Data.offline_time_update != 0;

    private void _initData()
    {
        var interval = Config.fUpdate_offline_time_interval;
        if (interval <= 0)
        {
            vorn.log.Error("离线模块更新间隔小于等于0 ModuleOfflineConfig.fUpdate_offline_time_interval <= 0");
            return;
        }
        vorn.loom.DelayTimeBackCall(() => localStorageCoroutine = vorn.loom.InvokeLoop(_updateOfflineTime, interval, -1), Config.bAutoOpen_delay_time);
        var data = Data;
        if (data.offline_time_update == 0)
        {
            data.offline_time_update = Now;
            data.offline_time = data.offline_time_update;
            saveData();
        }
        else
        {
            data.offline_time = data.offline_time_update;
        }
    }

    private void _onCheckAutoOpen()
    {
        if (Config.bAutoOpen && IsCanOpen())
        {
            vorn.loom.DelayTimeBackCall(() => ShowOffline(on_GetSecMoney(), 0), Config.bAutoOpen_delay_time);
        }
    }

    private void _updateOfflineTime()
    {
        Data.offline_time_update = Now;
        saveData();
    }
}
