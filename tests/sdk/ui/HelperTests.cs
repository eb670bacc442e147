/*
 * Tests the UI helpers apart from the windows that use them: screen adaptation, tree walks by node
 * name, and the global click mask. Tests that need only an engine build a UiWorld with start
 * false, while those that depend on running frames or windows start the framework. Every test owns
 * its world and disposes it at the end. Tree builds small node hierarchies from name and parent
 * pairs.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class HelperTests
{
    /// <summary>
    /// The zoom is the smaller of width and height over the design size. For 2048 x 1536 that is
    /// min(2048 / 1624, 1536 / 750) = min(1.261, 2.048) = 1.261. A square screen takes the
    /// landscape design size.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 750, 1624, 1.44f, false)]
    [InlineData(2340, 1080, 1624, 750, 1.44f, false)]
    [InlineData(2048, 1536, 1624, 750, 1.2610837f, true)]
    [InlineData(1000, 1000, 1624, 750, 0.61576355f, true)]
    public void The_design_size_follows_the_orientation_and_the_zoom_fits_it(int w, int h, float dw, float dh, float zoom, bool pad)
    {
        using var world = new UiWorld(start: false);
        world.Engine.Screen.Resize(w, h);
        // The framework is not started here, so the adapter is told of the new size by hand.
        vorn.ui.TAdapter.ResolutionChange();
        Assert.Equal(new Vector2(dw, dh), vorn.ui.TAdapter.designSize);
        Assert.Equal(zoom, vorn.ui.TAdapter.GetAdapterNodeZoomScale(), 4);
        Assert.Equal(pad, vorn.ui.TAdapter.IsPad);
    }

    [Fact]
    public void A_window_resize_gives_every_group_canvas_the_new_design_size()
    {
        using var world = new UiWorld();
        // Reading the property before the resize means the scene canvas is there at the old size
        // and has to be updated, not just created with the new one.
        _ = world.Windows.SceneGroupCanvas;
        world.Engine.Screen.Resize(1600, 900);
        world.Frame(2);
        Assert.Equal(new Vector2(1624f, 750f), world.Windows.PersistCanvas.Node.GetComponent<CanvasScaler>()!.ReferenceResolution);
        Assert.Equal(new Vector2(1624f, 750f), world.Windows.SceneGroupCanvas.Node.GetComponent<CanvasScaler>()!.ReferenceResolution);
    }

    [Fact]
    public void Tree_walks_paths_and_the_node_register_follow_the_name_marks()
    {
        using var world = new UiWorld(start: false);
        var root = Tree(world.Engine, "Root", ("_bg", "Root"), ("btn_x", "_bg"), ("$list", "Root"), ("row", "$list"), ("Item#1", "Root"), ("inner", "Item#1"), ("Panel", "Root"), ("Button", "Panel"));
        // The two marks differ: "_bg" is left out but its child btn_x is still walked, while
        // "$list" is left out together with its child row.
        var walked = vorn.ui.TNode.GetAllChildren(root, [root], "_", ["$"]).Select(n => n.Name);
        Assert.Equal(["Root", "btn_x", "Item#1", "inner", "Panel", "Button"], walked);
        Assert.Equal("Root/Panel/Button", vorn.ui.TNode.GetNodeChildPath(root.FindDeep("Button")!, null));
        var register = vorn.ui.TNode.StorageNodes(root, null, true);
        // Item#1 is registered under the part before "#", and the walk stops there, so its child
        // inner gets no entry of its own.
        Assert.Contains("Item", register.Keys);
        Assert.DoesNotContain("inner", register.Keys);
        Assert.DoesNotContain("row", register.Keys);
        Assert.Empty(vorn.ui.TNode.GetChildren<string>(root));
    }

    [Fact]
    public void A_click_mask_blocks_clicks_in_real_time_and_counts_its_hint_down()
    {
        using var world = new UiWorld([Rows.Row("LayerClick", script: typeof(ClickWindow).FullName)],
            new Dictionary<string, string> { ["prefab/test/LayerClick"] = Rows.Template("LayerClick", "btn_tap") });
        ClickWindow.Calls.Clear();
        vorn.window.ShowWindow("LayerClick", null, false);
        world.RunUntil(() => vorn.window.GetShowWindow("LayerClick") is not null);
        var button = world.Child(vorn.window.GetShowWindow("LayerClick")!, "btn_tap");
        // Game time stands still from here on, so the mask can only count down and expire by real
        // time.
        world.Engine.Time.TimeScale = 0f;
        var mask = vorn.ui.TClickMask.Instance.DisableGlobalClick(0.6f, new Color(1f, 1f, 1f, 0.7f), "Loading", 0, null);
        Assert.Equal("GlobalClickMask0", mask.Name);
        Assert.Equal(30888, mask.GetComponent<Canvas>()!.SortingOrder);
        var label = mask.FindDeep("text_content")!.GetComponent<Label>()!;
        // On a white mask the text is expected in opaque black: the 0.7 alpha of the mask does not
        // carry over to the label.
        Assert.Equal(new Color(0f, 0f, 0f, 1f), label.Color);
        var shown = new List<string> { label.Text };
        world.Click(button);
        Assert.Empty(ClickWindow.Calls);
        // The mask may be destroyed during any frame, so it is checked again before its label is
        // read. The cap of 40 frames ends the loop if it never expires. Only changes of text are
        // kept, which gives six texts over 0.6 seconds, about one every 0.1 seconds.
        for (var i = 0; i < 40 && mask.IsAlive; i++)
        {
            world.Frame();
            if (mask.IsAlive && label.Text != shown[^1])
            {
                shown.Add(label.Text);
            }
        }
        Assert.Equal(["Loading..", "Loading...", "Loading", "Loading.", "Loading..", "Loading..."], shown);
        Assert.True(vorn.ui.TClickMask.Instance.bIsGlobalClickEnable);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        world.Click(button);
        Assert.Single(ClickWindow.Calls);
    }

    [Fact]
    public void A_mask_with_a_click_hide_goes_on_the_first_click()
    {
        using var world = new UiWorld();
        var hidden = 0;
        // A duration of 0 does not end the mask at once: it is still up two frames later to take
        // the click.
        var mask = vorn.ui.TClickMask.Instance.DisableGlobalClick(0f, new Color(0f, 0f, 0f, 0f), null, 3, null);
        vorn.ui.TClickMask.Instance.AddClickHide(mask, () => hidden++);
        world.Frame(2);
        world.Click(mask.GetChild(0));
        world.Frame();
        Assert.Equal(1, hidden);
        Assert.False(mask.IsAlive);
    }

    /// <summary>
    /// A parent must be listed before its children, or the lookup throws. Names must be unique,
    /// because a repeated one replaces the earlier node in the dictionary and later children would
    /// hang under the new node.
    /// </summary>
    private static Node Tree(Engine engine, string rootName, params (string Name, string Parent)[] nodes)
    {
        var all = new Dictionary<string, Node> { [rootName] = new Node(rootName, engine) };
        foreach (var (name, parent) in nodes)
        {
            var node = new Node(name, engine);
            node.SetParent(all[parent]);
            all[name] = node;
        }
        return all[rootName];
    }
}
