using System.Numerics;

namespace Vorn;

public static partial class TEase
{
    private const float Back = 1.70158f;
    private const float BackInOut = 2.5949094f;
    private const float ElasticPeriod = 0.3f;
    private const float ElasticPhase = 0.075f;

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on a quarter sine.</summary>
    public static float easeInSine(float start, float end, float value)
    {
        var d = end - start;
        return start + (d - (d * MathF.Cos(value * HalfPi)));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on a quarter sine.</summary>
    public static float easeOutSine(float start, float end, float value) => start + ((end - start) * MathF.Sin(value * HalfPi));

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on a quarter sine.</summary>
    public static float easeInOutSine(float start, float end, float value) =>
        start + (-(end - start) / 2f * (MathF.Cos(Pi * value) - 1f));

    // The exponential curves do not reach their end points exactly (2^-10 short), as they always have.
    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on a power of two.</summary>
    public static float easeInExpo(float start, float end, float value) => start + ((end - start) * MathF.Pow(2f, 10f * (value - 1f)));

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on a power of two.</summary>
    public static float easeOutExpo(float start, float end, float value) => start + ((end - start) * (1f - MathF.Pow(2f, -10f * value)));

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on a power of two.</summary>
    public static float easeInOutExpo(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (d / 2f * MathF.Pow(2f, 10f * (u - 1f)));
        }
        return start + (d / 2f * (2f - MathF.Pow(2f, -10f * (u - 1f))));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on a quarter circle.</summary>
    public static float easeInCirc(float start, float end, float value) =>
        start + (-(end - start) * (MathF.Sqrt(1f - (value * value)) - 1f));

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on a quarter circle.</summary>
    public static float easeOutCirc(float start, float end, float value)
    {
        var w = value - 1f;
        return start + ((end - start) * MathF.Sqrt(1f - (w * w)));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on a quarter circle.</summary>
    public static float easeInOutCirc(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (-d / 2f * (MathF.Sqrt(1f - (u * u)) - 1f));
        }
        var w = u - 2f;
        return start + (d / 2f * (MathF.Sqrt(1f - (w * w)) + 1f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: bouncing to rest on the end.</summary>
    public static float easeOutBounce(float start, float end, float value)
    {
        var d = end - start;
        if (value < 1f / 2.75f)
        {
            return start + (d * 7.5625f * value * value);
        }
        if (value < 2f / 2.75f)
        {
            var w = value - (1.5f / 2.75f);
            return start + (d * ((7.5625f * w * w) + 0.75f));
        }
        if (value < 2.5 / 2.75)
        {
            var w = value - (2.25f / 2.75f);
            return start + (d * ((7.5625f * w * w) + 0.9375f));
        }
        var last = value - (2.625f / 2.75f);
        return start + (d * ((7.5625f * last * last) + 0.984375f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: bouncing on the start first.</summary>
    public static float easeInBounce(float start, float end, float value)
    {
        var d = end - start;
        return start + (d - easeOutBounce(0f, d, 1f - value));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: bouncing at both ends.</summary>
    public static float easeInOutBounce(float start, float end, float value)
    {
        var d = end - start;
        if (value < 0.5f)
        {
            return start + ((d - easeOutBounce(0f, d, 1f - (value * 2f))) * 0.5f);
        }
        return start + (easeOutBounce(0f, d, (value * 2f) - 1f) * 0.5f) + (d * 0.5f);
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: pulling back past the start first.</summary>
    public static float easeInBack(float start, float end, float value) =>
        start + ((end - start) * value * value * (((Back + 1f) * value) - Back));

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: overshooting the end and settling back.</summary>
    public static float easeOutBack(float start, float end, float value)
    {
        var w = value - 1f;
        return start + ((end - start) * ((w * w * (((Back + 1f) * w) + Back)) + 1f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: pulling back first and overshooting at the end.</summary>
    public static float easeInOutBack(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (d / 2f * u * u * (((BackInOut + 1f) * u) - BackInOut));
        }
        var w = u - 2f;
        return start + (d / 2f * ((w * w * (((BackInOut + 1f) * w) + BackInOut)) + 2f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: winding up in a growing spring.</summary>
    public static float easeInElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f)
        {
            return start;
        }
        if (value == 1f)
        {
            return start + d;
        }
        var w = value - 1f;
        return start + (-d * MathF.Pow(2f, 10f * w) * MathF.Sin((w - ElasticPhase) * TwoPi / ElasticPeriod));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: overshooting in a dying spring.</summary>
    public static float easeOutElastic(float start, float end, float value)
    {
        var d = end - start;
        if (value == 0f)
        {
            return start;
        }
        if (value == 1f)
        {
            return start + d;
        }
        return start + (d * MathF.Pow(2f, -10f * value) * MathF.Sin((value - ElasticPhase) * TwoPi / ElasticPeriod)) + d;
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: springing at both ends.</summary>
    public static float easeInOutElastic(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (value == 0f)
        {
            return start;
        }
        if (u == 2f)
        {
            return start + d;
        }
        var w = u - 1f;
        var wave = MathF.Sin((w - ElasticPhase) * TwoPi / ElasticPeriod);
        if (u < 1f)
        {
            return start + (-0.5f * d * MathF.Pow(2f, 10f * w) * wave);
        }
        return start + (0.5f * d * MathF.Pow(2f, -10f * w) * wave) + d;
    }

    /// <summary>A decaying shake around 0; exactly 0 at progress 0 and 1.</summary>
    public static float punch(float amplitude, float value)
    {
        if (value == 0f || value == 1f)
        {
            return 0f;
        }
        return amplitude * MathF.Pow(2f, -10f * value) * MathF.Sin(value * TwoPi / ElasticPeriod);
    }

    /// <summary>A point on the arc from start to end that rises <paramref name="height"/> above the line at the middle.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var point = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        point.Y += Arc(height, t);
        return point;
    }

    /// <summary>The 2D form of <see cref="Parabola(Vector3, Vector3, float, float)"/>.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var point = Vector2.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        point.Y += Arc(height, t);
        return point;
    }

    private static float Arc(float height, float t) => 4f * ((height * t) - (height * t * t));
}
