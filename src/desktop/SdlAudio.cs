using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Vorn.Engine;
using static SDL.SDL3;

namespace VornCannon.Desktop;

/// <summary>
/// The sound device: SDL pulls float stereo samples on its own thread and the engine's mixer fills them. Without
/// a device the game runs silent and the engine advances playback by itself.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    /// <summary>The rate the device is asked for; SDL converts when the hardware differs.</summary>
    public const int SampleRate = 48000;

    private readonly AudioSystem _mixer;
    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;
    private float[] _buffer = new float[4096];

    private SdlAudio(AudioSystem mixer, SDL_AudioStream* stream, GCHandle self)
    {
        _mixer = mixer;
        _stream = stream;
        _self = self;
    }

    /// <summary>Opens the default playback device, or returns null (with a warning) when there is none.</summary>
    public static SdlAudio? Open(AudioSystem mixer)
    {
        var self = GCHandle.Alloc(null, GCHandleType.Normal);
        var stream = OpenStream(GCHandle.ToIntPtr(self), out var error);
        if (stream is null)
        {
            self.Free();
            Log.Warning($"No sound device ({error.TrimEnd('.')}); the game runs silent.");
            return null;
        }
        var audio = new SdlAudio(mixer, stream, self);
        self.Target = audio;
        mixer.AttachDevice();
        SDL_ResumeAudioStreamDevice(stream);
        Log.Info($"Sound device open: {SDL_GetCurrentAudioDriver()}, {SampleRate} Hz stereo");
        return audio;
    }

    private static SDL_AudioStream* OpenStream(nint userdata, out string error)
    {
        using var quiet = new QuietStderr();
        error = string.Empty;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            error = SDL_GetError() ?? string.Empty;
            return null;
        }
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, userdata);
        if (stream is null)
        {
            error = SDL_GetError() ?? string.Empty;
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        return stream;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        // An exception must not cross into native code: it would end the process.
        try
        {
            if (additionalBytes > 0 && GCHandle.FromIntPtr(userdata).Target is SdlAudio audio)
            {
                audio.Mix(stream, additionalBytes);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "Sound mixing");
        }
    }

    private void Mix(SDL_AudioStream* stream, int bytes)
    {
        var floats = bytes / sizeof(float) & ~1;
        if (floats > _buffer.Length)
        {
            _buffer = new float[floats];
        }
        var span = _buffer.AsSpan(0, floats);
        _mixer.Mix(span, SampleRate);
        fixed (float* data = span)
        {
            SDL_PutAudioStreamData(stream, (nint)data, floats * sizeof(float));
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
