using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vorn;

/// <summary>
/// Resolves class names at run time: as given, then with "Vorn." in front, among the framework's classes and the
/// core library; then in the game's code, which the game registers as it starts; then in every loaded code module.
/// Resolved names are cached. Main thread only.
/// </summary>
public static class TAssembly
{
    private static Assembly[]? s_Assemblies;
    private static readonly Dictionary<string, Type> s_CachedTypes = new(StringComparer.Ordinal);
    private static Assembly? assemblyGame;
    private static Assembly? s_registeredGame;

    // The registration outlives the caches' clearing at shutdown, and goes with the framework's other state.
    static TAssembly() => FrameworkState.OnReset(static () => s_registeredGame = null);

    /// <summary>Names the game's own code module, searched before every other loaded module; the game calls it as it starts.</summary>
    public static void RegisterGame(Assembly game) => s_registeredGame = game;

    /// <summary>The class of this name, or null; an empty name is an error.</summary>
    public static Type? GetType(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
        {
            throw new Exception("Type name is invalid.");
        }
        var prefixed = "Vorn." + typeName;
        if (s_CachedTypes.TryGetValue(typeName, out var cached) || s_CachedTypes.TryGetValue(prefixed, out cached))
        {
            return cached;
        }
        if (FindInFramework(typeName) is { } own)
        {
            return s_CachedTypes[typeName] = own;
        }
        if (FindInFramework(prefixed) is { } prefixedOwn)
        {
            return s_CachedTypes[prefixed] = prefixedOwn;
        }
        GetAssemblies();
        if (assemblyGame?.GetType(typeName) is { } game)
        {
            return s_CachedTypes[typeName] = game;
        }
        foreach (var assembly in s_Assemblies!)
        {
            if (assembly.GetType(typeName) is { } found)
            {
                return s_CachedTypes[typeName] = found;
            }
        }
        return null;
    }

    /// <summary>Every loaded code module, read once; also takes up the registered game's code module.</summary>
    public static Assembly[] GetAssemblies()
    {
        assemblyGame ??= s_registeredGame;
        return s_Assemblies ??= AppDomain.CurrentDomain.GetAssemblies();
    }

    /// <summary>Every class of every loaded code module.</summary>
    public static Type[] GetTypes()
    {
        var results = new List<Type>();
        GetTypes(results);
        return [.. results];
    }

    /// <summary>Every class of every loaded code module, into <paramref name="results"/> (emptied first).</summary>
    public static void GetTypes(List<Type>? results)
    {
        if (results is null)
        {
            throw new Exception("Results is invalid.");
        }
        results.Clear();
        foreach (var assembly in GetAssemblies())
        {
            try
            {
                results.AddRange(assembly.GetTypes());
            }
            catch (ReflectionTypeLoadException exception)
            {
                results.AddRange(exception.Types.OfType<Type>());
            }
        }
    }

    /// <summary>
    /// Invokes a method by name: the public one taking exactly the arguments' classes, else the only one of that
    /// name (instance or static, any access). Null when the class or method is unknown.
    /// </summary>
    public static object? InvokeMethod(string typeName, string functionName, object? instance, object?[]? objs)
    {
        var type = GetType(typeName);
        if (type is null)
        {
            return null;
        }
        var method = FindMethod(type, functionName, objs);
        if (method is null)
        {
            return null;
        }
        return Unwrap(() => method.Invoke(method.IsStatic ? null : instance, objs));
    }

    /// <summary>The value of a property by name, with optional index arguments; null when the class is unknown.</summary>
    public static object? InvokeProperty(string typeName, string propertyName, object? instance, object?[]? objs)
    {
        var type = GetType(typeName);
        var property = type?.GetProperty(propertyName);
        return property is null ? null : Unwrap(() => property.GetValue(instance, objs));
    }

    /// <summary>Forgets the cached names, code modules and the game's code module.</summary>
    public static void Clear()
    {
        s_CachedTypes.Clear();
        s_Assemblies = null;
        assemblyGame = null;
    }

    // The public method taking exactly the arguments' classes: an argument never reaches a parameter of a base class
    // or an interface. When that can't be asked (no arguments, a null one) or has several answers, the only method of
    // that name of any kind.
    private static MethodInfo? FindMethod(Type type, string functionName, object?[]? objs)
    {
        if (objs is not null && objs.All(o => o is not null))
        {
            var exact = type.GetMethods(BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public)
                .Where(m => m.Name == functionName && TakesExactly(m, objs))
                .Take(2)
                .ToArray();
            if (exact.Length < 2)
            {
                return exact.FirstOrDefault();
            }
        }
        try
        {
            return type.GetMethod(functionName, BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic);
        }
        catch (AmbiguousMatchException)
        {
            return null;
        }
    }

    private static bool TakesExactly(MethodInfo method, object?[] objs)
    {
        var parameters = method.GetParameters();
        if (method.IsGenericMethodDefinition || parameters.Length != objs.Length)
        {
            return false;
        }
        for (var i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].ParameterType != objs[i]!.GetType())
            {
                return false;
            }
        }
        return true;
    }

    private static Type? FindInFramework(string name) => typeof(TAssembly).Assembly.GetType(name) ?? Type.GetType(name);

    private static object? Unwrap(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
            throw;
        }
    }
}
