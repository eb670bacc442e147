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
        foreach (var at in new[] { new Vector3(20f, 3f, 40f), new Vector3(-30f, 1f, 10f) })
        {
            vorn.prefab.ShowPrefab(effect, map_manager.instance.bullet_content, at, null);
            List<Particle> particles = [];
            world.RunUntil(() => (particles = Live()).Count > 0, 10);
            Assert.All(particles, p => Assert.InRange(Vector3.Distance(p.Position, at), 0f, 1.5f));
            world.Wait(3.1f);
            Assert.Empty(Live());
        }
    }

    private static List<Particle> Live() =>
        [.. map_manager.instance.bullet_content!.GetComponentsInChildren<ParticleEmitter>().SelectMany(e => e.Particles.ToArray())];
}
