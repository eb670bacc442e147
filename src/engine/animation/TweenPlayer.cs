using System.Numerics;

namespace Vorn.Engine;

/// <summary>What a <see cref="TweenPlayer"/> animates.</summary>
public enum TweenProperty
{
    /// <summary>The node's position in its parent's space.</summary>
    LocalPosition,
    /// <summary>The node's scale in its parent's space.</summary>
    LocalScale,
    /// <summary>The node's rotation as Euler angles in degrees, in its parent's space.</summary>
    LocalEuler,
}

/// <summary>
/// A tween set up in a template: it animates its node (or <see cref="target"/>) and can be created, restarted,
/// paused, played and killed from code. With <see cref="autoPlay"/> it creates and plays its tween when enabled.
/// </summary>
public sealed class TweenPlayer : Behaviour
{
    /// <summary>A name to tell several players on one node apart.</summary>
    public string id = string.Empty;

    /// <summary>The node to animate; this node when null.</summary>
    public Node? target;

    /// <summary>What to animate.</summary>
    public TweenProperty property = TweenProperty.LocalPosition;

    /// <summary>The end value.</summary>
    public Vector3 to;

    /// <summary>True to start from <see cref="from"/> instead of the current value.</summary>
    public bool useFrom;

    /// <summary>The start value, when <see cref="useFrom"/> is set.</summary>
    public Vector3 from;

    /// <summary>Seconds of one pass.</summary>
    public float duration = 1f;

    /// <summary>Seconds before the first pass.</summary>
    public float delay;

    /// <summary>The progress curve.</summary>
    public Ease ease = Ease.OutQuad;

    /// <summary>Passes; -1 forever.</summary>
    public int loops = 1;

    /// <summary>How passes follow each other.</summary>
    public LoopKind loopKind = LoopKind.Restart;

    /// <summary>True to follow real time.</summary>
    public bool realTime;

    /// <summary>True to create and play when enabled.</summary>
    public bool autoPlay = true;

    [NonSerialized]
    private Tween? _tween;

    /// <summary>The tween, once created.</summary>
    public Tween? Current => _tween;

    /// <summary>Makes the tween afresh (killing an earlier one) and plays it.</summary>
    public Tween CreateTween()
    {
        _tween?.Kill();
        var node = target ?? Node;
        ValueTween<Vector3> tween = property switch
        {
            TweenProperty.LocalScale => node.LocalScaleTo(to, duration),
            TweenProperty.LocalEuler => Tweens.Vector(() => node.LocalEuler, v => node.LocalEuler = v, to, duration, node),
            _ => node.LocalMove(to, duration),
        };
        if (useFrom)
        {
            tween.From(from);
        }
        tween.SetDelay(delay).SetEase(ease).SetLoops(loops, loopKind).SetRealTime(realTime);
        _tween = tween;
        return tween;
    }

    /// <summary>Plays from the start, creating the tween when needed.</summary>
    public void Restart()
    {
        if (_tween is null || _tween.IsDone)
        {
            CreateTween();
            return;
        }
        _tween.Restart();
    }

    /// <summary>Pauses the tween.</summary>
    public void Pause() => _tween?.Pause();

    /// <summary>Plays the tween (creating it when there is none).</summary>
    public void Play()
    {
        if (_tween is null || _tween.IsDone)
        {
            CreateTween();
            return;
        }
        _tween.Play();
    }

    /// <summary>Kills the tween.</summary>
    public void Kill(bool complete = false)
    {
        _tween?.Kill(complete);
        _tween = null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (autoPlay)
        {
            CreateTween();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Kill();
}
