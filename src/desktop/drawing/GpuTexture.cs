using Silk.NET.OpenGL;
using Vorn.Engine;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// A texture uploaded to the GPU as RGBA8, with the engine texture's filter, wrap and mipmaps. Rows go up as stored
/// and texture coordinates count v from the top, as glTF and the UI do, so (0, 0) is the top-left pixel.
/// </summary>
internal sealed class GpuTexture : GpuCopy, IDisposable
{
    private readonly GL _gl;
    private int _width;
    private int _height;

    public GpuTexture(GL gl, GpuCache cache, Texture texture)
    {
        _gl = gl;
        Cache = cache;
        Handle = gl.GenTexture();
        Upload(texture);
    }

    /// <summary>The cache that made this copy.</summary>
    public GpuCache Cache { get; }

    /// <summary>True once the GL texture is deleted.</summary>
    public bool Freed { get; private set; }

    public uint Handle { get; }

    public override void Release() => Cache.Enqueue(this);

    public int Version { get; private set; } = -1;

    public void Upload(Texture texture)
    {
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        var (width, height) = ((uint)texture.Width, (uint)texture.Height);
        // Pages that change often (glyphs) keep their size: only the pixels go again.
        if (texture.Width == _width && texture.Height == _height)
        {
            _gl.TexSubImage2D<byte>(TextureTarget.Texture2D, 0, 0, 0, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        }
        else
        {
            _gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, width, height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
            (_width, _height) = (texture.Width, texture.Height);
        }
        var nearest = texture.Filter == TextureFilter.Nearest;
        var min = texture.Mipmaps ? (nearest ? GLEnum.NearestMipmapNearest : GLEnum.LinearMipmapLinear) : (nearest ? GLEnum.Nearest : GLEnum.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(nearest ? GLEnum.Nearest : GLEnum.Linear));
        var wrap = (int)(texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        if (texture.Mipmaps)
        {
            // The chain comes made (by the loader, off this thread): the driver's own would stall the first frame.
            var (w, h) = (width, height);
            var level = 0;
            foreach (var pixels in texture.MipLevels)
            {
                (w, h) = (Math.Max(1u, w / 2), Math.Max(1u, h / 2));
                _gl.TexImage2D<byte>(TextureTarget.Texture2D, ++level, InternalFormat.Rgba8, w, h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
            _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMaxLevel, level);
        }
        Version = texture.Version;
    }

    public void Dispose()
    {
        Freed = true;
        _gl.DeleteTexture(Handle);
    }
}
