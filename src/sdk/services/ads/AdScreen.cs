using Vorn.Engine;

namespace Vorn;

/// <summary>
/// What advertising and its simulations put on the screen: full-screen click masks, the not-ready tip and the top
/// persistent canvas the banner strip hangs under.
/// </summary>
internal static class AdScreen
{
    /// <summary>Blocks every click for half a second with a transparent mask.</summary>
    public static void BlockClicks() => DisableGlobalClick(0.5f, Color.Clear, null, 0);

    /// <summary>Shows a language key as a short tip.</summary>
    public static void Tip(string key) => vorn.ui.Tip(key);

    /// <summary>A click mask of the UI helpers: see <see cref="vorn.ui.TClickMask.DisableGlobalClick"/>.</summary>
    public static Node DisableGlobalClick(float duration, Color color, string? content, int iOrder) =>
        vorn.ui.TClickMask.Instance.DisableGlobalClick(duration, color, content, iOrder, null);

    /// <summary>Makes a mask clickable: a click runs the action, then removes the mask.</summary>
    public static void AddClickHide(Node mask, Action? callBack) => vorn.ui.TClickMask.Instance.AddClickHide(mask, callBack);

    /// <summary>The window manager's top persistent canvas.</summary>
    public static Node? TopPersistCanvas => ModuleEntry.GetModuleInternal<WindowCommon>().TopPersistCanvas.Node;

    /// <summary>The layer of the framework's UI canvases.</summary>
    public static int UiLayer => Math.Max(0, Layers.NameToLayer(SDKConfig.instance.sUIGroup));
}
