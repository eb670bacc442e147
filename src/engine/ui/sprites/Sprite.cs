using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// A rectangle of a texture drawn by images: its area in texture pixels (y from the top), a nine-slice border in
/// pixels (left, bottom, right, top) and a pivot (fraction of its size, from the lower left).
/// </summary>
[SharedOnClone]
public sealed class Sprite
{
    /// <summary>A sprite over a texture area; the whole texture when no area is given.</summary>
    public Sprite(Texture texture, RectInt? area = null, Vector4 border = default, Vector2? pivot = null, string? name = null)
    {
        Texture = texture;
        Area = area ?? new RectInt(0, 0, texture.Width, texture.Height);
        Border = border;
        Pivot = pivot ?? new Vector2(0.5f);
        Name = name ?? texture.Name;
    }

    /// <summary>A name for messages.</summary>
    public string Name { get; set; }

    /// <summary>The texture the sprite lies on.</summary>
    public Texture Texture { get; }

    /// <summary>The area in texture pixels, x and y of its top-left corner from the texture's top-left.</summary>
    public RectInt Area { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    /// <summary>The pivot as a fraction of the size, from the lower left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size => new(Area.Width, Area.Height);

    /// <summary>True when a border is set.</summary>
    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Texture coordinates (0–1, from the top-left) of the area's top-left corner.</summary>
    public Vector2 UvMin => new((float)Area.X / Texture.Width, (float)Area.Y / Texture.Height);

    /// <summary>Texture coordinates of the area's bottom-right corner.</summary>
    public Vector2 UvMax => new((float)(Area.X + Area.Width) / Texture.Width, (float)(Area.Y + Area.Height) / Texture.Height);

    /// <summary>The texture's alpha (0–1) at a point of the sprite given as a fraction of its size from the lower left.</summary>
    public float AlphaAt(Vector2 fraction)
    {
        var x = Area.X + (int)MathF.Floor(Math.Clamp(fraction.X, 0f, 0.9999f) * Area.Width);
        var y = Area.Y + (int)MathF.Floor((1f - Math.Clamp(fraction.Y, 0.0001f, 1f)) * Area.Height);
        return Texture.GetPixel(x, y).A;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
