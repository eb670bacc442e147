namespace Vorn.DebugPanel;

/// <summary>Kinds of captured log messages; the values are the bit positions of the console's filter.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}

/// <summary>Conversion from the engine's log levels.</summary>
public static class LogTypes
{
    /// <summary>The capture type of an engine log level.</summary>
    public static LogType Of(Engine.LogLevel level) => level switch
    {
        Engine.LogLevel.Warning => LogType.Warning,
        Engine.LogLevel.Error => LogType.Error,
        Engine.LogLevel.Exception => LogType.Exception,
        _ => LogType.Log,
    };
}
