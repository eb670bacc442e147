/*
 * Composes a sample screen from PNGs already on disk, so the splash, ui and icon pictures must be
 * baked before Draw is called. Draw paints in order, each call covering the ones before it:
 * splash, dimming layer, kit pictures, then text. Put places a picture by its top-left corner and
 * stretches it by its border file if it has one, while Label places text by its centre and
 * baseline. The result is saved through Png.Save.
 */
using SkiaSharp;

namespace VornCannon.Bake.Pictures;

/// <summary>A review picture of the kit put together: a won-level pop-up over the splash, at design size.</summary>
public static class MockScreen
{
    /// <summary>Draws the mock from the baked pictures into <paramref name="path"/>.</summary>
    public static void Draw(string assets, string path)
    {
        var image = Path.Combine(assets, "image");
        using var bitmap = new SKBitmap(750, 1624);
        using var canvas = new SKCanvas(bitmap);
        Put(canvas, image, "splash/splash", 0, 0, 750, 1624);
        // Alpha 150 of 255 lays about 59% ink over the splash, so it has to come after the splash
        // and before the pop-up.
        using (var dim = new SKPaint { Color = new SKColor(0x22, 0x30, 0x4A, 150) })
        {
            canvas.DrawRect(0, 0, 750, 1624, dim);
        }
        Put(canvas, image, "ui/pill_dark", 430, 60, 290, 80);
        Put(canvas, image, "icon/coin", 420, 52, 96, 96);
        Put(canvas, image, "ui/panel", 75, 430, 600, 720);
        // The ribbon is 30 px wider than the panel on each side and overlaps its top edge, so it
        // must be drawn after the panel.
        Put(canvas, image, "ui/ribbon_green", 45, 370, 660, 140);
        Put(canvas, image, "ui/star", 175, 540, 120, 120);
        // The middle star is 20 px larger and 30 px higher; the three centres are at x = 235, 375
        // and 515, even about the middle of the screen.
        Put(canvas, image, "ui/star", 305, 510, 140, 140);
        Put(canvas, image, "ui/star_empty", 455, 540, 120, 120);
        Put(canvas, image, "ui/panel_inset", 140, 690, 470, 150);
        Put(canvas, image, "icon/gold_pile", 170, 690, 150, 150);
        Put(canvas, image, "ui/btn_amber", 140, 880, 470, 124);
        Put(canvas, image, "ui/btn_blue", 140, 1010, 470, 124);
        Put(canvas, image, "icon/video", 170, 1020, 96, 96);
        Put(canvas, image, "ui/close", 600, 420, 96, 96);
        Put(canvas, image, "ui/btn_round_blue", 40, 1460, 128, 128);
        Put(canvas, image, "icon/retry", 60, 1472, 88, 88);
        Put(canvas, image, "ui/btn_round_amber", 582, 1460, 128, 128);
        Put(canvas, image, "icon/retry", 602, 1472, 88, 88);
        Label(canvas, "LEVEL 12", 375, 458, 56, SKColors.White);
        Label(canvas, "+ 1,250", 440, 790, 64, new SKColor(0x22, 0x30, 0x4A));
        Label(canvas, "COLLECT", 375, 955, 52, SKColors.White);
        Label(canvas, "x3 GOLD", 410, 1085, 52, SKColors.White);
        Label(canvas, "12,480", 590, 118, 40, SKColors.White);
        Png.Save(bitmap, path);
    }

    private static void Put(SKCanvas canvas, string image, string name, float x, float y, float w, float h)
    {
        var file = Path.Combine(image, name + ".png");
        using var picture = SKImage.FromEncodedData(file);
        var dest = SKRect.Create(x, y, w, h);
        var sidecar = Path.ChangeExtension(file, ".json");
        if (File.Exists(sidecar))
        {
            // The file lists left, bottom, right, top, but SKRectI wants the edges of the
            // stretchable centre as left, top, right, bottom, hence the index order 0, 3, 2, 1. A
            // 144 px square with border 56, 64, 56, 56 gives the centre 56, 56, 88, 80.
            var b = System.Text.Json.JsonDocument.Parse(File.ReadAllText(sidecar)).RootElement.GetProperty("border")
                .EnumerateArray().Select(e => e.GetInt32()).ToArray();
            canvas.DrawImageNinePatch(picture, new SKRectI(b[0], b[3], picture.Width - b[2], picture.Height - b[1]), dest, SKFilterMode.Linear);
        }
        else
        {
            canvas.DrawImage(picture, dest, new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    // Bold text with the dark outline the look asks for over the scene; only for this review picture.
    private static void Label(SKCanvas canvas, string text, float x, float y, float size, SKColor colour)
    {
        using var face = SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold) ?? SKTypeface.Default;
        using var font = new SKFont(face, size);
        // The stroke straddles the glyph edge: size 56 gives 8 px, of which 4 show outside once
        // the fill covers the inner half. It must therefore be drawn before the fill.
        using var stroke = new SKPaint { Color = new SKColor(0x22, 0x30, 0x4A), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size / 7, StrokeJoin = SKStrokeJoin.Round };
        using var fill = new SKPaint { Color = colour, IsAntialias = true };
        // Text in the outline's own colour, such as the gold amount, skips the stroke, which would
        // only make it look bolder.
        if (colour != stroke.Color)
        {
            canvas.DrawText(text, x, y, SKTextAlign.Center, font, stroke);
        }
        canvas.DrawText(text, x, y, SKTextAlign.Center, font, fill);
    }
}
