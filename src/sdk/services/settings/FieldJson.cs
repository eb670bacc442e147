using System.Reflection;
using System.Text.Json;

namespace Vorn;

/// <summary>
/// The JSON object of an object's public instance fields, base class first and in declared order, as the engine
/// writes settings for the host ("InitADKeyInfo").
/// </summary>
internal static class FieldJson
{
    private static readonly JsonSerializerOptions ValueOptions = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Of(object value)
    {
        var chain = new Stack<Type>();
        for (var type = value.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            chain.Push(type);
        }
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = ValueOptions.Encoder }))
        {
            writer.WriteStartObject();
            foreach (var type in chain)
            {
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).OrderBy(f => f.MetadataToken))
                {
                    writer.WritePropertyName(field.Name);
                    JsonSerializer.Serialize(writer, field.GetValue(value), field.FieldType, ValueOptions);
                }
            }
            writer.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
