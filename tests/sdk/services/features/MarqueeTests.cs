/*
 * Plays the offline marquee from opening to payment and checks that the cell under the pointer
 * decides the multiple. A press on BtnStopPlay halts the bar, onPlayOverComplete then reports a
 * rate, and the outcome of the video decides what follows. A failed video sets the bar running
 * again; a completed one pays and closes the window.
 */
using System.Numerics;
using Vorn;
using Vorn.Comp;
using Vorn.Engine;

namespace VornSDK.Tests.Services.Features;

public class MarqueeTests
{
    // The cell that holds the pointer's centre on the screen, by the cells' own hit test; −1 for none.
    private static int CellOnScreen(MarqueeBase bar)
    {
        var at = bar.nodeRun!.Position;
        var cells = bar.nodeGridParent!;
        for (var i = 0; i < cells.ChildCount; i++)
        {
            // Cells are tried in child order, and the index returned is also the index into
            // lRates.
            if (cells.GetChild(i).Rect!.Contains(new Vector2(at.X, at.Y)))
            {
                return i;
            }
        }
        return -1;
    }

    [Fact]
    public void The_bar_runs_when_shown_a_press_stops_it_its_multiple_is_paid_after_a_video_and_a_failed_video_runs_it_again()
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
        var rates = new List<int>();
        bar.onPlayOverComplete += rates.Add;
        var ads = ModuleEntry.GetModuleInternal<AdsCommon>();

        world.Click("NotifyOfflineMarquee", "marquee/BtnStopPlay");
        // Read before the rate is reported, so the cell on screen is found independently of the
        // bar's own answer.
        var first = CellOnScreen(bar.marqueeLine);
        Assert.NotEqual(-1, first);
        world.RunUntil(() => rates.Count == 1);
        Assert.Equal(bar.lRates[first], rates[0]);
        ads.onVideoCompleted(false);
        world.Frame(5);
        Assert.True(bar.marqueeLine.IsRunning);

        world.Frame(40); // past the half second in which the video blocks clicks
        world.Click("NotifyOfflineMarquee", "marquee/BtnStopPlay");
        var second = CellOnScreen(bar.marqueeLine);
        Assert.NotEqual(-1, second);
        world.RunUntil(() => rates.Count == 2);
        // Gold is read after the stop but before the video ends, so the rise is the payment alone:
        // a rate of 3 on the amount of 1000 would add 3000.
        var gold = vorn.pay.GetGold();
        ads.onVideoCompleted(true);
        world.Frame(30);
        Assert.Equal(gold + (bar.lRates[second] * 1000), vorn.pay.GetGold());
        world.RunUntil(() => FeatureWorld.Open("NotifyOfflineMarquee") is null);
    }
}
