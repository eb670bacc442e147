using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>
/// The hidden input-trace mode, for automated play of the real window: logs each press and release the engine saw
/// ("input down 0 x y", "input up 0 x y"), after each press what it went down on ("input on NAME", the node of the UI's
/// top graphic there, or "nothing"), each frame's movement of the held button ("input drag 0 x y"), the UI node that
/// would take a click where the pointer is, whenever that changes ("input over PATH", "input over -" for none), and,
/// twice a second while the cannon can aim, the drag that would aim at the next item of the current floor
/// ("aim FRAME dx dy", pixels with y up), and on the first frame that it can aim; and each shot, as the frame in which
/// more balls fly than in the one before ("shot FRAME"). A player script waits on these lines: the press, each move
/// and the release each reach their own frame, and a click waits until nothing lies over the control it aims at.
/// </summary>
internal static class InputTrace
{
    public static void Write(Engine engine)
    {
        var input = engine.Input;
        for (var button = 0; button < 3; button++)
        {
            if (input.WentDown(button))
            {
                Log.Info($"input down {button} {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
                Log.Info($"input on {engine.Ui.Pointer.Hovered?.Name ?? "nothing"}");
            }
            if (input.WentUp(button))
            {
                Log.Info($"input up {button} {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
            }
        }
        if (input.IsHeld(0) && !input.WentDown(0) && input.PointerDelta != System.Numerics.Vector2.Zero)
        {
            Log.Info($"input drag 0 {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
        }
        var over = engine.Ui.Pointer.Hovered;
        if (over != s_over)
        {
            s_over = over;
            Log.Info($"input over {over?.Path ?? "-"}");
        }
        var frame = engine.Time.FrameCount;
        s_balls.Clear();
        map_manager.instance.bullet_content?.GetComponentsInChildren(s_balls);
        if (s_balls.Count > s_ballsBefore)
        {
            Log.Info($"shot {frame}");
        }
        s_ballsBefore = s_balls.Count;
        // The cannon can be ready a frame or two before its floor's items are there to aim at.
        var target = AimSolver.CannonReady ? AimSolver.NextTarget() : null;
        // Also on the first frame it can aim, so that the trace tells when a level first takes input.
        if ((frame % 30 == 0 || !s_couldAim) && target is not null)
        {
            var drag = AimSolver.DragToward(AimSolver.AimPoint(target));
            Log.Info($"aim {frame} {drag.X:0} {drag.Y:0}");
        }
        s_couldAim = target is not null;
    }

    private static bool s_couldAim;
    private static Node? s_over;
    private static int s_ballsBefore;
    private static readonly List<prefab_bullet> s_balls = [];
}
