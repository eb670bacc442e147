/*
 * Tests the prize wheel through the dialTurn module, which draws rows, counts wins and tracks free
 * spins, and through the NotifyDialCircle window, which turns the wheel and pays. On supplies the
 * module's settings and prize table as JSON, and OpenWheel opens the window and lets it settle. A
 * spin starts with a click and lasts while IsPlaying is true; the tests read balances before it
 * and let some frames pass after it before comparing. Because the draw is random, they compare the
 * picture, the lit slot and the payment with one another, and expect a certain row only where the
 * table forces it.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Services.Features;

public class WheelTests
{
    /// <summary>
    /// Eight slots of 45 degrees with equal rates. No two rows share both item and amount, so a
    /// payment identifies its slot, and a gainCount of -1 lets a row win again and again.
    /// </summary>
    private const string Slots8 = """
        [
          { "id": 1, "type": 0, "groupId": 1, "groupAngle": 45, "itemId": "gold", "itemNum": 100, "rate": 1, "gainCount": -1 },
          { "id": 2, "type": 0, "groupId": 2, "groupAngle": 45, "itemId": "diamond", "itemNum": 5, "rate": 1, "gainCount": -1 },
          { "id": 3, "type": 0, "groupId": 3, "groupAngle": 45, "itemId": "gold", "itemNum": 200, "rate": 1, "gainCount": -1 },
          { "id": 4, "type": 0, "groupId": 4, "groupAngle": 45, "itemId": "diamond", "itemNum": 10, "rate": 1, "gainCount": -1 },
          { "id": 5, "type": 0, "groupId": 5, "groupAngle": 45, "itemId": "gold", "itemNum": 500, "rate": 1, "gainCount": -1 },
          { "id": 6, "type": 0, "groupId": 6, "groupAngle": 45, "itemId": "diamond", "itemNum": 20, "rate": 1, "gainCount": -1 },
          { "id": 7, "type": 0, "groupId": 7, "groupAngle": 45, "itemId": "gold", "itemNum": 50, "rate": 1, "gainCount": -1 },
          { "id": 8, "type": 0, "groupId": 8, "groupAngle": 45, "itemId": "diamond", "itemNum": 50, "rate": 1, "gainCount": -1 }
        ]
        """;

    private static IModuleDialTurnCore Dial => vorn.module.dialTurn;

    /// <summary>
    /// The settings become the single entry of lInfo, which the tests address as type 0. The
    /// default of 1000 free spins keeps the long run from using them up.
    /// </summary>
    private static FeatureAssets On(string settings = """{ "bTimeFree": false, "iFree_count": 1000 }""", string table = Slots8) => new(
        ("config/ModuleDialTurnConfig.json", $$"""{ "bOpenModule": true, "lInfo": [ {{settings}} ] }"""),
        ("config/table/tbmoudledialtrun.json", table));

    private static NotifyDialCircle OpenWheel(FeatureWorld world, int typeId = 0)
    {
        Dial.ShowDailTurn(typeId);
        world.RunUntil(() => FeatureWorld.Open("NotifyDialCircle") is not null);
        world.Frame(30);
        return (NotifyDialCircle)FeatureWorld.Open("NotifyDialCircle")!.Logic!;
    }

    // The slot that the picture shows under the pointer: slot 1 straight up and the others clockwise, 45° each.
    private static int SlotAtPointer(NotifyDialCircle wheel)
    {
        var turned = Rotations.Wrap(wheel.node_grid!.LocalEuler.Z);
        // Rounding gives a slot the 22.5 degrees on either side of its middle. A turn of 90 gives
        // 2 and so slot 3; a turn of 350 rounds to 8, which the remainder brings back to slot 1.
        return ((int)MathF.Round(turned / 45f) % 8) + 1;
    }

    [Fact]
    public void Over_many_spins_the_slot_under_the_pointer_is_the_prize_paid()
    {
        using var assets = On();
        using var world = new FeatureWorld(assets);
        var wheel = OpenWheel(world);
        var prizes = Dial.GetShowGroup(0).ToDictionary(r => r.groupId, r => (r.itemId, (double)r.itemNum));
        for (var spin = 0; spin < 40; spin++)
        {
            // Read anew before each spin, so that the difference afterwards is this spin's prize
            // alone.
            var (gold, diamonds) = (vorn.pay.GetGold(), vorn.pay.GetDiamond());
            world.Click("NotifyDialCircle", "node_btn/btn_free_turn");
            Assert.True(wheel.IsPlaying());
            world.RunUntil(() => !wheel.IsPlaying(), 600);
            // Single throws unless exactly one slot has its cursor lit, so this also checks that
            // no earlier slot stayed lit.
            var lit = wheel.lGroup_angle.Single(s => s.cursorNode!.ActiveSelf).groupId;
            Assert.Equal(SlotAtPointer(wheel), lit);
            world.Frame(30);
            // A slot pays in one currency, so if gold has not risen the prize must have been
            // diamonds.
            var paid = vorn.pay.GetGold() > gold ? ("gold", vorn.pay.GetGold() - gold) : ("diamond", vorn.pay.GetDiamond() - diamonds);
            Assert.Equal(prizes[lit], paid);
        }
        Assert.Equal(40, Dial.GetDialCount(0));
    }

    /// <summary>
    /// Even at a random value of 1 the offset stays below half the slot's range: 19 of 20 for 40
    /// degrees, 22 of 22.5 for 45, and 0 of 0.5 for a single degree. At exactly half, the pointer
    /// would rest on the border between two slots.
    /// </summary>
    [Theory]
    [InlineData(40f, 1f, 19f)]
    [InlineData(40f, 0.5f, 10f)]
    [InlineData(45f, 1f, 22f)]
    [InlineData(1f, 1f, 0f)]
    public void A_spin_ends_strictly_inside_its_slot(float range, float random, float offset) =>
        Assert.Equal(offset, NotifyDialCircle.SafeOffset(range, random));

    [Fact]
    public void With_no_prize_to_draw_no_spin_starts_and_the_window_still_closes()
    {
        // A gainCount of 0 bars a row from winning, and here it is set in all eight rows, so the
        // draw has nothing to choose from.
        using var assets = On(table: Slots8.Replace("\"gainCount\": -1", "\"gainCount\": 0"));
        using var world = new FeatureWorld(assets);
        var wheel = OpenWheel(world);
        world.Click("NotifyDialCircle", "node_btn/btn_free_turn");
        Assert.False(wheel.IsPlaying());
        world.Frame(5);
        world.Click("NotifyDialCircle", "btn_return");
        world.RunUntil(() => FeatureWorld.Open("NotifyDialCircle") is null);
    }

    [Fact]
    public void Closing_in_mid_spin_pays_nothing()
    {
        using var assets = On();
        using var world = new FeatureWorld(assets);
        var wheel = OpenWheel(world);
        var before = (vorn.pay.GetGold(), vorn.pay.GetDiamond());
        world.Click("NotifyDialCircle", "node_btn/btn_free_turn");
        Assert.True(wheel.IsPlaying());
        // Calling the handler directly makes the close independent of whether the button accepts
        // clicks during a spin.
        wheel.onClick_btn_return();
        world.Frame(400);
        Assert.Equal(before, (vorn.pay.GetGold(), vorn.pay.GetDiamond()));
        // The spin is not counted either, since the count rises when a reward is given and not
        // when the wheel starts.
        Assert.Equal(0, Dial.GetDialCount(0));
    }

    [Fact]
    public void A_wheel_without_settings_logs_and_its_window_closes()
    {
        using var assets = On();
        using var world = new FeatureWorld(assets);
        // Opened directly with type 7 while lInfo has a single entry, so the window itself has to
        // cope with the missing settings.
        vorn.window.ShowWindow("NotifyDialCircle", 7, false);
        world.Frame(60);
        Assert.True(world.Logged("DialCircle转盘缺少"));
        Assert.Null(FeatureWorld.Open("NotifyDialCircle"));
    }

    [Fact]
    public void A_timed_wheel_counts_down_its_cooldown_and_a_free_spin_restarts_it()
    {
        using var assets = On("""{ "bTimeFree": true, "iTimeFree_interval": 120 }""");
        using var world = new FeatureWorld(assets);
        var wheel = OpenWheel(world);
        Assert.False(Dial.IsFree(0));
        Assert.False(wheel.btn_free_turn!.Interactable);
        // A new wheel begins in its cooldown and not with a free spin. A little of the 120 seconds
        // has already passed after opening, hence 01:59.
        Assert.Equal("01:59", wheel.text_free_turn_time!.Text);
        // Half a second more than the interval, to be clear of the boundary.
        world.Pass(120.5);
        Assert.True(Dial.IsFree(0));
        Assert.True(wheel.btn_free_turn.Interactable);
        Assert.Equal(1, Dial.GetFreeCount(0));
        world.Click("NotifyDialCircle", "node_btn/btn_free_turn");
        world.RunUntil(() => !wheel.IsPlaying(), 600);
        world.Frame(40);
        Assert.False(Dial.IsFree(0));
        Assert.False(wheel.btn_free_turn.Interactable);
        Assert.Equal("01:59", wheel.text_free_turn_time.Text);
    }

    [Fact]
    public void A_count_wheel_gives_its_daily_spins_back_on_a_new_day()
    {
        using var assets = On("""{ "bTimeFree": false, "iFree_count": 1 }""");
        using var world = new FeatureWorld(assets);
        var wheel = OpenWheel(world);
        Assert.Equal("Free spins: 1", wheel.text_free_turn_time!.Text);
        world.Click("NotifyDialCircle", "node_btn/btn_free_turn");
        world.RunUntil(() => !wheel.IsPlaying(), 600);
        world.Frame(40);
        Assert.False(Dial.IsFree(0));
        Assert.Equal("Free spins: 0", wheel.text_free_turn_time.Text);
        // With the one daily spin used up, the click must not start the wheel.
        world.Click("NotifyDialCircle", "node_btn/btn_free_turn");
        Assert.False(wheel.IsPlaying());
        // Raising the event stands in for a change of date. The spins must be back as soon as it
        // returns, because no frame runs before the checks.
        vorn.events.EventNow(vorn.events.EventType.Global_Event_NewDay);
        Assert.True(Dial.IsFree(0));
        Assert.Equal(1, Dial.GetFreeCount(0));
    }

    [Fact]
    public void Each_slot_shows_its_smallest_allowed_row_and_a_won_out_row_gives_way()
    {
        // Slot 1 has two rows with the higher id listed first, so showing row 2 proves that the id
        // decides and not the order in the table. Rows 2 and 3 may each be won once, row 5 without
        // limit.
        const string table = """
            [
              { "id": 5, "type": 0, "groupId": 1, "groupAngle": 180, "itemId": "gold", "itemNum": 50, "rate": 1, "gainCount": -1 },
              { "id": 2, "type": 0, "groupId": 1, "groupAngle": 180, "itemId": "gold", "itemNum": 20, "rate": 1, "gainCount": 1, "absolute": [1] },
              { "id": 3, "type": 0, "groupId": 2, "groupAngle": 180, "itemId": "chest", "itemNum": 1, "rate": 1, "gainCount": 1 }
            ]
            """;
        using var assets = On(table: table);
        using var world = new FeatureWorld(assets);
        Assert.Equal([2, 3], Dial.GetShowGroup(0).Select(r => r.id));
        // All three rows have rate 1, so the result is certain only because row 2 lists draw 1
        // under absolute.
        var first = Dial.RandomReward(0)!;
        Assert.Equal(2, first.id);
        Dial.GainRewardToBag(first, 2);
        Assert.Equal([5, 3], Dial.GetShowGroup(0).Select(r => r.id));
        // Wins are kept by row id and go up by one for a reward, even though 2 was passed as the
        // second argument.
        Assert.Equal(1, ((ModuleDialTurnCore)Dial).GetLocalData(0)!.dGain[2]);
        // Read between the two rewards, so the check below covers only what arrives from here on.
        var gold = vorn.pay.GetGold();
        Dial.GainRewardToBag(Dial.GetShowGroupById(0, 2), 1);
        world.Frame(30);
        Assert.Equal(gold + 20, vorn.pay.GetGold());
        // Slot 2 had no other row to fall back on, so it drops out of the list entirely, while
        // slot 1 goes on with row 5.
        Assert.Equal([5], Dial.GetShowGroup(0).Select(r => r.id));
        Assert.Equal(2, Dial.GetDialCount(0));
        Assert.Contains("\"dGain\":{\"2\":1,\"3\":1}", world.Store.GetString("A_ModuleDialTurnCoreData"));
    }

    [Fact]
    public void A_video_spin_needs_a_watched_video_and_leaves_the_free_cooldown_alone()
    {
        using var assets = On("""{ "bTimeFree": true }""");
        using var world = new FeatureWorld(assets);
        world.World.Host.Replies["IsVideoReady"] = "[true]";
        var wheel = OpenWheel(world);
        var ads = ModuleEntry.GetModuleInternal<AdsCommon>();
        // Kept from before the videos, to show at the end that a spin won by video does not
        // restart the free cooldown.
        var cooldown = Dial.GetPreFreeTime(0);
        world.Click("NotifyDialCircle", "node_btn/btn_ad_free_turn");
        ads.onVideoCompleted(false);
        Assert.False(wheel.IsPlaying());
        world.Pass(1);
        world.Click("NotifyDialCircle", "node_btn/btn_ad_free_turn");
        ads.onVideoCompleted(true);
        Assert.True(wheel.IsPlaying());
        world.RunUntil(() => !wheel.IsPlaying(), 600);
        // One gain after two videos: the failed one is not counted.
        Assert.Equal((1, cooldown), (((ModuleDialTurnCore)Dial).GetLocalData(0)!.iAdGain, Dial.GetPreFreeTime(0)));
    }
}
