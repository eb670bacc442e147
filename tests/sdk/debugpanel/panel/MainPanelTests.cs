/*
 * Checks the switch between badge and main window: a tap opens the window and hides the badge, and
 * closing reverses this while keeping the window for the next tap. It also checks that presses on
 * the panel's background count as presses on a control.
 */
using Vorn;
using Vorn.DebugPanel;

namespace VornSDK.Tests.DebugPanel;

public sealed class MainPanelTests
{
    [Fact]
    public void Tapping_the_badge_opens_the_main_window_on_the_sdk_tab_and_close_brings_the_badge_back()
    {
        using var world = new OverlayWorld();
        Assert.True(PanelDriver.Badge.ActiveInHierarchy);
        var main = world.OpenMain();
        Assert.False(PanelDriver.Badge.ActiveSelf);
        // Take(3) leaves out the extra tab that comes from ExtraTestPage, a page defined by these
        // tests.
        Assert.Equal(["SDK", "Console", "Settings"], PanelDriver.TopTabs.Children.Select(OverlayWorld.TextOf).Take(3));
        Assert.Equal(["详情", "调试", "预留", "Test"], PanelDriver.SubTabs.Children.Select(OverlayWorld.TextOf));
        var sdk = main.Node.GetComponentInChildren<DebugPageSDK>()!;
        Assert.True(sdk.bLayoutInitialized);
        // Of the sub-pages the first is built on opening; the others wait.
        Assert.Equal([true, false, false, false], sdk.SubPages.Select(p => p.bLayoutInitialized));

        world.Click(main.Node.Find("Layout/Layout_Top/CloseBtn/btn_close")!);
        Assert.True(PanelDriver.Badge.ActiveSelf);
        Assert.False(main.Node.ActiveSelf);
        world.OpenMain();
        // Reopening must show the same window object again, not a new one.
        Assert.Same(main, PanelDriver.Debug.mainPanel!.Node.GetComponent<DebugPanelMainPanel>());
    }

    [Fact]
    public void Every_press_on_the_panel_is_the_panels_its_blank_background_included()
    {
        using var world = new OverlayWorld();
        var pointer = world.Engine.Ui.Pointer;
        world.Click(PanelDriver.Badge);
        Assert.True(pointer.PressOnControl);

        var main = PanelDriver.Debug.mainPanel!.Node;
        world.Click(main.Find("img_bg")!);
        Assert.Equal(main.Find("img_bg"), pointer.Hovered);
        Assert.True(pointer.PressOnControl);
    }
}
