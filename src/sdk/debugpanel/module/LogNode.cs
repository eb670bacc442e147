using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>One captured log message; pooled, owned by the debug module's queue.</summary>
public sealed class LogNode : IReference
{
    private DateTime m_LogTime;
    private int m_LogFrameCount;
    private LogType m_LogType;
    private string? m_LogMessage;
    private string? m_StackTrack;

    /// <summary>Local time of capture.</summary>
    public DateTime LogTime => m_LogTime;

    /// <summary>Engine frame number at capture.</summary>
    public int LogFrameCount => m_LogFrameCount;

    /// <summary>Type of the message.</summary>
    public LogType LogType => m_LogType;

    /// <summary>Message text.</summary>
    public string? LogMessage => m_LogMessage;

    /// <summary>Stack trace as reported.</summary>
    public string? StackTrack => m_StackTrack;

    /// <summary>Takes a record from the pool and stamps it with the local time and the engine frame.</summary>
    public static LogNode Create(LogType logType, string? logMessage, string? stackTrack)
    {
        var node = ReferencePool.Acquire<LogNode>();
        if (Engine.Engine.HasCurrent)
        {
            var engine = Engine.Engine.Current;
            var clock = engine.Time.Clock;
            node.m_LogTime = TimeZoneInfo.ConvertTimeFromUtc(clock.UtcNow, clock.TimeZone);
            node.m_LogFrameCount = engine.Time.FrameCount;
        }
        else
        {
            node.m_LogTime = DateTime.Now;
            node.m_LogFrameCount = 0;
        }
        node.m_LogType = logType;
        node.m_LogMessage = logMessage;
        node.m_StackTrack = stackTrack;
        return node;
    }

    /// <summary>Resets every field to its zero value.</summary>
    public void Clear()
    {
        m_LogTime = default;
        m_LogFrameCount = 0;
        m_LogType = LogType.Error;
        m_LogMessage = null;
        m_StackTrack = null;
    }
}
