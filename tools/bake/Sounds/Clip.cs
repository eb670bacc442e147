namespace VornCannon.Bake.Sounds;

/// <summary>A mono sample buffer being built: voices are rendered into it at times in seconds.</summary>
public sealed class Clip(double seconds)
{
    /// <summary>The samples, at <see cref="Wav.Rate"/>.</summary>
    public float[] Samples { get; } = new float[(int)Math.Ceiling(seconds * Wav.Rate)];

    /// <summary>Adds <paramref name="voice"/>(t) for t from 0 over <paramref name="length"/> seconds, starting at <paramref name="at"/>.</summary>
    public Clip Add(double at, double length, Func<double, double> voice, double gain = 1)
    {
        var start = (int)(at * Wav.Rate);
        var count = Math.Min((int)(length * Wav.Rate), Samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            Samples[start + i] += (float)(gain * voice((double)i / Wav.Rate));
        }
        return this;
    }

    /// <summary>Adds prepared samples starting at <paramref name="at"/> seconds.</summary>
    public Clip Add(double at, float[] samples, double gain = 1)
    {
        var start = (int)(at * Wav.Rate);
        var count = Math.Min(samples.Length, Samples.Length - start);
        for (var i = 0; i < count; i++)
        {
            Samples[start + i] += (float)(gain * samples[i]);
        }
        return this;
    }
}
