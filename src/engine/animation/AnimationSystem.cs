namespace Vorn.Engine;

/// <summary>Moves every enabled clip player and animator on by the frame's game time, after routines and tweens.</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;
    private readonly List<Animation> _players = [];
    private readonly List<Animator> _animators = [];

    internal AnimationSystem(Engine engine) => _engine = engine;

    internal void Add(Animation player) => _players.Add(player);

    internal void Remove(Animation player) => _players.Remove(player);

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator) => _animators.Remove(animator);

    internal void Update()
    {
        var dt = _engine.Time.FrameDelta;
        // By index: a callback may enable or disable players while we go.
        for (var i = 0; i < _players.Count; i++)
        {
            Guard(_players[i], static (p, d) => p.Advance(d), dt);
        }
        for (var i = 0; i < _animators.Count; i++)
        {
            Guard(_animators[i], static (a, d) => a.Advance(d), dt);
        }
    }

    private static void Guard<T>(T component, Action<T, float> advance, float dt)
        where T : Component
    {
        try
        {
            advance(component, dt);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"{typeof(T).Name} on '{component.Node.Path}'");
        }
    }
}
