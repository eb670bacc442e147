using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

/// <summary>Base of a scroll list's add-ons; each hook returns whether the list goes on with its own work.</summary>
public class ScrollBase : Behaviour
{
    /// <summary>The list on the same object.</summary>
    public ScrollView? scrollView;

    /// <summary>True once <see cref="Init"/> ran.</summary>
    public bool bInited;

    /// <summary>Finds the list on the same object.</summary>
    public virtual void Init()
    {
        scrollView = Node.GetComponent<ScrollView>();
        bInited = true;
    }

    /// <summary>Runs on a scroll or a redraw with the visible range; true lets the list place its rows itself.</summary>
    public virtual bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex) => true;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!bInited)
        {
            Init();
        }
    }
}

/// <summary>Keeps row objects only for the rows in view, taking pooled ones for rows that come in.</summary>
public class ScrollOnlyVisible : ScrollBase
{
    /// <summary>The first index shown after the last update; -1 before any.</summary>
    public int iVisiableStartIndexCached = -1;

    /// <summary>The last index shown after the last update; -1 before any.</summary>
    public int iVisiableEndIndexCached = -1;

    /// <summary>The list's visible row objects, in index order (shared with the list).</summary>
    public List<ScrollViewNodeBase>? lVisiableItemNodes;

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        lVisiableItemNodes = scrollView?.lVisiableItemNodes;
    }

    /// <inheritdoc />
    public override bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex)
    {
        if (scrollView is not { } view || lVisiableItemNodes is not { } visible)
        {
            return false;
        }
        for (var i = visible.Count - 1; i >= 0; i--)
        {
            if (visible[i].iCurListIndex < newStartIndex || visible[i].iCurListIndex > newEndIndex)
            {
                view.Take(visible[i]);
                visible.RemoveAt(i);
            }
        }
        var rows = view.dataList.lCurUsingData;
        for (var i = Math.Max(0, newStartIndex); i <= newEndIndex && i < rows.Count; i++)
        {
            if (visible.Exists(node => node.iCurListIndex == i))
            {
                continue;
            }
            var node = view.Get();
            view.Place(node, i);
            view.SetItemNodeAtIndex(node, rows[i], i);
            visible.Add(node);
        }
        visible.Sort((a, b) => a.iCurListIndex.CompareTo(b.iCurListIndex));
        iVisiableStartIndexCached = newStartIndex;
        iVisiableEndIndexCached = newEndIndex;
        return false;
    }
}
