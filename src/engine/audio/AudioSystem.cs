namespace Vorn.Engine;

/// <summary>
/// Sound sources, the listener and the mixer. The host's sound device calls <see cref="Mix"/> from its own thread;
/// without a device, <see cref="Update"/> advances playback in real time so that positions and ends still happen.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Engine _engine;
    private readonly List<AudioVoice> _voices = [];
    private readonly Lock _lock = new();
    private volatile bool _deviceAttached;

    internal AudioSystem(Engine engine) => _engine = engine;

    internal HashSet<AudioSource> Sources { get; } = [];

    /// <summary>The enabled listener, or null.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>The loudness of everything, 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Tells the mixer that a device pulls samples; from then on only <see cref="Mix"/> advances playback.</summary>
    public void AttachDevice() => _deviceAttached = true;

    internal void Start(AudioVoice voice)
    {
        lock (_lock)
        {
            _voices.Add(voice);
        }
    }

    internal void Update()
    {
        foreach (var source in Sources)
        {
            source.SyncVoice();
        }
        if (_deviceAttached)
        {
            return;
        }
        var seconds = _engine.Time.UnscaledDeltaTime;
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (!voice.Paused && !voice.Finished)
                {
                    Advance(voice, seconds * voice.Clip.SampleRate);
                }
            }
            _voices.RemoveAll(static v => v.Finished);
        }
    }

    /// <summary>Adds every playing sound into <paramref name="stereo"/> (interleaved left, right) at the device's rate.</summary>
    public void Mix(Span<float> stereo, int sampleRate)
    {
        stereo.Clear();
        var gain = MasterVolume * (Listener?.volume ?? 1f);
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                if (voice.Paused || voice.Finished)
                {
                    continue;
                }
                var clip = voice.Clip;
                var step = clip.SampleRate / (double)sampleRate;
                var volume = voice.Volume * gain;
                for (var i = 0; i + 1 < stereo.Length && !voice.Finished; i += 2)
                {
                    var frame = (int)voice.Position;
                    var fraction = (float)(voice.Position - frame);
                    var next = frame + 1 < clip.Frames ? frame + 1 : voice.Loop ? 0 : frame;
                    if (clip.Channels == 1)
                    {
                        var s = Lerp(clip.Samples[frame], clip.Samples[next], fraction) * volume;
                        stereo[i] += s;
                        stereo[i + 1] += s;
                    }
                    else
                    {
                        stereo[i] += Lerp(clip.Samples[frame * 2], clip.Samples[next * 2], fraction) * volume;
                        stereo[i + 1] += Lerp(clip.Samples[(frame * 2) + 1], clip.Samples[(next * 2) + 1], fraction) * volume;
                    }
                    Advance(voice, step);
                }
            }
            _voices.RemoveAll(static v => v.Finished);
        }
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
        }
    }

    private static void Advance(AudioVoice voice, double frames)
    {
        voice.Position += frames;
        var length = voice.Clip.Frames;
        if (voice.Position < length)
        {
            return;
        }
        if (voice.Loop && length > 0)
        {
            voice.Position %= length;
        }
        else
        {
            voice.Finished = true;
        }
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Stops every sound.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                voice.Finished = true;
            }
            _voices.Clear();
        }
    }
}
