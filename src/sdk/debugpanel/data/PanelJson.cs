using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorn.DebugPanel;

/// <summary>The panel's indented JSON: the SDK's JSON settings with indenting on, for the data viewers only.</summary>
public static class PanelJson
{
    private static readonly JsonSerializerOptions s_indented = new(VornJson.Options) { WriteIndented = true };

    /// <summary>The indented text of a JSON value, without white space at its start ("null" for none).</summary>
    public static string Indented(JsonNode? node) => (node?.ToJsonString(s_indented) ?? "null").TrimStart();

    /// <summary>The value of a JSON text, or false when the text is not JSON.</summary>
    public static bool TryParse(string text, out JsonNode? node)
    {
        try
        {
            node = JsonNode.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            node = null;
            return false;
        }
    }

    /// <summary>How the storage editor shows a stored text: indented when it is JSON, then unescaped.</summary>
    public static string StoredView(string stored) =>
        EscapeText.Unescape(TryParse(stored, out var node) ? Indented(node) : stored);
}
