using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// A wall clock that moves with the engine's unscaled time, so what reads the device clock (the click guard, daily
/// counters) sees the time the test's frames let pass, however fast or slow the machine runs them.
/// </summary>
public sealed class SteppedClock(Engine engine, DateTime start) : IClock
{
    private readonly double _origin = engine.Time.UnscaledTime;

    public DateTime UtcNow => start.AddSeconds(engine.Time.UnscaledTime - _origin);

    public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
}
