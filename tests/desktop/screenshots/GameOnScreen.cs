using System.Numerics;
using Silk.NET.OpenGL;
using Vorn;
using VornCannon.Desktop.Tests.Host;
using static SDL.SDL3;

namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// The whole game in this process, in a real window (450 × 975 unless told otherwise) drawn by the GL renderer, on a
/// fresh in-memory save, in English. The test steps it at 60 frames a second without drawing and draws only the
/// frames it takes a picture of.
/// </summary>
internal sealed unsafe class GameOnScreen : IPlayWorld, IDisposable
{
    public const int Width = 450;
    public const int Height = 975;

    private readonly SdlWindow _window;
    private readonly GL _gl;
    private readonly GlRenderer _renderer;
    private readonly string _data = Directory.CreateTempSubdirectory("vorn-shots-").FullName;

    private readonly int _width;
    private readonly int _height;

    public GameOnScreen(XDisplay display, bool debug = false, int width = Width, int height = Height)
    {
        (_width, _height) = (width, height);
        SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL_SetEnvironmentVariable(SDL_GetEnvironment(), "DISPLAY", display.Name, true);
        // The saved progress is kept for the process: a new game must read its own store.
        FrameworkRig.ShutDown();
        _window = SdlWindow.Open("Pictures", new WindowSize(width, height));
        _gl = GL.GetApi(_window.GetProcAddress);
        Engine = new Engine(Repository.Assets, new AppInfo { DataPath = _data }) { Store = KeyValueStore.InMemory() };
        // The device clock follows the frames: the click guard then measures the time the test lets pass, not how
        // fast this machine steps them.
        Engine.Time.Clock = new SteppedClock(Engine, EngineRig.ClockStart);
        Assert.Equal((width, height), _window.PixelSize);
        // As the program does: the game gets the area of the design's shape, a wide window bands beside it.
        Area = GameArea.Fit(width, height, 1f);
        _renderer = new GlRenderer(_gl) { Area = Area, WindowPixels = (width, height) };
        Engine.Screen.Resize(Area.Width, Area.Height, 1f, width);
        GameStartup.Start(Engine, new HostOptions { Language = "US", Debug = debug });
        RunUntil(() => vorn.bInitComplete && prefab_cannon.instance is not null);
    }

    public Engine Engine { get; }

    /// <summary>The meshes and textures the renderer keeps on the GPU now.</summary>
    public int GpuCopies => _renderer.GpuCopies;

    /// <summary>Where in the window the game draws (pixels, origin bottom-left): all of it but for a wide window's bands.</summary>
    public GameArea Area { get; }

    /// <summary>The folder the pictures go to: artifacts/ at the repository root.</summary>
    public static string Folder { get; } = Repository.Artifacts;

    /// <summary>Runs after every frame, to watch the game from outside (the moment pictures).</summary>
    public Action? AfterFrame { get; set; }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(1f / 60f);
            AfterFrame?.Invoke();
        }
    }

    public void Wait(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Presses, drags by <paramref name="drag"/> pixels (origin bottom-left) over a few frames and releases, a frame each.</summary>
    public void Drag(Vector2 from, Vector2 drag, int steps = 6)
    {
        Input(InputEvent.Move(from));
        Input(InputEvent.Down(from));
        for (var i = 1; i <= steps; i++)
        {
            Input(InputEvent.Move(from + (drag * i / steps)));
        }
        Input(InputEvent.Up(from + drag));
    }

    private void Input(InputEvent input)
    {
        Engine.Input.Enqueue(input);
        Frame();
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Frame();
        }
        Assert.True(condition(), "not reached in " + maxFrames + " frames");
    }

    /// <summary>Shows a window and runs frames until it is open and has faded and grown in.</summary>
    public WindowLogic Open(string name, object? userData = null)
    {
        vorn.window.ShowWindow(name, userData, false);
        return Shown(name);
    }

    /// <summary>Runs frames until the window is open and has faded and grown in, and then until its content is in.</summary>
    public WindowLogic Shown(string name)
    {
        RunUntil(() => vorn.window.GetShowWindow(name) is { } form && Settled(form.Handle));
        // Cards and cells slide in over a further half second; the clock is the test's own, so this is no race.
        Frame(30);
        return (WindowLogic)vorn.window.GetShowWindow(name)!.Logic!;
    }

    /// <summary>Hides a window and runs frames until it has faded out and closed.</summary>
    public void Close(string name)
    {
        vorn.window.HideWindow(name);
        RunUntil(() => vorn.window.GetShowWindow(name) is null);
    }

    /// <summary>Closes every window the game shows and lets the closing finish.</summary>
    public void CloseAll()
    {
        var names = vorn.config.dData!.TbWindow.DataList.Select(r => r.id!).ToList();
        foreach (var name in names)
        {
            vorn.window.HideWindow(name);
        }
        RunUntil(() => names.All(n => vorn.window.GetShowWindow(n) is null));
    }

    /// <summary>All floors of the level have arrived and the cannon stands on its own.</summary>
    public static bool LevelArrived() =>
        prefab_map.instance is { } map && map.Node.GetComponentsInChildren<prefab_floor>().Count == map.table?.sub && prefab_cannon.instance is { bMoveing: false };

    private static bool Settled(Node window) =>
        (window.GetComponent<CanvasGroup>()?.Alpha ?? 1f) >= 0.999f && Vector3.Distance(window.LocalScale, Vector3.One) < 0.001f;

    /// <summary>Draws the current frame without reading it back.</summary>
    public void Draw() => _renderer.Draw(Engine);

    /// <summary>Draws the current frame and reads it back, top row first.</summary>
    public SKBitmap Picture()
    {
        _renderer.Draw(Engine);
        _gl.Finish();
        var bitmap = new SKBitmap(new SKImageInfo(_width, _height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        var pixels = (byte*)bitmap.GetPixels();
        _gl.ReadPixels(0, 0, (uint)_width, (uint)_height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // GL's rows start at the bottom.
        var row = _width * 4;
        var swap = new byte[row];
        for (var y = 0; y < _height / 2; y++)
        {
            var top = new Span<byte>(pixels + (y * row), row);
            var bottom = new Span<byte>(pixels + ((_height - 1 - y) * row), row);
            top.CopyTo(swap);
            bottom.CopyTo(top);
            swap.CopyTo(bottom);
        }
        return bitmap;
    }

    /// <summary>Moves the pointer over the middle of a UI node, presses and releases it.</summary>
    public void Click(Node node)
    {
        var at = EngineRig.CenterOf(Engine, node);
        foreach (var input in new[] { InputEvent.Move(at), InputEvent.Down(at), InputEvent.Up(at) })
        {
            Input(input);
        }
    }

    public void Dispose()
    {
        FrameworkRig.ShutDown();
        Engine.Dispose();
        _renderer.Dispose();
        _gl.Dispose();
        _window.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
