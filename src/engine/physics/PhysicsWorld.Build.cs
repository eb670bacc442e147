/*
 * Turns bodies and colliders into rigid bodies of the physics engine, and takes them out again
 * when they change. FlushDirty gathers the changes, settles whether each collider belongs to a
 * body or stands alone as a static, then removes and re-adds the affected bodies. AddBody and
 * AddStatic get shapes from MakeShape and register them in _owners, through which queries, filters
 * and touches find the collider of a shape. RemoveBody hands pose and velocity over to the next
 * AddBody, so that a rebuild does not disturb the motion.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorn.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Collider> _colliderScratch = [];
    private readonly HashSet<Body> _rebuildBodies = [];
    private readonly HashSet<Collider> _recheckColliders = [];
    /// <summary>
    /// Bodies turned away for a non-finite pose, with the node's pose version at that time; a
    /// different version means the pose was written and is worth another try.
    /// </summary>
    private readonly Dictionary<Body, int> _refused = [];
    /// <summary>
    /// Simulated poses left by RemoveBody for the next AddBody, valid only while the node's pose
    /// version is still the one stored here.
    /// </summary>
    private readonly Dictionary<Body, (Vector3 Position, Quaternion Rotation, int Version)> _carried = [];

    /// <summary>Rebuilds the bodies and static colliders whose components changed since the last step.</summary>
    private void FlushDirty()
    {
        foreach (var watched in _queued)
        {
            // Only a written pose can change the scale or move a child collider, and a write queues the body.
            if (watched is BodyState { Removed: false } state
                && ((state.Body.Node.PoseVersion != state.Synced && state.Body.Node.LossyScale != state.BuiltScale) || ChildCollidersMoved(state)))
            {
                _dirty.Add(state.Body);
            }
        }
        foreach (var (body, version) in _refused)
        {
            // A dead body is marked as well, so that RemoveBody drops its entry from _refused.
            if (!body.IsAlive || body.Node.PoseVersion != version)
            {
                _dirty.Add(body);
            }
        }
        if (_dirty.Count == 0)
        {
            return;
        }
        foreach (var component in _dirty)
        {
            switch (component)
            {
                case Body body:
                    _rebuildBodies.Add(body);
                    _colliderScratch.Clear();
                    // A removed body leaves its colliders behind, static, as long as its node lives.
                    if (body.IsCreated && body.Node.IsAlive)
                    {
                        body.Node.GetComponentsInChildren(_colliderScratch, includeInactive: true);
                    }
                    // Switching a body on or off changes the owner of the colliders below it: they
                    // may go static or pass to a body further up, which then needs a rebuild too.
                    _recheckColliders.UnionWith(_colliderScratch);
                    break;
                case Collider collider:
                    _recheckColliders.Add(collider);
                    break;
            }
        }
        _dirty.Clear();
        foreach (var collider in _recheckColliders)
        {
            // The owner is found whether or not the collider is enabled, so switching one off
            // still rebuilds its body, now without that shape.
            var owner = collider.IsAlive ? collider.AttachedBody : null;
            if (owner is not null)
            {
                _rebuildBodies.Add(owner);
            }
            RemoveStatic(collider);
            if (owner is null && collider.IsActiveAndEnabled)
            {
                AddStatic(collider);
            }
        }
        // Runs after the collider loop, which can still add owners to this set.
        foreach (var body in _rebuildBodies)
        {
            RemoveBody(body);
            if (body.IsActiveAndEnabled)
            {
                AddBody(body);
            }
        }
        _rebuildBodies.Clear();
        _recheckColliders.Clear();
    }

    private void AddBody(Body body)
    {
        var node = body.Node;
        _refused.Remove(body);
        var pose = node.LocalToWorld;
        if (!float.IsFinite(pose.M11 + pose.M12 + pose.M13 + pose.M22 + pose.M23 + pose.M33 + pose.M41 + pose.M42 + pose.M43 + pose.M21 + pose.M31 + pose.M32))
        {
            Log.Error($"Physics: body on '{node.Path}' has a pose that is not a number and waits for a valid one.");
            _refused[body] = node.PoseVersion;
            return;
        }
        var rigid = _world.CreateRigidBody();
        var state = new BodyState(body, rigid) { BuiltScale = node.LossyScale };
        var toBody = node.WorldToLocal;
        _colliderScratch.Clear();
        node.GetComponentsInChildren(_colliderScratch);
        foreach (var collider in _colliderScratch)
        {
            if (!collider.IsActiveAndEnabled || collider.AttachedBody != body)
            {
                continue;
            }
            var relative = RelativePose(collider, toBody);
            // A rigid body has no scale, so the body node's scale goes into the shape: under a
            // scale of 2, a child one unit along x ends up with an offset of 2.
            var shape = MakeShape(collider, relative * Matrix4x4.CreateScale(node.LossyScale));
            if (shape is null)
            {
                continue;
            }
            // Mass and inertia are set once below, when all shapes are in place.
            rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            state.Shapes.Add((shape, collider, relative));
            state.HasChildColliders |= collider.Node != node;
            _owners[shape] = collider;
            if (collider is SphereCollider sphere)
            {
                state.SweepRadius = Math.Max(state.SweepRadius, sphere.ScaledRadius(collider.Node.LossyScale));
            }
        }
        if (state.Shapes.Count == 0)
        {
            _world.Remove(rigid);
            return;
        }
        // Has to come before FreezeRotation, which edits the inverse inertia set here.
        rigid.SetMassInertia(Math.Max(body.mass, 1e-3f));
        FreezeRotation(rigid, body.freeze);
        var (position, rotation) = (node.Position, node.Rotation);
        // Remove runs whatever the version, so a carried pose is used at most once; if the node
        // was written since, the node's pose wins.
        if (_carried.Remove(body, out var carried) && carried.Version == node.PoseVersion)
        {
            // A rebuild keeps the simulated pose rather than the drawn one.
            (position, rotation) = (carried.Position, carried.Rotation);
        }
        rigid.Position = Collider.J(position);
        rigid.Orientation = Collider.J(rotation);
        rigid.Friction = state.Shapes.Average(static s => s.Collider.friction);
        rigid.Restitution = state.Shapes.Max(static s => s.Collider.bounciness);
        // Drag per second becomes a share per step: with a step of 0.02, a drag of 0.5 gives 0.01
        // and anything from 50 up gives 1.
        rigid.Damping = (Math.Clamp(body.drag * GameTime.FixedStep, 0f, 1f), Math.Clamp(body.angularDrag * GameTime.FixedStep, 0f, 1f));
        rigid.AffectedByGravity = body.useGravity;
        rigid.Tag = state;
        if (body.isKinematic)
        {
            rigid.MotionType = MotionType.Kinematic;
        }
        else
        {
            body.TakeStoredVelocity(out var velocity, out var angular);
            rigid.Velocity = Collider.J(velocity);
            rigid.AngularVelocity = Collider.J(angular);
        }
        if (rigid.MotionType != MotionType.Static)
        {
            rigid.SetActivationState(true);
        }
        state.Current = state.Previous = position;
        state.CurrentRotation = state.PreviousRotation = rotation;
        state.Synced = node.PoseVersion;
        body.State = state;
        _bodyStates[body] = state;
        Watch(node, state);
        foreach (var (_, collider, _) in state.Shapes)
        {
            Watch(collider.Node, state);
        }
        if (state.SweepRadius > 0f)
        {
            _sweepers.Add(state);
        }
        Enqueue(state);
    }

    private static Matrix4x4 RelativePose(Collider collider, Matrix4x4 toBody) =>
        collider.Node == collider.AttachedBody?.Node ? Matrix4x4.Identity : collider.Node.LocalToWorld * toBody;

    /// <summary>True when a collider on a child node moved against its body since the body was built.</summary>
    private static bool ChildCollidersMoved(BodyState state)
    {
        if (!state.HasChildColliders)
        {
            return false;
        }
        var toBody = state.Body.Node.WorldToLocal;
        foreach (var (_, collider, relative) in state.Shapes)
        {
            // A child that moves along with its body keeps the same product, so only movement
            // against the body counts.
            if (collider.Node != state.Body.Node && !NearlyEqual(collider.Node.LocalToWorld * toBody, relative))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Sums the differences of the twelve elements that matter in an affine matrix. The limit
    /// absorbs small rounding, while a shift of 0.001 exceeds it; a NaN makes the test false, which
    /// counts as moved.
    /// </summary>
    private static bool NearlyEqual(Matrix4x4 a, Matrix4x4 b)
    {
        var d = a - b;
        return MathF.Abs(d.M11) + MathF.Abs(d.M12) + MathF.Abs(d.M13) + MathF.Abs(d.M21) + MathF.Abs(d.M22) + MathF.Abs(d.M23)
            + MathF.Abs(d.M31) + MathF.Abs(d.M32) + MathF.Abs(d.M33) + MathF.Abs(d.M41) + MathF.Abs(d.M42) + MathF.Abs(d.M43) < 1e-4f;
    }

    /// <summary>
    /// Zeroes rows and columns of the inverse inertia, so that no torque turns the body about a
    /// frozen axis. With only RotationX frozen, M11, M12 and M13 become 0 and the other three stay.
    /// Position flags are not handled here.
    /// </summary>
    private static void FreezeRotation(RigidBody rigid, Freeze freeze)
    {
        if ((freeze & Freeze.Rotation) == 0)
        {
            return;
        }
        var i = rigid.InverseInertia;
        var x = (freeze & Freeze.RotationX) != 0 ? 0f : 1f;
        var y = (freeze & Freeze.RotationY) != 0 ? 0f : 1f;
        var z = (freeze & Freeze.RotationZ) != 0 ? 0f : 1f;
        var frozen = new JSymmetricMatrix(i.M11 * x, i.M12 * x * y, i.M13 * x * z, i.M22 * y, i.M23 * y * z, i.M33 * z);
        // The last argument says that both values are inverses, hence one over the mass.
        rigid.SetMassInertia(frozen, 1f / Math.Max(rigid.Mass, 1e-3f), true);
    }

    private void RemoveBody(Body body)
    {
        _refused.Remove(body);
        if (!_bodyStates.Remove(body, out var state))
        {
            return;
        }
        foreach (var (shape, _, _) in state.Shapes)
        {
            _owners.Remove(shape);
        }
        // Velocity and pose must be read while the rigid body is still in the world.
        body.StoreVelocity(Collider.V(state.Rigid.Velocity), Collider.V(state.Rigid.AngularVelocity));
        if (body.IsAlive)
        {
            // Stores Synced, not the node's current version: a pose written since the last sync
            // then fails the check in AddBody.
            _carried[body] = (Collider.V(state.Rigid.Position), Collider.Q(state.Rigid.Orientation), state.Synced);
        }
        // The state may still sit in _queued, where FlushDirty passes over removed ones.
        state.Removed = true;
        Unwatch(body.Node, state);
        foreach (var (_, collider, _) in state.Shapes)
        {
            Unwatch(collider.Node, state);
        }
        _sweepers.Remove(state);
        _world.Remove(state.Rigid);
        body.State = null;
    }

    private void AddStatic(Collider collider)
    {
        var node = collider.Node;
        var shape = MakeShape(collider, Matrix4x4.CreateScale(node.LossyScale));
        if (shape is null)
        {
            return;
        }
        var rigid = _world.CreateRigidBody();
        rigid.AddShape(shape);
        rigid.MotionType = MotionType.Static;
        rigid.Friction = collider.friction;
        rigid.Restitution = collider.bounciness;
        var state = new StaticState(collider, rigid, shape);
        PlaceStatic(state);
        _statics[collider] = state;
        _owners[shape] = collider;
        Watch(node, state);
    }

    private void PlaceStatic(StaticState state)
    {
        var node = state.Collider.Node;
        state.Rigid.Position = Collider.J(node.Position);
        state.Rigid.Orientation = Collider.J(node.Rotation);
        state.Synced = node.PoseVersion;
    }

    private void RemoveStatic(Collider collider)
    {
        if (_statics.Remove(collider, out var state))
        {
            state.Removed = true;
            Unwatch(collider.Node, state);
            _owners.Remove(state.Shape);
            _world.Remove(state.Rigid);
        }
    }

    /// <summary>The collider's shape in its body's space; <paramref name="toBody"/> maps the collider's node space there (scale included).</summary>
    private static RigidBodyShape? MakeShape(Collider collider, Matrix4x4 toBody)
    {
        // Can fail when the matrix is not just scale, rotation and translation, as when an uneven
        // scale over a turned child shears it.
        if (!Matrix4x4.Decompose(toBody, out var scale, out var rotation, out var translation))
        {
            Log.Error($"Physics: collider on '{collider.Node.Path}' has a degenerate scale and was left out.");
            return null;
        }
        RigidBodyShape shape;
        try
        {
            shape = collider.CreateShape(scale);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Physics: collider on '{collider.Node.Path}' was left out: {exception.Message}");
            return null;
        }
        // Moves the centre as the matrix would: (1, 0, 0) with scale 2 and a quarter turn about z
        // becomes (0, 2, 0), plus the translation.
        var offset = translation + Vector3.Transform(collider.center * scale, rotation);
        // W is the cosine of half the angle and its sign does not matter, so this means more than
        // about half a degree. A smaller turn is dropped only if the offset is negligible too.
        var turned = Math.Abs(rotation.W) < 0.99999f;
        if (offset.LengthSquared() < 1e-12f && !turned)
        {
            return shape;
        }
        return new TransformedShape(shape, Collider.J(offset), JMatrix.CreateFromQuaternion(Collider.J(rotation)));
    }
}
