/*
 * Keeps a Jitter world and the engine's nodes in step with each other. Setters, pose writes and
 * components mark themselves dirty or queue a record; Step flushes these into the solver, sweeps
 * fast bodies, advances the solver, reads awake bodies back into their nodes and then reports
 * touches. A node's PoseVersion is compared with the Synced number in its record, so a pose
 * written here can be told from one written elsewhere. Between steps, Interpolate blends the last
 * two read-back poses into the nodes for drawing, and leaves the solver's own poses alone.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>
/// The rigid-body world, stepped at 0.02 s by the engine. Repeatable from run to run (one thread, deterministic
/// solver). Collision-begin callbacks run after each step, only for pairs that really touch.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Bodies below this height stop being simulated until their pose is written again.</summary>
    public const float ParkDepth = -60f;

    private readonly Engine _engine;
    private readonly World _world;
    private readonly List<BodyState> _sweepers = [];
    /// <summary>
    /// Rebuilt by the read-back of each step and then used by Interpolate until the next one.
    /// </summary>
    private readonly List<BodyState> _moving = [];
    /// <summary>
    /// Parked bodies stay in here, which is why BodyCount has to filter them out.
    /// </summary>
    private readonly Dictionary<Body, BodyState> _bodyStates = [];
    private readonly Dictionary<Collider, StaticState> _statics = [];
    private readonly Dictionary<RigidBodyShape, Collider> _owners = [];
    /// <summary>
    /// A set, so a component marked many times between two steps is held once.
    /// </summary>
    private readonly HashSet<Component> _dirty = [];
    /// <summary>
    /// One cell for each ordered pair of layers, at row times 32 plus column: layers 2 and 5 use
    /// cells 69 and 162.
    /// </summary>
    private readonly bool[] _layerCollides = new bool[32 * 32];

    internal PhysicsWorld(Engine engine)
    {
        _engine = engine;
        // A new array is all false, so without this fill no layers would touch until each pair was
        // switched on.
        Array.Fill(_layerCollides, true);
        _world = new World { SolveMode = SolveMode.Deterministic, Gravity = new JVector(0f, -9.81f, 0f) };
        _world.BroadPhaseFilter = new LayerFilter(this);
        _world.NarrowPhaseFilter = new TouchRecorder(this);
        _sweepPre = SweepAccepts;
        _rayPre = RayAccepts;
    }

    /// <summary>How far the frame lies between the last step and the next (0 to 1), for drawing.</summary>
    public float Interpolation { get; internal set; }

    /// <summary>Gravity in units a second squared.</summary>
    public Vector3 Gravity
    {
        get => Collider.V(_world.Gravity);
        set => _world.Gravity = Collider.J(value);
    }

    /// <summary>The number of bodies being simulated (parked and removed ones excluded).</summary>
    public int BodyCount => _bodyStates.Values.Count(static b => !b.Parked);

    /// <summary>Sets whether colliders of two layers touch each other (both ways).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        // Both cells are written because LayersCollide reads just one, in whichever order its
        // caller names the layers.
        _layerCollides[(a * 32) + b] = collide;
        _layerCollides[(b * 32) + a] = collide;
    }

    /// <summary>True when colliders of the two layers touch each other.</summary>
    public bool LayersCollide(int a, int b) => _layerCollides[((a & 31) * 32) + (b & 31)];

    internal void MarkDirty(Component component) => _dirty.Add(component);

    /// <summary>True for a finite vector; otherwise logs an error naming the node and returns false.</summary>
    internal static bool IsFinite(Vector3 v, Node node)
    {
        // NaN and both infinities fail this test, so neither reaches the solver through a checked
        // value.
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z))
        {
            return true;
        }
        Log.Error($"Physics: refused a value that is not a number on node '{node.Path}'.");
        return false;
    }

    /// <summary>
    /// The order matters: whatever the flush queues is prepared in this same step, sweeps see the
    /// velocities that preparation set, and touches are dispatched once nodes hold their new poses.
    /// </summary>
    internal void Step(float seconds)
    {
        FlushDirty();
        PrepareQueued(seconds);
        foreach (var state in _sweepers)
        {
            if (state.Body.continuous && !state.Parked && state.Rigid.MotionType == MotionType.Dynamic)
            {
                Sweep(state, seconds);
            }
        }
        BeginTouches();
        // The false keeps the solver on the calling thread, which the repeatable results rely on.
        _world.Step(seconds, false);
        ReadBackAwake();
        DispatchTouches();
    }

    /// <summary>
    /// Queued flags stay set until the whole list is done. A refused pose that is put back writes
    /// its own node, and the flag stops that record from being appended again during the pass,
    /// while other records it queues are still reached.
    /// </summary>
    private void PrepareQueued(float seconds)
    {
        // By index: putting back a refused pose writes the node and may queue a body below it, prepared here too.
        for (var i = 0; i < _queued.Count; i++)
        {
            switch (_queued[i])
            {
                case BodyState { Removed: false } state:
                    PrepareBody(state, seconds);
                    break;
                case StaticState { Removed: false } state when state.Collider.Node.PoseVersion != state.Synced:
                    PlaceStatic(state);
                    break;
            }
        }
        foreach (var watched in _queued)
        {
            watched.Queued = false;
        }
        _queued.Clear();
    }

    /// <summary>
    /// Carries what changed on the node or body into the solver: motion type first, since the pose
    /// branch depends on it, then pose, pending velocities, gravity and finally the depth check.
    /// </summary>
    private void PrepareBody(BodyState state, float seconds)
    {
        var body = state.Body;
        var node = body.Node;
        var rigid = state.Rigid;
        if (body.isKinematic != (rigid.MotionType == MotionType.Kinematic))
        {
            rigid.MotionType = body.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            rigid.SetActivationState(true);
        }
        // Differing numbers mean someone other than the simulation wrote the pose; after a
        // read-back or an interpolated write they are equal, so a blended drawing pose is not
        // copied into the solver.
        if (node.PoseVersion != state.Synced)
        {
            var position = node.Position;
            var rotation = node.Rotation;
            // Adding the four rotation parts tests them at once, as a NaN or infinity in one of
            // them makes the sum non-finite. The last good pose is put back, and pending
            // velocities wait for the next visit.
            if (!IsFinite(position, node) || !float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W))
            {
                node.SetPoseFromSimulation(state.Current, state.CurrentRotation, out state.Synced);
                return;
            }
            if (rigid.MotionType == MotionType.Kinematic && !state.Parked)
            {
                // Move kinematic bodies by velocity so that they push what they meet.
                rigid.Velocity = Collider.J((position - Collider.V(rigid.Position)) / seconds);
                // The turn that, applied after the present orientation, gives the wanted one.
                var delta = rotation * Quaternion.Inverse(Collider.Q(rigid.Orientation));
                rigid.AngularVelocity = Collider.J(AngularVelocityOf(delta, seconds));
                state.KinematicTarget = (position, rotation);
            }
            else
            {
                rigid.Position = Collider.J(position);
                rigid.Orientation = Collider.J(rotation);
                rigid.SetActivationState(true);
            }
            // Both ends are set to the new pose so that drawing starts from there and does not
            // slide the body across the jump.
            state.Previous = state.Current = position;
            state.PreviousRotation = state.CurrentRotation = rotation;
            state.Synced = node.PoseVersion;
            if (state.Parked && position.Y > ParkDepth)
            {
                Unpark(state);
            }
        }
        else if (rigid.MotionType == MotionType.Kinematic)
        {
            // After a kinematic move the read-back queues the body again. If nobody has moved it
            // since, its leftover velocity must go, or it would glide on past its target.
            rigid.Velocity = JVector.Zero;
            rigid.AngularVelocity = JVector.Zero;
        }
        if (state.Parked)
        {
            // Pushes given to a parked body are dropped, so they do not all arrive at once when it
            // is unparked.
            body.PendingVelocity = body.PendingAngular = Vector3.Zero;
            return;
        }
        if (body.PendingVelocity != Vector3.Zero || body.PendingAngular != Vector3.Zero)
        {
            // A kinematic body ignores pending velocities, yet they are cleared below all the
            // same.
            if (rigid.MotionType == MotionType.Dynamic)
            {
                rigid.Velocity += Collider.J(body.PendingVelocity);
                rigid.AngularVelocity += Collider.J(body.PendingAngular);
                rigid.SetActivationState(true);
            }
            body.PendingVelocity = body.PendingAngular = Vector3.Zero;
        }
        if (rigid.AffectedByGravity != body.useGravity)
        {
            rigid.AffectedByGravity = body.useGravity;
            rigid.SetActivationState(true);
        }
        // Current is the last read-back height or the pose just written. At exactly ParkDepth
        // nothing changes either way, as parking needs a lower height and unparking a greater one.
        if (state.Current.Y < ParkDepth && rigid.MotionType == MotionType.Dynamic)
        {
            Park(state);
        }
    }

    /// <summary>
    /// Turns a rotation into axis times radians a second. A quaternion and its negative are the
    /// same rotation, so a negative W is flipped to take the short way: 350 degrees becomes 10
    /// degrees the other way, about 8.7 radians a second over 0.02 s. Tiny turns give zero, as
    /// dividing by their sine would be unstable.
    /// </summary>
    private static Vector3 AngularVelocityOf(Quaternion delta, float seconds)
    {
        delta = Quaternion.Normalize(delta);
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }
        var angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        var sin = MathF.Sqrt(Math.Max(0f, 1f - (delta.W * delta.W)));
        if (sin < 1e-6f || angle < 1e-6f)
        {
            return Vector3.Zero;
        }
        return new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / seconds);
    }

    /// <summary>Reads back the bodies the step simulated (woken ones included) and lists those that moved, for drawing.</summary>
    private void ReadBackAwake()
    {
        _moving.Clear();
        foreach (var rigid in _world.RigidBodies.Active)
        {
            if (rigid.Tag is BodyState { Parked: false } state)
            {
                ReadBack(state);
            }
        }
    }

    private void ReadBack(BodyState state)
    {
        var rigid = state.Rigid;
        var body = state.Body;
        // Integrating the velocity leaves rounding errors, so the exact target is written over the
        // result. It is then cleared, or later read-backs would pull the body back to it.
        if (rigid.MotionType == MotionType.Kinematic && state.KinematicTarget is var (targetPosition, targetRotation))
        {
            // Land exactly where the node was put. A kinematic body given a velocity is awake for the step.
            rigid.Position = Collider.J(targetPosition);
            rigid.Orientation = Collider.J(targetRotation);
            state.KinematicTarget = null;
        }
        var position = Collider.V(rigid.Position);
        var rotation = Collider.Q(rigid.Orientation);
        if ((body.freeze & Freeze.Position) != 0)
        {
            position = FreezePosition(body.freeze, position, state.Current, rigid);
        }
        // Shifts the poses along by one step; Interpolate blends between this pair. FreezePosition
        // has already used the old Current as the place to hold.
        state.Previous = state.Current;
        state.PreviousRotation = state.CurrentRotation;
        state.Current = position;
        state.CurrentRotation = rotation;
        body.Node.SetPoseFromSimulation(position, rotation, out state.Synced);
        // Only dynamic bodies are blended; kinematic ones are drawn where they were put.
        if (rigid.MotionType == MotionType.Dynamic && (state.Previous != position || state.PreviousRotation != rotation))
        {
            _moving.Add(state);
        }
    }

    /// <summary>
    /// Undoes the step along each frozen axis, in position and velocity both. A body held at height
    /// 2 that fell about 0.004 in a step returns to 2 with no vertical speed; if the speed stayed,
    /// it would grow with every step.
    /// </summary>
    private static Vector3 FreezePosition(Freeze freeze, Vector3 position, Vector3 before, RigidBody rigid)
    {
        var velocity = Collider.V(rigid.Velocity);
        if ((freeze & Freeze.PositionX) != 0)
        {
            position.X = before.X;
            velocity.X = 0f;
        }
        if ((freeze & Freeze.PositionY) != 0)
        {
            position.Y = before.Y;
            velocity.Y = 0f;
        }
        if ((freeze & Freeze.PositionZ) != 0)
        {
            position.Z = before.Z;
            velocity.Z = 0f;
        }
        rigid.Position = Collider.J(position);
        rigid.Velocity = Collider.J(velocity);
        return position;
    }

    /// <summary>Writes poses between the last two steps to moving bodies' nodes, for smooth drawing.</summary>
    internal void Interpolate(float alpha)
    {
        Interpolation = alpha;
        foreach (var state in _moving)
        {
            // A pose written since the last sync wins over the blend, and the next step picks it
            // up.
            if (state.Removed || state.Parked || state.Rigid.MotionType != MotionType.Dynamic || state.Body.Node.PoseVersion != state.Synced)
            {
                continue;
            }
            // Previous and Current are not changed, so this may run many times between steps: from
            // 1.0 to 1.2, an alpha of 0.25 gives 1.05.
            var position = Vector3.Lerp(state.Previous, state.Current, alpha);
            var rotation = Quaternion.Slerp(state.PreviousRotation, state.CurrentRotation, alpha);
            state.Body.Node.SetPoseFromSimulation(position, rotation, out state.Synced);
        }
    }

    /// <summary>
    /// The body stays in the solver and in the records, only at rest with gravity off. PrepareBody
    /// returns early for it, so gravity stays off until Unpark.
    /// </summary>
    private void Park(BodyState state)
    {
        state.Parked = true;
        state.Rigid.Velocity = JVector.Zero;
        state.Rigid.AngularVelocity = JVector.Zero;
        state.Rigid.AffectedByGravity = false;
        state.Rigid.SetActivationState(false);
    }

    private void Unpark(BodyState state)
    {
        state.Parked = false;
        // Park switched gravity off whatever the body asked for, so the body's own flag is read
        // again.
        state.Rigid.AffectedByGravity = state.Body.useGravity;
        state.Rigid.SetActivationState(true);
    }
}
