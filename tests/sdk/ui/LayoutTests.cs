/*
 * Tests the shared layouts a screen pulls into its template: the coin and diamond counters and the
 * row of settings buttons. The constructor opens LayerHome, which embeds both layouts from the
 * shipped prefabs, and the tests drive them through framework events or clicks. They then read the
 * labels, the active buttons and the audio and vibration settings.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class LayoutTests : IDisposable
{
    private const string Screen = """
        { "name": "LayerHome", "components": [ { "type": "UiRect" } ], "children": [
          { "use": "prefab/module/common/LayoutCoinAndDiamond", "at": [0, 500, 0] },
          { "use": "prefab/module/common/LayoutMainSDK", "at": [0, -500, 0] } ] }
        """;

    private readonly UiWorld _world;
    private readonly IWindowForm _home;

    public LayoutTests()
    {
        Journal.Lines.Clear();
        _world = new UiWorld([Rows.Row("LayerHome"), Rows.Row("NotifySettings", order: 5)],
            new Dictionary<string, string> { ["prefab/test/LayerHome"] = Screen, ["prefab/test/NotifySettings"] = Rows.Template("NotifySettings") });
        vorn.window.ShowWindow("LayerHome", null, false);
        _world.RunUntil(() => vorn.window.GetShowWindow("LayerHome") is not null);
        _home = vorn.window.GetShowWindow("LayerHome")!;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Looks the label up again on each read, so a test compares its current text and must copy the
    /// text to remember an earlier one.
    /// </summary>
    private Label Gold => _home.Handle.FindDeep("LblGoldCount")!.GetComponent<Label>()!;

    [Fact]
    public void The_end_of_an_add_stops_the_counter_so_the_label_ends_on_the_balance()
    {
        _world.Frame();
        var balance = Gold.Text;
        // The event carries the item, the final amount, the seconds to count and the amount added.
        // The label therefore counts from 1000 - 100 = 900 up to 1000, and after three frames it
        // must still read nine hundred and something.
        vorn.events.Event("ItemAddAnimStart", "gold", 1000d, 0.3f, 100d);
        _world.Frame(3);
        Assert.StartsWith("9", Gold.Text);
        vorn.events.Event("ItemAddAnimEnd", "gold");
        // Waits longer than the 0.3 seconds of the count, so a counter that was still running
        // would have overwritten the balance by now.
        _world.Seconds(0.5f);
        Assert.Equal(balance, Gold.Text);
    }

    [Fact]
    public void A_diamond_add_stops_a_running_gold_counter_where_it_is()
    {
        vorn.events.Event("ItemAddAnimStart", "gold", 1000d, 0.3f, 100d);
        _world.Frame(4);
        // Starting the diamond count ends the gold one midway. Gold keeps the text it had reached
        // and does not jump to 1000, while diamond runs on to 50.
        vorn.events.Event("ItemAddAnimStart", "diamond", 50d, 0.3f, 10d);
        _world.Frame();
        var reached = Gold.Text;
        _world.Seconds(0.5f);
        Assert.Equal(reached, Gold.Text);
        Assert.NotEqual("1000", reached);
        Assert.Equal("50", _home.Handle.FindDeep("LblDiamondCount")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_sound_and_vibration_buttons_swap_their_pairs_and_the_settings_button_opens_settings()
    {
        // Each setting is a pair of buttons with one active at a time. The one shown stands for
        // the current state, and clicking it flips the state and shows the other.
        var open = _home.Handle.FindDeep("BtnAudioOpen")!;
        var close = _home.Handle.FindDeep("BtnAudioClose")!;
        Assert.True(open.ActiveSelf && !close.ActiveSelf);
        _world.Click(open);
        Assert.False(vorn.audio.IsSoundAndMusicOpen());
        Assert.True(!open.ActiveSelf && close.ActiveSelf);
        _world.Clock.Advance(TimeSpan.FromSeconds(1));
        _world.Click(close);
        Assert.True(vorn.audio.IsSoundAndMusicOpen());

        _world.Click(_home.Handle.FindDeep("BtnVibrateOpen")!);
        Assert.False(vorn.package.IsVibrate());
        Assert.True(_home.Handle.FindDeep("BtnVibrateClose")!.ActiveSelf);

        _world.Click(_home.Handle.FindDeep("BtnSettings")!);
        _world.RunUntil(() => vorn.window.GetShowWindow("NotifySettings") is not null);
        // The settings window opens without pausing, so the home screen below stays active.
        Assert.True(_home.Handle.ActiveInHierarchy);
        // Writes a picture for a person to look at; nothing is asserted on it.
        _world.Save("ui-layouts");
    }
}
