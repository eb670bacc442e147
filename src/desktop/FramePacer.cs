namespace VornCannon.Desktop;

/// <summary>
/// Spaces frames at a target rate by sleeping, never by spinning. Deadlines follow a steady beat, so small
/// oversleeps even out; after a long stall the beat restarts from then, neither rushing frames to catch up nor
/// sleeping on top of the stall.
/// </summary>
internal sealed class FramePacer
{
    private long _deadline;

    /// <summary>
    /// Returns how long to sleep, in ticks of <paramref name="ticksPerSecond"/>, so that the frame started at
    /// <paramref name="now"/> ends on the beat of <paramref name="framesPerSecond"/>. A rate of 0 or less means no wait.
    /// </summary>
    public long WaitFor(long now, int framesPerSecond, long ticksPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            _deadline = now;
            return 0;
        }
        var period = ticksPerSecond / framesPerSecond;
        _deadline += period;
        if (_deadline < now - period)
        {
            // Fell far behind: this frame is late enough already, so the beat starts again from now.
            _deadline = now;
        }
        else if (_deadline > now + period)
        {
            // The first frame, or the rate went up: one period from now.
            _deadline = now + period;
        }
        return Math.Max(0, _deadline - now);
    }
}
