namespace Vorn.Engine;

/// <summary>Component types by their class name, across every loaded assembly.</summary>
internal static class TypeIndex
{
    private static readonly Dictionary<string, Type[]> s_byName = [];

    /// <summary>
    /// Every component type of this name (plain or full). A plain name may fit more than one; no side wins, so the
    /// caller refuses it rather than silently taking a type the author did not mean.
    /// </summary>
    public static IReadOnlyList<Type> Components(string name)
    {
        lock (s_byName)
        {
            if (!s_byName.TryGetValue(name, out var found))
            {
                found = AppDomain.CurrentDomain.GetAssemblies()
                    .Where(a => !a.IsDynamic)
                    .SelectMany(SafeTypes)
                    .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && (t.Name == name || t.FullName == name))
                    .Distinct()
                    .ToArray();
                if (found.Length > 0)
                {
                    s_byName[name] = found;
                }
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
