using cfg;
using Vorn.Events;
using Vorn.Parts;

namespace Vorn;

/// <summary>
/// The inventory module. Its routing and stacking rules sit in a replaceable extension ("MyExpandIns" when the game
/// has one) and its shortfall tips in a replaceable part ("MyPartInsNoEnough"). Every change is saved at once.
/// </summary>
public partial class InsModule : ModuleAbstract, IInsModule
{
    private const string SysGold = "sys_gold";
    private const string SysDiamond = "sys_diamond";
    private const string SysCloseAd = "sys_closeAd";

    /// <summary>The extension: routing, stacking, cutting.</summary>
    public ExpandIns expand;

    /// <summary>The shortfall reaction.</summary>
    public PartInsNoEnough partInsNoEnough;

    private readonly EnumInsType _eventType;

    /// <summary>Creates the extension and the shortfall part, then loads, seeds and saves the record.</summary>
    public InsModule()
    {
        var expandType = TAssembly.GetType("MyExpandIns");
        var partType = TAssembly.GetType("MyPartInsNoEnough");
        _eventType = new EnumInsType();
        expand = Make<ExpandIns>(expandType);
        expand.SetSub(this);
        expand.OnStart();
        partInsNoEnough = Make<PartInsNoEnough>(partType);
        partInsNoEnough.SetSub(this);
        partInsNoEnough.OnStart();
        initLocalData();
        bInitEnd = true;
    }

    /// <inheritdoc />
    public EnumInsType EventType => _eventType;

    /// <inheritdoc />
    public event EventHandler<InsChangeEventArgs>? InsAddChangeEventHandler;

    /// <inheritdoc />
    public event EventHandler<InsChangeEventArgs>? InsCutChangeEvenHandler;

    internal InsLocalData Data => getLocalStorage<InsLocalData>(true);

    /// <summary>Whether the id is one of "sys_gold", "sys_diamond" and "sys_closeAd".</summary>
    public bool IsSpecialItem(string? sId) => sId is SysGold or SysDiamond or SysCloseAd;

    /// <inheritdoc />
    public override void Shutdown()
    {
        InsAddChangeEventHandler = null;
        InsCutChangeEvenHandler = null;
        if (_dLocalStorage is InsLocalData data)
        {
            // Emptied without saving: the store keeps the last saved state.
            data.dInstance.Clear();
            data.lInitInfo.Clear();
        }
        base.Shutdown();
    }

    /// <inheritdoc />
    protected override void onCheckLocalData()
    {
        var config = vorn.config;
        if (!config.IsExistTable("ModuleIns") || !config.IsExistTable("ModuleItem"))
        {
            vorn.log.Warning("vorn.config.GetTable Fail table::ins.txt or item.txt -> vorn.item init Fail");
        }
        var data = getLocalStorage<InsLocalData>(false);
        if (data.iNonDuplicateID == 0)
        {
            data.iNonDuplicateID = 1000;
            data.dInstance.Clear();
            data.lInitInfo.Clear();
        }
        var rows = config.dData?.TbModuleIns.DataList ?? [];
        foreach (var row in rows)
        {
            var sId = row.id!;
            if (data.lInitInfo.Contains(sId))
            {
                continue;
            }
            if (!data.dInstance.ContainsKey(sId))
            {
                if (FindItem(row.itemId) is null)
                {
                    vorn.log.Error("vorn.ins init Fail ins's id:{sId} itemId:{temp.itemId} no exist to item.txt");
                }
                data.dInstance[sId] = new ModuleInsTable(sId, row.itemId, row.count);
            }
            data.lInitInfo.Add(sId);
        }
    }

    /// <summary>The item row, or null for an unknown or empty id.</summary>
    internal static ModuleItemTable? FindItem(string? sItemId) =>
        string.IsNullOrEmpty(sItemId) ? null : vorn.config.dData?.TbModuleItem.GetOrDefault(sItemId);

    /// <summary>The item row; an unknown item is a caller error and throws before anything changes.</summary>
    internal static ModuleItemTable ItemRow(string? sItemId) =>
        FindItem(sItemId) ?? throw new KeyNotFoundException("vorn.item no row in the item table for item id: " + sItemId);

    internal void RaiseAdd(Dictionary<string, VornParam.InsChangeInfo> map, string? sItemId, double count, object? userData) =>
        InsAddChangeEventHandler.Raise(() => InsChangeEventArgs.Create(map, sItemId, count, userData));

    internal void RaiseCut(Dictionary<string, VornParam.InsChangeInfo> map, string? sItemId, double count, object? userData) =>
        InsCutChangeEvenHandler.Raise(() => InsChangeEventArgs.Create(map, sItemId, count, userData));

    internal void Save() => saveData();

    // A replacement class must derive from the framework's default one.
    private static T Make<T>(Type? replacement)
        where T : class, new() =>
        replacement is not null && typeof(T).IsAssignableFrom(replacement) ? (T)Activator.CreateInstance(replacement)! : new T();
}
