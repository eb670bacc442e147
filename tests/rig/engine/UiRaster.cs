/*
 * Replays a UiDrawList on a SkiaSharp bitmap, without a graphics device. Render draws the batches
 * in list order, each with its own scissor, texture and transform, and takes its textures through
 * Image, which converts each one once per call. Save renders and writes the result as a PNG. The
 * list's y axis points up and Skia's points down, so scissors and vertices are both flipped.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>Draws a UI draw list into a picture with SkiaSharp (textured, tinted triangles), to look at and to probe.</summary>
public static class UiRaster
{
    /// <summary>Renders the list at the screen's size; the caller disposes the bitmap.</summary>
    public static SKBitmap Render(UiDrawList list, int width, int height, SKColor background)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(background);
        var textures = new Dictionary<Texture, SKImage>();
        foreach (var batch in list.Batches)
        {
            // Clips only ever narrow, so each batch's scissor is undone by the Restore below
            // before the next batch.
            canvas.Save();
            if (batch.Scissor is { } s)
            {
                // At height 100, a scissor with Y 10 and Height 20 covers rows 70 to 90 from the
                // top.
                canvas.ClipRect(new SKRect(s.X, height - s.Y - s.Height, s.X + s.Width, height - s.Y));
            }
            var image = Image(textures, batch.Texture);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
            using var paint = new SKPaint { Shader = shader, IsAntialias = false };
            var count = batch.IndexCount;
            var points = new SKPoint[count];
            var uvs = new SKPoint[count];
            var colors = new SKColor[count];
            for (var i = 0; i < count; i++)
            {
                var v = list.Vertices[list.Indices[batch.FirstIndex + i]];
                var clip = Vector4.Transform(new Vector4(v.Position, 1f), batch.Transform);
                // Keeps the divisions below from dividing by zero.
                var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
                // Maps -1..1 to pixels: at width 200, x 0 lands on 100; y 1 lands on the top row.
                points[i] = new SKPoint(((clip.X / w) + 1f) * 0.5f * width, (1f - (((clip.Y / w) + 1f) * 0.5f)) * height);
                // The image shader is addressed in texels, not 0..1.
                uvs[i] = new SKPoint(v.Uv.X * batch.Texture.Width, v.Uv.Y * batch.Texture.Height);
                var c = v.Color;
                // Red is in the lowest byte and alpha in the highest.
                colors[i] = new SKColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            }
            // Modulate multiplies the texture by the vertex colour, which gives the tint.
            canvas.DrawVertices(SKVertexMode.Triangles, points, uvs, colors, SKBlendMode.Modulate, null, paint);
            canvas.Restore();
        }
        foreach (var image in textures.Values)
        {
            image.Dispose();
        }
        return bitmap;
    }

    /// <summary>Renders and writes a PNG into the artifacts folder; returns its path.</summary>
    public static string Save(UiDrawList list, int width, int height, string name)
    {
        using var bitmap = Render(list, width, height, new SKColor(40, 44, 52));
        var file = Path.Combine(Repository.Artifacts, name + ".png");
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces an earlier picture of the same name.
        File.WriteAllBytes(file, data.ToArray());
        return file;
    }

    private static SKImage Image(Dictionary<Texture, SKImage> cache, Texture texture)
    {
        if (!cache.TryGetValue(texture, out var image))
        {
            var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            // The copy's length comes from the array, so Pixels must hold width × height × 4
            // bytes: 16 for a 2 × 2 texture.
            Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
            image = SKImage.FromBitmap(bitmap);
            cache[texture] = image;
        }
        return image;
    }
}
