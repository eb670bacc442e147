/*
 * Opens the debug panel's info, interface and reserve sub-pages in an OverlayWorld, presses their
 * buttons as a user would, and compares the labels with the state of the vorn modules. Most tests
 * put a module into a known state before opening the page, because the page takes its texts from
 * that state when shown. Others hide a page or destroy an overlay first, and check that the code
 * left behind copes with nodes that are gone. The modules and SDKConfig are reached through static
 * members, so a test shares that state with the page it drives.
 */
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;
using VornSDK.Tests.Framework;

namespace VornSDK.Tests.DebugPanel;

public sealed class SubPageTests
{
    /// <summary>
    /// Takes the texts for both states, since the title changes when the switch is clicked.
    /// </summary>
    private static Toggle Switch(Node page, params string[] titles) => PanelDriver.ToggleTitled(page, titles);

    private static string TitleOf(Toggle toggle) => OverlayWorld.TextOf(toggle.Node.Find("text_title")!);

    [Fact]
    public void Info_shows_the_sound_switch_as_it_is_and_switching_it_calls_the_audio_module()
    {
        using var world = new OverlayWorld();
        // Closed before the page opens, so that the switch has to start as off.
        vorn.audio.CloseSoundAndMusic();
        var page = world.OpenSub<DebugPageInfo>("详情");
        Assert.Equal("插件名:" + vorn.package.GetCurrentName(), PanelDriver.LabelStarting(page.Node, "插件名:"));
        Assert.Equal("引擎版本:" + world.Engine.App.EngineVersion, PanelDriver.LabelStarting(page.Node, "引擎版本:"));
        var sound = page.Node.Children.First(r => PanelDriver.LabelStarting(r, "") == "声音开关:").Find("ToggleLayout")!.GetComponent<Toggle>()!;
        Assert.False(sound.IsOn);
        Assert.Equal("已关", TitleOf(sound));
        // The check mark is the switch's graphic, so it shows only while on.
        Assert.Same(sound.Node.Find("Checkmark")!.GetComponent<Image>(), sound.Graphic);
        world.Click(sound.Node);
        Assert.True(vorn.audio.IsSoundAndMusicOpen());
        Assert.Equal("已开", TitleOf(sound));

        var dev = page.Node.Children.First(r => PanelDriver.LabelStarting(r, "") == "开发模式:").Find("ToggleLayout")!;
        // The flag is compared with its earlier value, so the test holds whichever way it starts.
        var before = vorn.instance!.bDevLog;
        world.Click(dev);
        Assert.NotEqual(before, vorn.instance!.bDevLog);
    }

    [Fact]
    public void A_language_chosen_after_the_info_page_was_hidden_leaves_the_old_label_alone_and_shows_on_return()
    {
        using var world = new OverlayWorld();
        using var log = new LogCapture();
        var page = world.OpenSub<DebugPageInfo>("详情");
        world.Click(PanelDriver.ButtonLabelled(page.Node, "切换"));
        var switcher = PanelDriver.Debug.mainCanGo.GetComponentInChildren<DebugPageLanguage>()!;
        world.Click(PanelDriver.ButtonLabelled(switcher.Node, "日本 JP"));
        Assert.Equal("当前语言:JP", PanelDriver.LabelStarting(page.Node, "当前语言:"));

        // The label object itself is kept, because the page's labels are replaced while it is
        // hidden and a later search would find only the new one.
        var oldLabel = page.Node.GetComponentsInChildren<Label>().Single(l => l.Text.StartsWith("当前语言:", StringComparison.Ordinal));
        // The switcher covers the window, so the sub-page is changed as its tab would.
        var sdk = PanelDriver.Debug.mainPanel!.Node.GetComponentInChildren<DebugPageSDK>()!;
        sdk.OnSubPageTabClick(sdk.SubPages.OfType<DebugPageTest>().Single());
        // The hidden page's old label is gone only after a frame has run, so IsAlive is read after
        // it.
        world.Frame();
        Assert.False(oldLabel.IsAlive);
        world.Click(PanelDriver.ButtonLabelled(switcher.Node, "法语 FR"));
        // The language changes while the label is dead. Its text must stay at JP, and the log must
        // hold no error or exception from a handler that still tried to write to it.
        Assert.Equal("当前语言:JP", oldLabel.Text);
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Exception);

        // Showing the page again builds its text from the current language, so FR appears without
        // another click.
        sdk.OnSubPageTabClick(page);
        Assert.Equal("当前语言:FR", PanelDriver.LabelStarting(page.Node, "当前语言:"));
    }

    [Fact]
    public void Pressing_an_overlay_button_twice_leaves_one_overlay_and_one_closed_by_hand_is_not_destroyed_again()
    {
        using var world = new OverlayWorld();
        var page = world.OpenSub<DebugPageInfo>("详情");
        world.Click(PanelDriver.ButtonLabelled(page.Node, "查看本地"));
        world.Click(PanelDriver.ButtonLabelled(page.Node, "查看本地"));
        // Gives an overlay replaced by the second press a frame to disappear before the count.
        world.Frame();
        var open = PanelDriver.Debug.mainCanGo.GetComponentsInChildren<DebugPageStorage>();
        Assert.Single(open);

        // Destroys the overlay behind the page's back, so the next press meets one that is already
        // gone and must still open exactly one.
        open[0].Node.Destroy();
        world.Frame();
        world.Click(PanelDriver.ButtonLabelled(page.Node, "查看本地"));
        Assert.Single(PanelDriver.Debug.mainCanGo.GetComponentsInChildren<DebugPageStorage>());
    }

    [Fact]
    public void Closing_the_debug_entry_hides_the_panel_for_the_run_and_stops_simulations()
    {
        using var world = new OverlayWorld();
        var page = world.OpenSub<DebugPageInfo>("详情");
        world.Click(PanelDriver.ButtonLabelled(page.Node, "关闭debug入口"));
        Assert.False(PanelDriver.Debug.ActiveWindow);
        Assert.False(PanelDriver.Debug.mainCanGo.ActiveInHierarchy);
        Assert.True(SDKConfig.instance.bNoShowSimulation);
        Assert.Equal(string.Empty, SDKConfig.instance.sShowBanner);
        // The button has changed a setting on a shared static instance, so it is put back by hand
        // for whatever runs next.
        SDKConfig.instance.bNoShowSimulation = false;
    }

    [Fact]
    public void Interface_samples_the_ads_switch_when_shown_and_its_buttons_drive_the_wallet_and_new_day()
    {
        using var world = new OverlayWorld();
        // Set before the page opens, because the switch reads the ads state when shown.
        vorn.ad.SetEnableAd(false);
        var page = world.OpenSub<DebugPageInterface>("调试");
        var ads = Switch(page.Node, "广告已关", "广告已开");
        Assert.Equal("广告已关", TitleOf(ads));
        world.Click(ads.Node);
        Assert.True(vorn.ad.IsEnableAd());
        Assert.Equal("广告已开", TitleOf(ads));
        Assert.Equal("激励加载完成", TitleOf(Switch(page.Node, "激励加载中", "激励加载完成")));

        var days = 0;
        vorn.events.On(vorn.events.EventType.Global_Event_NewDay, _ => days++);
        world.Click(PanelDriver.ButtonLabelled(page.Node, "新的一天"));
        world.Frame(2);
        Assert.Equal(1, days);
        Assert.NotNull(vorn.window.GetShowWindow("TipHint"));

        var gold = vorn.pay.GetGold();
        world.Click(PanelDriver.ButtonLabelled(page.Node, "减金币1000万"));
        // Taking off 10 million leaves the balance exactly as it was read, with no partial
        // deduction.
        Assert.Equal(gold, vorn.pay.GetGold());
        world.Click(PanelDriver.ButtonLabelled(page.Node, "加金币1万"));
        world.Frame(30);
        // Measured against the balance read above, so the starting amount does not matter: 1万 is
        // 10,000.
        Assert.Equal(gold + 10000, vorn.pay.GetGold());
    }

    [Fact]
    public void Interface_is_rebuilt_when_shown_again_with_fresh_states()
    {
        using var world = new OverlayWorld();
        vorn.ad.SetEnableAd(true);
        var page = world.OpenSub<DebugPageInterface>("调试");
        // Counted before the page is hidden. The same count after the return shows that the old
        // rows were replaced and not added to.
        var rows = page.Node.ChildCount;
        vorn.ad.SetEnableAd(false);
        world.Tab<DebugPageReserve>(PanelDriver.SubTabs, "预留");
        world.Tab<DebugPageInterface>(PanelDriver.SubTabs, "调试");
        Assert.Equal("广告已关", TitleOf(Switch(page.Node, "广告已关", "广告已开")));
        Assert.Equal(rows, page.Node.ChildCount);
    }

    [Fact]
    public void Reserve_follows_the_audio_switches_in_the_next_frame()
    {
        using var world = new OverlayWorld();
        // Music and sound start in opposite states, so labels that were swapped would fail the
        // first comparison.
        vorn.audio.OpenMusic();
        vorn.audio.CloseSound();
        var page = world.OpenSub<DebugPageReserve>("预留");
        world.Frame();
        // Finds the label anew on each call, so every read gives the text shown at that moment.
        string Music() => OverlayWorld.TextOf(page.Node.Find("LineLayout/LabelMusic/text_content")!);
        string Sound() => OverlayWorld.TextOf(page.Node.Find("LineLayout/LabelSound/text_content")!);
        Assert.Equal(("True", "False"), (Music(), Sound()));
        world.Click(PanelDriver.ButtonLabelled(page.Node, "背景开关"));
        Assert.False(vorn.audio.IsMusicOpen());
        Assert.Equal("False", Music());
        world.Click(PanelDriver.ButtonLabelled(page.Node, "关闭声音"));
        world.Click(PanelDriver.ButtonLabelled(page.Node, "打开声音"));
        // Music was off after the background switch, and both now read True: the button that opens
        // sound opens music as well.
        Assert.Equal(("True", "True"), (Music(), Sound()));

        world.Click(PanelDriver.ButtonLabelled(page.Node, "关闭震动"));
        Assert.False(vorn.package.IsVibrate());
        world.Click(PanelDriver.ButtonLabelled(page.Node, "打开震动"));
        Assert.True(vorn.package.IsVibrate());
    }
}
