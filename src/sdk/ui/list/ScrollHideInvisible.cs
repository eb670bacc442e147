/*
 * Switches the list's existing item nodes on or off by their position in the node list as it
 * scrolls, then lets the list go on.
 */
using System.Numerics;

namespace Vorn.List;

/// <summary>Keeps a node for every item and deactivates the nodes outside the viewport.</summary>
public class ScrollHideInvisible : ScrollBase
{
    /// <inheritdoc />
    public override bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex)
    {
        var nodes = scrollView!.lScrollItemNodeList;
        // With 10 items shown, an end index of 10 leaves all nodes unchanged.
        if (nodes.Count == 0 || newEndIndex >= scrollView.dataList.iCurDataListCount)
        {
            return true;
        }
        for (var i = 0; i < nodes.Count; i++)
        {
            // Both ends count: range 2 to 4 keeps nodes 2, 3 and 4.
            var inside = i >= newStartIndex && i <= newEndIndex;
            if (nodes[i].ActiveSelf != inside)
            {
                nodes[i].SetActive(inside);
            }
        }
        return true;
    }
}
