using System.Numerics;

using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// A headless engine for tests: no renderer and no sound device, so nothing draws or plays; input is queued by the
/// test, frames are stepped by it, and the engine log is recorded. Unless given an assets folder it makes a temporary
/// one and deletes it when disposed. The hosts of each test project stand on this one.
/// </summary>
public class EngineRig : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly bool _ownsAssets;
    private readonly bool _keepStore;

    /// <summary>
    /// Where every test's device clock starts unless the test sets its own: a fixed noon, so rules of the day (a new
    /// day, login days, time away) never depend on when the tests run.
    /// </summary>
    public static readonly DateTime ClockStart = new(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    public EngineRig(EngineSetup? setup = null)
    {
        setup ??= new EngineSetup();
        _ownsAssets = setup.Assets is null;
        _keepStore = setup.KeepStore;
        Assets = setup.Assets ?? Directory.CreateTempSubdirectory("vorn-test-").FullName;
        setup.Prepare?.Invoke(Assets);
        Engine = new Engine(Assets, setup.App) { Store = setup.Store };
        Engine.Time.Clock = setup.Clock ?? new SteppedClock(Engine, ClockStart);
        if (setup.Screen is { } screen)
        {
            Engine.Screen.Resize(screen.Width, screen.Height);
        }
    }

    public Engine Engine { get; }

    public string Assets { get; }

    /// <summary>Moves the hand-moved device clock on by each frame's time, so the device clock sees the time the test lets pass.</summary>
    public bool ClockFollowsFrames { get; set; }

    /// <summary>How many frames <see cref="RunUntil"/> waits when the caller names no bound.</summary>
    public int WaitFrames { get; init; } = 300;

    /// <summary>Log lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries => _log.Entries;

    public bool Logged(LogLevel level, string text) => _log.Logged(level, text);

    public bool LoggedContaining(string text) => _log.LoggedContaining(text);

    public void ClearLines() => _log.Clear();

    public void Frame(int count = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            if (ClockFollowsFrames)
            {
                ((ManualClock)Engine.Time.Clock).Advance(TimeSpan.FromSeconds(seconds));
            }
            Engine.Step(seconds);
        }
    }

    /// <summary>Runs frames of a sixtieth of a second covering this many seconds.</summary>
    public void Wait(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Runs frames until the condition holds, at most <paramref name="maxFrames"/>; says whether it does.</summary>
    public bool FramesUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Frame();
        }
        return condition();
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/> (<see cref="WaitFrames"/> by default).</summary>
    public void RunUntil(Func<bool> condition, int? maxFrames = null)
    {
        var bound = maxFrames ?? WaitFrames;
        if (!FramesUntil(condition, bound))
        {
            throw new RigException($"condition not reached in {bound} frames");
        }
    }

    /// <summary>Queues a press at a screen point (pixels, origin bottom-left) and runs a frame.</summary>
    public void Press(Vector2 at) => Queue(InputEvent.Down(at));

    /// <summary>Queues a pointer move and runs a frame.</summary>
    public void MoveTo(Vector2 at) => Queue(InputEvent.Move(at));

    /// <summary>Queues a release and runs a frame.</summary>
    public void Release(Vector2 at) => Queue(InputEvent.Up(at));

    /// <summary>A press and a release at a screen point, a frame each.</summary>
    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses, moves in steps to the end point and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        }
        Release(to);
    }

    /// <summary>A UI node under the parent, centred on its anchor at a position and size (100 × 100 by default).</summary>
    public Node AddUi(Node parent, string name, Vector2? position = null, Vector2? size = null)
    {
        var node = new Node(name, Engine);
        node.SetParent(parent, keepWorldPose: false);
        var rect = node.AddComponent<UiRect>();
        rect.AnchoredPosition = position ?? Vector2.Zero;
        rect.SizeDelta = size ?? new Vector2(100f);
        return node;
    }

    /// <summary>The screen point of a UI node's centre after a layout pass, through its camera on a camera canvas.</summary>
    public Vector2 CenterOf(Node node) => CenterOf(Engine, node);

    /// <summary>The screen point of a UI node's centre in <paramref name="engine"/>, as <see cref="CenterOf(Node)"/>.</summary>
    public static Vector2 CenterOf(Engine engine, Node node)
    {
        engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        if (UiSpace.RootCanvasOf(node) is { Mode: CanvasMode.Camera } root && UiSpace.CameraOf(root) is { } camera)
        {
            centre = camera.WorldToScreenPoint(centre);
        }
        return new Vector2(centre.X, centre.Y);
    }

    public void WriteAsset(string path, string text) => File.WriteAllText(AssetFile(path), text);

    public void WriteAsset(string path, byte[] bytes) => File.WriteAllBytes(AssetFile(path), bytes);

    /// <summary>Copies these folders of the shipped assets into <paramref name="to"/>.</summary>
    public static void CopyShipped(string to, params string[] folders)
    {
        var shipped = Repository.Assets;
        foreach (var folder in folders)
        {
            var from = Path.Combine(shipped, folder);
            if (!Directory.Exists(from))
            {
                continue;
            }
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(to, folder, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        _log.Dispose();
        if (_keepStore)
        {
            Engine.Store = null;
        }
        Engine.Dispose();
        if (_ownsAssets)
        {
            Directory.Delete(Assets, recursive: true);
        }
    }

    private void Queue(InputEvent input)
    {
        Engine.Input.Enqueue(input);
        Frame();
    }

    private string AssetFile(string path)
    {
        var file = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        return file;
    }
}
