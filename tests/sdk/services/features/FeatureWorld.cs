using System.Numerics;
using System.Text.Json.Nodes;
using Vorn;
using Vorn.Engine;
using VornSDK.Tests.Content;

namespace VornSDK.Tests.Services.Features;

/// <summary>
/// A started framework over the shipped assets with some files replaced (tables, settings assets). The store
/// outlives the world, so a second world over the same store and files is the next start of the game.
/// </summary>
internal sealed class FeatureWorld : IDisposable
{
    public FeatureWorld(FeatureAssets assets, KeyValueStore? store = null, DateTime? utcNow = null)
    {
        ClearSettings();
        World = new ContentWorld(store, utcNow, assets: assets.Root) { ClockFollowsFrames = true, WaitFrames = 120 };
        World.Start();
        Assert.True(vorn.bInitComplete, "start-up did not complete");
    }

    public ContentWorld World { get; }

    public KeyValueStore Store => World.Store;

    public ManualClock Clock => World.Clock;

    public Vorn.Engine.Engine Engine => World.Engine;

    /// <summary>Runs frames of <paramref name="seconds"/> seconds each; the device clock moves on with them.</summary>
    public void Frame(int count = 1, float seconds = 1f / 60f) => World.Frame(count, seconds);

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 120) => World.RunUntil(condition, maxFrames);

    /// <summary>Runs frames of a quarter second covering this many seconds.</summary>
    public void Pass(double seconds) => Frame((int)Math.Ceiling(seconds * 4), 0.25f);

    public bool Logged(string part) => World.Logged(part);

    /// <summary>The open window of that row, or null.</summary>
    public static IWindowForm? Open(string name) => vorn.window.GetShowWindow(name);

    /// <summary>The text of the tip on screen, or null.</summary>
    public static string? TipText() => Open("TipHint")?.Handle.GetComponentInChildren<Label>()?.Text;

    /// <summary>A press and a release at the node's centre, a frame each, after a settling frame.</summary>
    public void Click(Node node)
    {
        Frame();
        World.Click(World.CenterOf(node));
    }

    /// <summary>Clicks the node at this path below the open window.</summary>
    public void Click(string window, string path) =>
        Click(Open(window)?.Handle.Find(path) ?? throw new InvalidOperationException($"no '{path}' in an open '{window}'"));

    public void Dispose()
    {
        World.Dispose();
        ClearSettings();
    }

    private static void ClearSettings()
    {
        ModuleDialTurnConfig.Clear();
        ModuleOfflineConfig.Clear();
    }
}

/// <summary>A temporary assets folder: the shipped one linked in, with the given files written over it.</summary>
internal sealed class FeatureAssets : IDisposable
{
    public FeatureAssets(params (string path, string text)[] files)
    {
        var shipped = Repository.Assets;
        Root = Directory.CreateTempSubdirectory("vorn-features-").FullName;
        var replaced = files.Select(f => Path.GetFullPath(Path.Combine(Root, f.path))).ToHashSet();
        Link(shipped, Root, replaced);
        foreach (var (path, text) in files)
        {
            var file = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    public string Root { get; }

    /// <summary>The shipped window table with these rows added (a row replaces the shipped one of its id).</summary>
    public static string WindowRows(params string[] rows)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(Repository.Assets, "config", "table", "tbwindow.json")))!.AsArray();
        var added = rows.Select(r => JsonNode.Parse(r)!).ToList();
        var table = new JsonArray();
        foreach (var row in shipped.Where(r => added.All(a => (string?)a["id"] != (string?)r!["id"])).Concat(added))
        {
            table.Add(row!.DeepClone());
        }
        return table.ToJsonString();
    }

    public void Dispose() => Directory.Delete(Root, true);

    // Folders holding a replaced file are made; everything else is a link to the shipped file or folder.
    private static void Link(string from, string to, HashSet<string> replaced)
    {
        foreach (var entry in Directory.EnumerateFileSystemEntries(from))
        {
            var target = Path.Combine(to, Path.GetFileName(entry));
            var full = Path.GetFullPath(target);
            if (replaced.Contains(full))
            {
                continue;
            }
            if (Directory.Exists(entry) && replaced.Any(r => r.StartsWith(full + Path.DirectorySeparatorChar, StringComparison.Ordinal)))
            {
                Directory.CreateDirectory(target);
                Link(entry, target, replaced);
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(target, entry);
            }
            else
            {
                File.CreateSymbolicLink(target, entry);
            }
        }
    }
}
