/*
 * Tests the extensions that need loaded text tables or a completed start-up: localised labels,
 * gold amounts, input fields, deferred destruction, toggles and screen rectangles. The constructor
 * sets the language reply, loads the tables and marks start-up as complete, in that order, and
 * every test then builds nodes in the ContentWorld's engine. Text is set through a component or
 * its node, and a missing target is logged instead of thrown. Frames are advanced by hand where an
 * effect waits for the frame to end.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;
using VornSDK.Tests.Content;

namespace VornSDK.Tests.Framework.Extensions;

/// <summary>Extensions that need the framework started: texts, entities and deferred destruction.</summary>
public sealed class StartedExtensionTests : IDisposable
{
    private readonly ContentWorld _world = new();

    public StartedExtensionTests()
    {
        // The expected texts are the English ones, so the host's answer to the language question
        // is in place before the tables are loaded.
        _world.Host.Replies["GetLanguage"] = "[\"en-US\"]";
        _world.LoadTables();
        // Set by hand, without running the real start-up. This is the state in which
        // DestroyAllChildren waits for the frame end instead of destroying at once.
        vorn.bInitComplete = true;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Labels_get_localised_texts_with_up_to_five_arguments()
    {
        var label = new Node("title", _world.Engine).AddComponent<Label>();
        label.SetLabelValue("RewardText", 5);
        Assert.Equal("You got 5", label.Text);
        EngineExtension.setLabelValue(label, "NoEnough");
        Assert.Equal("Not enough", label.Text);
        // Six arguments are one more than a text can take. The call changes nothing, so the label
        // still shows the text from the call before.
        EngineExtension.setLabelValue(label, "RewardText", 1, 2, 3, 4, 5, 6);
        Assert.Equal("Not enough", label.Text);
        EngineExtension.setLabelValue(label, string.Empty);
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void Gold_text_and_input_fields()
    {
        var node = new Node("gold", _world.Engine);
        var label = node.AddComponent<Label>();
        var other = node.AddComponent<Marker>();
        // Called on a Marker, not on the label: the label is looked up on the component's node.
        // 12345 is 12.345 thousand and is shown with two decimals as 12.34K.
        other.SetLabelGoldValue(12345);
        Assert.Equal("12.34K", label.Text);

        var fieldNode = new Node("field", _world.Engine);
        var field = fieldNode.AddComponent<InputField>();
        var placeholder = new Node("placeholder", _world.Engine).AddComponent<Label>();
        field.Placeholder = placeholder;
        field.SetLabelValue("NoEnough");
        Assert.Equal("Not enough", field.Text);
        Assert.True(field.SetPlaceHolder("RewardText", "gold"));
        Assert.Equal("You got gold", placeholder.Text);
        // A label has no placeholder of its own, so the call reports false.
        Assert.False(label.SetPlaceHolder("NoEnough"));
    }

    [Fact]
    public void Missing_targets_and_labels_are_logged()
    {
        var bare = new Node("bare", _world.Engine).AddComponent<Marker>();
        bare.SetLabelValue("NoEnough");
        // The log names the node, not the component, so the object at fault can be found in the
        // scene.
        Assert.True(_world.Logged("SetLabelValue:bare  no find Label"));
        ((Component?)null).SetLabelGoldValue(1);
        Assert.True(_world.Logged("SetLabelValue: is null"));
        Assert.False(((Component?)null).SetPlaceHolder("NoEnough"));
        Assert.True(_world.Logged("SetPlaceHolder: is null"));
        var gone = new Node("gone", _world.Engine).AddComponent<Label>();
        // Leaves a reference to a component whose node is gone. Setting its text must end in a log
        // entry and not in an exception.
        gone.Node.DestroyImmediate();
        EngineExtension.setLabelValue(gone, "NoEnough");
        Assert.True(_world.Logged("setLabelValue:"));
    }

    [Fact]
    public void After_start_up_children_go_at_the_frame_end()
    {
        var root = new Node("root", _world.Engine);
        var child = new Node("child", _world.Engine);
        child.SetParent(root);
        root.DestroyAllChildren();
        // The child outlives the call and goes only when the frame ends, so code later in the same
        // frame can still meet it.
        Assert.True(child.IsAlive);
        _world.Frames(1);
        Assert.False(child.IsAlive);
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void The_first_switched_on_toggle_of_a_group()
    {
        var group = new Node("group", _world.Engine).AddComponent<ToggleGroup>();
        // Lets every toggle in the group be off at once, the state in which the lookup has to give
        // null.
        group.AllowSwitchOff = true;
        var a = new Node("a", _world.Engine).AddComponent<Toggle>();
        var b = new Node("b", _world.Engine).AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = false;
        b.IsOn = false;
        Assert.Null(group.GetActiveTogglesByZero());
        b.IsOn = true;
        Assert.Same(b, group.GetActiveTogglesByZero());
    }

    [Fact]
    public void Screen_rectangles_overlap_only_when_they_share_area()
    {
        var canvas = new Node("canvas", _world.Engine).AddComponent<Canvas>();
        // Three rectangles of 100 by 100. The second starts where the first ends and shares only
        // an edge with it, while the third is shifted by 50 both ways and shares an area of 50 by
        // 50.
        var first = Rect(canvas, new Vector2(0, 0));
        var touching = Rect(canvas, new Vector2(100, 0));
        var crossing = Rect(canvas, new Vector2(50, 50));
        var area = first.RectAreaToScreenPos(null);
        Assert.Equal(100f, area.Width, 3);
        Assert.Equal(100f, area.Height, 3);
        Assert.False(first.RectAreaOverlap(touching, null));
        Assert.True(first.RectAreaOverlap(crossing, null));
        Assert.True(TMath.IsPointInRectangle(area.Center, first));
        // Half the height is 50, so a point 51 above the centre lies just outside.
        Assert.False(TMath.IsPointInRectangle(area.Center + new Vector2(0, 51), first));
    }

    /// <summary>
    /// Places a rectangle of the default size on the canvas. The parent is set without keeping the
    /// world pose, so the anchored position alone decides where it lies.
    /// </summary>
    private static UiRect Rect(Canvas canvas, Vector2 at)
    {
        var node = new Node("rect", canvas.Engine);
        node.SetParent(canvas.Node, keepWorldPose: false);
        var rect = node.GetOrAddComponent<UiRect>();
        rect.AnchoredPosition = at;
        return rect;
    }

    private sealed class Marker : Component;
}
