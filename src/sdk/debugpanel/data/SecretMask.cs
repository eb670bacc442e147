using System.Text.Json.Nodes;

namespace Vorn.DebugPanel;

/// <summary>
/// Hides the keys and secrets of the advertising and analytics settings wherever the panel shows them: a member
/// whose name holds "key" or "secret" (any case) shows only its last four characters, and only when it is long.
/// </summary>
public static class SecretMask
{
    /// <summary>True for a member name that names a key or a secret.</summary>
    public static bool IsSecretName(string? name) =>
        name is not null
        && (name.Contains("key", StringComparison.OrdinalIgnoreCase) || name.Contains("secret", StringComparison.OrdinalIgnoreCase));

    /// <summary>The masked form of a secret: stars, and the last four characters of a text of 12 or more.</summary>
    public static string Mask(string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return value ?? string.Empty;
        }
        var shown = value.Length >= 12 ? 4 : 0;
        return new string('*', value.Length - shown) + value[^shown..];
    }

    /// <summary>Masks, in place, every text member with a secret name anywhere in a JSON tree.</summary>
    public static void MaskTree(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var name in obj.Select(p => p.Key).ToList())
                {
                    if (IsSecretName(name) && obj[name] is JsonValue value && value.TryGetValue<string>(out var text))
                    {
                        obj[name] = Mask(text);
                    }
                    else
                    {
                        MaskTree(obj[name]);
                    }
                }
                break;
            case JsonArray array:
                foreach (var item in array)
                {
                    MaskTree(item);
                }
                break;
        }
    }
}
