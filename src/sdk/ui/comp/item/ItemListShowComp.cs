using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// A row of item cells, made one after another at a short game-time interval; a row narrower than its parent is
/// centred, and the gold counts of its cells can count up to a multiple.
/// </summary>
public class ItemListShowComp : BaseNode
{
    /// <summary>Template id of the cells.</summary>
    [CustomTable("prefab", "道具渲染模板")] public string sGoodsRenderPrefabId = "InsItemShowRender";

    /// <summary>Seconds of game time between two cells.</summary>
    [CustomLabel("逐个显示间隔(秒)")] public float fInterval = 0.15f;

    /// <summary>Seconds of the gold count-up.</summary>
    [CustomLabel("数量刷新时长(秒)")] public float fUpdateItemCount = 1f;

    /// <summary>The items shown.</summary>
    [NonSerialized]
    [CustomLabel("道具列表")] public List<cfg.ItemIdAndCount>? lItem;

    /// <summary>The content node whose pivot centres the row.</summary>
    [CustomLabel("道具容器")] public UiRect? _rectItemContent;

    /// <summary>Shows one cell per item, one after another.</summary>
    public virtual void SetData(List<cfg.ItemIdAndCount> list)
    {
        lItem = list;
        checkParam();
        StartRoutine(CreateCells());
    }

    /// <summary>Stops making cells, cancels pending cell loads and hides the cells.</summary>
    public virtual void ClearItemRender()
    {
        StopAllRoutines();
        Node.LocalPosition = Vector3.Zero;
        vorn.prefab.HideLoadingByPrefabId(sGoodsRenderPrefabId);
        vorn.prefab.HideEntityBySceneObj(Node, null);
    }

    /// <summary>Each gold cell counts up to its count times <paramref name="iMultiply"/>.</summary>
    public virtual void UpdateGoldCount(int iMultiply)
    {
        if (lItem is null)
        {
            return;
        }
        foreach (var child in Node.Children)
        {
            if (child.GetComponent<InsItemShowRender>() is { ItemInfo: { } item } cell && IsGold(item.itemId))
            {
                cell.OnItemCountChange(item.count * iMultiply, fUpdateItemCount);
            }
        }
    }

    /// <summary>Logs an empty list; the call goes on either way.</summary>
    protected virtual bool checkParam()
    {
        if (lItem is not { Count: > 0 })
        {
            vorn.log.Error("ItemListShow lItem.Count == 0  Path:" + vorn.ui.TNode.GetNodeChildPath(Node, null));
        }
        return true;
    }

    /// <summary>Shows one cell; the first centres the row.</summary>
    protected virtual void createItemRender(string? sItemId, double iCount, bool bFirst)
    {
        if (string.IsNullOrEmpty(sItemId))
        {
            return;
        }
        if (vorn.prefab.ShowPrefabSync(sGoodsRenderPrefabId, Node, new cfg.ItemIdAndCount(sItemId, iCount), null) is not Entity cell)
        {
            return;
        }
        if (bFirst && cell.Node.Rect is { } rect)
        {
            updateItemContentPosPivot(rect);
        }
        if (cell.Node.GetComponent<ScaleAlphaAnim>() is { Enabled: false } appear)
        {
            appear.Enabled = true;
        }
    }

    /// <summary>Centres the content when the whole row is narrower than the content's parent, else aligns it left.</summary>
    protected virtual void updateItemContentPosPivot(UiRect itemRect)
    {
        if (Node.GetComponent<HorizontalLayout>() is not { } group || _rectItemContent is null)
        {
            return;
        }
        var n = lItem?.Count ?? 0;
        var width = (group.Spacing * (n - 1)) + group.Padding.Horizontal + (itemRect.Size.X * n);
        var room = _rectItemContent.ParentRect?.Size.X ?? 0f;
        _rectItemContent.Pivot = _rectItemContent.Pivot with { X = width < room ? 0.5f : 0f };
        _rectItemContent.Node.LocalPosition = Vector3.One;
    }

    /// <inheritdoc />
    protected override void vorn_OnDisabled()
    {
        base.vorn_OnDisabled();
        ClearItemRender();
    }

    // Gold by the item table's kind; the inventory module's own test (IsMoneyByItemId with "gold") says the same.
    private static bool IsGold(string? itemId) =>
        itemId is not null && vorn.config.dData?.TbModuleItem.GetOrDefault(itemId)?.type == "gold";

    private IEnumerator CreateCells()
    {
        var first = true;
        foreach (var item in lItem ?? [])
        {
            createItemRender(item.itemId, item.count, first);
            first = false;
            if (fInterval > 0f)
            {
                yield return Wait.Seconds(fInterval);
            }
        }
    }
}
