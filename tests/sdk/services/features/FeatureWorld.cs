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
        vorn.window.Opened.Clear();
        World = new ContentWorld(store, utcNow, assets: assets.Root);
        World.Start();
        Assert.True(vorn.bInitComplete, "start-up did not complete");
    }

    public ContentWorld World { get; }

    public KeyValueStore Store => World.Store;

    public ManualClock Clock => World.Clock;

    public Vorn.Engine.Engine Engine => World.Engine;

    /// <summary>Runs frames of <paramref name="seconds"/> seconds each.</summary>
    public void Frame(int count = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>Moves the device clock on and runs frames covering the same time.</summary>
    public void Pass(double seconds, float step = 0.25f)
    {
        var left = seconds;
        while (left > 1e-6)
        {
            var dt = (float)Math.Min(step, left);
            Clock.Advance(TimeSpan.FromSeconds(dt));
            Engine.Step(dt);
            left -= dt;
        }
    }

    public bool Logged(string part) => World.Logged(part);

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
        var shipped = ShippedTablesTests.AssetsRoot();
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
