/*
 * Each test places nodes in the engine of a fresh window, draws one or more frames with Render3D
 * and judges single pixels or the draw counts. Square and Flat build their quads through Place,
 * and Dot makes a particle. Draw steps the engine once and renders to the whole window, after
 * which At projects a world point through the main camera and Pixel reads it from the framebuffer.
 * The checks compare colours by wide margins or with another pixel of the same scene, since
 * shading shifts the exact values.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using VornCannon.Desktop.Drawing;

namespace VornCannon.Desktop.Tests.Drawing;

/// <summary>Draws small scenes through the real GL renderer and reads the pixels back.</summary>
[Trait("Category", "RealWindow")]
public sealed unsafe class SceneDrawingTests : IClassFixture<XDisplay>, IDisposable
{
    /// <summary>
    /// Owns the window, the GL context and the engine that the next fields point into, so it is the
    /// one thing Dispose has to release.
    /// </summary>
    private readonly GlWindow _view;
    private readonly SdlWindow _window;
    private readonly GL _gl;
    private readonly Engine _engine;
    private readonly Camera _camera;

    public SceneDrawingTests(XDisplay display)
    {
        _view = new GlWindow(display, "Scene drawing test", new WindowSize(400, 600));
        (_window, _gl, _engine) = (_view.Window, _view.Gl, _view.Engine);
        var (width, height) = _window.PixelSize;
        // The camera projects into the engine's screen size, so this has to match the real pixels
        // or At would read the wrong place.
        _engine.Screen.Resize(width, height);
        _camera = new Node("camera", _engine).AddComponent<Camera>();
        // Blue above and green at the horizon let a test tell by the larger channel which part of
        // the sky it hit.
        _camera.Sky = new Material { SkyTop = new Color(0f, 0f, 1f), SkyHorizon = new Color(0f, 1f, 0f) };
    }

    public void Dispose() => _view.Dispose();

    [Theory]
    [InlineData(AntiAliasing.None)]
    [InlineData(AntiAliasing.EdgeBlend)]
    [InlineData(AntiAliasing.Multisample)]
    public void MeshesFaceTheCameraOnTheirOwnSideUnderTheSkyWithOutlines(AntiAliasing smoothing)
    {
        // Pitched 30 degrees down along the view, the sun lights the squares' near faces; shadows
        // are off so that they can't darken the sampled points.
        new Node("sun", _engine) { LocalEuler = new Vector3(30f, 0f, 0f) }.AddComponent<Light>().Shadows = false;
        Square("red", new Vector3(0f, 0f, 6f), 2f, new Color(1f, 0f, 0f));
        Square("green, on the right", new Vector3(2.2f, 0f, 6f), 1f, new Color(0f, 1f, 0f)).Node.AddComponent<Outline>().Color = Color.Black;

        Draw(smoothing);

        var (r, g, b) = At(new Vector3(0f, 0f, 6f));
        Assert.True(r > 120 && g < 60 && b < 60, $"red expected at the centre, got {(r, g, b)}");
        (r, g, b) = At(new Vector3(2.2f, 0f, 6f));
        Assert.True(g > 120 && r < 60, $"green expected right of centre, got {(r, g, b)}");
        (r, g, b) = At(new Vector3(2.2f + 0.5f, 0f, 6f), dx: 2);
        Assert.True(r + g + b < 120, $"a dark outline expected just outside the green square, got {(r, g, b)}");
        (r, g, b) = Pixel(_window.PixelSize.Width / 2, _window.PixelSize.Height - 2);
        Assert.True(b > g, $"the sky's top colour expected at the top, got {(r, g, b)}");
        (r, g, b) = Pixel(2, _window.PixelSize.Height / 2);
        Assert.True(g > b, $"the sky's horizon colour expected level with the camera, got {(r, g, b)}");
    }

    [Theory]
    [InlineData(AntiAliasing.None)]
    [InlineData(AntiAliasing.EdgeBlend)]
    [InlineData(AntiAliasing.Multisample)]
    public void TheViewFillsItsTargetRectangleAndLeavesTheBarsBesideIt(AntiAliasing smoothing)
    {
        var (x, y, width, height) = (80, 40, 240, 480);
        // The screen takes the rectangle's size, not the window's, so projected points are
        // relative to the rectangle and need x and y added before a pixel is read.
        _engine.Screen.Resize(width, height);
        Square("red", new Vector3(0f, 0f, 6f), 1f, new Color(1f, 0f, 0f));
        // Magenta is neither in the sky nor in the scene, so finding it exactly in the bars shows
        // that the renderer neither cleared nor drew there.
        _gl.ClearColor(1f, 0f, 1f, 1f);
        _gl.Clear(ClearBufferMask.ColorBufferBit);

        using (var render = new Render3D(_gl) { AntiAliasing = smoothing })
        {
            _engine.Step(1f / 60f);
            render.Draw(_engine, DrawTarget.Window(x, y, width, height));
        }
        _gl.Finish();

        Assert.Equal(GLEnum.NoError, _gl.GetError());
        // Points (40, 300) and (200, 20) lie in the left bar and the one below.
        Assert.Equal((255, 0, 255), Pixel(x / 2, 300));
        Assert.Equal((255, 0, 255), Pixel(200, y / 2));
        var centre = _camera.WorldToScreenPoint(new Vector3(0f, 0f, 6f));
        var (r, g, b) = Pixel(x + (int)centre.X, y + (int)centre.Y);
        Assert.True(r > 120 && g < 60 && b < 60, $"red expected at the area's centre, got {(r, g, b)}");
        Span<int> viewport = stackalloc int[4];
        _gl.GetInteger(GetPName.Viewport, viewport);
        // The off-screen work of a smoothing mode must not leave its own viewport behind.
        Assert.Equal([x, y, width, height], viewport.ToArray());
    }

    [Fact]
    public void ACameraOverEarlierOnesKeepsTheirPixelsWhereItDrawsNothing()
    {
        Square("red", new Vector3(0f, 0f, 6f), 2f, new Color(1f, 0f, 0f));
        // From 100 units up, looking level, this camera has the square far outside its view, so
        // anything it changes at the centre is its own background.
        var overlay = new Node("overlay", _engine) { LocalPosition = new Vector3(0f, 100f, 0f) }.AddComponent<Camera>();
        overlay.Depth = 1;
        overlay.ClearsColor = false;
        // A white sky would raise green and blue at the centre, so the check for red fails if this
        // camera paints its background.
        overlay.Sky = new Material { SkyTop = Color.White, SkyHorizon = Color.White };

        Draw(AntiAliasing.None);

        var (r, g, b) = At(new Vector3(0f, 0f, 6f));
        Assert.True(r > 120 && g < 60 && b < 60, $"the first camera's red expected, got {(r, g, b)}");
    }

    [Fact]
    public void TheSunCastsAShadowOnTheFloorBelowABlocker()
    {
        _camera.Node.Position = new Vector3(0f, 4f, 0f);
        _camera.Node.Euler = new Vector3(40f, 0f, 0f);
        // At 90 degrees the light falls straight down, so the shadow lies at the blocker's own x
        // and z. This light keeps its default shadow setting.
        new Node("sun", _engine) { LocalEuler = new Vector3(90f, 0f, 0f) }.AddComponent<Light>();
        Flat("floor", new Vector3(0f, -1f, 8f), 20f);
        Flat("blocker", new Vector3(1.5f, 1f, 7f), 1.2f);

        Draw(AntiAliasing.None);

        // The line from the camera at height 4 to this point passes the blocker's height at z =
        // 4.2, short of its near edge at 6.4, so the floor is seen and not the blocker. The lit
        // point mirrors it in x, which leaves the shadow as the difference between them.
        var shadow = Brightness(At(new Vector3(1.5f, -1f, 7f)));
        var lit = Brightness(At(new Vector3(-1.5f, -1f, 7f)));
        Assert.True(shadow < lit * 0.75f, $"shadowed floor {shadow} should be darker than lit floor {lit}");
    }

    // Stripes two texels wide, red and blue, seen from so far that five texels fall on a pixel: the smaller levels
    // blend them to purple, where the full image alone would show one stripe or the other, and a chain the driver
    // found short would show black.
    [Fact]
    public void AMipmappedPictureFarAwayIsSampledFromItsBlendedLevels()
    {
        var stripes = new Vorn.Engine.Texture(64, 64) { Mipmaps = true, Repeat = true };
        for (var x = 0; x < 64; x++)
        {
            for (var y = 0; y < 64; y++)
            {
                stripes.SetPixel(x, y, x / 2 % 2 == 0 ? new Color(1f, 0f, 0f) : new Color(0f, 0f, 1f));
            }
        }
        stripes.Apply();
        var square = Square("striped", new Vector3(0f, 0f, 40f), 1f, Color.White);
        // Place sets no texture coordinates, so they are given here in its corner order, one copy
        // of the picture across the square. The mesh was already marked changed once and has to be
        // marked again.
        square.Mesh!.Uvs = [new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f)];
        square.Mesh.MarkChanged();
        square.Material!.Texture = stripes;

        Draw(AntiAliasing.None);

        var (r, g, b) = At(new Vector3(0.1f, 0.1f, 40f));
        // Requiring both channels above 40 rules out black, and the limit on their difference
        // rules out a single stripe: with red at 100, blue must lie between 51 and 149.
        Assert.True(r > 40 && b > 40 && Math.Abs(r - b) < r / 2, $"an even purple expected, got {(r, g, b)}");
    }

    // A particle clear of a wall is drawn whole; one sunk into it fades toward it, the wall showing through, instead of
    // being cut off by it. Both read the copy of the depth, which multisampling makes by resolving its samples.
    [Theory]
    [InlineData(AntiAliasing.None)]
    [InlineData(AntiAliasing.EdgeBlend)]
    [InlineData(AntiAliasing.Multisample)]
    public void AParticleFadesWhereItSinksIntoASurfaceAndIsWholeClearOfIt(AntiAliasing smoothing)
    {
        new Node("sun", _engine) { LocalEuler = new Vector3(30f, 0f, 0f) }.AddComponent<Light>().Shadows = false;
        Square("wall", new Vector3(0f, 0f, 10f), 20f, Color.White);
        Dot(new Vector3(-1.5f, 0f, 6f));
        // The centre is 0.8 behind the wall, less than the dot's radius of 1. A flat dot cut off
        // by the wall's depth would not show at all.
        Dot(new Vector3(1.5f, 0f, 10.8f));

        Draw(smoothing);

        // High enough to miss both dots, this gives the bare wall's colour. White has green and
        // the dots have none, so the green left at a point measures how much wall shows through:
        // with 200 here, the clear dot must stay below 30 and the sunk one between 80 and 190.
        var wall = At(new Vector3(0f, 2.5f, 10f));
        var clear = At(new Vector3(-1.5f, 0f, 6f));
        var sunk = At(new Vector3(1.5f, 0f, 10f));
        Assert.True(clear.R > 200 && clear.G < wall.G * 0.15f, $"a whole red dot expected clear of the wall {wall}, got {clear}");
        Assert.True(sunk.G > wall.G * 0.4f && sunk.G < wall.G * 0.95f && sunk.R > sunk.G, $"a faint red dot expected on the wall {wall}, got {sunk}");
    }

    [Fact]
    public void EveryPassCountsTheTrianglesItDraws()
    {
        new Node("sun", _engine) { LocalEuler = new Vector3(30f, 0f, 0f) }.AddComponent<Light>();
        var left = Square("left", new Vector3(-1f, 0f, 6f), 1f, new Color(1f, 0f, 0f));
        left.Node.AddComponent<Outline>();
        var right = Square("right", new Vector3(1f, 0f, 6f), 1f, new Color(1f, 0f, 0f));
        // Square gives each call its own mesh and material; sharing the same objects is what lets
        // the two go into one instanced draw.
        right.Mesh = left.Mesh;
        right.Material = left.Material;
        // Its two triangles would show up in the body count if it were not culled. It casts no
        // shadow because a caster out of view could still count in the shadow pass.
        Square("behind the camera", new Vector3(0f, 0f, -6f), 1f, new Color(0f, 1f, 0f)).CastShadows = false;

        using var render = new Render3D(_gl) { AntiAliasing = AntiAliasing.EdgeBlend };
        var (width, height) = _window.PixelSize;
        _engine.Step(1f / 60f);
        // The first frame also prepares the effect programs.
        render.Draw(_engine, DrawTarget.Window(0, 0, width, height));
        render.Counts.Clear();
        render.Draw(_engine, DrawTarget.Window(0, 0, width, height));
        var counts = render.Counts;

        // Two squares of one mesh in one instanced draw for each of the map and the view, one outline; the sky and
        // the smoothing pass cover the frame.
        Assert.Equal((4L, 4L, 2L, 0L), (counts.TrianglesOf(DrawPass.Shadow), counts.TrianglesOf(DrawPass.Body), counts.TrianglesOf(DrawPass.Outline), counts.TrianglesOf(DrawPass.Effects)));
        // Three draws of meshes and the two full-screen passes make the five calls.
        Assert.Equal((5, 2), (counts.DrawCalls, counts.FullScreenPasses));
    }

    [Fact]
    public void ASpriteAtASlantShowsItsSolidHalfAndLeavesTheSceneBehindItsClearHalfAsItWas()
    {
        new Node("sun", _engine) { LocalEuler = new Vector3(30f, 0f, 0f) }.AddComponent<Light>().Shadows = false;
        Square("red wall", new Vector3(0f, 0f, 9f), 8f, new Color(1f, 0f, 0f));
        var picture = new Vorn.Engine.Texture(2, 1) { Filter = TextureFilter.Nearest };
        // One texel is solid and one clear, and nearest filtering keeps a sharp border between
        // them. At one pixel per unit the sprite is 2 wide, so the middles of its halves are at
        // local x -0.5 and 0.5.
        picture.SetPixel(0, 0, Color.White);
        picture.SetPixel(1, 0, Color.Clear);
        var node = new Node("sprite", _engine) { LocalPosition = new Vector3(0f, 0f, 6f), LocalEuler = new Vector3(0f, 60f, 0f) };
        var sprite = node.AddComponent<SpriteRenderer>();
        sprite.PixelsPerUnit = 1f;
        sprite.Color = new Color(0f, 0f, 1f);
        var solid = Vector3.Transform(new Vector3(-0.5f, 0f, 0f), node.LocalToWorld);
        var clear = Vector3.Transform(new Vector3(0.5f, 0f, 0f), node.LocalToWorld);

        // Drawn before the sprite has a picture, to record the wall at the very pixel the clear
        // half will cover.
        Draw(AntiAliasing.None);
        var wall = At(clear);
        sprite.Sprite = new Sprite(picture);
        Draw(AntiAliasing.None);

        var (r, g, b) = At(solid);
        Assert.True(b > 120 && r < 60, $"the blue-tinted solid half expected, got {(r, g, b)}");
        var behind = At(clear);
        // Allows a total of 6 over the three channels for rounding; a tint or a hole in the wall
        // would exceed it.
        Assert.True(Math.Abs(behind.R - wall.R) + Math.Abs(behind.G - wall.G) + Math.Abs(behind.B - wall.B) <= 6,
            $"the wall {wall} expected unchanged behind the clear half, got {behind}");
    }

    private void Draw(AntiAliasing smoothing)
    {
        // A new renderer for each call, so nothing it holds passes from one frame to the next, and
        // the picture outlives it in the framebuffer.
        using var render = new Render3D(_gl) { AntiAliasing = smoothing };
        var (width, height) = _window.PixelSize;
        _engine.Step(1f / 60f);
        render.Draw(_engine, DrawTarget.Window(0, 0, width, height));
        _gl.Finish();
    }

    // One red round particle, 2 units across, that stays where it is born.
    private void Dot(Vector3 at)
    {
        var red = new Color(1f, 0f, 0f);
        var dot = new Node("dot", _engine) { LocalPosition = at }.AddComponent<ParticleEmitter>();
        // No speed keeps the particle in place, and a life of 10 seconds outlasts the single step
        // of a sixtieth.
        dot.Material = new Material { Blend = BlendMode.Transparent };
        (dot.Burst, dot.SpeedMin, dot.SpeedMax, dot.SizeMin, dot.SizeMax, dot.LifeMin, dot.LifeMax) = (1, 0f, 0f, 2f, 2f, 10f, 10f);
        (dot.ColorA, dot.ColorB, dot.EndTint) = (red, red, Color.White);
        // Restarts the emitter so that its one burst is made with the values set above.
        dot.Stop(clear: true);
        dot.Play();
    }

    private MeshRenderer Square(string name, Vector3 at, float size, Color color)
    {
        var h = size / 2f;
        return Place(name, at, [new(-h, -h, 0f), new(-h, h, 0f), new(h, h, 0f), new(h, -h, 0f)], -Vector3.UnitZ, color);
    }

    private MeshRenderer Flat(string name, Vector3 at, float size)
    {
        var h = size / 2f;
        return Place(name, at, [new(-h, 0f, -h), new(-h, 0f, h), new(h, 0f, h), new(h, 0f, -h)], Vector3.UnitY, Color.White);
    }

    /// <summary>
    /// Corners go round the square clockwise as seen from the side the normal points to, and the
    /// triangles 0-1-2 and 0-2-3 share a diagonal. Reversing the order would turn the face away
    /// from its normal.
    /// </summary>
    private MeshRenderer Place(string name, Vector3 at, Vector3[] corners, Vector3 normal, Color color)
    {
        var mesh = new Mesh { Name = name, Positions = corners, Normals = [normal, normal, normal, normal], SubMeshes = [[0, 1, 2, 0, 2, 3]] };
        mesh.MarkChanged();
        var renderer = new Node(name, _engine) { LocalPosition = at }.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material { Color = color, Gloss = 0f };
        return renderer;
    }

    /// <summary>
    /// Works only for a view that fills the window from its corner. The shift dx is in pixels, so
    /// it stays the same at any depth.
    /// </summary>
    private (int R, int G, int B) At(Vector3 world, int dx = 0)
    {
        var screen = _camera.WorldToScreenPoint(world);
        return Pixel((int)screen.X + dx, (int)screen.Y);
    }

    private (int R, int G, int B) Pixel(int x, int y)
    {
        // One RGBA pixel fills exactly four bytes; alpha is read but dropped.
        var rgba = stackalloc byte[4];
        _gl.ReadPixels(x, y, 1, 1, PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
        return (rgba[0], rgba[1], rgba[2]);
    }

    private static float Brightness((int R, int G, int B) c) => c.R + c.G + c.B;
}
