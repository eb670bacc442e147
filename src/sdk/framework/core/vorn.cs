namespace Vorn;

/// <summary>
/// The static facade through which the game and every module reach each other. Each subsystem adds its module
/// properties in its own part of this class. Module properties ask the registry on every access.
/// </summary>
public static partial class vorn
{
    private static VornManager? _instance;

    /// <summary>Start-up complete: set by the manager's last start-up step, cleared on exit.</summary>
    public static bool bInitComplete;

    private static readonly Dictionary<string, object> dModuleDic = [];

    /// <summary>Creates the root manager once and starts it; a repeated call is reported by the manager.</summary>
    public static void Init(Action funcComplete)
    {
        if (_instance is null || !_instance.IsAlive)
        {
            _instance = TFunc.PersistentCreate<VornManager>();
        }
        _instance.Init(funcComplete);
    }

    /// <summary>The root manager; before <see cref="Init"/> an engine warning and null.</summary>
    public static VornManager? instance
    {
        get
        {
            if (_instance is null)
            {
                Engine.Log.Warning("SDK -- 还未初始化");
            }
            return _instance;
        }
    }

    /// <summary>True when the manager exists and is exiting.</summary>
    public static bool bExiting => _instance is not null && _instance.bExiting;

    /// <summary>Editor mode; until start-up completes it warns and answers true.</summary>
    public static bool bEditor
    {
        get
        {
            if (bInitComplete && _instance is not null)
            {
                return _instance.bEditor;
            }
            log.Warning("Vorn 初始化未完成 bEditor = true");
            return true;
        }
    }

    /// <summary>The manager's main-thread dispatcher.</summary>
    public static Loom loom => (instance ?? throw new InvalidOperationException("SDK -- 还未初始化")).loom;

    /// <summary>The logger.</summary>
    public static IGameLog log => ModuleEntry.GetModule<IGameLog>();

    /// <summary>The global events.</summary>
    public static IEventCommon events => ModuleEntry.GetModule<IEventCommon>();

    /// <summary>The state machines.</summary>
    public static IFsmCommon fsm => ModuleEntry.GetModule<IFsmCommon>();

    /// <summary>Adds a singleton under its short class name unless one is there; it must be a poolable reference.</summary>
    public static void AddModule(object moduleCode)
    {
        lock (dModuleDic)
        {
            var reference = (IReference)moduleCode;
            dModuleDic.TryAdd(reference.GetType().Name, reference);
        }
    }

    /// <summary>Clears every singleton and empties the map.</summary>
    public static void ClearAllModule()
    {
        lock (dModuleDic)
        {
            foreach (var module in dModuleDic.Values)
            {
                ((IReference)module).Clear();
            }
            dModuleDic.Clear();
        }
    }

    /// <summary>The manager without the missing-manager warning, for code that must not log.</summary>
    internal static VornManager? Manager => _instance;

    /// <summary>True when a manager exists and its developer log is on.</summary>
    internal static bool DevLogOn => _instance is { bDevLog: true };

    /// <summary>Forgets the manager once it has shut down.</summary>
    internal static void ForgetManager(VornManager manager)
    {
        if (_instance == manager)
        {
            _instance = null;
        }
    }
}
