using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>Collects the engine log lines written, from any thread, while it lives.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.Received += OnReceived;

    /// <summary>The lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return [.. _entries];
            }
        }
    }

    /// <summary>The messages of the errors written so far.</summary>
    public IReadOnlyList<string> Errors => [.. Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message)];

    /// <summary>Whether a line of this level was written whose message is exactly the text.</summary>
    public bool Logged(LogLevel level, string text) => Entries.Any(e => e.Level == level && e.Message == text);

    /// <summary>Whether a line of this level was written whose message contains the text.</summary>
    public bool Has(LogLevel level, string text) => Entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Whether a line of any level was written whose message contains the text.</summary>
    public bool LoggedContaining(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_entries)
        {
            _entries.Clear();
        }
    }

    public void Dispose() => Log.Received -= OnReceived;

    private void OnReceived(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }
}
