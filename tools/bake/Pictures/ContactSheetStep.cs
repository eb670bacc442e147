/*
 * Draws review pictures from the PNGs already on disk under the assets folder, so the pictures
 * must be written before this step runs. Bake first draws a mock screen, then walks each direct
 * subfolder of image. Sheet lays out all of a folder's PNGs, and Stretched takes only those with a
 * JSON file beside them. The results go to a separate output folder, so a later run does not pick
 * them up as input.
 */
using SkiaSharp;

namespace VornCannon.Bake.Pictures;

/// <summary>Lays every baked picture on one sheet per folder, over a light and a dark half, for review.</summary>
public sealed class ContactSheetStep : IBakeStep
{
    private const int Cell = 200;
    private const int Columns = 6;

    public string Name => "sheet";

    public void Bake(string assets)
    {
        // The sheets go beside the assets folder: game/assets gives game/artifacts. A trailing
        // separator on the path would put artifacts inside assets instead.
        var output = Path.Combine(Path.GetDirectoryName(assets)!, "artifacts");
        MockScreen.Draw(assets, Path.Combine(output, "mock_win.png"));
        foreach (var folder in Directory.GetDirectories(Path.Combine(assets, "image")))
        {
            // Ordinal sorting keeps each picture's place independent of file system order and
            // culture. Only the folder's own PNGs count, not those in subfolders.
            var files = Directory.GetFiles(folder, "*.png").Order(StringComparer.Ordinal).ToArray();
            // An empty folder would give zero rows and so a bitmap of no height.
            if (files.Length > 0)
            {
                Sheet(files, Path.Combine(output, $"sheet_{Path.GetFileName(folder)}.png"));
            }
            var sliced = files.Where(f => File.Exists(Path.ChangeExtension(f, ".json"))).ToArray();
            if (sliced.Length > 0)
            {
                Stretched(sliced, Path.Combine(output, $"sliced_{Path.GetFileName(folder)}.png"));
            }
        }
    }

    // Each nine-slice picture drawn at 2.6 × its width and 1.4 × its height, to show that the border holds.
    private static void Stretched(string[] files, string path)
    {
        const int w = 400, h = 230;
        var columns = 3;
        // Rounds up, so four files take (4 + 2) / 3 = 2 rows.
        var rows = (files.Length + columns - 1) / columns;
        using var bitmap = new SKBitmap(columns * w, rows * h);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x6C, 0xB8, 0xF0));
        for (var i = 0; i < files.Length; i++)
        {
            using var image = SKImage.FromEncodedData(files[i]);
            var border = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.ChangeExtension(files[i], ".json")))
                .RootElement.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            // The border is read as left, bottom, right, top, while the rectangle wants left, top,
            // right, bottom. A 128 × 124 picture with border 48, 64, 48, 52 gets a stretchable
            // centre from (48, 52) to (80, 60).
            var center = new SKRectI(border[0], border[3], image.Width - border[2], image.Height - border[1]);
            // Tall pictures shrink to 210 px high within the 230 px row: a height of 300 gives
            // 420, so the scale is 0.5.
            var scale = Math.Min(1f, (h - 20f) / (image.Height * 1.4f));
            // The width is capped at 390 px to stay inside its column, so pictures wider than 150
            // px at scale 1 stretch by less than 2.6.
            var dw = Math.Min(w - 10, image.Width * 2.6f * scale);
            var dh = image.Height * 1.4f * scale;
            canvas.DrawImageNinePatch(image, center, SKRect.Create(i % columns * w, i / columns * h, dw, dh), SKFilterMode.Linear);
        }
        Png.Save(bitmap, path);
    }

    private static void Sheet(string[] files, string path)
    {
        var rows = (files.Length + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(Columns * Cell, rows * Cell);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x6C, 0xB8, 0xF0));
        using var dark = new SKPaint { Color = new SKColor(0x22, 0x30, 0x4A) };
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 13);
        for (var i = 0; i < files.Length; i++)
        {
            var x = i % Columns * Cell;
            var y = i / Columns * Cell;
            // Goes down before the picture, so the right half of the cell shows it on dark and the
            // left half on the cleared sky blue.
            canvas.DrawRect(x + (Cell / 2), y, Cell / 2, Cell, dark);
            using var image = SKBitmap.Decode(files[i]);
            // Shrinks the longer side to 170 px and never enlarges: a 600 px picture gets 0.283, a
            // 128 px one stays at 1.
            var scale = Math.Min(1f, (Cell - 30f) / Math.Max(image.Width, image.Height));
            var w = image.Width * scale;
            var h = image.Height * scale;
            // Centred in the upper 180 px of the cell, which keeps the bottom 20 px free for the
            // label.
            canvas.DrawBitmap(image, SKRect.Create(x + ((Cell - w) / 2), y + ((Cell - 20 - h) / 2), w, h), new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText($"{Path.GetFileNameWithoutExtension(files[i])} {image.Width}x{image.Height}", x + 4, y + Cell - 6, SKTextAlign.Left, font, label);
        }
        Png.Save(bitmap, path);
    }
}
