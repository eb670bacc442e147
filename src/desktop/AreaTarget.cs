using Silk.NET.OpenGL;

namespace VornCannon.Desktop;

/// <summary>
/// An offscreen framebuffer the size of the game area (colour and depth). The scene and the UI draw into it with
/// their origin at (0, 0), as they expect, and <see cref="Present"/> copies it into the window at the area's place.
/// </summary>
internal sealed class AreaTarget(GL gl) : IDisposable
{
    private uint _frame;
    private uint _color;
    private uint _depth;
    private int _width;
    private int _height;

    /// <summary>Binds the framebuffer for drawing at <paramref name="width"/> × <paramref name="height"/>, remade on a new size.</summary>
    public void Bind(int width, int height)
    {
        if (width != _width || height != _height || _frame == 0)
        {
            Delete();
            _width = width;
            _height = height;
            _frame = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
            _color = Storage(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            _depth = Storage(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
            if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            {
                throw new InvalidOperationException($"The {width}x{height} game area framebuffer is not complete.");
            }
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _frame);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    private uint Storage(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)_width, (uint)_height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Copies the drawn area into the window's framebuffer at (<paramref name="x"/>, <paramref name="y"/>) and leaves that bound.</summary>
    public void Present(int x, int y)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _frame);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, _width, _height, x, y, x + _width, y + _height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    private void Delete()
    {
        if (_frame == 0)
        {
            return;
        }
        gl.DeleteFramebuffer(_frame);
        gl.DeleteRenderbuffer(_color);
        gl.DeleteRenderbuffer(_depth);
        _frame = 0;
    }

    public void Dispose() => Delete();
}
