using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// Where on its floor the reward chest stands clear of everything that lies there: the floor's middle when that is
/// free, else the nearest free place on rings around it, those on the cannon's side first; a place the cannon can see
/// comes before one it cannot. A moving obstacle is in the way wherever its tween carries it.
/// </summary>
public static class ChestSpot
{
    // The chest's room is tested as balls: its body as it shakes, its lid swung open behind it (+z, as the chest
    // always faces) and the prize rising over it. Each set is a grid across, along and up.
    private static readonly (float[] Across, float[] Along, float[] Up)[] Parts =
    [
        ([-0.55f, 0f, 0.55f], [-0.4f, 0.3f], [0.4f, 1.05f]),
        ([-0.5f, 0f, 0.5f], [0.95f, 1.45f], [0.55f, 0.85f]),
        ([-0.5f, 0.5f], [-0.5f, 0.5f], [2f, 2.6f]),
    ];
    private const float BallRadius = 0.5f;

    // A thing knocked into flight faster than this lands elsewhere; the chest does not make way for it.
    private const float FlyingSpeed = 2f;

    // Poses along a moving obstacle's tween at which it is tested.
    private const int MoverPoses = 12;

    // The sight line runs from the barrel's height over the cannon's spot to the chest's middle, as wide as a ball.
    private const float BarrelHeight = 0.95f;
    private const float ChestMiddle = 0.45f;
    private const float SightRadius = 0.3f;

    // Rings no wider than the smallest floor allows, and the turns from the cannon's side on each.
    private static readonly float[] Rings = [0f, 0.8f, 1.6f, 2.4f, 3.1f];
    private static readonly float[] Turns = [0f, 30f, -30f, 60f, -60f, 90f, -90f, 120f, -120f, 150f, -150f, 180f];

    /// <summary>The first free place from <paramref name="middle"/> outward; the middle itself when none is free.</summary>
    /// <param name="chest">The chest, below the floor's content: what else lies there is in its way.</param>
    /// <param name="middle">The floor's middle, on its top.</param>
    /// <param name="cannon">Where the cannon stands for this floor.</param>
    public static Vector3 Find(Node chest, Vector3 middle, Vector3 cannon)
    {
        var physics = chest.Engine.Physics;
        var found = new List<Collider>();
        var content = chest.Parent ?? chest;
        var movers = content.GetComponentsInChildren<prefab_obstruct_move>().Where(m => m._animation is not null).ToList();
        var toward = new Vector3(cannon.X - middle.X, 0f, cannon.Z - middle.Z);
        toward = toward.LengthSquared() > 1e-6f ? Vector3.Normalize(toward) : -Vector3.UnitZ;
        Vector3? hidden = null;
        foreach (var ring in Rings)
        {
            foreach (var turn in ring == 0f ? [0f] : Turns)
            {
                var spot = middle + (Vector3.Transform(toward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * Rotations.Deg2Rad)) * ring);
                if (!IsFree(physics, chest, spot, found) || movers.Any(m => Sweeps(physics, m, spot, found)))
                {
                    continue;
                }
                if (InSight(physics, content, cannon + new Vector3(0f, BarrelHeight, 0f), spot + new Vector3(0f, ChestMiddle, 0f), found))
                {
                    return spot;
                }
                hidden ??= spot;
            }
        }
        return hidden ?? middle;
    }

    // True when nothing on the floor stands on the line from the cannon to the spot.
    private static bool InSight(PhysicsWorld physics, Node content, Vector3 from, Vector3 to, List<Collider> scratch)
    {
        var steps = (int)MathF.Ceiling(Vector3.Distance(from, to) / SightRadius);
        for (var i = 1; i <= steps; i++)
        {
            scratch.Clear();
            physics.OverlapSphere(Vector3.Lerp(from, to, i / (float)steps), SightRadius, scratch);
            if (scratch.Any(c => c.Node.IsChildOf(content)))
            {
                return false;
            }
        }
        return true;
    }

    // True when nothing that stands or lies on the chest's floor is in the chest's room at the spot.
    private static bool IsFree(PhysicsWorld physics, Node chest, Vector3 spot, List<Collider> scratch)
    {
        var content = chest.Parent ?? chest;
        return !Room(spot).Any(ball => Meets(physics, ball, scratch, c => c.Node.IsChildOf(content) && !c.Node.IsChildOf(chest) && !Flying(c)));
    }

    private static bool Flying(Collider collider) => collider.AttachedBody is { isKinematic: false } body && body.Velocity.Length() > FlyingSpeed;

    // True when the obstacle meets the room at a pose along its tween. The room is moved into the obstacle's frame at
    // that pose and back out through its pose now, so the obstacle is tested where it stands.
    private static bool Sweeps(PhysicsWorld physics, prefab_obstruct_move mover, Vector3 spot, List<Collider> scratch)
    {
        var tween = mover._animation!;
        var node = tween.target ?? mover.Node;
        var parent = node.Parent?.LocalToWorld ?? Matrix4x4.Identity;
        var from = tween.useFrom ? tween.from : tween.property switch
        {
            TweenProperty.LocalEuler => Rotations.ToEuler(node.LocalRotation),
            TweenProperty.LocalScale => node.LocalScale,
            _ => node.LocalPosition,
        };
        for (var i = 0; i <= MoverPoses; i++)
        {
            var value = Vector3.Lerp(from, tween.to, i / (float)MoverPoses);
            var (position, rotation, scale) = tween.property switch
            {
                TweenProperty.LocalEuler => (node.LocalPosition, Rotations.FromEuler(value), node.LocalScale),
                TweenProperty.LocalScale => (node.LocalPosition, node.LocalRotation, value),
                _ => (value, node.LocalRotation, node.LocalScale),
            };
            var then = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position) * parent;
            if (!Matrix4x4.Invert(then, out var intoThen))
            {
                continue;
            }
            var now = node.LocalToWorld;
            if (Room(spot).Any(ball => Meets(physics, Vector3.Transform(Vector3.Transform(ball, intoThen), now), scratch, c => c.Node.IsChildOf(node))))
            {
                return true;
            }
        }
        return false;
    }

    private static IEnumerable<Vector3> Room(Vector3 spot)
    {
        foreach (var (across, along, up) in Parts)
        {
            foreach (var x in across)
            {
                foreach (var z in along)
                {
                    foreach (var y in up)
                    {
                        yield return spot + new Vector3(x, y, z);
                    }
                }
            }
        }
    }

    private static bool Meets(PhysicsWorld physics, Vector3 ball, List<Collider> scratch, Func<Collider, bool> counts)
    {
        scratch.Clear();
        physics.OverlapSphere(ball, BallRadius, scratch);
        return scratch.Any(counts);
    }
}
