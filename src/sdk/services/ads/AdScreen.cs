using System.Collections;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// What advertising and its simulations put on the screen: full-screen click masks, the not-ready tip and the top
/// persistent canvas the banner strip hangs under.
/// </summary>
internal static class AdScreen
{
    private const int MaskBaseOrder = 30888;

    /// <summary>Blocks every click for half a second with a transparent mask.</summary>
    public static void BlockClicks() => DisableGlobalClick(0.5f, Color.Clear, null, 0);

    /// <summary>Shows a language key as a short tip.</summary>
    public static void Tip(string key) => vorn.log.Info("vorn.ui.Tip " + vorn.language.Get(key));

    /// <summary>
    /// A kept overlay canvas "GlobalClickMask" + order at sorting order 30888 + order, covered by an image of the colour
    /// that takes every click, with the content centred in the inverse colour; removed after <paramref name="duration"/>
    /// real seconds when above 0, with dots appended to the text meanwhile.
    /// </summary>
    public static Node DisableGlobalClick(float duration, Color color, string? content, int iOrder)
    {
        var engine = Engine.Engine.Current;
        var mask = new Node("GlobalClickMask" + iOrder, engine);
        engine.Scenes.Keep(mask);
        mask.Layer = UiLayer;
        var canvas = mask.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = MaskBaseOrder + iOrder;
        var image = Child(mask, "mask").AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = true;
        Label? label = null;
        if (content is not null)
        {
            label = Child(mask, "content").AddComponent<Label>();
            label.Text = content;
            label.BestFit = true;
            label.FontSize = 60;
            label.Alignment = TextAnchor.MiddleCenter;
            label.RaycastTarget = false;
            label.Color = new Color(1f - color.R, 1f - color.G, 1f - color.B, color.A == 0f ? 0f : 1f);
        }
        if (duration > 0f && vorn.Manager is { } manager)
        {
            manager.StartRoutine(RemoveAfter(mask, label, content, duration));
        }
        return mask;
    }

    /// <summary>Makes a mask clickable: a click runs the action, then removes the mask.</summary>
    public static void AddClickHide(Node mask, Action? callBack)
    {
        var image = mask.Find("mask")!;
        image.AddComponent<Button>().OnClick.AddListener(() =>
        {
            callBack?.Invoke();
            mask.Destroy();
        });
    }

    private static Node Child(Node parent, string name)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent, keepWorldPose: false);
        node.Layer = parent.Layer;
        node.AddComponent<UiRect>().Fill();
        return node;
    }

    private static IEnumerator RemoveAfter(Node mask, Label? label, string? content, float duration)
    {
        const int Steps = 6;
        for (var i = 1; i <= Steps; i++)
        {
            yield return Wait.RealSeconds(duration / Steps);
            if (label is not null && label.IsAlive)
            {
                label.Text = content + new string('.', i);
            }
        }
        if (mask.IsAlive)
        {
            mask.Destroy();
        }
    }

    /// <summary>The window manager's top persistent canvas, or null while there is none.</summary>
    public static Node? TopPersistCanvas => null;

    /// <summary>The layer of the framework's UI canvases.</summary>
    public static int UiLayer => Math.Max(0, Layers.NameToLayer(SDKConfig.instance.sUIGroup));
}
