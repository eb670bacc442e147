using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A moving obstacle (sliding shield, windmill): its tween runs while its floor shows, from its pose of creation. A
/// ball's strike knocks (<see cref="ObstacleKnock"/>).
/// </summary>
public sealed class prefab_obstruct_move : BaseNode, ICollisionListener
{
    /// <summary>Local position at creation.</summary>
    [NonSerialized]
    public Vector3 orgin_pos;

    /// <summary>Local rotation at creation.</summary>
    [NonSerialized]
    public Quaternion orgin_rotation = Quaternion.Identity;

    /// <summary>Its rigid body, or null.</summary>
    [NonSerialized]
    public Body? rig;

    /// <summary>Its tween component, set up in the template.</summary>
    [NonSerialized]
    public TweenPlayer? _animation;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        orgin_pos = Node.LocalPosition;
        orgin_rotation = Node.LocalRotation;
        rig = Node.GetComponent<Body>();
        _animation = Node.GetComponent<TweenPlayer>();
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        RestorePose();
        // The body's own rotation is cleared as for every obstacle; a turned obstacle keeps its turn on a parent node.
        BodyStill.Halt(rig);
        _animation?.CreateTween();
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        _animation?.Kill();
        RestorePose();
        BodyStill.Halt(rig);
    }

    private void RestorePose()
    {
        Node.LocalPosition = orgin_pos;
        Node.LocalRotation = orgin_rotation;
    }

    /// <inheritdoc />
    public void OnCollisionBegin(Collision collision) => ObstacleKnock.Answer(collision, Node);
}
