using Silk.NET.OpenGL;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// The buffers a frame is drawn into before it reaches the caller's framebuffer (which may have no depth buffer):
/// plain or multisampled ones copied by a blit, or a colour texture that the edge-smoothing pass reads; and the
/// sun's depth map, and a copy of the frame's depth that effects read.
/// </summary>
internal sealed class RenderTargets(GL gl, AntiAliasing mode, DrawCounts counts) : IDisposable
{
    private const int Samples = 4;
    private uint _frame;
    private uint _color;
    private uint _depth;
    private uint _resolveFrame;
    private uint _resolveColor;
    private uint _depthCopyFrame;
    private uint _depthCopy;
    private int _width;
    private int _height;
    private ShaderProgram? _smoothing;
    private uint _emptyVao;

    public uint ShadowFrame { get; private set; }

    public uint ShadowMap { get; private set; }

    /// <summary>Binds the frame's buffers, remade at a new size.</summary>
    public void BindScene(int width, int height)
    {
        if (width != _width || height != _height || _frame == 0)
        {
            DeleteScene();
            _width = width;
            _height = height;
            _frame = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
            var samples = mode == AntiAliasing.Multisample ? Samples : 0u;
            if (mode != AntiAliasing.EdgeBlend)
            {
                _color = gl.GenRenderbuffer();
                gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
                gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.Rgba8, (uint)width, (uint)height);
                gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
            }
            else
            {
                _color = Texture(InternalFormat.Rgba8, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, GLEnum.Linear);
                gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, _color, 0);
            }
            _depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _depth);
            if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            {
                throw new InvalidOperationException($"The {mode} frame buffer is not complete.");
            }
            if (mode == AntiAliasing.Multisample)
            {
                _resolveColor = Texture(InternalFormat.Rgba8, width, height, PixelFormat.Rgba, PixelType.UnsignedByte, GLEnum.Nearest);
                _resolveFrame = gl.GenFramebuffer();
                gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolveFrame);
                gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, _resolveColor, 0);
            }
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
    }

    /// <summary>
    /// Copies the frame's depth so far into a texture (one sample a pixel) and binds the frame again: effects read it
    /// to fade out where they meet what is drawn, which they cannot do from the buffer they test against.
    /// </summary>
    public uint CopyDepth()
    {
        if (_depthCopyFrame == 0)
        {
            _depthCopy = Texture(InternalFormat.Depth24Stencil8, _width, _height, PixelFormat.DepthStencil, PixelType.UnsignedInt248, GLEnum.Nearest);
            _depthCopyFrame = DepthOnlyFrame(FramebufferAttachment.DepthStencilAttachment, _depthCopy);
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _frame);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _depthCopyFrame);
        gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
        counts.CoveredFrame(drawCall: false);
        return _depthCopy;
    }

    /// <summary>Brings the frame into <paramref name="target"/> at (x, y): a copy (resolving samples), or the smoothing pass.</summary>
    public void Resolve(uint target, int x, int y)
    {
        gl.Disable(EnableCap.ScissorTest);
        if (mode != AntiAliasing.EdgeBlend)
        {
            var source = _frame;
            if (_resolveFrame != 0)
            {
                // Samples may only be resolved into a buffer of the same format and place, which the window's is
                // not: they go to a plain buffer first, which may be copied anywhere.
                gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _frame);
                gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _resolveFrame);
                gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
                source = _resolveFrame;
            }
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
            gl.BlitFramebuffer(0, 0, _width, _height, x, y, x + _width, y + _height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
            counts.CoveredFrame(drawCall: false);
            return;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(x, y, (uint)_width, (uint)_height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.CullFace);
        if (_smoothing is null)
        {
            _smoothing = new ShaderProgram(gl, "smoothing", Shaders.SkyVertex, Smoothing.Fragment);
            _smoothing.Samplers((Uniform.Scene, 0));
            _emptyVao = gl.GenVertexArray();
        }
        _smoothing.Use();
        _smoothing.Set(Uniform.Texel, new System.Numerics.Vector2(1f / _width, 1f / _height));
        _smoothing.Set(Uniform.Origin, x, y);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, _color);
        gl.BindVertexArray(_emptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        counts.CoveredFrame(drawCall: true);
    }

    /// <summary>Binds the sun's depth map for drawing, making it on first use.</summary>
    public void BindShadow(int size)
    {
        if (ShadowFrame == 0)
        {
            ShadowMap = Texture(InternalFormat.DepthComponent24, size, size, PixelFormat.DepthComponent, PixelType.UnsignedInt, GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
            ShadowFrame = DepthOnlyFrame(FramebufferAttachment.DepthAttachment, ShadowMap);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, ShadowFrame);
        gl.Viewport(0, 0, (uint)size, (uint)size);
    }

    // An empty texture of one level, clamped at its edges, left bound.
    private unsafe uint Texture(InternalFormat format, int width, int height, PixelFormat pixels, PixelType type, GLEnum filter)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, pixels, type, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)filter);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }

    // A framebuffer that writes only depth, into the texture; left bound.
    private uint DepthOnlyFrame(FramebufferAttachment attachment, uint texture)
    {
        var frame = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, frame);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return frame;
    }

    public void Dispose()
    {
        DeleteScene();
        _smoothing?.Dispose();
        if (_emptyVao != 0)
        {
            gl.DeleteVertexArray(_emptyVao);
        }
        if (ShadowFrame != 0)
        {
            gl.DeleteFramebuffer(ShadowFrame);
            gl.DeleteTexture(ShadowMap);
        }
    }

    private void DeleteScene()
    {
        if (_frame == 0)
        {
            return;
        }
        gl.DeleteFramebuffer(_frame);
        if (mode != AntiAliasing.EdgeBlend)
        {
            gl.DeleteRenderbuffer(_color);
        }
        else
        {
            gl.DeleteTexture(_color);
        }
        gl.DeleteRenderbuffer(_depth);
        _frame = 0;
        if (_resolveFrame != 0)
        {
            gl.DeleteFramebuffer(_resolveFrame);
            gl.DeleteTexture(_resolveColor);
            _resolveFrame = 0;
        }
        if (_depthCopyFrame != 0)
        {
            gl.DeleteFramebuffer(_depthCopyFrame);
            gl.DeleteTexture(_depthCopy);
            _depthCopyFrame = 0;
        }
    }
}
