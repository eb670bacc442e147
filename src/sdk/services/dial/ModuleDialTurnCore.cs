using cfg;

namespace Vorn;

/// <summary>
/// The lucky-wheel module. It keeps a record per wheel (stored as one map under "ModuleDialTurnCoreData"), the rows
/// of each wheel and the visible row of each slot. Switched off in its settings asset it answers 0 or false, opens
/// nothing and writes nothing.
/// </summary>
public partial class ModuleDialTurnCore : ModuleAbstract, IModuleDialTurnCore
{
    /// <summary>Wheel id to all its rows, in table order.</summary>
    public Dictionary<int, List<ModuleDialTrunTable>> dGroupInfo = [];

    /// <summary>Wheel id to its visible rows, at most one per slot.</summary>
    public Dictionary<int, List<ModuleDialTrunTable>> dGroupShowInfo = [];

    private readonly bool _bOpen;

    /// <summary>Loads the records, restarts every timed cooldown and builds the visible rows; off, only warns.</summary>
    public ModuleDialTurnCore()
    {
        _bOpen = ModuleDialTurnConfig.instance.bOpenModule;
        if (!_bOpen)
        {
            vorn.log.Warning("ModuleDialTurnConfig bOpenModule == false");
        }
        else
        {
            initLocalData();
            _initData();
            onCheckFree();
            _updateShowList();
        }
        bInitEnd = true;
    }

    /// <inheritdoc />
    public Func<int, bool>? on_IsAddGrid_toDialTurn { get; set; }

    /// <inheritdoc />
    public Func<int, bool, bool>? on_IsFree_Use { get; set; }

    private static ModuleDialTurnConfig Config => ModuleDialTurnConfig.instance;

    private Dictionary<int, DialTurnLocalData> Records => getLocalStorage<Dictionary<int, DialTurnLocalData>>(true);

    private static long Now => vorn.time.GetDateTime(true);

    /// <summary>The wheel's record; a wheel without one gets a new one. Null while the module is off.</summary>
    public DialTurnLocalData? GetLocalData(int typeID)
    {
        if (!_bOpen)
        {
            return null;
        }
        if (!Records.TryGetValue(typeID, out var record))
        {
            Records[typeID] = record = new DialTurnLocalData();
        }
        return record;
    }

    /// <inheritdoc />
    public long GetPreFreeTime(int typeID) => GetLocalData(typeID)?.iFreeTime ?? 0;

    /// <inheritdoc />
    public List<ModuleDialTrunTable> GetShowGroup(int typeID)
    {
        if (!dGroupShowInfo.TryGetValue(typeID, out var list))
        {
            dGroupShowInfo[typeID] = list = [];
        }
        return list;
    }

    /// <inheritdoc />
    public ModuleDialTrunTable? GetShowGroupById(int typeID, int iGroupId) => GetShowGroup(typeID).Find(row => row.groupId == iGroupId);

    /// <inheritdoc />
    public int GetDialCount(int typeId)
    {
        var sum = 0;
        foreach (var count in GetLocalData(typeId)?.dGain.Values ?? Enumerable.Empty<int>())
        {
            sum += count;
        }
        return sum;
    }

    /// <summary>The settings entry of a wheel, or null.</summary>
    internal static ModuleDialTurnConfig_info? Entry(int typeId) => Config.lInfo.Find(info => info.iTurnId == typeId);

    /// <inheritdoc />
    protected override void onCheckLocalData()
    {
        var records = getLocalStorage<Dictionary<int, DialTurnLocalData>>(false);
        if (records.Count == 0)
        {
            foreach (var info in Config.lInfo)
            {
                records.TryAdd(info.iTurnId, new DialTurnLocalData());
            }
        }
    }

    // Rows by wheel; every wheel of the table and of the settings gets a record; timed cooldowns start now.
    private void _initData()
    {
        foreach (var row in vorn.config.dData?.TbMoudleDialTrun.DataList ?? [])
        {
            GetLocalData(row.type);
            if (!dGroupInfo.TryGetValue(row.type, out var rows))
            {
                dGroupInfo[row.type] = rows = [];
            }
            rows.Add(row);
        }
        var timed = false;
        foreach (var info in Config.lInfo)
        {
            var record = GetLocalData(info.iTurnId)!;
            if (info.bTimeFree)
            {
                record.iFreeTime = Now;
                timed = true;
            }
        }
        if (timed)
        {
            saveData();
        }
    }

    // Each slot shows, of its rows still allowed, the one with the smallest id.
    private void _updateShowList()
    {
        foreach (var (typeId, rows) in dGroupInfo)
        {
            var shown = GetShowGroup(typeId);
            shown.Clear();
            var gains = GetLocalData(typeId)!.dGain;
            foreach (var row in rows)
            {
                if (row.gainCount != -1 && gains.GetValueOrDefault(row.id) >= row.gainCount)
                {
                    continue;
                }
                if (on_IsAddGrid_toDialTurn is { } allowed && !allowed(row.id))
                {
                    continue;
                }
                var index = shown.FindIndex(other => other.groupId == row.groupId);
                if (index < 0)
                {
                    shown.Add(row);
                }
                else if (shown[index].id > row.id)
                {
                    shown[index] = row;
                }
            }
        }
    }
}
