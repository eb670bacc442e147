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
        Assert.Equal(["SDK", "Console", "Settings"], PanelDriver.TopTabs.Children.Select(OverlayWorld.TextOf).Take(3));
        Assert.Equal(["详情", "调试", "预留", "Test"], PanelDriver.SubTabs.Children.Select(OverlayWorld.TextOf));
        var sdk = main.Node.GetComponentInChildren<DebugPageSDK>()!;
        Assert.True(sdk.bLayoutInitialized);
        Assert.Equal([true, false, false, false], sdk.SubPages.Select(p => p.bLayoutInitialized));

        world.Click(main.Node.Find("Layout/Layout_Top/CloseBtn/btn_close")!);
        Assert.True(PanelDriver.Badge.ActiveSelf);
        Assert.False(main.Node.ActiveSelf);
        world.OpenMain();
        Assert.Same(main, PanelDriver.Debug.mainPanel!.Node.GetComponent<DebugPanelMainPanel>());
    }
}
