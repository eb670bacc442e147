namespace Vorn;

/// <summary>
/// What the framework keeps for the whole process: the modules and singletons, the start-up flag, and every static
/// that registers a forgetting step on its first use (the records and settings assets behind the static
/// <c>instance</c> properties, the host activity, click masks, a fatal error). <see cref="Reset"/> forgets all of it,
/// so the next start-up in the process reads everything afresh; the framework's shutdown calls it, and so do test
/// hosts between tests.
/// </summary>
internal static class FrameworkState
{
    private static readonly List<Action> s_resets = [];

    /// <summary>Adds a forgetting step; a process-wide static calls it from its static constructor.</summary>
    internal static void OnReset(Action reset)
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
