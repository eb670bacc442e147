/*
 * Checks how the panel's parts are created, built and rebuilt, and how the main window finds its
 * top pages. ExtraTestPage and ExtraTestSubPage are real page types found by the running panel, so
 * merely being declared here affects the tab strip in other tests too. Init creates a part with or
 * without its tree, and InitLayout builds one that was left empty. The iBuilds counter shows how
 * often a page was really built.
 */
using System.Numerics;
using Vorn;
using Vorn.CodeUI;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

/// <summary>A top page that only the tests define: it must become a fourth tab without any change to the window.</summary>
public sealed class ExtraTestPage : DebugPageBase
{
    public int iBuilds;

    public override string sName => "Extra";

    /// <summary>
    /// Places the page after SDK, Console and Settings, as the fourth tab.
    /// </summary>
    public override int iOrder => 3;

    public override EleNode GetNode() => new("Page_Extra", [new EleNode("child", null, (string?)null)], (string?)null);

    public override Dictionary<string, EleStyle> GetStyles() => [];

    /// <summary>
    /// Runs once for each build, which makes iBuilds a count of builds.
    /// </summary>
    public override void ExOperation() => iBuilds++;
}

/// <summary>A second-level page: never a tab of the main window.</summary>
public sealed class ExtraTestSubPage : DebugSubPageBase
{
    public override string sName => "ExtraSub";

    /// <summary>
    /// This order would put the page before the others if it were wrongly taken for a top page.
    /// DebugSubPageBase is itself a kind of DebugPageBase, so such pages must be told apart.
    /// </summary>
    public override int iOrder => -1;

    public override EleNode GetNode() => new("Page_ExtraSub", null, (string?)null);

    public override Dictionary<string, EleStyle> GetStyles() => [];
}

public sealed class PanelBaseTests
{
    [Fact]
    public void A_page_made_unbuilt_stays_empty_until_built_and_a_cleared_page_rebuilds_when_shown_again()
    {
        using var world = new OverlayWorld();
        // The false leaves the page without its tree. Hiding and showing it must not build it, so
        // its name and children stay empty until InitLayout.
        var page = (ExtraTestPage)DebugComp_Base.Init(PanelDriver.Debug.mainCanGo, typeof(ExtraTestPage), false);
        page.Node.SetActive(false);
        page.Node.SetActive(true);
        Assert.Equal(string.Empty, page.Node.Name);
        Assert.Equal(0, page.Node.ChildCount);

        DebugComp_Base.InitLayout(page);
        Assert.Equal("Page_Extra", page.Node.Name);
        Assert.True(page.bLayoutInitialized);
        Assert.Equal(1, page.iBuilds);

        // Clearing marks the page for a rebuild at its next showing: the count goes from 1 to 2
        // and there is one child again, not two.
        page.onClearChild();
        page.Node.SetActive(false);
        page.Node.SetActive(true);
        Assert.Equal(2, page.iBuilds);
        Assert.Equal(["child"], page.Node.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_part_built_with_init_has_its_tree_but_is_not_marked_built_and_a_foreign_type_is_refused()
    {
        using var world = new OverlayWorld();
        var part = DebugComp_Base.Init<ExtraTestPage>(PanelDriver.Debug.mainCanGo);
        // Init builds the tree but leaves the flag unset, so the flag alone does not tell whether
        // a part has children.
        Assert.False(part.bLayoutInitialized);
        Assert.NotNull(part.Node.Find("child"));
        var before = PanelDriver.Debug.mainCanGo.ChildCount;
        var error = Assert.Throws<ArgumentException>(() => DebugComp_Base.Init(PanelDriver.Debug.mainCanGo, typeof(Label), true));
        Assert.Equal("type must inherit from DebugComp_Base", error.Message);
        // A refused type must leave no node behind on the canvas.
        Assert.Equal(before, PanelDriver.Debug.mainCanGo.ChildCount);
    }

    [Fact]
    public void Top_pages_are_found_at_run_time_sorted_by_order_and_built_when_first_shown()
    {
        using var world = new OverlayWorld();
        var main = world.OpenMain();
        Assert.Equal(["SDK", "Console", "Settings", "Extra"], PanelDriver.TopTabs.Children.Select(OverlayWorld.TextOf));
        Assert.DoesNotContain(main.Pages, p => p is ExtraTestSubPage);
        var extra = main.Pages.OfType<ExtraTestPage>().Single();
        Assert.Equal(0, extra.iBuilds);
        world.Tab<ExtraTestPage>(PanelDriver.TopTabs, "Extra");
        world.Tab<DebugPageSDK>(PanelDriver.TopTabs, "SDK");
        // The second visit finds the page built, so the count stays at 1.
        world.Tab<ExtraTestPage>(PanelDriver.TopTabs, "Extra");
        Assert.Equal(1, extra.iBuilds);
        // Pages lie in the same order as their tabs, counted from 0.
        Assert.Equal(3, extra.Node.SiblingIndex);
    }

    [Fact]
    public void The_main_window_built_in_landscape_keeps_a_twenty_unit_top_margin()
    {
        using var world = new OverlayWorld();
        // The window is built in landscape and measured after the turn to portrait, so margins
        // chosen at build time have to survive the resize.
        world.Engine.Screen.Resize(1624, 750);
        world.Frame(2);
        var main = world.OpenMain();
        world.Engine.Screen.Resize(750, 1624);
        world.Frame(2);
        // The upper right offset is negative because it points inwards: 20 units at the right and
        // top, against 20 at the left and 100 at the bottom.
        Assert.Equal(new Vector2(-20, -20), main.Node.Rect!.OffsetMax);
        Assert.Equal(new Vector2(20, 100), main.Node.Rect.OffsetMin);
    }
}
