/*
 * Runs quiet worlds and checks the counters that Loading advances with game time: the gates they
 * open on map_manager, and the play-time thresholds. The tests write counters directly to reach a
 * limit without waiting for it. The sky test calls ChooseSky itself after setting the unlocked
 * level.
 */
namespace VornCannon.Game.Tests;

public sealed class StartupTimerTests
{
    [Fact]
    public void Gates_open_on_their_timers_and_nothing_counts_at_time_scale_zero()
    {
        using var world = new GameWorld(quiet: true);
        var loading = Loading.instance!;
        var run = map_manager.instance;
        world.Wait(0.35f);
        Assert.True(run.bShowColliderEff);
        Assert.False(run.bShowInvervalAd);

        // Closed long after it opened: the count kept going, so it opens again at once.
        world.Wait(0.5f);
        run.bShowColliderEff = false;
        world.Frame();
        Assert.True(run.bShowColliderEff);

        // The counters are read after the scale drops to zero and must be exactly equal after the
        // wait.
        world.Engine.Time.TimeScale = 0f;
        var (ad, played) = (loading.cur_ad_time, loading.fCurTimeGame);
        world.Wait(1f);
        Assert.Equal((ad, played), (loading.cur_ad_time, loading.fCurTimeGame));
        world.Engine.Time.TimeScale = 1f;

        // Starts 0.01 short of the limit, so that the next frame crosses it, opens the gate and
        // sets the count back to 0.
        loading.cur_ad_time = config_game.instance.interval_ad - 0.01f;
        world.Frame();
        Assert.True(run.bShowInvervalAd);
        Assert.Equal(0f, loading.cur_ad_time);
        // With the gate left open the ad count stays at 0, unlike the collision count above, which
        // runs on.
        world.Wait(0.5f);
        Assert.Equal(0f, loading.cur_ad_time);
    }

    [Fact]
    public void Play_time_reports_advance_one_threshold_a_frame()
    {
        using var world = new GameWorld(quiet: true);
        var loading = Loading.instance!;
        Assert.True(loading.iMobClickIndex >= 1);
        var index = loading.iMobClickIndex;
        // 1000 lies beyond several thresholds at once, yet one frame moves the index by one; after
        // 40 more it rests at 1800, the first threshold not yet reached.
        loading.fCurTimeGame = 1000f;
        world.Frame();
        Assert.Equal(index + 1, loading.iMobClickIndex);
        Assert.Equal(loading.lTimeGroup[index + 1], loading.fMobClickTime);
        world.Frame(40);
        Assert.Equal(1800, loading.fMobClickTime);
        loading.fCurTimeGame = 3600f;
        world.Frame(3);
        // Past the last threshold the index equals the array's length, so it is no longer valid
        // for reading lTimeGroup.
        Assert.Equal(loading.lTimeGroup.Length, loading.iMobClickIndex);
    }

    /// <summary>
    /// The rows fit unlock / 5 in whole numbers, wrapped after three skies: 14 gives 2, and 15
    /// gives 3, which wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(14, 2)]
    [InlineData(15, 0)]
    public void The_sky_follows_the_unlocked_level_in_bands_of_five(int unlock, int sky)
    {
        using var world = new GameWorld(quiet: true);
        config_level.instance.unlock_level = unlock;
        Loading.instance!.ChooseSky();
        Assert.Same(Loading.instance.lSkyboxs[sky], map_manager.instance.cam!.Sky);
    }
}
