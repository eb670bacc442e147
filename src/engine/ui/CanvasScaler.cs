using System.Numerics;

namespace Vorn.Engine;

/// <summary>How a canvas scaler picks the canvas scale.</summary>
public enum ScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>The reference resolution is scaled to fit the screen.</summary>
    ScaleWithScreenSize,
}

/// <summary>How width and height are weighed when scaling with the screen size.</summary>
public enum ScreenMatch
{
    /// <summary>The smaller ratio: the canvas is at least the reference size in both directions.</summary>
    Expand,

    /// <summary>The larger ratio: the canvas is at most the reference size in both directions.</summary>
    Shrink,
}

/// <summary>Sets the scale of a root canvas from the screen size.</summary>
public sealed class CanvasScaler : Component
{
    private ScaleMode _mode;
    private ScreenMatch _match = ScreenMatch.Expand;
    private Vector2 _reference = new(750f, 1334f);
    private float _scaleFactor = 1f;

    /// <summary>Constant pixel size or scaling with the screen.</summary>
    public ScaleMode Mode { get => _mode; set => Set(ref _mode, value); }

    /// <summary>How the two ratios are combined.</summary>
    public ScreenMatch Match { get => _match; set => Set(ref _match, value); }

    /// <summary>The design resolution in canvas units.</summary>
    public Vector2 ReferenceResolution { get => _reference; set => Set(ref _reference, value); }

    /// <summary>Pixels per unit for <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get => _scaleFactor; set => Set(ref _scaleFactor, value); }

    /// <summary>The scale for a screen of this size in pixels; never zero or negative.</summary>
    public float ScaleFor(float width, float height)
    {
        if (_mode == ScaleMode.ConstantPixelSize || _reference.X <= 0f || _reference.Y <= 0f)
        {
            return _scaleFactor > 0f ? _scaleFactor : 1f;
        }
        var wide = width / _reference.X;
        var high = height / _reference.Y;
        var scale = _match switch
        {
            ScreenMatch.Shrink => MathF.Max(wide, high),
            _ => MathF.Min(wide, high),
        };
        return scale > 0f && float.IsFinite(scale) ? scale : 1f;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.MarkDirty();

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (IsCreated)
        {
            Engine.Ui.MarkDirty();
        }
    }
}
