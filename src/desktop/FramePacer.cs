namespace VornCannon.Desktop;

/// <summary>
/// Spaces frames at a target rate by sleeping, never by spinning. Deadlines follow a steady beat, so small
/// oversleeps even out; after a long stall the beat restarts instead of rushing frames to catch up.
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
        if (_deadline < now - period || _deadline > now + period)
        {
            // Fell far behind, or the first frame, or the rate changed: start the beat from now.
            _deadline = now + period;
        }
        return Math.Max(0, _deadline - now);
    }
}
