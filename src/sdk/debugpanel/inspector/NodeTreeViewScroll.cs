using System.Numerics;
using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>The visible-rows add-on of the scene tree and node detail lists; it also pins the tree's "详情" buttons.</summary>
public sealed class NodeTreeViewScroll : ScrollOnlyVisible
{
    /// <inheritdoc />
    public override bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex)
    {
        base.OnScrollValueChanged(value, newStartIndex, newEndIndex);
        if (lVisiableItemNodes is { Count: > 0 })
        {
            ResetImgPosition();
        }
        return false;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // Rows fit their width to their text in the layout pass, after the binding: the buttons follow a frame later.
        if (lVisiableItemNodes is { Count: > 0 })
        {
            ResetImgPosition();
        }
    }

    /// <summary>Puts every visible detail button, 100 wide, against the viewport's right edge.</summary>
    public void ResetImgPosition()
    {
        if (scrollView is not { viewportRect: { } viewport, contentRect: { } content })
        {
            return;
        }
        var width = viewport.Rect.Width;
        var x = content.OffsetMin.X;
        foreach (var entry in lVisiableItemNodes)
        {
            if (ItemOf(entry) is not { img_showDetail: { } image } item)
            {
                continue;
            }
            var r = width - x - item.Node.Rect!.Rect.Width;
            image.Rect.OffsetMax = new Vector2(r, 0);
            image.Rect.OffsetMin = new Vector2(r - 100, 0);
        }
    }

    private static NodeTreeViewItemNode? ItemOf(object? entry) => entry switch
    {
        NodeTreeViewItemNode item => item,
        Node node => node.GetComponent<NodeTreeViewItemNode>(),
        Component component => component.Node.GetComponent<NodeTreeViewItemNode>(),
        _ => null,
    };
}
