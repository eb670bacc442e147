/*
 * Checks particle emitters and trails by running whole frames and counting what is alive. A test
 * frame lasts 1/60 s, so lifetimes, rates and fades turn into exact frame counts. An emitter is
 * added to an inactive node, because activating the node is what may start it playing.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class EffectTests
{
    [Fact]
    public void ABurstLivesItsLifeInGameTimeWithoutTouchingGameplayRandomness()
    {
        using var test = new TestEngine();
        // Takes the first number as a reference and then seeds the sequence again, which relies on
        // the test engine starting from seed 1. If the emitter drew from this generator, the draw
        // at the end would differ.
        var gameplay = test.Engine.Random.NextUInt();
        test.Engine.Random.Seed(1);
        var node = new Node("flash", test.Engine) { LocalPosition = new Vector3(0f, 2f, 0f) };
        node.SetActive(false);
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.Gravity = 10f;
        emitter.LifeMin = emitter.LifeMax = 0.5f;
        emitter.SizeMin = emitter.SizeMax = 1f;
        emitter.SizeEnd = 3f;
        emitter.Burst = 8;
        emitter.Duration = 0.1f;
        node.SetActive(true);

        Assert.Equal(8, emitter.Particles.Length);
        // 15 frames are 0.25 s, half of the 0.5 s life: size is halfway from 1 to 3, and alpha is
        // down to 0.5.
        test.Frame(15);
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(2f, p.Size, 1));
        Assert.All(emitter.Particles.ToArray(), p => Assert.Equal(0.5f, p.Color.A, 1));
        test.Engine.Time.TimeScale = 0f;
        // A full second of frames at time scale 0 must not age anything, though it is twice the
        // particles' life.
        test.Frame(60);
        Assert.Equal(8, emitter.Particles.Length);
        test.Engine.Time.TimeScale = 1f;
        // With the first 15 this makes 31 frames, about 0.517 s, just past the life of 0.5 s.
        test.Frame(16);

        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.Particles.Length);
        Assert.Equal(gameplay, test.Engine.Random.NextUInt());
    }

    [Fact]
    public void EmissionFollowsTheRateWithinTheCapAndTheCone()
    {
        using var test = new TestEngine();
        var node = new Node("smoke", test.Engine);
        node.SetActive(false);
        var emitter = node.AddComponent<ParticleEmitter>();
        emitter.PlayOnEnable = false;
        node.SetActive(true);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.Particles.Length);
        emitter.Burst = 0;
        emitter.Rate = 60f;
        emitter.Loop = true;
        emitter.LifeMin = emitter.LifeMax = 10f;
        emitter.ConeAngle = 10f;
        emitter.MaxParticles = 100;
        emitter.Play();

        test.Frame(30);
        Assert.Equal(30, emitter.Particles.Length);
        // The half degree above the cone angle leaves room for rounding.
        Assert.All(emitter.Particles.ToArray(), p => Assert.True(Vector3.Normalize(p.Velocity).Z > MathF.Cos(10.5f * Rotations.Deg2Rad)));
        // 150 frames at 60 per second would give 150 particles, and a life of 10 s lets none die,
        // so only the cap can hold the count at 100.
        test.Frame(120);
        Assert.Equal(100, emitter.Particles.Length);

        emitter.Stop(clear: true);
        Assert.False(emitter.IsPlaying);
        Assert.Equal(0, emitter.Particles.Length);
    }

    [Fact]
    public void ATrailLeavesPointsBehindTheNodeThatFadeAndCanBeCleared()
    {
        using var test = new TestEngine();
        var node = new Node("bullet", test.Engine);
        var trail = node.AddComponent<Trail>();
        trail.Time = 0.25f;
        trail.MinDistance = 0.5f;

        for (var i = 0; i < 10; i++)
        {
            // Moves 1 per frame, twice MinDistance, so every frame leaves a point. Ten frames take
            // about 0.17 s, less than Time, so all ten are still there, the newest at index 0.
            node.Position = new Vector3(0f, 0f, i);
            test.Frame(1);
        }
        Assert.Equal(new Vector3(0f, 0f, 9f), trail.Points[0]);
        Assert.Equal(10, trail.Points.Length);
        test.Frame(10);
        // Points older than a quarter second are gone; the newest stays on the resting node.
        Assert.InRange(trail.Points.Length, 2, 9);
        Assert.All(trail.Ages.ToArray(), a => Assert.True(a < trail.Time));
        Assert.Equal(new Vector3(0f, 0f, 9f), trail.Points[0]);

        // Moved before clearing, so the trail starts again at the new place and draws no line
        // across the jump from z = 9.
        node.Position = new Vector3(50f, 0f, 0f);
        trail.Clear();
        test.Frame(1);
        Assert.Equal(new Vector3(50f, 0f, 0f), Assert.Single(trail.Points.ToArray()));
    }
}
