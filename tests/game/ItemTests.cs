/*
 * Checks how the things that stand on a floor react: figures, a patrolling target, tnt beside a
 * cage, and the reward chest. Each test builds its own headless world, shows one floor or one
 * prefab in it, changes a velocity, a config value or the aim, and then reads the state left on
 * the components. Most reactions need stepped frames, while the skin and chest checks read their
 * result straight after the call. The managers are static and shared, so each test disposes its
 * world before it ends.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class ItemTests
{
    [Fact]
    public void A_figure_dies_once_it_moves_faster_than_three_even_without_play_and_revives_with_its_floor()
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(1, 2, 0);
        var figure = floor.list_item!.OfType<prefab_item>().First();
        var start = figure.Node.LocalPosition;
        // No play is running, so the death below can't come from the rules of a level.
        Assert.False(map_manager.instance.bGameing);
        // 2.9 lies just under the limit of three and 3.2 just over it, so the two steps bracket
        // the limit closely.
        figure.rig!.Velocity = new Vector3(0, 0, 2.9f);
        world.Frame();
        Assert.False(figure.IsDie());
        figure.rig.Velocity = new Vector3(0, 0, 3.2f);
        world.Frame(2);
        Assert.True(figure.IsDie());
        Assert.False(figure.skin_comp!._animator!.Enabled);

        // The figure reference is kept from before the floor was hidden. The revival below is seen
        // only if the pool hands the same floor back; a new copy would leave this figure dead.
        floor.Hide(null);
        world.Frame();
        vorn.prefab.ShowPrefab("prefab_floor1", floor.Node.Parent ?? map_manager.instance.map_content, 2, null);
        world.Frame(3);
        Assert.False(figure.IsDie());
        // The pose is compared in the floor's own space, with a little room for what physics does
        // in the three frames since the floor was shown.
        Assert.InRange(System.Numerics.Vector3.Distance(start, figure.Node.LocalPosition), 0f, 0.02f);
        Assert.True(figure.skin_comp._animator.Enabled);
    }

    [Fact]
    public void A_figure_with_a_fixed_skin_index_wraps_it_to_the_eight_models()
    {
        using var world = new GameWorld(quiet: true);
        var node = ShardManager.instance!.prefab_skin!.Node.Clone(map_manager.instance.map_content);
        node.SetActive(true);
        var skin = node.GetComponent<prefab_skin>()!;
        // Nine wraps by eight to index 1, so only the second child is active and its material name
        // starts with role_02_.
        skin.updateView(9);
        Assert.Equal([false, true, false, false, false, false, false, false], node.Children.Select(c => c.ActiveSelf));
        Assert.StartsWith("role_02_", skin._skinnedMeshRenderer!.Material!.Name, StringComparison.Ordinal);
        // Either animation passes, so the test doesn't depend on which one was picked.
        Assert.InRange(skin._animator!.GetInteger("playId"), 1, 2);
    }

    [Fact]
    public void A_moving_target_is_not_killed_by_a_push_only_by_a_split_and_splits_once()
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(8, 2, 0);
        world.Wait(0.2f);
        var target = floor.list_item!.OfType<prefab_item_target>().First();
        var centre = target.collision!.Node.Position;
        target.rig!.AddForce(new Vector3(0, 0, 40), ForceMode.VelocityChange);
        world.Wait(0.5f);
        Assert.False(target.IsDie());
        // The patrol itself moves the target up to three units, so the bound is 3.1 and not zero.
        // A target carried off by the push of 40 would end far outside it.
        Assert.InRange(Vector3.Distance(target.collision.Node.Position, centre), 0f, 3.1f);

        target.collision.Shatter();
        Assert.True(target.IsDie());
        Assert.True(target.bBroken);
        Assert.False(target.skin_target!.ActiveSelf);
        var pieces = target.content!.ChildCount;
        Assert.True(pieces >= 2);
        // A second split must add no pieces, so the count taken after the first one has to stay
        // the same.
        target.collision.Shatter();
        Assert.Equal(pieces, target.content.ChildCount);
        world.AssertClean();
    }

    [Fact]
    public void A_target_patrols_three_units_each_way_in_four_seconds()
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(8, 2, 0);
        var target = floor.list_item!.OfType<prefab_item_target>().First();
        world.Wait(1f);
        // One second is a quarter of the patrol: 3 at one second, -3 at three, back to 0 at four.
        // At an average of three units a second a frame covers 0.05, so the tolerance allows about
        // three frames.
        Assert.Equal(3f, target.skin_target!.LocalPosition.X, 0.15f);
        world.Wait(2f);
        Assert.Equal(-3f, target.skin_target.LocalPosition.X, 0.15f);
        world.Wait(1f);
        Assert.Equal(0f, target.skin_target.LocalPosition.X, 0.15f);
    }

    [Fact]
    public void A_shot_at_the_tnt_breaks_the_cage_downs_the_figures_near_it_and_disarms_it()
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(10, 2, 0);
        world.PlayOn(floor);
        world.Wait(0.5f);
        var tnt = floor.item_content!.GetComponentInChildren<prefab_tnt>()!;
        var cage = floor.item_content.GetComponentInChildren<prefab_longzi>()!;
        ScriptedAim.FireAt(world, tnt.Node.Position);
        // The shot has 120 frames, two seconds, to reach the tnt. The extra second after it lets
        // the figures fall before they are checked.
        world.RunUntil(() => tnt.bBoom, 120);
        world.Wait(1f);
        Assert.True(cage.bPoshui);
        Assert.False(cage.posui_obj!.GetChild(0).ActiveSelf);
        Assert.False(tnt.skin!.ActiveSelf);
        Assert.All(floor.list_item!, item => Assert.True(item.IsDie()));
        Assert.Single(map_manager.instance.bullet_content!.GetComponentsInChildren<effect_tnt>(), e => e.Visible);
        Assert.True(world.Engine.Fragments.ActiveCount > 0);
        world.AssertClean();
    }

    /// <summary>
    /// The owned list is ids, each followed by a comma. Rows one and three differ only in id 2,
    /// which turns the chest from zi to huang at level 1. A null last value leaves the pao and
    /// bullet parts unchecked.
    /// </summary>
    [Theory]
    [InlineData(1, "101,1,", "zi", "pao")]
    [InlineData(3, "101,1,", "zi", "bullet")]
    [InlineData(1, "101,1,2,", "huang", null)]
    [InlineData(2, "101,1,", "huang", null)]
    public void The_chest_is_purple_with_a_reward_not_owned_yet_and_yellow_otherwise(int level, string owned, string chest, string? inside)
    {
        using var world = new GameWorld(quiet: true);
        // The level and the owned skins are set before the box is shown, since the checks follow
        // directly with no frame in between.
        config_level.instance.cur_level = level;
        config_level.instance.have_skin_shop_id = owned;
        var box = (prefab_rewaradBox)vorn.prefab.ShowPrefabSync("prefab_rewaradBox", map_manager.instance.map_content, Vector3.Zero, null)!;
        Assert.Equal(chest == "zi", box.zi!.ActiveSelf);
        Assert.Equal(chest == "huang", box.huang!.ActiveSelf);
        Assert.False(box.skin!.ActiveSelf);
        // The opening: the lid of the chest in use, and what it holds rising out of it.
        Assert.Single(box.child_ani!, t => t.id == prefab_rewaradBox.OpenTweenId);
        // Tweens of the chest not in use must stay out of the list, or the hidden one would be
        // animated.
        Assert.All(box.child_ani!, t => Assert.True(t.Node.IsChildOf(chest == "zi" ? box.zi : box.huang)));
        Assert.Equal(chest == "zi", box.item!.ActiveSelf);
        Assert.Equal(chest == "huang", box.qian!.ActiveSelf);
        if (inside == "pao")
        {
            Assert.True(box.pao!.Node.ActiveSelf);
            Assert.False(box.bullet!.ActiveSelf);
            Assert.Equal("cannon_02", box.pao.pao01!.Material!.Name);
        }
        else if (inside == "bullet")
        {
            Assert.False(box.pao!.Node.ActiveSelf);
            Assert.Equal(["q02"], box.bullet!.Children.Where(c => c.ActiveSelf).Select(c => c.Name));
        }
    }
}
