/*
 * Checks the wallet behind vorn.pay: adding, spending, setting, storing and showing gold and
 * diamonds. An add starts an animation and changes the balance when that ends, whereas a spend
 * changes the balance inside the call. Events are delivered on frames, so tests read balances
 * directly but run a frame before comparing events. Each ServiceWorld starts with 500 gold and no
 * diamonds unless its store already holds a record. Frames last 1/60 s, so 30 of them cover half a
 * second.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Services;

public class WalletTests
{
    /// <summary>
    /// The events a test listens to when it checks a full sequence; recording both currencies also
    /// shows that the other one stays silent.
    /// </summary>
    private static readonly string[] MoneyEvents =
        ["ItemAddAnimStart", "ItemAddAnimEnd", "Money_Add_Gold", "Money_Add_Diamond", "Money_Reduce_Gold", "Money_Reduce_Diamond"];

    [Fact]
    public void A_new_player_has_500_gold_and_the_record_is_stored_at_once()
    {
        using var world = new ServiceWorld();
        Assert.Equal(500d, vorn.pay.GetGold());
        Assert.Equal(0d, vorn.pay.GetDiamond());
        // Read from the store with no frame run and no change made, so start-up itself has written
        // the record.
        Assert.Equal("""{"iMyDiamond":0,"iMyGold":500,"iMyOtherMoney":0}""", world.World.Store.GetString("A_PayCommonData"));
    }

    [Fact]
    public void An_add_is_committed_after_its_animation_then_the_end_action_runs()
    {
        using var world = new ServiceWorld();
        world.Record(MoneyEvents);
        vorn.pay.AddGold(100, () => world.Record("end-action-ran"), true);
        world.Frame();
        // The values are the currency, the balance aimed at (500 + 100), 0.3 and the amount. The
        // balance itself is still 500 at this point.
        Assert.Equal(["ItemAddAnimStart gold 600 0.3 100"], world.Events);
        Assert.Equal(500d, vorn.pay.GetGold());
        world.Frame(20);
        Assert.Equal(600d, vorn.pay.GetGold());
        Assert.Equal(["ItemAddAnimStart gold 600 0.3 100", "Money_Add_Gold 100", "ItemAddAnimEnd gold"], world.Events);
        Assert.Contains("\"iMyGold\":600", world.World.Store.GetString("A_PayCommonData"));
    }

    /// <summary>
    /// Worked cases: 0.4 rounds to 0 and changes nothing, 2.5 becomes 3 and gives 503, -2.5 becomes
    /// -3 and gives 497.
    /// </summary>
    [Theory]
    [InlineData(0.4, 500, false)]
    [InlineData(2.5, 503, true)]
    [InlineData(-2.5, 497, true)]
    [InlineData(-5, 495, true)]
    public void Amounts_round_half_away_from_zero_and_negative_adds_are_not_refused(double amount, double after, bool animates)
    {
        using var world = new ServiceWorld();
        world.Record("ItemAddAnimStart");
        var ended = 0;
        vorn.pay.AddGold(amount, () => ended++, false);
        // An amount that rounds to zero has no animation to wait for, so its end action runs
        // inside the call.
        Assert.Equal(animates ? 0 : 1, ended);
        world.Frame(30);
        Assert.Equal(1, ended);
        Assert.Equal(after, vorn.pay.GetGold());
        Assert.Equal(animates ? 1 : 0, world.Events.Count);
    }

    /// <summary>
    /// Worked cases: 500 empties the wallet, 501 is refused, 0.4 rounds to 0 and succeeds without
    /// taking anything, and -5 passes the check and raises the balance to 505.
    /// </summary>
    [Theory]
    [InlineData(500, true, 0)]
    [InlineData(501, false, 500)]
    [InlineData(0.4, true, 500)]
    [InlineData(-5, true, 505)]
    public void A_spend_needs_the_balance_and_is_taken_at_once(double amount, bool spent, double after)
    {
        using var world = new ServiceWorld();
        world.Record(MoneyEvents);
        Assert.Equal(spent, vorn.pay.ReduceGold(amount, null));
        Assert.Equal(after, vorn.pay.GetGold());
        world.Frame();
        var rounded = PartPay.RoundAmount(amount);
        // Events follow when the spend is accepted and its rounded amount is not zero. They carry
        // that rounded amount, so a spend of -5 reports -5.
        Assert.Equal(spent && rounded != 0 ? [$"ItemAddAnimEnd gold {rounded}", $"Money_Reduce_Gold {rounded}"] : Array.Empty<string>(), world.Events);
    }

    [Fact]
    public void Setting_gold_rounds_half_to_even_and_refuses_a_negative_value()
    {
        using var world = new ServiceWorld();
        world.Record(MoneyEvents);
        Assert.True(vorn.pay.SetGold(1234.5));
        // Half to even turns 1234.5 into 1234; the rounding that AddGold uses would give 1235.
        Assert.Equal(1234d, vorn.pay.GetGold());
        Assert.False(vorn.pay.SetGold(-1));
        Assert.Equal(1234d, vorn.pay.GetGold());
        world.Frame();
        // One pair of events, both with amount 0: the accepted call raised it and the refused one
        // added nothing.
        Assert.Equal(["ItemAddAnimEnd gold 0", "Money_Reduce_Gold 0"], world.Events);
    }

    [Fact]
    public void A_second_add_commits_the_first_and_only_one_end_follows()
    {
        using var world = new ServiceWorld();
        world.Record(MoneyEvents);
        var ends = new List<int>();
        vorn.pay.AddGold(50, () => ends.Add(50), false);
        // Six frames are 0.1 s, so the first add is still pending when the second arrives.
        world.Frame(6);
        vorn.pay.AddGold(70, () => ends.Add(70), false);
        // The second call commits the pending 50 and runs its end action before returning. The
        // next animation therefore aims at 500 + 50 + 70 = 620.
        Assert.Equal([50], ends);
        world.Frame(30);
        Assert.Equal([50, 70], ends);
        Assert.Equal(620d, vorn.pay.GetGold());
        Assert.Equal(
            ["ItemAddAnimStart gold 550 0.3 50", "Money_Add_Gold 50", "ItemAddAnimStart gold 620 0.3 70", "Money_Add_Gold 70", "ItemAddAnimEnd gold"],
            world.Events);
    }

    [Fact]
    public void An_add_during_an_ad_commits_in_real_time_and_its_events_wait_for_the_resume()
    {
        using var world = new ServiceWorld();
        world.Record(MoneyEvents);
        // This host message marks an ad as playing. Event delivery is held back until the matching
        // message with false, while the pending add goes on to its commit.
        vorn.instance!.PlatformEventMessage("""["Ads_Play_State_Change", true]""");
        vorn.pay.AddGold(100, null, false);
        world.Frame(30);
        Assert.Equal(600d, vorn.pay.GetGold());
        Assert.Empty(world.Events);
        vorn.instance.PlatformEventMessage("""["Ads_Play_State_Change", false]""");
        world.Frame();
        // The held events come out in the order they were raised, and the start event still names
        // the 600 it aimed at.
        Assert.Equal(["ItemAddAnimStart gold 600 0.3 100", "Money_Add_Gold 100", "ItemAddAnimEnd gold"], world.Events);
    }

    [Fact]
    public void Gold_and_diamonds_animate_independently()
    {
        using var world = new ServiceWorld();
        world.Record("ItemAddAnimEnd");
        vorn.pay.AddGold(10, null, false);
        vorn.pay.AddDiamond(3, null, false);
        world.Frame(30);
        Assert.Equal((510d, 3d), (vorn.pay.GetGold(), vorn.pay.GetDiamond()));
        Assert.Equal(["ItemAddAnimEnd gold", "ItemAddAnimEnd diamond"], world.Events);
    }

    [Fact]
    public void An_end_action_that_adds_again_commits_each_add_exactly_once()
    {
        using var world = new ServiceWorld();
        world.Record("Money_Add_Gold");
        var amounts = new Queue<double>([20, 40]);
        // Passes itself as the end action until the queue is empty, so each commit starts the next
        // add: 500 + 10 + 20 + 40 = 570.
        void Chain()
        {
            if (amounts.TryDequeue(out var next))
            {
                vorn.pay.AddGold(next, Chain, false);
            }
        }
        vorn.pay.AddGold(10, Chain, false);
        world.Frame(120);
        Assert.Equal(570d, vorn.pay.GetGold());

        // The same from an add that commits a pending one.
        vorn.pay.AddGold(1, () => vorn.pay.AddGold(2, null, false), false);
        // This call commits the pending 1, whose end action adds 2 while the call is still at
        // work. The 2 is committed ahead of the 4, and 570 + 1 + 2 + 4 = 577.
        vorn.pay.AddGold(4, null, false);
        world.Frame(60);
        Assert.Equal(577d, vorn.pay.GetGold());
        Assert.Equal(["Money_Add_Gold 10", "Money_Add_Gold 20", "Money_Add_Gold 40", "Money_Add_Gold 1", "Money_Add_Gold 2", "Money_Add_Gold 4"], world.Events);
    }

    [Fact]
    public void Quitting_during_an_add_keeps_its_gold_without_running_the_end_action()
    {
        var store = KeyValueStore.InMemory();
        var ended = false;
        // The first world is disposed before the second starts, because vorn is static and both
        // use the same store.
        using (var world = new ServiceWorld(store: store))
        {
            vorn.pay.AddGold(100, () => ended = true, false);
            world.Engine.Quit();
            world.Frame(5);
        }
        Assert.False(ended);
        using var next = new ServiceWorld(store: store);
        // The 100 was still animating at the quit, so reading 600 here shows that the pending
        // amount reached the store.
        Assert.Equal(600d, vorn.pay.GetGold());
    }

    [Theory]
    [InlineData(true, 250, 7)]
    [InlineData(false, 500, 0)]
    public void The_earlier_release_gold_is_taken_over_when_its_prefixed_key_was_written(bool written, double gold, double diamonds)
    {
        var store = KeyValueStore.InMemory();
        store.SetString("A_Pay_Gold", "250");
        store.SetString("A_Pay_Diamond", "7");
        if (written)
        {
            // The old amounts are taken over when this list of written keys names the gold key.
            // Without it they are ignored and the new-player balance applies. The list names gold
            // alone, yet the diamonds come over with it.
            store.SetString("A_Vorn.LocalStorageCommonData", """["A_Vorn.LocalStorageCommonData","A_Pay_Gold"]""");
        }
        using var world = new ServiceWorld(store: store);
        Assert.Equal((gold, diamonds), (vorn.pay.GetGold(), vorn.pay.GetDiamond()));
    }

    [Fact]
    public void The_visible_counter_is_found_outside_windows_from_the_last_and_none_gives_null()
    {
        using var world = new ServiceWorld();
        Assert.Null(vorn.payEffect.getLayoutCoinAndDiamond());
        var first = new Node("counter_a", world.Engine).AddComponent<LayoutCoinAndDiamond>();
        var second = new Node("counter_b", world.Engine).AddComponent<LayoutCoinAndDiamond>();
        // The search goes from the last counter back, so the newer one wins until its node is
        // inactive.
        Assert.Same(second, vorn.payEffect.getLayoutCoinAndDiamond());
        second.Node.SetActive(false);
        Assert.Same(first, vorn.payEffect.getLayoutCoinAndDiamond());
    }

    [Fact]
    public void A_currency_counter_shows_the_wallet_balance()
    {
        using var world = new ServiceWorld();
        var root = new Node("counter", world.Engine);
        var label = new Node("LblGoldCount", world.Engine);
        // The label is in place under root before the counter component is added, and a frame runs
        // before its text is read.
        label.SetParent(root, keepWorldPose: false);
        var text = label.AddComponent<Label>();
        root.AddComponent<LayoutCoinAndDiamond>();
        world.Frame();
        Assert.Equal("500", text.Text);
    }

    [Fact]
    public void The_unchecked_commit_raises_its_add_and_the_unchecked_spend_may_go_below_zero_silently()
    {
        using var world = new ServiceWorld();
        world.Record(MoneyEvents);
        var wallet = (PayCommon)vorn.pay;
        // These parts work on the wallet passed in, so their changes show in the balances of
        // vorn.pay.
        var gold = new PartPayGold(wallet);
        var diamonds = new PartPayDiamond(wallet);
        gold.AddTrueGold(100, null);
        diamonds.AddTrueDiamond(7, null);
        Assert.True(gold.ReduceTrueGold(700, null));
        Assert.True(diamonds.ReduceTrueDiamond(2, null));
        world.Frame();
        // Gold is 500 + 100 - 700 = -100 and diamonds are 7 - 2 = 5. The spends leave no event
        // behind.
        Assert.Equal((-100d, 5d), (vorn.pay.GetGold(), vorn.pay.GetDiamond()));
        Assert.Equal(["Money_Add_Gold 100", "Money_Add_Diamond 7"], world.Events);
    }
}
