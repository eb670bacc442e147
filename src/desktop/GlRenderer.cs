using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// Draws a frame into the window: bars beside the game area, then the game area itself (the scene, then the UI
/// over it), all on the default framebuffer.
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private static readonly Color Bars = new(0x1B / 255f, 0x22 / 255f, 0x33 / 255f);
    private static readonly Color Sky = new(0x3F / 255f, 0xA9 / 255f, 0xF5 / 255f);
    private readonly GL _gl;
    private readonly UiRenderer _ui;

    public GlRenderer(GL gl, bool multisampled)
    {
        _gl = gl;
        _ui = new UiRenderer(gl);
        if (multisampled)
        {
            gl.Enable(EnableCap.Multisample);
        }
    }

    /// <summary>Where the game draws, in drawable pixels.</summary>
    public GameArea Area { get; set; } = GameArea.Fit(1, 1, 1f);

    /// <summary>The whole drawable size in pixels.</summary>
    public (int Width, int Height) WindowPixels { get; set; } = (1, 1);

    public void Draw(Engine engine)
    {
        var gl = _gl;
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.Viewport(0, 0, (uint)WindowPixels.Width, (uint)WindowPixels.Height);
        Clear(Bars, ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);

        var area = Area;
        if (area.Width != WindowPixels.Width || area.Height != WindowPixels.Height)
        {
            gl.Enable(EnableCap.ScissorTest);
            gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        }
        Clear(Sky, ClearBufferMask.ColorBufferBit);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(area.X, area.Y, (uint)area.Width, (uint)area.Height);

        _ui.Draw(engine.Ui.DrawList, area.X, area.Y);
    }

    private void Clear(Color color, ClearBufferMask what)
    {
        _gl.ClearColor(color.R, color.G, color.B, 1f);
        _gl.Clear(what);
    }

    public void Dispose() => _ui.Dispose();
}
