using Vorn;
using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// A headless engine with the framework on it: started by <see cref="Start"/> (or by a scene the test loads), with a
/// test host behind the bridge when one is given. Disposing ends the framework as the quit path does and leaves the
/// process as it found it.
/// </summary>
public class FrameworkRig : EngineRig
{
    /// <param name="host">The test host behind the bridge; none when null.</param>
    public FrameworkRig(EngineSetup? setup = null, IHostActivity? host = null)
        : base(setup)
    {
        if (host is not null)
        {
            HostActivity.instance = host;
        }
    }

    /// <summary>Starts the framework and runs frames until start-up is complete, at most <paramref name="maxFrames"/>.</summary>
    public bool Start(Action? complete = null, int maxFrames = 20)
    {
        vorn.Init(complete ?? (() => { }));
        return FramesUntil(() => vorn.bInitComplete, maxFrames);
    }

    /// <summary>Shuts the framework down as its quit path does, whether or not its start-up completed, and forgets everything it keeps for the process.</summary>
    public static void ShutDown()
    {
        if (RunningManager() is { } manager)
        {
            manager.bExiting = true;
            manager.ClearModuleAndData();
            manager.Shutdown();
        }
        FrameworkState.Reset();
    }

    protected override void Dispose(bool disposing)
    {
        ShutDown();
        base.Dispose(disposing);
    }

    // The manager lives among the kept nodes; asking the framework for it logs a warning when there is none.
    private static VornManager? RunningManager() =>
        Vorn.Engine.Engine.HasCurrent
            ? Vorn.Engine.Engine.Current.Scenes.Kept.Roots.Select(r => r.GetComponent<VornManager>()).FirstOrDefault(m => m is not null)
            : null;
}
