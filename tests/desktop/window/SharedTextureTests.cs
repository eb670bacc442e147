using System.Numerics;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>A texture that every engine shares, as the plain white one is, draws in each window opened after another.</summary>
[Trait("Category", "RealWindow")]
public sealed unsafe class SharedTextureTests(XDisplay display) : IClassFixture<XDisplay>
{
    private const uint Blue = 0xFFFF9B2E; // #2E9BFF packed r | g << 8 | b << 16 | a << 24

    [Fact]
    public void The_white_texture_draws_again_in_a_window_opened_after_the_first_closed()
    {
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetEnvironmentVariable(SDL_GetEnvironment(), "DISPLAY", display.Name, true);
        var assets = Directory.CreateTempSubdirectory("vorn-shared-").FullName;
        try
        {
            using var engine = new Engine(assets);
            var list = engine.Ui.DrawList;
            UiDrawingTests.Quad(list, 10, 10, 100, 50, Blue);
            list.Batches.Add(new UiBatch { FirstIndex = 0, IndexCount = 6, Transform = Matrix4x4.CreateOrthographicOffCenter(0, 400, 0, 600, -1, 1) });
            list.Version++;
            // Its GL name from the first window's context names nothing in the second's.
            Assert.Equal((0x2E, 0x9B, 0xFF), DrawInNewWindow(engine));
            Assert.Equal((0x2E, 0x9B, 0xFF), DrawInNewWindow(engine));
        }
        finally
        {
            Directory.Delete(assets, recursive: true);
        }
    }

    // Opens a window, draws the engine's UI into it and reads the colour at (60, 35) before closing it again.
    private static (int R, int G, int B) DrawInNewWindow(Engine engine)
    {
        using var window = SdlWindow.Open("Shared texture test", new WindowSize(400, 600));
        using var gl = GL.GetApi(window.GetProcAddress);
        var (width, height) = window.PixelSize;
        using var renderer = new GlRenderer(gl) { Area = GameArea.Fit(width, height, 1f), WindowPixels = (width, height) };
        renderer.Draw(engine);
        var rgba = stackalloc byte[4];
        gl.ReadPixels(60, 35, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
        return (rgba[0], rgba[1], rgba[2]);
    }
}
