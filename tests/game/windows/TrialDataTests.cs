/*
 * Checks when TrialData puts an offer in the way of a level start, and which skin ids it may draw
 * for it. addPlayCount takes the start as a callback and either runs it or opens LayerWeaponTrial,
 * so the tests count callback runs. What it decides on lies in singletons, which each test sets
 * after LayerGame is open.
 */
using Vorn;

namespace VornCannon.Game.Tests.Windows;

public sealed class TrialDataTests
{
    [Fact]
    public void The_first_two_starts_run_at_once_and_the_third_offers_a_skin_nobody_owns()
    {
        using var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        var trial = TrialData.instance;
        trial.Reset();
        var starts = 0;
        trial.addPlayCount(() => starts++);
        trial.addPlayCount(() => starts++);
        Assert.Equal(2, starts);
        Assert.False(WindowWorld.IsOpen("LayerWeaponTrial"));

        trial.addPlayCount(() => starts++);
        var offer = world.WaitOpen<MyLayerWeaponTrial>("LayerWeaponTrial");
        Assert.Equal(2, starts);
        Assert.Contains(offer.id, new[] { 2, 102 });
    }

    /// <summary>
    /// In these rows unlock level n reaches ids up to n + 1 and 100 + n + 1: level 4 gives 2 to 5
    /// and 102 to 105, less the owned 105.
    /// </summary>
    [Theory]
    [InlineData("101,1,105,", 4, new[] { 2, 3, 4, 5, 102, 103, 104 })]
    [InlineData("101,1,2,102,", 1, new int[0])]
    [InlineData("101,1,2,102,", 2, new[] { 3, 103 })]
    public void Only_skins_not_owned_unlocked_and_lendable_are_lent(string owned, int unlock, int[] lendable)
    {
        using var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        var level = config_level.instance;
        level.have_skin_shop_id = owned;
        level.unlock_level = unlock;
        // The draw varies, so sixty are gathered into a set; a candidate that never comes up fails
        // as surely as a forbidden one. Id 0 stands for nothing to lend.
        var drawn = Enumerable.Range(0, 60).Select(_ => TrialData.instance.GetTrialId()).ToHashSet();
        Assert.Equal(lendable.Length == 0 ? [0] : lendable.ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void With_nothing_to_lend_the_third_start_offers_the_triple_shot_only_when_none_is_left(int triple, bool offered)
    {
        using var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        config_level.instance.have_skin_shop_id = "101,1,2,102,5,";
        map_manager.instance.three_cannon = triple;
        var trial = TrialData.instance;
        // Stands for two starts already made, so the next call is the third.
        trial.cur_play_count = 2;
        var starts = 0;
        trial.addPlayCount(() => starts++);
        // A fixed wait, because in one of the cases no window is expected to open.
        world.World.Wait(0.5f);

        Assert.Equal(offered, WindowWorld.IsOpen("LayerWeaponTrial"));
        Assert.Equal(offered ? 0 : 1, starts);
        if (offered)
        {
            var offer = WindowWorld.Open<MyLayerWeaponTrial>("LayerWeaponTrial")!;
            Assert.Equal((0, false, true), (offer.id, offer.dialog_Trial!.ActiveSelf, offer.dialog_three!.ActiveSelf));
        }
    }
}
