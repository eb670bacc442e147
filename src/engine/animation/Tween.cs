namespace Vorn.Engine;

/// <summary>How a looping tween starts each new pass.</summary>
public enum LoopKind
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart,

    /// <summary>Passes go forth and back.</summary>
    Yoyo,
}

/// <summary>
/// A timed change of values. Runs on the game clock (or the real clock with <see cref="RealTime"/>): first the
/// delay, then <see cref="Loops"/> passes of <see cref="Duration"/> seconds (-1: forever), then the completion
/// callback. Configure it with the fluent setters right after creating it.
/// </summary>
public abstract class Tween
{
    private float _elapsed;
    private bool _started;

    /// <summary>What the tween animates; <see cref="TweenRunner.Kill"/> finds tweens by it.</summary>
    public object? Target { get; set; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the first pass.</summary>
    public float Delay { get; private set; }

    /// <summary>The progress curve.</summary>
    public Ease EaseKind { get; private set; } = Ease.OutQuad;

    /// <summary>Passes to run; -1 runs forever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How passes follow each other.</summary>
    public LoopKind LoopMode { get; private set; }

    /// <summary>True to follow real time, which goes on while the game's time scale is 0.</summary>
    public bool RealTime { get; private set; }

    /// <summary>True while it advances.</summary>
    public bool IsPlaying { get; private set; } = true;

    /// <summary>True once it completed or was killed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>True once it completed all its passes.</summary>
    public bool IsComplete { get; private set; }

    internal bool InSequence { get; set; }

    /// <summary>The runner that advances it, until it joins a sequence.</summary>
    internal TweenRunner? Runner { get; set; }

    private Action? _onComplete;

    /// <summary>Waits before the first pass.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Chooses the progress curve.</summary>
    public Tween SetEase(Ease ease)
    {
        EaseKind = ease;
        return this;
    }

    /// <summary>Runs several passes (-1: forever).</summary>
    public Tween SetLoops(int loops, LoopKind kind = LoopKind.Restart)
    {
        Loops = loops == 0 ? 1 : loops;
        LoopMode = kind;
        return this;
    }

    /// <summary>Follows real time instead of game time.</summary>
    public Tween SetRealTime(bool real = true)
    {
        RealTime = real;
        return this;
    }

    /// <summary>Runs an action once all passes are done (not when killed).</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete += action;
        return this;
    }

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public void Pause() => IsPlaying = false;

    /// <summary>Advances again after <see cref="Pause"/>.</summary>
    public void Play() => IsPlaying = true;

    /// <summary>Goes back to the start of the delay and plays.</summary>
    public void Restart()
    {
        _elapsed = 0f;
        _started = false;
        IsDone = false;
        IsComplete = false;
        IsPlaying = true;
        OnRewind();
    }

    /// <summary>Stops for good; with <paramref name="complete"/> the end values are set and the callback runs.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }
        if (complete)
        {
            EnsureStarted();
            Apply(Loops < 0 ? 1f : EndProgress());
            Finish();
            return;
        }
        IsDone = true;
    }

    /// <summary>Total seconds including the delay; infinity for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>Advances by seconds; returns true when the tween is done.</summary>
    internal bool Advance(float seconds)
    {
        if (IsDone)
        {
            return true;
        }
        if (!IsPlaying)
        {
            return false;
        }
        _elapsed += seconds;
        var active = _elapsed - Delay;
        if (active < 0f)
        {
            return false;
        }
        EnsureStarted();
        if (Duration <= 0f)
        {
            Apply(1f);
            Finish();
            return true;
        }
        var pass = (int)(active / Duration);
        if (Loops > 0 && pass >= Loops)
        {
            Apply(EndProgress());
            Finish();
            return true;
        }
        var within = (active - (pass * Duration)) / Duration;
        var forward = LoopMode != LoopKind.Yoyo || pass % 2 == 0;
        Apply(Easing.Evaluate(EaseKind, forward ? within : 1f - within));
        return false;
    }

    private float EndProgress() => LoopMode == LoopKind.Yoyo && Loops % 2 == 0 ? 0f : 1f;

    private void EnsureStarted()
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }
    }

    private void Finish()
    {
        IsDone = true;
        IsComplete = true;
        try
        {
            _onComplete?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Tween completion");
        }
    }

    /// <summary>Reads start values; runs when the first pass begins.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Forgets what was read so that a restart reads again.</summary>
    protected virtual void OnRewind()
    {
    }

    /// <summary>Sets the animated values for eased progress (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float progress);
}
