using cfg;
using Vorn.Comp;
using Vorn.Engine;
using VornParam;

namespace Vorn;

/// <summary>
/// The window of what a list add gave the player: one cell per item with the summed amount, the cells appearing one
/// after another. A click on the window or on "BtnSure" closes it once the short lock has passed.
/// </summary>
public class NotifyAddInsList : WindowLogic, IPointerClickHandler
{
    /// <summary>Template id of one item cell.</summary>
    public string sGoodsRenderPrefabId = "InsItemShowRender";

    /// <summary>Seconds between two cells.</summary>
    public float fInterval = 0.15f;

    /// <summary>Seconds after showing during which a click does not close the window.</summary>
    public float fClickHideTime = 0.5f;

    /// <summary>The node that holds the cells and carries the item-list widget; bound by name.</summary>
    public Node? ItemContent;

    /// <summary>The panel; bound by name, read by nothing.</summary>
    public Node? Dialog;

    /// <summary>The remaining lock time.</summary>
    [NonSerialized]
    public float _fCurClickHideTime;

    /// <summary>The amount received per item, in order.</summary>
    [NonSerialized]
    public OrderedDictionary<string, ItemIdAndCount> dShowItemInfo = [];

    /// <summary>The item-list widget on <see cref="ItemContent"/>.</summary>
    [NonSerialized]
    public ItemListShowComp? itemListShowComp;

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        dShowItemInfo = [];
        if (ItemContent is not null)
        {
            itemListShowComp = ItemContent.GetOrAddComponent<ItemListShowComp>();
            itemListShowComp.sGoodsRenderPrefabId = sGoodsRenderPrefabId;
            itemListShowComp.fInterval = fInterval;
        }
    }

    /// <inheritdoc />
    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        dShowItemInfo.Clear();
        _fCurClickHideTime = fClickHideTime;
        var map = UseData<Dictionary<string, InsChangeInfo>>();
        if (map is not null)
        {
            updateItemDicInfo(map.Values);
            updateItemRender();
            foreach (var record in map.Values)
            {
                ReferencePool.Release(record);
            }
        }
        else
        {
            updateItemRender();
        }
    }

    /// <inheritdoc />
    protected internal override void OnHide(object? userData)
    {
        base.OnHide(userData);
        dShowItemInfo.Clear();
        itemListShowComp?.ClearItemRender();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_fCurClickHideTime > 0)
        {
            _fCurClickHideTime -= elapseSeconds;
        }
    }

    /// <summary>A click on the window's own area runs the click hook.</summary>
    public void OnPointerClick(PointerEvent e) => OnClickWindow(e);

    /// <summary>"BtnSure" runs the click hook.</summary>
    public virtual void onClick_BtnSure() => OnClickWindow(null);

    /// <summary>Whether an entry can be shown: its item is in the table and the cells have a home.</summary>
    public virtual bool checkParam(string? sItemId, double iCount)
    {
        if (sItemId is null || vorn.config.dData?.TbModuleItem.GetOrDefault(sItemId) is null)
        {
            vorn.log.Error("NotifyAddInsList's checkInfo item itemId:" + sItemId + " 's is no find");
            return false;
        }
        if (ItemContent is null)
        {
            vorn.log.Error("NotifyAddInsList No Find Node Content ItemContent is null");
            return false;
        }
        return true;
    }

    /// <summary>Sums the records' changes per item.</summary>
    public virtual void updateItemDicInfo(IEnumerable<InsChangeInfo> records)
    {
        foreach (var record in records)
        {
            if (checkParam(record.itemId, record.changeCount))
            {
                addItemDicInfo(record.itemId!, record.changeCount);
            }
        }
    }

    /// <summary>Rebuilds the cells from the summed entries.</summary>
    public virtual void updateItemRender()
    {
        if (itemListShowComp is null)
        {
            return;
        }
        itemListShowComp.ClearItemRender();
        itemListShowComp.SetData([.. dShowItemInfo.Values]);
    }

    /// <summary>Adds an amount to one item's entry.</summary>
    public virtual void addItemDicInfo(string sItemId, double iCount)
    {
        if (dShowItemInfo.TryGetValue(sItemId, out var entry))
        {
            entry.count += iCount;
        }
        else
        {
            dShowItemInfo[sItemId] = new ItemIdAndCount(sItemId, iCount);
        }
    }

    /// <summary>The click hook: after the lock, closes the window.</summary>
    public virtual void OnClickWindow(object? clickData)
    {
        if (_fCurClickHideTime > 0)
        {
            return;
        }
        OnPreHideLogic();
        Hide(null);
    }

    /// <summary>Runs just before the window hides itself.</summary>
    public virtual void OnPreHideLogic()
    {
    }
}
