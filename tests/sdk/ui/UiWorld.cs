using System.Numerics;
using System.Text.Json.Nodes;
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

/// <summary>
/// A headless game for the window system: a copy of the shipped configuration, pictures and templates plus the
/// test's own window rows and templates, an in-memory store, a hand-moved wall clock and the framework started.
/// The player acts through <see cref="Click(Node)"/>, which queues a press and a release at the node's centre.
/// </summary>
internal sealed class UiWorld : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public UiWorld(IEnumerable<string>? rows = null, IReadOnlyDictionary<string, string>? templates = null, bool start = true)
    {
        Assets = Directory.CreateTempSubdirectory("vorn-ui-").FullName;
        var shipped = Content.ShippedTablesTests.AssetsRoot();
        foreach (var folder in new[] { "config", "image", "prefab", "audio" })
        {
            Copy(Path.Combine(shipped, folder), Path.Combine(Assets, folder));
        }
        AddRows(rows ?? []);
        foreach (var (path, json) in templates ?? new Dictionary<string, string>())
        {
            WriteAsset(path + ".json", json);
        }
        Engine = new Engine(Assets, new AppInfo { IsEditor = true }) { Store = KeyValueStore.InMemory() };
        Engine.Time.Clock = Clock;
        Log.Received += Record;
        if (start)
        {
            Start();
        }
    }

    public Engine Engine { get; }

    public string Assets { get; }

    public ManualClock Clock { get; } = new(new DateTime(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc));

    public WindowCommon Windows => ModuleEntry.GetModuleInternal<WindowCommon>();

    public IReadOnlyList<LogEntry> Lines
    {
        get
        {
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public bool Logged(string part) => Lines.Any(l => l.Message.Contains(part, StringComparison.Ordinal));

    public void Start()
    {
        vorn.Init(() => { });
        RunUntil(() => vorn.bInitComplete, 20);
    }

    public void Frame(int count = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>Runs frames for about this many seconds of real time.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f));

    public void RunUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Frame();
        }
        Assert.True(condition(), "condition not reached");
    }

    /// <summary>The screen point of a node's centre, after a layout pass.</summary>
    public Vector2 CenterOf(Node node)
    {
        Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) / 2f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>A press and a release at the node's centre, one frame each, after one settling frame.</summary>
    public void Click(Node node)
    {
        // In the first frame after a window appears the pointer misses it; a player never taps that fast.
        Frame();
        var at = CenterOf(node);
        Engine.Input.Enqueue(InputEvent.Down(at));
        Frame();
        Engine.Input.Enqueue(InputEvent.Up(at));
        Frame();
    }

    /// <summary>The node of an open window, found by path below the window's root.</summary>
    public Node Child(IWindowForm form, string path) => form.Handle.Find(path) ?? throw new InvalidOperationException($"no node '{path}'");

    public void WriteAsset(string path, string text)
    {
        var file = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Renders the current UI draw list to a PNG in the artifacts folder.</summary>
    public string Save(string name)
    {
        Engine.Ui.ForceUpdate();
        return Vorn.Engine.Tests.Ui.UiRaster.Save(Engine.Ui.DrawList, Engine.Screen.Width, Engine.Screen.Height, name);
    }

    public void Dispose()
    {
        if (vorn.Manager is { } manager)
        {
            manager.bExiting = true;
            manager.ClearModuleAndData();
            manager.Shutdown();
        }
        ModuleEntry.Shutdown();
        vorn.bInitComplete = false;
        vorn.ClearAllModule();
        vorn.ui.TClickMask.Instance.EnableGlobalClickAll();
        Log.Received -= Record;
        Engine.Dispose();
        Directory.Delete(Assets, recursive: true);
    }

    private void AddRows(IEnumerable<string> rows)
    {
        var file = Path.Combine(Assets, "config", "table", "tbwindow.json");
        var table = JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        foreach (var row in rows)
        {
            // A test's own row takes the place of a shipped row of the same id.
            var node = JsonNode.Parse(row)!;
            var id = node["id"]?.GetValue<string>();
            var shipped = table.FirstOrDefault(r => r?["id"]?.GetValue<string>() == id);
            if (shipped is not null)
            {
                table.Remove(shipped);
            }
            table.Add(node);
        }
        File.WriteAllText(file, table.ToJsonString());
    }

    private static void Copy(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    private void Record(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Add(entry);
        }
    }
}
