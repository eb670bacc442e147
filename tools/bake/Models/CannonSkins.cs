using SkiaSharp;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models;

/// <summary>
/// The twenty cannon skins. Each is a material "cannon_NN" whose 128 px texture is an atlas of bands:
/// barrel body (V 0 to 0.625, tiles around), trim for rings and knob (to 0.8125), carriage (to 0.9375) and bore.
/// </summary>
public static class CannonSkins
{
    /// <summary>One skin: its look on the barrel, its trim and carriage colours and its finish.</summary>
    public sealed record Skin(int Number, string Look, string Body, string Trim, string Carriage, float Roughness, float Metallic, Action<SKCanvas, SKRect> Pattern);

    public const int Size = 128;
    public const int BodyHeight = 80;

    public static IReadOnlyList<Skin> All { get; } =
    [
        new(1, "iron", "#5A6680", "#E8B04A", "#D9463B", 0.45f, 0.15f, SkinPatterns.Plain),
        new(2, "navy", "#2B4FA8", "#F4D35E", "#F2F2F2", 0.35f, 0.05f, SkinPatterns.Bands("#FFFFFF", 4, 0.16f)),
        new(3, "camouflage", "#6E8B3D", "#C9A66B", "#5A4632", 0.9f, 0, SkinPatterns.Camouflage("#3F5A2A", "#A8B56B", "#2E2A22")),
        new(4, "gold", "#F2B81F", "#FFF1B8", "#8E1F2F", 0.22f, 0.75f, SkinPatterns.Flutes("#FFD75E")),
        new(5, "candy", "#FF7BAC", "#FFFFFF", "#FFFFFF", 0.18f, 0, SkinPatterns.Spiral("#FFFFFF", 6)),
        new(6, "tiger", "#FF8A1F", "#2A2320", "#2A2320", 0.6f, 0, SkinPatterns.Tiger("#2A2320")),
        new(7, "polka", "#E8383D", "#FFFFFF", "#2E3A59", 0.35f, 0, SkinPatterns.Dots("#FFFFFF", 5, 8)),
        new(8, "frost", "#BFEFFF", "#FFFFFF", "#4C8FD6", 0.12f, 0.1f, SkinPatterns.Cracks("#FFFFFF", "#7FCFF0")),
        new(9, "flame", "#24252B", "#FF5A1F", "#FF5A1F", 0.4f, 0.1f, SkinPatterns.Flames),
        new(10, "oak", "#B9783F", "#3A4150", "#7A4A24", 0.8f, 0, SkinPatterns.Grain("#8E5A2B")),
        new(11, "zebra", "#FAFAFA", "#1E1E24", "#1E1E24", 0.5f, 0, SkinPatterns.Tiger("#1E1E24")),
        new(12, "racing", "#FAFAFA", "#E8383D", "#E8383D", 0.25f, 0.05f, SkinPatterns.Checks("#1E1E24", 8)),
        new(13, "galaxy", "#2A1B5E", "#B9A7FF", "#140E33", 0.3f, 0.1f, SkinPatterns.Stars),
        new(14, "lava", "#2B1C1C", "#FF7A1A", "#3A2020", 0.7f, 0, SkinPatterns.Cracks("#FF7A1A", "#FFD23F")),
        new(15, "chrome", "#D8DEE8", "#7FD1FF", "#3A4150", 0.12f, 0.85f, SkinPatterns.Bands("#A9B4C6", 6, 0.08f)),
        new(16, "rainbow", "#FF4D4D", "#FFFFFF", "#4C6FFF", 0.3f, 0, SkinPatterns.Rainbow),
        new(17, "leopard", "#F4C25B", "#6B3E1E", "#6B3E1E", 0.6f, 0, SkinPatterns.Leopard),
        new(18, "mint", "#5ED6B4", "#FFFFFF", "#2F8F83", 0.3f, 0, SkinPatterns.Argyle("#8FF0D4", "#FFFFFF")),
        new(19, "pixel", "#3E7BFA", "#FFE45E", "#263A80", 0.5f, 0, SkinPatterns.Pixels("#7FB0FF", "#1F4FC2")),
        new(20, "royal", "#6C3FC5", "#F4C842", "#F4C842", 0.3f, 0.2f, SkinPatterns.Chevrons("#F4C842")),
    ];

    /// <summary>Name of the material of cannon model <paramref name="number"/> (1 to 20).</summary>
    public static string MaterialName(int number) => $"cannon_{number:00}";

    public static MaterialSpec Material(Skin skin) =>
        new(MaterialName(skin.Number), System.Numerics.Vector4.One)
        {
            Texture = Texture(skin),
            Roughness = skin.Roughness,
            Metallic = skin.Metallic,
        };

    /// <summary>The skin's atlas as PNG bytes.</summary>
    public static byte[] Texture(Skin skin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColor.Parse(skin.Body);
        var body = new SKRect(0, 0, Size, BodyHeight);
        canvas.DrawRect(body, paint);
        canvas.Save();
        canvas.ClipRect(body);
        skin.Pattern(canvas, body);
        canvas.Restore();
        paint.Color = SKColor.Parse(skin.Trim);
        canvas.DrawRect(new SKRect(0, BodyHeight, Size, 104), paint);
        paint.Color = SKColor.Parse(skin.Carriage);
        canvas.DrawRect(new SKRect(0, 104, Size, 120), paint);
        paint.Color = SKColor.Parse("#15161C");
        canvas.DrawRect(new SKRect(0, 120, Size, Size), paint);
        TameHighlights(surface);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>
    /// Dims near-white paint. The sun stands behind the player, so the cannon's back and top take the full light and
    /// the sky's fill at once: white would come out as one flat blob without the shading that shows its form. Each
    /// pixel loses three fifths of what its weakest channel has above a knee, so whites and pale tints turn a light
    /// grey that the light brings back to white, while strong colours keep their paint.
    /// </summary>
    private static void TameHighlights(SKSurface surface)
    {
        const int knee = 100;
        using var pixmap = surface.PeekPixels();
        var bytes = pixmap.GetPixelSpan<byte>();
        for (var i = 0; i < bytes.Length; i += 4)
        {
            var weakest = Math.Min(bytes[i], Math.Min(bytes[i + 1], bytes[i + 2]));
            var dim = Math.Max(0, weakest - knee) * 3 / 5;
            for (var c = 0; c < 3; c++)
            {
                bytes[i + c] = (byte)(bytes[i + c] - dim);
            }
        }
    }
}
