using cfg;

namespace Vorn;

public partial class InsModule
{
    /// <inheritdoc />
    public bool IsMoneyByItemId(string? sItemId, string? sType) => expand.IsMoneyByItemId(sItemId, sType);

    /// <inheritdoc />
    public ModuleInsTable? Get(string? sId)
    {
        if (sId is null || !Data.dInstance.TryGetValue(sId, out var ins))
        {
            return null;
        }
        return Refresh(ins);
    }

    /// <inheritdoc />
    public List<ModuleInsTable> GetAll(bool bSpecial)
    {
        var list = new List<ModuleInsTable>();
        foreach (var (id, ins) in Data.dInstance)
        {
            if (!IsSpecialItem(id))
            {
                list.Add(Refresh(ins));
            }
        }
        return list;
    }

    /// <inheritdoc />
    public ModuleInsTable? GetFirstByItemId(string? sItemId)
    {
        foreach (var ins in Data.dInstance.Values)
        {
            if (ins.itemId == sItemId)
            {
                return Refresh(ins);
            }
        }
        return null;
    }

    /// <inheritdoc />
    public List<ModuleInsTable> GetListByItemId(string? sItemId)
    {
        var key = MoneyKey(ItemRow(sItemId));
        var list = new List<ModuleInsTable>();
        foreach (var ins in Data.dInstance.Values)
        {
            if (ins.itemId == key)
            {
                list.Add(Refresh(ins));
            }
        }
        return list;
    }

    /// <inheritdoc />
    public double GetCanAddCount(string? sItemId)
    {
        var row = ItemRow(sItemId);
        if (row.insLimit == -1 || row.stackLimit == -1)
        {
            return -1;
        }
        return Math.Max(0, row.stackLimit * row.insLimit - GetCountByItemId(sItemId));
    }

    /// <inheritdoc />
    public double GetCanCutCount(string? sItemId)
    {
        var row = ItemRow(sItemId);
        var list = GetListByItemId(sItemId);
        if (IsLive(row.type))
        {
            // Every instance of a currency reads the same balance: it counts once.
            return list.Count == 0 ? 0 : list[0].count;
        }
        var sum = 0d;
        foreach (var ins in list)
        {
            sum += ins.count;
        }
        return sum;
    }

    /// <inheritdoc />
    public bool CheckInsEnough(string? sItemId, double iCount, string? sShowType, object? userData)
    {
        if (iCount <= GetCanCutCount(sItemId))
        {
            return true;
        }
        partInsNoEnough.ShowNoEnough(sItemId, iCount, sShowType, userData);
        return false;
    }

    /// <inheritdoc />
    public double GetCountByItemId(string? sItemId) => expand.GetCountByTypeOrItemId(sItemId);

    /// <summary>The gold tip of the shortfall part.</summary>
    public void ShowGoldNoEnough(double iCount, string? sShowType, object? userData) => partInsNoEnough.ShowGoldNoEnough(iCount, sShowType, userData);

    /// <summary>The diamond tip of the shortfall part.</summary>
    public void ShowDiamondNoEnough(long iCount, string? sShowType, object? userData) => partInsNoEnough.ShowDiamondNoEnough(iCount, sShowType, userData);

    /// <summary>The item id under which the item's instances are kept: the currency for money, else its own id.</summary>
    internal static string? MoneyKey(ModuleItemTable row) => row.type is Events.EnumInsType.Gold or Events.EnumInsType.Diamond ? row.type : row.id;

    /// <summary>Money and the ads switch count a live value instead of their stored one.</summary>
    internal static bool IsLive(string? type) => type is Events.EnumInsType.Gold or Events.EnumInsType.Diamond or Events.EnumInsType.CloseAd;

    // Money and the ads switch write their live value into the stored count before it is read.
    private ModuleInsTable Refresh(ModuleInsTable ins)
    {
        if (FindItem(ins.itemId) is { } row && IsLive(row.type))
        {
            ins.count = expand.GetCountByTypeOrItemId(row);
        }
        return ins;
    }
}
