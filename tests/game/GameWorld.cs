using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>
/// The game's start scene on a headless engine over the shipped assets, with an in-memory store, stepped at 60
/// frames a second. Disposing shuts the framework down and keeps the store, so a second world over it is a restart.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public GameWorld(KeyValueStore? store = null)
    {
        Store = store ?? KeyValueStore.InMemory();
        Engine = new Engine(AssetsRoot()) { Store = Store };
        Engine.Screen.Resize(450, 975);
        Log.Received += OnLine;
        GameEntry.Start(Engine);
        RunUntil(() => vorn.bInitComplete, 600);
    }

    public Engine Engine { get; }

    public KeyValueStore Store { get; }

    /// <summary>Warnings and errors logged so far.</summary>
    public IEnumerable<string> Problems => _lines.Where(static l => l.Level >= LogLevel.Warning).Select(static l => l.Message);

    /// <summary>Fails with every warning and error logged, when there are any.</summary>
    public void AssertClean()
    {
        var problems = Problems.ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(8)));
    }

    public static string AssetsRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "prefab", "floor")))
            {
                return assets;
            }
        }
        throw new DirectoryNotFoundException("assets/prefab/floor");
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(1f / 60f);
        }
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            Frame();
        }
        Assert.Fail("condition not reached in " + maxFrames + " frames; problems: " + string.Join(" | ", Problems.Take(5)));
    }

    /// <summary>Runs frames for a number of seconds.</summary>
    public void Wait(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Moves the pointer to a screen point (pixels, origin bottom-left).</summary>
    public void PointerTo(Vector2 at) => Engine.Input.Enqueue(InputEvent.Move(at));

    /// <summary>Presses, drags by <paramref name="drag"/> pixels over a few frames and releases the pointer.</summary>
    public void Drag(Vector2 from, Vector2 drag, int steps = 6)
    {
        PointerTo(from);
        Frame();
        Engine.Input.Enqueue(InputEvent.Down(from));
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            PointerTo(from + (drag * i / steps));
            Frame();
        }
        Engine.Input.Enqueue(InputEvent.Up(from + drag));
        Frame();
    }

    private void OnLine(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Add(entry);
        }
    }

    public void Dispose()
    {
        if (vorn.instance is { } manager)
        {
            manager.bExiting = true;
            manager.ClearModuleAndData();
            manager.Shutdown();
        }
        ModuleEntry.Shutdown();
        vorn.ClearAllModule();
        Log.Received -= OnLine;
        vorn.bInitComplete = false;
        Engine.Store = null;
        Engine.Dispose();
    }
}
