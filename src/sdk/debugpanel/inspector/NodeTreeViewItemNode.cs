using Vorn.Engine;
using Vorn.List;

namespace Vorn.DebugPanel;

/// <summary>The row object of the scene tree and node detail lists: a text and, in the tree, a "详情" button.</summary>
public sealed class NodeTreeViewItemNode : ScrollViewNodeBase
{
    /// <summary>The row text: the text of the row object's first child.</summary>
    public Label? text_Title;

    /// <summary>The detail button: the image of the second child; none in the member list.</summary>
    public Image? img_showDetail;

    /// <summary>Set by the owning page each time the row is bound.</summary>
    public Action<NodeTreeViewItemNode, PointerEvent>? OnNodePointerClick;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    public override void OnInit()
    {
        text_Title = Node.ChildCount > 0 ? Node.GetChild(0).GetComponent<Label>() : null;
        img_showDetail = Node.ChildCount > 1 ? Node.GetChild(1).GetComponent<Image>() : null;
    }

    /// <inheritdoc />
    public override void OnPointerClick(PointerEvent e)
    {
        base.OnPointerClick(e);
        OnNodePointerClick?.Invoke(this, e);
    }
}
