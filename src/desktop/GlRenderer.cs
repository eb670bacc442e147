using Silk.NET.OpenGL;
using Vorn.Engine;
using VornCannon.Desktop.Drawing;
using Scene = VornCannon.Desktop.Drawing.Render3D;

namespace VornCannon.Desktop;

/// <summary>
/// Draws a frame into the window: the scene, then the UI over it, into the game area's own framebuffer, which then
/// goes into the window between the bands beside it, where the scene's sky goes on.
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private static readonly Color Bars = new(0x1B / 255f, 0x22 / 255f, 0x33 / 255f);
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
        _target.Bind(area.Width, area.Height);
        // The scene may resolve colour only; a cleared depth keeps camera-mode UI from testing against old frames.
        gl.Clear(ClearBufferMask.DepthBufferBit);
        _scene.Draw(engine, area.Width, area.Height);
        _target.Bind(area.Width, area.Height);
        _ui.Draw(engine.Ui.DrawList);

        gl.Viewport(0, 0, (uint)WindowPixels.Width, (uint)WindowPixels.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        // Beside a game area narrower than the window the scene's sky goes on; without a sky, plain bars.
        if (area.Width >= WindowPixels.Width || !_scene.DrawSkyBeside(area.X, area.Width, WindowPixels.Width))
        {
            gl.ClearColor(Bars.R, Bars.G, Bars.B, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
        _target.Present(area.X, area.Y);
        Counts.CoveredFrame(drawCall: false);
        if (area.Width < WindowPixels.Width)
        {
            _ui.DrawBeside(engine.Ui.DrawList, area.X, area.Width, WindowPixels.Width, WindowPixels.Height);
        }
    }

    public void Dispose()
    {
        _ui.Dispose();
        _scene.Dispose();
        _cache.Dispose();
        _target.Dispose();
    }
}
