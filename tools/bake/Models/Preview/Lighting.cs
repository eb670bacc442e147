using System.Numerics;

namespace VornCannon.Bake.Models.Preview;

/// <summary>
/// The preview's light, close to the game's look: a warm sun over the viewer's shoulder, a cool sky fill,
/// a rim, and a highlight that sharpens with gloss; metals reflect a simple sky.
/// </summary>
public static class Lighting
{
    private static readonly Vector3 SunColour = new(1.05f, 0.96f, 0.85f);
    private static readonly Vector3 SkyColour = new(0.42f, 0.52f, 0.68f);
    private static readonly Vector3 GroundColour = new(0.30f, 0.26f, 0.22f);

    /// <summary>Linear, straight-alpha colour of a surface point with normal <paramref name="n"/> seen along <paramref name="v"/> (towards the eye).</summary>
    public static Vector4 Shade(Vector3 n, Vector3 v, Vector4 albedo, Vector3 sun, Surface surface)
    {
        if (Vector3.Dot(n, v) < 0 && (surface.DoubleSided || surface.Blend))
        {
            n = -n;
        }
        var colour = new Vector3(albedo.X, albedo.Y, albedo.Z);
        var gloss = 1 - surface.Roughness;
        var metal = surface.Metallic;
        var diffuse = SunColour * MathF.Max(0, Vector3.Dot(n, sun)) * 0.95f;
        var fill = Vector3.Lerp(GroundColour, SkyColour, 0.5f + 0.5f * n.Y);
        var lit = colour * (diffuse + fill) * (1 - 0.75f * metal);
        var half = Vector3.Normalize(sun + v);
        var highlight = MathF.Pow(MathF.Max(0, Vector3.Dot(n, half)), 8 + 120 * gloss * gloss) * (0.08f + 0.9f * gloss);
        var reflect = Vector3.Reflect(-v, n);
        var sky = Vector3.Lerp(new Vector3(0.2f, 0.18f, 0.16f), new Vector3(1.1f, 1.1f, 1.15f), Math.Clamp(0.5f + 0.8f * reflect.Y, 0, 1));
        var specTint = Vector3.Lerp(Vector3.One, colour, metal);
        lit += specTint * (highlight * SunColour + sky * metal * 0.8f);
        var rim = MathF.Pow(1 - MathF.Max(0, Vector3.Dot(n, v)), 3) * 0.3f * (1 - 0.6f * metal);
        lit += new Vector3(0.75f, 0.85f, 1.0f) * rim;
        lit += surface.Emissive;
        var alpha = Math.Clamp(albedo.W, 0, 1);
        if (surface.Blend)
        {
            // Glass catches light at grazing angles.
            alpha = Math.Clamp(alpha + rim * 1.5f + highlight * 0.5f, 0, 1);
        }
        return new Vector4(lit, alpha);
    }
}
