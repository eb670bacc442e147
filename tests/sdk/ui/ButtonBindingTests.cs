/*
 * Tests how a window's buttons and toggles reach its script's handlers, and what the names of the
 * controls change about that. Each test gets its own world with one open LayerClick window
 * scripted by ClickWindow, whose handlers append to the static Calls list. TapAfter moves the
 * hand-driven wall clock and then clicks, so the gap between two taps is exact to the millisecond.
 * The tests then compare Calls, or the log lines for sounds, with what should have been let
 * through.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class ButtonBindingTests : IDisposable
{
    /// <summary>
    /// The controls sit 200 units apart and are 120 high, so they do not overlap and a click at one
    /// centre cannot land on its neighbour.
    /// </summary>
    private const string Template = """
        { "name": "LayerClick", "components": [ { "type": "UiRect" } ], "children": [
          { "name": "btn_tap", "components": [ { "type": "UiRect", "AnchoredPosition": [0, 300], "SizeDelta": [300, 120] }, { "type": "Image" }, { "type": "Button" } ] },
          { "name": "btn_NoClickCombo", "components": [ { "type": "UiRect", "AnchoredPosition": [0, 100], "SizeDelta": [300, 120] }, { "type": "Image" }, { "type": "Button" } ] },
          { "name": "NoClickAudio_btn", "components": [ { "type": "UiRect", "AnchoredPosition": [0, -100], "SizeDelta": [300, 120] }, { "type": "Image" }, { "type": "Button" } ] },
          { "name": "tgl_music", "components": [ { "type": "UiRect", "AnchoredPosition": [0, -300], "SizeDelta": [300, 120] }, { "type": "Image" }, { "type": "Toggle" } ] } ] }
        """;

    private readonly UiWorld _world;
    private readonly IWindowForm _form;

    public ButtonBindingTests()
    {
        // Calls is static and outlives the window, so entries of an earlier test would spoil the
        // counts if they stayed.
        ClickWindow.Calls.Clear();
        _world = new UiWorld([Rows.Row("LayerClick", script: typeof(ClickWindow).FullName)], new Dictionary<string, string> { ["prefab/test/LayerClick"] = Template });
        vorn.window.ShowWindow("LayerClick", null, false);
        _world.RunUntil(() => vorn.window.GetShowWindow("LayerClick") is not null);
        _form = vorn.window.GetShowWindow("LayerClick")!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The clock moves before the tap, so the argument is the time since the previous tap, not a
    /// pause after this one.
    /// </summary>
    private void TapAfter(string button, int milliseconds)
    {
        _world.Clock.Advance(TimeSpan.FromMilliseconds(milliseconds));
        _world.Click(_world.Child(_form, button));
    }

    /// <summary>
    /// The limit is inclusive: a second tap after exactly 300 ms is dropped, after 301 ms it
    /// counts. NoClickCombo in the name lifts the limit even at a gap of 0.
    /// </summary>
    [Theory]
    [InlineData("btn_tap", 300, 1)]
    [InlineData("btn_tap", 301, 2)]
    [InlineData("btn_NoClickCombo", 0, 2)]
    public void A_second_tap_within_the_interval_is_dropped_unless_the_name_allows_combos(string button, int gap, int calls)
    {
        TapAfter(button, 1000);
        TapAfter(button, gap);
        Assert.Equal(calls, ClickWindow.Calls.Count);
    }

    [Fact]
    public void Taps_every_200_ms_are_handled_only_after_300_ms_since_the_last_handled_one()
    {
        TapAfter("btn_tap", 1000);
        for (var i = 0; i < 4; i++)
        {
            TapAfter("btn_tap", 200);
        }
        // Handled at 0, dropped at 200, handled at 400, dropped at 600, handled at 800.
        Assert.Equal(3, ClickWindow.Calls.Count);
    }

    /// <summary>
    /// The time since the last tap is now minus one hour. A plain test for "300 ms or less" would
    /// drop every tap until the clock had caught up.
    /// </summary>
    [Fact]
    public void A_clock_set_back_does_not_block_the_next_tap()
    {
        TapAfter("btn_tap", 1000);
        _world.Clock.Advance(TimeSpan.FromHours(-1));
        TapAfter("btn_tap", 0);
        Assert.Equal(2, ClickWindow.Calls.Count);
    }

    [Fact]
    public void A_toggle_hands_its_new_state_to_its_handler()
    {
        TapAfter("tgl_music", 1000);
        TapAfter("tgl_music", 1000);
        Assert.Equal(["toggle True", "toggle False"], ClickWindow.Calls);
    }

    [Fact]
    public void Click_sounds_follow_the_button_name_and_dropped_clicks_still_sound()
    {
        var node = _world.Child(_form, "btn_tap");
        // The name is changed after the window has opened, so the sound must follow the current
        // name. The part after the mark, "nosuch", is the audio that gets looked up.
        node.Name = "$ClickAudio_nosuch";
        _world.Click(node);
        // The clock has not moved, so this click falls within the interval, yet a second log line
        // is expected.
        _world.Click(node);
        Assert.Equal(2, _world.Lines.Count(l => l.Message.Contains("not found audio nosuch", StringComparison.Ordinal)));
        var quiet = _world.Child(_form, "NoClickAudio_btn");
        // With both marks in one name, NoClickAudio wins and no audio is looked up.
        quiet.Name = "NoClickAudio_$ClickAudio_other";
        _world.Click(quiet);
        Assert.False(_world.Logged("not found audio"
            + " other"));
    }

    /// <summary>
    /// The label is owner, underscore, control, with "(Clone)" and "$" stripped from the owner:
    /// "$Panel" and "btn_ok" give "Panel_btn_ok". A node without an owner above it gives an empty
    /// label.
    /// </summary>
    [Theory]
    [InlineData("LayerShop(Clone)", "btn_money", "LayerShop_btn_money")]
    [InlineData("$Panel", "btn_ok", "Panel_btn_ok")]
    public void Analytics_labels_name_the_owner_and_the_control(string owner, string child, string label)
    {
        var root = new Node(owner, _world.Engine);
        root.AddComponent<ClickWindow>();
        var button = new Node(child, _world.Engine);
        button.SetParent(root);
        Assert.Equal(label, vorn.ui.TButton.LabelOf(button, child));
        Assert.Equal(string.Empty, vorn.ui.TButton.LabelOf(new Node("alone", _world.Engine), "alone"));
    }
}
