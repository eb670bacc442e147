/*
 * Works out which collider pairs began to touch in a step and tells the listeners on both sides.
 * BeginTouches has to run before the step and DispatchTouches after it; in between, TouchRecorder
 * passes contacts to Record. A pair counts as new when it is in _touching but not in
 * _touchingBefore, so a lasting contact is reported once. LayerFilter keeps out pairs whose layers
 * do not collide.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorn.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Contacts closer than this count as touching; the solver's predicted contacts further apart do not.</summary>
    private const float TouchTolerance = 0.01f;

    private Dictionary<(Collider, Collider), Touch> _touching = [];
    private Dictionary<(Collider, Collider), Touch> _touchingBefore = [];
    private readonly List<(Collider A, Collider B, Touch Touch)> _began = [];
    private readonly Collision _collision = new();
    private readonly List<ICollisionListener> _listeners = [];

    /// <summary>
    /// Seen from the first collider of the key; DispatchTouches flips the normal for the second.
    /// </summary>
    private readonly record struct Touch(Vector3 PointA, Vector3 PointB, Vector3 Normal, float Penetration);

    private void BeginTouches()
    {
        (_touchingBefore, _touching) = (_touching, _touchingBefore);
        _touching.Clear();
    }

    private void Record(RigidBodyShape a, RigidBodyShape b, JVector pointA, JVector pointB, JVector normal, float penetration)
    {
        // Negative penetration is a gap: -0.005 still counts as touching, -0.02 does not.
        if (penetration < -TouchTolerance || !_owners.TryGetValue(a, out var ca) || !_owners.TryGetValue(b, out var cb))
        {
            return;
        }
        // The lower id goes first, so that a pair has the same key in each step whichever way
        // round it is reported. For ids 7 and 3 the key is (3, 7), with the points swapped and the
        // normal negated.
        var key = ca.PhysicsId <= cb.PhysicsId ? (ca, cb) : (cb, ca);
        var touch = key.Item1 == ca
            ? new Touch(Collider.V(pointA), Collider.V(pointB), Collider.V(normal), penetration)
            : new Touch(Collider.V(pointB), Collider.V(pointA), -Collider.V(normal), penetration);
        // Keeps the first contact of a pair in this step; later ones are dropped.
        _touching.TryAdd(key, touch);
    }

    private void DispatchTouches()
    {
        foreach (var (key, touch) in _touching)
        {
            if (!_touchingBefore.ContainsKey(key))
            {
                _began.Add((key.Item1, key.Item2, touch));
            }
        }
        foreach (var (a, b, touch) in _began)
        {
            // A listener called earlier in this loop may have destroyed either one.
            if (!a.IsAlive || !b.IsAlive)
            {
                continue;
            }
            var point = (touch.PointA + touch.PointB) * 0.5f;
            // Both velocities are read before either side is told, so a listener that changes one
            // does not alter what the other side sees.
            var velocityA = a.AttachedBody?.Velocity ?? Vector3.Zero;
            var velocityB = b.AttachedBody?.Velocity ?? Vector3.Zero;
            Deliver(a, b, new ContactPoint(point, touch.Normal, -touch.Penetration), velocityB - velocityA);
            Deliver(b, a, new ContactPoint(point, -touch.Normal, -touch.Penetration), velocityA - velocityB);
        }
        _began.Clear();
    }

    private void Deliver(Collider own, Collider other, ContactPoint contact, Vector3 relativeVelocity)
    {
        var receiver = own.AttachedBody?.Node ?? own.Node;
        _listeners.Clear();
        receiver.GetComponents(_listeners);
        if (receiver != own.Node)
        {
            own.Node.GetComponents(_listeners);
        }
        if (_listeners.Count == 0)
        {
            return;
        }
        _collision.Collider = own;
        _collision.Other = other;
        _collision.RelativeVelocity = relativeVelocity;
        _collision.Contacts.Clear();
        _collision.Contacts.Add(contact);
        foreach (var listener in _listeners)
        {
            // Checked right before each call, so a listener switched off by an earlier one is
            // skipped.
            if (listener is Component { IsActiveAndEnabled: true } component)
            {
                try
                {
                    listener.OnCollisionBegin(_collision);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{component.GetType().Name}.OnCollisionBegin on '{component.Node.Name}'");
                }
            }
        }
    }

    private bool PairCollides(RigidBodyShape a, RigidBodyShape b) =>
        _owners.TryGetValue(a, out var ca) && _owners.TryGetValue(b, out var cb) && LayersCollide(ca.Node.Layer, cb.Node.Layer);

    private sealed class LayerFilter(PhysicsWorld physics) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || physics.PairCollides(a, b);
    }

    private sealed class TouchRecorder(PhysicsWorld physics) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            physics.Record(shapeA, shapeB, pointA, pointB, normal, penetration);
            // Only listens in: true keeps the contact for the solver.
            return true;
        }
    }
}
