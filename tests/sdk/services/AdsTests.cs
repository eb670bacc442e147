/*
 * Checks the ad service behind vorn.ad from the request to the end of an ad. Each test opens a
 * ServiceWorld, scripts the host's readiness replies, calls the service, and then plays the host
 * by passing a JSON callback to vorn.instance. Results are read from the requests sent to the
 * host, the messages recorded on the bus, the caller's own actions and the shared SDKConfig.
 * Replies have to be set before the show call, because readiness is asked at that moment, and
 * world.Frame is needed wherever an effect waits for the next update.
 */
using Vorn;

namespace VornSDK.Tests.Services;

public class AdsTests
{
    /// <summary>
    /// Message names handed to world.Record; once one fires, world.Events holds its name followed
    /// by its argument, if it has one.
    /// </summary>
    private static readonly string[] AdEvents =
        ["AD_Reward_Start", "AD_Reward_Success", "AD_Fullscreen_Start", "AD_Fullscreen_Success", "Ads_Play_Complete", "success", "failure"];

    /// <summary>
    /// The list holds each shown index followed by a comma, and a repeat adds nothing. Hiding must
    /// match a whole entry: from "11,1," the index 1 leaves "11,", whereas removing the text "1,"
    /// wherever it occurs would damage 11 too.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new int[0], "1,")]
    [InlineData(new[] { 1, 3 }, new int[0], "1,3,")]
    [InlineData(new[] { 1, 3 }, new[] { 1 }, "3,")]
    [InlineData(new[] { 11, 1 }, new[] { 1 }, "11,")]
    [InlineData(new[] { 1, 11, 21 }, new[] { 11 }, "1,21,")]
    public void Shown_banners_are_listed_as_whole_entries(int[] shown, int[] hidden, string list)
    {
        using var world = new ServiceWorld();
        foreach (var index in shown)
        {
            vorn.ad.ShowBanner(index);
        }
        foreach (var index in hidden)
        {
            vorn.ad.HideBanner(index);
        }
        Assert.Equal(list, SDKConfig.instance.sShowBanner);
        // A repeated show still reaches the host, so showing 1 twice sends two requests while the
        // list keeps one entry.
        Assert.Equal(shown.Length, world.Sent("ShowBanner").Count());
    }

    [Fact]
    public void Banner_position_sends_the_index_first_and_remembers_the_top()
    {
        using var world = new ServiceWorld();
        // The service takes position then banner index, but the host receives them the other way
        // round: (2, 1) is sent as "1 2".
        vorn.ad.SetBannerPosition(2, 1);
        Assert.True(SDKConfig.instance.bBannerLeftTop);
        vorn.ad.SetBannerPosition(0, 1);
        Assert.False(SDKConfig.instance.bBannerLeftTop);
        Assert.Equal(["1 2", "1 0"], world.Sent("SetBannerPosition"));
    }

    [Fact]
    public void The_ads_switch_off_stops_banners_and_interstitials_but_not_videos()
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsFullscreenReady"] = "[true]";
        world.Host.Replies["IsVideoReady"] = "[true]";
        vorn.ad.ShowBanner(2);
        vorn.ad.SetEnableAd(false);
        // Turning ads off does not act inside the call. The banner is still listed here, and the
        // list is cleared and HideAllBanner sent during the next frame.
        Assert.Equal("2,", SDKConfig.instance.sShowBanner);
        world.Frame();
        Assert.Equal(string.Empty, SDKConfig.instance.sShowBanner);
        Assert.Single(world.Sent("HideAllBanner"));
        Assert.Equal("false", world.World.Store.GetString("A_AdsCommon.IsEnableAd"));

        vorn.ad.ShowBanner(2);
        // Still the one request from before the switch; the second ShowBanner was dropped.
        Assert.Single(world.Sent("ShowBanner"));
        // The host answers ready to both calls. With false the ads switch is respected and wins;
        // with true it is ignored.
        Assert.False(vorn.ad.IsFullscreenReady(false));
        Assert.True(vorn.ad.IsFullscreenReady(true));
        Assert.True(vorn.ad.IsVideoReady());
    }

    [Fact]
    public void A_watched_video_runs_the_success_then_reports_it_then_completes()
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsVideoReady"] = "[true]";
        world.Record(AdEvents);
        vorn.ad.ShowVideoAd(() => world.Record("success"), () => world.Record("failure"));
        // A host callback is a JSON array of module, method and argument list, with the arguments
        // given as text.
        vorn.instance!.PlatformCallBack("""["AdsCommon","onVideoCompleted",["true"]]""");
        Assert.Equal(["AD_Reward_Start", "AD_Reward_Success", "Ads_Play_Complete True"], world.Events);
        Assert.Single(world.Sent("ShowVideoAd"));

        vorn.instance.PlatformCallBack("""["AdsCommon","onVideoCompleted",["false"]]""");
        // The True after Ads_Play_Complete does not mean watched, as this answer was "false".
        // Across these tests videos complete with True and interstitials with False. This answer
        // finds no video waiting, so it adds just the completion, the fourth event.
        Assert.Equal("Ads_Play_Complete True", world.Events[^1]);
        Assert.Equal(4, world.Events.Count);
    }

    /// <summary>
    /// The host may answer with empty text in place of a bool. That reads as false: the failure
    /// action runs and no success message is sent, yet the completion still follows, so listeners
    /// waiting for the end of an ad are not left hanging.
    /// </summary>
    [Theory]
    [InlineData("onVideoCompleted", "AD_Reward_Start", "Ads_Play_Complete True")]
    [InlineData("onFullscreenAdsCompleted", "AD_Fullscreen_Start", "Ads_Play_Complete False")]
    public void An_empty_answer_completes_the_ad_as_not_watched(string callback, string start, string complete)
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsVideoReady"] = "[true]";
        world.Host.Replies["IsFullscreenReady"] = "[true]";
        world.Record(AdEvents);
        var ran = new List<string>();
        if (callback == "onVideoCompleted")
        {
            vorn.ad.ShowVideoAd(() => ran.Add("success"), () => ran.Add("failure"));
        }
        else
        {
            vorn.ad.ShowFullscreenAds(watched => ran.Add(watched ? "success" : "failure"), false, false);
        }

        vorn.instance!.PlatformCallBack("[\"AdsCommon\",\"" + callback + "\",[\"\"]]");

        Assert.Equal(["failure"], ran);
        Assert.Equal([start, complete], world.Events);
    }

    [Fact]
    public void Success_and_failure_actions_run_once_per_completion()
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsVideoReady"] = "[true]";
        var (paid, failed) = (0, 0);
        vorn.ad.ShowVideoAd(() => paid++, () => failed++);
        // Calls the module directly, skipping the JSON route, so this test depends on the handling
        // of the actions alone.
        ModuleEntry.GetModuleInternal<AdsCommon>().onVideoCompleted(true);
        vorn.ad.ShowVideoAd(() => paid++, () => failed++);
        ModuleEntry.GetModuleInternal<AdsCommon>().onVideoCompleted(false);
        Assert.Equal((1, 1), (paid, failed));
    }

    /// <summary>
    /// Answers carry no id, so they are paired with waiting videos by order, oldest first. Keeping
    /// just the latest pair of actions would pay out "triple shot" for the answer that belongs to
    /// "shop".
    /// </summary>
    [Fact]
    public void A_late_answer_belongs_to_the_video_it_answers_not_to_the_one_asked_for_since()
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsVideoReady"] = "[true]";
        var ran = new List<string>();
        vorn.ad.ShowVideoAd(() => ran.Add("shop paid"), () => ran.Add("shop failed"));
        vorn.ad.ShowVideoAd(() => ran.Add("triple shot"), () => ran.Add("triple shot failed"));
        // Affects the third request alone: the two before it were already accepted and stay in the
        // queue.
        world.Host.Replies["IsVideoReady"] = "[false]";
        vorn.ad.ShowVideoAd(() => ran.Add("not ready paid"), () => ran.Add("not ready failed"));

        vorn.instance!.PlatformCallBack("""["AdsCommon","onVideoCompleted",["true"]]""");
        vorn.instance.PlatformCallBack("""["AdsCommon","onVideoCompleted",["false"]]""");
        vorn.instance.PlatformCallBack("""["AdsCommon","onVideoCompleted",["true"]]""");

        // The one that was not ready failed at once; an answer with no video waiting runs nothing.
        Assert.Equal(["not ready failed", "shop paid", "triple shot failed"], ran);
        Assert.True(world.World.Logged("_onVideoAdCallBack == null"));
    }

    /// <summary>
    /// No reply is scripted for IsVideoReady, which counts as not ready. The failure action runs
    /// inside the call and the completion is still sent, but no start message, so an ad that was
    /// not shown is not counted as started.
    /// </summary>
    [Fact]
    public void A_video_that_is_not_ready_fails_at_once_without_a_start()
    {
        using var world = new ServiceWorld();
        world.Record(AdEvents);
        var failed = 0;
        vorn.ad.ShowVideoAd(() => { }, () => failed++);
        Assert.Equal(1, failed);
        Assert.Equal(["Ads_Play_Complete True"], world.Events);
        Assert.Empty(world.Sent("ShowVideoAd"));
        Assert.True(world.World.Logged("激励广告未加载完成"));
    }

    [Fact]
    public void A_video_without_a_success_action_is_refused_with_one_error()
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsVideoReady"] = "[true]";
        world.Record(AdEvents);
        vorn.ad.ShowVideoAd(null!, () => { });
        // Gives queued messages and the click mask a chance to appear, so that the empty results
        // below mean they were not created at all. The host is set to ready, which rules out the
        // not-ready path as the reason.
        world.Frame();
        Assert.Empty(world.Events);
        Assert.Empty(world.Sent("ShowVideoAd"));
        Assert.Null(world.Engine.Scenes.Find("GlobalClickMask0"));
        Assert.True(world.World.Logged("vorn.ad.ShowVideoAd param fVideoCallback null "));
    }

    /// <summary>
    /// The success message is sent only when the ad was watched. A host that is not ready gives the
    /// caller false at once, without a callback, and the completion is still sent.
    /// </summary>
    [Theory]
    [InlineData("[true]", true, new[] { "AD_Fullscreen_Start", "AD_Fullscreen_Success", "Ads_Play_Complete False" })]
    [InlineData("[true]", false, new[] { "AD_Fullscreen_Start", "Ads_Play_Complete False" })]
    [InlineData("[false]", false, new[] { "Ads_Play_Complete False" })]
    public void An_interstitial_always_completes_with_false(string ready, bool watched, string[] events)
    {
        using var world = new ServiceWorld();
        world.Host.Replies["IsFullscreenReady"] = ready;
        world.Record(AdEvents);
        // Starts as null so that an action that is not called at all fails the comparison with
        // false below.
        bool? result = null;
        vorn.ad.ShowFullscreenAds(b => result = b, false, false);
        if (ready == "[true]")
        {
            // The bool is inserted as "True" or "False", so the callback also relies on reading
            // bools without regard to case.
            vorn.instance!.PlatformCallBack($$"""["AdsCommon","onFullscreenAdsCompleted",["{{watched}}"]]""");
        }
        Assert.Equal(watched, result);
        Assert.Equal(events, world.Events);
    }

    [Fact]
    public void Every_show_blocks_clicks_for_half_a_second()
    {
        using var world = new ServiceWorld();
        // No readiness reply is set, so the click mask appears even when the video fails at once.
        vorn.ad.ShowVideoAd(() => { }, null);
        Assert.NotNull(world.Engine.Scenes.Find("GlobalClickMask0"));
        world.Frame(40);
        Assert.Null(world.Engine.Scenes.Find("GlobalClickMask0"));
    }

    [Fact]
    public void A_custom_ad_mark_hides_its_image_a_frame_after_each_enable()
    {
        using var world = new ServiceWorld();
        var node = new Vorn.Engine.Node("ad_mark", world.Engine);
        var image = node.AddComponent<Vorn.Engine.Image>();
        var mark = node.AddComponent<AdsWechatPartCustomAd>();
        Assert.Same(image, mark.image_show);
        // The image is still visible right after the component is added; the hiding comes with the
        // frames that follow.
        Assert.True(image.Enabled);
        world.Frame(2);
        Assert.False(image.Enabled);
        // Shown again by hand, so that the final check can pass only if reactivating the node
        // hides the image a second time.
        image.Enabled = true;
        node.SetActive(false);
        node.SetActive(true);
        world.Frame(2);
        Assert.False(image.Enabled);
    }
}
