/*
 * Tests building UI nodes from a tree of EleNode descriptions and a dictionary of styles. Utils
 * creates or adopts the nodes, applies the styles found for each one, and leaves the created node
 * in the description's go field, where the tests read it. The first tests cover style lookup,
 * order and layout; the rest build the ready-made rows such as buttons, toggles and sliders and
 * operate them on the stage. Those rows are given a definite place and size before any click or
 * drag, so that the pointer can hit them.
 */
using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class CodeUiTests
{
    /// <summary>
    /// The style's only effect is a journal entry naming the mark and the node, which makes the
    /// order of application visible.
    /// </summary>
    private static EleStyle Tag(List<string> journal, string mark) => new() { exOperation = n => journal.Add(mark + ":" + n.sName) };

    [Fact]
    public void Styles_apply_in_default_listed_wildcard_exact_order_and_operations_run_after_the_tree()
    {
        using var stage = new WidgetStage();
        var journal = new List<string>();
        // One style object serves three nodes. It also records whether sibling c exists, which is
        // true for btn only if operations wait until the tree is complete.
        var shared = new EleStyle { exOperation = n => journal.Add("shared:" + n.sName + ":" + (n.go!.Parent!.Find("c") is not null)) };
        var styles = new Dictionary<string, EleStyle>
        {
            ["k1"] = Tag(journal, "k1"),
            ["k2"] = Tag(journal, "k2"),
            [" k2"] = Tag(journal, "blank"),
            ["*"] = Tag(journal, "root*"),
            ["Root"] = Tag(journal, "Root"),
            ["Root/*"] = shared,
            ["Root/btn"] = Tag(journal, "exact"),
        };
        // The style list is split at commas: the empty entry adds nothing, and the blank before
        // the second k2 is kept, so it finds its own key. The null child must be skipped.
        var tree = new EleNode("Root",
        [
            new EleNode("btn", null, "k1,,k2, k2") { defStyle = Tag(journal, "def") },
            null,
            new EleNode("b", null, (string?)null),
            new EleNode("c", null, (string?)null),
        ], (string?)null);
        var rect = stage.Add("Root").Rect!;

        // The root description takes over the existing rect instead of creating a node; only the
        // children are new.
        Utils.GenerateExistNode(tree, rect, styles);

        // Operations run grouped by style, in the order each style was first applied.
        Assert.Equal(
            ["root*:Root", "Root:Root", "def:btn", "k1:btn", "k2:btn", "blank:btn", "shared:btn:True", "shared:b:True", "shared:c:True", "exact:btn"],
            journal);
        Assert.Same(rect.Node, tree.go);
        Assert.Equal(["btn", "b", "c"], rect.Node.Children.Select(c => c.Name));
    }

    [Fact]
    public void Generate_nodes_builds_depth_first_under_the_parent_path_and_fills_before_explicit_anchors()
    {
        using var stage = new WidgetStage();
        var parent = stage.Add("Panel");
        var fillThenEx = new EleStyle
        {
            bFillUp = true,
            styleEx = new EleStyleEx { anchorMin = new Vector2(0.2f, 0f), offsetMin = new Vector2(3, 4), offsetMax = new Vector2(-5, -6) },
        };
        var placed = new EleStyle { position = new Vector2(7, -8), size = new Vector2(30, 20), pivot = new Vector2(0.5f, 0.5f), lComps = [typeof(Image), typeof(Image)] };
        var styles = new Dictionary<string, EleStyle> { ["Panel/row"] = fillThenEx, ["Panel/row/*"] = placed };
        var row = new EleNode("row", [new EleNode("cell", null, (string?)null)], (string?)null);

        Utils.GenerateNodes([row], styles, parent, "Panel");

        var rowRect = row.go!.Rect!;
        Assert.Equal(new Vector2(0.2f, 0f), rowRect.AnchorMin);
        // The fill sets the anchors to 0 and 1 first, then the explicit minimum replaces one of
        // them. The maximum was not given and so keeps the filled value.
        Assert.Equal(Vector2.One, rowRect.AnchorMax);
        Assert.Equal(new Vector2(3, 4), rowRect.OffsetMin);
        Assert.Equal(new Vector2(-5, -6), rowRect.OffsetMax);
        var cell = row.lChild![0]!.go!;
        Assert.Same(row.go, cell.Parent);
        Assert.Equal(new Vector2(7, -8), cell.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(30, 20), cell.Rect.SizeDelta);
        // Image is listed twice in lComps but must be added only once.
        Assert.Single(cell.GetComponents<Image>());
    }

    [Fact]
    public void Empty_dictionary_applies_only_default_styles()
    {
        using var stage = new WidgetStage();
        // The node names a style key that the empty dictionary lacks, so only the default style
        // passed to the constructor takes effect.
        var node = new EleNode("x", null, new EleStyle { size = new Vector2(40, 50) }) { sStyle = "k" };

        Utils.GenerateNodes([node], [], stage.Root, "");

        Assert.Equal(new Vector2(40, 50), node.go!.Rect!.SizeDelta);
        // The style gives no pivot, and the result is (0, 1).
        Assert.Equal(new Vector2(0, 1), node.go.Rect.Pivot);
    }

    [Fact]
    public void Button_row_clicks_through_its_listener_and_keeps_its_colours_without_one()
    {
        using var stage = new WidgetStage();
        var clicks = 0;
        var withClick = EleStyle.ButtonLayout("Go", () => clicks++, "btn_go");
        var plain = EleStyle.ButtonLayout("Idle", null, "btn_idle");
        // The style dictionary may be null, since these rows bring their styles with them.
        Utils.GenerateNodes([withClick, plain], null, stage.Root, "");
        // The rows are 60 high and placed 200 apart, so they do not overlap and the click can
        // reach only the first.
        Size(withClick.go!, 0);
        Size(plain.go!, -200);

        stage.Click(withClick.go!);

        Assert.Equal(1, clicks);
        Assert.Equal(0, plain.go!.GetComponent<Button>()!.OnClick.Count);
        Assert.Equal(Color.White, plain.go.GetComponent<Image>()!.Color);
        var text = plain.go.Find("text_title")!.GetComponent<Label>()!;
        // The label takes no raycasts, so it does not catch a click meant for the button around
        // it.
        Assert.Equal((Color.Black, 18, true, false), (text.Color, text.FontSize, text.BestFit, text.RaycastTarget));
    }

    [Fact]
    public void Text_colours_given_as_floats_are_clamped_and_kept_in_8_bit_channels()
    {
        using var stage = new WidgetStage();
        var given = new Color(1.5f, -0.25f, 0.5f, 2f);
        var trees = new[]
        {
            EleStyle.TitleLineLayout("Title", 40, Color.Black, given, "title"),
            EleStyle.ButtonLayout("Go", null, "btn", Color.White, given),
            PreStyleHelp.ButtonLayout(new ButtonStyle { bgColor = Color.White, fontColor = given }, "Pre", null, "pre"),
        };
        Utils.GenerateNodes(trees, null, stage.Root, "");

        // The expected channels follow from the given ones: 1.5 and 2 clamp to 255, -0.25 clamps
        // to 0, and 0.5 * 255 = 127.5 rounds up to 128.
        var eightBit = Utils.Rgba(255, 0, 128, 255);
        Assert.Equal(eightBit, trees[0].go!.Find("img_bg/text_title")!.GetComponent<Label>()!.Color);
        Assert.Equal(eightBit, trees[1].go!.Find("text_title")!.GetComponent<Label>()!.Color);
        Assert.Equal(eightBit, trees[2].go!.Find("text_title")!.GetComponent<Label>()!.Color);
    }

    [Fact]
    public void Label_pair_titles_at_18_and_values_at_the_asked_size()
    {
        using var stage = new WidgetStage();
        // The size argument reaches only the value label; the title keeps 18 whatever is passed.
        var pair = EleStyle.LabelPairLayout("Name", "Value", "row", 24);
        Utils.GenerateNodes([pair], null, stage.Root, "");

        var title = pair.go!.Find("text_title")!.GetComponent<Label>()!;
        var value = pair.go.Find("text_content")!.GetComponent<Label>()!;
        Assert.Equal((18, "Name"), (title.FontSize, title.Text));
        Assert.Equal((24, "Value"), (value.FontSize, value.Text));
        Assert.Equal(new Color(0, 1, 0, 1), value.Color);
    }

    /// <summary>
    /// With an empty check text the title stays while the toggle is on. The full graph flag must
    /// not change the text in either state.
    /// </summary>
    [Theory]
    [InlineData(false, "On!", "On!", "Title")]
    [InlineData(true, "On!", "On!", "Title")]
    [InlineData(false, "", "Title", "Title")]
    public void Toggle_row_shows_the_check_text_while_on(bool fullGraph, string check, string whenOn, string whenOff)
    {
        using var stage = new WidgetStage();
        var seen = new List<bool>();
        var row = EleStyle.ToggleLayout("Title", check, false, fullGraph, seen.Add, null, "tog", 20);
        Utils.GenerateNodes([row], null, stage.Root, "");
        Size(row.go!, 0);
        var label = row.go!.Find("text_title")!.GetComponent<Label>()!;
        var toggle = row.go.GetComponent<Toggle>()!;

        // The click goes to the label's node, so the test also shows that the row toggles when its
        // text is clicked.
        stage.Click(label.Node);
        Assert.Equal((true, whenOn), (toggle.IsOn, label.Text));
        stage.Click(label.Node);
        Assert.Equal((false, whenOff), (toggle.IsOn, label.Text));
        // The listener gets the new state after each change and hears nothing about the initial
        // off state.
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// The colour is updated only by a change of state. Starting on is not a change, so the image
    /// keeps the off colour (0, 1, 1) until the toggle goes off and on again, and only then turns
    /// green.
    /// </summary>
    [Fact]
    public void Full_graph_toggle_made_on_shows_the_off_colour_until_first_changed()
    {
        using var stage = new WidgetStage();
        var row = EleStyle.ToggleLayout("T", true, true, null, null, "tog", 20);
        Utils.GenerateNodes([row], null, stage.Root, "");
        var image = row.go!.GetComponent<Image>()!;
        var toggle = row.go.GetComponent<Toggle>()!;

        Assert.True(toggle.IsOn);
        Assert.Equal(new Color(0, 1, 1, 1), image.Color);
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.Equal(new Color(0, 1, 0, 1), image.Color);
        Assert.Same(row.go.Find("Checkmark")!.GetComponent<Image>(), toggle.Graphic);
    }

    [Fact]
    public void Input_row_reports_the_text_only_when_editing_ends()
    {
        using var stage = new WidgetStage();
        var ended = new List<string>();
        var row = EleStyle.InputFieldLayout("Key", "abc", ended.Add, "input_row");
        Utils.GenerateNodes([row], null, stage.Root, "");
        var field = row.go!.Find("InputField")!.GetComponent<InputField>()!;

        Assert.Same(row.go.Find("InputField/text_content")!.GetComponent<Label>(), field.TextComponent);
        Assert.Equal("abc", field.Text);
        field.ActivateInputField();
        // Changing the text while the field is active must report nothing, even after a frame.
        // Ending the edit then reports the final text once.
        field.Text = "abcd";
        stage.Frame();
        Assert.Empty(ended);
        field.DeactivateInputField();
        Assert.Equal(["abcd"], ended);
    }

    [Fact]
    public void Slider_fill_area_has_a_height_and_the_handle_follows_a_drag()
    {
        using var stage = new WidgetStage();
        var row = EleStyle.SliderLayout(0.25f, "slider");
        Utils.GenerateNodes([row], null, stage.Root, "");
        var rect = row.go!.Rect!;
        // Both anchors sit on the parent's centre, so SizeDelta below is the actual size of the
        // row.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(300, 60);
        var slider = row.go.GetComponent<Slider>()!;
        var area = row.go.Find("Fill Area")!.Rect!;

        // Layout has to be computed before Size is read, because the rect was changed after the
        // row was built.
        stage.Engine.Ui.ForceUpdate();
        Assert.Equal((Vector2.Zero, Vector2.One), (area.AnchorMin, area.AnchorMax));
        // The area is anchored to the whole row of 60, so a height of 36 means that 24 is taken
        // off by its offsets.
        Assert.Equal(36f, area.Size.Y, 3);
        Assert.Equal(0.25f, slider.Value, 3);

        var centre = stage.CenterOf(row.go);
        // The drag ends 100 right of the centre of a 300 wide row, about 0.5 + 100 / 300 = 0.83 of
        // its width. The limit of 0.6 is well above the starting 0.25 and leaves room for the
        // track's margins.
        stage.Drag(centre, centre + new Vector2(100, 0));
        Assert.True(slider.Value > 0.6f, $"value {slider.Value}");
    }

    /// <summary>
    /// Places a generated row at the middle of its parent, moved by y, with a fixed 200 by 60 area
    /// for the pointer.
    /// </summary>
    private static void Size(Node node, float y)
    {
        var rect = node.Rect!;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0, y);
        rect.SizeDelta = new Vector2(200, 60);
    }
}
