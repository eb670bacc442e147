using System.Collections;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Small timed animations of one value of a UI element or node. Each call only makes the routine; the caller starts
/// it on one of its own behaviours. The start value is read when the routine first runs, the last step reaches the
/// end value and the exact end value (and callback) follow one frame later.
/// </summary>
public static partial class UIExtension
{
    /// <summary>The one shared wait that resumes a routine at the end of the current frame.</summary>
    public static readonly object waitForEndOfFrame = Wait.EndOfFrame;

    /// <summary>Fills an image to <paramref name="amount"/> over real seconds, then sets it exactly and runs the action.</summary>
    public static IEnumerator FadeToImageFill(Image image, float amount, float duration, Action? action = null)
    {
        var start = 0f;
        return Animate(duration, real: true, endOfFrameFirst: false,
            () => start = image.FillAmount,
            p => image.FillAmount = start + ((amount - start) * p),
            () =>
            {
                image.FillAmount = amount;
                action?.Invoke();
            });
    }

    /// <summary>Fades a canvas group's alpha to <paramref name="alpha"/> over real seconds, then sets it exactly and runs the action.</summary>
    public static IEnumerator FadeToAlpha(CanvasGroup group, float alpha, float duration, Action? action = null)
    {
        var start = 0f;
        return Animate(duration, real: true, endOfFrameFirst: true,
            () => start = group.Alpha,
            p => group.Alpha = start + ((alpha - start) * p),
            () =>
            {
                group.Alpha = alpha;
                action?.Invoke();
            });
    }

    /// <summary>Fades a text's alpha to <paramref name="alpha"/> over real seconds, keeping its red, green and blue.</summary>
    public static IEnumerator FadeToColorByAlpha(TextGraphic text, float alpha, float duration)
    {
        var start = Color.White;
        return Animate(duration, real: true, endOfFrameFirst: false,
            () => start = text.Color,
            p => text.Color = start.WithAlpha(start.A + ((alpha - start.A) * p)),
            () => text.Color = start.WithAlpha(alpha));
    }

    /// <summary>Counts a label from value − added up to value over real seconds as money text, ending on the exact value.</summary>
    public static IEnumerator FadeTextToValue(Label text, double value, float duration, double iAddCount) =>
        CountTo(money => text.Text = money, value, duration, iAddCount);

    /// <summary>The rich-text form of <see cref="FadeTextToValue(Label, double, float, double)"/>.</summary>
    public static IEnumerator FadeTextToValue(RichLabel text, double value, float duration, double iAddCount) =>
        CountTo(money => text.Text = money, value, duration, iAddCount);

    private static IEnumerator CountTo(Action<string> write, double value, float duration, double iAddCount)
    {
        var from = value - iAddCount;
        return Animate(duration, real: true, endOfFrameFirst: false,
            static () => { },
            p => write(TMath.FormatCurrency(Math.Round(from + ((value - from) * p), MidpointRounding.AwayFromZero), true, 0)),
            () => write(TMath.FormatCurrency(value, true, 0)));
    }

    /// <summary>
    /// The common steps: read the start, wait (next frame or end of this frame), then while the elapsed time is below
    /// the duration add the clock's frame time and step with p = elapsed / duration clamped to [0, 1]; then finish.
    /// </summary>
    private static IEnumerator Animate(float duration, bool real, bool endOfFrameFirst, Action begin, Action<float> step, Action finish) =>
        AnimateElapsed(duration, real, endOfFrameFirst, begin, elapsed => step(Progress(elapsed, duration)), finish);

    /// <summary>As <see cref="Animate"/>, stepping with the elapsed time itself.</summary>
    private static IEnumerator AnimateElapsed(float duration, bool real, bool endOfFrameFirst, Action begin, Action<float> step, Action finish)
    {
        var elapsed = 0f;
        begin();
        yield return endOfFrameFirst ? waitForEndOfFrame : null;
        while (elapsed < duration)
        {
            var time = Engine.Engine.Current.Time;
            elapsed += real ? time.UnscaledDeltaTime : time.DeltaTime;
            step(elapsed);
            yield return waitForEndOfFrame;
        }
        finish();
    }

    private static float Progress(float elapsed, float duration) => duration > 0f ? Math.Clamp(elapsed / duration, 0f, 1f) : 1f;
}
