/*
 * Checks the renderer by its results: fills the engine's UI draw list by hand, draws it with a
 * GlRenderer into a real window, then compares single pixels or asks GL which textures still
 * exist. Quad appends vertices and indices, a UiBatch names the range of indices to draw, and
 * Pixel reads the outcome. One window, GL context and engine serve a whole test, so a batch's
 * index range must match the quads already in the list.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>Draws UI batches into a real GL window and reads the pixels back.</summary>
[Trait("Category", "RealWindow")]
public sealed unsafe class UiDrawingTests : IClassFixture<XDisplay>, IDisposable
{
    private const uint Blue = 0xFFFF9B2E; // #2E9BFF packed r | g << 8 | b << 16 | a << 24
    /// <summary>
    /// Owns the window, the GL context and the engine; the three fields below only shorten the way
    /// to them and are not disposed on their own.
    /// </summary>
    private readonly GlWindow _view;
    private readonly SdlWindow _window;
    private readonly GL _gl;
    private readonly Engine _engine;

    public UiDrawingTests(XDisplay display)
    {
        _view = new GlWindow(display, "UI drawing test", new WindowSize(800, 600));
        (_window, _gl, _engine) = (_view.Window, _view.Gl, _view.Engine);
    }

    public void Dispose() => _view.Dispose();

    [Fact]
    public void Batches_draw_over_the_scene_in_the_centred_area_with_colour_texture_clip_and_blending()
    {
        // 800 × 600 is wider than 3:4: the area is 450 × 600 from x = 175.
        var (width, height) = _window.PixelSize;
        var area = GameArea.Fit(width, height, 1f);
        Assert.Equal((175, 450), (area.X, area.Width));
        var list = _engine.Ui.DrawList;
        // One unit is one pixel of the area, counted from its bottom-left corner, so a quad at x =
        // 10 lands at window x = 175 + 10 = 185.
        var ortho = Matrix4x4.CreateOrthographicOffCenter(0, area.Width, 0, area.Height, -1, 1);
        // Nearest filtering keeps each texel a flat block, so the pixels read from it can be
        // compared exactly.
        var checker = new Texture(2, 2, "checker") { Filter = TextureFilter.Nearest };
        // Top row red, white; bottom row white, blue.
        checker.Replace(2, 2, [255, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 255, 255]);

        Quad(list, 10, 10, 100, 50, Blue);
        Quad(list, 200, 10, 100, 50, 0x80FFFFFF); // half-transparent white over the scene (black: it has no camera)
        list.Batches.Add(new UiBatch { FirstIndex = 0, IndexCount = 12, Transform = ortho });
        Quad(list, 10, 300, 200, 200, 0xFFFFFFFF);
        // Two quads of six indices each come before, so this one starts at 12.
        list.Batches.Add(new UiBatch { Texture = checker, FirstIndex = 12, IndexCount = 6, Transform = ortho });
        Quad(list, 300, 300, 100, 100, Blue);
        list.Batches.Add(new UiBatch { FirstIndex = 18, IndexCount = 6, Transform = ortho, Scissor = new RectInt(300, 300, 50, 100) });
        list.Version++;

        using var renderer = new GlRenderer(_gl) { Area = area, WindowPixels = (width, height) };
        renderer.Draw(_engine);

        Assert.Equal((0, 0, 0), Pixel(20, 300));                         // beside the area the empty scene goes on
        Assert.Equal((0, 0, 0), Pixel(175 + 400, 100));                  // the empty scene where no UI is drawn
        Assert.Equal((0x2E, 0x9B, 0xFF), Pixel(175 + 60, 35));           // solid fill
        // 0x80 is 128 of 255, so white over black gives about 128; rounding may shift it a little.
        AssertNear((128, 128, 128), Pixel(175 + 250, 35));               // straight alpha blend
        // The quad covers 10 to 210 across and 300 to 500 up, so (60, 450) lies in its upper left
        // quarter.
        Assert.Equal((255, 0, 0), Pixel(175 + 60, 450));                 // texture: top-left texel at the top-left
        Assert.Equal((0, 0, 255), Pixel(175 + 160, 350));                // and bottom-right at the bottom-right
        Assert.Equal((0x2E, 0x9B, 0xFF), Pixel(175 + 325, 350));         // inside the clip
        Assert.Equal((0, 0, 0), Pixel(175 + 375, 350));                  // clipped away
        Assert.Equal(1, renderer.Counts.FullScreenPasses);               // the scene resolved into the window, and no copy after
    }

    [Fact]
    public void An_unloaded_picture_has_its_GPU_copy_freed_after_the_next_frame_and_uploaded_anew_if_drawn_again()
    {
        var (width, height) = _window.PixelSize;
        using var renderer = new GlRenderer(_gl) { Area = GameArea.Fit(width, height, 1f), WindowPixels = (width, height) };
        var kept = new Texture(2, 2, "kept");
        var dropped = new Texture(2, 2, "dropped");
        var keptName = DrawOnce(renderer, kept);
        var droppedName = DrawOnce(renderer, dropped);
        var copies = renderer.GpuCopies;

        dropped.Unload();
        Assert.True(_gl.IsTexture(droppedName), "freed at once, not by the drawing");
        // Without this the old batch would draw the texture in the next frame and need its GPU
        // copy again.
        _engine.Ui.DrawList.Batches.Clear();
        renderer.Draw(_engine);

        Assert.False(_gl.IsTexture(droppedName));
        Assert.True(_gl.IsTexture(keptName));
        Assert.Equal(copies - 1, renderer.GpuCopies);
        // The new name is not compared with the old one, since GL may give a deleted name to a new
        // texture.
        var again = DrawOnce(renderer, dropped);
        Assert.True(_gl.IsTexture(again), "a freed name handed out again");
        Assert.Equal(copies, renderer.GpuCopies);
    }

    private uint DrawOnce(GlRenderer renderer, Texture texture)
    {
        var list = _engine.Ui.DrawList;
        // Emptied first, so that the new quad's indices start at 0 as the batch expects.
        list.Batches.Clear();
        list.Vertices.Clear();
        list.Indices.Clear();
        Quad(list, 10, 10, 100, 50, Blue);
        list.Batches.Add(new UiBatch { FirstIndex = 0, IndexCount = 6, Texture = texture, Transform = Matrix4x4.CreateOrthographicOffCenter(0, 450, 0, 600, -1, 1) });
        list.Version++;
        renderer.Draw(_engine);
        return Assert.IsType<VornCannon.Desktop.Drawing.GpuTexture>(texture.GpuCopy).Handle;
    }

    internal static void Quad(UiDrawList list, float x, float y, float w, float h, uint color)
    {
        // Indices count from the start of the shared vertex list: a second quad has first = 4 and
        // adds 4, 5, 6, 4, 6, 7.
        var first = list.Vertices.Count;
        // V runs from 1 at the bottom to 0 at the top, so the first row of a texture's data
        // appears uppermost.
        list.Vertices.Add(new UiVertex { Position = new(x, y, 0), Uv = new(0, 1), Color = color });
        list.Vertices.Add(new UiVertex { Position = new(x + w, y, 0), Uv = new(1, 1), Color = color });
        list.Vertices.Add(new UiVertex { Position = new(x + w, y + h, 0), Uv = new(1, 0), Color = color });
        list.Vertices.Add(new UiVertex { Position = new(x, y + h, 0), Uv = new(0, 0), Color = color });
        list.Indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
    }

    /// <summary>The drawn colour at window pixel (x, y), origin bottom-left.</summary>
    private (int R, int G, int B) Pixel(int x, int y)
    {
        var rgba = stackalloc byte[4];
        _gl.ReadPixels(x, y, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
        return (rgba[0], rgba[1], rgba[2]);
    }

    private static void AssertNear((int R, int G, int B) expected, (int R, int G, int B) actual)
    {
        Assert.True(Math.Abs(expected.R - actual.R) <= 2 && Math.Abs(expected.G - actual.G) <= 2 && Math.Abs(expected.B - actual.B) <= 2, $"expected about {expected}, got {actual}");
    }
}
