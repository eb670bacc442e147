/*
 * Moves the content by itself: animated scrolls to an item, snapping, and the lock at the end.
 * ScrollTo and doMagnetEffect only store a target in targetpos and set bDoingScrollTo;
 * OnLateUpdate then eases the content there and clears the flag on arrival. While the flag is set
 * doMagnetEffect does nothing, so a snap cannot replace a running scroll. Content y grows from 0
 * as a vertical list scrolls on, while content x falls from 0 in a horizontal one, hence the
 * differing signs.
 */
using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

public partial class ScrollView
{
    /// <summary>Target of the animated scroll (the content's position); clamped to the content's travel on write.</summary>
    public Vector3 targetpos
    {
        get => _targetpos;
        set
        {
            // With as many visible nodes as items there is nothing to scroll to, so the target is
            // the start.
            if (lVisiableItemNodes.Count == dataList.iCurDataListCount)
            {
                _targetpos = Vector3.Zero;
                return;
            }
            var content = contentRect!.Size;
            var view = viewportRect!.Size;
            if (bVertical)
            {
                // Content 1000 in a 400 view allows 0 to 600; content shorter than the view allows
                // only 0.
                value.Y = Math.Clamp(value.Y, 0f, MathF.Max(0f, content.Y - view.Y));
            }
            else
            {
                // The same travel with the sign turned: content 1000 in a 400 view allows -600 to
                // 0.
                value.X = Math.Clamp(value.X, MathF.Min(0f, -(content.X - view.X)), 0f);
            }
            _targetpos = value;
        }
    }

    /// <summary>Scrolls, animated, to an item's slot: its leading edge to the viewport's, or its centre to the viewport's centre.</summary>
    public void ScrollTo(int index, bool center)
    {
        // An index without a slot is ignored, and a scroll already running goes on.
        if (index < 0 || index >= lNodeItemPos.Count)
        {
            return;
        }
        var slot = lNodeItemPos[index];
        var view = viewportRect!.Size;
        var at = contentRect!.AnchoredPosition;
        bDoingScrollTo = true;
        if (bVertical)
        {
            // Space left before a centred slot. View 400 and slot 100 give 150, so a slot at y
            // -500 gets the target 500 - 150 = 350, which the setter then clamps.
            var a = center ? (view.Y - slot.Height) / 2f : 0f;
            targetpos = new Vector3(at.X, -slot.Y - a, 0f);
        }
        else
        {
            var a = center ? (view.X - slot.Width) / 2f : 0f;
            targetpos = new Vector3(a - slot.X, at.Y, 0f);
        }
    }

    /// <summary>Locks the list at its end with dragging off, or unlocks it (turning on only its own axis when both are off).</summary>
    public void SetLockScroll(bool state)
    {
        // While this is set, OnScrollValueChanged puts the list back to its end on each update, so
        // position changes other than dragging are undone too.
        bLockScroll = state;
        var scroll = scrollRect!;
        if (state)
        {
            scroll.NormalizedPosition = bVertical ? Vector2.Zero : new Vector2(1f, 0f);
            scroll.Horizontal = false;
            scroll.Vertical = false;
        }
        else if (!scroll.Horizontal && !scroll.Vertical)
        {
            scroll.Vertical = bVertical;
            scroll.Horizontal = !bVertical;
        }
    }

    /// <summary>The pointer left the list's scroll bar: stop any scroll-to and snap.</summary>
    public void OnScrollBarPointerUp()
    {
        // Cleared first, because doMagnetEffect returns at once while a scroll-to is running.
        bDoingScrollTo = false;
        doMagnetEffect();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var input = Engine.Input;
        // A held touch keeps control of the content; a press with a touch count of 0 does not stop
        // the update.
        if (input.IsHeld(0) && input.TouchCount > 0)
        {
            return;
        }
        var content = contentRect!;
        var position = new Vector3(content.AnchoredPosition, 0f);
        if (bDoingScrollTo)
        {
            // Covers a share of the remaining way each frame: 20% at a 0.02 s step. The clamp
            // makes a step of 0.1 s or longer land on the target instead of overshooting.
            var next = position + ((_targetpos - position) * Math.Clamp(Engine.Time.DeltaTime * 10f, 0f, 1f));
            // Easing by shares only creeps closer, so the last unit is jumped to let the scroll
            // end.
            if (Vector3.Distance(next, _targetpos) <= 1f)
            {
                next = _targetpos;
                bDoingScrollTo = false;
            }
            content.AnchoredPosition = new Vector2(next.X, next.Y);
            position = next;
        }
        // Tries to snap while the list still glides; within 2 units of the last target it is left
        // alone, so it does not snap there again.
        if (config!.magnetEffect && !bDoingScrollTo && Vector3.Distance(position, _targetpos) > 2f && scrollRect!.Velocity != Vector2.Zero)
        {
            doMagnetEffect();
        }
        if (scrollRect!.Velocity == Vector2.Zero)
        {
            // Read again because the steps above may have moved the content. At rest, content
            // pulled past its start is put back to 0; the far end is not handled here.
            var at = content.AnchoredPosition;
            if (bVertical && at.Y < 0f)
            {
                content.AnchoredPosition = at with { Y = 0f };
            }
            else if (!bVertical && at.X > 0f)
            {
                content.AnchoredPosition = at with { X = 0f };
            }
        }
    }

    /// <summary>
    /// Picks a resting position for a slow or stopped list and hands it to the animated scroll. At
    /// least two visible nodes are needed, since edge snapping chooses between the first and the
    /// second.
    /// </summary>
    private void doMagnetEffect()
    {
        var scroll = scrollRect!;
        var speed = MathF.Abs(bVertical ? scroll.Velocity.Y : scroll.Velocity.X);
        if (!config!.magnetEffect || Engine.Input.IsHeld(0) || bDoingScrollTo || lVisiableItemNodes.Count < 2 || speed > config.magnetStartSpeed)
        {
            return;
        }
        // Leftover speed would keep moving the content against the animated scroll.
        scroll.StopMovement();
        scroll.Velocity = Vector2.Zero;
        var at = contentRect!.AnchoredPosition;
        var first = lVisiableItemNodes[0].Rect!;
        var second = lVisiableItemNodes[1].Rect!;
        var view = viewportRect!.Size;
        if (bVertical)
        {
            var d = MathF.Abs(at.Y);
            float y;
            if (config.bMagnetToCenter)
            {
                y = getNearestNodeIndex(d, view.Y / 2f);
            }
            else
            {
                // Past the middle of the first node the second one wins. With the first at y -210,
                // 100 high, and the second at -315, an offset of 240 is within 260 and snaps to
                // 210, while 270 snaps to 315.
                y = MathF.Abs(d <= (first.Size.Y / 2f) - first.AnchoredPosition.Y ? first.AnchoredPosition.Y : second.AnchoredPosition.Y);
            }
            targetpos = new Vector3(at.X, y, 0f);
        }
        else
        {
            var d = MathF.Abs(at.X);
            var x = config.bMagnetToCenter
                ? getNearestNodeIndex(d, view.X / 2f)
                : d <= first.AnchoredPosition.X + (first.Size.X / 2f) ? first.AnchoredPosition.X : second.AnchoredPosition.X;
            targetpos = new Vector3(-x, at.Y, 0f);
        }
        // Starts the easing in OnLateUpdate and holds off further snaps until the target is
        // reached.
        bDoingScrollTo = true;
    }

    // A content offset (not an index): the centre of the visible slot nearest to the focus, less the offset.
    private float getNearestNodeIndex(float forwardArea, float offset)
    {
        if (lVisiableItemNodes.Count == 0)
        {
            return 0f;
        }
        // Offset 300 plus half a 400 view puts the focus at 500. Of slot centres 455 and 560 the
        // first is nearer, so the result is 455 - 200 = 255.
        var focus = MathF.Abs(forwardArea + offset);
        var best = float.MaxValue;
        var bestCentre = 0f;
        foreach (var node in lVisiableItemNodes)
        {
            var index = node.GetComponent<ScrollViewNodeBase>()!.iCurListIndex;
            if (index < 0 || index >= lNodeItemPos.Count)
            {
                continue;
            }
            var slot = lNodeItemPos[index];
            var centre = bVertical ? MathF.Abs(slot.Y) + (slot.Height / 2f) : MathF.Abs(slot.X) + (slot.Width / 2f);
            var distance = MathF.Abs(centre - focus);
            if (distance < best)
            {
                best = distance;
                bestCentre = centre;
            }
            else if (distance > best)
            {
                break;
            }
        }
        // If no node had a valid slot this is -offset, which the targetpos setter clamps to the
        // start.
        return bestCentre - offset;
    }
}
