namespace Vorn.Engine;

/// <summary>What a size fitter sets an axis to.</summary>
public enum FitMode
{
    /// <summary>Leaves the size alone.</summary>
    Unconstrained,

    /// <summary>The minimum size.</summary>
    MinSize,

    /// <summary>The preferred size (of its text, image or layout group).</summary>
    PreferredSize,
}

/// <summary>Sizes its own rectangle to its content, per axis.</summary>
public sealed class SizeFitter : Component
{
    private FitMode _horizontal;
    private FitMode _vertical;

    /// <summary>What the width becomes.</summary>
    public FitMode HorizontalFit { get => _horizontal; set => Set(ref _horizontal, value); }

    /// <summary>What the height becomes.</summary>
    public FitMode VerticalFit { get => _vertical; set => Set(ref _vertical, value); }

    /// <summary>Applies the fit along one axis.</summary>
    internal void Fit(int axis)
    {
        var mode = axis == 0 ? _horizontal : _vertical;
        if (mode == FitMode.Unconstrained || Node.Rect is not { } rect)
        {
            return;
        }
        var size = mode == FitMode.MinSize ? LayoutSizes.Min(Node, axis) : LayoutSizes.Preferred(Node, axis);
        if (MathF.Abs(LayoutSizes.Current(rect, axis) - size) > 1e-4f)
        {
            rect.SetSize(axis, size);
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Node.GetOrAddComponent<UiRect>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.MarkDirty();

    private void Set(ref FitMode field, FitMode value)
    {
        if (field != value)
        {
            field = value;
            if (IsCreated)
            {
                Engine.Ui.MarkDirty();
            }
        }
    }
}
