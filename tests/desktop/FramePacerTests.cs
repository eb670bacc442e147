using VornCannon.Desktop;

namespace VornCannon.Desktop.Tests;

public sealed class FramePacerTests
{
    private const long Second = 1_000_000;

    [Fact]
    public void Frames_keep_a_steady_beat_that_absorbs_late_wakeups()
    {
        var pacer = new FramePacer();

        Assert.Equal(20_000, pacer.WaitFor(0, 50, Second));        // first frame: one period from now
        Assert.Equal(15_000, pacer.WaitFor(25_000, 50, Second));   // woke 5 ms late last time: the beat stays at 40 ms
        Assert.Equal(0, pacer.WaitFor(61_000, 50, Second));        // a frame 1 ms over its deadline: no wait
        Assert.Equal(19_000, pacer.WaitFor(61_000, 50, Second));   // and the next deadline is still on the beat
    }

    [Fact]
    public void After_a_stall_the_beat_starts_again_instead_of_rushing()
    {
        var pacer = new FramePacer();
        pacer.WaitFor(0, 50, Second);

        Assert.Equal(0, pacer.WaitFor(1_000_000, 50, Second));      // the stalled frame waits no more
        Assert.Equal(20_000, pacer.WaitFor(1_000_000, 50, Second)); // and the beat goes on from it
    }

    [Fact]
    public void Frames_slower_than_the_rate_never_wait()
    {
        var pacer = new FramePacer();
        pacer.WaitFor(0, 50, Second);

        // Each frame takes 50 ms against a 20 ms period: a sleep on top would only make the game slower still.
        for (long now = 70_000; now < 1_000_000; now += 50_000)
        {
            Assert.Equal(0, pacer.WaitFor(now, 50, Second));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void No_target_rate_means_no_wait(int rate)
    {
        var pacer = new FramePacer();

        Assert.Equal(0, pacer.WaitFor(5_000, rate, Second));
        Assert.Equal(0, pacer.WaitFor(6_000, rate, Second));
    }

    [Fact]
    public void A_higher_rate_takes_effect_at_once()
    {
        var pacer = new FramePacer();
        pacer.WaitFor(0, 10, Second);

        // Ten frames a second had set the deadline 0.1 s ahead; at a hundred the frame waits one period only.
        Assert.Equal(10_000, pacer.WaitFor(10_000, 100, Second));
    }
}
