using System.Collections;
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The confetti of a won level, shown under the camera for two seconds of game time. Where the view is wider than the
/// screen, as in a wide window, it spreads and thickens to match, so that it fills the view from side to side.
/// </summary>
public sealed class effect_settles_win : Entity
{
    /// <summary>The child shown while the confetti plays.</summary>
    public Node? settles_win;

    [NonSerialized]
    private Routine? _pendingHide;

    // Seconds of game time it plays.
    private const float Lifetime = 2f;

    // Each emitter as it was made for a view as wide as the screen.
    [NonSerialized]
    private (ParticleEmitter Emitter, Vector3 At, float Radius, int Burst, float Rate, int Most)[]? _made;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalRotation = Quaternion.Identity;
        Spread();
        settles_win?.SetActive(true);
        _pendingHide = StartRoutine(HideLater());
        map_manager.instance.show_payoff(Lifetime);
    }

    // Emitters burst as they are switched on: spread them first.
    private void Spread()
    {
        if (settles_win is null)
        {
            return;
        }
        _made ??= [.. settles_win.GetComponentsInChildren<ParticleEmitter>(includeInactive: true).Select(e => (e, e.Node.LocalPosition, e.Radius, e.Burst, e.Rate, e.MaxParticles))];
        var spread = (float)Engine.Screen.ViewWidth / Engine.Screen.Width;
        foreach (var (emitter, at, radius, burst, rate, most) in _made)
        {
            emitter.Node.LocalPosition = at with { X = at.X * spread };
            emitter.Radius = radius * spread;
            emitter.Burst = (int)MathF.Round(burst * spread);
            emitter.Rate = rate * spread;
            emitter.MaxParticles = (int)MathF.Ceiling(most * spread);
        }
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
