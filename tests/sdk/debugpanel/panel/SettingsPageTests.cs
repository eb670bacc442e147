/*
 * Moves the debug panel's settings sliders inside an OverlayWorld and measures the main window
 * after each step. The window's size and delta are read before any slider moves, because the later
 * expectations are worked out from them. The second half displaces the badge and window, presses
 * the reset button and checks what it restores.
 */
using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public sealed class SettingsPageTests
{
    private static Slider Slider(DebugPageSettings page, string name) =>
        page.Node.GetComponentsInChildren<Slider>().Single(s => s.Node.Name == name);

    [Fact]
    public void The_sliders_shrink_the_window_from_its_size_when_the_page_was_built_and_reset_restores_it()
    {
        using var world = new OverlayWorld();
        world.OpenMain();
        var page = world.Tab<DebugPageSettings>(PanelDriver.TopTabs, "Settings");
        Assert.Equal("<b>SDK Version:</b>" + vorn.package.GetSdkVer(), PanelDriver.LabelStarting(page.Node, "<b>SDK"));
        world.Engine.Ui.ForceUpdate();
        Assert.All(page.Node.Children, row => Assert.Equal(30f, row.Rect!.Size.Y, 0.5f));
        var main = PanelDriver.Debug.mainPanel!;
        var size = main.Size;
        var delta = main.SizeDelta;

        Slider(page, "Slider_Width").Value = 0f;
        Assert.Equal(size.X / 2, main.Size.X, 0.01f);
        Assert.Equal(size.Y, main.Size.Y, 0.01f);
        Slider(page, "Slider_Width").Value = 1f;
        Assert.Equal(size.X, main.Size.X, 0.01f);
        Slider(page, "Slider_Height").Value = 0.5f;
        // Slider 0 gives half the starting size and 1 all of it, so 0.5 gives 0.5 + 0.5 × 0.5 =
        // 0.75.
        Assert.Equal(size.Y * 0.75f, main.Size.Y, 0.01f);

        PanelDriver.Badge.Rect!.AnchoredPosition = new Vector2(-300, 40);
        main.Node.Position += new Vector3(50, 60, 0);
        world.Click(PanelDriver.ButtonLabelled(page.Node, "Reset\u00A0Layout"));
        Assert.Equal(Vector2.Zero, PanelDriver.Badge.Rect.AnchoredPosition);
        Assert.Equal(delta, main.SizeDelta);
        // Reset restores the window but leaves the slider's value, so setting it to 0 next is a
        // real change.
        Assert.Equal(0.5f, Slider(page, "Slider_Height").Value);
        Slider(page, "Slider_Height").Value = 0f;
        // Halving the height takes size.Y / 2 off the delta too, still counted from the starting
        // size.
        Assert.Equal(delta.Y - (size.Y / 2), main.SizeDelta.Y, 0.01f);
    }
}
