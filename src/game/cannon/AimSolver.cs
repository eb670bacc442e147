using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// Works out a shot the way a player would plan one: which item of the current floor to aim at, and the drag in
/// pixels that turns the cannon and tilts the camera onto it, allowing for the shot's drop. Automated play (tests,
/// the bench and the desktop's input trace) uses it; the game itself never aims for the player.
/// </summary>
public static class AimSolver
{
    /// <summary>The ball's speed as it leaves the muzzle, units a second: the bullet's push, which lasts one physics step.</summary>
    public static float ShotSpeed => config_game.instance.force * GameTime.FixedStep;

    /// <summary>The first standing item of the current floor, or its revealed chest; null when nothing is left to hit.</summary>
    public static iPrefab_item? NextTarget()
    {
        var map = prefab_map.instance;
        if (map is null || !map.IsAlive)
        {
            return null;
        }
        var floor = map.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == map.cur_index_id);
        if (floor?.list_item is null)
        {
            return null;
        }
        var alive = floor.list_item.FirstOrDefault(i => !i.IsDie());
        if (alive is not null)
        {
            return alive;
        }
        var chest = floor.item_content?.GetComponentInChildren<prefab_rewaradBox>();
        return chest is { bShowView: true, bDie: false } ? chest : null;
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

    /// <summary>True while the cannon stands still on its floor, so that a drag aims.</summary>
    public static bool CannonReady => prefab_cannon.instance is { bMoveing: false, bRorate: false } && map_manager.instance.bGameing;

    /// <summary>The drag in pixels (x right, y up) from the current aim onto <paramref name="target"/>.</summary>
    public static Vector2 DragToward(Vector3 target)
    {
        var cannon = prefab_cannon.instance!;
        var look = cannon.mouseLook;
        var (_, direction) = Barrel(target);
        // Left-handed, +z forward: yaw turns +z toward +x.
        var wantYaw = MathF.Atan2(direction.X, direction.Z) * Rotations.Rad2Deg;
        var yaw = Rotations.ToEuler(cannon.Node.Rotation).Y;
        var turn = Rotations.WrapSigned(wantYaw - yaw);
        var wantElevation = MathF.Asin(Math.Clamp(direction.Y, -1f, 1f)) * Rotations.Rad2Deg;
        var elevation = -Rotations.WrapSigned(Rotations.ToEuler(cannon.mount!.LocalRotation).X);
        var lift = wantElevation - elevation;
        return new Vector2(turn / look.XSensitivity, lift / look.YSensitivity);
    }

    /// <summary>
    /// Where the shot at <paramref name="target"/> leaves the muzzle and in which direction, once the barrel is on it.
    /// The barrel turns and tilts about the mount, so its line always runs through the mount: the aim is taken from
    /// there, not from the muzzle, which swings aside as the barrel turns. The direction is lifted by the drop.
    /// </summary>
    public static (Vector3 Muzzle, Vector3 Direction) Barrel(Vector3 target)
    {
        var cannon = prefab_cannon.instance!;
        var pivot = cannon.mount!.Position;
        var length = Vector3.Distance(cannon.point!.Position, pivot);
        var distance = new Vector2(target.X - pivot.X, target.Z - pivot.Z).Length();
        var time = MathF.Max(distance - length, 0f) / ShotSpeed;
        var drop = -0.5f * cannon.Node.Engine.Physics.Gravity.Y * time * time;
        var direction = Vector3.Normalize(target + new Vector3(0, drop, 0) - pivot);
        return (pivot + (direction * length), direction);
    }
}
