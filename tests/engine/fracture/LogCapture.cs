/*
 * Subscribes to the log when created and unsubscribes on disposal, so tests hold it in a using; a
 * lock guards the list while messages are added.
 */
namespace Vorn.Engine.Tests;

/// <summary>Collects the error lines written while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Received += OnLog;

    public List<string> Errors { get; } = [];

    public void Dispose() => Log.Received -= OnLog;

    private void OnLog(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            lock (Errors)
            {
                Errors.Add(entry.Message);
            }
        }
    }
}
