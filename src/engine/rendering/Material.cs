namespace Vorn.Engine;

/// <summary>How a surface blends with what lies behind it.</summary>
public enum BlendMode
{
    /// <summary>Hides what is behind it; writes depth.</summary>
    Opaque,
    /// <summary>Mixed over what is behind it by alpha; drawn after the opaque surfaces, far to near.</summary>
    Transparent,
    /// <summary>Added to what is behind it, brightening only; drawn after the opaque surfaces.</summary>
    Additive,
}

/// <summary>
/// The look of a surface: a colour and optional texture (multiplied with vertex colours), gloss, emission and
/// blending. Materials are shared by renderers; give an object a material of its own to change its look alone.
/// </summary>
[SharedOnClone]
public sealed class Material
{
    /// <summary>A name; games look materials up by it.</summary>
    public string Name { get; set; } = "Material";

    /// <summary>The base colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>An optional texture multiplied with the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>0 for a matte surface, 1 for a mirror-like highlight.</summary>
    public float Gloss { get; set; } = 0.3f;

    /// <summary>Light the surface gives off by itself.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>How it blends.</summary>
    public BlendMode Blend { get; set; } = BlendMode.Opaque;

    /// <summary>
    /// For transparent surfaces: seen at a slant they turn solid and bright towards their edges, as glass does. On by
    /// default; pictures with see-through parts (sprites) turn it off.
    /// </summary>
    public bool Glass { get; set; } = true;

    /// <summary>True to draw both faces.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>True to cast shadows.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>For sky materials: the colours at the top and at the horizon.</summary>
    public Color SkyTop { get; set; } = new(0.25f, 0.66f, 0.96f);

    /// <summary>The sky's colour at the horizon.</summary>
    public Color SkyHorizon { get; set; } = new(0.84f, 0.95f, 1f);
}
