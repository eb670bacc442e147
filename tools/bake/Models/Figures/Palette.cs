using System.Numerics;
using SkiaSharp;

namespace VornCannon.Bake.Models.Figures;

/// <summary>
/// A figure's colours as a 16 px texture of 4 × 4 cells. Meshes point their UVs at cell centres, so a
/// colourway is just another palette on the same mesh.
/// </summary>
public sealed class Palette
{
    public const int Skin = 0, Cloth = 1, Trim = 2, Hat = 3, HatTrim = 4, Eye = 5, White = 6, Cheek = 7,
        Mouth = 8, Shoe = 9, Inner = 10, Metal = 11, Gold = 12, Hair = 13, Extra = 14;

    private readonly string[] cells = new string[16];

    public Palette(string skin, string cloth, string trim, string hat, string hatTrim, string hair = "#6B3E1E", string extra = "#FFFFFF")
    {
        cells[Skin] = skin;
        cells[Cloth] = cloth;
        cells[Trim] = trim;
        cells[Hat] = hat;
        cells[HatTrim] = hatTrim;
        cells[Eye] = "#22223A";
        cells[White] = "#FFFFFF";
        cells[Cheek] = "#FF8FA3";
        cells[Mouth] = "#8E2A3A";
        cells[Shoe] = "#3A3550";
        cells[Inner] = "#FFB3C6";
        cells[Metal] = "#C9D3E3";
        cells[Gold] = "#F4C842";
        cells[Hair] = hair;
        cells[Extra] = extra;
        cells[15] = "#FFFFFF";
    }

    /// <summary>Texture coordinates of the centre of a cell.</summary>
    public static Vector2 Uv(int cell) => new((cell % 4 + 0.5f) / 4, (cell / 4 + 0.5f) / 4);

    public byte[] Png()
    {
        using var surface = SKSurface.Create(new SKImageInfo(16, 16));
        using var paint = new SKPaint();
        for (var i = 0; i < 16; i++)
        {
            paint.Color = SKColor.Parse(cells[i]);
            surface.Canvas.DrawRect(i % 4 * 4, i / 4 * 4, 4, 4, paint);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
