using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content;

/// <summary>
/// A headless engine over a temporary assets folder with the framework started and the engine log recorded.
/// Disposing shuts the framework down and leaves the process as it found it.
/// </summary>
internal sealed class ContentHost : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    private static readonly string[] s_tables =
        ["tbimg", "tbaudio", "tblanguage", "tbprefab", "tbwindow", "tbmoudledialtrun", "tblevel", "tbshop", "tbmoduleins", "tbmoduleitem"];

    /// <summary>Starts the framework over empty tables, except those given as (file, JSON rows).</summary>
    public ContentHost(params (string File, string Json)[] tables)
        : this(true, tables)
    {
    }

    public ContentHost(bool start, params (string File, string Json)[] tables)
    {
        Assets = Directory.CreateTempSubdirectory("vorn-content-").FullName;
        Engine = new Engine(Assets);
        Log.Received += Record;
        foreach (var table in s_tables)
        {
            WriteAsset($"config/table/{table}.json", tables.FirstOrDefault(t => t.File == table).Json ?? "[]");
        }
        if (start)
        {
            vorn.Init(() => { });
            for (var i = 0; i < 20 && !vorn.bInitComplete; i++)
            {
                Frame();
            }
        }
    }

    public Engine Engine { get; }

    public string Assets { get; }

    public LoadCommon Loader => ModuleEntry.GetModuleInternal<LoadCommon>();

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

    public bool LoggedContaining(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    public void Frame(int count = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    /// <summary>Steps frames until the condition holds; fails after a bounded number.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 200)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Frame();
        }
        Assert.True(condition(), "condition not reached");
    }

    public void WriteAsset(string path, string text)
    {
        var file = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    public void WriteAsset(string path, byte[] bytes)
    {
        var file = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Every node in the loaded scenes and the kept nodes, inactive ones included.</summary>
    public int NodeCount()
    {
        static int Count(Node node) => 1 + node.Children.Sum(Count);
        return Engine.Scenes.AllRoots().Sum(Count);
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
        Log.Received -= Record;
        Engine.Dispose();
        Directory.Delete(Assets, recursive: true);
    }

    private void Record(LogEntry entry)
    {
        lock (_lines)
        {
            _lines.Add(entry);
        }
    }
}
