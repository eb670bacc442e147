namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>Writes pictures and contact sheets (labelled tiles in a grid) as PNG files.</summary>
internal static class Pictures
{
    private static readonly SKColor Backdrop = SKColor.Parse("#1B2233");

    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Lays the tiles out in rows of <paramref name="columns"/>, each scaled to <paramref name="tileWidth"/> with its label below.</summary>
    public static void Sheet(IReadOnlyList<(string Label, SKBitmap Tile)> tiles, int columns, int tileWidth, string path)
    {
        const int label = 22;
        var scale = tileWidth / (float)tiles[0].Tile.Width;
        var tileHeight = (int)(tiles[0].Tile.Height * scale);
        var rows = (tiles.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * tileWidth, rows * (tileHeight + label));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Backdrop);
        using var font = new SKFont(SKTypeface.Default, 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        for (var i = 0; i < tiles.Count; i++)
        {
            var (x, y) = (i % columns * tileWidth, i / columns * (tileHeight + label));
            using var image = SKImage.FromBitmap(tiles[i].Tile);
            canvas.DrawImage(image, new SKRect(x, y, x + tileWidth, y + tileHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(tiles[i].Label, x + 6, y + tileHeight + 16, SKTextAlign.Left, font, ink);
        }
        Save(sheet, path);
    }

    /// <summary>How many distinct colours the picture has, counted on a coarse grid: a blank or single-colour frame has one or two.</summary>
    public static int Colours(SKBitmap bitmap)
    {
        var seen = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 7)
        {
            for (var x = 0; x < bitmap.Width; x += 7)
            {
                var c = bitmap.GetPixel(x, y);
                seen.Add(new SKColor((byte)(c.Red & 0xF0), (byte)(c.Green & 0xF0), (byte)(c.Blue & 0xF0)));
            }
        }
        return seen.Count;
    }
}
