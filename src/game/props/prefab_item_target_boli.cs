using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A glass target: a pane that patrols like a moving target and shatters when a bullet touches it. It is down by the
/// figure's speed rule, and as soon as its pane is broken by any blast: with the pane gone its body has no collider
/// left to fall with, so a pane broken by a neighbour's blast would otherwise hang on, never down.
/// </summary>
public sealed class prefab_item_target_boli : prefab_item, ICollisionListener, IBreakListener
{
    /// <summary>Patrol distance, units either side of the centre.</summary>
    public float bMaxOffect = 3f;

    /// <summary>The running patrol.</summary>
    [NonSerialized]
    public Sequence? sequence;

    /// <summary>The moving body.</summary>
    public Node? skin_target;

    /// <summary>Parent of shards.</summary>
    public Node? content;

    /// <summary>The glass pane.</summary>
    public Node? boli;

    /// <summary>The pane is broken.</summary>
    [NonSerialized]
    public bool bBroken;

    /// <inheritdoc />
    public override bool bCreateSkin => false;

    // Seconds in which the shards burst from the pane, before they tumble away.
    private const float ShardBurst = 1f;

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

    private void reset()
    {
        KillPatrol();
        boli?.SetActive(true);
        bBroken = false;
        if (rig is not null)
        {
            // Held up by nothing but its pane: it floats while whole.
            rig.useGravity = false;
        }
    }

    private void onPlay() => sequence = PatrolTween.Start(skin_target, bMaxOffect);

    private void KillPatrol()
    {
        PatrolTween.Stop(skin_target, sequence);
        sequence = null;
    }

    /// <inheritdoc />
    public void OnCollisionBegin(Collision collision)
    {
        if (bBroken || collision.OtherLayer != GameLayers.Bullet || boli is null || ShardManager.instance is not { } shards)
        {
            return;
        }
        shards.ExplodeRadius(boli, Node.Position, null, 10f, shards.boli);
        bBroken = true;
        map_manager.instance.show_payoff(ShardBurst);
        vorn.audio.Play(Engine.Random.Value < 0.5f ? "TargetBreak" : "TargetBreak2", false, null);
    }

    /// <inheritdoc />
    public void OnBroken(Breakable broken)
    {
        bBroken = true;
        bDie = true;
        if (rig is not null)
        {
            rig.useGravity = true;
            rig.WakeUp();
        }
    }
}
