namespace Vorn.DebugPanel;

/// <summary>One console row: a copy of a capture record, so the list does not depend on the module's pooled records.</summary>
public sealed class LogItemDataModel : cfg.DataBase
{
    /// <summary>Local time of capture.</summary>
    public DateTime LogTime { get; private set; }

    /// <summary>Engine frame at capture.</summary>
    public int LogFrameCount { get; private set; }

    /// <summary>Type of the message.</summary>
    public LogType LogType { get; private set; }

    /// <summary>Message text.</summary>
    public string? LogMessage { get; private set; }

    /// <summary>Stack trace text.</summary>
    public string? StackTrack { get; private set; }

    /// <summary>Takes a row from the pool and copies the record's five fields.</summary>
    public static LogItemDataModel Create(LogNode logNode)
    {
        var row = ReferencePool.Acquire<LogItemDataModel>();
        row.LogTime = logNode.LogTime;
        row.LogFrameCount = logNode.LogFrameCount;
        row.LogType = logNode.LogType;
        row.LogMessage = logNode.LogMessage;
        row.StackTrack = logNode.StackTrack;
        return row;
    }

    /// <inheritdoc />
    public override void Clear()
    {
        LogMessage = null;
        StackTrack = null;
    }
}
