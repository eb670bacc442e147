using System.Globalization;
using System.Text.Json;

namespace Vorn;

public static partial class TString
{
    private const NumberStyles WholeStyle = NumberStyles.Integer;
    private const NumberStyles RealStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    /// <summary>
    /// Reads a value of <paramref name="objectType"/> from its storage text; an empty or absent text gives the type's
    /// empty value (false, 0, nothing) unless the type is text. Other text that does not fit the type is an error.
    /// </summary>
    public static object? ToType(string? json, Type objectType)
    {
        if (objectType == typeof(string))
        {
            return json;
        }
        if (string.IsNullOrEmpty(json))
        {
            return objectType.IsValueType ? Activator.CreateInstance(objectType) : null;
        }
        var culture = NumberText.Culture;
        if (objectType == typeof(bool))
        {
            return bool.Parse(json);
        }
        if (objectType == typeof(int))
        {
            return int.Parse(json, WholeStyle, culture);
        }
        if (objectType == typeof(long))
        {
            return long.Parse(json, WholeStyle, culture);
        }
        if (objectType == typeof(float))
        {
            return float.Parse(json, RealStyle, culture);
        }
        if (objectType == typeof(double))
        {
            return double.Parse(json, RealStyle, culture);
        }
        return JsonSerializer.Deserialize(json, objectType, VornJson.Options);
    }

    /// <summary>Reads a T from its storage text, by the rule of <see cref="ToType(string?, Type)"/>.</summary>
    public static T? ToType<T>(string? json)
    {
        var value = ToType(json, typeof(T));
        return value is null ? default : (T)value;
    }

    /// <summary>The storage text of a value: "" for nothing, JSON for serialisable records, else plain text.</summary>
    public static string ToJson(object? obj)
    {
        switch (obj)
        {
            case null:
                return string.Empty;
            case string text:
                return text;
            case bool flag:
                return flag ? "true" : "false";
            case double d:
                return NumberText.Plain(d);
            case float f:
                return NumberText.Plain(f);
            case Enum member:
                return member.ToString();
            case IFormattable formattable when obj.GetType().IsPrimitive || obj is decimal:
                return formattable.ToString(null, NumberText.Culture);
        }
        var type = obj.GetType();
        if (!type.IsValueType && type.IsDefined(typeof(SerializableAttribute), inherit: false))
        {
            return _toJson(obj);
        }
        return obj.ToString() ?? string.Empty;
    }

    /// <summary>"null" for nothing, else the JSON writer's compact text of the object.</summary>
    public static string _toJson(object? obj) =>
        obj is null ? "null" : JsonSerializer.Serialize(obj, obj.GetType(), VornJson.Options);
}
