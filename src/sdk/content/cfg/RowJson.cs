using System.Text.Json;

namespace cfg;

/// <summary>
/// How rows are read and written: keys are member names exactly; public fields and read-write properties are keys;
/// unknown keys are skipped; a text property given "-" reads as no text (a public field keeps it).
/// </summary>
public static class RowJson
{
    /// <summary>The options for rows and records: the SDK's shared ones.</summary>
    public static JsonSerializerOptions Options => Vorn.VornJson.Options;

    /// <summary>Reads one object of T from JSON text by the row rules.</summary>
    public static T Read<T>(string json)
        where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException($"{typeof(T).Name}: the text holds no object.");

    /// <summary>Reads a JSON array of T objects; an empty text is an empty list.</summary>
    public static List<T> ReadList<T>(string json)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return [];
        }
        var rows = JsonSerializer.Deserialize<List<T?>>(json, Options) ?? throw new JsonException("The text is null, not an array of rows.");
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i] is null)
            {
                throw new JsonException($"Row {i} is null, not an object.");
            }
        }
        return rows!;
    }
}
