namespace VornCannon.Bake.Sounds;

/// <summary>Oscillators, envelopes and filters for the synthesised effects.</summary>
public static class Dsp
{
    /// <summary>Exponential decay with the given time constant in seconds, after a 2 ms attack that avoids a click.</summary>
    public static double Decay(double t, double tau) => Math.Min(1, t / 0.002) * Math.Exp(-t / tau);

    /// <summary>A sine of a frequency that glides exponentially from <paramref name="from"/> to <paramref name="to"/> hertz.</summary>
    public static Func<double, double> Glide(double from, double to, double tau)
    {
        // Phase is the integral of to + (from − to)·e^(−t/τ).
        return t => Math.Sin(2 * Math.PI * ((to * t) + ((from - to) * tau * (1 - Math.Exp(-t / tau)))));
    }

    /// <summary>A struck mode: a sine at <paramref name="hz"/> decaying with <paramref name="tau"/>.</summary>
    public static Func<double, double> Mode(double hz, double tau, double phase = 0) =>
        t => Math.Sin((2 * Math.PI * hz * t) + phase) * Decay(t, tau);

    /// <summary>White noise from a seeded source, so every bake writes the same bytes.</summary>
    public static float[] Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        var n = new float[(int)(seconds * Wav.Rate)];
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = (float)((random.NextDouble() * 2) - 1);
        }
        return n;
    }

    /// <summary>One-pole low-pass in place; the cutoff may change over time (hertz at time t).</summary>
    public static float[] LowPass(float[] x, Func<double, double> cutoff)
    {
        double y = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var a = 1 - Math.Exp(-2 * Math.PI * cutoff((double)i / Wav.Rate) / Wav.Rate);
            y += a * (x[i] - y);
            x[i] = (float)y;
        }
        return x;
    }

    /// <summary>One-pole high-pass in place.</summary>
    public static float[] HighPass(float[] x, double cutoff)
    {
        var a = Math.Exp(-2 * Math.PI * cutoff / Wav.Rate);
        double prevX = 0, y = 0;
        for (var i = 0; i < x.Length; i++)
        {
            y = a * (y + x[i] - prevX);
            prevX = x[i];
            x[i] = (float)y;
        }
        return x;
    }

    /// <summary>Resonant band-pass (biquad, constant peak gain) in place.</summary>
    public static float[] BandPass(float[] x, double hz, double q)
    {
        var w = 2 * Math.PI * hz / Wav.Rate;
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        double b0 = alpha / a0, b2 = -alpha / a0, a1 = -2 * Math.Cos(w) / a0, a2 = (1 - alpha) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < x.Length; i++)
        {
            var y = (b0 * x[i]) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x[i];
            y2 = y1;
            y1 = y;
            x[i] = (float)y;
        }
        return x;
    }

    /// <summary>Multiplies samples in place by an envelope of time.</summary>
    public static float[] Shape(float[] x, Func<double, double> envelope)
    {
        for (var i = 0; i < x.Length; i++)
        {
            x[i] *= (float)envelope((double)i / Wav.Rate);
        }
        return x;
    }
}
