namespace Vorn;

/// <summary>
/// What the framework keeps for the whole process: the modules and singletons, the start-up flag, and every static
/// that registers a forgetting step on its first use (the records and settings assets behind the static
/// <c>instance</c> properties, the host activity, click masks, a fatal error, and the game's statics that hold scene
/// objects). Forgetting all of it lets the next start-up in the process read everything afresh and lets a closed
/// engine go; the framework's shutdown does it, and so do test hosts between tests.
/// </summary>
public static class FrameworkState
{
    private static readonly List<Action> s_resets = [];

    /// <summary>Adds a forgetting step; a process-wide static calls it from its static constructor.</summary>
    public static void OnReset(Action reset)
    {
        lock (s_resets)
        {
            s_resets.Add(reset);
        }
    }

    /// <summary>Shuts every module down and forgets every process-wide instance; safe to call at any time, and again.</summary>
    internal static void Reset()
    {
        ModuleEntry.Shutdown();
        vorn.bInitComplete = false;
        vorn.ClearAllModule();
        Action[] resets;
        lock (s_resets)
        {
            resets = [.. s_resets];
        }
        foreach (var reset in resets)
        {
            reset();
        }
    }
}
