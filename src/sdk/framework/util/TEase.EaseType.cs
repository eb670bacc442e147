namespace Vorn;

public static partial class TEase
{
    /// <summary>The curve kinds that <see cref="DoEaseMotion"/> chooses from.</summary>
    public enum EaseType
    {
        /// <summary>No curve: the end value at once.</summary>
        None = 0,
        /// <summary>The curve of <see cref="linear"/>.</summary>
        linear = 1,
        /// <summary>The curve of <see cref="clerp"/>.</summary>
        clerp = 2,
        /// <summary>The curve of <see cref="spring"/>.</summary>
        spring = 3,
        /// <summary>The curve of <see cref="easeInQuad"/>.</summary>
        easeInQuad = 4,
        /// <summary>The curve of <see cref="easeOutQuad"/>.</summary>
        easeOutQuad = 5,
        /// <summary>The curve of <see cref="easeInOutQuad"/>.</summary>
        easeInOutQuad = 6,
        /// <summary>The curve of <see cref="easeInCubic"/>.</summary>
        easeInCubic = 7,
        /// <summary>The curve of <see cref="easeOutCubic"/>.</summary>
        easeOutCubic = 8,
        /// <summary>The curve of <see cref="easeInOutCubic"/>.</summary>
        easeInOutCubic = 9,
        /// <summary>The curve of <see cref="easeInQuart"/>.</summary>
        easeInQuart = 10,
        /// <summary>The curve of <see cref="easeOutQuart"/>.</summary>
        easeOutQuart = 11,
        /// <summary>The curve of <see cref="easeInOutQuart"/>.</summary>
        easeInOutQuart = 12,
        /// <summary>The curve of <see cref="easeInQuint"/>.</summary>
        easeInQuint = 13,
        /// <summary>The curve of <see cref="easeOutQuint"/>.</summary>
        easeOutQuint = 14,
        /// <summary>The curve of <see cref="easeInOutQuint"/>.</summary>
        easeInOutQuint = 15,
        /// <summary>The curve of <see cref="easeInSine"/>.</summary>
        easeInSine = 16,
        /// <summary>The curve of <see cref="easeOutSine"/>.</summary>
        easeOutSine = 17,
        /// <summary>The curve of <see cref="easeInOutSine"/>.</summary>
        easeInOutSine = 18,
        /// <summary>The curve of <see cref="easeInExpo"/>.</summary>
        easeInExpo = 19,
        /// <summary>The curve of <see cref="easeOutExpo"/>.</summary>
        easeOutExpo = 20,
        /// <summary>The curve of <see cref="easeInOutExpo"/>.</summary>
        easeInOutExpo = 21,
        /// <summary>The curve of <see cref="easeInCirc"/>.</summary>
        easeInCirc = 22,
        /// <summary>The curve of <see cref="easeOutCirc"/>.</summary>
        easeOutCirc = 23,
        /// <summary>The curve of <see cref="easeInOutCirc"/>.</summary>
        easeInOutCirc = 24,
        /// <summary>The curve of <see cref="easeInBounce"/>.</summary>
        easeInBounce = 25,
        /// <summary>The curve of <see cref="easeOutBounce"/>.</summary>
        easeOutBounce = 26,
        /// <summary>The curve of <see cref="easeInOutBounce"/>.</summary>
        easeInOutBounce = 27,
        /// <summary>The curve of <see cref="easeInBack"/>.</summary>
        easeInBack = 28,
        /// <summary>The curve of <see cref="easeOutBack"/>.</summary>
        easeOutBack = 29,
        /// <summary>The curve of <see cref="easeInOutBack"/>.</summary>
        easeInOutBack = 30,
        /// <summary>The curve of <see cref="easeInElastic"/>.</summary>
        easeInElastic = 31,
        /// <summary>The curve of <see cref="easeOutElastic"/>.</summary>
        easeOutElastic = 32,
        /// <summary>The curve of <see cref="easeInOutElastic"/>.</summary>
        easeInOutElastic = 33,
    }

    /// <summary>The value of the curve of <paramref name="easeType"/>; <c>None</c> and unknown kinds give <paramref name="end"/>.</summary>
    public static float DoEaseMotion(float start, float end, float value, EaseType easeType) => easeType switch
    {
        EaseType.linear => linear(start, end, value),
        EaseType.clerp => clerp(start, end, value),
        EaseType.spring => spring(start, end, value),
        EaseType.easeInQuad => easeInQuad(start, end, value),
        EaseType.easeOutQuad => easeOutQuad(start, end, value),
        EaseType.easeInOutQuad => easeInOutQuad(start, end, value),
        EaseType.easeInCubic => easeInCubic(start, end, value),
        EaseType.easeOutCubic => easeOutCubic(start, end, value),
        EaseType.easeInOutCubic => easeInOutCubic(start, end, value),
        EaseType.easeInQuart => easeInQuart(start, end, value),
        EaseType.easeOutQuart => easeOutQuart(start, end, value),
        EaseType.easeInOutQuart => easeInOutQuart(start, end, value),
        EaseType.easeInQuint => easeInQuint(start, end, value),
        EaseType.easeOutQuint => easeOutQuint(start, end, value),
        EaseType.easeInOutQuint => easeInOutQuint(start, end, value),
        EaseType.easeInSine => easeInSine(start, end, value),
        EaseType.easeOutSine => easeOutSine(start, end, value),
        EaseType.easeInOutSine => easeInOutSine(start, end, value),
        EaseType.easeInExpo => easeInExpo(start, end, value),
        EaseType.easeOutExpo => easeOutExpo(start, end, value),
        EaseType.easeInOutExpo => easeInOutExpo(start, end, value),
        EaseType.easeInCirc => easeInCirc(start, end, value),
        EaseType.easeOutCirc => easeOutCirc(start, end, value),
        EaseType.easeInOutCirc => easeInOutCirc(start, end, value),
        EaseType.easeInBounce => easeInBounce(start, end, value),
        EaseType.easeOutBounce => easeOutBounce(start, end, value),
        EaseType.easeInOutBounce => easeInOutBounce(start, end, value),
        EaseType.easeInBack => easeInBack(start, end, value),
        EaseType.easeOutBack => easeOutBack(start, end, value),
        EaseType.easeInOutBack => easeInOutBack(start, end, value),
        EaseType.easeInElastic => easeInElastic(start, end, value),
        EaseType.easeOutElastic => easeOutElastic(start, end, value),
        EaseType.easeInOutElastic => easeInOutElastic(start, end, value),
        _ => end,
    };
}
