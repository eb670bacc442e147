/*
 * Measures the content against the view and turns the result into edge corrections, normalized
 * positions and scroll bar state. Bounds supplies the measurements for the rest. A bar's change
 * runs its follower, which moves the content through SetNormalized; UpdateBars then writes the new
 * state back to the bars without notifying, so the two directions don't loop.
 */
using System.Numerics;

namespace Vorn.Engine;

public sealed partial class ScrollPane
{
    /// <summary>The content's extent and the view's, in the view's own space.</summary>
    private (RectF Content, RectF View) Bounds()
    {
        // View must be set here; GetNormalized, SetNormalized and UpdateBars check it first.
        var view = View!.Rect;
        if (Content is not { } content)
        {
            return (view, view);
        }
        var rect = content.Rect;
        var toView = content.Node.LocalToWorld * View!.Node.WorldToLocal;
        var a = Vector2.Transform(rect.Min, toView);
        var b = Vector2.Transform(rect.Max, toView);
        // Sorting the two corners keeps min below max even when a negative scale swaps them.
        var bounds = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        // Content smaller than the view counts as the view's size, placed by its pivot, so it rests at that side.
        var size = Vector2.Max(bounds.Size, view.Size);
        var pivot = content.Pivot;
        // The added size is split by the pivot: content 60 high in a view of 100 with pivot y 1
        // has its min lowered by 40, so its top stays put.
        var min = bounds.Min - ((size - bounds.Size) * pivot);
        return (new RectF(min.X, min.Y, size.X, size.Y), view);
    }

    /// <summary>How far the content must move (after a shift by <paramref name="delta"/>) to end at the view's edges.</summary>
    private Vector2 Overshoot(Vector2 delta)
    {
        // Unrestricted content at rest has no edge to return to, so OnLateUpdate gets no offset to
        // act on.
        if (MovementType == MovementType.Unrestricted && delta == Vector2.Zero)
        {
            return Vector2.Zero;
        }
        var (content, view) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            // Bounds makes the content at least as large as the view, so a gap opens at one side
            // at a time. With the view at 0 to 100 and content at 0 to 300, a delta of 20 gives
            // -20.
            offset.X = min.X > view.X ? view.X - min.X : max.X < view.XMax ? view.XMax - max.X : 0f;
        }
        if (Vertical)
        {
            offset.Y = max.Y < view.YMax ? view.YMax - max.Y : min.Y > view.Y ? view.Y - min.Y : 0f;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (View is null)
        {
            return 0f;
        }
        var (content, view) = Bounds();
        var contentSize = axis == 0 ? content.Width : content.Height;
        var viewSize = axis == 0 ? view.Width : view.Height;
        var travel = contentSize - viewSize;
        // Without travel the division below would fail or blow up, so the result is just one end
        // or the other.
        if (travel <= 0.001f)
        {
            var ahead = axis == 0 ? view.X - content.X : view.Y - content.Y;
            return ahead > 0f ? 1f : 0f;
        }
        var shown = axis == 0 ? view.X - content.X : view.Y - content.Y;
        // Content starting at -50 and 300 wide, in a view from 0 to 100, gives 50 / 200 = 0.25.
        return shown / travel;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || View is null)
        {
            return;
        }
        var (bounds, view) = Bounds();
        var contentSize = axis == 0 ? bounds.Width : bounds.Height;
        var viewSize = axis == 0 ? view.Width : view.Height;
        // The inverse of GetNormalized: 0.25 with 200 of travel puts the content's start 50 before
        // the view's. The value is not clamped, so one outside 0–1 goes past an end.
        var target = (axis == 0 ? view.X : view.Y) - (value * (contentSize - viewSize));
        var shift = target - (axis == 0 ? bounds.X : bounds.Y);
        var position = content.AnchoredPosition;
        if (MathF.Abs(shift) < 0.001f)
        {
            return;
        }
        if (axis == 0)
        {
            position.X += shift;
        }
        else
        {
            position.Y += shift;
        }
        // OnValueChanged is not run here; OnLateUpdate runs it once it sees the new position.
        content.AnchoredPosition = position;
        UpdateBars();
    }

    // Bars set before creation (templates, copies, whose bars start without listeners) are hooked up at creation.
    private void Bind(ref Scrollbar? field, Scrollbar? value, int axis)
    {
        if (field == value)
        {
            return;
        }
        // Before creation the bar is only stored; listening here as well would add the follower
        // twice once HookBars runs.
        if (IsCreated)
        {
            field?.OnValueChanged.RemoveListener(Follower(axis));
            value?.OnValueChanged.AddListener(Follower(axis));
        }
        field = value;
        UpdateBars();
    }

    private void HookBars()
    {
        _horizontalBar?.OnValueChanged.AddListener(Follower(0));
        _verticalBar?.OnValueChanged.AddListener(Follower(1));
    }

    /// <summary>
    /// Each axis keeps one delegate, so Bind removes the same one that was added.
    /// </summary>
    private Action<float> Follower(int axis) => axis == 0 ? _followX ??= v => SetNormalized(0, v) : _followY ??= v => SetNormalized(1, v);

    private void UpdateBars()
    {
        if (Content is null || View is null)
        {
            return;
        }
        var (content, view) = Bounds();
        UpdateBar(_horizontalBar, HorizontalScrollbarVisibility, content.Width, view.Width, 0);
        UpdateBar(_verticalBar, VerticalScrollbarVisibility, content.Height, view.Height, 1);
    }

    private void UpdateBar(Scrollbar? bar, ScrollbarVisibility visibility, float contentSize, float viewSize, int axis)
    {
        if (bar is null)
        {
            return;
        }
        // The small margin keeps rounding from showing a bar for content that just fits.
        var needed = contentSize > viewSize + 0.01f;
        // The handle's share of the bar: a view of 100 over content of 400 gives 0.25.
        bar.Size = contentSize > 0f ? Math.Clamp(viewSize / contentSize, 0f, 1f) : 1f;
        bar.SetValueWithoutNotify(GetNormalized(axis));
        if (visibility != ScrollbarVisibility.Permanent && bar.Node.ActiveSelf != needed)
        {
            bar.Node.SetActive(needed);
            // Reached only when the bar was just shown or hidden, so the viewport's edge is left
            // alone otherwise.
            if (visibility == ScrollbarVisibility.AutoHideAndExpandViewport && Viewport is { } viewport && bar.Node.Rect is { } barRect)
            {
                // The viewport gives up the bar's width (vertical bar) or height (horizontal bar) only while it shows.
                var room = axis == 1 ? barRect.Size.X : barRect.Size.Y;
                var offset = viewport.OffsetMax;
                var low = viewport.OffsetMin;
                if (axis == 1)
                {
                    // A vertical bar 20 wide pulls the right edge in by 20; hiding it sets the
                    // offset to 0, whatever it was before.
                    offset.X = needed ? -room : 0f;
                    viewport.OffsetMax = offset;
                }
                else
                {
                    // A horizontal bar raises the bottom edge instead, hence the positive sign.
                    low.Y = needed ? room : 0f;
                    viewport.OffsetMin = low;
                }
            }
        }
    }
}
