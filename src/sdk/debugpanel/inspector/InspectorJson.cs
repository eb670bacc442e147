using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The JSON text of any value for the node detail inspector: public fields and readable properties of objects,
/// arrays of collections, objects of dictionaries. It never throws: indexers are skipped, a getter that throws drops
/// its member, nesting stops at <see cref="MaxDepth"/>, a value met again on its own path is written as "(cycle)",
/// and scene objects, components and the engine are written as their text form instead of being walked.
/// </summary>
public static class InspectorJson
{
    /// <summary>Levels of objects and collections written before a value is given as its text form.</summary>
    public const int MaxDepth = 3;

    /// <summary>Items of one collection written before the rest is cut off with "…".</summary>
    public const int MaxItems = 64;

    /// <summary>The compact JSON text of a value ("null" for none).</summary>
    public static string ToJson(object? value)
    {
        var text = new StringBuilder();
        Write(text, value, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.ToString();
    }

    private static void Write(StringBuilder text, object? value, int depth, HashSet<object> path)
    {
        if (WriteScalar(text, value))
        {
            return;
        }
        var type = value!.GetType();
        if (depth >= MaxDepth || IsEngineObject(value))
        {
            WriteString(text, TextOf(value));
            return;
        }
        if (!type.IsValueType && !path.Add(value))
        {
            WriteString(text, "(cycle)");
            return;
        }
        var start = text.Length;
        try
        {
            switch (value)
            {
                case IDictionary dictionary:
                    WriteDictionary(text, dictionary, depth, path);
                    break;
                case IEnumerable items:
                    WriteArray(text, items, depth, path);
                    break;
                default:
                    WriteObject(text, value, type, depth, path);
                    break;
            }
        }
        catch (Exception)
        {
            // A collection that fails while it is enumerated is shown by its text form.
            text.Length = start;
            WriteString(text, TextOf(value));
        }
        finally
        {
            if (!type.IsValueType)
            {
                path.Remove(value);
            }
        }
    }

    private static bool WriteScalar(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return true;
            case string s:
                WriteString(text, s);
                return true;
            case char c:
                WriteString(text, c.ToString());
                return true;
            case bool b:
                text.Append(b ? "true" : "false");
                return true;
            case Enum e:
                WriteString(text, e.ToString());
                return true;
            case double d:
                WriteNumber(text, double.IsFinite(d), NumberText.Plain(d));
                return true;
            case float f:
                WriteNumber(text, float.IsFinite(f), NumberText.Plain(f));
                return true;
            case decimal or sbyte or byte or short or ushort or int or uint or long or ulong or nint or nuint:
                text.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                return true;
            case DateTime or DateTimeOffset or TimeSpan or Guid or Type or Delegate or MemberInfo or Pointer:
                WriteString(text, TextOf(value));
                return true;
            default:
                return false;
        }
    }

    private static void WriteNumber(StringBuilder text, bool finite, string digits)
    {
        if (finite)
        {
            text.Append(digits);
        }
        else
        {
            WriteString(text, digits);
        }
    }

    private static void WriteDictionary(StringBuilder text, IDictionary dictionary, int depth, HashSet<object> path)
    {
        text.Append('{');
        var count = 0;
        foreach (DictionaryEntry entry in dictionary)
        {
            if (count > 0)
            {
                text.Append(',');
            }
            if (count++ == MaxItems)
            {
                WriteString(text, "…");
                text.Append(":null");
                break;
            }
            var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? string.Empty;
            WriteMember(text, key, entry.Value, depth, path);
        }
        text.Append('}');
    }

    private static void WriteArray(StringBuilder text, IEnumerable items, int depth, HashSet<object> path)
    {
        text.Append('[');
        var count = 0;
        foreach (var item in items)
        {
            if (count > 0)
            {
                text.Append(',');
            }
            if (count++ == MaxItems)
            {
                WriteString(text, "…");
                break;
            }
            Write(text, item, depth + 1, path);
        }
        text.Append(']');
    }

    private static void WriteObject(StringBuilder text, object value, Type type, int depth, HashSet<object> path)
    {
        text.Append('{');
        var first = true;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0 || property.GetMethod is not { IsPublic: true })
            {
                continue;
            }
            if (TryRead(() => property.GetValue(value), out var member))
            {
                Separate(text, ref first);
                WriteMember(text, property.Name, member, depth, path);
            }
        }
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (TryRead(() => field.GetValue(value), out var member))
            {
                Separate(text, ref first);
                WriteMember(text, field.Name, member, depth, path);
            }
        }
        text.Append('}');
    }

    private static void Separate(StringBuilder text, ref bool first)
    {
        if (!first)
        {
            text.Append(',');
        }
        first = false;
    }

    private static void WriteMember(StringBuilder text, string name, object? value, int depth, HashSet<object> path)
    {
        WriteString(text, name);
        text.Append(':');
        if (value is string secret && SecretMask.IsSecretName(name))
        {
            WriteString(text, SecretMask.Mask(secret));
            return;
        }
        Write(text, value, depth + 1, path);
    }

    private static bool TryRead(Func<object?> read, out object? value)
    {
        try
        {
            value = read();
            return true;
        }
        catch (Exception)
        {
            value = null;
            return false;
        }
    }

    private static bool IsEngineObject(object value) => value is Node or Component or Engine.Engine or Scene;

    /// <summary>The value's own text form; its type name when that throws.</summary>
    internal static string TextOf(object value)
    {
        try
        {
            return value.ToString() ?? string.Empty;
        }
        catch (Exception)
        {
            return value.GetType().Name;
        }
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (var c in value)
        {
            switch (c)
            {
                case '"':
                    text.Append("\\\"");
                    break;
                case '\\':
                    text.Append("\\\\");
                    break;
                case '\n':
                    text.Append("\\n");
                    break;
                case '\r':
                    text.Append("\\r");
                    break;
                case '\t':
                    text.Append("\\t");
                    break;
                case < ' ':
                    text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }
}
