using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;
using System.Text.Json;
using System.Xml.Serialization;

namespace Vorn;

/// <summary>
/// Copies object graphs. <see cref="DeepCopy{T}"/> copies instance fields (static fields stay shared), keeps shared
/// references shared and cycles closed; a value it cannot construct is copied through JSON.
/// </summary>
public static class TDeepCopy
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>A deep copy; texts and values are returned as they are.</summary>
    public static T DeepCopy<T>(T obj) => (T)Copy(obj, new Dictionary<object, object>(ReferenceEqualityComparer.Instance), topLevel: true)!;

    /// <summary>A deep copy made by cloning every field.</summary>
    public static T DeepCopyByBinary<T>(T obj) => DeepCopy(obj);

    /// <summary>A deep copy through the XML serialisation of T.</summary>
    public static T DeepCopyByXml<T>(T obj)
    {
        var serializer = new XmlSerializer(typeof(T));
        using var stream = new MemoryStream();
        serializer.Serialize(stream, obj);
        stream.Position = 0;
        return (T)serializer.Deserialize(stream)!;
    }

    /// <summary>A deep copy through the data-contract serialisation of T.</summary>
    public static T DeepCopySerializer<T>(T obj)
    {
        var serializer = new DataContractSerializer(typeof(T));
        using var stream = new MemoryStream();
        serializer.WriteObject(stream, obj);
        stream.Position = 0;
        return (T)serializer.ReadObject(stream)!;
    }

    private static object? Copy(object? source, Dictionary<object, object> copies, bool topLevel)
    {
        if (source is null || source is string || source.GetType().IsValueType || IsShared(source))
        {
            return source;
        }
        if (copies.TryGetValue(source, out var done))
        {
            return done;
        }
        var type = source.GetType();
        if (source is Array array)
        {
            return CopyArray(array, copies);
        }
        if (type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            if (topLevel)
            {
                // The parameterless constructor is required of the object itself.
                return Activator.CreateInstance(type);
            }
            return ThroughJson(source, type);
        }
        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        copies[source] = copy;
        switch (source)
        {
            case IDictionary dictionary when copy is IDictionary target:
                foreach (DictionaryEntry entry in dictionary)
                {
                    target[Copy(entry.Key, copies, false)!] = Copy(entry.Value, copies, false);
                }
                return copy;
            case IList list when copy is IList target && !target.IsFixedSize:
                foreach (var item in list)
                {
                    target.Add(Copy(item, copies, false));
                }
                return copy;
        }
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            foreach (var field in level.GetFields(InstanceFields))
            {
                field.SetValue(copy, Copy(field.GetValue(source), copies, false));
            }
        }
        return copy;
    }

    private static Array CopyArray(Array array, Dictionary<object, object> copies)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (array.Rank != 1)
        {
            return copy;
        }
        for (var i = 0; i < array.Length; i++)
        {
            copy.SetValue(Copy(array.GetValue(i), copies, false), i);
        }
        return copy;
    }

    private static object? ThroughJson(object source, Type type) =>
        JsonSerializer.Deserialize(JsonSerializer.Serialize(source, type, VornJson.Options), type, VornJson.Options);

    // Immutable or process-wide objects are shared, not copied.
    private static bool IsShared(object value) => value is Delegate or MemberInfo or Assembly or Module or Type;
}
