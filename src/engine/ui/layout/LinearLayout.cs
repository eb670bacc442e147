/*
 * Lays children out one after another along a main axis, which the two sealed subclasses choose as
 * 0 (row) or 1 (column). MeasureAxis reduces the children to the group's minimum, preferred and
 * flexible totals, and ArrangeAxis spends the actual extent on the same children. Both read each
 * child through ChildSizes, so the control, expand and scale switches affect them alike. Measuring
 * must come first, children before parents, because ArrangeAxis relies on the totals and a nested
 * group reports its own through LayoutSizes.
 */
namespace Vorn.Engine;

/// <summary>A row or column of children with spacing; the base of <see cref="HorizontalLayout"/> and <see cref="VerticalLayout"/>.</summary>
public abstract class LinearLayout : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth = true;
    private bool _controlHeight = true;
    /// <summary>
    /// Expanding raises a child's flexible weight to at least 1, which also lets it fill the group
    /// across the main axis.
    /// </summary>
    private bool _expandWidth = true;
    private bool _expandHeight = true;
    private bool _scaleWidth;
    private bool _scaleHeight;

    /// <summary>Space between children, in own units.</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>True to set the children's widths from their layout sizes.</summary>
    public bool ChildControlWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }

    /// <summary>True to set the children's heights from their layout sizes.</summary>
    public bool ChildControlHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }

    /// <summary>True to give every child a share of spare width.</summary>
    public bool ChildForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }

    /// <summary>True to give every child a share of spare height.</summary>
    public bool ChildForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    /// <summary>True to count the children's x scale in their widths.</summary>
    public bool ChildScaleWidth { get => _scaleWidth; set => Set(ref _scaleWidth, value); }

    /// <summary>True to count the children's y scale in their heights.</summary>
    public bool ChildScaleHeight { get => _scaleHeight; set => Set(ref _scaleHeight, value); }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    /// <inheritdoc />
    protected override (float Min, float Preferred, float Flexible) MeasureAxis(int axis)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var along = axis == MainAxis;
        float min = padding, preferred = padding, flexible = 0f;
        foreach (var child in LaidChildren)
        {
            var (cMin, cPreferred, cFlexible, scale) = ChildSizes(child, axis);
            if (along)
            {
                // Spacing is added after each child, so one too many is counted until the loop
                // ends. Three children of 20 with spacing 5 and padding 10 reach 85, then drop to
                // 80.
                min += (cMin * scale) + _spacing;
                preferred += (cPreferred * scale) + _spacing;
                flexible += cFlexible;
            }
            else
            {
                // Across the main axis the children overlap in extent, so the largest one decides.
                // Padding is added to each candidate because the running maximum already contains
                // it.
                min = MathF.Max(min, (cMin * scale) + padding);
                preferred = MathF.Max(preferred, (cPreferred * scale) + padding);
                flexible = MathF.Max(flexible, cFlexible);
            }
        }
        // Without children there is no trailing spacing to remove, and the totals stay at the
        // padding.
        if (along && LaidChildren.Count > 0)
        {
            min -= _spacing;
            preferred -= _spacing;
        }
        return (min, preferred, flexible);
    }

    /// <inheritdoc />
    protected override void ArrangeAxis(int axis)
    {
        var size = Extent(axis);
        var control = axis == 0 ? _controlWidth : _controlHeight;
        // Column and row of the alignment value become 0, 0.5 or 1: value 5 gives 1 horizontally
        // and 0.5 vertically. The division by 3 must stay an integer one.
        var alignment = axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;
        var children = LaidChildren;
        if (axis != MainAxis)
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                var (cMin, cPreferred, cFlexible, scale) = ChildSizes(child, axis);
                // With inner 80, minimum 20 and preferred 50, a child gets 50, or 80 if it is
                // flexible. The upper bound must not fall below cMin, since Math.Clamp throws
                // then.
                var space = Math.Clamp(inner, cMin, cFlexible > 0f ? MathF.Max(cMin, size) : cPreferred);
                var start = StartOffset(axis, space * scale);
                if (control)
                {
                    Place(child, axis, start, space, scale);
                }
                else
                {
                    // The child keeps its size and only shifts within its slot: 40 in a slot of
                    // 100 at alignment 0.5 moves by 30.
                    var offset = (space - LayoutSizes.Current(child, axis)) * alignment * scale;
                    Place(child, axis, start + offset, null, scale);
                }
            }
            return;
        }

        var totalMin = TotalMin(axis);
        var totalPreferred = TotalPreferred(axis);
        var totalFlexible = TotalFlexible(axis);
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible <= 0f)
            {
                // No child takes the surplus, so the whole run is aligned instead. The padding is
                // taken out because totalPreferred includes it.
                position = StartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                perFlexible = surplus / totalFlexible;
            }
        }
        // Between the totals, all children grow by the same fraction: size 80 with totals 50 and
        // 100 gives 0.6, so a child of 20 to 40 gets 32. Equal totals would divide by zero.
        var blend = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var n = 0; n < children.Count; n++)
        {
            var child = children[n];
            var (cMin, cPreferred, cFlexible, scale) = ChildSizes(child, axis);
            // A surplus of 60 over weights 1 and 2 adds 20 and 40.
            var childSize = float.Lerp(cMin, cPreferred, blend) + (cFlexible * perFlexible);
            if (control)
            {
                Place(child, axis, position, childSize, scale);
            }
            else
            {
                var offset = (childSize - LayoutSizes.Current(child, axis)) * alignment * scale;
                Place(child, axis, position + offset, null, scale);
            }
            // Advances by the slot, not by the child's own size, so an uncontrolled child still
            // reserves its full share.
            position += (childSize * scale) + _spacing;
        }
    }

    private (float Min, float Preferred, float Flexible, float Scale) ChildSizes(UiRect child, int axis)
    {
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        var scale = (axis == 0 ? _scaleWidth : _scaleHeight) ? ScaleOf(child, axis) : 1f;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutSizes.Min(child.Node, axis);
            preferred = LayoutSizes.Preferred(child.Node, axis);
            flexible = LayoutSizes.Flexible(child.Node, axis);
        }
        else
        {
            // Equal minimum and preferred sizes keep the blend from changing an uncontrolled
            // child's slot.
            min = preferred = LayoutSizes.Current(child, axis);
            flexible = 0f;
        }
        if (expand)
        {
            // A floor, not an addition: a weight of 3 stays 3.
            flexible = MathF.Max(flexible, 1f);
        }
        return (min, preferred, flexible, scale);
    }
}

/// <summary>Lays the children out left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    /// <inheritdoc />
    protected override int MainAxis => 0;
}

/// <summary>Lays the children out top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    /// <inheritdoc />
    protected override int MainAxis => 1;
}
