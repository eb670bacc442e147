/*
 * Tests the scroll view on a simulated stage, from slot layout and node reuse to scrolling,
 * locking and creation errors. ListStage builds a 300 by 400 list with 300 by 40 rows; its add-on
 * types decide how invisible rows are treated. A test fills the data list, moves the view by drag,
 * wheel or ScrollTo, then reads which item indices the visible nodes hold. Slots are 45 apart, a
 * 40 high row plus 5 of spacing, and the expected positions and ranges follow from that.
 */
using System.Numerics;
using Vorn.Engine;
using Vorn.List;
using Row = VornSDK.Tests.Ui.ScrollDataListTests.Row;

namespace VornSDK.Tests.Ui;

/// <summary>An item node that counts the items it is shown.</summary>
public sealed class RowNode : ScrollViewNodeBase
{
    public int Shows;

    public override void OnShow(object? userData) => Shows++;
}

public sealed class ScrollViewTests
{
    private sealed class ListStage : IDisposable
    {
        /// <summary>
        /// With no add-on every item gets its own node. ScrollOnlyVisible keeps nodes for the
        /// visible range and reuses them, while ScrollHideInvisible keeps one per item and
        /// deactivates those outside the range.
        /// </summary>
        public ListStage(params Type[] addOns)
        {
            Stage = new WidgetStage();
            var list = Stage.Add("list", size: new Vector2(300, 400));
            Scroll = list.AddComponent<ScrollPane>();
            // Only vertical movement without inertia is left, so the content does not coast on
            // after a drag and the expected ranges stay exact.
            Scroll.Horizontal = false;
            Scroll.Inertia = false;
            Scroll.MovementType = MovementType.Clamped;
            var viewport = Stage.Add("Viewport", list);
            viewport.Rect!.Fill();
            viewport.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.3f);
            var content = Stage.Add("Content", viewport);
            Scroll.Viewport = viewport.Rect;
            Scroll.Content = content.Rect;
            var template = Stage.Add("row", size: new Vector2(300, 40));
            template.AddComponent<Image>();
            template.AddComponent<RowNode>();
            // Nothing is set on the config, so the spacing of 5 that the tests count on is not
            // chosen here.
            Config = new ScrollViewConfig();
            View = ScrollView.CreateScrollViewFromScrollRect(Scroll, template.Rect!, Config, addOns);
            Callbacks = [];
            // Hooked up before any test calls Fill, so Callbacks includes the rows shown by the
            // first fill.
            View.UpdateNodeDataAndIndexCallBack = (node, item) => Callbacks.Add(((Row)item).N);
        }

        public WidgetStage Stage { get; }

        public ScrollPane Scroll { get; }

        public ScrollView View { get; }

        public ScrollViewConfig Config { get; }

        public List<int> Callbacks { get; }

        public void Fill(int count) => View.dataList.AddItemDataToSourceEnd(ScrollDataListTestsRows(count));

        /// <summary>
        /// Gives item indices in the order of the visible node list, not row numbers. The two
        /// differ once rows are removed from the middle of the source.
        /// </summary>
        public List<int> Visible() => View.lVisiableItemNodes.Select(n => n.GetComponent<RowNode>()!.iCurListIndex).ToList();

        /// <summary>Drags the list's middle upward by a distance, so later items come into view.</summary>
        public void DragUp(float distance)
        {
            // A negative distance drags downward and brings earlier items into view.
            var at = Stage.CenterOf(View.Node);
            Stage.Drag(at, at + new Vector2(0, distance));
        }

        public void Dispose() => Stage.Dispose();

        private static Row[] ScrollDataListTestsRows(int count) => Enumerable.Range(0, count).Select(i => new Row(i)).ToArray();
    }

    /// <summary>
    /// Ten slots take 10 * 45 - 5 = 445, since no spacing follows the last row. That is 45 more
    /// than the viewport, so row 9, starting at 405, lies wholly below the edge and still counts as
    /// visible.
    /// </summary>
    [Fact]
    public void A_full_list_lays_one_slot_per_item_with_spacing_and_makes_a_node_for_each()
    {
        using var list = new ListStage();
        list.Fill(10);

        Assert.Equal(Enumerable.Range(0, 10).Select(i => -45f * i), list.View.lNodeItemPos.Select(s => s.Y));
        Assert.Equal(445f, list.View.contentRect!.Size.Y);
        Assert.Equal(10, list.View.lScrollItemNodeList.Count);
        // The last slot is never the end's bound, so it counts as visible once the one before it is.
        Assert.Equal(Enumerable.Range(0, 10), list.Visible());
        Assert.Equal(300f, list.View.contentRect.Size.X);
    }

    [Fact]
    public void Ten_thousand_rows_hold_only_the_visible_nodes_and_scrolling_reuses_the_node_that_left()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(10_000);
        var content = list.View.contentRect!.Node;

        // Row 8 starts at 360, inside the 400 high viewport, and row 9 at 405, outside it, so nine
        // nodes are enough.
        Assert.Equal(Enumerable.Range(0, 9), list.Visible());
        Assert.Equal(9, content.ChildCount);
        Assert.Equal(10_000 * 45f - 5f, list.View.contentRect.Size.Y);

        list.DragUp(45);
        // At offset 45 the window runs from 45 to 445. Row 9 at 405 enters, while row 0 is still
        // counted because its slot ends exactly at the offset.
        Assert.Equal(Enumerable.Range(0, 10), list.Visible());
        var first = list.View.lVisiableItemNodes[0];

        // At offset 90 row 0 leaves and row 10, starting at 450, enters. The node that showed row
        // 0 must move to the end of the visible list and take the new index as its name.
        list.DragUp(45);
        Assert.Equal(Enumerable.Range(1, 10), list.Visible());
        Assert.Same(first, list.View.lVisiableItemNodes[^1]);
        Assert.Equal("10", first.Name);
        Assert.True(content.ChildCount <= 12, $"{content.ChildCount} nodes");
        Assert.All(list.View.lVisiableItemNodes, n => Assert.True(n.ActiveSelf));
        // Equal counts show that no spare node stays active under the content.
        Assert.Equal(list.View.lVisiableItemNodes.Count, content.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void A_redraw_with_fewer_items_leaves_exactly_the_new_range()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(50);
        list.DragUp(200);

        // Removes source indices 3 to 46, leaving rows 0 to 2 and 47 to 49. The six slots need 6 *
        // 45 - 5 = 265, less than the viewport, so the earlier offset of 200 cannot remain and the
        // whole list is in range.
        list.View.dataList.RemoveSourceRange(3, 44, true);

        Assert.Equal([0, 1, 2, 3, 4, 5], list.Visible());
        // Indices alone would not show stale contents, so the items held by the nodes are compared
        // as well.
        Assert.Equal([0, 1, 2, 47, 48, 49], list.View.lVisiableItemNodes.Select(n => ((Row)n.GetComponent<RowNode>()!.itemData!).N));
        Assert.Equal(6, list.View.contentRect!.Node.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void Rows_added_while_the_list_is_hidden_are_shown_when_it_is_shown_again()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(3);
        var page = list.View.Node.Parent!;
        // Deactivates the parent rather than the list itself, so the list is hidden through its
        // ancestor.
        page.SetActive(false);

        list.View.dataList.AddItemDataToSourceEnd(new Row(3), new Row(4));
        // While hidden the view holds no visible nodes at all, not even the three from the first
        // fill; activation has to bring back all five.
        Assert.Empty(list.Visible());
        page.SetActive(true);

        Assert.Equal(Enumerable.Range(0, 5), list.Visible());
        Assert.Equal(5, list.View.contentRect!.Node.Children.Count(c => c.ActiveSelf));
    }

    [Fact]
    public void A_wheel_notch_moves_the_list_three_rows()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(100);
        var at = list.Stage.CenterOf(list.View.Node);
        list.Stage.MoveTo(at);

        // One notch must move the content by three slots, 3 * 45 = 135.
        list.Stage.Engine.Input.Enqueue(InputEvent.Scroll(at, new Vector2(0, -InputEvent.LinesPerNotch)));
        list.Stage.Frame(2);

        Assert.Equal(135f, list.View.contentRect!.AnchoredPosition.Y, 1);
        // The entry at position 1 is checked because row 2, whose slot ends exactly at offset 135,
        // is still counted as the first visible row.
        Assert.Equal(3, list.Visible()[1]);
    }

    /// <summary>
    /// The height formula would give 0 * 45 - 5 = -5 for no rows, so zero items must come out as 0.
    /// A vertical scroll value of 1 is the top, just as 0 is the end.
    /// </summary>
    [Fact]
    public void An_empty_list_has_no_height_and_rests_at_the_top()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(0);

        Assert.Equal(0f, list.View.contentRect!.Size.Y);
        Assert.Empty(list.View.lVisiableItemNodes);
        Assert.Equal(new Vector2(0, 1), list.View.fScrollValueCached);
    }

    [Fact]
    public void Scroll_to_centres_a_slot_within_the_clamp_and_ignores_an_index_past_the_end()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(100);

        // With 100 rows the last index is 99, so 100 must start no scroll.
        list.View.ScrollTo(100, true);
        Assert.False(list.View.bDoingScrollTo);

        list.View.ScrollTo(20, true);
        // Slot 20 starts at 900, and centring a 40 high row in 400 leaves (400 - 40) / 2 = 180
        // above it, which gives 720.
        Assert.Equal(new Vector3(0, 900 - 180, 0), list.View.targetpos);
        // The move is spread over frames, so the position is read only after the flag drops.
        list.Stage.World.RunUntil(() => !list.View.bDoingScrollTo);
        Assert.Equal(720f, list.View.contentRect!.AnchoredPosition.Y);
        Assert.Contains(20, list.Visible());

        list.View.ScrollTo(99, false);
        // Centring row 99 would ask for 99 * 45 - 180 = 4275, but the content can move only 4495 -
        // 400 = 4095, so the target stops there.
        Assert.Equal(100 * 45f - 5f - 400f, list.View.targetpos.Y);
    }

    /// <summary>
    /// Five rows take 5 * 45 - 5 = 220 of the 400 high viewport, so there is nothing to scroll and
    /// the target stays at zero.
    /// </summary>
    [Fact]
    public void When_every_item_is_visible_the_target_is_the_origin()
    {
        using var list = new ListStage();
        list.Fill(5);

        list.View.ScrollTo(4, false);

        Assert.Equal(Vector3.Zero, list.View.targetpos);
    }

    [Fact]
    public void A_locked_list_stays_at_its_end_and_unlocking_allows_only_vertical_dragging()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(100);
        list.View.SetLockScroll(true);
        list.Stage.Frame();
        Assert.Equal(0f, list.Scroll.VerticalNormalizedPosition, 3);
        Assert.Contains(99, list.Visible());

        // Dragging down would reveal earlier rows; under the lock the view must not leave its end.
        list.DragUp(-200);
        Assert.Equal(0f, list.Scroll.VerticalNormalizedPosition, 3);

        // The lock also has to follow growth: the new last row comes into view without any scroll
        // call.
        list.View.dataList.AddItemDataToSourceEnd(new Row(100));
        Assert.Contains(100, list.Visible());

        list.View.SetLockScroll(false);
        Assert.True(list.Scroll.Vertical);
        // Unlocking must turn back on only the vertical axis, because the stage set this list up
        // with horizontal scrolling off.
        Assert.False(list.Scroll.Horizontal);
        list.DragUp(-200);
        // The 101 rows are 4540 high and can scroll 4140, so a drag of 200 should give about 200 /
        // 4140 = 0.048. The limit of 0.02 leaves room for a shorter drag.
        Assert.True(list.Scroll.VerticalNormalizedPosition > 0.02f);
    }

    [Fact]
    public void Giving_a_node_the_item_it_holds_runs_no_show_and_no_callback()
    {
        using var list = new ListStage(typeof(ScrollOnlyVisible));
        list.Fill(3);
        var node = list.View.lVisiableItemNodes[1].GetComponent<RowNode>()!;
        // Both counters are read after the fill, which has already shown each row, so only the
        // repeated assignment can change them.
        var shows = node.Shows;
        var calls = list.Callbacks.Count;

        list.View.SetItemNodeAtIndex(node, node.itemData!, 1);

        Assert.Equal((shows, calls), (node.Shows, list.Callbacks.Count));
    }

    [Fact]
    public void A_list_without_a_template_cannot_be_made_and_a_foreign_node_cannot_be_returned()
    {
        using var list = new ListStage();
        var other = list.Stage.Add("other");
        var scroll = other.AddComponent<ScrollPane>();
        scroll.Content = list.Stage.Add("c", other).Rect;

        // The creation step throws inside the engine's callback, which logs it.
        ScrollView.CreateScrollerFromScrollRect(scroll, new ScrollViewConfig(), null);
        Assert.True(list.Stage.World.Logged("item node sample can not be null in config."));

        var stray = list.Stage.Add("stray").AddComponent<RowNode>();
        // No pool was created under this name, so taking the node back must throw. The message
        // names the node's type, not this name.
        stray.sNodeName = "nothing";
        var take = Assert.Throws<InvalidOperationException>(() => list.View.Take(stray));
        Assert.Equal("pool take item failed. the pool of type : RowNode need to be created first", take.Message);
    }

    /// <summary>
    /// A template finds the engine's component by its short name, while the list needs its
    /// namespace. The list component is authored as disabled and must still be found on the node.
    /// </summary>
    [Fact]
    public void Templates_name_the_engine_scroll_pane_and_the_list_by_its_full_name()
    {
        using var stage = new WidgetStage(templates: new Dictionary<string, string>
        {
            ["prefab/test/scrolls"] = """{ "name": "scrolls", "components": [ { "type": "UiRect" }, { "type": "ScrollPane" } ], "children": [ { "name": "list", "components": [ { "type": "Vorn.List.ScrollView", "enabled": false } ] } ] }""",
        });

        var node = stage.Engine.Resources.Load<Template>("prefab/test/scrolls")!.Instantiate(stage.Root);

        Assert.NotNull(node.GetComponent<ScrollPane>());
        Assert.NotNull(node.Find("list")!.GetComponent<ScrollView>());
    }

    [Fact]
    public void Hide_invisible_keeps_a_node_per_item_and_shows_only_the_range()
    {
        using var list = new ListStage(typeof(ScrollHideInvisible));
        list.Fill(30);

        // A drag of 450 is ten slots and stays within the scrollable 1345 - 400 = 945. The window
        // from 450 to 850 holds rows 10 to 18, and row 9 is counted because its slot ends exactly
        // at 450.
        list.DragUp(450);

        var nodes = list.View.lScrollItemNodeList;
        Assert.Equal(30, nodes.Count);
        Assert.Equal(Enumerable.Range(9, 10), Enumerable.Range(0, 30).Where(i => nodes[i].ActiveSelf));
    }
}
