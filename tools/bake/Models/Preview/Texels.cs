/*
 * Decodes an image once into an array of linear colours, then answers lookups by texture
 * coordinate, either from the closest texel or blended from four.
 */
using System.Numerics;
using SkiaSharp;
using VornCannon.Bake.Models.Geometry;

namespace VornCannon.Bake.Models.Preview;

/// <summary>A decoded texture in linear colour, sampled with wrapping.</summary>
public sealed class Texels
{
    private readonly Vector4[] pixels;
    private readonly bool nearest;

    public Texels(byte[] encoded, bool nearest)
    {
        using var bitmap = SKBitmap.Decode(encoded);
        Width = bitmap.Width;
        Height = bitmap.Height;
        this.nearest = nearest;
        pixels = new Vector4[Width * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Colours are made linear so that blending and lighting add up light; alpha is a
                // plain share and is only scaled to 0 to 1.
                pixels[y * Width + x] = new Vector4(Colour.ToLinear(c.Red / 255f), Colour.ToLinear(c.Green / 255f), Colour.ToLinear(c.Blue / 255f), c.Alpha / 255f);
            }
        }
    }

    public int Width { get; }
    public int Height { get; }

    public Vector4 Sample(Vector2 uv)
    {
        // Texel centres lie at half steps, so the shift makes whole numbers hit them: at width 4,
        // u = 0.125 gives exactly texel 0.
        var x = uv.X * Width - 0.5f;
        var y = uv.Y * Height - 0.5f;
        if (nearest)
        {
            return At((int)MathF.Round(x), (int)MathF.Round(y));
        }
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        var top = Vector4.Lerp(At(x0, y0), At(x0 + 1, y0), fx);
        var bottom = Vector4.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    private Vector4 At(int x, int y)
    {
        // The remainder keeps the sign in C#, hence the second step: -1 at width 4 becomes 3.
        x = ((x % Width) + Width) % Width;
        y = ((y % Height) + Height) % Height;
        return pixels[y * Width + x];
    }
}
