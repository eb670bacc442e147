using Vorn.Engine;

namespace VornSDK.Tests.Framework;

/// <summary>Collects the engine log lines written while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = [];

    public LogCapture() => Log.Received += OnReceived;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public bool Has(LogLevel level, string text) => _entries.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    public void Dispose() => Log.Received -= OnReceived;

    private void OnReceived(LogEntry entry)
    {
        lock (_entries)
        {
            _entries.Add(entry);
        }
    }
}
