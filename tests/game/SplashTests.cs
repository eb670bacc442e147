/*
 * Puts a counting renderer into the engine before it starts, so that the very first draw is seen,
 * and sorts the draws by whether the splash node is active. The test then compares those counts
 * with the frames run, before and after a resize and once the splash goes.
 */
using Vorn.Engine;

namespace VornCannon.Game.Tests;

public sealed class SplashTests
{
    // Counts the frames drawn while the splash covers the screen and after it is gone.
    private sealed class Recorder : IRenderer
    {
        public Node? Splash;
        public int UnderSplash;
        public int After;

        public void Draw(Engine engine)
        {
            Splash ??= engine.Scenes.Find("loadCanvas", includeInactive: true);
            // A splash not found yet counts as After, so an After of 0 also shows that it was
            // there from the first draw.
            if (Splash is { ActiveInHierarchy: true })
            {
                UnderSplash++;
            }
            else
            {
                After++;
            }
        }
    }

    [Fact]
    public void Behind_the_splash_only_its_first_frame_and_a_new_size_are_drawn_and_the_frame_it_goes_is()
    {
        var recorder = new Recorder();
        using var world = new GameWorld(beforeStart: engine => engine.Renderer = recorder);
        Assert.True(recorder.Splash is { ActiveInHierarchy: true }, "the splash went before the test could look behind it");
        Assert.True(world.Engine.Time.FrameCount > 3);
        Assert.Equal((1, 0), (recorder.UnderSplash, recorder.After));

        world.Engine.Screen.Resize(600, 975);
        // Three frames run but the count rises only from 1 to 2: the new size is drawn once.
        world.Frame(3);
        Assert.Equal(2, recorder.UnderSplash);

        world.RunUntil(() => !recorder.Splash.ActiveInHierarchy, 60);
        world.RunUntil(() => recorder.After > 0, 60);
        Assert.Equal(2, recorder.UnderSplash);
    }
}
