namespace Vorn.Engine;

/// <summary>The device's wall clock and time zone; tests replace it to travel in time.</summary>
public interface IClock
{
    /// <summary>The current moment in UTC.</summary>
    DateTime UtcNow { get; }

    /// <summary>The device's time zone.</summary>
    TimeZoneInfo TimeZone { get; }
}

/// <summary>The machine's own clock and zone.</summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;

    /// <inheritdoc />
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
