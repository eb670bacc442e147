using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vorn;

/// <summary>
/// The SDK's one JSON configuration: public fields included, compact, non-ASCII text written as it is. Keys are member
/// names exactly; public fields and read-write properties are keys; unknown keys are skipped; a text property given
/// "-" reads as no text (a public field keeps it).
/// </summary>
public static class VornJson
{
    /// <summary>The shared options; never change them after start-up.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyRecordRules } },
    };

    /// <summary>Works out how these types are read and written now, on the calling thread, instead of at first use.</summary>
    public static void Prepare(IEnumerable<Type> types)
    {
        foreach (var type in types)
        {
            Options.GetTypeInfo(type);
        }
    }

    private static void ApplyRecordRules(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }
        for (var i = info.Properties.Count - 1; i >= 0; i--)
        {
            var property = info.Properties[i];
            if (property.AttributeProvider is not PropertyInfo member)
            {
                continue;
            }
            if (member.GetMethod?.IsPublic != true || member.SetMethod?.IsPublic != true)
            {
                info.Properties.RemoveAt(i);
                continue;
            }
            if (property.PropertyType == typeof(string) && property.Set is { } set)
            {
                property.Set = (record, value) => set(record, value is "-" ? null : value);
            }
        }
    }
}
