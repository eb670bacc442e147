using SkiaSharp;

namespace VornCannon.Bake.Pictures;

/// <summary>
/// Particle sprites, white so that each particle's colour tints them: a lumpy puff for smoke, a flat bright one for
/// fire, a star for hits, a thin ring for blast waves, a soft glow for flashes and sparks and a slip of paper for
/// confetti. The colour channels stay white where the sprite is clear, so that filtering never darkens its rim.
/// </summary>
public sealed class EffectSprites : IBakeStep
{
    private const int Size = 128;

    public string Name => "fx";

    public void Bake(string assets)
    {
        var folder = Path.Combine(assets, "image", "fx");
        Write(Path.Combine(folder, "puff.png"), Puff);
        Write(Path.Combine(folder, "flame.png"), Flame);
        Write(Path.Combine(folder, "star.png"), Star);
        Write(Path.Combine(folder, "ring.png"), Ring);
        Write(Path.Combine(folder, "glow.png"), Glow);
        Write(Path.Combine(folder, "paper.png"), Paper);
    }

    // Each function takes a point in [-1, 1]² (y up) and gives shade and opacity, 0 to 1.
    private static void Write(string path, Func<float, float, (float Shade, float Alpha)> sprite)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var (shade, alpha) = sprite(((x + 0.5f) / Size * 2f) - 1f, 1f - ((y + 0.5f) / Size * 2f));
                var grey = Byte(shade);
                bitmap.SetPixel(x, y, new SKColor(grey, grey, grey, Byte(alpha)));
            }
        }
        Png.Save(bitmap, path);
    }

    private static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);

    private static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    // A round cloud with a lumpy rim and a soft edge, lit from the upper left like a ball so that a heap of them has body.
    private static (float, float) Puff(float x, float y)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        var angle = MathF.Atan2(y, x);
        var rim = 0.8f + (0.07f * MathF.Sin((3f * angle) + 1f)) + (0.05f * MathF.Sin((5f * angle) + 2.2f)) + (0.03f * MathF.Sin((8f * angle) + 0.4f));
        var alpha = 1f - Smooth(rim * 0.8f, rim, r);
        var z = MathF.Sqrt(MathF.Max(0f, 1f - (r * r)));
        var light = Math.Clamp((-0.45f * x) + (0.55f * y) + (0.7f * z), 0f, 1f);
        return (0.72f + (0.28f * light), alpha);
    }

    // The puff's outline without its shading: fire gives light, it is not lit. A little deeper toward the rim.
    private static (float, float) Flame(float x, float y)
    {
        var (_, alpha) = Puff(-y, x);
        return (1f - (0.18f * MathF.Sqrt((x * x) + (y * y))), alpha);
    }

    // A fat five-pointed star with a glow round it. Its rim is shaded deeper, so that a tinted star keeps a darker
    // outline of its own colour and reads against a pale sky.
    private static (float, float) Star(float x, float y)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        var angle = MathF.Atan2(x, y);
        // The star's edge along this ray: furthest at the five tips, nearest between them.
        var sector = MathF.Abs((((angle / (MathF.Tau / 5f)) % 1f) + 1f) % 1f - 0.5f) * 2f;
        var edge = 0.95f * (0.45f + (0.55f * sector * sector));
        var body = 1f - Smooth(edge - 0.05f, edge, r);
        var glow = (1f - Smooth(0f, 1f, r)) * 0.35f;
        var shade = body > glow ? 1f - (0.4f * Smooth(edge - 0.2f, edge - 0.1f, r)) : 1f;
        return (shade, MathF.Max(body, glow));
    }

    private static (float, float) Ring(float x, float y)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        var band = 1f - Smooth(0.02f, 0.15f, MathF.Abs(r - 0.82f));
        var inner = (1f - Smooth(0.2f, 0.82f, 0.82f - r)) * (r < 0.82f ? 0.25f : 0f);
        return (1f, MathF.Max(band, inner));
    }

    private static (float, float) Glow(float x, float y)
    {
        var r = MathF.Sqrt((x * x) + (y * y));
        var core = 1f - Smooth(0.15f, 0.45f, r);
        var halo = MathF.Exp(-r * r * 5f) * (1f - Smooth(0.8f, 1f, r));
        return (1f, MathF.Max(core, halo));
    }

    // A slip of paper with rounded corners, folded down the middle so that one half catches more light.
    private static (float, float) Paper(float x, float y)
    {
        const float halfWidth = 0.62f;
        const float halfHeight = 0.36f;
        const float corner = 0.1f;
        var dx = MathF.Max(MathF.Abs(x) - halfWidth + corner, 0f);
        var dy = MathF.Max(MathF.Abs(y) - halfHeight + corner, 0f);
        var outside = MathF.Sqrt((dx * dx) + (dy * dy)) - corner;
        var alpha = 1f - Smooth(-0.03f, 0.02f, outside);
        return (x < 0f ? 1f : 0.84f, alpha);
    }
}
