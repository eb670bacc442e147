using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>Bytes the game allocates per frame where nothing new happens: the menu (with and without the debug badge) and a long aim.</summary>
internal static class FrameAllocations
{
    private const int Frames = 600;

    public static string Menu() => InMenu(debugBadge: false);

    public static string MenuWithDebugBadge() => InMenu(debugBadge: true);

    /// <summary>The pointer held down and swept to and fro over the level, turning the cannon every frame.</summary>
    public static string Aiming()
    {
        using var world = new GameWorld(quiet: true);
        var map = LevelRun.Start(world, 1);
        world.RunUntil(() => AimSolver.CannonReady, 600);
        var from = new Vector2(world.Engine.Screen.Width * 0.5f, world.Engine.Screen.Height * 0.45f);
        world.PointerTo(from);
        world.Frame();
        world.Engine.Input.Enqueue(InputEvent.Down(from));
        var frame = 0;
        // A slow figure eight, so that yaw and pitch both change on every frame.
        var result = Measure(world, () =>
        {
            var t = frame++ / 60f;
            world.PointerTo(from + new Vector2(MathF.Sin(t * 2f) * 120f, MathF.Sin(t * 4f) * 40f));
        });
        world.Engine.Input.Enqueue(InputEvent.Up(from));
        world.Frame();
        return result + (map_manager.instance.bGameing && map.IsAlive ? "" : " (level ended while aiming)");
    }

    private static string InMenu(bool debugBadge)
    {
        using var world = new GameWorld(quiet: true);
        ModuleEntry.GetModuleInternal<DebugModule>().ActiveWindow = debugBadge;
        vorn.window.ShowWindow(EnumTable.window.LayerMain, null, false);
        world.RunUntil(() => vorn.window.GetShowWindow(EnumTable.window.LayerMain) is not null, 120);
        return Measure(world, () => { });
    }

    /// <summary>
    /// Warms for two seconds, then counts the bytes of each of <see cref="Frames"/> frames. A frame that reports a
    /// milestone of play time to analytics sends a message, which allocates; those are counted apart.
    /// </summary>
    private static string Measure(GameWorld world, Action beforeFrame)
    {
        for (var i = 0; i < 120; i++)
        {
            beforeFrame();
            world.Frame();
        }
        var (quiet, quietFrames, milestones, most) = (0L, 0, 0, 0L);
        for (var i = 0; i < Frames; i++)
        {
            beforeFrame();
            var reported = Loading.instance!.iMobClickIndex;
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Frame();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Loading.instance.iMobClickIndex != reported)
            {
                milestones++;
                most = Math.Max(most, bytes);
                continue;
            }
            quiet += bytes;
            quietFrames += bytes > 0 ? 1 : 0;
        }
        return $"{quiet / (double)(Frames - milestones):0.0} B per frame over {Frames - milestones} frames ({quietFrames} allocate, {quiet} B in all); {milestones} play-time analytics reports, up to {most} B each";
    }
}
