using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The confetti of a won level, shown under the camera for two seconds of game time.</summary>
public sealed class effect_settles_win : Entity
{
    /// <summary>The child shown while the confetti plays.</summary>
    public Node? settles_win;

    [NonSerialized]
    private Routine? _pendingHide;

    // Seconds of game time it plays.
    private const float Lifetime = 2f;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        settles_win?.SetActive(true);
        _pendingHide = StartRoutine(HideLater());
        map_manager.instance.show_payoff(Lifetime);
    }

    private IEnumerator HideLater()
    {
        yield return Wait.Seconds(Lifetime);
        _pendingHide = null;
        callBackHide();
    }

    /// <summary>The timed call that hides the confetti.</summary>
    public void callBackHide() => Hide(null);

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        StopRoutine(_pendingHide);
        _pendingHide = null;
        settles_win?.SetActive(false);
    }
}
