/*
 * Exercises the scene tree overlay: row text, order and folding, the extra scene added by a
 * switch, and the way from a row to the detail page. Tests build a small three-level branch, open
 * the page and compare the list of rows left after folding. Clicks go to the row nodes bound to
 * that data, which RowOf finds by scene node. Scene headers are the rows whose go is null, and
 * several counts rely on that.
 */
using System.Text;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

public class SceneTreeTests
{
    /// <summary>
    /// lCurUsingData leaves out rows under a folded parent, while lAllItemData keeps them.
    /// </summary>
    private static List<NodeTreeViewItemData> Shown(DebugPageNodeTreeView page) => page.scrollDataHandle!.lCurUsingData.Cast<NodeTreeViewItemData>().ToList();

    private static Node Button(Node page, string text) =>
        OverlayWorld.FindAll(page, "Layout_BtnBar", "ButtonLayout").Single(b => OverlayWorld.TextOf(b) == text);

    /// <summary>
    /// Finds the active row node whose bound data points at the target. On failure the exception
    /// lists all row nodes with their state, index and title, to show whether the row was missing
    /// or just not laid out.
    /// </summary>
    private static NodeTreeViewItemNode RowOf(DebugPageNodeTreeView page, Node target) =>
        page.contentNode!.GetComponentsInChildren<NodeTreeViewItemNode>().SingleOrDefault(n => n.Node.ActiveSelf && (n.itemData as NodeTreeViewItemData)?.go == target)
        ?? throw new InvalidOperationException("rows: " + string.Join(" | ", page.contentNode!.GetComponentsInChildren<NodeTreeViewItemNode>(true).Select(n => $"{n.Node.ActiveSelf} {n.iCurListIndex} {(n.itemData as NodeTreeViewItemData)?.sTitle}")) + " visible " + page.scrollHandle!.lVisiableItemNodes.Count);

    /// <summary>
    /// Nests leaf in hidden in root and switches off only hidden, so leaf is inactive through its
    /// parent alone. The leaf has an empty name to exercise the substitute title.
    /// </summary>
    private static (Node Root, Node Hidden, Node Leaf) Build(Engine engine)
    {
        var root = new Node("probe_root", engine);
        var hidden = new Node("probe_hidden", engine);
        hidden.SetParent(root);
        var leaf = new Node(string.Empty, engine);
        leaf.SetParent(hidden);
        hidden.SetActive(false);
        return (root, hidden, leaf);
    }

    /// <summary>
    /// Tabs give the depth. The mark and the count appear only with children, so the third case has
    /// neither although it is expanded, and being inactive it is wrapped in grey.
    /// </summary>
    [Theory]
    [InlineData(2, 3, true, true, "\t\t▽\u00a0n(3)")]
    [InlineData(1, 2, false, true, "\t▷\u00a0n(2)")]
    [InlineData(3, 0, true, false, "<color=#666666>\t\t\t\u00a0n</color>")]
    public void Row_texts_carry_depth_mark_count_and_dimming(int depth, int children, bool expand, bool active, string text)
    {
        var row = new NodeTreeViewItemData(depth, children, "n", active, false) { bExpand = expand };
        Assert.Equal(text, NodeTreeRows.TreeText(row, new StringBuilder()));
    }

    [Fact]
    public void The_tree_lists_the_scene_depth_first_and_folds_by_clicks()
    {
        using var world = new OverlayWorld();
        var (root, hidden, leaf) = Build(world.Engine);
        var page = world.Open<DebugPageNodeTreeView>();
        var rows = Shown(page);
        Assert.Equal(world.Engine.Scenes.ActiveScene.Name + "(Scene)", rows[0].sTitle);
        var at = rows.FindIndex(r => r.go == root);
        // Three rows in succession prove the depth-first order; the last is titled Null for its
        // empty name and counts as inactive because of its parent.
        Assert.Equal([(1, "probe_root", true), (2, "probe_hidden", false), (3, "Null", false)],
            rows.Skip(at).Take(3).Select(r => (r.iDepth, r.sTitle, r.bIsActive)));

        // The row is looked up anew for each click, as folding can change which node shows which
        // data.
        world.Click(RowOf(page, root).text_Title!.Node);
        Assert.DoesNotContain(Shown(page), r => r.go == hidden || r.go == leaf);
        Assert.Contains("▷", RowOf(page, root).text_Title!.Text, StringComparison.Ordinal);
        world.Click(RowOf(page, root).text_Title!.Node);
        Assert.Contains(Shown(page), r => r.go == leaf);

        world.Click(Button(page.Node, "折叠全部"));
        // With everything folded only the scene headers remain.
        Assert.All(Shown(page), r => Assert.Null(r.go));
        world.Click(Button(page.Node, "展开全部"));
        Assert.Equal(page.scrollDataHandle!.lAllItemData.Count, Shown(page).Count);
    }

    [Fact]
    public void The_switch_adds_the_kept_scene_at_the_next_refresh()
    {
        using var world = new OverlayWorld();
        var page = world.Open<DebugPageNodeTreeView>();
        var before = Shown(page).Count(r => r.go is null);
        // The switch alone changes nothing; its setting is read at the next refresh, which adds
        // one header.
        world.Click(OverlayWorld.Find(page.Node, "Layout_BtnBar/ToggleLayout"));
        Assert.Equal(before, Shown(page).Count(r => r.go is null));
        world.Click(Button(page.Node, "刷新"));
        Assert.Equal(before + 1, Shown(page).Count(r => r.go is null));
        Assert.Contains(Shown(page), r => r.go == page.Node);
    }

    [Theory]
    [InlineData(750, 1624)]
    [InlineData(375, 812)]
    public void The_detail_button_opens_the_inspector_for_its_row_at_any_canvas_scale(int width, int height)
    {
        using var world = new OverlayWorld();
        // Resized before the page is opened. The second size is exactly half the first, so only
        // the scale differs and not the proportions.
        world.Engine.Screen.Resize(width, height);
        var (root, _, _) = Build(world.Engine);
        var page = world.Open<DebugPageNodeTreeView>();
        world.Frame(2);

        world.Click(RowOf(page, root).img_showDetail!.Node);
        Assert.Equal(root, page.page_nodeInfo?.target);
        // The details sit beside the tree page on the canvas, not inside it.
        Assert.Equal(world.Canvas, page.page_nodeInfo!.Node.Parent);

        // The details cover the tree; opening them again from it replaces them.
        var first = page.page_nodeInfo;
        // The handler is called directly because a click at the row would land on the covering
        // details.
        page.OnNodeImgPointerClick(RowOf(page, root), RowOf(page, root).itemData as NodeTreeViewItemData);
        world.Frame();
        Assert.False(first.Node.IsAlive);
        Assert.True(page.page_nodeInfo!.Node.IsAlive);
    }

    [Fact]
    public void A_destroyed_object_gives_a_tip_above_the_panel_instead_of_details()
    {
        using var world = new OverlayWorld();
        var (root, _, _) = Build(world.Engine);
        var page = world.Open<DebugPageNodeTreeView>();
        // Taken before the destroy, because the list is not refreshed and the stale row is what
        // gets clicked.
        var row = RowOf(page, root);
        root.Destroy();
        world.Frame();

        world.Click(row.img_showDetail!.Node);
        Assert.Null(page.page_nodeInfo);
        var tip = world.Canvas.GetComponentsInChildren<PanelTip>().Single();
        Assert.Equal("该节点已不存在，请刷新列表", tip.sText);
        // A later sibling is drawn on top, so the higher index puts the tip over the panel.
        Assert.True(tip.Node.SiblingIndex > page.Node.SiblingIndex);
    }
}
