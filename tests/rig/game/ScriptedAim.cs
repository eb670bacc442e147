using System.Numerics;

namespace VornCannon.Testing;

/// <summary>Aims like a player: reads the scene to choose a point, then drags the pointer onto it and releases to fire.</summary>
public static class ScriptedAim
{
    /// <summary>One drag from the middle of the screen that ends in a shot at <paramref name="target"/>.</summary>
    public static void FireAt(IPlayWorld world, Vector3 target)
    {
        var screen = world.Engine.Screen;
        world.Drag(new Vector2(screen.Width * 0.5f, screen.Height * 0.45f), AimSolver.DragToward(target));
    }

    /// <summary>The point to aim at on an item.</summary>
    public static Vector3 AimPoint(iPrefab_item item) => AimSolver.AimPoint(item);
}
