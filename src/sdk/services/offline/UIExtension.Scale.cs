using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn;

public static partial class UIExtension
{
    /// <summary>
    /// Scales a node to <paramref name="scale"/> over game seconds (linearly; the ease kind is for callers that keep
    /// one), then sets the exact scale and runs the action.
    /// </summary>
    public static IEnumerator FadeToScale(Node node, Vector3 scale, float duration, Action? action = null, TEase.EaseType ease = TEase.EaseType.linear)
    {
        var start = node.LocalScale;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Vorn.Engine.Engine.Current.Time.DeltaTime;
            node.LocalScale = Vector3.Lerp(start, scale, Math.Clamp(elapsed / duration, 0f, 1f));
        }
        node.LocalScale = scale;
        action?.Invoke();
    }
}
