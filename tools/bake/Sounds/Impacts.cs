using static VornCannon.Bake.Sounds.Dsp;

namespace VornCannon.Bake.Sounds;

/// <summary>The shot, the wooden pings, the obstacle knock, the two breaks and the TNT rumble.</summary>
public static class Impacts
{
    /// <summary>Low thump gliding down, a dark noise burst and a short crack on top.</summary>
    public static Clip Shot()
    {
        var clip = new Clip(0.8);
        var thump = Glide(150, 42, 0.06);
        clip.Add(0, 0.8, t => thump(t) * Decay(t, 0.16), 1.0);
        var burst = LowPass(Noise(0.8, 11), t => 3000 * Math.Exp(-t / 0.08) + 200);
        clip.Add(0, Shape(burst, t => Decay(t, 0.12)), 1.6);
        var crack = HighPass(Noise(0.05, 12), 2500);
        clip.Add(0, Shape(crack, t => Decay(t, 0.008)), 0.5);
        return clip;
    }

    /// <summary>A wood-block knock: a few inharmonic modes that die fast, with a short tick of noise.</summary>
    public static Clip Ping(double hz, int seed)
    {
        var clip = new Clip(0.45);
        clip.Add(0, 0.45, Mode(hz, 0.07), 1.0);
        clip.Add(0, 0.45, Mode(hz * 2.72, 0.035, 0.6), 0.5);
        clip.Add(0, 0.45, Mode(hz * 4.95, 0.018, 1.1), 0.25);
        clip.Add(0, 0.45, Mode(hz * 0.5, 0.05), 0.3);
        clip.Add(0, Shape(BandPass(Noise(0.03, seed), hz * 3, 2), t => Decay(t, 0.004)), 1.2);
        return clip;
    }

    /// <summary>A ball striking stone or steel: a dull low knock, shorter than the wooden pings, over a gritty tick.</summary>
    public static Clip Knock()
    {
        var clip = new Clip(0.35);
        clip.Add(0, 0.35, Mode(210, 0.045), 1.0);
        clip.Add(0, 0.35, Mode(210 * 2.31, 0.02, 0.4), 0.45);
        clip.Add(0, 0.35, Mode(95, 0.06), 0.6);
        clip.Add(0, Shape(BandPass(Noise(0.04, 41), 1800, 1.2), t => Decay(t, 0.006)), 1.4);
        return clip;
    }

    /// <summary>
    /// A break that suits glass and split targets alike (the game picks either at random for both): the main layer
    /// at full level with the other laid under it at <paramref name="under"/>.
    /// </summary>
    public static Clip Break(Clip main, Clip other, double under)
    {
        var mix = new Clip(Math.Max(main.Samples.Length, other.Samples.Length) / (double)Wav.Rate);
        mix.Add(0, main.Samples, 1 / Master.Measure(main.Samples).Peak);
        return mix.Add(0, other.Samples, under / Master.Measure(other.Samples).Peak);
    }

    /// <summary>Glass: a bright crash and a scatter of ringing shards that fall for a moment after it.</summary>
    public static Clip Glass()
    {
        var clip = new Clip(1.1);
        var crash = HighPass(Noise(1.1, 21), 2200);
        clip.Add(0, Shape(crash, t => Decay(t, 0.07)), 0.9);
        var random = new Random(22);
        for (var i = 0; i < 26; i++)
        {
            var at = 0.4 * Math.Pow(random.NextDouble(), 1.6);
            var hz = 2200 + (random.NextDouble() * 5200);
            var gain = 0.5 * (1 - (at / 0.5));
            clip.Add(at, 0.5, Mode(hz, 0.03 + (random.NextDouble() * 0.06), random.NextDouble() * 6), gain);
            clip.Add(at, 0.5, Mode(hz * 1.53, 0.02, random.NextDouble() * 6), gain * 0.4);
        }
        return clip;
    }

    /// <summary>Wood splitting: a sharp crack, hollow knocks of the pieces and dry splinter clicks.</summary>
    public static Clip Wood()
    {
        var clip = new Clip(0.9);
        var crack = BandPass(Noise(0.9, 31), 1400, 0.9);
        clip.Add(0, Shape(crack, t => Decay(t, 0.03)), 2.2);
        var random = new Random(32);
        double[] knocks = [0, 0.07, 0.16, 0.3];
        foreach (var at in knocks)
        {
            var hz = 180 + (random.NextDouble() * 220);
            clip.Add(at, 0.4, Mode(hz, 0.05), 0.7 * (1 - at));
            clip.Add(at, 0.4, Mode(hz * 2.3, 0.025, 0.7), 0.3 * (1 - at));
        }
        for (var i = 0; i < 18; i++)
        {
            var at = 0.25 * random.NextDouble();
            var click = BandPass(Noise(0.02, 100 + i), 2500 + (random.NextDouble() * 2500), 3);
            clip.Add(at, Shape(click, t => Decay(t, 0.003)), 1.5 * (1 - (at * 2)));
        }
        return clip;
    }

    /// <summary>TNT: a deep boom, then a long rumble of dark noise that swells and rolls away.</summary>
    public static Clip Explosion()
    {
        const double length = 2.4;
        var clip = new Clip(length);
        var boom = Glide(90, 28, 0.15);
        clip.Add(0, length, t => boom(t) * Decay(t, 0.35), 1.0);
        var rumble = LowPass(LowPass(Noise(length, 41), _ => 260), t => 500 * Math.Exp(-t / 0.6) + 90);
        var roll = new Random(42);
        var wobble = Enumerable.Range(0, 8).Select(_ => roll.NextDouble() * 6).ToArray();
        clip.Add(0, Shape(rumble, t => Decay(t, 0.7) * (0.8 + (0.2 * Math.Sin((9 * t) + wobble[0])) * Math.Sin((3.3 * t) + wobble[1]))), 7.0);
        var blast = LowPass(Noise(length, 43), t => 5000 * Math.Exp(-t / 0.1) + 300);
        clip.Add(0, Shape(blast, t => Decay(t, 0.09)), 1.2);
        for (var i = 0; i < 14; i++)
        {
            var at = 0.05 + (0.7 * roll.NextDouble());
            var crackle = HighPass(Noise(0.03, 200 + i), 1500);
            clip.Add(at, Shape(crackle, t => Decay(t, 0.006)), 0.35 * (1 - at));
        }
        return clip;
    }
}
