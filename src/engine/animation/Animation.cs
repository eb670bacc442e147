namespace Vorn.Engine;

/// <summary>
/// Plays one named clip at a time on its node and the nodes below it, in game time. A clip that does not loop
/// holds its last pose and stops. Stopping leaves the pose where it is.
/// </summary>
public sealed class Animation : Component
{
    [NonSerialized]
    private AnimationClip? _current;
    [NonSerialized]
    private Node?[] _bound = [];
    [NonSerialized]
    private AnimationClip? _boundClip;

    /// <summary>The clips it can play, found by name.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The clip to play when enabled, or null for none.</summary>
    public string? PlayOnEnable { get; set; }

    /// <summary>Playback rate: 1 is normal speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>True while a clip plays.</summary>
    public bool IsPlaying => _current is not null;

    /// <summary>The name of the clip playing, or null.</summary>
    public string? CurrentClip => _current?.Name;

    /// <summary>Seconds into the clip playing.</summary>
    public float Time { get; private set; }

    /// <summary>The clip of this name, or null.</summary>
    public AnimationClip? GetClip(string name)
    {
        foreach (var clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }

    /// <summary>Plays a clip from its start and poses its first frame now; false (and a warning) for an unknown name.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log.Warning($"Animation on '{Node.Path}' has no clip '{name}'.");
            return false;
        }
        if (_boundClip != clip)
        {
            _bound = ClipSampler.Bind(clip, Node);
            _boundClip = clip;
        }
        _current = clip;
        Time = 0f;
        ClipSampler.Apply(clip, _bound, 0f);
        return true;
    }

    /// <summary>Stops playing; the nodes keep their current pose.</summary>
    public void Stop() => _current = null;

    /// <summary>Moves the clip on by <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        if (_current is null || dt <= 0f)
        {
            return;
        }
        Time += dt * Speed;
        var length = _current.Length;
        if (_current.Loop && length > 0f)
        {
            Time %= length;
        }
        ClipSampler.Apply(_current, _bound, Time);
        if (!_current.Loop && Time >= length)
        {
            _current = null;
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.Animation.Add(this);
        if (!string.IsNullOrEmpty(PlayOnEnable))
        {
            Play(PlayOnEnable);
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.Animation.Remove(this);
        _current = null;
    }
}
