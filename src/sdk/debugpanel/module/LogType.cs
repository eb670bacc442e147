namespace Vorn.DebugPanel;

/// <summary>Kinds of captured log messages; the values are the bit positions of the console's filter.</summary>
public enum LogType
{
    /// <summary>An error.</summary>
    Error = 0,
    /// <summary>A failed assertion.</summary>
    Assert = 1,
    /// <summary>A warning.</summary>
    Warning = 2,
    /// <summary>An ordinary message.</summary>
    Log = 3,
    /// <summary>An exception, with its stack.</summary>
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
