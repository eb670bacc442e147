using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vorn.Engine;

public sealed partial class PhysicsWorld
{
    // What the next step must look at: bodies and static colliders whose node pose was written (the step's own
    // read-back included), bodies given a force or a switched flag, and new bodies. A resting pile costs nothing.
    private readonly List<Watched> _queued = [];

    /// <summary>Queues the records on a node whose pose (or an ancestor's) was just written.</summary>
    internal void PoseWritten(List<Watched> watchers)
    {
        foreach (var watched in watchers)
        {
            Enqueue(watched);
        }
    }

    /// <summary>Has the next step look at a body or static collider (once, however often it is asked).</summary>
    internal void Enqueue(Watched watched)
    {
        if (!watched.Queued && !watched.Removed)
        {
            watched.Queued = true;
            _queued.Add(watched);
        }
    }

    private static void Watch(Node node, Watched watched)
    {
        var watchers = node.PhysicsWatchers ??= [];
        if (!watchers.Contains(watched))
        {
            watchers.Add(watched);
        }
    }

    // The emptied list stays: pooled fragments come and go, and their nodes should not allocate each time.
    private static void Unwatch(Node node, Watched watched) => node.PhysicsWatchers?.Remove(watched);

    /// <summary>A record the step visits only while queued.</summary>
    internal abstract class Watched
    {
        public bool Queued;
        public bool Removed;
    }

    internal sealed class BodyState(Body body, RigidBody rigid) : Watched
    {
        public Body Body { get; } = body;
        public RigidBody Rigid { get; } = rigid;
        public List<(RigidBodyShape Shape, Collider Collider, Matrix4x4 Relative)> Shapes { get; } = [];
        public int Synced;
        public Vector3 Previous;
        public Vector3 Current;
        public Quaternion PreviousRotation = Quaternion.Identity;
        public Quaternion CurrentRotation = Quaternion.Identity;
        public Vector3 BuiltScale;
        public bool Parked;
        public bool HasChildColliders;
        public (Vector3, Quaternion)? KinematicTarget;
        public float SweepRadius;
    }

    internal sealed class StaticState(Collider collider, RigidBody rigid, RigidBodyShape shape) : Watched
    {
        public Collider Collider { get; } = collider;
        public RigidBody Rigid { get; } = rigid;
        public RigidBodyShape Shape { get; } = shape;
        public int Synced;
    }
}
