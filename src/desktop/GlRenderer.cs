using Silk.NET.OpenGL;
using Vorn.Engine;
using VornCannon.Desktop.Drawing;
using Scene = VornCannon.Desktop.Drawing.Render3D;

namespace VornCannon.Desktop;

/// <summary>
/// Draws a frame into the window: the scene, then the UI over it, into a framebuffer of the window's width, which then
/// goes into the window. The scene fills the whole width; the UI lays out in the game area.
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private readonly GL _gl;
    private readonly AreaTarget _target;
    private readonly GpuCache _cache;
    private readonly Scene _scene;
    private readonly UiRenderer _ui;

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _target = new AreaTarget(gl);
        _cache = new GpuCache(gl);
        _scene = new Scene(gl, _cache, Counts);
        _ui = new UiRenderer(gl, _cache, Counts);
    }

    /// <summary>What the last frame drew.</summary>
    public DrawCounts Counts { get; } = new();

    /// <summary>Where the game draws, in drawable pixels.</summary>
    public GameArea Area { get; set; } = GameArea.Fit(1, 1, 1f);

    /// <summary>The whole drawable size in pixels.</summary>
    public (int Width, int Height) WindowPixels { get; set; } = (1, 1);

    public void Draw(Engine engine)
    {
        var gl = _gl;
        var area = Area;
        Counts.Clear();
        // Beside a game area narrower than the window the scene goes on, a wider view of the same camera; the UI
        // keeps to the area but for what reaches past it.
        var width = Math.Max(area.Width, WindowPixels.Width);
        _target.Bind(width, area.Height);
        // The scene may resolve colour only; a cleared depth keeps camera-mode UI from testing against old frames.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        _scene.Draw(engine, width, area.Height);
        _target.Bind(width, area.Height);
        _ui.Draw(engine.Ui.DrawList, area.X, area.Width, width);

        gl.Viewport(0, 0, (uint)WindowPixels.Width, (uint)WindowPixels.Height);
        _target.Present(0, area.Y);
        Counts.CoveredFrame(drawCall: false);
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _cache.Dispose();
        _target.Dispose();
    }
}
