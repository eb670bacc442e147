using System.Globalization;

namespace Vorn;

/// <summary>
/// Calendar maths on stored times (whole seconds since 1970-01-01 UTC) in a device time zone. Local dates use the
/// zone's offset at that instant, and days are counted on the calendar, so a clock change never shifts them.
/// </summary>
internal static class LocalDays
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Whole seconds or milliseconds from 1970 UTC to the instant, fractions cut off.</summary>
    public static long Since1970(DateTime utc, bool bSeconds)
    {
        var ticks = DateTime.SpecifyKind(utc, DateTimeKind.Utc).Ticks - Epoch.Ticks;
        return bSeconds ? ticks / TimeSpan.TicksPerSecond : ticks / TimeSpan.TicksPerMillisecond;
    }

    /// <summary>The local date and clock time of a stored time.</summary>
    public static DateTime LocalOf(long seconds, TimeZoneInfo zone) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(Epoch.AddSeconds(seconds), zone), DateTimeKind.Unspecified);

    /// <summary>The local date and clock time of a UTC instant.</summary>
    public static DateTime LocalOf(DateTime utc, TimeZoneInfo zone) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone), DateTimeKind.Unspecified);

    /// <summary>
    /// The UTC seconds at which a local date begins. Where midnight falls in a clock gap the day begins when the gap
    /// ends; where it occurs twice, at its first occurrence.
    /// </summary>
    public static long MidnightOf(DateTime localDate, TimeZoneInfo zone)
    {
        var start = DateTime.SpecifyKind(localDate.Date, DateTimeKind.Unspecified);
        var probe = start;
        while (zone.IsInvalidTime(probe))
        {
            probe = probe.AddMinutes(1);
        }
        var offset = zone.IsAmbiguousTime(probe) ? zone.GetAmbiguousTimeOffsets(probe).Max() : zone.GetUtcOffset(probe);
        return Since1970(DateTime.SpecifyKind(probe - offset, DateTimeKind.Utc), true);
    }

    /// <summary>Whole calendar days from the local date of <paramref name="from"/> to that of <paramref name="to"/>.</summary>
    public static int DaysBetween(long from, long to, TimeZoneInfo zone) => (LocalOf(to, zone).Date - LocalOf(from, zone).Date).Days;

    /// <summary>True when two stored times fall on different local dates (day, month or year).</summary>
    public static bool OnDifferentDates(long a, long b, TimeZoneInfo zone) => LocalOf(a, zone).Date != LocalOf(b, zone).Date;

    /// <summary>The local midnight that begins the week of the local date: its Monday, or the next Monday on a Sunday.</summary>
    public static long WeekStartOf(DateTime localDate, TimeZoneInfo zone) =>
        MidnightOf(localDate.Date.AddDays(1 - (int)localDate.DayOfWeek), zone);

    /// <summary>Parses a date text in the application's culture ("en-US").</summary>
    public static DateTime ParseDate(string sTime)
    {
        if (!DateTime.TryParse(sTime, CultureInfo.GetCultureInfo("en-US"), DateTimeStyles.None, out var date))
        {
            throw new FormatException("TTime GetTodayZeroTime Fail sTime:" + sTime);
        }
        return date;
    }

    /// <summary>
    /// Replaces h, m and s in <paramref name="format"/> by hours, minutes within the hour and seconds within the
    /// minute, padded on the left with <paramref name="fill"/> and cut to its length (hours to 3 or 4 digits when longer).
    /// </summary>
    public static string SecondsFormat(string format, int seconds, string fill)
    {
        var n = fill.Length;
        var minutes = (seconds / 60) - (seconds / 3600 * 60);
        var rest = seconds % 60;
        if (format.Contains('h'))
        {
            var hours = (seconds / 3600).ToString(CultureInfo.InvariantCulture);
            var text = seconds >= 3600000 ? Right("0000" + hours, 4) : seconds >= 360000 ? Right("0000" + hours, 3) : Right(fill + hours, 2);
            format = format.Replace("h", text, StringComparison.Ordinal);
        }
        format = format.Replace("m", Right(fill + minutes.ToString(CultureInfo.InvariantCulture), n), StringComparison.Ordinal);
        return format.Replace("s", Right(fill + rest.ToString(CultureInfo.InvariantCulture), n), StringComparison.Ordinal);
    }

    private static string Right(string text, int count) => count >= text.Length ? text : text[^count..];
}
