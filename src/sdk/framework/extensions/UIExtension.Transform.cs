using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn;

public static partial class UIExtension
{
    /// <summary>Scales a node to <paramref name="scale"/> over game seconds by an eased fraction; runs the action, then sets the exact scale.</summary>
    public static IEnumerator FadeToScale(Node transform, Vector3 scale, float duration, Action? action = null, TEase.EaseType ease = TEase.EaseType.linear)
    {
        var start = Vector3.One;
        return Animate(duration, real: false, endOfFrameFirst: true,
            () => start = transform.LocalScale,
            p => transform.LocalScale = start + ((scale - start) * Eased(p, ease)),
            () =>
            {
                action?.Invoke();
                transform.LocalScale = scale;
            });
    }

    /// <summary>
    /// Turns a node's local Euler angles to <paramref name="rotation"/> over game seconds: in the first half toward
    /// zero by a quarter at most, then from the start toward the target; the end value is exact.
    /// </summary>
    public static IEnumerator FadeToEulerAngles(Node transform, Vector3 rotation, float duration)
    {
        var start = Vector3.Zero;
        return AnimateElapsed(duration, real: false, endOfFrameFirst: false,
            () => start = transform.LocalEuler,
            e => transform.LocalEuler = e < duration * 0.5f
                ? Vector3.Lerp(start, Vector3.Zero, e / duration * 0.5f)
                : Vector3.Lerp(start, rotation, Progress(e, duration)),
            () => transform.LocalEuler = rotation);
    }

    /// <summary>Moves a slider's value to <paramref name="value"/> over game seconds, then sets it exactly and calls back.</summary>
    public static IEnumerator SmoothValue(Slider slider, float value, float duration, Action? backCall = null)
    {
        var start = 0f;
        return Animate(duration, real: false, endOfFrameFirst: false,
            () => start = slider.Value,
            p => slider.Value = start + ((value - start) * p),
            () =>
            {
                slider.Value = value;
                backCall?.Invoke();
            });
    }
}
