using System.Globalization;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// One item cell, a pooled entity: an item of the item table as an icon or a model, with its translated name and
/// description, its count as money text, and a background, labels and stars that follow the item's quality.
/// </summary>
public partial class InsItemShowRender : Entity
{
    /// <summary>Display kind: <see cref="RenderGridType.Img"/> or <see cref="RenderGridType.Prefab"/>.</summary>
    [CustomStringList(typeof(RenderGridType))] public string sType = RenderGridType.Img;

    /// <summary>The icon.</summary>
    [CustomLabel("道具图标")] public Image? imgIcon;

    /// <summary>The parent of the model entity.</summary>
    [CustomLabel("模板节点")] public Node? nodePrefab;

    /// <summary>Item name.</summary>
    [CustomLabel("道具名称")] public Label? textItemName;

    /// <summary>Item description.</summary>
    [CustomLabel("道具描述")] public Label? textItemDes;

    /// <summary>Item count.</summary>
    [CustomLabel("道具数量")] public Label? textItemCount;

    /// <summary>Background, coloured by quality through a level renderer on its node.</summary>
    [CustomLabel("道具底图")] public Image? imgItemBg;

    /// <summary>Quality stars.</summary>
    [CustomLabel("星级")] public RenderLevelCount? starComp;

    [NonSerialized]
    private cfg.ModuleItemTable? _dBean;

    [NonSerialized]
    private cfg.ItemIdAndCount? _dItemInfo;

    [NonSerialized]
    private int _iEntityId;

    [NonSerialized]
    private int _iImgLoadId;

    /// <summary>The item's row.</summary>
    public cfg.ModuleItemTable? dBeanTable => _dBean;

    /// <summary>The item id and count shown.</summary>
    public cfg.ItemIdAndCount? ItemInfo => _dItemInfo;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        switch (userData)
        {
            case null:
                return;
            case cfg.ItemIdAndCount item:
                SetData(item);
                return;
            default:
                vorn.log.Error(TString.format("InsItemShowRender OnShow param userData is {0} - not ItemIdAndCount", userData));
                return;
        }
    }

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        resetView();
        _dBean = null;
        _dItemInfo = null;
    }

    /// <summary>Shows an item by id and count.</summary>
    public virtual void SetData(string sItemId, long iCount) => SetData(new cfg.ItemIdAndCount(sItemId, iCount));

    /// <summary>Shows an item; none or an empty id resets the cell.</summary>
    public virtual void SetData(cfg.ItemIdAndCount? dItemInstance)
    {
        _dItemInfo = dItemInstance;
        if (string.IsNullOrEmpty(dItemInstance?.itemId))
        {
            resetView();
            return;
        }
        updateView(vorn.config.dData?.TbModuleItem.GetOrDefault(dItemInstance.itemId), false);
    }

    /// <summary>Counts the count label from its current number up to <paramref name="iChangeCount"/> over real seconds.</summary>
    public virtual void OnItemCountChange(double iChangeCount, float fAllTime)
    {
        if (textItemCount is null)
        {
            return;
        }
        var current = double.TryParse(textItemCount.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var shown) ? shown : 0d;
        StartRoutine(UIExtension.FadeTextToValue(textItemCount, iChangeCount, fAllTime, iChangeCount - current));
    }

    /// <inheritdoc />
    protected override void vorn_OnCreate()
    {
        base.vorn_OnCreate();
        if (_dBean is not null)
        {
            updateView(_dBean, true);
        }
    }

    /// <summary>Whether the nodes for the row being shown are there; logs what is missing.</summary>
    protected virtual bool checkParam()
    {
        if (starComp is not null && !starComp.Check())
        {
            return false;
        }
        if (sType == RenderGridType.Img && imgIcon is null)
        {
            Log.Error("BagGridRender Render Type Img , But imgIcon Node is Null");
            return false;
        }
        if (sType == RenderGridType.Prefab)
        {
            if (nodePrefab is null)
            {
                Log.Error("BagGridRender Render Type Prefab , But Prefab Node is Null");
                return false;
            }
            if (string.IsNullOrEmpty(_dBean?.prefabId))
            {
                Log.Warning("BagGridRender Render Type Prefab , But ItemTable prefabId is Null");
            }
        }
        if (_dItemInfo is { count: < 0 })
        {
            Log.Warning("BagGridRender ICount is less 0");
        }
        return true;
    }

    // The same row only redraws when forced; its count is shown in any case, so a changed count of the same item shows.
    private void updateView(cfg.ModuleItemTable? dItemTable, bool bForceUpdate)
    {
        if (dItemTable is null)
        {
            resetView();
            return;
        }
        if (ReferenceEquals(dItemTable, _dBean) && !bForceUpdate)
        {
            if (textItemCount is not null)
            {
                UpdateItemCount();
            }
            return;
        }
        var previous = _dBean;
        _dBean = dItemTable;
        if (!checkParam())
        {
            _dBean = previous;
            resetView();
            return;
        }
        if (sType == RenderGridType.Prefab)
        {
            nodePrefab?.SetActive(true);
            imgIcon?.Node.SetActive(false);
            UpdateItemPrefab();
        }
        else
        {
            nodePrefab?.SetActive(false);
            imgIcon?.Node.SetActive(true);
            UpdateItemImg();
        }
        if (textItemName is not null)
        {
            UpdateItemName();
        }
        if (textItemDes is not null)
        {
            UpdateItemDes();
        }
        if (textItemCount is not null)
        {
            UpdateItemCount();
        }
        if (starComp is not null)
        {
            UpdateItemStar();
        }
    }
}
