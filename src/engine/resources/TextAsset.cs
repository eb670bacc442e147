namespace Vorn.Engine;

/// <summary>A text or JSON file loaded as it is.</summary>
public sealed class TextAsset(string text)
{
    /// <summary>The file's text (UTF-8).</summary>
    public string Text { get; } = text;
}
