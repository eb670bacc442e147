namespace VornCannon.Bake.Sounds;

/// <summary>Final pass of every clip: DC removed, loudness matched, soft ends, and a check of the result.</summary>
public static class Master
{
    /// <summary>Peak ceiling: −3 dBFS.</summary>
    public const double PeakCeiling = 0.7079;

    /// <summary>Loudest 50 ms window is brought to −12 dBFS RMS unless the peak ceiling comes first.</summary>
    public const double WindowRms = 0.2512;

    /// <summary>Length of the fade at each end, in seconds.</summary>
    public const double Fade = 0.005;

    /// <summary>Returns the clip's samples ready to write.</summary>
    public static float[] Finish(Clip clip)
    {
        var x = Dsp.HighPass((float[])clip.Samples.Clone(), 20);
        var fade = (int)(Fade * Wav.Rate);
        for (var i = 0; i < x.Length; i++)
        {
            var edge = Math.Min(i, x.Length - 1 - i);
            x[i] *= edge >= fade ? 1f : (float)(0.5 - (0.5 * Math.Cos(Math.PI * edge / fade)));
        }
        var (peak, rms) = Measure(x);
        if (peak <= 0)
        {
            throw new InvalidOperationException("Silent clip.");
        }
        var gain = (float)Math.Min(PeakCeiling / peak, WindowRms / rms);
        for (var i = 0; i < x.Length; i++)
        {
            x[i] *= gain;
        }
        return x;
    }

    /// <summary>Peak and loudest 50 ms RMS of the samples.</summary>
    public static (double Peak, double WindowRms) Measure(ReadOnlySpan<float> x)
    {
        var window = Math.Min(x.Length, Wav.Rate / 20);
        double peak = 0, sum = 0, loudest = 0;
        for (var i = 0; i < x.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(x[i]));
            sum += x[i] * x[i];
            if (i >= window)
            {
                sum -= x[i - window] * x[i - window];
            }
            if (i >= window - 1)
            {
                loudest = Math.Max(loudest, sum);
            }
        }
        return (peak, Math.Sqrt(Math.Max(loudest, 0) / window));
    }
}
