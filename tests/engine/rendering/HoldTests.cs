/*
 * Steps the engine by hand under a counting renderer and records after each step whether it drew.
 */
namespace Vorn.Engine.Tests;

public sealed class HoldTests
{
    private sealed class Counter : IRenderer
    {
        public int Frames;

        public void Draw(Engine engine) => Frames++;
    }

    [Fact]
    public void A_hold_keeps_back_its_frames_until_it_runs_out_or_is_released()
    {
        using var test = new TestEngine();
        var counter = new Counter();
        test.Engine.Renderer = counter;
        var drawn = new List<int>();
        void Step()
        {
            test.Engine.Step(1f / 60f);
            drawn.Add(test.Engine.Drew ? 1 : 0);
        }

        test.Engine.Rendering.Hold(3);
        // Overlapping holds neither add up nor shorten: 3 then 1 still keeps back three frames,
        // and the fourth is drawn.
        test.Engine.Rendering.Hold(1);
        Step();
        Step();
        Step();
        Step();
        test.Engine.Rendering.Hold(5);
        Step();
        // Ends the hold of 5 after one frame of it.
        test.Engine.Rendering.Release();
        Step();
        Step();

        Assert.Equal([0, 0, 0, 1, 0, 1, 1], drawn);
        Assert.Equal(3, counter.Frames);
    }
}
