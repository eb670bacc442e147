using cfg;
using Vorn.Events;
using VornParam;

namespace Vorn;

/// <summary>
/// The inventory's default extension: routes money to the wallet and the ads-switch item to the advertising module,
/// stacks ordinary items under their limits and cuts them stack by stack. A game replaces it with "MyExpandIns".
/// </summary>
public class ExpandIns : BaseExpand<IInsModule>
{
    /// <summary>The wallet.</summary>
    protected PayCommon? pay;

    /// <summary>The advertising module.</summary>
    protected AdsCommon? ads;

    /// <summary>Set by the routing when the wallet refused the last cut of money.</summary>
    protected bool bMoneyRefused;

    private InsModule Module => (InsModule)_oSubject!;

    /// <summary>Finds the wallet and the advertising module, creating them when needed.</summary>
    public override void OnStart()
    {
        pay = ModuleEntry.GetModuleInternal<PayCommon>();
        ads = ModuleEntry.GetModuleInternal<AdsCommon>();
    }

    /// <summary>The routing without a completion action.</summary>
    public virtual bool checkTypeOfContinue(ModuleItemTable tableVo, double iCount, bool bAdd, object? userData) =>
        checkTypeOfContinue(tableVo, iCount, bAdd, null, userData);

    /// <summary>Money goes to the wallet, the ads switch to advertising (false); any other item is the caller's (true).</summary>
    public virtual bool checkTypeOfContinue(ModuleItemTable tableVo, double iCount, bool bAdd, Action? action, object? userData)
    {
        bMoneyRefused = false;
        switch (tableVo.type)
        {
            case EnumInsType.Gold when bAdd:
                pay!.AddGold(iCount, action, true);
                return false;
            case EnumInsType.Gold:
                bMoneyRefused = !pay!.ReduceGold(iCount, null);
                action?.Invoke();
                return false;
            case EnumInsType.Diamond when bAdd:
                pay!.AddDiamond(iCount, action, true);
                return false;
            case EnumInsType.Diamond:
                bMoneyRefused = !pay!.ReduceDiamond(iCount, null);
                action?.Invoke();
                return false;
            case EnumInsType.CloseAd:
                ads!.SetEnableAd(!bAdd);
                action?.Invoke();
                return false;
            default:
                return true;
        }
    }

    /// <summary>False for an unknown item; with a type, whether the item is of it; with none, whether it is money.</summary>
    public virtual bool IsMoneyByItemId(string? sItemId, string? sType)
    {
        var row = InsModule.FindItem(sItemId);
        if (row is null)
        {
            return false;
        }
        return sType is null ? row.type is EnumInsType.Gold or EnumInsType.Diamond : row.type == sType;
    }

    /// <summary>The item's count by its row: a balance, 1 while ads are off, or the sum of its instances; 0 for no row.</summary>
    public virtual double GetCountByTypeOrItemId(ModuleItemTable? tableVo)
    {
        switch (tableVo?.type)
        {
            case null:
                return 0;
            case EnumInsType.Gold:
                return pay!.GetGold();
            case EnumInsType.Diamond:
                return pay!.GetDiamond();
            case EnumInsType.CloseAd:
                return ads!.IsEnableAd() ? 0 : 1;
        }
        var sum = 0d;
        foreach (var ins in Module.Data.dInstance.Values)
        {
            if (ins.itemId == tableVo.id)
            {
                sum += ins.count;
            }
        }
        return sum;
    }

    /// <summary>The count of the item with this id; 0 for an unknown one.</summary>
    public double GetCountByTypeOrItemId(string? sItemId) => GetCountByTypeOrItemId(InsModule.FindItem(sItemId));

    /// <summary>The add without completion: ordinary items stack at once; money and the ads switch report their first instance.</summary>
    public virtual Dictionary<string, InsChangeInfo> AddByItemId(string sItemId, double iCount, object? userData)
    {
        if (iCount <= 0)
        {
            vorn.log.Warning("vorn.item AddByItemId count <= 0");
            return [];
        }
        var row = InsModule.ItemRow(sItemId);
        var list = Module.GetListByItemId(sItemId);
        if (checkTypeOfContinue(row, iCount, true, userData))
        {
            Dictionary<string, InsChangeInfo> result = [];
            AddByItemId(sItemId, iCount, map => result = map, userData);
            return result;
        }
        Dictionary<string, InsChangeInfo> routed = [];
        if (list.Count > 0)
        {
            // For money the wallet commits later: the current count is the balance before the add.
            routed[list[0].id!] = InsChangeInfo.Create(list[0].id, sItemId, iCount, GetCountByTypeOrItemId(row));
        }
        return routed;
    }

    /// <summary>The stacking add: fills the item's stacks, then makes new ones while the limits allow; the rest is dropped.</summary>
    public virtual void AddByItemId(string sItemId, double iCount, Action<Dictionary<string, InsChangeInfo>> action, object? userData)
    {
        Dictionary<string, InsChangeInfo> map = [];
        if (iCount <= 0)
        {
            vorn.log.Warning("vorn.item AddByItemId count <= 0");
            action(map);
            return;
        }
        var row = InsModule.ItemRow(sItemId);
        var list = Module.GetListByItemId(sItemId);
        var ordinary = checkTypeOfContinue(row, iCount, true, () =>
        {
            if (list.Count > 0)
            {
                map[list[0].id!] = InsChangeInfo.Create(list[0].id, sItemId, iCount, GetCountByTypeOrItemId(row));
            }
            action(map);
        }, userData);
        if (!ordinary)
        {
            return;
        }
        var n = iCount;
        foreach (var ins in list)
        {
            if (row.stackLimit == -1)
            {
                ins.count += n;
                map[ins.id!] = InsChangeInfo.Create(ins.id, ins.itemId, n, ins.count);
                n = 0;
                break;
            }
            if (ins.count < row.stackLimit)
            {
                var raised = Math.Min(row.stackLimit, ins.count + n);
                var gained = raised - ins.count;
                ins.count = raised;
                n -= gained;
                map[ins.id!] = InsChangeInfo.Create(ins.id, ins.itemId, gained, ins.count);
            }
            if (n <= 0)
            {
                break;
            }
        }
        while (n > 0 && (row.insLimit == -1 || list.Count < row.insLimit))
        {
            var ins = Module.NewInstance(sItemId, n, null)!;
            map[ins.id!] = InsChangeInfo.Create(ins.id, ins.itemId, ins.count, ins.count);
            list.Add(ins);
            n -= ins.count;
        }
        action(map);
    }

    /// <summary>Fills a new instance: the item's id and the amount, capped at the stack limit; never below 1.</summary>
    public virtual void InitInstance(ModuleInsTable dIns, ModuleItemTable dTableVo, double iCount)
    {
        dIns.itemId = dTableVo.id;
        dIns.count = dTableVo.stackLimit == -1 ? iCount : Math.Min(iCount, dTableVo.stackLimit);
        if (dIns.count <= 0)
        {
            dIns.count = 1;
            vorn.log.Error("item.id:" + dTableVo.id + " , maxCount = 0 , cannot be 0");
        }
    }

    /// <summary>Removes the instance from the stored map; always true.</summary>
    public virtual bool Cut(string id, object? userData)
    {
        Module.Data.dInstance.Remove(id);
        return true;
    }

    /// <summary>The cut: money and the ads switch through their modules, ordinary items stack by stack in order.</summary>
    public virtual Dictionary<string, InsChangeInfo> CutByItemId(string sItemId, double iCount, object? userData)
    {
        Dictionary<string, InsChangeInfo> map = [];
        if (iCount <= 0)
        {
            vorn.log.Warning("vorn.item CutByItemId count <= 0");
            return map;
        }
        var row = InsModule.ItemRow(sItemId);
        var list = Module.GetListByItemId(sItemId);
        if (!checkTypeOfContinue(row, iCount, false, userData))
        {
            // A spend the wallet refused changed nothing: no record, so the module reports failure.
            if (list.Count > 0 && !bMoneyRefused)
            {
                map[list[0].id!] = InsChangeInfo.Create(list[0].id, sItemId, iCount, GetCountByTypeOrItemId(row));
            }
            return map;
        }
        var n = iCount;
        foreach (var ins in list)
        {
            if (n < ins.count)
            {
                ins.count -= n;
                map[ins.id!] = InsChangeInfo.Create(ins.id, sItemId, 0, ins.count);
                n = 0;
            }
            else
            {
                n -= ins.count;
                ins.count = 0;
                map[ins.id!] = InsChangeInfo.Create(ins.id, sItemId, 0, 0);
                Module.Delete(ins.id, null);
            }
            if (n <= 0)
            {
                break;
            }
        }
        return map;
    }
}
