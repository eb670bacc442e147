using Silk.NET.OpenGL;
using Vorn.Engine;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop.SceneDrawing;

/// <summary>A texture uploaded to the GPU as RGBA8, with the engine texture's filter, wrap and mipmaps.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly GL _gl;

    public GpuTexture(GL gl, Texture texture)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        Upload(texture);
    }

    public uint Handle { get; }

    public int Version { get; private set; } = -1;

    public void Upload(Texture texture)
    {
        _gl.BindTexture(TextureTarget.Texture2D, Handle);
        _gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        // Rows arrive from the top; texture coordinates count v from the top as glTF does, so no flip is needed.
        _gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, texture.Pixels);
        var nearest = texture.Filter == TextureFilter.Nearest;
        var min = texture.Mipmaps ? (nearest ? GLEnum.NearestMipmapNearest : GLEnum.LinearMipmapLinear) : (nearest ? GLEnum.Nearest : GLEnum.Linear);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)(nearest ? GLEnum.Nearest : GLEnum.Linear));
        var wrap = (int)(texture.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, wrap);
        _gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, wrap);
        if (texture.Mipmaps)
        {
            _gl.GenerateMipmap(TextureTarget.Texture2D);
        }
        Version = texture.Version;
    }

    public void Dispose() => _gl.DeleteTexture(Handle);
}
