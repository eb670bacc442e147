namespace Vorn.Engine;

/// <summary>One state of an <see cref="Animator"/>: the clip that loops while an integer parameter has a value.</summary>
public sealed class AnimatorState
{
    /// <summary>The parameter read.</summary>
    public string Parameter { get; set; } = string.Empty;

    /// <summary>The value that selects this state.</summary>
    public int Value { get; set; }

    /// <summary>The clip played.</summary>
    public string Clip { get; set; } = string.Empty;
}

/// <summary>
/// Loops the clip of the first state whose integer parameter matches, else <see cref="DefaultClip"/>. While disabled
/// it holds the pose; enabled again, it goes on. Clips come from <see cref="Clips"/>, or when that is empty from an
/// <see cref="Animation"/> on the same node.
/// </summary>
public sealed class Animator : Component
{
    [NonSerialized]
    private Dictionary<string, int>? _parameters;
    [NonSerialized]
    private AnimationClip? _current;
    [NonSerialized]
    private Node?[] _bound = [];

    /// <summary>The clips of the states.</summary>
    public List<AnimationClip> Clips { get; set; } = [];

    /// <summary>The states, tried in order.</summary>
    public List<AnimatorState> States { get; set; } = [];

    /// <summary>The clip when no state matches; null for the first clip.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Playback rate: 1 is normal speed.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The name of the clip playing, or null.</summary>
    public string? CurrentClip => _current?.Name;

    /// <summary>Seconds into the clip playing.</summary>
    public float Time { get; private set; }

    /// <summary>Sets an integer parameter; a change of state starts the new clip from its beginning.</summary>
    public void SetInteger(string name, int value) => (_parameters ??= [])[name] = value;

    /// <summary>An integer parameter, 0 when never set.</summary>
    public int GetInteger(string name) => _parameters is not null && _parameters.TryGetValue(name, out var value) ? value : 0;

    /// <summary>Chooses the state and moves its clip on by <paramref name="dt"/> seconds.</summary>
    internal void Advance(float dt)
    {
        var clip = Choose();
        if (clip is null)
        {
            return;
        }
        if (clip != _current)
        {
            _current = clip;
            _bound = ClipSampler.Bind(clip, Node);
            Time = 0f;
        }
        else if (dt > 0f)
        {
            Time += dt * Speed;
            if (clip.Length > 0f)
            {
                Time %= clip.Length;
            }
        }
        ClipSampler.Apply(clip, _bound, Time);
    }

    private AnimationClip? Choose()
    {
        var name = DefaultClip;
        foreach (var state in States)
        {
            if (GetInteger(state.Parameter) == state.Value)
            {
                name = state.Clip;
                break;
            }
        }
        var clips = Clips.Count > 0 ? Clips : Node.GetComponent<Animation>()?.Clips ?? Clips;
        if (name is null)
        {
            return clips.Count > 0 ? clips[0] : null;
        }
        foreach (var clip in clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }
        return null;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Animation.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Animation.Remove(this);
}
