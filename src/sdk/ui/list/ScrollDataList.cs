namespace Vorn.List;

/// <summary>
/// The data of a scroll list: the source items (oldest first), the view that the filter derives from them, a cap that
/// drops the oldest items, and the one change callback through which the list redraws.
/// </summary>
public class ScrollDataList<T>
    where T : cfg.DataBase
{
    /// <summary>Most items a list may keep; a larger cap is cut to this.</summary>
    public const int MaxCap = 5000;

    /// <summary>The source items, oldest first.</summary>
    public List<T> lAllItemData = [];

    /// <summary>The items shown: the source list itself without a filter, else the items that pass it.</summary>
    public List<T> lCurUsingData;

    /// <summary>The cap; 0 or less keeps every item.</summary>
    public int iMaxDataCount;

    /// <summary>Whether an item is shown; none shows every item.</summary>
    public Func<ScrollDataList<T>, T, bool>? FilterFunc;

    /// <summary>Called with true and the changed source indices when the list must redraw.</summary>
    public Action<bool, int[]>? UpdateDataCallBack;

    /// <summary>An empty list with a cap of min(<paramref name="maxCount"/>, 5000).</summary>
    public ScrollDataList(int maxCount)
    {
        lCurUsingData = lAllItemData;
        iMaxDataCount = Math.Min(maxCount, MaxCap);
    }

    /// <summary>The number of items shown.</summary>
    public int iCurDataListCount => lCurUsingData.Count;

    /// <summary>Applies the cap; with a redraw (and a callback) applies the filter and reports the change.</summary>
    public void UpdateCurUsingData(bool bNeedRedraw, int[] lChangedIndex)
    {
        dataCountLimit();
        if (bNeedRedraw && UpdateDataCallBack is not null)
        {
            ApplyFilterFunc();
            UpdateDataCallBack(true, lChangedIndex);
        }
    }

    /// <summary>Recomputes the shown items; reports a redraw only when their number changed.</summary>
    public void ApplyFilterFunc()
    {
        if (FilterFunc is null)
        {
            lCurUsingData = lAllItemData;
            return;
        }
        var before = lCurUsingData.Count;
        var shown = new List<T>();
        foreach (var item in lAllItemData)
        {
            if (FilterFunc(this, item))
            {
                shown.Add(item);
            }
        }
        lCurUsingData = shown;
        if (shown.Count != before)
        {
            UpdateCurUsingData(true, []);
        }
    }

    /// <summary>Appends items to the source; redraws unless a filter rejects every one of them.</summary>
    public void AddItemDataToSourceEnd(params T[] itemDatas)
    {
        if (itemDatas.Length == 0)
        {
            UpdateCurUsingData(true, []);
            return;
        }
        var anyShown = FilterFunc is null;
        foreach (var item in itemDatas)
        {
            lAllItemData.Add(item);
            anyShown |= FilterFunc?.Invoke(this, item) == true;
        }
        UpdateCurUsingData(anyShown, []);
    }

    /// <summary>Replaces every source item by what <paramref name="setFunc"/> makes of it.</summary>
    public void SetAllItemDataBy<U>(Func<U?, object?> setFunc, bool bNeedRedraw)
        where U : class
    {
        var indices = new int[lAllItemData.Count];
        for (var i = 0; i < lAllItemData.Count; i++)
        {
            lAllItemData[i] = (T)setFunc(lAllItemData[i] as U)!;
            indices[i] = i;
        }
        UpdateCurUsingData(bNeedRedraw, indices);
    }

    /// <summary>Changes source item <paramref name="i"/> in place.</summary>
    public void SetItemDataAtSourceIndex<U>(int i, Action<U?> setFunc, bool bNeedRedraw)
        where U : class
    {
        setFunc(lAllItemData[i] as U);
        UpdateCurUsingData(bNeedRedraw, [i]);
    }

    /// <summary>Changes shown item <paramref name="i"/> in place.</summary>
    public void SetItemDataAtFilterIndex<U>(int i, Action<U?> setFunc, bool bNeedRedraw)
        where U : class
    {
        var item = lCurUsingData[i];
        setFunc(item as U);
        UpdateCurUsingData(bNeedRedraw, [lAllItemData.IndexOf(item)]);
    }

    /// <summary>Clears every item and empties the source and the view.</summary>
    public void ClearData(bool bNeedRedraw)
    {
        foreach (var item in lAllItemData)
        {
            item.Clear();
        }
        lAllItemData.Clear();
        lCurUsingData.Clear();
        UpdateCurUsingData(bNeedRedraw, []);
    }

    /// <summary>Removes and clears one item; redraws when it was shown.</summary>
    public void RemoveData(T data)
    {
        var shown = lCurUsingData.Contains(data);
        lAllItemData.Remove(data);
        if (!ReferenceEquals(lCurUsingData, lAllItemData))
        {
            lCurUsingData.Remove(data);
        }
        data.Clear();
        UpdateCurUsingData(shown, []);
    }

    /// <summary>Removes a range of source items.</summary>
    public void RemoveSourceRange(int index, int count, bool bNeedRedraw)
    {
        lAllItemData.RemoveRange(index, count);
        UpdateCurUsingData(bNeedRedraw, []);
    }

    /// <summary>Removes the source item at an index when there is one.</summary>
    public void RemoveDataAtSourceIndex(int index, bool bNeedRedraw)
    {
        if (index >= 0 && index < lAllItemData.Count)
        {
            RemoveData(lAllItemData[index]);
        }
        UpdateCurUsingData(bNeedRedraw, []);
    }

    // Drops the oldest items over the cap; they are not cleared.
    private void dataCountLimit()
    {
        if (iMaxDataCount > 0 && lAllItemData.Count > iMaxDataCount)
        {
            lAllItemData.RemoveRange(0, lAllItemData.Count - iMaxDataCount);
        }
    }
}
