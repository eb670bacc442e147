using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>
/// A solid shape on a node. It belongs to the nearest enabled <see cref="Body"/> on its node or above and moves with it;
/// without one it is static. Changing its fields or switching it off takes effect at the next physics step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's centre in the node's space.</summary>
    public Vector3 center;

    /// <summary>Surface friction, 0 to 1 or more.</summary>
    public float friction = 0.5f;

    /// <summary>Bounciness, 0 (none) to 1.</summary>
    public float bounciness;

    private static int s_nextId;

    /// <summary>A number that orders colliders the same way in every run.</summary>
    [NonSerialized]
    internal readonly int PhysicsId = Interlocked.Increment(ref s_nextId);

    /// <summary>The body this collider moves with, or null when static.</summary>
    public Body? AttachedBody => FindBody();

    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Tells the physics that the shape changed.</summary>
    public void MarkChanged() => Engine.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Physics.MarkDirty(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Physics.MarkDirty(this);

    private Body? FindBody()
    {
        for (var node = Node; node is not null; node = node.Parent)
        {
            var body = node.GetComponent<Body>();
            if (body is { IsActiveAndEnabled: true })
            {
                return body;
            }
        }
        return null;
    }

    internal static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

    internal static Vector3 V(JVector v) => new(v.X, v.Y, v.Z);

    internal static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    internal static Quaternion Q(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
}

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full size along each axis of the node.</summary>
    public Vector3 size = Vector3.One;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(size * scale);
        return new BoxShape(Math.Max(s.X, 1e-3f), Math.Max(s.Y, 1e-3f), Math.Max(s.Z, 1e-3f));
    }
}

/// <summary>A ball of <see cref="radius"/>.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Radius in the node's units (scaled by its largest scale).</summary>
    public float radius = 0.5f;

    internal float ScaledRadius(Vector3 scale) => Math.Max(radius * MaxAbs(scale), 1e-3f);

    internal override RigidBodyShape CreateShape(Vector3 scale) => new SphereShape(ScaledRadius(scale));

    internal static float MaxAbs(Vector3 v) => Math.Max(Math.Abs(v.X), Math.Max(Math.Abs(v.Y), Math.Abs(v.Z)));
}

/// <summary>A capsule along the node's y axis (0: x, 1: y, 2: z for <see cref="direction"/>).</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Radius of the round ends.</summary>
    public float radius = 0.5f;

    /// <summary>Full height, ends included.</summary>
    public float height = 2f;

    /// <summary>The axis: 0 x, 1 y, 2 z.</summary>
    public int direction = 1;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var r = Math.Max(radius * SphereCollider.MaxAbs(scale), 1e-3f);
        var axisScale = Math.Abs(direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y });
        var length = Math.Max((height * axisScale) - (2f * r), 1e-3f);
        RigidBodyShape capsule = new CapsuleShape(r, length);
        if (direction == 1)
        {
            return capsule;
        }
        var turn = direction == 0 ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        return new TransformedShape(capsule, JVector.Zero, JMatrix.CreateFromQuaternion(J(turn)));
    }
}

/// <summary>A convex hull of a mesh's points (concave meshes are wrapped).</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh whose points make the hull.</summary>
    public Mesh? mesh;

    /// <summary>Builds the hull for a node of this lossy scale now, so that switching the collider on later costs next to nothing; throws for a flat mesh.</summary>
    public void Prepare(Vector3 scale) => CreateShape(scale);

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        if (mesh is null || mesh.Positions.Length < 4)
        {
            throw new InvalidOperationException($"mesh collider on '{Node.Name}' has no usable mesh");
        }
        var bounds = mesh.Bounds.Size * Vector3.Abs(scale);
        if (Math.Min(bounds.X, Math.Min(bounds.Y, bounds.Z)) < 1e-4f || mesh.Positions.Any(static p => !float.IsFinite(p.X + p.Y + p.Z)))
        {
            throw new InvalidOperationException($"mesh collider on '{Node.Name}' has a flat or broken mesh");
        }
        return MeshHulls.Get(mesh, scale);
    }
}
