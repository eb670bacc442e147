using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// A short message of the debug panel, drawn on the panel's own canvas so that it shows above the panel's overlays
/// (the game's tip window sorts below the panel): it rises and fades out over <see cref="Seconds"/> of real time.
/// </summary>
public sealed class PanelTip : Behaviour
{
    /// <summary>How long a tip stays, in real seconds.</summary>
    public const float Seconds = 1.5f;

    /// <summary>The text shown (a language key is shown translated, a plain sentence as written).</summary>
    public string sText = string.Empty;

    /// <summary>Shows <paramref name="key"/> as a tip at the top of <paramref name="canvas"/>, above its other children.</summary>
    public static PanelTip Show(Node canvas, string key)
    {
        var node = new Node("PanelTip", canvas.Engine);
        node.SetParent(canvas, keepWorldPose: false);
        var rect = node.AddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(0, 60);
        var background = node.AddComponent<Image>();
        background.Color = new Color(0f, 0f, 0f, 0.75f);
        background.RaycastTarget = false;
        var textNode = new Node("text_tip", canvas.Engine);
        textNode.SetParent(node, keepWorldPose: false);
        textNode.AddComponent<UiRect>().Fill();
        var label = textNode.AddComponent<Label>();
        label.Text = vorn.language.Get(key) ?? key;
        label.FontSize = 28;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        var tip = node.AddComponent<PanelTip>();
        tip.sText = label.Text;
        tip.StartRoutine(tip.Fade(rect, background, label));
        return tip;
    }

    private IEnumerator Fade(UiRect rect, Image background, Label label)
    {
        var start = rect.AnchoredPosition;
        for (var elapsed = 0f; elapsed < Seconds; elapsed += Engine.Time.UnscaledDeltaTime)
        {
            var t = elapsed / Seconds;
            rect.AnchoredPosition = start + new Vector2(0, 80 * t);
            var alpha = t < 0.6f ? 1f : 1f - ((t - 0.6f) / 0.4f);
            background.Color = background.Color.WithAlpha(0.75f * alpha);
            label.Color = label.Color.WithAlpha(alpha);
            yield return null;
        }
        Node.Destroy();
    }
}
