using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Places and sizes the active children of its node (those without <see cref="LayoutElement.IgnoreLayout"/>). It
/// works out its own sizes from theirs first, so groups nest. Children are anchored to the top-left.
/// </summary>
public abstract class LayoutGroup : Component
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment;
    [NonSerialized]
    private readonly float[] _totals = new float[6];
    [NonSerialized]
    private readonly List<UiRect> _children = [];

    /// <summary>Space kept free inside the rectangle.</summary>
    public RectOffset Padding { get => _padding; set => Set(ref _padding, value ?? new RectOffset()); }

    /// <summary>Where the children sit when they do not fill the rectangle.</summary>
    public TextAnchor ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    internal float TotalMin(int axis) => _totals[axis];

    internal float TotalPreferred(int axis) => _totals[2 + axis];

    internal float TotalFlexible(int axis) => _totals[4 + axis];

    /// <summary>The children taking part, in order.</summary>
    protected List<UiRect> LaidChildren => _children;

    /// <summary>The rectangle's size along an axis.</summary>
    protected float Extent(int axis) => Node.Rect is { } rect ? LayoutSizes.Current(rect, axis) : 0f;

    /// <summary>Works out this group's sizes along an axis from its children's.</summary>
    internal void Measure(int axis)
    {
        Gather();
        var (min, preferred, flexible) = MeasureAxis(axis);
        _totals[axis] = min;
        _totals[2 + axis] = MathF.Max(min, preferred);
        _totals[4 + axis] = flexible;
    }

    /// <summary>Places the children along an axis within the current size.</summary>
    internal void Arrange(int axis)
    {
        Gather();
        ArrangeAxis(axis);
    }

    /// <summary>Returns min, preferred and flexible size along an axis, padding included.</summary>
    protected abstract (float Min, float Preferred, float Flexible) MeasureAxis(int axis);

    /// <summary>Sets the children's positions (and sizes, where controlled) along an axis.</summary>
    protected abstract void ArrangeAxis(int axis);

    /// <summary>Where content of a size starts along an axis, from the leading edge, for the child alignment.</summary>
    protected float StartOffset(int axis, float contentSize)
    {
        var padding = axis == 0 ? _padding.Horizontal : _padding.Vertical;
        var surplus = Extent(axis) - (contentSize + padding);
        var alignment = axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * alignment);
    }

    /// <summary>Puts a child at a distance from the leading edge (left, or top), optionally with a size.</summary>
    protected static void Place(UiRect child, int axis, float position, float? size, float scale = 1f)
    {
        var anchorMin = child.AnchorMin;
        var anchorMax = child.AnchorMax;
        if (axis == 0)
        {
            anchorMin.X = anchorMax.X = 0f;
        }
        else
        {
            anchorMin.Y = anchorMax.Y = 1f;
        }
        child.AnchorMin = anchorMin;
        child.AnchorMax = anchorMax;
        if (size is { } s)
        {
            child.SetSize(axis, s);
        }
        var length = LayoutSizes.Current(child, axis) * scale;
        var anchored = child.AnchoredPosition;
        if (axis == 0)
        {
            anchored.X = position + (length * child.Pivot.X);
        }
        else
        {
            anchored.Y = -position - (length * (1f - child.Pivot.Y));
        }
        child.AnchoredPosition = anchored;
    }

    /// <summary>The child's scale along an axis.</summary>
    protected static float ScaleOf(UiRect child, int axis) => LayoutSizes.Get(new Vector2(child.Node.LocalScale.X, child.Node.LocalScale.Y), axis);

    /// <summary>Sets a value and asks for layout again when it changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            if (IsCreated)
            {
                Engine.Ui.MarkDirty();
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Node.GetOrAddComponent<UiRect>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.MarkDirty();

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.MarkDirty();

    private void Gather()
    {
        _children.Clear();
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (child.ActiveInHierarchy && child.Rect is { } rect && !LayoutSizes.Ignores(child))
            {
                _children.Add(rect);
            }
        }
    }
}
