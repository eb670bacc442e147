using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A fixed or loose obstacle that returns to its pose each time its floor shows; a body frozen on every axis is
/// dropped. A ball's strike knocks (<see cref="ObstacleKnock"/>).
/// </summary>
public class prefab_obstruct : BaseNode, ICollisionListener
{
    /// <summary>Local position at creation.</summary>
    [NonSerialized]
    public Vector3 orgin_pos;

    /// <summary>Local Euler angles at creation.</summary>
    [NonSerialized]
    public Vector3 orgin_rotation;

    /// <summary>Its rigid body, or null.</summary>
    [NonSerialized]
    public Body? rig;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        orgin_pos = Node.LocalPosition;
        orgin_rotation = Node.LocalEuler;
        rig = Node.GetComponent<Body>();
        if (rig is not null && (rig.freeze & Freeze.All) == Freeze.All)
        {
            // Nothing can move it, so it is plain scenery.
            rig.Destroy();
            rig = null;
        }
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        BodyStill.Halt(rig);
        StartRoutine(RestoreNextFrame());
    }

    private IEnumerator RestoreNextFrame()
    {
        yield return null;
        RestorePose();
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        BodyStill.Halt(rig);
        RestorePose();
    }

    private void RestorePose()
    {
        Node.LocalPosition = orgin_pos;
        Node.LocalEuler = orgin_rotation;
    }

    /// <inheritdoc />
    public virtual void OnCollisionBegin(Collision collision) => ObstacleKnock.Answer(collision, Node);
}
