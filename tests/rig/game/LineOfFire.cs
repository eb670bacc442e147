using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// Judges a shot as a player does before releasing: the ball's arc onto a point is clear when it meets the thing
/// aimed at before anything else, with the sails and shields that move by themselves where they will be by then.
/// </summary>
public sealed class LineOfFire
{
    private const float BallRadius = 0.3f;

    // The ball is out a frame or two after the release; a player also leaves the sails a little room either way.
    private const float LaunchLag = 1f / 30f;
    private const float Margin = 0.1f;

    private readonly PhysicsWorld _physics;
    private readonly List<Mover> _movers;
    private readonly List<Collider> _found = [];

    private LineOfFire(PhysicsWorld physics, List<Mover> movers) => (_physics, _movers) = (physics, movers);

    /// <summary>Watches the floor's moving obstacles for <paramref name="frames"/> frames, to judge where they are going.</summary>
    public static LineOfFire Watch(IPlayWorld world, prefab_floor floor, int frames)
    {
        var bodies = floor.item_content!.GetComponentsInChildren<Body>().Where(b => b.isKinematic).ToList();
        var before = bodies.Select(b => (b.Node.Position, b.Node.Rotation)).ToList();
        world.Frame(frames);
        var seconds = frames / 60f;
        var movers = bodies.Select((b, i) => new Mover(b, (b.Node.Position - before[i].Position) / seconds, Spin(before[i].Rotation, b.Node.Rotation, seconds))).ToList();
        return new LineOfFire(world.Engine.Physics, movers);
    }

    /// <summary>True when a ball fired at <paramref name="point"/> <paramref name="delay"/> seconds from now meets <paramref name="thing"/> first.</summary>
    public bool IsClear(Node thing, Vector3 point, float delay)
    {
        // The arc the cannon's aim gives: out of the muzzle along the lifted barrel, then falling.
        var (muzzle, direction) = AimSolver.Barrel(point);
        var velocity = direction * AimSolver.ShotSpeed;
        var time = Vector3.Distance(muzzle, point) / AimSolver.ShotSpeed;
        for (var t = 0f; t < time; t += BallRadius / AimSolver.ShotSpeed)
        {
            var ball = muzzle + (velocity * t) + (_physics.Gravity * (0.5f * t * t));
            switch (StillThings(thing, ball))
            {
                case true:
                    return true;
                case false:
                    return false;
            }
            var when = delay + t + LaunchLag;
            if (_movers.Any(m => Meets(m, ball, when - Margin) || Meets(m, ball, when) || Meets(m, ball, when + Margin)))
            {
                return false;
            }
        }
        return true;
    }

    // True on meeting the thing, false on meeting something else that stays where it is, null on meeting neither.
    private bool? StillThings(Node thing, Vector3 ball)
    {
        _found.Clear();
        _physics.OverlapSphere(ball, BallRadius, _found);
        foreach (var collider in _found)
        {
            if (collider.Node.IsChildOf(thing))
            {
                return true;
            }
            if (_physics.LayersCollide(GameLayers.Bullet, collider.Node.Layer) && collider.AttachedBody is not { isKinematic: true })
            {
                return false;
            }
        }
        return null;
    }

    // Where the mover will be in a while, seen from where it is now: the ball is moved back by the mover's motion.
    private bool Meets(Mover mover, Vector3 ball, float seconds)
    {
        var node = mover.Body.Node;
        var turn = Quaternion.Inverse(Quaternion.CreateFromAxisAngle(mover.Axis, mover.Rate * seconds));
        var later = node.Position + (mover.Velocity * seconds);
        var seen = node.Position + Vector3.Transform(ball - later, turn);
        _found.Clear();
        _physics.OverlapSphere(seen, BallRadius, _found);
        return _found.Any(c => c.AttachedBody == mover.Body);
    }

    // The turn between two rotations as an axis and a rate in radians a second.
    private static (Vector3 Axis, float Rate) Spin(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0)
        {
            delta = Quaternion.Negate(delta);
        }
        var sine = new Vector3(delta.X, delta.Y, delta.Z).Length();
        return sine < 1e-6f ? (Vector3.UnitY, 0f) : (new Vector3(delta.X, delta.Y, delta.Z) / sine, 2f * MathF.Atan2(sine, delta.W) / seconds);
    }

    private sealed record Mover(Body Body, Vector3 Velocity, (Vector3 Axis, float Rate) Turn)
    {
        public Vector3 Axis => Turn.Axis;

        public float Rate => Turn.Rate;
    }
}
