/*
 * Tests decoding, playback and mixing without sound hardware. Wav builds files in memory for the
 * decoder. With no device attached, the engine's frames move a source forward; after AttachDevice
 * the test plays the device's part and calls Mix itself.
 */
namespace Vorn.Engine.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// Writes a 44-byte header for mono 16-bit PCM, then the samples. The sizes must match the
    /// data: the RIFF size leaves out its own first 8 bytes, hence 36 plus two bytes a sample.
    /// </summary>
    private static byte[] Wav(short[] samples, int rate = 8000)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(36 + (samples.Length * 2));
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples.Length * 2);
        foreach (var s in samples)
        {
            writer.Write(s);
        }
        return stream.ToArray();
    }

    [Fact]
    public void A_wav_file_decodes_to_its_samples_and_a_broken_one_is_refused()
    {
        var clip = AudioClip.ReadWav("tone", Wav([0, 16384, -16384, 32767]));
        // Samples are divided by 32768, so 16384 becomes 0.5 and the largest value stays just
        // below 1.
        Assert.Equal([0f, 0.5f, -0.5f, 32767 / 32768f], clip.Samples);
        Assert.Equal(0.0005f, clip.Length, 6);
        // Cut to 30 of 48 bytes, the file ends inside its format chunk.
        Assert.Throws<InvalidDataException>(() => AudioClip.ReadWav("bad", Wav([1, 2])[..30]));
    }

    [Fact]
    public void Without_a_device_playback_advances_in_real_time_and_ends()
    {
        using var test = new TestEngine();
        var source = new Node("speaker", test.Engine).AddComponent<AudioSource>();
        source.clip = new AudioClip("half second", new float[4000], 1, 8000);
        source.Play();
        // Game time stands still, yet the sound goes on: 20 frames are 0.33 s, and 32 pass the
        // clip's 0.5 s.
        test.Engine.Time.TimeScale = 0;
        test.Frame(20);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.3f, 0.35f);
        test.Frame(12);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_mixer_sums_voices_at_the_device_rate_and_pause_holds_the_position()
    {
        using var test = new TestEngine();
        test.Engine.Audio.AttachDevice();
        var a = new Node("a", test.Engine).AddComponent<AudioSource>();
        a.clip = new AudioClip("dc", Enumerable.Repeat(0.25f, 100).ToArray(), 1, 100);
        a.volume = 0.5f;
        a.Play();
        var buffer = new float[20];
        test.Engine.Audio.Mix(buffer, 200);
        // 0.25 times the volume 0.5. The 20 values are 10 stereo pairs, which at 200 a second last
        // 0.05 s.
        Assert.All(buffer, s => Assert.Equal(0.125f, s, 5));
        Assert.Equal(0.05f, a.Time, 4);

        a.Pause();
        test.Engine.Audio.Mix(buffer, 200);
        // The buffer still held 0.125, so the mixer must overwrite it with silence.
        Assert.All(buffer, s => Assert.Equal(0f, s));
        Assert.Equal(0.05f, a.Time, 4);
        a.Stop();
        // Stop also ends the pause, so this must not bring the sound back.
        a.UnPause();
        Assert.False(a.IsPlaying);
    }
}
