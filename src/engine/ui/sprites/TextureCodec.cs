using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>Decodes encoded images (PNG, JPEG, WebP …) into textures and writes textures as PNG.</summary>
public static class TextureCodec
{
    /// <summary>Decodes image bytes into a new texture, or null when the bytes are no image.</summary>
    public static Texture? Decode(byte[] bytes, string name = "Texture")
    {
        var texture = new Texture(1, 1, name);
        return LoadImage(texture, bytes) ? texture : null;
    }

    /// <summary>Replaces a texture's size and pixels with decoded image bytes; false (texture unchanged) when they are no image.</summary>
    public static bool LoadImage(Texture texture, byte[] bytes)
    {
        if (bytes.Length == 0)
        {
            return false;
        }
        using var decoded = SKBitmap.Decode(bytes);
        if (decoded is null || decoded.Width <= 0 || decoded.Height <= 0)
        {
            return false;
        }
        var info = new SKImageInfo(decoded.Width, decoded.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        using var image = SKImage.FromBitmap(decoded);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes))
            {
                return false;
            }
        }
        finally
        {
            handle.Free();
        }
        texture.Replace(info.Width, info.Height, pixels);
        return true;
    }
    /// <summary>The texture as PNG bytes.</summary>
    public static byte[] EncodePng(Texture texture)
    {
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Marshal.Copy(texture.Pixels, 0, bitmap.GetPixels(), texture.Pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
