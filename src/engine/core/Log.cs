using System.Diagnostics;

namespace Vorn.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Ordinary news.</summary>
    Info,
    /// <summary>Something is off but the game goes on as meant.</summary>
    Warning,
    /// <summary>Something failed; the game goes on without it.</summary>
    Error,
    /// <summary>An exception was caught; the line carries its stack.</summary>
    Exception,
}

/// <summary>A log line as delivered to listeners.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);

/// <summary>
/// The process-wide log. Lines may be written from any thread; <see cref="Received"/> runs on the writing thread,
/// so listeners must be thread-safe.
/// </summary>
public static class Log
{
    /// <summary>Raised for every line, on the thread that wrote it.</summary>
    public static event Action<LogEntry>? Received;

    /// <summary>Writes an information line.</summary>
    public static void Info(string? message) => Write(LogLevel.Info, message, string.Empty);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string? message) => Write(LogLevel.Warning, message, string.Empty);

    /// <summary>Writes an error line with the caller's stack.</summary>
    public static void Error(string? message) => Write(LogLevel.Error, message, new StackTrace(1, true).ToString());

    /// <summary>Writes an exception with its own stack.</summary>
    public static void Exception(Exception exception, string? context = null)
    {
        var message = context is null ? $"{exception.GetType().Name}: {exception.Message}" : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(LogLevel.Exception, message, exception.ToString());
    }

    /// <summary>Writes a line of the given level.</summary>
    public static void Write(LogLevel level, string? message, string stackTrace)
    {
        var handlers = Received;
        if (handlers is null)
        {
            return;
        }
        var entry = new LogEntry(level, message ?? "null", stackTrace);
        foreach (var handler in handlers.GetInvocationList())
        {
            try
            {
                ((Action<LogEntry>)handler)(entry);
            }
            catch (Exception)
            {
                // A failing listener must not take the writer down, nor recurse into the log.
            }
        }
    }
}
