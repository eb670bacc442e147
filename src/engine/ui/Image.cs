using System.Numerics;

namespace Vorn.Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Only a part, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

/// <summary>How a filled image grows.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or right (origin 1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or top (origin 1).</summary>
    Vertical,

    /// <summary>Around the centre, from the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}

/// <summary>Draws a sprite, or a solid colour without one.</summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _preserveAspect;
    [NonSerialized]
    private Sprite? _stateSprite;

    /// <summary>The sprite; null draws a solid rectangle in <see cref="Graphic.Color"/>.</summary>
    public Sprite? Sprite { get => _sprite; set => Set(ref _sprite, value); }

    /// <summary>Simple, sliced or filled.</summary>
    public ImageType Type { get => _type; set => Set(ref _type, value); }

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }

    /// <summary>Where a filled image starts (see <see cref="Vorn.Engine.FillMethod"/>).</summary>
    public int FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }

    /// <summary>How much of a filled image shows, 0–1.</summary>
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f)); }

    /// <summary>True to keep the sprite's proportions inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }

    /// <summary>Hits need at least this sprite alpha (0–1) under the pointer; 0 takes every hit in the rectangle.</summary>
    public float AlphaHitThreshold { get; set; }

    internal override void SetStateLook(Color tint, Sprite? sprite)
    {
        base.SetStateLook(tint, sprite);
        Set(ref _stateSprite, sprite);
    }

    internal override void Populate(UiMeshBuilder mesh)
    {
        var rect = Drawn();
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return;
        }
        var color = Pack(DrawnColor, mesh.Alpha);
        var sprite = _stateSprite ?? _sprite;
        mesh.SetTexture(sprite?.Texture);
        var uvMin = sprite?.UvMin ?? Vector2.Zero;
        var uvMax = sprite?.UvMax ?? Vector2.One;
        switch (_type)
        {
            case ImageType.Sliced when sprite is { HasBorder: true }:
                ImageMesh.Sliced(mesh, rect, sprite, color);
                break;
            case ImageType.Filled when _fillMethod == FillMethod.Radial360:
                ImageMesh.Radial(mesh, rect, uvMin, uvMax, _fillAmount, _fillOrigin, color);
                break;
            case ImageType.Filled:
                ImageMesh.Linear(mesh, rect, uvMin, uvMax, _fillAmount, _fillMethod == FillMethod.Vertical, _fillOrigin == 1, color);
                break;
            default:
                mesh.Quad(rect.Min, rect.Max, uvMin, uvMax, color);
                break;
        }
    }

    internal override bool HitsAt(Vector2 local)
    {
        if (AlphaHitThreshold <= 0f || _sprite is null)
        {
            return true;
        }
        var rect = Drawn();
        if (rect.Width <= 0f || rect.Height <= 0f)
        {
            return false;
        }
        return _sprite.AlphaAt((local - rect.Min) / rect.Size) >= AlphaHitThreshold;
    }

    // The area drawn: the rectangle, or the largest part of it with the sprite's proportions.
    private RectF Drawn()
    {
        var rect = Rect.Rect;
        if (!_preserveAspect || _sprite is null || _type == ImageType.Sliced || _sprite.Size.X <= 0f || _sprite.Size.Y <= 0f || rect.Width <= 0f || rect.Height <= 0f)
        {
            return rect;
        }
        var aspect = _sprite.Size.X / _sprite.Size.Y;
        var width = MathF.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        var pivot = Rect.Pivot;
        return new RectF(rect.X + ((rect.Width - width) * pivot.X), rect.Y + ((rect.Height - height) * pivot.Y), width, height);
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            SetDirty();
        }
    }
}
