namespace Vorn.Engine;

/// <summary>
/// Plays a clip: <see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/> and <see cref="UnPause"/>. Sound runs on
/// real time, so it goes on while the game's time scale is 0. Without a sound device, positions still advance.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip to play.</summary>
    public AudioClip? clip;

    /// <summary>Loudness, 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>True to start again at the end.</summary>
    public bool loop;

    /// <summary>True to play when enabled.</summary>
    public bool playOnEnable;

    /// <summary>True to be silent while still playing.</summary>
    public bool mute;

    [NonSerialized]
    private AudioVoice? _voice;

    /// <summary>True from <see cref="Play"/> until the end of a clip that does not loop, a stop or a pause.</summary>
    public bool IsPlaying => _voice is { Finished: false, Paused: false };

    /// <summary>True while paused.</summary>
    public bool IsPaused => _voice is { Finished: false, Paused: true };

    /// <summary>The playback position in seconds.</summary>
    public float Time => _voice is null || clip is null ? 0f : (float)(_voice.Position / clip.SampleRate);

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || !IsActiveAndEnabled)
        {
            return;
        }
        _voice = new AudioVoice(clip) { Loop = loop, Volume = EffectiveVolume() };
        Engine.Audio.Start(_voice);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        if (_voice is not null)
        {
            _voice.Finished = true;
            _voice = null;
        }
    }

    /// <summary>Holds the position.</summary>
    public void Pause()
    {
        if (_voice is not null)
        {
            _voice.Paused = true;
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held; does nothing for a finished sound.</summary>
    public void UnPause()
    {
        if (_voice is { Finished: false })
        {
            _voice.Paused = false;
        }
    }

    internal void SyncVoice()
    {
        if (_voice is not null)
        {
            _voice.Volume = EffectiveVolume();
            _voice.Loop = loop;
        }
    }

    private float EffectiveVolume() => mute ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.Audio.Sources.Add(this);
        if (playOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        Engine.Audio.Sources.Remove(this);
        Stop();
    }
}

/// <summary>Marks where the player hears from; the game has one, on its camera.</summary>
public sealed class AudioListener : Component
{
    /// <summary>The loudness of everything heard, 0 to 1.</summary>
    public float volume = 1f;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Audio.Listener = this;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        if (Engine.Audio.Listener == this)
        {
            Engine.Audio.Listener = null;
        }
    }
}

/// <summary>One sound being played; shared by the main thread and the mixer.</summary>
internal sealed class AudioVoice(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;

    /// <summary>Position in clip frames (fractional, for resampling).</summary>
    public double Position;

    public volatile bool Finished;

    public volatile bool Paused;

    public volatile bool Loop;

    public float Volume;
}
