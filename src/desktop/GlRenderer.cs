using Silk.NET.OpenGL;
using Vorn.Engine;
using VornCannon.Desktop.Drawing;

namespace VornCannon.Desktop;

/// <summary>
/// Draws a frame into the window: the scene, resolved straight into the window's framebuffer, then the UI over it.
/// The scene fills the whole width at the game area's height; the UI lays out in the game area.
/// </summary>
internal sealed class GlRenderer : IRenderer, IDisposable
{
    private readonly GpuCache _cache;
    private readonly Render3D _world;
    private readonly UiRenderer _ui;

    public GlRenderer(GL gl)
    {
        _cache = new GpuCache(gl);
        _world = new Render3D(gl, _cache, Counts);
        _ui = new UiRenderer(gl, _cache, Counts);
    }

    /// <summary>What the last frame drew.</summary>
    public DrawCounts Counts { get; } = new();

    /// <summary>The meshes and textures that have a copy on the GPU now.</summary>
    public int GpuCopies => _cache.Count;

    /// <summary>Where the game draws, in drawable pixels.</summary>
    public GameArea Area { get; set; } = GameArea.Fit(1, 1, 1f);

    /// <summary>The whole drawable size in pixels.</summary>
    public (int Width, int Height) WindowPixels { get; set; } = (1, 1);

    public void Draw(Engine engine)
    {
        var area = Area;
        Counts.Clear();
        // Beside a game area narrower than the window the scene goes on, a wider view of the same camera; the UI
        // keeps to the area but for what reaches past it.
        var width = Math.Max(area.Width, WindowPixels.Width);
        _world.Draw(engine, DrawTarget.Window(0, area.Y, width, area.Height));
        _ui.Draw(engine.Ui.DrawList, area.X, area.Width, width, area.Y);
        // After the frame, so that what was unloaded during it could still be drawn once.
        _cache.FreeReleased();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _world.Dispose();
        _cache.Dispose();
    }
}
