/*
 * Plays the skin offers inside a running game: the one to keep a lent skin after a win, and the
 * one before a level that lends a skin or grants the triple shot. A test builds a world at level
 * one, writes the shared singletons (config_level, TrialData, map_manager) to reach the wanted
 * state, brings up the offer and answers it with clicks. VideoEnds then plays the part of the
 * video's host, so a video can end in time, late or twice. The singletons are reached statically,
 * so they may be set only once the world exists.
 */
using Vorn;

namespace VornCannon.Game.Tests.Windows;

public sealed class OfferTests
{
    // Level 1 runs (a fresh install starts it by itself); the level-complete pop-up then reads level 2, which
    // grants no skin of its own.
    private static WindowWorld AtLevelOne()
    {
        var world = new WindowWorld();
        // The level opens some time after the world is built, so cur_level is moved on only once
        // LayerGame is up.
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        config_level.instance.cur_level = 2;
        return world;
    }

    [Theory]
    [InlineData("101,1,", "101,1,2,")]
    [InlineData("101,1,2,", "101,1,2,")]
    public void Keeping_the_lent_skin_for_a_video_equips_it_once_owned_and_ends_the_loan(string owned, string after)
    {
        using var world = AtLevelOne();
        // Ids in this list each end in a comma. In the first row 2 is missing and gets appended;
        // in the second it is there already and must not be added again.
        config_level.instance.have_skin_shop_id = owned;
        TrialData.instance.cur_trial_id = 2;
        // Set to true beforehand, since the check below that it is false would otherwise prove
        // nothing.
        map_manager.instance.bShowInvervalAd = true;
        vorn.window.ShowWindow("LayerWeapondFree", 2, false);
        var offer = world.WaitOpen<MyLayerWeapondFree>("LayerWeapondFree");

        world.Click(offer, "btn_adFree");
        WindowWorld.VideoEnds(true);
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerSettleWin"));

        var level = config_level.instance;
        Assert.Equal((2, after, 0), (level.cur_cannon_skin, level.have_skin_shop_id, TrialData.instance.cur_trial_id));
        Assert.False(map_manager.instance.bShowInvervalAd);
        // The result window can open while the offer is still closing, so the offer gets half a
        // second to go.
        world.World.Wait(0.5f);
        Assert.False(WindowWorld.IsOpen("LayerWeapondFree"));
    }

    [Fact]
    public void A_video_that_ends_after_the_keep_offer_was_declined_changes_nothing()
    {
        using var world = AtLevelOne();
        TrialData.instance.cur_trial_id = 2;
        vorn.window.ShowWindow("LayerWeapondFree", 2, false);
        var offer = world.WaitOpen<MyLayerWeapondFree>("LayerWeapondFree");

        world.Click(offer, "btn_adFree");
        world.World.Wait(0.6f);
        world.Click(offer, "btn_thanks");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerSettleWin"));
        // Counted once the result window is up, so the pass that declining brings is already
        // included and only an extra one would change the number.
        var passes = world.Host.Count("LevelPass");
        WindowWorld.VideoEnds(true);
        world.World.Wait(0.5f);

        var level = config_level.instance;
        Assert.Equal((1, 101, "101,1,"), (level.cur_cannon_skin, level.cur_bullet_skin, level.have_skin_shop_id));
        Assert.Equal(0, TrialData.instance.cur_trial_id);
        Assert.Equal(passes, world.Host.Count("LevelPass"));
    }

    [Fact]
    public void Taking_the_loan_starts_the_level_once_and_resets_the_count()
    {
        using var world = AtLevelOne();
        var starts = 0;
        var trial = TrialData.instance;
        trial.addPlayCount(() => starts++);
        trial.addPlayCount(() => starts++);
        // Two calls give one start: one callback ran and the other is held back by the offer. The
        // third call arrives while that offer is pending and may not start anything either, so the
        // total reaches 2 only through the click below.
        Assert.Equal(1, starts);
        trial.addPlayCount(() => starts++);
        var offer = world.WaitOpen<MyLayerWeaponTrial>("LayerWeaponTrial");
        // The game picks the lent skin, so the test asks only for a real id that the player
        // doesn't own.
        Assert.True(offer.id > 0 && !config_level.instance.IsOwned(offer.id));
        Assert.True(offer.dialog_Trial!.ActiveSelf && offer.dialog_three!.ActiveSelf);

        world.Click(offer, "dialog_Trial/btn_again");
        world.World.Wait(0.5f);

        Assert.Equal(2, starts);
        Assert.Equal((offer.id, 0), (trial.cur_trial_id, trial.cur_play_count));
        Assert.False(WindowWorld.IsOpen("LayerWeaponTrial"));
    }

    [Fact]
    public void A_triple_shot_video_that_ends_after_the_player_started_anyway_starts_nothing_twice()
    {
        using var at = new TripleShotOffer();
        var (world, offer) = (at.World, at.Offer);

        world.Click(offer, "dialog_three/btn_ad_three");
        world.World.Wait(0.6f);
        // Declining starts the level while the video is still pending; its late end may neither
        // start it again nor grant the triple shot.
        world.Click(offer, "btn_thanks");
        WindowWorld.VideoEnds(true);
        world.World.Wait(0.5f);

        Assert.Equal(1, at.Starts);
        Assert.Equal(0, map_manager.instance.three_cannon);
        Assert.Equal(0, TrialData.instance.cur_trial_id);
    }

    [Fact]
    public void A_completed_triple_shot_video_grants_the_triple_shot_and_starts_the_level()
    {
        using var at = new TripleShotOffer();
        var (world, offer) = (at.World, at.Offer);

        world.Click(offer, "dialog_three/btn_ad_three");
        WindowWorld.VideoEnds(true);
        world.World.Wait(0.5f);
        // The same video reports its end a second time. One start and a three_cannon of 2 show
        // that only the first report counted.
        WindowWorld.VideoEnds(true);

        Assert.Equal((1, 2), (at.Starts, map_manager.instance.three_cannon));
        Assert.Equal(0, TrialData.instance.cur_trial_id);
    }

    // Level one's third start, where the pre-level offer shows the triple shot; Starts counts the level's starts.
    private sealed class TripleShotOffer : IDisposable
    {
        public TripleShotOffer()
        {
            World = AtLevelOne();
            // Two starts are written in directly, so the single call below counts as the third and
            // brings up the offer.
            TrialData.instance.cur_play_count = 2;
            TrialData.instance.addPlayCount(() => Starts++);
            Offer = World.WaitOpen<MyLayerWeaponTrial>("LayerWeaponTrial");
        }

        public WindowWorld World { get; }

        public MyLayerWeaponTrial Offer { get; }

        public int Starts { get; private set; }

        /// <summary>
        /// The world belongs to this object; tests borrow it through World and dispose only the
        /// offer.
        /// </summary>
        public void Dispose() => World.Dispose();
    }
}
