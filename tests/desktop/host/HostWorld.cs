using System.Numerics;
using Vorn;
using Vorn.Engine;
using VornCannon.Desktop.Host;

namespace VornCannon.Desktop.Tests.Host;

/// <summary>
/// A headless engine over the shipped assets with the desktop host behind the bridge and the framework started; the
/// engine log is recorded. Disposing ends the framework and leaves the process as it found it.
/// </summary>
internal sealed class HostWorld : IDisposable
{
    private readonly List<string> _lines = [];

    public HostWorld(HostOptions? options = null, Action? beforeStart = null)
    {
        Engine = new Engine(AssetsRoot()) { Store = KeyValueStore.InMemory() };
        Engine.Screen.Resize(450, 975);
        Log.Received += Record;
        options ??= new HostOptions();
        Engine.App.IsEditor = options.Editor;
        Host = DesktopHost.Attach(Engine, options);
        beforeStart?.Invoke();
        vorn.Init(() => { });
        for (var i = 0; i < 20 && !vorn.bInitComplete; i++)
        {
            Frame();
        }
        Assert.True(vorn.bInitComplete, "start-up did not complete");
    }

    public Engine Engine { get; }

    public DesktopHost Host { get; }

    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public void Frame(int count = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>Presses and releases the pointer at a screen point, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Down(at));
        Frame();
        Engine.Input.Enqueue(InputEvent.Up(at));
        Frame();
    }

    /// <summary>The screen point of a UI node's centre.</summary>
    public Vector2 CenterOf(Node node)
    {
        Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) / 2f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>Ends the framework and lets go of the host, leaving the process as a fresh start finds it.</summary>
    internal static void EndFramework()
    {
        if (vorn.instance is { } manager)
        {
            manager.bExiting = true;
            manager.ClearModuleAndData();
            manager.Shutdown();
        }
        ModuleEntry.Shutdown();
        vorn.bInitComplete = false;
        vorn.ClearAllModule();
        HostActivity.instance = null;
    }

    public void Dispose()
    {
        EndFramework();
        Log.Received -= Record;
        Engine.Dispose();
    }

    internal static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "config", "table")))
            {
                return assets;
            }
        }
        throw new DirectoryNotFoundException("assets");
    }

    private void Record(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Add(entry.Message);
        }
    }
}
