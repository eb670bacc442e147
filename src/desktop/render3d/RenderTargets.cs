/*
 * Owns two OpenGL framebuffers: a multisampled one for the scene and a depth-only one for shadows,
 * both created on first use. For a scene pass, BindScene binds the multisampled buffers, the
 * caller draws, and Resolve copies the colour into the target framebuffer. When BindScene returns
 * false it has bound nothing, and there is nothing to resolve. BindShadow sets the viewport but
 * BindScene does not, so a caller that draws the scene after the shadows must set its own viewport
 * in between. Calls, Dispose included, need the GL context to be current.
 */
using Silk.NET.OpenGL;

namespace VornCannon.Desktop.Render3D;

/// <summary>
/// The multisampled colour and depth buffers a frame is drawn into, resolved into the caller's framebuffer at the
/// end; and the sun's depth map. Sizes follow the window.
/// </summary>
internal sealed class RenderTargets(GL gl, int samples) : IDisposable
{
    /// <summary>
    /// Zero is never a generated framebuffer name, so 0 here means that no scene buffers exist.
    /// </summary>
    private uint _frame;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    public uint ShadowFrame { get; private set; }

    public uint ShadowMap { get; private set; }

    public int Samples => samples;

    /// <summary>Binds the multisampled buffers, remade at a new size; false when drawing goes straight to the caller's framebuffer.</summary>
    public bool BindScene(int width, int height)
    {
        if (samples <= 1)
        {
            return false;
        }
        // Storage is reallocated only on a size change: repeated frames at 1280x720 reuse the
        // buffers, and the first at 1920x1080 deletes and remakes them.
        if (width != _width || height != _height || _frame == 0)
        {
            DeleteScene();
            _width = width;
            _height = height;
            _frame = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
            _color = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _color);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, _color);
            _depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depth);
            // A framebuffer is complete only if its attachments agree on sample count, so this
            // must use the same count as the colour storage.
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, _depth);
            if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            {
                throw new InvalidOperationException($"The {samples}x multisampled frame buffer is not complete.");
            }
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
        return true;
    }

    /// <summary>Resolves the multisampled colour into <paramref name="target"/>.</summary>
    public void Resolve(uint target)
    {
        // Read and draw are bound separately because a blit copies from one to the other. Needs a
        // preceding BindScene that returned true, which sets the frame and size used here.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _frame);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        // Source and destination rectangles are equal, as a multisample resolve requires. Only
        // colour is copied; depth and stencil stay behind.
        gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        // Leaves the target bound for both reading and drawing, so later drawing lands on the
        // resolved image.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    /// <summary>Binds the sun's depth map for drawing, making it on first use.</summary>
    public unsafe void BindShadow(int size)
    {
        // The texture's size is fixed by the first call.
        if (ShadowFrame == 0)
        {
            ShadowMap = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, ShadowMap);
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
            // Makes a shadow sampler return a comparison instead of a depth: with Lequal,
            // reference 0.4 against stored 0.5 gives 1, and 0.6 gives 0. Linear filtering then
            // blends neighbouring results, softening shadow edges.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
            ShadowFrame = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, ShadowFrame);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, ShadowMap, 0);
            // No colour is attached, so colour output and reads are turned off; this state belongs
            // to the framebuffer and is set once.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, ShadowFrame);
        gl.Viewport(0, 0, (uint)size, (uint)size);
    }

    public void Dispose()
    {
        DeleteScene();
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
        gl.DeleteRenderbuffer(_color);
        gl.DeleteRenderbuffer(_depth);
        // Marks the buffers as gone, so a repeated call returns early and BindScene builds new
        // ones.
        _frame = 0;
    }
}
