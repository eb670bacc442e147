/*
 * Converts parsed JSON into typed .NET objects by reflection. Read is the entry for one value: it
 * hands over to ReadCore, which looks for the exact type first and then walks an ordered list of
 * kinds, while arrays, lists, maps and plain objects recurse back into Read with a longer place.
 * Fill writes a JSON object onto an existing instance, finding its setters through the per-type
 * cache in MemberTable. Node and component references are not resolved here: they are queued in
 * PendingRefs, to be applied after the tree is built. Bad input ends in an AssetException that
 * carries the file and the place.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;

namespace Vorn.Engine;

/// <summary>An error in a template or asset, naming the file and the place.</summary>
public sealed class AssetException(string file, string place, string message)
    : Exception($"{file}: {place}: {message}");

/// <summary>
/// Turns JSON values into typed values for component fields and settings: numbers, texts, enums, vectors as arrays,
/// colours as "#rrggbb[aa]", lists, plain objects, asset paths and node references ({"ref": "path"}).
/// </summary>
internal sealed class ValueReader(Resources resources, string file)
{
    /// <summary>References to resolve once the whole tree exists: the setter and the path.</summary>
    public List<(Action<object?> Set, Type Type, string Path, string Place)> PendingRefs { get; } = [];

    public object? Read(JsonElement json, Type type, string place)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null)
        {
            // A nullable type accepts JSON null; anything else is read as the inner type, so for
            // int? a null gives null and 5 is read as an int.
            return json.ValueKind == JsonValueKind.Null ? null : Read(json, underlying, place);
        }
        try
        {
            return ReadCore(json, type, place);
        }
        catch (AssetException)
        {
            // Passed on unchanged, so the message keeps the innermost place, such as a single list
            // item, rather than that of the value around it.
            throw;
        }
        catch (Exception exception) when (exception is InvalidOperationException or FormatException or OverflowException or KeyNotFoundException)
        {
            // The JsonElement getters throw these types on a wrong kind or an unfit number: 1.5
            // for an int raises FormatException and becomes "cannot read 1.5 as Int32" here.
            throw new AssetException(file, place, $"cannot read {Describe(json)} as {type.Name}");
        }
    }

    /// <summary>
    /// The reader is a parameter, so the static tables below can serve every instance; entries that
    /// need the file, the resources or the pending references reach them through it.
    /// </summary>
    private delegate object? Reader(ValueReader reader, JsonElement json, Type type, string place);

    // Types read by what they are.
    private static readonly Dictionary<Type, Reader> s_byType = new()
    {
        [typeof(string)] = static (_, json, _, _) => json.ValueKind switch
        {
            JsonValueKind.Null => null,
            JsonValueKind.String => json.GetString(),
            _ => json.GetRawText(),
        },
        [typeof(bool)] = static (_, json, _, _) => json.GetBoolean(),
        [typeof(int)] = static (_, json, _, _) => json.GetInt32(),
        [typeof(long)] = static (_, json, _, _) => json.GetInt64(),
        [typeof(float)] = static (_, json, _, _) => json.GetSingle(),
        [typeof(double)] = static (_, json, _, _) => json.GetDouble(),
        [typeof(Vector2)] = static (r, json, _, place) =>
        {
            var f = r.Floats(json, 2, place);
            return new Vector2(f[0], f[1]);
        },
        [typeof(Vector3)] = static (r, json, _, place) =>
        {
            var f = r.Floats(json, 3, place);
            return new Vector3(f[0], f[1], f[2]);
        },
        [typeof(Vector4)] = static (r, json, _, place) =>
        {
            var f = r.Floats(json, 4, place);
            return new Vector4(f[0], f[1], f[2], f[3]);
        },
        [typeof(Quaternion)] = static (r, json, _, place) =>
        {
            // Four numbers are the quaternion's own x, y, z, w; any other length is checked
            // against three and taken as Euler angles, so two numbers fail with "expected 3
            // numbers". GetArrayLength throws on anything but an array, so a lone number is not
            // spread out as it is for vectors.
            var f = r.Floats(json, json.GetArrayLength() == 4 ? 4 : 3, place);
            return f.Length == 4 ? new Quaternion(f[0], f[1], f[2], f[3]) : Rotations.FromEuler(f[0], f[1], f[2]);
        },
        [typeof(Color)] = static (r, json, _, place) => r.ReadColor(json, place),
    };

    // Types read by their kind, tried in this order.
    private static readonly (Func<ValueReader, JsonElement, Type, bool> Fits, Reader Read)[] s_byKind =
    [
        (static (_, _, type) => type.IsEnum, static (_, json, type, _) =>
            json.ValueKind == JsonValueKind.Number ? Enum.ToObject(type, json.GetInt32()) : Enum.Parse(type, json.GetString()!, ignoreCase: true)),
        (static (_, _, type) => type == typeof(Node) || typeof(Component).IsAssignableFrom(type), static (r, json, type, place) => r.Refuse(json, type, place)),
        // An asset is named by its path; an object in its place describes one inline.
        (static (r, json, type) => r.IsAssetPath(json, type), static (r, json, type, place) => r.ReadAsset(json, type, place)),
        (static (_, _, type) => type.IsArray, static (r, json, type, place) => r.ReadArray(json, type.GetElementType()!, place)),
        (static (_, _, type) => IsGeneric(type, typeof(List<>)), static (r, json, type, place) => r.ReadList(json, type, place)),
        (static (_, _, type) => IsGeneric(type, typeof(Dictionary<,>)) && type.GetGenericArguments()[0] == typeof(string), static (r, json, type, place) => r.ReadMap(json, type, place)),
        (static (_, json, type) => json.ValueKind == JsonValueKind.Object && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null), static (r, json, type, place) =>
        {
            // Held as object, so a struct is boxed once and Fill's reflective setters change that
            // same box, which is then returned. Members absent from the JSON keep what
            // construction gave them.
            var target = Activator.CreateInstance(type)!;
            r.Fill(target, json, place, skip: null);
            return target;
        }),
    ];

    private object? ReadCore(JsonElement json, Type type, string place)
    {
        if (s_byType.TryGetValue(type, out var read))
        {
            return read(this, json, type, place);
        }
        // The first fit wins, so order matters: asset types come before the general object case,
        // and an object given for an asset type falls through to it. A JSON null for a plain class
        // fits nothing and ends in the error below.
        foreach (var (fits, readKind) in s_byKind)
        {
            if (fits(this, json, type))
            {
                return readKind(this, json, type, place);
            }
        }
        throw new AssetException(file, place, $"no way to read a {type.Name}");
    }

    // References are set once the whole tree exists, by the field or list that holds them.
    private object Refuse(JsonElement json, Type type, string place) =>
        throw new AssetException(file, place, $"unexpected reference to {type.Name} ({Describe(json)})");

    private bool IsAssetPath(JsonElement json, Type type) => resources.HasLoaderFor(type) && json.ValueKind != JsonValueKind.Object;

    private static bool IsGeneric(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    private Color ReadColor(JsonElement json, string place)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            return Color.TryParseHex(json.GetString(), out var color) ? color : throw new AssetException(file, place, $"bad colour '{json.GetString()}'");
        }
        // Three numbers leave alpha at 1; any other length is checked against four, so a wrong
        // count is reported as "expected 4 numbers".
        var f = Floats(json, json.GetArrayLength() == 3 ? 3 : 4, place);
        return new Color(f[0], f[1], f[2], f.Length == 4 ? f[3] : 1f);
    }

    private object? ReadAsset(JsonElement json, Type type, string place)
    {
        if (json.ValueKind == JsonValueKind.Null)
        {
            return null;
        }
        var path = json.GetString()!;
        // A null from Load becomes an error at this place, so only an explicit JSON null, handled
        // above, leaves an asset empty.
        return resources.Load(path, type) ?? throw new AssetException(file, place, $"missing {type.Name} '{path}'");
    }

    private Array ReadArray(JsonElement json, Type element, string place)
    {
        var array = Array.CreateInstance(element, json.GetArrayLength());
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            // A fresh variable for each pass: the setter lambda may run long after the loop, and
            // capturing i itself would make every setter see the final count, 3 for a three-item
            // array.
            var index = i++;
            array.SetValue(ReadItem(item, element, $"{place}[{index}]", value => array.SetValue(value, index)), index);
        }
        return array;
    }

    private IList ReadList(JsonElement json, Type type, string place)
    {
        var element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            var index = i++;
            // A reference adds null now, which holds its position until the setter writes to
            // list[index]. The list must therefore not be reordered or shortened before the
            // pending references are applied.
            list.Add(ReadItem(item, element, $"{place}[{index}]", value => list[index] = value));
        }
        return list;
    }

    private IDictionary ReadMap(JsonElement json, Type type, string place)
    {
        var valueType = type.GetGenericArguments()[1];
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var member in json.EnumerateObject())
        {
            // The indexer lets the last of duplicate keys win. Values go straight to Read, not
            // ReadItem, so a map whose values are nodes or components is refused.
            map[member.Name] = Read(member.Value, valueType, $"{place}.{member.Name}");
        }
        return map;
    }

    /// <summary>
    /// Reads one array or list item. A node or component is queued with setLater and returns null
    /// as a placeholder; every other type is read at once.
    /// </summary>
    private object? ReadItem(JsonElement item, Type element, string place, Action<object?> setLater)
    {
        if (element == typeof(Node) || typeof(Component).IsAssignableFrom(element))
        {
            PendingRefs.Add((setLater, element, RefPath(item, place), place));
            return null;
        }
        return Read(item, element, place);
    }

    /// <summary>
    /// Checks only the shape of a reference, not whether its target exists. An explicit null yields
    /// a marker text beginning with a NUL character, distinct from the empty text that {"ref":
    /// null} gives.
    /// </summary>
    public string RefPath(JsonElement json, string place) =>
        json.ValueKind == JsonValueKind.Object && json.TryGetProperty("ref", out var path) ? path.GetString() ?? string.Empty
        : json.ValueKind == JsonValueKind.Null ? "\0null"
        : throw new AssetException(file, place, "a reference must be {\"ref\": \"path\"}");

    /// <summary>Sets the public fields and settable properties of <paramref name="target"/> from a JSON object.</summary>
    public void Fill(object target, JsonElement json, string place, Func<string, bool>? skip)
    {
        var members = MemberTable.For(target.GetType());
        foreach (var property in json.EnumerateObject())
        {
            // Asked before the lookup, so a caller can claim names that are not members of the
            // target without raising the unknown-field error.
            if (skip is not null && skip(property.Name))
            {
                continue;
            }
            if (!members.TryGetValue(property.Name, out var member))
            {
                throw new AssetException(file, place, $"{target.GetType().Name} has no field '{property.Name}'");
            }
            var memberPlace = $"{place}.{property.Name}";
            var type = member.Type;
            // Must be caught before Read, which refuses these types. RefPath runs right away, so a
            // malformed reference fails here, while the member is set only when the queued setter
            // is called.
            if (type == typeof(Node) || typeof(Component).IsAssignableFrom(type))
            {
                var captured = target;
                PendingRefs.Add((value => member.Set(captured, value), type, RefPath(property.Value, memberPlace), memberPlace));
                continue;
            }
            member.Set(target, Read(property.Value, type, memberPlace));
        }
    }

    private float[] Floats(JsonElement json, int count, string place)
    {
        // One number fills every component: 2 with a count of 3 gives 2, 2, 2.
        if (json.ValueKind == JsonValueKind.Number && count >= 2)
        {
            var single = json.GetSingle();
            return Enumerable.Repeat(single, count).ToArray();
        }
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count)
        {
            throw new AssetException(file, place, $"expected {count} numbers, found {Describe(json)}");
        }
        var result = new float[count];
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            result[i++] = item.GetSingle();
        }
        foreach (var value in result)
        {
            // JSON has no literal for infinity, but a number too large for a float, such as 1e50,
            // is read by GetSingle as infinity.
            if (!float.IsFinite(value))
            {
                throw new AssetException(file, place, "numbers must be finite");
            }
        }
        return result;
    }

    private static string Describe(JsonElement json)
    {
        var text = json.GetRawText();
        // Keeps messages short when the value is a large object: 41 characters or more are cut to
        // 40 and an ellipsis.
        return text.Length > 40 ? text[..40] + "…" : text;
    }
}

/// <summary>The public fields and settable properties of a type, by name, cached.</summary>
internal static class MemberTable
{
    private static readonly Dictionary<Type, Dictionary<string, Member>> s_tables = [];

    public readonly record struct Member(Type Type, Action<object, object?> Set);

    /// <summary>
    /// Builds a type's table on first request and returns the same instance afterwards. Callers
    /// read it outside the lock, so they must not change it. Names match by exact case.
    /// </summary>
    public static Dictionary<string, Member> For(Type type)
    {
        lock (s_tables)
        {
            if (s_tables.TryGetValue(type, out var table))
            {
                return table;
            }
            table = [];
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                // Read-only fields are left out, so naming one in JSON gives the same "has no
                // field" error as an unknown name.
                if (!field.IsInitOnly)
                {
                    table[field.Name] = new Member(field.FieldType, field.SetValue);
                }
            }
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                // Needs a public setter and no index parameters. Fields were added first, so a
                // field keeps its entry when a property has the same name.
                if (property.SetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0 && !table.ContainsKey(property.Name))
                {
                    table[property.Name] = new Member(property.PropertyType, (o, v) => property.SetValue(o, v));
                }
            }
            s_tables[type] = table;
            return table;
        }
    }
}
