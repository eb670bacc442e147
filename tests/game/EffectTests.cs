/*
 * Plays effects in a quiet world and looks at what appears under the shared bullet content: where
 * particles start, and whether a hit brings a knock with its sound. The first test shows an effect
 * directly, while the second fires a real shot and lets the hit decide.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class EffectTests
{
    // A pooled effect is shown again where the last one ended; its burst must still start where it is shown now.
    [Theory]
    [InlineData("effect_gun")]
    [InlineData("effect_collider")]
    [InlineData("effect_tnt")]
    public void An_effect_bursts_where_it_is_shown_on_first_and_later_shows(string effect)
    {
        using var world = new GameWorld(quiet: true);
        // The places lie far apart, so a second burst left at the first place falls well outside
        // the 1.5 allowed.
        foreach (var at in new[] { new Vector3(20f, 3f, 40f), new Vector3(-30f, 1f, 10f) })
        {
            vorn.prefab.ShowPrefab(effect, map_manager.instance.bullet_content, at, null);
            List<Particle> particles = [];
            world.RunUntil(() => (particles = Live()).Count > 0, 10);
            Assert.All(particles, p => Assert.InRange(Vector3.Distance(p.Position, at), 0f, 1.5f));
            // The first burst must be gone before the next show, or Live would return its
            // leftovers as the new particles.
            world.Wait(3.1f);
            Assert.Empty(Live());
        }
    }

    // A shot at a wedge or a block knocks where it strikes; one at a TNT blows it up and makes no knock.
    [Theory]
    [InlineData(15, true)]
    [InlineData(11, true)]
    [InlineData(7, false)]
    public void A_shot_that_strikes_an_obstacle_knocks_and_one_that_sets_off_a_tnt_does_not(int floorNumber, bool knocks)
    {
        using var world = new GameWorld(quiet: true);
        var floor = world.ShowFloor(floorNumber, 2, 0);
        world.PlayOn(floor);
        world.Wait(0.5f);
        var obstacles = floor.Node.GetComponentsInChildren<prefab_obstruct>();
        // Items and targets are obstructs too, so they are passed over by layer when a plain
        // obstacle is wanted.
        var obstacle = knocks ? obstacles.First(o => o.Node.Layer is not (GameLayers.Item or GameLayers.ItemTarget)) : obstacles.OfType<prefab_tnt>().First();
        ScriptedAim.FireAt(world, obstacle.Node.Position);
        var sounded = false;
        for (var frame = 0; frame < 60; frame++)
        {
            world.Frame();
            // Looked at each frame and remembered, since a short sound may be over before the loop
            // ends.
            sounded |= world.Engine.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<AudioSource>())
                .Any(s => s.IsPlaying && s.clip?.Name.Contains("Knock", StringComparison.Ordinal) == true);
        }
        var shown = map_manager.instance.bullet_content!.GetComponentsInChildren<effect_knock>();
        Assert.Equal(knocks, shown.Count > 0);
        Assert.Equal(knocks, sounded);
        if (knocks)
        {
            Assert.InRange(Vector3.Distance(shown[0].Node.Position, obstacle.Node.Position), 0f, 1.2f);
        }
        else
        {
            // Shows that the shot did reach the TNT, so the missing knock is not merely a miss.
            Assert.True(((prefab_tnt)obstacle).bBoom);
        }
    }

    /// <summary>
    /// Gathers from all emitters under the bullet content, whichever effect owns them.
    /// </summary>
    private static List<Particle> Live() =>
        [.. map_manager.instance.bullet_content!.GetComponentsInChildren<ParticleEmitter>().SelectMany(e => e.Particles.ToArray())];
}
