using Vorn.Engine;

namespace VornCannon.Desktop;

/// <summary>Logs each press and release the engine saw this frame, as "input down 0 x y" and "input up 0 x y".</summary>
internal static class InputTrace
{
    public static void Write(Input input)
    {
        for (var button = 0; button < 3; button++)
        {
            if (input.WentDown(button))
            {
                Log.Info($"input down {button} {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
            }
            if (input.WentUp(button))
            {
                Log.Info($"input up {button} {input.PointerPosition.X:0} {input.PointerPosition.Y:0}");
            }
        }
    }
}
