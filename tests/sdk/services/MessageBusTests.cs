/*
 * Checks the message bus behind vorn.message and the helpers that listen on it. Event queues a
 * message until the next update, while EventNow delivers it during the call. Registered helpers
 * turn window and ad messages into analytics requests, so several tests send a message, or let an
 * ad send it, and then read the UploadToGA requests. Messages from the host enter through
 * PlatformEventMessage and reach the same listeners.
 */
using Vorn;

namespace VornSDK.Tests.Services;

public class MessageBusTests
{
    [Fact]
    public void The_window_module_registers_both_helpers_and_a_class_registers_once()
    {
        using var world = new ServiceWorld();
        var bus = vorn.message;
        // Registration goes by class and not by instance: a new helper is refused because one of
        // its class is already registered when the world starts.
        Assert.Equal("MessageWindowHelper has been registered", Assert.Throws<InvalidOperationException>(() => bus.RegisterEvent(new MessageWindowHelper())).Message);
        Assert.Equal("MessageAdsCommonHelper has been registered", Assert.Throws<InvalidOperationException>(() => bus.RegisterEvent(new MessageAdsCommonHelper())).Message);
        var stranger = new MessageWindowHelper();
        // Unregistering does look at the instance, so a stranger of a registered class cannot
        // remove the one in use.
        Assert.Equal("MessageWindowHelper has not been registered", Assert.Throws<InvalidOperationException>(() => bus.UnRegisterEvent(stranger)).Message);

        var counting = new CountingHelper();
        bus.RegisterEvent(counting);
        // The bus sets itself on the helper when registering. AddMessage and RemoveMessage both
        // use that reference, so it has to be set before the first runs and cleared only after the
        // second.
        Assert.Same(bus, counting.message);
        bus.EventNow("counted");
        bus.UnRegisterEvent(counting);
        bus.EventNow("counted");
        Assert.Equal(1, counting.Count);
        Assert.Null(counting.message);
        Assert.Throws<InvalidOperationException>(() => bus.UnRegisterEvent(counting));
    }

    [Fact]
    public void Queued_messages_wait_for_the_next_update_and_immediate_ones_do_not()
    {
        using var world = new ServiceWorld();
        world.Record("m");
        vorn.message.Event("m", 1);
        vorn.message.EventNow("m", 2);
        // Message 1 was raised first but is still queued, so an immediate message overtakes it.
        Assert.Equal(["m 2"], world.Events);
        world.Frame();
        Assert.Equal(["m 2", "m 1"], world.Events);
        vorn.message.Event("");
        vorn.message.EventNow(null!);
        Assert.True(world.World.Logged("Vorn.message.Event Param id IsNullOrEmpty"));
        Assert.True(world.World.Logged("Vorn.message.EventNow Param id IsNullOrEmpty"));
    }

    [Fact]
    public void Window_messages_become_analytics_with_the_first_of_each_once_only()
    {
        using var world = new ServiceWorld();
        for (var i = 0; i < 3; i++)
        {
            // Each open and close is sent every time, and its Dedup twin goes out the first time
            // only. The ids arrive without the application prefix.
            vorn.message.EventNow("C_Window_Open", "LayerShop");
            vorn.message.EventNow("C_Window_Close", "LayerShop", false);
        }
        var sent = world.Sent("UploadToGA").ToList();
        Assert.Equal(3, sent.Count(s => s == "C_Window_Open LayerShop"));
        Assert.Equal(3, sent.Count(s => s == "C_Window_Close LayerShop"));
        Assert.Equal(["C_Window_DedupOpen LayerShop", "C_Window_DedupClose LayerShop"], sent.Where(s => s.Contains("Dedup")));
    }

    [Fact]
    public void Ad_messages_are_counted_and_sent_with_the_running_count()
    {
        // The name has to be scripted before the world starts, because it prefixes both the event
        // ids and the storage key checked below.
        using var world = new ServiceWorld(beforeStart: w => w.Host.Replies["GetAppName"] = """["Cannon"]""");
        world.Host.Replies["IsVideoReady"] = "[true]";
        for (var i = 0; i < 2; i++)
        {
            vorn.ad.ShowVideoAd(() => { }, null);
            vorn.instance!.PlatformCallBack("""["AdsCommon","onVideoCompleted",["true"]]""");
        }
        vorn.ad.ShowVideoAd(() => { }, null);
        vorn.instance!.PlatformCallBack("""["AdsCommon","onVideoCompleted",["false"]]""");
        // The label is the running count after the message. The third video starts but is not
        // watched, so starts reach 3 and successes stay at 2.
        Assert.Equal(["Cannon_AD_Reward_Start 1", "Cannon_AD_Reward_Success 1", "Cannon_AD_Reward_Start 2", "Cannon_AD_Reward_Success 2", "Cannon_AD_Reward_Start 3"], world.Sent("UploadToGA"));
        Assert.Equal((3, 2), (vorn.ad.GetAdsCount(false, true), vorn.ad.GetAdsCount(true, true)));
        Assert.Equal("""{"iFullscreenAds":0,"iRewardAds":3,"iFullscreenAds_Suc":0,"iRewardAds_Suc":2}""", world.World.Store.GetString("Cannon_AdsCommonData"));
    }

    [Fact]
    public void A_host_event_message_arrives_on_the_bus_at_once_and_pauses_the_game()
    {
        using var world = new ServiceWorld();
        world.Record("Ads_Play_State_Change");
        // Unlike a callback, this is a flat array of message id and arguments. No frame is run
        // before the check, so delivery happens inside the call. True sets the time scale to 0 and
        // false brings it back to 1.
        vorn.instance!.PlatformEventMessage("""["Ads_Play_State_Change", true]""");
        Assert.Equal(["Ads_Play_State_Change True"], world.Events);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        vorn.instance.PlatformEventMessage("""["Ads_Play_State_Change", false]""");
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Minimal helper that counts deliveries. On and Off get the same method, so that removal finds
    /// the listener that was added.
    /// </summary>
    private sealed class CountingHelper : MessageHelper
    {
        public int Count { get; private set; }

        public override void AddMessage() => message!.On("counted", OnCounted);

        public override void RemoveMessage() => message!.Off("counted", OnCounted);

        private void OnCounted(TEventArgs e) => Count++;
    }
}
