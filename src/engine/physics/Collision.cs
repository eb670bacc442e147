using System.Numerics;

namespace Vorn.Engine;

/// <summary>A point where two colliders touch, in world space, with the normal pointing toward the receiver.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation);

/// <summary>The start of a contact, as seen by one side.</summary>
public sealed class Collision
{
    /// <summary>The receiver's own collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider.</summary>
    public Collider Other { get; internal set; } = null!;

    /// <summary>The layer of the other collider's node.</summary>
    public int OtherLayer => Other.Node.Layer;

    /// <summary>The velocity of the other side relative to the receiver, in units a second.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The contact points; at least one.</summary>
    public List<ContactPoint> Contacts { get; } = [];
}

/// <summary>Behaviours on a body's node (or a static collider's node) that hear about contacts that begin.</summary>
public interface ICollisionListener
{
    /// <summary>Runs after the physics step in which two colliders began to touch. The argument is reused: copy what you keep.</summary>
    void OnCollisionBegin(Collision collision);
}
