/*
 * Checks config_level, the saved player record, through skin ownership, the level shown and the
 * picture name made from a skin id. One test runs two game worlds in turn over a single store, to
 * tell what is saved from what lasts only for a run. The last test reads config_game by reflection
 * and needs no world.
 */
namespace VornCannon.Game.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Each entry ends in a comma, and a plain text search would go wrong: "5," occurs inside
    /// "105,", yet skin 5 is not owned there.
    /// </summary>
    [Theory]
    [InlineData("101,1,", 1, true)]
    [InlineData("101,1,", 101, true)]
    [InlineData("101,1,", 10, false)]
    [InlineData("101,1,", 11, false)]
    [InlineData("105,", 5, false)]
    [InlineData("101,1,105,", 105, true)]
    [InlineData("101,1,105,", 5, false)]
    [InlineData("", 1, false)]
    public void A_skin_is_owned_only_as_a_whole_entry(string owned, int id, bool expected) =>
        Assert.Equal(expected, new config_level { have_skin_shop_id = owned }.IsOwned(id));

    /// <summary>
    /// Any iMaxLevel but 0 wins, even when it is the smaller number: 1 against a cur_level of 20
    /// shows 1.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 7)]
    [InlineData(37, 3, 37)]
    [InlineData(1, 20, 1)]
    public void The_shown_level_is_the_level_beyond_the_table_when_there_is_one(int maxLevel, int curLevel, int shown) =>
        Assert.Equal(shown, new config_level { iMaxLevel = maxLevel, cur_level = curLevel }.GetShowLevel());

    /// <summary>
    /// Ids above 100 change the letter and drop the hundred, so 112 gives q12; a single digit is
    /// padded, so 7 gives p07.
    /// </summary>
    [Theory]
    [InlineData(7, "p07")]
    [InlineData(112, "q12")]
    [InlineData(120, "q20")]
    public void A_skin_picture_is_its_kind_and_two_digit_model(int id, string picture) => Assert.Equal(picture, skin_id.Picture(id));

    [Fact]
    public void A_restart_keeps_the_saved_progress_and_starts_the_run_state_afresh()
    {
        var store = Vorn.Engine.KeyValueStore.InMemory();
        // The block disposes the first world before the second opens on the same store.
        using (var first = new GameWorld(store, quiet: true))
        {
            var fresh = config_level.instance;
            Assert.Equal((1, 0, 1, 1, 101, "101,1,"), (fresh.cur_level, fresh.iMaxLevel, fresh.unlock_level, fresh.cur_cannon_skin, fresh.cur_bullet_skin, fresh.have_skin_shop_id));
            fresh.unlock_level = 6;
            fresh.have_skin_shop_id += "3,";
            fresh.Save();
            // These changes to the run state come after Save and must not show up in the second
            // world.
            var run = map_manager.instance;
            run.three_cannon = 2;
            run.dCurMapLevel[40] = [1, 2, 3];
            first.Frame();
        }
        using var second = new GameWorld(store, quiet: true);
        Assert.Equal(6, config_level.instance.unlock_level);
        Assert.True(config_level.instance.IsOwned(3));
        var again = map_manager.instance;
        Assert.Equal(0, again.three_cannon);
        Assert.Empty(again.dCurMapLevel);
        Assert.False(again.bShowInvervalAd);
        Assert.Equal(Enumerable.Range(1, config_game.instance.floor_count), again.lListRanom);
    }

    [Fact]
    public void Every_tuning_value_has_an_editor_label()
    {
        // DeclaredOnly leaves out inherited fields; collecting names rather than a count lets a
        // failure say which fields lack a label.
        var bare = typeof(config_game).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)
            .Where(f => f.GetCustomAttributes(typeof(Vorn.CustomLabelAttribute), false).Length == 0)
            .Select(f => f.Name);
        Assert.Empty(bare);
    }
}
