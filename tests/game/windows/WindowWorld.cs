using System.Numerics;
using System.Reflection;
using System.Text.Json.Nodes;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

/// <summary>
/// The game over a host that has rewarded videos and interstitials ready: the test ends each ad with
/// <see cref="VideoEnds"/>. Clicks go through the pointer, at the middle of a node on screen.
/// </summary>
internal sealed class WindowWorld : IDisposable
{
    public WindowWorld(KeyValueStore? store = null)
    {
        ForgetProgress();
        HostActivity.instance = Host;
        World = new GameWorld(store);
        // The device clock follows the stepped frames, so the click guard sees the time the test lets pass.
        Engine.Time.Clock = new SteppedClock(Engine, DateTime.UtcNow);
    }

    public GameWorld World { get; }

    public TestHost Host { get; } = new();

    public Engine Engine => World.Engine;

    /// <summary>The script of an open window, or null.</summary>
    public static T? Open<T>(string name)
        where T : WindowLogic => vorn.window.GetShowWindow(name)?.Logic as T;

    public static bool IsOpen(string name) => vorn.window.GetShowWindow(name) is not null;

    /// <summary>Runs frames until the window is open and its fade-in is over, so that its controls take clicks.</summary>
    public T WaitOpen<T>(string name)
        where T : WindowLogic
    {
        World.RunUntil(() => IsOpen(name), 600);
        World.Wait(0.4f);
        return Open<T>(name)!;
    }

    /// <summary>Presses and releases the pointer over the middle of the node.</summary>
    public void Click(Node node)
    {
        var at = ScreenCenter(node);
        World.PointerTo(at);
        World.Frame();
        Engine.Input.Enqueue(InputEvent.Down(at));
        World.Frame();
        Engine.Input.Enqueue(InputEvent.Up(at));
        World.Frame();
    }

    /// <summary>Clicks a node below the window's node: the first node of the path is looked for at any depth.</summary>
    public void Click(WindowLogic window, string path) => Click(Find(window, path));

    public static Node Find(WindowLogic window, string path)
    {
        var parts = path.Split('/', 2);
        var first = window.Node.FindDeep(parts[0]);
        var node = parts.Length == 1 ? first : first?.Find(parts[1]);
        return node ?? throw new InvalidOperationException("no node " + path);
    }

    /// <summary>The host's answer to the ad that is showing.</summary>
    public static void VideoEnds(bool success) => ModuleEntry.GetModuleInternal<AdsCommon>().onVideoCompleted(success);

    public Vector2 ScreenCenter(Node node)
    {
        Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        if (UiSpace.RootCanvasOf(node) is { Mode: CanvasMode.Camera } root && UiSpace.CameraOf(root) is { } camera)
        {
            var screen = camera.WorldToScreenPoint(centre);
            return new Vector2(screen.X, screen.Y);
        }
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>Ends this run; the store is kept, so a new world over it is a restart.</summary>
    public void Dispose()
    {
        World.Dispose();
        HostActivity.instance = null;
        ForgetProgress();
    }

    // The saved record is read once per process and windows still read it while the framework shuts down, so it is
    // dropped without being read: the next world reads its own store, as a restarted game does.
    internal static void ForgetProgress() =>
        typeof(config_base<config_level>).GetField("_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
}

/// <summary>A wall clock that moves with the engine's unscaled time.</summary>
internal sealed class SteppedClock(Engine engine, DateTime start) : IClock
{
    private readonly double _origin = engine.Time.UnscaledTime;

    public DateTime UtcNow => start.AddSeconds(engine.Time.UnscaledTime - _origin);

    public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
}

/// <summary>A host whose ads are always ready; it records the functions called.</summary>
internal sealed class TestHost : IHostActivity
{
    public List<string> Calls { get; } = [];

    /// <summary>How many calls so far mention the text (a function or an analytics id).</summary>
    public int Count(string text) => Calls.Count(c => c.Contains(text, StringComparison.Ordinal));

    public string CallFunction_String(string content)
    {
        var func = (string)JsonNode.Parse(content)!["func"]!;
        Calls.Add(content);
        return func switch
        {
            "GetAppName" => """["VornCannon"]""",
            "IsVideoReady" or "IsFullscreenReady" => "[true]",
            _ => "[]",
        };
    }

    public bool IsExitPostFuc(string helper, string sFuncName) => false;

    public void ExitApp()
    {
    }

    public void ExitGame()
    {
    }
}
