using System.Globalization;
using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// Writes every engine log line to a file and warnings and errors to the terminal. Lines may come from any thread.
/// When the file passes <see cref="MaxBytes"/> it becomes "name.1" (replacing the older one) and a new file starts,
/// so the log never takes more than twice that.
/// </summary>
internal sealed class FileLog : IDisposable
{
    private readonly Lock _lock = new();
    private readonly string _path;
    private readonly TextWriter _terminal;
    private StreamWriter? _writer;

    public FileLog(string path, TextWriter terminal, long maxBytes = 5 * 1024 * 1024)
    {
        _path = path;
        _terminal = terminal;
        MaxBytes = maxBytes;
        _writer = OpenWriter();
        Log.Received += Write;
    }

    /// <summary>The size at which the file is rotated.</summary>
    public long MaxBytes { get; }

    private StreamWriter OpenWriter() => new(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };

    private void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Warning => "warn",
            LogLevel.Error => "error",
            LogLevel.Exception => "exception",
            _ => "info",
        };
        var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (_lock)
        {
            if (_writer is null)
            {
                return;
            }
            _writer.WriteLine($"{time} [{level}] {entry.Message}");
            if (entry.Level >= LogLevel.Error && entry.StackTrace.Length > 0)
            {
                _writer.WriteLine(entry.StackTrace.TrimEnd());
            }
            if (entry.Level >= LogLevel.Warning)
            {
                // The terminal gets the message only; the stack is in the file.
                _terminal.WriteLine($"[{level}] {entry.Message}");
            }
            if (_writer.BaseStream.Length >= MaxBytes)
            {
                Rotate();
            }
        }
    }

    private void Rotate()
    {
        _writer!.Dispose();
        _writer = null;
        try
        {
            File.Move(_path, _path + ".1", overwrite: true);
        }
        catch (IOException)
        {
            // Another reader holds the old file on a platform that forbids the move: start over in place.
            File.WriteAllText(_path, string.Empty);
        }
        _writer = OpenWriter();
    }

    public void Dispose()
    {
        Log.Received -= Write;
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
