namespace Vorn.List;

/// <summary>The rows of a recycled list: all rows in order and those that pass the filter.</summary>
public class ScrollDataList<T>
    where T : class, IReference
{
    private const int MaxLimit = 5000;
    private readonly int _iLimit;

    /// <summary>All rows, in order.</summary>
    public readonly List<T> lAllItemData = [];

    /// <summary>The rows that pass <see cref="FilterFunc"/>, in order.</summary>
    public readonly List<T> lCurUsingData = [];

    /// <summary>Whether a row is shown; null shows every row.</summary>
    public Func<List<T>, T, bool>? FilterFunc;

    /// <summary>Asked to redraw the view after the shown rows changed.</summary>
    public Action? OnRedraw;

    public ScrollDataList(int iLimit) => _iLimit = iLimit > 0 ? Math.Min(iLimit, MaxLimit) : 0;

    /// <summary>Number of shown rows.</summary>
    public int iCurDataListCount => lCurUsingData.Count;

    /// <summary>Appends rows, drops the oldest beyond the limit and redraws when a new row can be shown.</summary>
    public void AddItemDataToSourceEnd(IEnumerable<T> rows)
    {
        var added = rows.ToList();
        lAllItemData.AddRange(added);
        if (_iLimit > 0 && lAllItemData.Count > _iLimit)
        {
            lAllItemData.RemoveRange(0, lAllItemData.Count - _iLimit);
        }
        if (FilterFunc is null || added.Any(r => FilterFunc(lAllItemData, r)))
        {
            Refilter();
            OnRedraw?.Invoke();
        }
    }

    /// <summary>Recomputes the shown rows; redraws only when their number changed.</summary>
    public void ApplyFilterFunc()
    {
        var before = lCurUsingData.Count;
        Refilter();
        if (before != lCurUsingData.Count)
        {
            OnRedraw?.Invoke();
        }
    }

    /// <summary>Resets every row, empties both lists and redraws when asked.</summary>
    public void ClearData(bool bNeedRedraw)
    {
        foreach (var row in lAllItemData)
        {
            row.Clear();
        }
        lAllItemData.Clear();
        lCurUsingData.Clear();
        if (bNeedRedraw)
        {
            OnRedraw?.Invoke();
        }
    }

    /// <summary>Replaces every row by the function's result; with <paramref name="redraw"/> re-filters and redraws.</summary>
    public void SetAllItemDataBy(Func<T, T> function, bool redraw)
    {
        for (var i = 0; i < lAllItemData.Count; i++)
        {
            lAllItemData[i] = function(lAllItemData[i]);
        }
        if (redraw)
        {
            Refilter();
            OnRedraw?.Invoke();
        }
    }

    private void Refilter()
    {
        lCurUsingData.Clear();
        foreach (var row in lAllItemData)
        {
            if (FilterFunc is null || FilterFunc(lAllItemData, row))
            {
                lCurUsingData.Add(row);
            }
        }
    }
}
