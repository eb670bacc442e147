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
internal sealed class UiWorld : FrameworkRig
{
    public UiWorld(IEnumerable<string>? rows = null, IReadOnlyDictionary<string, string>? templates = null, bool start = true)
        : base(new EngineSetup
        {
            Prepare = assets => Prepare(assets, rows ?? [], templates),
            App = new AppInfo { IsEditor = true },
            Store = KeyValueStore.InMemory(),
            Clock = new ManualClock(new DateTime(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc)),
        })
    {
        Clock = (ManualClock)Engine.Time.Clock;
        if (start)
        {
            Start();
        }
    }

    public ManualClock Clock { get; }

    public WindowCommon Windows => ModuleEntry.GetModuleInternal<WindowCommon>();

    public IReadOnlyList<LogEntry> Lines => Entries;

    public bool Logged(string part) => LoggedContaining(part);

    public void Start() => Assert.True(base.Start(), "start-up did not complete");

    /// <summary>Runs frames for about this many seconds of real time.</summary>
    public void Seconds(float seconds) => Wait(seconds);

    /// <summary>A press and a release at the node's centre, one frame each, after one settling frame.</summary>
    public void Click(Node node)
    {
        // In the first frame after a window appears the pointer misses it; a player never taps that fast.
        Frame();
        Click(CenterOf(node));
    }

    /// <summary>The node of an open window, found by path below the window's root.</summary>
    public Node Child(IWindowForm form, string path) => form.Handle.Find(path) ?? throw new InvalidOperationException($"no node '{path}'");

    /// <summary>Renders the current UI draw list to a PNG in the artifacts folder.</summary>
    public string Save(string name)
    {
        Engine.Ui.ForceUpdate();
        return UiRaster.Save(Engine.Ui.DrawList, Engine.Screen.Width, Engine.Screen.Height, name);
    }

    private static void Prepare(string assets, IEnumerable<string> rows, IReadOnlyDictionary<string, string>? templates)
    {
        CopyShipped(assets, "config", "image", "prefab", "audio");
        AddRows(assets, rows);
        foreach (var (path, json) in templates ?? new Dictionary<string, string>())
        {
            var file = Path.Combine(assets, path + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, json);
        }
    }

    private static void AddRows(string assets, IEnumerable<string> rows)
    {
        var file = Path.Combine(assets, "config", "table", "tbwindow.json");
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
}
