/*
 * Turns the item list into slots and decides which items are in view. OnRebuild returns the nodes
 * to their pools, lays out the slots, then places one node per item unless an add-on vetoes it,
 * and ends in OnScrollValueChanged when the object is active. OnScrollValueChanged derives the
 * index range from the scroll position, refreshes lVisiableItemNodes and runs the effects on it.
 * Slots in lNodeItemPos must match the current items before a range is calculated or a node is
 * placed.
 */
using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

public partial class ScrollView
{
    /// <summary>The scroll update: the visible range, the add-ons, effects, magnet and stretching.</summary>
    public void OnScrollValueChanged(Vector2 value)
    {
        if (bLockScroll)
        {
            // The position goes back to the end before the range is calculated, so the indices
            // below belong to the locked position.
            scrollRect!.NormalizedPosition = bVertical ? Vector2.Zero : new Vector2(1f, 0f);
        }
        var (start, end) = calcNewStartAndEndIndex();
        var goOn = true;
        foreach (var comp in lExpandComps)
        {
            if (comp.bInited)
            {
                // The &= operator does not short-circuit, so add-ons after one that returned false
                // are still called.
                goOn &= comp.OnScrollValueChanged(value, start, end);
            }
        }
        // One false from an add-on leaves lVisiableItemNodes as it stands, including anything the
        // add-on put there.
        if (goOn)
        {
            lVisiableItemNodes.Clear();
            // The end index is inclusive, and the empty range (0, -1) adds nothing. The count
            // check matters because slots can outnumber the nodes in this list.
            for (var i = start; i <= end && i < lScrollItemNodeList.Count; i++)
            {
                lVisiableItemNodes.Add(lScrollItemNodeList[i]);
            }
        }
        // Scaling comes before stretching because it writes both dimensions of a node; the stretch
        // then has the last word on the cross size.
        doScaleEffect();
        doMagnetEffect();
        switch (config!.stretchMode)
        {
            case ScrollViewConfig.StretchMode.StretchChildNodes:
                StretchChildNodes();
                break;
            case ScrollViewConfig.StretchMode.StretchContent:
                StretchContent();
                break;
        }
        crossSizeFit();
        // Kept so that enabling the list again can restore this position.
        fScrollValueCached = scrollRect!.NormalizedPosition;
    }

    /// <summary>The full redraw: every node back to its pool, a new layout, then nodes for the range or for every item.</summary>
    public void OnRebuild()
    {
        // Nodes go back before the lists are cleared, since the lists are how this method finds
        // them. Take throws when a node's template name has no pool.
        foreach (var node in lScrollItemNodeList)
        {
            Take(node.GetComponent<ScrollViewNodeBase>()!);
        }
        foreach (var node in lVisiableItemNodes)
        {
            Take(node.GetComponent<ScrollViewNodeBase>()!);
        }
        lScrollItemNodeList.Clear();
        lVisiableItemNodes.Clear();
        calcNodeItemsPosAndContentRectSize();
        var items = dataList.lCurUsingData;
        // Without items the position returns to the start, which is y = 1 for a vertical list, and
        // the add-ons' OnRebuild is not called.
        if (items.Count == 0)
        {
            fScrollValueCached = bVertical ? new Vector2(0f, 1f) : Vector2.Zero;
            scrollRect!.NormalizedPosition = fScrollValueCached;
            return;
        }
        var (start, end) = calcNewStartAndEndIndex();
        var goOn = true;
        foreach (var comp in lExpandComps)
        {
            // Every add-on is called here, whatever the earlier ones returned; a single false
            // stops the node creation below.
            goOn &= comp.OnRebuild(start, end);
        }
        if (!goOn)
        {
            return;
        }
        for (var i = 0; i < items.Count; i++)
        {
            var node = GetItemNodeSampleFromPoolByData<ScrollViewNodeBase>(items[i], i)!;
            PlaceNode(node, items[i], i);
            // Pooled nodes come back in no fixed sibling order, so moving each to the end makes
            // the siblings follow item order.
            node.Node.SetAsLastSibling();
            lScrollItemNodeList.Add(node.Node);
        }
        // While inactive, the visible list stays empty until VornOnEnabled runs the scroll update.
        if (Node.ActiveInHierarchy)
        {
            OnScrollValueChanged(scrollRect!.NormalizedPosition);
        }
    }

    // Items changed without a redraw: only the add-ons are told; the data list of this system never asks for it.
    private void onDataChanged_ResetChangedNodes(int[] lChangedIndex)
    {
        foreach (var comp in lExpandComps)
        {
            comp.OnDataChanged_ResetChangedNodes(lChangedIndex);
        }
    }

    /// <summary>
    /// Walks a cursor along the scrolling axis to give each item a slot, then sizes the content to
    /// the last slot's far edge plus padding. Vertical, with top and bottom padding 10, spacing 5
    /// and two items 100 high: the slots start at y -10 and -115, and the content is 115 + 100 + 10
    /// = 225 high, with no spacing after the last item.
    /// </summary>
    private void calcNodeItemsPosAndContentRectSize()
    {
        lNodeItemPos.Clear();
        var items = dataList.lCurUsingData;
        // Has to run before the cursor takes its starting value from the padding it may change.
        autoPadding(items);
        var padding = config!.padding;
        var content = contentRect!;
        float cursor = bVertical ? padding.top : padding.left;
        RectF last = default;
        for (var i = 0; i < items.Count; i++)
        {
            // The template's size applies both when there is no callback and when the callback
            // returns null for this item.
            var size = ItemSizeCallBack?.Invoke(items[i], i) ?? dNodeRectInfo![getNodeTypeByData(items[i], i)].Size;
            last = bVertical ? new RectF(padding.left, -cursor, size.X, size.Y) : new RectF(cursor, -padding.top, size.X, size.Y);
            lNodeItemPos.Add(last);
            cursor += (bVertical ? size.Y : size.X) + config.iSpacing;
        }
        if (items.Count > 0)
        {
            // A wheel line moves one row.
            scrollRect!.RowStep = (bVertical ? lNodeItemPos[0].Height : lNodeItemPos[0].Width) + config.iSpacing;
        }
        if (bVertical)
        {
            content.SetSize(1, items.Count == 0 ? 0f : -last.Y + last.Height + padding.bottom);
        }
        else
        {
            content.SetSize(0, items.Count == 0 ? 0f : last.X + last.Width + padding.right);
        }
    }

    private void autoPadding(List<cfg.DataBase> items)
    {
        // With the option off, or no item to measure, the configured padding stays as it is.
        if (!config!.bAutoPaddingToCenterFirstAndLast || items.Count == 0)
        {
            return;
        }
        var first = dNodeRectInfo![getNodeTypeByData(items[0], 0)].Size;
        var lastSize = dNodeRectInfo[getNodeTypeByData(items[^1], items.Count - 1)].Size;
        var view = viewportRect!.Size;
        var scale = config.scaleEffect.scaleAmount;
        if (bVertical)
        {
            config.padding.top = (int)MathF.Ceiling((0.5f * view.Y) - (0.25f * scale * first.Y));
            config.padding.bottom = (int)MathF.Ceiling((0.5f * view.Y) - (0.25f * scale * lastSize.Y));
        }
        else
        {
            config.padding.left = (int)MathF.Ceiling((0.5f * view.X) - (0.25f * scale * first.X));
            config.padding.right = (int)MathF.Ceiling((0.5f * view.X) - (0.25f * scale * lastSize.X));
        }
    }

    /// <summary>
    /// Finds the inclusive index range in view by scanning the slots in order, keeping one item
    /// before the first slot that starts inside the view because it may still be partly visible.
    /// Vertical, 300 high, slots every 105 from y 0, scrolled by 150: the first slot at or below
    /// -150 is index 2, so start is 1; the first at or below -450 is index 5, so end is 4.
    /// </summary>
    private (int Start, int End) calcNewStartAndEndIndex()
    {
        var count = lNodeItemPos.Count;
        if (count == 0)
        {
            return (0, -1);
        }
        var content = contentRect!.Size;
        var view = viewportRect!.Size;
        var own = rect!.Size;
        var normalized = scrollRect!.NormalizedPosition;
        int start = -1, end = -1;
        if (bVertical)
        {
            var distance = (content.Y - view.Y) * (1f - normalized.Y);
            // Content shorter than the viewport gives a negative distance, which counts as not
            // scrolled.
            var top = distance > 0f ? -distance : 0f;
            for (var i = 0; i < count; i++)
            {
                var y = lNodeItemPos[i].Y;
                if (start < 0 && y <= top)
                {
                    start = Math.Max(0, i - 1);
                }
                // The last slot is not tested; if no earlier slot lies past the far edge, end
                // stays -1 and becomes the last index below.
                if (i < count - 1 && y <= top - own.Y)
                {
                    end = i - 1;
                    break;
                }
            }
        }
        else
        {
            var shown = (content.X - view.X) * Math.Clamp(normalized.X, 0f, 1f);
            var left = shown > 0f ? shown : 0f;
            for (var i = 0; i < count; i++)
            {
                var x = lNodeItemPos[i].X;
                if (start < 0 && x >= left)
                {
                    start = Math.Max(0, i - 1);
                }
                if (i < count - 1 && x >= left + own.X)
                {
                    end = i - 1;
                    break;
                }
            }
        }
        // No slot starts at or after the leading edge, so only the last item can still be in view.
        if (start < 0)
        {
            start = count - 1;
        }
        if (end < 0 || end > count - 1)
        {
            end = count - 1;
        }
        return (start, Math.Max(start, end));
    }
}
