namespace Vorn;

/// <summary>Easing curves: the value between start and end for a progress value, 0 at the start and 1 at the end.</summary>
public static partial class TEase
{
    private const float Pi = 3.1415927f;
    private const float HalfPi = 1.5707964f;
    private const float TwoPi = 6.2831855f;

    /// <summary>Straight, with the progress clamped to [0, 1].</summary>
    public static float linear(float start, float end, float value) => start + ((end - start) * Math.Clamp(value, 0f, 1f));

    /// <summary>Angles in degrees, the shorter way across the 0/360 seam.</summary>
    public static float clerp(float start, float end, float value)
    {
        var d = end - start;
        if (d < -180f)
        {
            return start + ((360f - start + end) * value);
        }
        if (d > 180f)
        {
            return start - ((360f - end + start) * value);
        }
        return start + (d * value);
    }

    /// <summary>Overshoots and settles, with the progress clamped to [0, 1].</summary>
    public static float spring(float start, float end, float value)
    {
        var t = Math.Clamp(value, 0f, 1f);
        var shape = (MathF.Sin(t * Pi * (0.2f + (2.5f * t * t * t))) * MathF.Pow(1f - t, 2.2f)) + t;
        return start + ((end - start) * shape * (1f + (1.2f * (1f - t))));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on t².</summary>
    public static float easeInQuad(float start, float end, float value) => start + ((end - start) * value * value);

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on t².</summary>
    public static float easeOutQuad(float start, float end, float value) => start + (-(end - start) * value * (value - 2f));

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on t².</summary>
    public static float easeInOutQuad(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (d / 2f * u * u);
        }
        var w = u - 1f;
        return start + (-d / 2f * ((w * (w - 2f)) - 1f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on t³.</summary>
    public static float easeInCubic(float start, float end, float value) => start + ((end - start) * value * value * value);

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on t³.</summary>
    public static float easeOutCubic(float start, float end, float value)
    {
        var w = value - 1f;
        return start + ((end - start) * ((w * w * w) + 1f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on t³.</summary>
    public static float easeInOutCubic(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (d / 2f * u * u * u);
        }
        var w = u - 2f;
        return start + (d / 2f * ((w * w * w) + 2f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on t⁴.</summary>
    public static float easeInQuart(float start, float end, float value) => start + ((end - start) * value * value * value * value);

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on t⁴.</summary>
    public static float easeOutQuart(float start, float end, float value)
    {
        var w = value - 1f;
        return start + (-(end - start) * ((w * w * w * w) - 1f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on t⁴.</summary>
    public static float easeInOutQuart(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (d / 2f * u * u * u * u);
        }
        var w = u - 2f;
        return start + (-d / 2f * ((w * w * w * w) - 2f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at first, on t⁵.</summary>
    public static float easeInQuint(float start, float end, float value) =>
        start + ((end - start) * value * value * value * value * value);

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at the end, on t⁵.</summary>
    public static float easeOutQuint(float start, float end, float value)
    {
        var w = value - 1f;
        return start + ((end - start) * ((w * w * w * w * w) + 1f));
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1: slow at both ends, on t⁵.</summary>
    public static float easeInOutQuint(float start, float end, float value)
    {
        var d = end - start;
        var u = value * 2f;
        if (u < 1f)
        {
            return start + (d / 2f * u * u * u * u * u);
        }
        var w = u - 2f;
        return start + (d / 2f * ((w * w * w * w * w) + 2f));
    }
}
