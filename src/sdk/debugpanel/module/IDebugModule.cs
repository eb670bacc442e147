using Vorn.DebugPanel;

namespace Vorn;

/// <summary>The debug panel's module: log capture and the panel's visibility.</summary>
public interface IDebugModule
{
    /// <summary>Shows or hides the whole debug canvas.</summary>
    bool ActiveWindow { get; set; }

    /// <summary>Captures one log message; main thread only.</summary>
    void OnLogMessageReceived(string? logMessage, string? stackTrace, LogType logType);
}
