using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>A ray's hit: the collider, the point, the surface normal and the distance along the ray.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly List<IDynamicTreeProxy> _queryScratch = [];
    private const float SweepOverlap = 0.005f;
    private BodyState? _sweeping;
    private int _rayMask;

    /// <summary>
    /// Moves a fast body to where its path meets something first this step, so that the step's contact stops or
    /// bounces it instead of letting it pass through a thin object.
    /// </summary>
    private void Sweep(BodyState state, float seconds)
    {
        var rigid = state.Rigid;
        if (state.SweepRadius <= 0f || !rigid.IsActive)
        {
            return;
        }
        var motion = rigid.Velocity * seconds;
        if (motion.LengthSquared() < state.SweepRadius * state.SweepRadius * 0.25f)
        {
            return;
        }
        _sweeping = state;
        var position = rigid.Position;
        var found = _world.DynamicTree.SweepCastSphere(state.SweepRadius, position, motion, 1f, _sweepPre, null,
            out _, out _, out _, out _, out var lambda);
        _sweeping = null;
        if (found && lambda is > 0f and < 1f)
        {
            // Just touching: the step's contact then stops or bounces the body as a slow one would be.
            var length = motion.Length();
            rigid.Position = position + (motion * (lambda + (SweepOverlap / length)));
        }
    }

    private bool SweepAccepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _sweeping is { } state && shape.RigidBody != state.Rigid
        && _owners.TryGetValue(shape, out var other) && LayersCollide(state.Body.Node.Layer, other.Node.Layer);

    /// <summary>Appends the colliders that overlap a ball to <paramref name="results"/>; returns how many were added.</summary>
    public int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = ~0)
    {
        FlushDirty();
        var start = results.Count;
        _queryScratch.Clear();
        var box = new JBoundingBox(Collider.J(centre - new Vector3(radius)), Collider.J(centre + new Vector3(radius)));
        _world.DynamicTree.Query(_queryScratch, box);
        var ball = new SphereShape(Math.Max(radius, 1e-4f));
        var ballPosition = Collider.J(centre);
        foreach (var proxy in _queryScratch)
        {
            if (proxy is not RigidBodyShape shape || !_owners.TryGetValue(shape, out var collider) || (layerMask & (1 << collider.Node.Layer)) == 0 || results.Contains(collider))
            {
                continue;
            }
            var rigid = shape.RigidBody;
            var orientation = rigid.Orientation;
            var position = rigid.Position;
            if (NarrowPhase.Overlap(ball, shape, JQuaternion.Identity, orientation, ballPosition, position))
            {
                results.Add(collider);
            }
        }
        return results.Count - start;
    }

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>, or null.</summary>
    public RayHit? Raycast(Vector3 origin, Vector3 direction, float maxDistance = 1000f, int layerMask = ~0)
    {
        FlushDirty();
        if (direction.LengthSquared() < 1e-12f)
        {
            return null;
        }
        direction = Vector3.Normalize(direction);
        _rayMask = layerMask;
        if (!_world.DynamicTree.RayCast(Collider.J(origin), Collider.J(direction * maxDistance), 1f, _rayPre, null, out var proxy, out var normal, out var lambda)
            || proxy is not RigidBodyShape shape || !_owners.TryGetValue(shape, out var collider))
        {
            return null;
        }
        var distance = lambda * maxDistance;
        return new RayHit(collider, origin + (direction * distance), Collider.V(normal), distance);
    }

    private bool RayAccepts(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _owners.TryGetValue(shape, out var collider) && (_rayMask & (1 << collider.Node.Layer)) != 0;
}
