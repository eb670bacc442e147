using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

/// <summary>
/// Aims like a player: reads the scene to choose a point, then drags the pointer by the pixels that turn the cannon
/// and tilt the camera onto it (allowing for the drop of a 40 m/s shot) and releases to fire.
/// </summary>
internal static class ScriptedAim
{
    private const float ShotSpeed = 40f;

    /// <summary>One drag from the middle of the screen that ends in a shot at <paramref name="target"/>.</summary>
    public static void FireAt(GameWorld world, Vector3 target)
    {
        var cannon = prefab_cannon.instance!;
        var look = cannon.mouseLook;
        var muzzle = cannon.point!.Position;
        var flat = new Vector2(target.X - muzzle.X, target.Z - muzzle.Z);
        var distance = flat.Length();
        // Left-handed, +z forward: yaw turns +z toward +x.
        var wantYaw = MathF.Atan2(flat.X, flat.Y) * Rotations.Rad2Deg;
        var yaw = Rotations.ToEuler(cannon.Node.Rotation).Y;
        var turn = Rotations.WrapSigned(wantYaw - yaw);
        var time = distance / ShotSpeed;
        var drop = 0.5f * 9.81f * time * time;
        var wantElevation = MathF.Atan2(target.Y - muzzle.Y + drop, distance) * Rotations.Rad2Deg;
        var elevation = -Rotations.WrapSigned(Rotations.ToEuler(cannon.mount!.LocalRotation).X);
        var lift = wantElevation - elevation;
        var drag = new Vector2(turn / look.XSensitivity, lift / look.YSensitivity);
        var screen = world.Engine.Screen;
        world.Drag(new Vector2(screen.Width * 0.5f, screen.Height * 0.45f), drag);
    }

    /// <summary>The point to aim at on an item: the middle of a figure, the centre of a target or chest.</summary>
    public static Vector3 AimPoint(iPrefab_item item) => item switch
    {
        prefab_item_target target when target.collision is { } mesh => mesh.Node.Position,
        prefab_item_target_boli glass when glass.boli is { } pane => pane.Position,
        prefab_item figure => figure.Node.Position + new Vector3(0, 0.7f, 0),
        prefab_rewaradBox chest => chest.Node.Position + new Vector3(0, 0.4f, 0),
        _ => ((Component)item).Node.Position,
    };
}
