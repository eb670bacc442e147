using static VornCannon.Bake.Sounds.Dsp;

namespace VornCannon.Bake.Sounds;

/// <summary>The button pop and the wheel's ticking.</summary>
public static class Clicks
{
    /// <summary>A small round pop: a sine dropping fast in pitch with a breath of noise.</summary>
    public static Clip Pop()
    {
        var clip = new Clip(0.12);
        var drop = Glide(1100, 320, 0.012);
        clip.Add(0, 0.12, t => drop(t) * Decay(t, 0.025), 1.0);
        clip.Add(0, Shape(BandPass(Noise(0.02, 61), 3000, 1.5), t => Decay(t, 0.003)), 0.6);
        return clip;
    }

    /// <summary>Wheel ticks that start fast and slow down, like a pawl on the slowing rim.</summary>
    public static Clip Ticks()
    {
        const double length = 4.2;
        var clip = new Clip(length);
        var at = 0.0;
        var n = 0;
        while (at < length - 0.1)
        {
            clip.Add(at, 0.06, Mode(2300, 0.006), 0.7);
            clip.Add(at, 0.06, Mode(1150, 0.01, 0.4), 0.5);
            clip.Add(at, Shape(BandPass(Noise(0.01, 70 + n), 4000, 2), t => Decay(t, 0.0015)), 0.8);
            at += 0.05 + (0.3 * Math.Pow(at / length, 2));
            n++;
        }
        return clip;
    }
}
