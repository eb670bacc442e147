namespace Vorn.Engine;

/// <summary>The system clipboard, provided by the host program.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or an empty text.</summary>
    string Text { get; set; }
}

/// <summary>A clipboard kept in memory, for runs without a desktop.</summary>
public sealed class MemoryClipboard : IClipboard
{
    /// <inheritdoc />
    public string Text { get; set; } = string.Empty;
}
