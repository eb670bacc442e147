using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vorn;

/// <summary>
/// The module registry: one module per class, in descending priority; among equals in the order their
/// constructors finished. Updated every frame, shut down last to first. Main thread only.
/// </summary>
public static class ModuleEntry
{
    private static readonly LinkedListed<ModuleAbstract> lFrameModules = new();

    // Classes whose constructors are running: a request for one of them is a cycle, which would never end.
    private static readonly HashSet<Type> s_constructing = [];

    /// <summary>The module behind interface T (the class of T's name without the leading "I"), created on first request.</summary>
    public static T GetModule<T>()
        where T : class
    {
        // The facade asks for modules all the time: the interface-to-class lookup is made once per interface.
        var moduleType = ModuleTypeOf<T>.Found ?? throw new Exception(ModuleTypeOf<T>.Error);
        return (GetModule(moduleType) as T)!;
    }

    private static class ModuleTypeOf<T>
    {
        public static readonly string Error = string.Empty;
        public static readonly Type? Found = Find(out Error);

        private static Type? Find(out string error)
        {
            var interfaceType = typeof(T);
            if (!interfaceType.IsInterface)
            {
                error = string.Format("You must get module by interface, but '{0}' is not.", interfaceType.FullName);
                return null;
            }
            var moduleName = string.Format("{0}.{1}", interfaceType.Namespace, interfaceType.Name[1..]);
            var moduleType = typeof(ModuleEntry).Assembly.GetType(moduleName) ?? Type.GetType(moduleName);
            error = moduleType is null ? string.Format("Can not find module type '{0}'.", moduleName) : string.Empty;
            return moduleType;
        }
    }

    /// <summary>The module of exactly class T, created on first request.</summary>
    public static T GetModuleInternal<T>()
        where T : ModuleAbstract => (T)GetModuleInternal(typeof(T));

    /// <summary>The module of exactly this class, created on first request.</summary>
    public static ModuleAbstract GetModuleInternal(Type moduleType) => GetModule(moduleType);

    /// <summary>The registered module of exactly this class (a derived class does not match), created when absent.</summary>
    public static ModuleAbstract GetModule(Type moduleType) => Find(moduleType) ?? CreateModule(moduleType);

    /// <summary>Creates a module and registers it after every module of equal or higher priority.</summary>
    public static ModuleAbstract CreateModule(Type moduleType)
    {
        var module = Construct(moduleType);
        var node = lFrameModules.First;
        while (node is not null && node.Value.iPriority >= module.iPriority)
        {
            node = node.Next;
        }
        if (node is null)
        {
            lFrameModules.AddLast(module);
        }
        else
        {
            lFrameModules.AddBefore(node, module);
        }
        return module;
    }

    /// <summary>Ticks every ready module, first to last.</summary>
    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Walk by node: a module's tick may create other modules.
        for (var node = lFrameModules.First; node is not null; node = node.Next)
        {
            if (node.Value.IsInitEnd(false))
            {
                node.Value.Update(elapseSeconds, realElapseSeconds);
            }
        }
    }

    /// <summary>True when every registered module is ready; the first one not ready from the end is logged at Dev level.</summary>
    public static bool IsInitEnd()
    {
        for (var node = lFrameModules.Last; node is not null; node = node.Previous)
        {
            if (!node.Value.IsInitEnd(false))
            {
                vorn.log.Dev(node.Value);
                return false;
            }
        }
        return true;
    }

    /// <summary>Shuts every module down, last to first, empties the registry, the reference pool and the type cache.</summary>
    public static void Shutdown()
    {
        for (var node = lFrameModules.Last; node is not null; node = node.Previous)
        {
            // One failing module must not keep the others, or a later start-up, from a clean slate.
            try
            {
                node.Value.Shutdown();
            }
            catch (Exception exception)
            {
                Engine.Log.Exception(exception, node.Value.sModuleName + ".Shutdown");
            }
        }
        lFrameModules.Clear();
        lFrameModules.ClearCachedNodes();
        ReferencePool.ClearAll();
        TAssembly.Clear();
    }

    /// <summary>Shuts down the module of class T (created when absent) and removes it.</summary>
    public static void ShutdownModule<T>()
        where T : ModuleAbstract
    {
        var module = GetModuleInternal<T>();
        module.Shutdown();
        lFrameModules.Remove(module);
    }

    /// <summary>The registered module of class T, or null; never creates one.</summary>
    internal static T? Find<T>()
        where T : ModuleAbstract => Find(typeof(T)) as T;

    internal static ModuleAbstract? Find(Type moduleType)
    {
        for (var node = lFrameModules.First; node is not null; node = node.Next)
        {
            if (node.Value.GetType() == moduleType)
            {
                return node.Value;
            }
        }
        return null;
    }

    /// <summary>The registered modules, first to last.</summary>
    internal static IEnumerable<ModuleAbstract> Modules
    {
        get
        {
            for (var node = lFrameModules.First; node is not null; node = node.Next)
            {
                yield return node.Value;
            }
        }
    }

    private static ModuleAbstract Construct(Type moduleType)
    {
        object? created = null;
        if (typeof(ModuleAbstract).IsAssignableFrom(moduleType) && !moduleType.IsAbstract && moduleType.GetConstructor(Type.EmptyTypes) is not null)
        {
            if (!s_constructing.Add(moduleType))
            {
                throw new Exception(string.Format("Module '{0}' is requested by its own construction.", moduleType.FullName));
            }
            try
            {
                created = Activator.CreateInstance(moduleType);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(exception.InnerException).Throw();
            }
            finally
            {
                s_constructing.Remove(moduleType);
            }
        }
        return created as ModuleAbstract ?? throw new Exception(string.Format("Can not create module '{0}'.", moduleType.FullName));
    }
}
