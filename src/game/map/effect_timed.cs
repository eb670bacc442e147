using System.Collections;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>A short-lived effect: moves to the world position it is shown with and hides itself after its lifetime of game time.</summary>
public abstract class effect_timed : Entity
{
    [NonSerialized]
    private Routine? _pendingHide;

    /// <summary>Seconds of game time before the effect hides itself.</summary>
    protected abstract float Lifetime { get; }

    /// <summary>A reward to see, over which the cross-hair steps aside while it plays.</summary>
    protected virtual bool IsPayoff => false;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        if (userData is System.Numerics.Vector3 position)
        {
            Node.Position = position;
        }
        base.OnShow(userData);
        // Emitters burst as they are switched on, which a fresh copy is before it is moved: start them again here.
        foreach (var emitter in Node.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.Stop(clear: true);
            emitter.Play();
        }
        _pendingHide = StartRoutine(HideLater());
        if (IsPayoff)
        {
            map_manager.instance.show_payoff(Lifetime);
        }
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(Lifetime);
        _pendingHide = null;
        backCallHide();
    }

    /// <summary>The timed call that hides the effect.</summary>
    public void backCallHide() => Hide(null);

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        StopRoutine(_pendingHide);
        _pendingHide = null;
    }
}

/// <summary>The small burst where a bullet first hits a figure.</summary>
public sealed class effect_collider : effect_timed
{
    /// <inheritdoc />
    protected override float Lifetime => 1.5f;

    /// <inheritdoc />
    protected override bool IsPayoff => true;
}

/// <summary>The muzzle flash and smoke.</summary>
public sealed class effect_gun : effect_timed
{
    /// <inheritdoc />
    protected override float Lifetime => 1.5f;
}

/// <summary>The TNT fireball, smoke and ring.</summary>
public sealed class effect_tnt : effect_timed
{
    /// <inheritdoc />
    protected override float Lifetime => 3f;

    /// <inheritdoc />
    protected override bool IsPayoff => true;
}

/// <summary>The puff where a ball strikes an obstacle.</summary>
public sealed class effect_knock : effect_timed
{
    /// <inheritdoc />
    protected override float Lifetime => 1f;
}
