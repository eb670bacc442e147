using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class BreakingTests
{
    [Fact]
    public void A_shot_at_the_glass_breaks_the_panes_in_reach_into_pooled_shards()
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(9, 2, 0);
        world.Wait(0.2f);
        var glass = floor.list_item!.OfType<prefab_item_target_boli>().First();

        Shoot(glass.boli!);
        world.RunUntil(() => glass.bBroken, 60);

        Assert.False(glass.boli!.ActiveSelf);
        var shards = world.Engine.Scenes.Kept.Roots.Where(n => n.Name == "fragment" && n.ActiveSelf).ToList();
        // The glass blast reaches 10 units: every pane within reach breaks, 30 shards each.
        var panes = floor.list_item!.OfType<prefab_item_target_boli>().Count(g => !g.boli!.ActiveSelf);
        Assert.Equal(30 * panes, shards.Count);
        Assert.All(shards, s => Assert.Equal("fragment", world.Engine.Layers.LayerToName(s.Layer)));
        world.Wait(1f);
        world.AssertClean();
    }

    [Fact]
    public void A_shot_at_a_moving_target_splits_it_where_the_bullet_strikes()
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(8, 2, 0);
        world.Wait(0.2f);
        var target = floor.list_item!.OfType<prefab_item_target>().First();

        Shoot(target.collision!.Node);
        world.RunUntil(() => target.bBroken, 60);

        Assert.True(target.IsDie());
        Assert.Equal(4, target.content!.ChildCount);
        world.Wait(1f);
        world.AssertClean();
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5e-5f, 0f)]
    [InlineData(1e-4f, 0f)]
    [InlineData(0f, 1e-4f)]
    [InlineData(0.3f, -0.2f)]
    // An upright cut through one half of the cut across it here leaves an open seam.
    [InlineData(-0.22512373f, -0.12564099f)]
    public void A_target_struck_a_hair_beside_its_seams_still_splits(float x, float y)
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(8, 2, 0);
        world.Wait(0.2f);
        var target = floor.list_item!.OfType<prefab_item_target>().First();
        var disc = target.collision!.Node;

        // The disc's rings of vertices meet its middle lines: a cut just beside one leaves slivers in its halves.
        Assert.True(disc.GetComponent<PlaneSplitter>()!.Split(disc.TransformPoint(new Vector3(x, y, 0))));

        Assert.True(target.IsDie());
        Assert.Equal(4, target.content!.ChildCount);
        world.AssertClean();
    }

    /// <summary>A bullet-layer ball flying at the node's face from a little way in front of it.</summary>
    /// <summary>A ball flying straight at a node from a step in front of it.</summary>
    internal static void Shoot(Node at)
    {
        var ball = new Node("test bullet", at.Engine) { Layer = GameLayers.Bullet, LocalPosition = at.Position - (at.Forward * 1.5f) };
        ball.AddComponent<SphereCollider>().radius = 0.15f;
        var body = ball.AddComponent<Body>();
        body.useGravity = false;
        body.continuous = true;
        body.Velocity = at.Forward * 20f;
    }
}
