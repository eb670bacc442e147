namespace Vorn.List;

/// <summary>
/// The rows of a scroll list: the source rows, the rows that pass the filter (the view) and a cap on the number of
/// rows that drops the oldest; changes that ask for a redraw are reported through <see cref="UpdateDataCallBack"/>.
/// </summary>
public class ScrollDataList<T>
    where T : class
{
    /// <summary>The source rows, oldest first.</summary>
    public List<T> lAllItemData = [];

    /// <summary>The view: the source itself without a filter, else the rows that pass it, in source order.</summary>
    public List<T> lCurUsingData;

    /// <summary>The cap, at most 5000; 0 or less: no cap.</summary>
    public int iMaxDataCount;

    /// <summary>Whether a row is shown; evaluated over all rows in order.</summary>
    public Func<ScrollDataList<T>, T, bool>? FilterFunc;

    /// <summary>Receives a redraw flag and the changed source indices.</summary>
    public Action<bool, int[]>? UpdateDataCallBack;

    /// <summary>An empty list capped at min(<paramref name="maxCount"/>, 5000).</summary>
    public ScrollDataList(int maxCount)
    {
        iMaxDataCount = Math.Min(maxCount, 5000);
        lCurUsingData = lAllItemData;
    }

    /// <summary>The number of shown rows.</summary>
    public int iCurDataListCount => lCurUsingData.Count;

    /// <summary>Applies the cap; with a redraw, filters again and reports.</summary>
    public void UpdateCurUsingData(bool bNeedRedraw, int[] lChangedIndex)
    {
        while (iMaxDataCount > 0 && lAllItemData.Count > iMaxDataCount)
        {
            lAllItemData.RemoveAt(0);
        }
        if (bNeedRedraw && UpdateDataCallBack is not null)
        {
            Filter();
            UpdateDataCallBack(true, lChangedIndex);
        }
    }

    /// <summary>Recomputes the view; reports only when the number of shown rows changed.</summary>
    public void ApplyFilterFunc()
    {
        var before = lCurUsingData.Count;
        Filter();
        if (FilterFunc is not null && lCurUsingData.Count != before)
        {
            UpdateCurUsingData(true, []);
        }
    }

    /// <summary>Appends rows; redraws unless a filter passes none of them.</summary>
    public void AddItemDataToSourceEnd(params T[] itemDatas)
    {
        lAllItemData.AddRange(itemDatas);
        var shown = itemDatas.Length == 0 || FilterFunc is null || itemDatas.Any(item => FilterFunc(this, item));
        UpdateCurUsingData(shown, []);
    }

    /// <summary>Replaces every row by <paramref name="setFunc"/>'s result.</summary>
    public void SetAllItemDataBy<U>(Func<U?, T> setFunc, bool bNeedRedraw)
        where U : class
    {
        for (var i = 0; i < lAllItemData.Count; i++)
        {
            lAllItemData[i] = setFunc(lAllItemData[i] as U);
        }
        UpdateCurUsingData(bNeedRedraw, [.. Enumerable.Range(0, lAllItemData.Count)]);
    }

    /// <summary>Clears every row and empties both lists.</summary>
    public void ClearData(bool bNeedRedraw)
    {
        foreach (var item in lAllItemData)
        {
            (item as IReference)?.Clear();
        }
        lAllItemData.Clear();
        if (!ReferenceEquals(lCurUsingData, lAllItemData))
        {
            lCurUsingData.Clear();
        }
        UpdateCurUsingData(bNeedRedraw, []);
    }

    private void Filter()
    {
        if (FilterFunc is null)
        {
            lCurUsingData = lAllItemData;
            return;
        }
        var shown = new List<T>();
        foreach (var item in lAllItemData)
        {
            if (FilterFunc(this, item))
            {
                shown.Add(item);
            }
        }
        lCurUsingData = shown;
    }
}
