/*
 * Holds decoded sound in memory and turns WAV bytes into it. ReadWav walks the chunks: the format
 * chunk fills in the layout, and the first data chunk ends the walk by passing its bytes to
 * Decode, which scales them to floats. The format chunk must therefore come before the data. The
 * constructor keeps the sample array it is given without copying it.
 */
namespace Vorn.Engine;

/// <summary>Decoded sound: interleaved float samples (−1 to 1) with a channel count and a rate.</summary>
[SharedOnClone]
public sealed class AudioClip
{
    /// <summary>Makes a clip from samples.</summary>
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        // Frames and Length divide by these two values, and AudioSystem.Mix reads any clip that is
        // not mono as stereo pairs.
        if (channels is < 1 or > 2 || sampleRate <= 0)
        {
            throw new ArgumentException("A clip has one or two channels and a positive rate.");
        }
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>A name for messages.</summary>
    public string Name { get; }

    /// <summary>Interleaved samples.</summary>
    public float[] Samples { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Samples a second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>Frames (samples per channel).</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>Reads a RIFF WAVE file with 8, 16 or 24-bit integer or 32-bit float samples.</summary>
    public static AudioClip ReadWav(string name, byte[] data)
    {
        using var reader = new BinaryReader(new MemoryStream(data));
        if (new string(reader.ReadChars(4)) != "RIFF")
        {
            throw new InvalidDataException("not a RIFF file");
        }
        reader.ReadInt32();
        if (new string(reader.ReadChars(4)) != "WAVE")
        {
            throw new InvalidDataException("not a WAVE file");
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        // A chunk header takes 8 bytes, four for the id and four for the size; a shorter tail ends
        // the loop.
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = new string(reader.ReadChars(4));
            var size = reader.ReadInt32();
            if (size < 0 || reader.BaseStream.Position + size > reader.BaseStream.Length)
            {
                throw new InvalidDataException($"chunk '{id}' runs past the end");
            }
            if (id == "fmt ")
            {
                format = reader.ReadInt16();
                channels = reader.ReadInt16();
                rate = reader.ReadInt32();
                reader.ReadInt32();
                reader.ReadInt16();
                bits = reader.ReadInt16();
                // The fields above take 16 bytes, so an 18-byte format chunk skips 2 more.
                reader.BaseStream.Seek(size - 16, SeekOrigin.Current);
            }
            else if (id == "data")
            {
                // Both values are still 0 when no format chunk came first, so that case fails here
                // too.
                if (channels is < 1 or > 2 || rate <= 0)
                {
                    throw new InvalidDataException("missing or unsupported format chunk");
                }
                return new AudioClip(name, Decode(reader.ReadBytes(size), format, bits), channels, rate);
            }
            else
            {
                // RIFF pads chunks to an even length: a size of 5 skips 6 bytes.
                reader.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        throw new InvalidDataException("no data chunk");
    }

    private static float[] Decode(byte[] bytes, int format, int bits)
    {
        switch (format, bits)
        {
            case (1, 16):
                var s16 = new float[bytes.Length / 2];
                for (var i = 0; i < s16.Length; i++)
                {
                    // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                    s16[i] = BitConverter.ToInt16(bytes, i * 2) / 32768f;
                }
                return s16;
            case (1, 8):
                // 8-bit WAV samples are unsigned around 128: 0 gives -1, 128 gives 0 and 255 gives
                // about 0.992.
                return bytes.Select(static b => (b - 128) / 128f).ToArray();
            case (1, 24):
                var s24 = new float[bytes.Length / 3];
                for (var i = 0; i < s24.Length; i++)
                {
                    // The three little-endian bytes fill the top of an int, so the sample's sign
                    // bit becomes the int's own and needs no extension. Bytes 00 00 80 give
                    // -2147483648, which scales to -1.
                    s24[i] = ((bytes[i * 3] << 8) | (bytes[(i * 3) + 1] << 16) | (bytes[(i * 3) + 2] << 24)) / 2147483648f;
                }
                return s24;
            case (3, 32):
                var f32 = new float[bytes.Length / 4];
                // These samples are already floats, so their bits are copied unscaled, and values
                // beyond -1 to 1 stay as they are.
                Buffer.BlockCopy(bytes, 0, f32, 0, f32.Length * 4);
                return f32;
            default:
                throw new InvalidDataException($"unsupported sample format {format}/{bits} bits");
        }
    }
}
