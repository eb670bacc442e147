namespace Vorn;

/// <summary>
/// What the framework keeps for the whole process: the modules and singletons, the start-up flag, the records and
/// settings assets behind the static <c>instance</c> properties, the host activity, click masks and a fatal error.
/// <see cref="Reset"/> forgets all of it, so the next start-up in the process reads everything afresh; the
/// framework's shutdown calls it, and so do test hosts between tests.
/// </summary>
internal static class FrameworkState
{
    private static readonly List<Action> s_resets = [];

    /// <summary>Adds a forgetting step for a static that is made per type on first use (a record, a settings asset).</summary>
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
        vorn.ui.TClickMask.Instance.EnableGlobalClickAll();
        FatalError.Reset();
        HostActivity.instance = null;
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
