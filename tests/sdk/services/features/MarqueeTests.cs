using Vorn;

namespace VornSDK.Tests.Services.Features;

public class MarqueeTests
{
    [Fact]
    public void The_bar_runs_when_shown_its_multiple_is_paid_after_a_video_and_a_failed_video_runs_it_again()
    {
        using var assets = new FeatureAssets(("config/ModuleOfflineConfig.json", """{ "bOpenModule": true, "bAd_gain": true, "sWindowName": "NotifyOfflineMarquee" }"""));
        using var world = new FeatureWorld(assets);
        world.World.Host.Replies["IsVideoReady"] = "[true]";
        vorn.window.ShowWindow("NotifyOfflineMarquee", 1000.0, 10, false);
        world.RunUntil(() => FeatureWorld.Open("NotifyOfflineMarquee") is not null);
        world.Frame(20);
        var window = (NotifyOfflineMarquee)FeatureWorld.Open("NotifyOfflineMarquee")!.Logic!;
        var bar = window._marqueeControl!;
        Assert.True(bar.marqueeLine!.IsRunning);
        Assert.Equal((Action<int>)window.onMarqueePlayComplete, bar.onPlayOverComplete);
        var ads = ModuleEntry.GetModuleInternal<AdsCommon>();
        bar.marqueeLine.StopRun();
        window.onMarqueePlayComplete(5);
        ads.onVideoCompleted(false);
        world.Frame(5);
        Assert.True(bar.marqueeLine.IsRunning);
        var gold = vorn.pay.GetGold();
        window.onMarqueePlayComplete(3);
        ads.onVideoCompleted(true);
        world.Frame(30);
        Assert.Equal(gold + 3000, vorn.pay.GetGold());
        world.RunUntil(() => FeatureWorld.Open("NotifyOfflineMarquee") is null);
    }
}
