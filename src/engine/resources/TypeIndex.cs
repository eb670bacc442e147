namespace Vorn.Engine;

/// <summary>Component types by their class name, across every loaded assembly.</summary>
internal static class TypeIndex
{
    private static readonly Dictionary<string, Type?> s_byName = [];

    /// <summary>
    /// The component type of this name (plain or full), or null. A plain name shared with an engine component means
    /// the engine's; any other ambiguous plain name is an error.
    /// </summary>
    public static Type? Component(string name)
    {
        lock (s_byName)
        {
            if (s_byName.TryGetValue(name, out var cached))
            {
                return cached;
            }
            var matches = AppDomain.CurrentDomain.GetAssemblies()
                .Where(a => !a.IsDynamic)
                .SelectMany(SafeTypes)
                .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && (t.Name == name || t.FullName == name))
                .Distinct()
                .ToList();
            if (matches.Count > 1 && matches.Count(t => t.Assembly == typeof(Component).Assembly) == 1)
            {
                matches = [matches.Single(t => t.Assembly == typeof(Component).Assembly)];
            }
            if (matches.Count > 1)
            {
                throw new InvalidOperationException($"component name '{name}' is ambiguous: {string.Join(", ", matches.Select(t => t.FullName))}");
            }
            var found = matches.FirstOrDefault();
            if (found is not null)
            {
                s_byName[name] = found;
            }
            return found;
        }
    }

    private static IEnumerable<Type> SafeTypes(System.Reflection.Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (System.Reflection.ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }
}
