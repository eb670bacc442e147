using static VornCannon.Bake.Sounds.Dsp;

namespace VornCannon.Bake.Sounds;

/// <summary>Musical effects: the floor chimes, the win fanfare with applause and the coin.</summary>
public static class Jingles
{
    /// <summary>A bell tone: fundamental plus a soft octave and an inharmonic shimmer.</summary>
    private static Func<double, double> Bell(double hz, double tau) => t =>
        (Math.Sin(2 * Math.PI * hz * t) * Decay(t, tau))
        + (0.35 * Math.Sin(4 * Math.PI * hz * t) * Decay(t, tau * 0.5))
        + (0.12 * Math.Sin(2 * Math.PI * hz * 2.76 * t) * Decay(t, tau * 0.25));

    /// <summary>Rising chime: notes one after another, the last one ringing longest.</summary>
    public static Clip Chime(double[] notes, double step)
    {
        var clip = new Clip((notes.Length * step) + 0.8);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            clip.Add(i * step, 0.9, Bell(notes[i], last ? 0.28 : 0.14), 0.6);
        }
        return clip;
    }

    /// <summary>A bright brass-like voice: a few harmonics, a swelling attack and a slight late vibrato.</summary>
    private static Func<double, double> Horn(double hz, double hold) => t =>
    {
        var vib = 1 + (0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.3));
        var phase = 2 * Math.PI * hz * vib * t;
        var tone = Math.Sin(phase) + (0.55 * Math.Sin(2 * phase)) + (0.35 * Math.Sin(3 * phase)) + (0.18 * Math.Sin(4 * phase)) + (0.08 * Math.Sin(5 * phase));
        var attack = Math.Min(1, t / 0.03);
        var release = t < hold ? 1 : Math.Exp(-(t - hold) / 0.12);
        return tone * attack * release;
    };

    /// <summary>The win: a short rising fanfare ending on a held major chord, over swelling applause.</summary>
    public static Clip Fanfare()
    {
        const double length = 3.4;
        var clip = new Clip(length);
        (double At, double Hz, double Hold)[] motif = [(0, 392, 0.12), (0.16, 523.25, 0.12), (0.32, 659.25, 0.12), (0.48, 783.99, 1.0)];
        foreach (var (at, hz, hold) in motif)
        {
            clip.Add(at, hold + 0.7, Horn(hz, hold), 0.22);
        }
        foreach (var hz in new[] { 523.25, 659.25 })
        {
            clip.Add(0.48, 1.7, Horn(hz, 1.0), 0.14);
        }
        var random = new Random(51);
        for (var i = 0; i < 260; i++)
        {
            // Clap density rises after the first notes and thins out towards the end.
            var at = 0.3 + ((length - 0.4) * Math.Pow(random.NextDouble(), 0.8));
            var swell = Math.Min(1, (at - 0.3) / 0.5) * Math.Exp(-Math.Max(0, at - 1.6) / 0.8);
            var clap = BandPass(Noise(0.04, 500 + i), 900 + (random.NextDouble() * 1400), 1.4);
            clip.Add(at, Shape(clap, t => Decay(t, 0.007)), 0.55 * swell);
        }
        return clip;
    }

}
