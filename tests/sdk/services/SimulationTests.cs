/*
 * Checks the simulated ads and banner that stand in for the host in editor mode. A ServiceWorld is
 * started with the editor flag, records the ad events, and frames are run by hand so that delayed
 * completions come due. Expected event lists are compared in delivery order, because the order of
 * start, success and completion depends on whether the simulation is shown.
 */
using System.Numerics;
using Vorn;

namespace VornSDK.Tests.Services;

public class SimulationTests
{
    private static readonly string[] AdEvents = ["AD_Reward_Start", "AD_Reward_Success", "Ads_Play_Complete", "AD_Fullscreen_Start", "AD_Fullscreen_Success"];

    [Fact]
    public void With_simulations_off_an_editor_video_completes_before_the_request_returns()
    {
        using var world = new ServiceWorld(editor: true);
        SDKConfig.instance.bNoShowSimulation = true;
        try
        {
            world.Record(AdEvents);
            var paid = 0;
            vorn.ad.ShowVideoAd(() => paid++, null);
            Assert.Equal(1, paid);
            // The completion runs inside ShowVideoAd, so the success is reported before the call
            // gets to raise its start event.
            Assert.Equal(["AD_Reward_Success", "Ads_Play_Complete True", "AD_Reward_Start"], world.Events);
            Assert.Empty(world.Host.Requests);
        }
        finally
        {
            // The settings instance is static and outlives this world, so the switch is put back
            // even when an assertion fails.
            SDKConfig.instance.bNoShowSimulation = false;
        }
    }

    [Fact]
    public void An_editor_video_shows_the_hint_mask_then_pays_once()
    {
        using var world = new ServiceWorld(editor: true);
        world.Record(AdEvents);
        var paid = 0;
        vorn.ad.ShowVideoAd(() => paid++, null);
        Assert.Equal(["AD_Reward_Start"], world.Events);
        var masked = false;
        // At most 120 frames of 0.02 s, or 2.4 s. The mask is looked for in each frame because it
        // need not be there any more once the reward is paid.
        for (var i = 0; i < 120 && paid == 0; i++)
        {
            world.Frame(1, 0.02f);
            masked |= world.Engine.Scenes.Find("GlobalClickMask1") is not null;
        }
        Assert.True(masked);
        Assert.Equal(1, paid);
        // Another second of frames gives a second payment the chance to show up.
        world.Frame(60);
        Assert.Equal(1, paid);
        Assert.Equal(["AD_Reward_Start", "AD_Reward_Success", "Ads_Play_Complete True"], world.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_editor_video_pays_after_a_short_delay_only_while_ads_are_on(bool adsOn)
    {
        using var world = new ServiceWorld(editor: true);
        vorn.ad.SetEnableAd(adsOn);
        world.Record(AdEvents);
        // Stays null until the action runs. With ads off the expected value is false, not null, so
        // the action runs in both cases; what differs is whether AD_Reward_Success had been
        // recorded by then.
        bool? reportedBeforePay = null;
        vorn.ad.ShowVideoAd(() => reportedBeforePay = world.Events.Contains("AD_Reward_Success"), null);
        for (var i = 0; i < 120 && reportedBeforePay is null; i++)
        {
            world.Frame(1, 0.02f);
        }
        Assert.Equal(adsOn, reportedBeforePay);
    }

    [Fact]
    public void An_editor_interstitial_with_ads_off_completes_as_failed()
    {
        using var world = new ServiceWorld(editor: true);
        vorn.ad.SetEnableAd(false);
        world.Record(AdEvents);
        bool? result = null;
        vorn.ad.ShowFullscreenAds(b => result = b, false, false);
        world.Frame(30);
        Assert.False(result);
        // With ads off no start event is raised, yet the caller still gets its callback, with
        // false.
        Assert.Equal(["Ads_Play_Complete False"], world.Events);
    }

    [Theory]
    [InlineData(true, "[false]", true)]
    [InlineData(false, "[true]", true)]
    [InlineData(false, "[false]", false)]
    public void The_banner_strip_shows_in_editor_mode_and_for_a_debug_host(bool editor, string debug, bool strip)
    {
        using var world = new ServiceWorld(editor, beforeStart: w => w.Host.Replies["IsDebugMode"] = debug);
        vorn.ad.ShowBanner(1);
        var banner = ModuleEntry.GetModuleInternal<Simulation_Banner>().Strip!;
        Assert.Equal(strip, banner.ActiveSelf);
        // The editor sends no ShowBanner to the host; outside it one request goes out whether or
        // not the debug strip is shown as well.
        Assert.Equal(editor ? 0 : 1, world.Sent("ShowBanner").Count());
        vorn.ad.HideBanner(1);
        Assert.False(banner.ActiveSelf);
    }

    [Theory]
    [InlineData(true, 1f, -100f)]
    [InlineData(false, 0f, 0f)]
    public void The_strip_lies_along_the_edge_asked_for(bool top, float anchorY, float offsetMinY)
    {
        using var world = new ServiceWorld(editor: true);
        var module = ModuleEntry.GetModuleInternal<Simulation_Banner>();
        module.SetBannerPosition(top);
        var strip = module.Strip!;
        Assert.Equal(30500, strip.GetComponent<Vorn.Engine.Canvas>()!.SortingOrder);
        for (var i = 0; i < strip.ChildCount; i++)
        {
            var rect = strip.GetChild(i).Rect!;
            // Equal minimum and maximum anchors in Y pin the rect to one edge, and the offsets
            // give it a height of 100: from -100 to 0 below the top, or from 0 to 100 above the
            // bottom.
            Assert.Equal(new Vector2(0f, anchorY), rect.AnchorMin);
            Assert.Equal(new Vector2(1f, anchorY), rect.AnchorMax);
            Assert.Equal(offsetMinY, rect.OffsetMin.Y);
            Assert.Equal(top ? 0f : 100f, rect.OffsetMax.Y);
        }
    }

    [Fact]
    public void A_delayed_completion_after_the_exit_runs_nothing()
    {
        using var world = new ServiceWorld(editor: true);
        var ran = false;
        vorn.instance!.StartRoutine(Simulation_Common._DelayTimeBackCall(() => ran = true, 0.1f, "late"));
        // The delay of 0.1 s is about 6 frames, so the 20 frames below pass it; the cleared flag
        // is what keeps the action from running.
        vorn.instance.bInitialized = false;
        world.Frame(20);
        Assert.False(ran);
    }
}
