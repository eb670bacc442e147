using System.Numerics;

namespace Vorn.Engine;

/// <summary>A tween of one value from its value at the start (or a given one) to an end value.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private bool _hasFrom;

    /// <summary>A tween of the value behind the getter and setter, blended by <paramref name="lerp"/>.</summary>
    public ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _lerp = lerp;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>Starts from this value instead of the value at the start.</summary>
    public ValueTween<T> From(T start)
    {
        _start = start;
        _hasFrom = true;
        return this;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!_hasFrom)
        {
            _start = _getter();
        }
    }

    /// <inheritdoc />
    protected override void OnRewind()
    {
        if (!_hasFrom)
        {
            _start = default!;
        }
    }

    /// <inheritdoc />
    protected override void Apply(float progress) => _setter(_lerp(_start, _end, progress));
}

/// <summary>
/// Ways to make tweens of common values; each is added to the runner of its target's engine and plays at once. The
/// target is the node or component that the tween animates.
/// </summary>
public static class Tweens
{
    /// <summary>Tweens a float.</summary>
    public static ValueTween<float> Float(Func<float> getter, Action<float> setter, float end, float duration, object target) =>
        Start(new ValueTween<float>(getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t)), target);

    /// <summary>Tweens a vector.</summary>
    public static ValueTween<Vector3> Vector(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object target) =>
        Start(new ValueTween<Vector3>(getter, setter, end, duration, static (a, b, t) => a + ((b - a) * t)), target);

    /// <summary>Moves a node's local position.</summary>
    public static ValueTween<Vector3> LocalMove(this Node node, Vector3 end, float duration) =>
        Vector(() => node.LocalPosition, v => node.LocalPosition = v, end, duration, node);

    /// <summary>Moves a node's world position.</summary>
    public static ValueTween<Vector3> Move(this Node node, Vector3 end, float duration) =>
        Vector(() => node.Position, v => node.Position = v, end, duration, node);

    /// <summary>Scales a node.</summary>
    public static ValueTween<Vector3> LocalScaleTo(this Node node, Vector3 end, float duration) =>
        Vector(() => node.LocalScale, v => node.LocalScale = v, end, duration, node);

    /// <summary>A new empty sequence, added to the runner of the target's engine.</summary>
    public static Sequence Sequence(object target) => Start(new Sequence(), target);

    private static T Start<T>(T tween, object target)
        where T : Tween
    {
        tween.Target = target;
        EngineOf(target).Tweens.Add(tween);
        return tween;
    }

    private static Engine EngineOf(object target) => target switch
    {
        Node node => node.Engine,
        Component component => component.Engine,
        _ => throw new ArgumentException($"A tween's target is a node or a component, not {target.GetType().Name}.", nameof(target)),
    };
}
