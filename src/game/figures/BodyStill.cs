using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>Stops a scene body where it is: no velocity, no spin, no rotation of the body's own node.</summary>
internal static class BodyStill
{
    /// <summary>Stops the body; nothing without one.</summary>
    public static void Halt(Body? rig)
    {
        if (rig is null)
        {
            return;
        }
        rig.Velocity = Vector3.Zero;
        rig.AngularVelocity = Vector3.Zero;
        rig.Node.Rotation = Quaternion.Identity;
    }
}
