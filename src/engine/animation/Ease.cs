namespace Vorn.Engine;

/// <summary>The shape of a tween's progress over its duration.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow, on a quarter sine.</summary>
    InSine,
    /// <summary>Ends slow, on a quarter sine.</summary>
    OutSine,
    /// <summary>Slow at both ends, on a half sine.</summary>
    InOutSine,
    /// <summary>Starts slow: t².</summary>
    InQuad,
    /// <summary>Ends slow: the mirror of t².</summary>
    OutQuad,
    /// <summary>Slow at both ends, quadratic.</summary>
    InOutQuad,
    /// <summary>Starts slow: t³.</summary>
    InCubic,
    /// <summary>Ends slow: the mirror of t³.</summary>
    OutCubic,
    /// <summary>Slow at both ends, cubic.</summary>
    InOutCubic,
    /// <summary>Starts slow on a quarter circle.</summary>
    InCirc,
    /// <summary>Ends slow on a quarter circle.</summary>
    OutCirc,
    /// <summary>Slow at both ends on two quarter circles.</summary>
    InOutCirc,
    /// <summary>Pulls back below 0 before it starts.</summary>
    InBack,
    /// <summary>Overshoots 1 and settles back.</summary>
    OutBack,
    /// <summary>Ends in three shrinking bounces off 1.</summary>
    OutBounce,
    /// <summary>Overshoots 1 in a dying spring.</summary>
    OutElastic,
}

/// <summary>Evaluates eases: progress 0–1 in, eased progress out (back and elastic overshoot).</summary>
public static class Easing
{
    /// <summary>The eased value of progress <paramref name="t"/> (clamped to 0–1).</summary>
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        const float back = 1.70158f;
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - ((1f - t) * (1f - t)),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 3f) / 2f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - (t * t)),
            Ease.OutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            Ease.InOutCirc => t < 0.5f ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f : (MathF.Sqrt(1f - MathF.Pow((-2f * t) + 2f, 2f)) + 1f) / 2f,
            Ease.InBack => ((back + 1f) * t * t * t) - (back * t * t),
            Ease.OutBack => 1f + ((back + 1f) * MathF.Pow(t - 1f, 3f)) + (back * MathF.Pow(t - 1f, 2f)),
            Ease.OutBounce => Bounce(t),
            Ease.OutElastic => t is 0f or 1f ? t : (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * (2f * MathF.PI / 3f))) + 1f,
            _ => t,
        };
    }

    private static float Bounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
