using System.Collections;
using Vorn.Engine;

namespace Vorn;

/// <summary>Small timed animations of one UI value; each returns a routine that the caller starts on its own behaviour.</summary>
public static partial class UIExtension
{
    /// <summary>Fades a canvas group's alpha to <paramref name="alpha"/> over real seconds, then sets it exactly and runs the action.</summary>
    public static IEnumerator FadeToAlpha(CanvasGroup group, float alpha, float duration, Action? action = null)
    {
        var elapsed = 0f;
        var start = group.Alpha;
        yield return Wait.EndOfFrame;
        while (elapsed < duration)
        {
            elapsed += Engine.Engine.Current.Time.UnscaledDeltaTime;
            group.Alpha = start + ((alpha - start) * Math.Clamp(elapsed / duration, 0f, 1f));
            yield return Wait.EndOfFrame;
        }
        group.Alpha = alpha;
        action?.Invoke();
    }

    /// <summary>Counts a label from value − added up to value over real seconds as money text, ending on the exact value.</summary>
    public static IEnumerator FadeTextToValue(Label text, double value, float duration, double iAddCount) =>
        CountTo(money => text.Text = money, value, duration, iAddCount);

    /// <summary>The rich-text form of <see cref="FadeTextToValue(Label, double, float, double)"/>.</summary>
    public static IEnumerator FadeTextToValue(RichLabel text, double value, float duration, double iAddCount) =>
        CountTo(money => text.Text = money, value, duration, iAddCount);

    private static IEnumerator CountTo(Action<string> write, double value, float duration, double iAddCount)
    {
        var elapsed = 0f;
        var start = value - iAddCount;
        yield return null;
        while (elapsed < duration)
        {
            elapsed += Engine.Engine.Current.Time.UnscaledDeltaTime;
            var p = Math.Clamp(elapsed / duration, 0f, 1f);
            write(TMath.FormatCurrency(Math.Round(start + ((value - start) * p), MidpointRounding.AwayFromZero), true, 0));
            yield return Wait.EndOfFrame;
        }
        write(TMath.FormatCurrency(value, true, 0));
    }
}
