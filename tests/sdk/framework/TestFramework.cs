using Vorn.Engine;

namespace Vorn.Tests;

/// <summary>
/// A headless engine with the engine log recorded. Disposing ends the framework as the quit path does and leaves
/// the process as it found it.
/// </summary>
internal sealed class TestFramework : IDisposable
{
    private readonly List<LogEntry> _lines = [];

    public TestFramework()
    {
        Assets = Directory.CreateTempSubdirectory("vorn-sdk-").FullName;
        Engine = new Engine.Engine(Assets);
        Log.Received += Record;
    }

    public Engine.Engine Engine { get; }

    public string Assets { get; }

    /// <summary>Lines written so far, oldest first.</summary>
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

    public bool Logged(LogLevel level, string text) => Lines.Any(l => l.Level == level && l.Message == text);

    public bool LoggedContaining(string text) => Lines.Any(l => l.Message.Contains(text, StringComparison.Ordinal));

    public void ClearLines()
    {
        lock (_lines)
        {
            _lines.Clear();
        }
    }

    /// <summary>Starts the framework and runs frames until start-up is complete.</summary>
    public void Start(Action? complete = null)
    {
        vorn.Init(complete ?? (() => { }));
        for (var i = 0; i < 10 && !vorn.bInitComplete; i++)
        {
            Frame();
        }
    }

    public void Frame(int count = 1, float seconds = 1f / 60f)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
        }
    }

    public void WriteAsset(string path, string text)
    {
        var file = Path.Combine(Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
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
