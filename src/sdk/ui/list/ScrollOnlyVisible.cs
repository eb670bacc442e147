using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

/// <summary>
/// Virtualises a scroll list: only the items inside the viewport have nodes. Nodes that leave the range go back to
/// their pool first, so a node that scrolls off one end comes back at the other with the new item.
/// </summary>
public class ScrollOnlyVisible : ScrollBase
{
    /// <summary>First index shown after the last update, -1 before any.</summary>
    [NonSerialized]
    public int iVisiableStartIndexCached = -1;

    /// <summary>Last index shown after the last update, -1 before any.</summary>
    [NonSerialized]
    public int iVisiableEndIndexCached = -1;

    /// <summary>The list's own visible-node list, shared.</summary>
    [NonSerialized]
    public List<Node> lVisiableItemNodes = [];

    [NonSerialized]
    private Node?[] _slots = [];

    /// <inheritdoc />
    public override void Init()
    {
        base.Init();
        lVisiableItemNodes = scrollView!.lVisiableItemNodes;
    }

    /// <inheritdoc />
    public override bool OnRebuild(int newStartIndex, int newEndIndex)
    {
        if (Node.ActiveInHierarchy)
        {
            scrollView!.OnScrollValueChanged(scrollView.scrollRect!.NormalizedPosition);
        }
        return false;
    }

    /// <inheritdoc />
    public override bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex)
    {
        var view = scrollView!;
        var items = view.dataList.lCurUsingData;
        var count = Math.Max(0, newEndIndex - newStartIndex + 1);
        if (_slots.Length < count)
        {
            _slots = new Node?[count];
        }
        Array.Clear(_slots, 0, count);
        // Keep the nodes whose index is still in range; the rest go back to their pools before any is taken.
        foreach (var node in lVisiableItemNodes)
        {
            var item = node.GetComponent<ScrollViewNodeBase>()!;
            var at = item.iCurListIndex - newStartIndex;
            if (at >= 0 && at < count && _slots[at] is null)
            {
                _slots[at] = node;
            }
            else
            {
                view.Take(item);
            }
        }
        lVisiableItemNodes.Clear();
        for (var at = 0; at < count; at++)
        {
            var index = newStartIndex + at;
            var node = _slots[at];
            if (node is null)
            {
                node = view.GetItemNodeSampleFromPoolByData<ScrollViewNodeBase>(items[index], index)!.Node;
                node.SetAsLastSibling();
            }
            lVisiableItemNodes.Add(node);
            view.PlaceNode(node.GetComponent<ScrollViewNodeBase>()!, items[index], index);
        }
        iVisiableStartIndexCached = newStartIndex;
        iVisiableEndIndexCached = newEndIndex;
        return false;
    }

    /// <inheritdoc />
    public override bool OnDataChanged_ResetChangedNodes(int[] lChangedIndex) => false;
}
