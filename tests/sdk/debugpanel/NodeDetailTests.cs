/*
 * Exercises the detail overlay for one node: the object view, the component view, the switch for
 * non-public members, copying, and a target that is destroyed while shown. Each test builds a
 * target, opens the page on it with OpenOn, clicks switches in the button bar and reads the rows
 * again from the page's scroll data. One test also looks at a row node for its colour markup.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public class NodeDetailTests
{
    /// <summary>
    /// Takes all row data, not the row nodes, so checks do not depend on what is scrolled into
    /// view.
    /// </summary>
    private static List<NodeTreeViewItemData> Rows(DebugPageNodeInfo page) => page.scrollDataHandle!.lAllItemData.Cast<NodeTreeViewItemData>().ToList();

    private static Node Switch(DebugPageNodeInfo page, string name) => OverlayWorld.Find(page.Node, "Layout_BtnBar/" + name);

    /// <summary>
    /// Sets the target between creating the page and its first frame. OverlayWorld.Open cannot be
    /// used here, since it runs two frames before returning the page.
    /// </summary>
    private static DebugPageNodeInfo OpenOn(OverlayWorld world, Node target)
    {
        var page = DebugComp_Base.Init<DebugPageNodeInfo>(world.Canvas);
        page.target = target;
        world.Frame(2);
        return page;
    }

    /// <summary>
    /// Offers one member of each kind the component view treats differently: a secret-named field,
    /// a plain public field and a private field.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public string GA_SecretKey = "0123456789abcdef";
        public int score = 7;
        private readonly int _hidden = 3;

        public int Hidden => _hidden;
    }

    [Fact]
    public void The_object_view_lists_the_node_and_its_rectangle_dimmed_when_inactive()
    {
        using var world = new OverlayWorld();
        var target = new Node("probe", world.Engine);
        target.AddComponent<UiRect>();
        target.SetActive(false);
        var page = OpenOn(world, target);
        var rows = Rows(page);
        Assert.Contains(rows, r => r.sTitle == "Name : \"probe\"");
        Assert.Contains(rows, r => r.sTitle.StartsWith("SizeDelta : ", StringComparison.Ordinal));
        Assert.All(rows, r => Assert.False(r.bIsActive));
        // Inactive row nodes are passed over, so the markup is read from a row in use.
        var node = page.contentNode!.GetComponentsInChildren<NodeTreeViewItemNode>().First(n => n.Node.ActiveSelf);
        Assert.StartsWith("<color=#ffffff77>", node.text_Title!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_component_view_has_a_header_per_component_and_masks_secrets()
    {
        using var world = new OverlayWorld();
        var target = new Node("probe", world.Engine);
        var probe = target.AddComponent<Probe>();
        // Only the component is disabled while its node stays active, so the dimmed header must
        // follow the component's own state.
        probe.Enabled = false;
        var page = OpenOn(world, target);

        world.Click(Switch(page, "toggle_nodeCompInfo"));
        Assert.False(page.toggle_nodeInfo!.IsOn);
        var rows = Rows(page);
        // Depth 0 is kept for component headers, and the target has a single component.
        var header = rows.Single(r => r.iDepth == 0);
        Assert.Equal(probe.ToString(), header.sTitle);
        Assert.False(header.bIsActive);
        Assert.Contains(rows, r => r is { iDepth: 1, sTitle: "score : 7" });
        Assert.Contains(rows, r => r.sTitle == "GA_SecretKey : ************cdef");
        Assert.DoesNotContain(rows, r => r.sTitle.StartsWith("_hidden", StringComparison.Ordinal));

        // The two views act as a pair of which one stays chosen: clicking the chosen switch again
        // does not turn it off.
        world.Click(Switch(page, "toggle_nodeCompInfo"));
        Assert.True(page.toggle_nodeCompInfo!.IsOn);
        Assert.False(page.toggle_nodeInfo.IsOn);

        world.Click(Switch(page, "ToggleLayout"));
        var hidden = Rows(page).Single(r => r.sTitle == "_hidden : 3");
        Assert.True(hidden.bIsNonPublic);
        // One tab stands for depth 1, followed by a no-break space, and the colour differs from
        // that of a dimmed row in the object view.
        Assert.Equal("<color=#ff707e77>\t\u00a0_hidden : 3</color>", NodeTreeRows.MemberText(hidden, new System.Text.StringBuilder()));
    }

    [Fact]
    public void Copy_takes_every_row_and_a_gone_target_keeps_the_rows_with_a_tip()
    {
        using var world = new OverlayWorld();
        var target = new Node("probe", world.Engine);
        target.AddComponent<Probe>();
        var page = OpenOn(world, target);
        world.Click(Switch(page, "toggle_nodeCompInfo"));

        world.Click(OverlayWorld.Find(page.Node, "ScrollLayout/ScrollRect/Viewport/btn_copy"));
        // Dropping empty entries keeps a trailing line break from counting as a row.
        var lines = world.Engine.Clipboard.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Rows(page).Count, lines.Length);
        // Copied lines keep the tab for depth but carry no colour tag and no no-break space.
        Assert.Contains("\tscore : 7", lines);

        var before = Rows(page).Count;
        target.Destroy();
        // With the target gone the change of view is refused: the switch stays off, the old rows
        // stay and a tip appears.
        world.Click(Switch(page, "toggle_nodeInfo"));
        Assert.False(page.toggle_nodeInfo!.IsOn);
        Assert.Equal(before, Rows(page).Count);
        Assert.Equal("该节点已不存在，请重新选择", world.Canvas.GetComponentsInChildren<PanelTip>().Single().sText);
    }
}
