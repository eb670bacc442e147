using System.Reflection;

namespace Vorn.Engine;

/// <summary>
/// Component types by their class name, across every loaded assembly. Each assembly is read once, the first time a
/// name is missed after it was loaded; assemblies that cannot reach the engine (the runtime's own, most packages)
/// hold no component and are not read at all.
/// </summary>
internal static class TypeIndex
{
    private static readonly Dictionary<string, List<Type>> s_byName = [];
    private static readonly HashSet<Assembly> s_read = [];
    private static readonly Dictionary<string, bool> s_reachesEngine = [];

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
                ReadNewAssemblies();
                s_byName.TryGetValue(name, out found);
            }
            return found ?? [];
        }
    }

    /// <summary>Reads every assembly loaded so far, and those their component types bring in.</summary>
    public static void ReadAll()
    {
        lock (s_byName)
        {
            ReadNewAssemblies();
        }
    }

    private static void ReadNewAssemblies()
    {
        // Reading types can load the assemblies they derive from; those are read in a further round.
        while (ReadAssemblies())
        {
        }
    }

    private static bool ReadAssemblies()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic).ToArray();
        var any = false;
        var byName = loaded.GroupBy(a => a.GetName().Name ?? string.Empty).ToDictionary(g => g.Key, g => g.First());
        foreach (var assembly in loaded)
        {
            if (!s_read.Add(assembly))
            {
                continue;
            }
            any = true;
            if (!ReachesEngine(assembly, byName))
            {
                continue;
            }
            foreach (var type in SafeTypes(assembly))
            {
                if (typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
                {
                    Add(type.Name, type);
                    if (type.FullName is { } full && full != type.Name)
                    {
                        Add(full, type);
                    }
                }
            }
        }
        return any;
    }

    // A component derives from the engine's Component, so its assembly is the engine or refers to one that is.
    private static bool ReachesEngine(Assembly assembly, Dictionary<string, Assembly> loaded)
    {
        var name = assembly.GetName().Name ?? string.Empty;
        if (s_reachesEngine.TryGetValue(name, out var known))
        {
            return known;
        }
        s_reachesEngine[name] = false; // a cycle of references reaches nothing new
        var reaches = assembly == typeof(Component).Assembly || assembly.GetReferencedAssemblies()
            .Any(r => r.Name is { } referenced && loaded.TryGetValue(referenced, out var other) && ReachesEngine(other, loaded));
        return s_reachesEngine[name] = reaches;
    }

    private static void Add(string name, Type type)
    {
        if (!s_byName.TryGetValue(name, out var list))
        {
            s_byName[name] = list = [];
        }
        list.Add(type);
    }

    private static IEnumerable<Type> SafeTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }
}
