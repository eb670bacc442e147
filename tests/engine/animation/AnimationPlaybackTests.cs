/*
 * Plays small hand-made clips and checks the pose after a counted number of frames, 60 to the
 * second. Slide and Rig belong together: the clip's channel names the node "arm", which Rig puts
 * under the root that carries the player. As the slide covers 2 units in 1 s, the expected x is
 * twice the clip's time in seconds. Animation is played by name, Animator picks its clip from an
 * integer parameter, and ClipSampler is tested directly, without an engine.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class AnimationPlaybackTests
{
    private static AnimationClip Slide(string name, bool loop = false) =>
        new(name, [new AnimationChannel("arm", AnimatedProperty.Position, [0f, 1f], [Vector4.Zero, new Vector4(2f, 0f, 0f, 0f)])]) { Loop = loop };

    private static (Node Root, Node Arm) Rig(TestEngine test)
    {
        var root = new Node("root", test.Engine);
        var arm = new Node("arm", test.Engine);
        arm.SetParent(root);
        return (root, arm);
    }

    [Fact]
    public void AClipPlaysInGameTimeHoldsItsLastPoseAndStops()
    {
        using var test = new TestEngine();
        var (root, arm) = Rig(test);
        var animation = root.AddComponent<Animation>();
        animation.Clips = [Slide("gun")];

        Assert.True(animation.Play("gun"));
        test.Frame(30);
        Assert.Equal(1f, arm.LocalPosition.X, 3);
        Assert.Equal("gun", animation.CurrentClip);

        // The clip runs on game time, so at scale zero frames pass but the pose stays at 1.
        test.Engine.Time.TimeScale = 0f;
        test.Frame(10);
        Assert.Equal(1f, arm.LocalPosition.X, 3);

        test.Engine.Time.TimeScale = 1f;
        // 30 + 40 frames are about 1.17 s, past the end of the 1 s clip: without a loop it stays
        // at its last key, x = 2, and stops.
        test.Frame(40);
        Assert.Equal(2f, arm.LocalPosition.X, 3);
        Assert.False(animation.IsPlaying);
    }

    [Fact]
    public void StoppingLeavesThePoseAndAnUnknownClipIsRefused()
    {
        using var test = new TestEngine();
        var (root, arm) = Rig(test);
        var animation = root.AddComponent<Animation>();
        animation.Clips = [Slide("charge", loop: true)];

        Assert.False(animation.Play("nothing"));
        animation.Play("charge");
        test.Frame(15);
        animation.Stop();
        var held = arm.LocalPosition.X;
        test.Frame(15);

        Assert.False(animation.IsPlaying);
        Assert.Equal(0.5f, held, 2);
        // Compared without tolerance: once stopped, nothing may write to the arm, although the
        // clip loops and 15 more frames have run.
        Assert.Equal(held, arm.LocalPosition.X);
    }

    [Theory]
    [InlineData(0.25f, 0.5f)]
    [InlineData(1.75f, 1.5f)]
    public void ALoopingClipWraps(float seconds, float x)
    {
        using var test = new TestEngine();
        var (root, arm) = Rig(test);
        var animation = root.AddComponent<Animation>();
        animation.Clips = [Slide("idle", loop: true)];
        animation.Play("idle");

        // 1.75 s are 105 frames; the clip wraps to 0.75 s, so x is 1.5. Rounding keeps a float
        // error from costing a frame.
        test.Frame((int)MathF.Round(seconds * 60f));

        Assert.Equal(x, arm.LocalPosition.X, 2);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void RotationsTurnAlongTheShortestArcAndStepsHold()
    {
        // The sampler is called directly, so the empty node name plays no part. The keys go from
        // no rotation to 90 degrees about y, which puts the middle at 45.
        var turn = new AnimationChannel("", AnimatedProperty.Rotation, [0f, 1f], [new Vector4(0f, 0f, 0f, 1f), AsVector(Rotations.FromEuler(0f, 90f, 0f))]);
        var steps = new AnimationChannel("", AnimatedProperty.Position, [0f, 1f], [Vector4.Zero, Vector4.One], Step: true);

        var half = ClipSampler.Sample(turn, 0.5f);

        Assert.Equal(45f, Rotations.ToEuler(new Quaternion(half.X, half.Y, half.Z, half.W)).Y, 2);
        // A step channel keeps the earlier key right up to the next one and changes exactly at its
        // time, with no blend at 0.99.
        Assert.Equal(Vector4.Zero, ClipSampler.Sample(steps, 0.99f));
        Assert.Equal(Vector4.One, ClipSampler.Sample(steps, 1f));
    }

    [Fact]
    public void AnAnimatorLoopsTheClipItsParameterChoosesAndHoldsWhileDisabled()
    {
        using var test = new TestEngine();
        var (root, arm) = Rig(test);
        // Both keys are equal, so y = 5 from the first frame on tells that this clip is the one
        // playing.
        var still = new AnimationClip("still", [new AnimationChannel("arm", AnimatedProperty.Position, [0f, 1f], [new Vector4(0f, 5f, 0f, 0f), new Vector4(0f, 5f, 0f, 0f)])]);
        root.AddComponent<Animation>().Clips = [Slide("wave"), still];
        var animator = root.AddComponent<Animator>();
        animator.States = [new AnimatorState { Parameter = "playId", Value = 1, Clip = "wave" }, new AnimatorState { Parameter = "playId", Value = 2, Clip = "still" }];

        animator.SetInteger("playId", 2);
        test.Frame(1);
        Assert.Equal(("still", 5f), (animator.CurrentClip, arm.LocalPosition.Y));

        animator.SetInteger("playId", 1);
        // One frame more than 1.5 s, since the frame that switches clips does not advance the new
        // one. Counting it would add 2 / 60 = 0.033 to x, more than the check allows. The clip
        // itself has Loop off; the animator makes it repeat.
        test.Frame(91);
        Assert.Equal("wave", animator.CurrentClip);
        Assert.Equal(1f, arm.LocalPosition.X, 2); // looped: 1.5 s into a 1 s clip

        animator.Enabled = false;
        test.Frame(20);
        Assert.Equal(1f, arm.LocalPosition.X, 2);
        Assert.Equal(1, animator.GetInteger("playId"));
        Assert.Equal(0, animator.GetInteger("unset"));

        // Playback goes on from where it was held: 0.5 s + 0.25 s gives x = 1.5. A restart would
        // give 0.5.
        animator.Enabled = true;
        test.Frame(15);
        Assert.Equal(1.5f, arm.LocalPosition.X, 2);
    }

    /// <summary>
    /// Channel keys are plain Vector4 values, so a rotation is stored in the order x, y, z, w.
    /// </summary>
    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
