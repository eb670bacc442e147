namespace cfg;

/// <summary>A table file that is missing or can't be read; the game can't start without it.</summary>
public sealed class TableLoadException(string file, string reason, Exception? inner = null)
    : Exception($"Configuration table \"config/table/{file}\" can't be read: {reason}", inner)
{
    /// <summary>The table's file name, e.g. "tblevel".</summary>
    public string File { get; } = file;

    /// <summary>Why it could not be read.</summary>
    public string Reason { get; } = reason;
}
