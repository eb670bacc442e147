using System.Text.Json;

namespace Vorn;

/// <summary>Reads the host's reply: a JSON array whose element 0 is the result.</summary>
internal static class HostReply
{
    /// <summary>
    /// Element 0 as text: a string unchanged, a boolean as "True" or "False", a number as its decimal text.
    /// Null for an empty array or a null element. Throws <see cref="JsonException"/> when the reply is not an array.
    /// </summary>
    public static string? First(string reply)
    {
        using var document = JsonDocument.Parse(reply);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Array)
        {
            throw new JsonException($"The reply is a JSON {root.ValueKind}, not an array.");
        }
        if (root.GetArrayLength() == 0)
        {
            return null;
        }
        var first = root[0];
        return first.ValueKind switch
        {
            JsonValueKind.String => first.GetString(),
            JsonValueKind.True => "True",
            JsonValueKind.False => "False",
            JsonValueKind.Null => null,
            _ => first.GetRawText(),
        };
    }
}
