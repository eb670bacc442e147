namespace VornCannon.Bake.Sounds;

/// <summary>Writes mono 16-bit PCM WAV files at 44.1 kHz.</summary>
public static class Wav
{
    /// <summary>Sample rate of every clip, in hertz.</summary>
    public const int Rate = 44100;

    /// <summary>Writes samples in −1..1 (clamped) as a RIFF/WAVE file, creating the folder.</summary>
    public static void Write(string path, ReadOnlySpan<float> samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(Rate);
        w.Write(Rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        }
    }
}
