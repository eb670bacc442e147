using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

/// <summary>Drives the debug panel the way a developer does: tap the badge, press tabs and buttons, type.</summary>
internal static class PanelDriver
{
    public static DebugModule Debug => ModuleEntry.GetModuleInternal<DebugModule>();

    public static Node Badge => Debug.miniPanel!.Node;

    /// <summary>Taps the badge until the main window shows, and returns it.</summary>
    public static DebugPanelMainPanel OpenMain(this OverlayWorld world)
    {
        world.Click(Badge.Find("img_bg")!);
        Assert.True(Debug.mainPanel is { } main && main.Node.ActiveInHierarchy, "main window not shown");
        return Debug.mainPanel!.Node.GetComponent<DebugPanelMainPanel>()!;
    }

    /// <summary>Presses the tab of a top page (below the main window) or of a sub-page (below the SDK page).</summary>
    public static T Tab<T>(this OverlayWorld world, Node strip, string title)
        where T : DebugPageBase
    {
        var tab = strip.Children.FirstOrDefault(t => OverlayWorld.TextOf(t) == title) ?? throw new InvalidOperationException($"no tab '{title}'");
        world.Click(tab);
        var page = Debug.mainPanel!.Node.GetComponentsInChildren<T>(includeInactive: true).Single();
        Assert.True(page.Node.ActiveInHierarchy, $"page '{title}' not shown");
        return page;
    }

    public static Node TopTabs => Debug.mainPanel!.Node.Find("Layout/Layout_Top/Scroll View/Viewport/Content")!;

    public static Node SubTabs => Debug.mainPanel!.Node.GetComponentInChildren<DebugPageSDK>(true)!.Node.Find("LayoutTop")!;

    /// <summary>Opens the main window and a sub-page of the SDK tab.</summary>
    public static T OpenSub<T>(this OverlayWorld world, string title)
        where T : DebugSubPageBase
    {
        world.OpenMain();
        world.Tab<DebugPageSDK>(TopTabs, "SDK");
        return world.Tab<T>(SubTabs, title);
    }

    /// <summary>The first button below <paramref name="root"/> labelled <paramref name="text"/>.</summary>
    public static Node ButtonLabelled(Node root, string text) =>
        root.GetComponentsInChildren<Button>().Select(b => b.Node).FirstOrDefault(n => OverlayWorld.TextOf(n) == text)
        ?? throw new InvalidOperationException($"no button '{text}'");

    /// <summary>The first switch below <paramref name="root"/> whose title is one of the texts.</summary>
    public static Toggle ToggleTitled(Node root, params string[] texts) =>
        root.GetComponentsInChildren<Toggle>().FirstOrDefault(t => texts.Contains(OverlayWorld.TextOf(t.Node.Find("text_title")!)))
        ?? throw new InvalidOperationException($"no switch '{texts[0]}'");

    /// <summary>The text of the first label below <paramref name="root"/> that starts with <paramref name="prefix"/>.</summary>
    public static string LabelStarting(Node root, string prefix) =>
        root.GetComponentsInChildren<Label>().Select(l => l.Text).FirstOrDefault(t => t.StartsWith(prefix, StringComparison.Ordinal))
        ?? throw new InvalidOperationException($"no label '{prefix}'");
}
