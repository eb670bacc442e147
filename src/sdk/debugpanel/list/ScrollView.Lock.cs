using System.Numerics;

namespace Vorn.List;

// The scroll lock: the list stays at its end (the newest row of a vertical list) and cannot be dragged.
public partial class ScrollView
{
    [NonSerialized]
    private bool _bLockScroll;

    /// <summary>True while the list is pinned to its end.</summary>
    public bool bLockScroll => _bLockScroll;

    /// <summary>Locking jumps to the end, stops dragging and keeps the end pinned; unlocking gives the list's direction back.</summary>
    public void SetLockScroll(bool state)
    {
        _bLockScroll = state;
        if (scrollRect is null)
        {
            return;
        }
        if (state)
        {
            scrollRect.StopMovement();
            scrollRect.Vertical = false;
            scrollRect.Horizontal = false;
            OnScrollValueChanged(scrollRect.NormalizedPosition);
        }
        else if (!scrollRect.Vertical && !scrollRect.Horizontal)
        {
            scrollRect.Vertical = true;
        }
    }

    private void PinEndWhileLocked()
    {
        if (!_bLockScroll)
        {
            return;
        }
        var end = MathF.Max(0f, contentRect.Size.Y - viewportRect.Rect.Height);
        if (contentRect.AnchoredPosition.Y != end)
        {
            contentRect.AnchoredPosition = new Vector2(contentRect.AnchoredPosition.X, end);
        }
    }
}
