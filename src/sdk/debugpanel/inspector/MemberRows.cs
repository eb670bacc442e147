using System.Numerics;
using System.Reflection;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>The member rows of one object for the node detail inspector: properties first, then fields.</summary>
public static class MemberRows
{
    /// <summary>Instance, static and public members (4 + 8 + 16).</summary>
    public const BindingFlags PublicFlags = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public;

    /// <summary>The same with non-public members (32).</summary>
    public const BindingFlags AllFlags = PublicFlags | BindingFlags.NonPublic;

    /// <summary>
    /// Appends one row per readable member of <paramref name="source"/> that gives a text: "name : value" at
    /// <paramref name="depth"/>. A member whose read throws, or whose value gives no text, gets no row.
    /// </summary>
    public static void Append(object source, int depth, List<cfg.DataBase> rows, bool active, bool includeNonPublic)
    {
        var flags = includeNonPublic ? AllFlags : PublicFlags;
        foreach (var member in Members(source.GetType(), flags))
        {
            if (!TryRead(member, source, out var value, out var declared, out var nonPublic))
            {
                continue;
            }
            var text = SecretMask.IsSecretName(member.Name) && value is string secret ? SecretMask.Mask(secret) : ValueText(value, declared);
            if (string.IsNullOrEmpty(text))
            {
                continue;
            }
            rows.Add(new NodeTreeViewItemData(depth, 0, member.Name + " : " + text, active, nonPublic));
        }
    }

    /// <summary>
    /// The text of a member's value: the public fields of a matrix or a camera, else the inspector's JSON; "{}" or
    /// nothing is replaced by the value's own text form.
    /// </summary>
    public static string ValueText(object? value, Type declared)
    {
        var writerType = declared.HasElementType ? declared.GetElementType()! : declared;
        string text;
        try
        {
            text = value is not null && (writerType == typeof(Matrix4x4) || typeof(Camera).IsAssignableFrom(writerType))
                ? FieldJson.Of(value)
                : InspectorJson.ToJson(value);
        }
        catch (Exception)
        {
            text = string.Empty;
        }
        if ((text.Length == 0 || text == "{}") && value is not null)
        {
            text = InspectorJson.TextOf(value);
        }
        return text;
    }

    // Properties then fields of the type and its bases (private members of a base are only seen on that base),
    // without indexers, compiler-made backing fields or a second member of a name already listed.
    private static IEnumerable<MemberInfo> Members(Type type, BindingFlags flags)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Add(t);
        }
        foreach (var t in chain)
        {
            foreach (var property in t.GetProperties(flags | BindingFlags.DeclaredOnly))
            {
                if (property.GetIndexParameters().Length == 0 && seen.Add(property.Name))
                {
                    yield return property;
                }
            }
        }
        foreach (var t in chain)
        {
            foreach (var field in t.GetFields(flags | BindingFlags.DeclaredOnly))
            {
                if (!field.Name.StartsWith('<') && seen.Add(field.Name))
                {
                    yield return field;
                }
            }
        }
    }

    private static bool TryRead(MemberInfo member, object source, out object? value, out Type declared, out bool nonPublic)
    {
        value = null;
        declared = typeof(object);
        nonPublic = false;
        try
        {
            switch (member)
            {
                case PropertyInfo property when property.GetMethod is { } getter:
                    declared = property.PropertyType;
                    // A property is marked by the visibility of its getter.
                    nonPublic = !getter.IsPublic;
                    value = property.GetValue(getter.IsStatic ? null : source);
                    return true;
                case FieldInfo field:
                    declared = field.FieldType;
                    nonPublic = !field.IsPublic;
                    value = field.GetValue(field.IsStatic ? null : source);
                    return true;
                default:
                    return false;
            }
        }
        catch (Exception)
        {
            return false;
        }
    }
}
