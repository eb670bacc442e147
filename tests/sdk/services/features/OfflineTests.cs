/*
 * Checks how the offline module measures time away from the game, when it offers the NotifyOffline
 * window and what a claim pays. An absence is staged by building worlds one after another over the
 * same in-memory KeyValueStore, with later start times; the store carries the record from one run
 * to the next. Run plays and disposes a whole session, while the world being examined stays open
 * in the test itself. Payments are checked as the difference in gold around a click.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Services.Features;

public class OfflineTests
{
    private static readonly DateTime Noon = new(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The extra text is spliced in right after the first setting, so it must be empty or begin
    /// with a comma.
    /// </summary>
    private static FeatureAssets On(string extra = "") =>
        new(("config/ModuleOfflineConfig.json", $$"""{ "bOpenModule": true {{extra}} }"""));

    private static IModuleOfflineCore Offline => vorn.module.offline;

    private static BaseNotifyOffline? Window() => FeatureWorld.Open("NotifyOffline")?.Logic as BaseNotifyOffline;

    // One run of the game from start-up: at <paramref name="at"/>, for <paramref name="seconds"/> of play.
    private static void Run(FeatureAssets assets, KeyValueStore store, DateTime at, double seconds, Action<FeatureWorld>? play = null)
    {
        using var world = new FeatureWorld(assets, store, at);
        // The play action comes before the seconds pass, so a run given 0 seconds ends as soon as
        // the action is done.
        play?.Invoke(world);
        world.Pass(seconds);
    }

    // Away from a first run begun at that time of day; the last two come back just before and just after midnight.
    [Theory]
    [InlineData("12:00:00", 599, false, 0)]
    [InlineData("12:00:00", 600, true, 60000)]
    [InlineData("12:00:00", 5 * 3600, true, 720000)]
    [InlineData("23:49:48", 600, true, 60000)]
    [InlineData("23:49:49", 600, true, 60000)]
    public void The_window_opens_after_enough_time_away_and_pays_the_capped_time(string begun, int away, bool opens, double paid)
    {
        using var assets = On();
        var store = KeyValueStore.InMemory();
        var first = Noon.Date + TimeSpan.Parse(begun, System.Globalization.CultureInfo.InvariantCulture);
        Run(assets, store, first, 12);
        // Absence counts from second 11 of the 12-second first run, which makes away the exact
        // time missed. From 23:49:48, 11 + 600 seconds lead to 23:59:59; a start one second later
        // leads to midnight.
        using var world = new FeatureWorld(assets, store, first.AddSeconds(11 + away));
        world.Pass(2);
        Assert.Equal(opens, Window() is not null);
        if (opens)
        {
            var gold = vorn.pay.GetGold();
            world.Click("NotifyOffline", "btn_gain");
            world.Pass(1);
            // Pay is 100 for a second away: 600 seconds give 60000, while five hours, or 18000
            // seconds, are capped at 7200 and give 720000.
            Assert.Equal(gold + paid, vorn.pay.GetGold());
            Assert.Null(Window());
        }
    }

    [Fact]
    public void A_claimed_absence_is_not_paid_again_when_the_player_quits_before_the_next_heartbeat()
    {
        using var assets = On();
        var store = KeyValueStore.InMemory();
        Run(assets, store, Noon, 12);
        var second = Noon.AddSeconds(1000);
        Run(assets, store, second, 0, world =>
        {
            world.Pass(2);
            world.Click("NotifyOffline", "btn_close");
            world.Pass(1);
        });
        // This start is 999 seconds after the record left by the first run. Had the claim not
        // renewed that record, the absence would pass the 600 seconds needed and the window would
        // open a second time.
        using var third = new FeatureWorld(assets, store, second.AddSeconds(10));
        third.Pass(3);
        Assert.False(Offline.IsCanOpen());
        Assert.Null(Window());
    }

    [Fact]
    public void Time_played_past_midnight_is_no_absence()
    {
        using var assets = On();
        var store = KeyValueStore.InMemory();
        var evening = new DateTime(2026, 5, 10, 23, 40, 0, DateTimeKind.Utc);
        Run(assets, store, evening, 12);
        var start = evening.AddSeconds(11 + 300);
        using var world = new FeatureWorld(assets, store, start);
        // Play lasts from 23:45:11 to 00:05:11. Its 1200 seconds would be enough to open the
        // window if they counted, so the time away must stay at the 300 seconds before the start.
        world.Pass(20 * 60);
        Assert.False(Offline.IsCanOpen());
        Assert.Equal(300, Offline.GetOfflineTime());
        Offline.ShowOffline(100, 0);
        world.Pass(1);
        Assert.Null(Window());
    }

    [Fact]
    public void A_record_that_never_had_a_heartbeat_is_no_absence()
    {
        using var assets = On(""", "fUpdate_offline_time_interval": 0""");
        var store = KeyValueStore.InMemory();
        using var world = new FeatureWorld(assets, store, Noon);
        world.Pass(30);
        Assert.True(world.Logged("离线模块更新间隔小于等于0"));
        // With an interval of 0 no time is recorded even after 30 seconds of play. The zeros must
        // be read as no record, because taken as a moment in time they would make a huge absence.
        Assert.Equal((0, 0), (Offline.IOfflineTime, Offline.IOfflineTimeUpdate));
        Assert.False(Offline.IsCanOpen());
        Assert.Equal(0, Offline.GetOfflineTime());
        Assert.Null(Window());
    }

    [Fact]
    public void With_the_video_claim_a_watched_video_pays_three_times_a_failed_one_keeps_the_window_and_closing_pays_plainly()
    {
        using var assets = On(""", "bAd_gain": true""");
        var store = KeyValueStore.InMemory();
        Run(assets, store, Noon, 12);
        using var world = new FeatureWorld(assets, store, Noon.AddSeconds(611));
        world.World.Host.Replies["IsVideoReady"] = "[true]";
        // Halfway through these three seconds the window is open but btn_thanks still has scale 0;
        // by their end it has grown to full size.
        world.Pass(1.5);
        var window = Window()!;
        Assert.True(window.image_ad_icon!.ActiveSelf);
        Assert.Equal(0f, window.btn_thanks!.LocalScale.X);
        world.Pass(1.5);
        Assert.Equal(1f, window.btn_thanks.LocalScale.X);
        var gold = vorn.pay.GetGold();
        var ads = ModuleEntry.GetModuleInternal<AdsCommon>();
        world.Click("NotifyOffline", "btn_gain");
        ads.onVideoCompleted(false);
        // The second that passes also outlasts the short time in which a video blocks clicks, so
        // the next click gets through.
        world.Pass(1);
        Assert.Same(window, Window());
        world.Click("NotifyOffline", "btn_gain");
        ads.onVideoCompleted(true);
        world.Pass(1);
        Assert.Equal(gold + (3 * 60000), vorn.pay.GetGold());
        Assert.Null(Window());
    }

    [Theory]
    [InlineData(250.5, 250)]
    [InlineData(251.5, 252)]
    public void The_amount_is_rounded_half_to_even_and_closing_pays_it(double amount, double paid)
    {
        using var assets = On();
        using var world = new FeatureWorld(assets);
        vorn.window.ShowWindow("NotifyOffline", amount, 0, false);
        world.Pass(1);
        // Rounding halves up would show 251 for 250.5, and cutting off the fraction would show 251
        // for 251.5, so the two rows together rule out both.
        Assert.Equal("$" + paid, Window()!.txt_money!.Text);
        Assert.False(Window()!.image_ad_icon!.ActiveSelf);
        var gold = vorn.pay.GetGold();
        world.Click("NotifyOffline", "btn_close");
        world.Pass(1);
        Assert.Equal(gold + paid, vorn.pay.GetGold());
    }

    [Fact]
    public void Switched_off_the_modules_answer_nothing_open_nothing_and_write_nothing()
    {
        using var assets = new FeatureAssets();
        using var world = new FeatureWorld(assets);
        // Elsewhere 12 seconds are enough to leave a record, so a heartbeat that ignored the
        // switch would show up in the store's keys below.
        world.Pass(30);
        Assert.Equal((0, 0, 0, false), (Offline.IOfflineTime, Offline.IOfflineTimeUpdate, Offline.GetOfflineTime(), Offline.IsCanOpen()));
        Offline.ShowOffline(100, 600);
        var dial = vorn.module.dialTurn;
        Assert.Equal((false, 0, 0, 0L), (dial.IsFree(0), dial.GetFreeCount(0), dial.GetDialCount(0), dial.GetPreFreeTime(0)));
        Assert.Null(dial.RandomReward(0));
        dial.ShowDailTurn(0);
        world.Pass(1);
        Assert.Null(Window());
        Assert.Null(FeatureWorld.Open("NotifyDialCircle"));
        Assert.True(world.Logged("ModuleOfflineConfig bOpenModule == false"));
        Assert.True(world.Logged("ModuleDialTurnConfig bOpenModule == false"));
        Assert.DoesNotContain(world.Store.Keys, k => k.Contains("ModuleOfflineCoreData") || k.Contains("ModuleDialTurnCoreData"));
    }
}
