namespace VornCannon.Bench;

/// <summary>The figures the report prints, each a name and a measurement that returns its text.</summary>
internal static class Figures
{
    /// <summary>The real window's figures: measured first, one at a time, with nothing else of the bench running.</summary>
    public static readonly (string Name, Func<string> Measure)[] Alone =
    [
        ("Window: reference scene at 450×975, software GL", WindowFrames.Reference),
        ($"Window: whole frame, level {GameFrames.Busiest} with triple shot, shadows and outlines", WindowFrames.Whole),
        ("Window: worst frame at the run's first shot, break and explosion / median", WindowFrames.Firsts),
        ($"Window: triangles a frame, all passes, level {GameFrames.Busiest}", WindowFrames.LevelTriangles),
        ($"Window: what a frame draws, level {GameFrames.Busiest}", WindowFrames.LevelCalls),
        ("Window: whole frame in the menu", WindowFrames.Menu),
        ("Window: what a frame draws in the menu", WindowFrames.MenuCounts),
        ("Window: launch of the built program to level 1 taking input", Launch.Figure),
    ];

    /// <summary>The rest, measured here while the 200-level run goes on in its own process.</summary>
    public static readonly (string Name, Func<string> Measure)[] Beside =
    [
        ("Physics: engine frame / bare Jitter2 step, 400 piled boxes", PhysicsPile.Ratio),
        ("Physics: bytes allocated per settled frame, 400 boxes", PhysicsPile.SettledAllocation),
        ("Fracture: a prepared pane broken into 30 pieces, break and first step", PaneBreak.Figure),
        ("Fracture: a target split at a hit into 4 pieces, split and first step", TargetSplit.Figure),
        ("Framework: an event raised and delivered", FrameworkAllocations.EventRoundTrip),
        ("Framework: an idle frame of the module ticks", FrameworkAllocations.IdleTick),
        ($"Game: work per frame, level {GameFrames.Busiest} with triple shot, nothing drawn", GameFrames.Figure),
        ("Game: bytes allocated per frame in the menu", FrameAllocations.Menu),
        ("Game: bytes allocated per frame in the menu, debug badge shown", FrameAllocations.MenuWithDebugBadge),
        ("Game: bytes allocated per frame while aiming", FrameAllocations.Aiming),
        ("Game: held after level 200 against level 50", LongRun.Figure),
    ];
}
