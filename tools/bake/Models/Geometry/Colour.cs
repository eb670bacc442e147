using System.Globalization;
using System.Numerics;

namespace VornCannon.Bake.Models.Geometry;

/// <summary>Colours are written as sRGB hex in the generators and stored linear, as glTF wants.</summary>
public static class Colour
{
    /// <summary>Linear RGBA of "#rrggbb" (alpha 1 unless given).</summary>
    public static Vector4 Hex(string hex, float alpha = 1)
    {
        var s = hex.TrimStart('#');
        var r = int.Parse(s[0..2], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var g = int.Parse(s[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var b = int.Parse(s[4..6], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Vector4(ToLinear(r / 255f), ToLinear(g / 255f), ToLinear(b / 255f), alpha);
    }

    public static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    public static float ToSrgb(float c)
    {
        c = Math.Clamp(c, 0, 1);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
    }

    /// <summary>A blend between two linear colours.</summary>
    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, Math.Clamp(t, 0, 1));
}
