using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A moving target: patrols left and right on its floor and is down only once its mesh is split. Its body is held in
/// place (the template freezes it) so that a bullet cannot push it out of reach.
/// </summary>
public class prefab_item_target : prefab_item
{
    /// <summary>Patrol distance, units either side of the centre.</summary>
    public float bMaxOffect = 3f;

    /// <summary>The running patrol.</summary>
    [NonSerialized]
    public Sequence? sequence;

    /// <summary>The moving visible body.</summary>
    public Node? skin_target;

    /// <summary>Parent of the fragments.</summary>
    public Node? content;

    /// <summary>The mesh has been split.</summary>
    [NonSerialized]
    public bool bBroken;

    /// <summary>The mesh child.</summary>
    [NonSerialized]
    public prefab_item_target_collision? collision;

    /// <summary>The mesh child's local Euler angles at creation.</summary>
    [NonSerialized]
    public Vector3 origin_rotation;

    /// <inheritdoc />
    public override bool bCreateSkin => false;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <inheritdoc />
    protected override Body? FindBody() => Node.GetComponentInChildren<Body>(includeInactive: true);

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        base.VornOnCreate();
        collision = Node.GetComponentInChildren<prefab_item_target_collision>(includeInactive: true);
        if (skin_target is null)
        {
            skin_target = Node.FindDeep("skin_target");
            content = Node.FindDeep("content");
            origin_rotation = collision?.Node.LocalEuler ?? Vector3.Zero;
        }
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        base.VornOnEnabled();
        reset();
        onPlay();
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        base.VornOnDisabled();
        reset();
    }

    /// <summary>Starts the patrol: to +distance in 1 s, to −distance in 2 s, back to 0 in 1 s, linear, forever.</summary>
    public void onPlay()
    {
        KillPatrol();
        sequence = PatrolTween.Start(skin_target, bMaxOffect);
    }

    /// <summary>Makes the target whole and still: fragments gone, mesh back, body held, patrol stopped.</summary>
    public void reset()
    {
        KillPatrol();
        content?.DestroyAllChildren();
        skin_target?.SetActive(true);
        bBroken = false;
        if (rig is not null)
        {
            rig.useGravity = false;
            rig.isKinematic = true;
        }
        if (skin_target is not null)
        {
            skin_target.LocalPosition = Vector3.Zero;
        }
        collision?.updateMesh();
        StopAllRoutines();
        if (IsActiveAndEnabled && Node.ActiveInHierarchy)
        {
            StartRoutine(Release());
        }
    }

    private IEnumerator Release()
    {
        yield return Wait.RealSeconds(0.05f);
        if (rig is not null)
        {
            rig.isKinematic = false;
        }
        if (collision is not null)
        {
            collision.Node.LocalPosition = Vector3.Zero;
            collision.Node.LocalEuler = origin_rotation;
        }
    }

    /// <summary>Stops the patrol where it is.</summary>
    protected void KillPatrol()
    {
        PatrolTween.Stop(skin_target, sequence);
        sequence = null;
    }

    /// <summary>The mesh is about to split: the target is down and its patrol stops.</summary>
    public void OnPreSplit()
    {
        if (bBroken)
        {
            return;
        }
        bBroken = true;
        bDie = true;
        if (rig is not null)
        {
            rig.useGravity = true;
        }
        foreach (var outline in lOutLine)
        {
            outline.Enabled = false;
        }
        skin_target?.SetActive(false);
        KillPatrol();
        vorn.audio.Play(Engine.Random.Value < 0.5f ? "TargetBreak" : "TargetBreak2", false, null);
        BodyStill.Halt(rig);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        // A target is down only by a split, never by speed; a sleeping body would stop following the patrol.
        if (rig is { IsSleeping: true })
        {
            rig.WakeUp();
        }
    }
}
