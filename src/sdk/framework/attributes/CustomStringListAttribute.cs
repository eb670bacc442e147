using System.Reflection;

namespace Vorn;

/// <summary>A field chosen from a list of texts, given directly, by a vocabulary class, or by a static method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CustomStringListAttribute : Attribute
{
    /// <summary>The choices; null when a named method was missing.</summary>
    public string[]? List;

    /// <summary>The choices as given.</summary>
    public CustomStringListAttribute(params string[] list) => List = list;

    /// <summary>The text values of the type's public instance fields, then of its public static fields, in declaration order.</summary>
    public CustomStringListAttribute(Type type)
    {
        var instanceFields = InDeclarationOrder(type.GetFields(BindingFlags.Public | BindingFlags.Instance));
        // A vocabulary of constants may be a static class, which has no instance to create.
        var instance = instanceFields.Length > 0 ? Activator.CreateInstance(type) : null;
        var texts = new List<string>();
        foreach (var field in instanceFields)
        {
            if (field.GetValue(instance) is string text)
            {
                texts.Add(text);
            }
        }
        foreach (var field in InDeclarationOrder(type.GetFields(BindingFlags.Public | BindingFlags.Static)))
        {
            if (field.GetValue(null) is string text)
            {
                texts.Add(text);
            }
        }
        List = [.. texts];
    }

    /// <summary>The texts returned by the type's public static method of that name.</summary>
    public CustomStringListAttribute(Type type, string methodName)
    {
        var method = type.GetMethod(methodName, BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
        if (method is null)
        {
            Vorn.Engine.Log.Error("NO SUCH METHOD " + methodName + " FOR " + type.Name);
            return;
        }
        List = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null) as string[];
    }

    // Reflection promises no order; metadata tokens follow the declarations.
    private static FieldInfo[] InDeclarationOrder(FieldInfo[] fields)
    {
        Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return fields;
    }
}
