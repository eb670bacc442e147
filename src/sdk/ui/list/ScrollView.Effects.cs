/*
 * Adjusts node and content sizes around the scrolling itself. OnScrollValueChanged runs
 * doScaleEffect, then at most one of the two stretch methods, then crossSizeFit; the effects and
 * stretches work on lVisiableItemNodes, so that list has to be settled first. Axis 0 is x and axis
 * 1 is y, which makes 0 the cross axis of a vertical list. The nested ScrollBarHandler sits on the
 * scroll bar's object and passes the pointer's release to the list, which may then snap.
 */
using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

public partial class ScrollView
{
    /// <summary>Content cross size = the largest visible node's cross size plus the two cross paddings.</summary>
    public void StretchContent()
    {
        if (lVisiableItemNodes.Count == 0)
        {
            return;
        }
        // Layout is brought up to date before measuring, since the node sizes read below could
        // otherwise predate the latest changes.
        Engine.Ui.ForceUpdate();
        var axis = bVertical ? 0 : 1;
        var largest = 0f;
        foreach (var node in lVisiableItemNodes)
        {
            var size = node.Rect!.Size;
            largest = MathF.Max(largest, axis == 0 ? size.X : size.Y);
        }
        var content = contentRect!;
        var current = axis == 0 ? content.Size.X : content.Size.Y;
        if (current == largest)
        {
            return;
        }
        var padding = config!.padding;
        content.SetSize(axis, largest + (axis == 0 ? padding.left + padding.right : padding.top + padding.bottom));
    }

    /// <summary>Every visible node takes the viewport's cross size.</summary>
    public void StretchChildNodes()
    {
        var axis = bVertical ? 0 : 1;
        var view = viewportRect!.Size;
        foreach (var node in lVisiableItemNodes)
        {
            node.Rect!.SetSize(axis, axis == 0 ? view.X : view.Y);
        }
    }

    // Nodes grow toward scaleAmount as their centre nears the focus line.
    private void doScaleEffect()
    {
        var effect = config!.scaleEffect;
        if (effect.scaleAmount == 1f || lVisiableItemNodes.Count == 0)
        {
            return;
        }
        var content = contentRect!.Size;
        var view = viewportRect!.Size;
        var normalized = scrollRect!.NormalizedPosition;
        foreach (var node in lVisiableItemNodes)
        {
            var index = node.GetComponent<ScrollViewNodeBase>()!.iCurListIndex;
            // The index comes from the node and the slots from the last layout, so a node whose
            // index has no slot is left unchanged.
            if (index < 0 || index >= lNodeItemPos.Count)
            {
                continue;
            }
            var slot = lNodeItemPos[index];
            var nodeRect = node.Rect!;
            if (bVertical)
            {
                // Normalized y is 1 at the top, so 1 - y gives the distance scrolled. Content
                // 1000, view 400, y 0.5 and scaleStartPos 0.5 give 300 + 200 = 500, measured down
                // from the content's top.
                var focus = ((1f - normalized.Y) * (content.Y - view.Y)) + (view.Y * effect.scaleStartPos);
                var centre = -slot.Y + (slot.Height / 2f);
                // Scale falls linearly with distance: scaleAmount on the focus line, 1 at one
                // viewport length away. With scaleAmount 1.2, a slot centred 200 from the focus in
                // a 400 view gets 1.1.
                var s = ((effect.scaleAmount - 1f) * (1f - (MathF.Abs(centre - focus) / view.Y))) + 1f;
                var half = slot.Height * (s - 1f) / 2f;
                config.padding.top = config.padding.bottom = (int)half;
                // Read before SizeDelta changes, because the cross shift below is measured from
                // the width the node had until now.
                var width = nodeRect.Size.X;
                nodeRect.SizeDelta = new Vector2(slot.Width, slot.Height) * s;
                var o = effect.scaleAmount > 1f ? (slot.Width * effect.scaleAmount) - width : MathF.Abs(width - slot.Width);
                // Raising the node by half its extra height keeps its centre on the slot's centre:
                // 100 high at scale 1.2 moves up 10.
                nodeRect.AnchoredPosition = new Vector2(slot.X + (effect.scaleCrossOffset * o), slot.Y + half);
            }
            else
            {
                // Normalized x is 0 at the left edge, so it needs no inversion here.
                var focus = (normalized.X * (content.X - view.X)) + (view.X * effect.scaleStartPos);
                var centre = slot.X + (slot.Width / 2f);
                var s = ((effect.scaleAmount - 1f) * (1f - (MathF.Abs(centre - focus) / view.X))) + 1f;
                var half = slot.Width * (s - 1f) / 2f;
                config.padding.left = config.padding.right = (int)half;
                var height = nodeRect.Size.Y;
                nodeRect.SizeDelta = new Vector2(slot.Width, slot.Height) * s;
                var o = effect.scaleAmount > 1f ? (slot.Height * effect.scaleAmount) - height : MathF.Abs(height - slot.Height);
                // Moving left by half the growth keeps the centre in place; y points up, so a
                // positive cross offset shifts the node down.
                nodeRect.AnchoredPosition = new Vector2(slot.X - half, slot.Y - (effect.scaleCrossOffset * o));
            }
        }
    }

    // With a bar that hides and expands the viewport, lay the view out again when the bar's need changed.
    private void crossSizeFit()
    {
        var scroll = scrollRect!;
        var visibility = bVertical ? scroll.VerticalScrollbarVisibility : scroll.HorizontalScrollbarVisibility;
        if (visibility != ScrollbarVisibility.AutoHideAndExpandViewport)
        {
            return;
        }
        var axis = bVertical ? 0 : 1;
        var viewCross = axis == 0 ? viewportRect!.Size.X : viewportRect!.Size.Y;
        var ownCross = axis == 0 ? rect!.Size.X : rect!.Size.Y;
        var count = dataList.iCurDataListCount;
        var visible = lVisiableItemNodes.Count;
        // Equal cross sizes mean the bar takes no room from the viewport. With 5 of 20 items
        // visible and both 300 wide, room for the bar is missing; with 20 of 20 visible and a 280
        // viewport in a 300 view, room is still taken. Both cases need a new layout.
        if ((visible < count && viewCross == ownCross) || (visible == count && viewCross != ownCross))
        {
            Engine.Ui.ForceUpdate();
        }
    }

    /// <summary>Snaps the list when the pointer leaves its scroll bar.</summary>
    public sealed class ScrollBarHandler : Behaviour, IPointerUpHandler
    {
        /// <summary>The list found on the bar's ancestors.</summary>
        [NonSerialized]
        public ScrollView? scrollView;

        /// <summary>The bar on this object.</summary>
        [NonSerialized]
        public Scrollbar? bar;

        /// <inheritdoc />
        public void OnPointerUp(PointerEvent e) => scrollView?.OnScrollBarPointerUp();

        /// <inheritdoc />
        protected override void OnCreate()
        {
            // Looked up once, at creation; if no list is found, the field stays null and
            // OnPointerUp does nothing.
            scrollView = Node.GetComponentInParent<ScrollView>();
            bar = Node.GetComponent<Scrollbar>();
        }
    }
}
