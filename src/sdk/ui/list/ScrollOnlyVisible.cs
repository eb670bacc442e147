using System.Numerics;

namespace Vorn.List;

/// <summary>Keeps row objects only for the rows in view, taking them from and returning them to a pool.</summary>
public sealed class ScrollOnlyVisible : ScrollBase
{
    [NonSerialized]
    private readonly List<ScrollViewNodeBase> _visible = [];

    /// <summary>Row objects now bound, in index order.</summary>
    public IReadOnlyList<ScrollViewNodeBase> Visible => _visible;

    /// <inheritdoc />
    public override bool OnScrollValueChanged(Vector2 value, int iFirst, int iLast)
    {
        var view = scrollView!;
        for (var i = _visible.Count - 1; i >= 0; i--)
        {
            var row = _visible[i];
            if (row.iCurListIndex < iFirst || row.iCurListIndex > iLast || row.iCurListIndex >= view.dataList.iCurDataListCount)
            {
                view.Recycle(row);
                _visible.RemoveAt(i);
            }
        }
        for (var index = iFirst; index <= iLast; index++)
        {
            if (_visible.Exists(r => r.iCurListIndex == index))
            {
                continue;
            }
            _visible.Add(view.Bind(index));
        }
        _visible.Sort((a, b) => a.iCurListIndex - b.iCurListIndex);
        return false;
    }

    /// <summary>Forgets every bound row object (the view has recycled them).</summary>
    internal void Forget() => _visible.Clear();
}
