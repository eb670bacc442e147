/*
 * Writes five samples with Wav.Write and reads the file back field by field, in file order, so
 * each read depends on the ones before it. The file lives in a temporary folder that Dispose
 * deletes.
 */
using VornCannon.Bake.Sounds;

namespace VornCannon.Bake.Tests;

public sealed class WavTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bake-wav").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Header_describes_mono_16_bit_pcm_and_samples_are_clamped()
    {
        var path = Path.Combine(_dir, "a", "x.wav");
        Wav.Write(path, [0f, 0.5f, -1f, 2f, -3f]);

        using var r = new BinaryReader(File.OpenRead(path));
        Assert.Equal("RIFF", new string(r.ReadChars(4)));
        // The RIFF size leaves out the first 8 bytes: 36 bytes of remaining header plus 5 samples
        // of 2 bytes.
        Assert.Equal(36 + 10, r.ReadInt32());
        Assert.Equal("WAVEfmt ", new string(r.ReadChars(8)));
        Assert.Equal(16, r.ReadInt32());
        Assert.Equal(1, r.ReadInt16());
        Assert.Equal(1, r.ReadInt16());
        Assert.Equal(44100, r.ReadInt32());
        Assert.Equal(88200, r.ReadInt32());
        Assert.Equal(2, r.ReadInt16());
        Assert.Equal(16, r.ReadInt16());
        Assert.Equal("data", new string(r.ReadChars(4)));
        Assert.Equal(10, r.ReadInt32());
        short[] samples = [r.ReadInt16(), r.ReadInt16(), r.ReadInt16(), r.ReadInt16(), r.ReadInt16()];
        // Samples are clamped to -1 to 1 and scaled by 32767: 0.5 gives 16383.5, rounded to 16384,
        // and -3 gives -32767, not -32768.
        Assert.Equal(new short[] { 0, 16384, -32767, 32767, -32767 }, samples);
        Assert.Equal(r.BaseStream.Length, r.BaseStream.Position);
    }
}
