using System.Numerics;
using Jitter2.Dynamics;

namespace Vorn.Engine;

/// <summary>
/// A rigid body: the node (with the colliders on it and below it) moves by physics. Writing the node's pose teleports
/// the body. Velocities are in units a second and radians a second, in world space.
/// </summary>
public sealed class Body : Component
{
    /// <summary>Mass in kilograms.</summary>
    public float mass = 1f;

    private bool _useGravity = true;
    private bool _isKinematic;

    /// <summary>True to fall.</summary>
    public bool useGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            Queue();
        }
    }

    /// <summary>True to be moved only by writing the node's pose; it still pushes others.</summary>
    public bool isKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            Queue();
        }
    }

    /// <summary>Axes along or about which the body may not move.</summary>
    public Freeze freeze;

    /// <summary>Linear damping: the share of velocity lost each second (0 none).</summary>
    public float drag;

    /// <summary>Angular damping: the share of spin lost each second.</summary>
    public float angularDrag = 0.05f;

    /// <summary>True for small fast bodies (bullets): each step sweeps the path so that thin things are never passed through.</summary>
    public bool continuous;

    [NonSerialized]
    internal PhysicsWorld.BodyState? State;

    [NonSerialized]
    internal Vector3 PendingVelocity;

    [NonSerialized]
    internal Vector3 PendingAngular;

    [NonSerialized]
    private Vector3 _velocity;

    [NonSerialized]
    private Vector3 _angularVelocity;

    internal RigidBody? Rigid => State?.Rigid;

    /// <summary>Linear velocity.</summary>
    public Vector3 Velocity
    {
        get => Rigid is null ? _velocity : Collider.V(Rigid.Velocity);
        set
        {
            if (!PhysicsWorld.IsFinite(value, Node))
            {
                return;
            }
            _velocity = value;
            if (Rigid is not null)
            {
                Rigid.Velocity = Collider.J(value);
                Rigid.SetActivationState(true);
                Queue();
            }
        }
    }

    /// <summary>Angular velocity in radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid is null ? _angularVelocity : Collider.V(Rigid.AngularVelocity);
        set
        {
            if (!PhysicsWorld.IsFinite(value, Node))
            {
                return;
            }
            _angularVelocity = value;
            if (Rigid is not null)
            {
                Rigid.AngularVelocity = Collider.J(value);
                Rigid.SetActivationState(true);
                Queue();
            }
        }
    }

    /// <summary>The simulated position (the node shows a pose between the last two steps).</summary>
    public Vector3 Position => Rigid is null ? Node.Position : Collider.V(Rigid.Position);

    /// <summary>The simulated rotation.</summary>
    public Quaternion Rotation => Rigid is null ? Node.Rotation : Collider.Q(Rigid.Orientation);

    /// <summary>True while the body rests and costs nothing.</summary>
    public bool IsSleeping => Rigid is not null && !Rigid.IsActive;

    /// <summary>Puts the body to rest.</summary>
    public void Sleep() => Rigid?.SetActivationState(false);

    /// <summary>Wakes the body.</summary>
    public void WakeUp() => Rigid?.SetActivationState(true);

    /// <summary>Adds a force, applied at the next step (see <see cref="ForceMode"/>).</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsWorld.IsFinite(force, Node))
        {
            return;
        }
        var invMass = mass > 0f ? 1f / mass : 0f;
        PendingVelocity += mode switch
        {
            ForceMode.Force => force * GameTime.FixedStep * invMass,
            ForceMode.Acceleration => force * GameTime.FixedStep,
            ForceMode.Impulse => force * invMass,
            _ => force,
        };
        WakeUp();
        Queue();
    }

    /// <summary>Adds a spin change in radians a second, applied at the next step.</summary>
    public void AddTorque(Vector3 angularVelocityChange)
    {
        if (PhysicsWorld.IsFinite(angularVelocityChange, Node))
        {
            PendingAngular += angularVelocityChange;
            WakeUp();
            Queue();
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="centre"/> as an impulse that falls off linearly to 0 at
    /// <paramref name="radius"/>; <paramref name="upwards"/> lifts the push as if the centre lay that much lower.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwards = 0f)
    {
        if (!float.IsFinite(force) || !PhysicsWorld.IsFinite(centre, Node) || radius <= 0f)
        {
            return;
        }
        var position = Node.Position;
        var from = centre - (Vector3.UnitY * upwards);
        var offset = position - from;
        var distance = (position - centre).Length();
        if (distance > radius)
        {
            return;
        }
        var direction = offset.LengthSquared() > 1e-8f ? Vector3.Normalize(offset) : Vector3.UnitY;
        AddForce(direction * force * (1f - (distance / radius)), ForceMode.Impulse);
        // A little spin, from where the blast meets the body, makes debris tumble.
        AddTorque(Vector3.Cross(direction, Vector3.UnitY) * (force / Math.Max(mass, 0.01f)) * 0.05f * (1f - (distance / radius)));
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Physics.MarkDirty(this);

    // The step prepares only queued bodies: changes of force or flags queue this one.
    private void Queue()
    {
        if (State is { } state)
        {
            Engine.Physics.Enqueue(state);
        }
    }

    internal void StoreVelocity(Vector3 velocity, Vector3 angular)
    {
        _velocity = velocity;
        _angularVelocity = angular;
    }

    internal void TakeStoredVelocity(out Vector3 velocity, out Vector3 angular)
    {
        velocity = _velocity;
        angular = _angularVelocity;
    }
}
