using System.Globalization;
using SkiaSharp;
using Svg.Skia;

namespace VornCannon.Bake.Pictures;

/// <summary>Renders SVG text to bitmaps and writes them as PNG, with the sidecar the UI loader reads.</summary>
public static class Png
{
    /// <summary>Renders an SVG body (the markup inside the root element) on a transparent w × h bitmap.</summary>
    public static SKBitmap Render(int width, int height, string body)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\">{body}</svg>");
        using var svg = SKSvg.CreateFromSvg(text);
        var picture = svg.Picture ?? throw new InvalidOperationException("SVG did not parse:\n" + text);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    /// <summary>Writes a bitmap as PNG, creating the folder.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Renders and writes one picture.</summary>
    public static void Write(string path, int width, int height, string body)
    {
        using var bitmap = Render(width, height, body);
        Save(bitmap, path);
    }

    /// <summary>Renders and writes a nine-slice picture with its border sidecar (pixels: left, bottom, right, top).</summary>
    public static void WriteSliced(string path, int width, int height, Border border, string body)
    {
        Write(path, width, height, body);
        File.WriteAllText(Path.ChangeExtension(path, ".json"), border.ToJson());
    }
}
