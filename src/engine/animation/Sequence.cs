namespace Vorn.Engine;

/// <summary>
/// Tweens and callbacks on one timeline: <see cref="Append"/> puts a tween after what is there, <see cref="Insert"/>
/// at a time. Its own ease is linear unless set.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _cursor;

    private sealed class Entry(float start, Tween? tween, Action? callback)
    {
        public float Start { get; } = start;
        public Tween? Tween { get; } = tween;
        public Action? Callback { get; } = callback;
        public bool Fired { get; set; }
        public float End => Start + (Tween?.TotalDuration ?? 0f);
    }

    /// <summary>A sequence with a linear timeline.</summary>
    public Sequence() => SetEase(Ease.Linear);

    /// <summary>Adds a tween after everything already there.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a pause after everything already there.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback after everything already there.</summary>
    public Sequence AppendCallback(Action callback)
    {
        _entries.Add(new Entry(Duration, null, callback));
        return this;
    }

    /// <summary>Adds a tween at a time of the timeline; it leaves the runner and plays as part of this sequence.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }
        tween.InSequence = true;
        tween.Runner?.Remove(tween);
        _entries.Add(new Entry(at, tween, null));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    /// <inheritdoc />
    protected override void OnRewind() => Rewind();

    private void Rewind()
    {
        _cursor = 0f;
        foreach (var entry in _entries)
        {
            entry.Fired = false;
            entry.Tween?.Restart();
        }
    }

    /// <inheritdoc />
    protected override void Apply(float progress)
    {
        var time = progress * Duration;
        if (time < _cursor)
        {
            Rewind();
        }
        foreach (var entry in _entries)
        {
            if (entry.Start > time)
            {
                continue;
            }
            if (entry.Tween is { } tween)
            {
                var from = Math.Max(_cursor, entry.Start);
                var to = time >= entry.End ? entry.End + 1f : time;
                if (to > from && !tween.IsDone)
                {
                    tween.Advance(to - from);
                }
            }
            else if (!entry.Fired)
            {
                entry.Fired = true;
                entry.Callback!.Invoke();
            }
        }
        _cursor = time;
    }
}
