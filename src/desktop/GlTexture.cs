using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;
using Vorn.Engine;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop;

/// <summary>
/// The GL side of an engine <see cref="Texture"/>, kept in <see cref="Texture.GpuHandle"/>. Pixels are sent again
/// whenever the texture's version moves; rows go up as stored, so texture coordinate (0, 0) is the top-left pixel.
/// </summary>
public sealed class GlTexture
{
    private static readonly ConditionalWeakTable<Texture, GlTexture> Elsewhere = new();

    private readonly GL _gl;

    private GlTexture(GL gl, uint id)
    {
        _gl = gl;
        Id = id;
    }

    /// <summary>The GL texture name.</summary>
    public uint Id { get; }

    private int _version = int.MinValue;
    private int _width;
    private int _height;

    /// <summary>Binds <paramref name="texture"/> to texture unit 0, uploading its pixels first when they changed.</summary>
    public static unsafe void Bind(GL gl, Texture texture)
    {
        var handle = texture.GpuHandle as GlTexture;
        if (handle is null)
        {
            Elsewhere.TryGetValue(texture, out handle);
        }
        // A name made in an earlier window's context (a texture shared by every engine, as the white one is) names
        // nothing in this one.
        if (handle is null || handle._gl != gl)
        {
            handle = new GlTexture(gl, gl.GenTexture());
            if (texture.GpuHandle is null or GlTexture)
            {
                texture.GpuHandle = handle;
            }
            else
            {
                // The scene renderer keeps its own handle there: share the texture without taking its slot.
                Elsewhere.AddOrUpdate(texture, handle);
            }
        }
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, handle.Id);
        if (handle._version == texture.Version)
        {
            return;
        }
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* pixels = texture.Pixels)
        {
            if (handle._width == texture.Width && handle._height == texture.Height)
            {
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, (uint)texture.Width, (uint)texture.Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
            else
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
            }
        }
        var nearest = texture.Filter == TextureFilter.Nearest;
        var magnify = nearest ? GLEnum.Nearest : GLEnum.Linear;
        var minify = texture.Mipmaps ? (nearest ? GLEnum.NearestMipmapNearest : GLEnum.LinearMipmapLinear) : magnify;
        var wrap = texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        if (texture.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        handle._version = texture.Version;
        handle._width = texture.Width;
        handle._height = texture.Height;
    }
}
