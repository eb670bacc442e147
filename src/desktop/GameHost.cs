using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// Runs the game in a window: takes the data folder, opens the log, the window, the save and the sound, then
/// steps the engine frame by frame until the player closes the window.
/// </summary>
internal static class GameHost
{
    public const string Title = "Vorn Cannon";

    /// <summary>The application's version text, as --version prints it.</summary>
    public static string Version =>
        typeof(GameHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "1.0.0";

    /// <summary>Runs until the window closes; returns the exit code.</summary>
    public static int Run(HostOptions options)
    {
        var data = DataFolder.Prepare(options.DataDir);
        using var instance = InstanceLock.Acquire(data);
        using var log = new FileLog(Path.Combine(data, "game.log"), Console.Error);
        Log.Info($"{Title} {Version} starting; data folder {data}");
        try
        {
            return RunInWindow(options, data);
        }
        catch (HostFailure failure)
        {
            Log.Info(failure.Message);
            throw;
        }
        catch (Exception exception)
        {
            // The log file gets the stack, the terminal one line.
            Log.Exception(exception, "Stopped");
            return 1;
        }
    }

    private static int RunInWindow(HostOptions options, string data)
    {
        // The icon is read while the window opens; that also loads the picture library the first sprites need.
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var icon = Task.Run(() => SdlWindow.ReadIcon(Path.Combine(assets, "image/app/icon.png")));
        // So is the start's work that needs no window; naming the game's assembly loads it, so its types are read too.
        // Reading the cannon readies the model reader's code; the scene reads the model again when it needs it. Each
        // brings level 1 to taking input sooner (measured together: 0.86 of the time without either).
        _ = StartAhead.Run("reading the component types and table shapes", static () =>
        {
            _ = typeof(GameEntry).Assembly;
            Vorn.StartPreparation.Run();
        });
        _ = StartAhead.Run("reading the cannon model", () => GltfLoader.Load(Path.Combine(assets, "model/cannon/cannon.glb"), "cannon"));
        // The window comes before the save, so that a machine without a display leaves the save untouched.
        using var window = SdlWindow.Open(Title, options.Size);
        using (var bitmap = icon.GetAwaiter().GetResult())
        {
            window.SetIcon(bitmap);
        }
        // The save opens on a worker while drawing and sound are set up: a new one waits on the disk to be created.
        var store = Task.Run(() => KeyValueStore.Open(Path.Combine(data, "save.db")));
        using var gl = GL.GetApi(window.GetProcAddress);
        Log.Info($"OpenGL {gl.GetStringS(StringName.Version)} on {gl.GetStringS(StringName.Renderer)}");

        var app = new AppInfo { Version = Version, DataPath = data, IsEditor = options.Editor };
        using var engine = new Engine(assets, app);
        engine.Clipboard = new SdlClipboard();
        using var renderer = new GlRenderer(gl);
        engine.Renderer = renderer;
        using var audio = SdlAudio.Open(engine.Audio);

        var pointer = new PointerRouter(engine.Input.Enqueue);
        var events = new EventPump(engine.Input, pointer);
        // Stopping from the terminal ends the game as closing the window does: quit callbacks run, the save is whole.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => Stop(signal, events));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, events));
        engine.Store = store.GetAwaiter().GetResult();
        window.StartTextInput();
        events.Pump();
        Fit(window, engine, renderer, pointer);
        GameStartup.Start(engine, options);

        var started = Stopwatch.GetTimestamp();
        Loop(window, engine, renderer, pointer, events, options.InputTrace);
        var seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
        Log.Info($"{Title} closed after {engine.Time.FrameCount} frames in {seconds:0.0} s ({engine.Time.FrameCount / Math.Max(seconds, 0.001):0} a second)");
        return 0;
    }

    private static void Loop(SdlWindow window, Engine engine, GlRenderer renderer, PointerRouter pointer, EventPump events, bool trace)
    {
        var pacer = new FramePacer();
        var displayRate = window.RefreshRate;
        var last = Stopwatch.GetTimestamp();
        while (engine.IsRunning)
        {
            events.Pump();
            if (events.QuitRequested)
            {
                engine.Quit();
            }
            if (events.TakeResized())
            {
                Fit(window, engine, renderer, pointer);
            }
            var now = Stopwatch.GetTimestamp();
            engine.Step((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
            last = now;
            if (trace)
            {
                InputTrace.Write(engine);
            }
            // A held frame draws nothing: the window keeps the picture it shows.
            if (engine.Drew)
            {
                window.Swap();
            }
            // No target means as fast as the display shows frames; swapping does not wait everywhere, so sleep.
            var rate = engine.Time.TargetFrameRate > 0 ? engine.Time.TargetFrameRate : displayRate;
            var wait = pacer.WaitFor(Stopwatch.GetTimestamp(), rate, Stopwatch.Frequency);
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait / (double)Stopwatch.Frequency));
            }
        }
    }

    private static void Stop(PosixSignalContext signal, EventPump events)
    {
        signal.Cancel = true;
        events.RequestQuit();
    }

    /// <summary>Measures the window and hands the game area to input, drawing and the engine.</summary>
    internal static void Fit(SdlWindow window, Engine engine, GlRenderer renderer, PointerRouter pointer)
    {
        var (pointWidth, _) = window.PointSize;
        var (pixelWidth, pixelHeight) = window.PixelSize;
        var density = pointWidth > 0 ? pixelWidth / (float)pointWidth : 1f;
        var area = GameArea.Fit(pixelWidth, pixelHeight, density);
        renderer.Area = area;
        renderer.WindowPixels = (pixelWidth, pixelHeight);
        pointer.Area = area;
        pointer.WindowPixelHeight = pixelHeight;
        engine.Screen.Resize(area.Width, area.Height, density, pixelWidth);
    }
}
