/*
 * Checks the calendar arithmetic that turns UTC instants into local dates, midnights, week starts
 * and day counts. Instants travel as seconds since 1970, built by Utc from UTC parts or by Local
 * from a zone's wall time. Zones and dates are picked so that adding a fixed offset or dividing by
 * 86400 would give a wrong answer.
 */
using Vorn;

namespace VornSDK.Tests.Content;

public class LocalDaysTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
    private static readonly TimeZoneInfo Apia = TimeZoneInfo.FindSystemTimeZoneById("Pacific/Apia");
    private static readonly TimeZoneInfo Santiago = TimeZoneInfo.FindSystemTimeZoneById("America/Santiago");

    private static long Utc(int y, int mo, int d, int h = 0, int mi = 0) => LocalDays.Since1970(new DateTime(y, mo, d, h, mi, 0, DateTimeKind.Utc), true);

    /// <summary>
    /// The wall time has no kind, as the conversion needs for a foreign zone. A time inside a
    /// spring gap would throw, so callers pass only times that exist.
    /// </summary>
    private static long Local(TimeZoneInfo zone, int y, int mo, int d, int h = 0, int mi = 0) =>
        LocalDays.Since1970(TimeZoneInfo.ConvertTimeToUtc(new DateTime(y, mo, d, h, mi, 0), zone), true);

    [Fact]
    public void Local_date_uses_the_offset_of_that_instant_not_of_1970()
    {
        // Samoa was 11 hours behind UTC in 1970 and is 13 hours ahead now.
        Assert.Equal(new DateTime(2026, 6, 2, 9, 0, 0), LocalDays.LocalOf(Utc(2026, 6, 1, 20), Apia));
        // Berlin was one hour ahead of UTC at the start of 1970 and is two ahead in July 2026, so
        // the old offset would give 01:00.
        Assert.Equal(new DateTime(2026, 7, 1, 2, 0, 0), LocalDays.LocalOf(Utc(2026, 7, 1), Berlin));
    }

    [Fact]
    public void Days_are_counted_on_the_calendar_across_a_clock_change()
    {
        var first = Local(Berlin, 2026, 3, 28, 12);
        // Only 59.5 hours pass, because an hour is lost on 29 March, yet the date moves on by
        // three.
        Assert.Equal(3, LocalDays.DaysBetween(first, Local(Berlin, 2026, 3, 31, 0, 30), Berlin));
        Assert.Equal(0, LocalDays.DaysBetween(first, Local(Berlin, 2026, 3, 28, 23, 59), Berlin));
        Assert.Equal(23 * 3600, LocalDays.MidnightOf(new DateTime(2026, 3, 30), Berlin) - LocalDays.MidnightOf(new DateTime(2026, 3, 29), Berlin));
    }

    /// <summary>
    /// 01:00 at the new offset, three hours behind UTC, is 04:00 UTC.
    /// </summary>
    [Fact]
    public void A_day_whose_midnight_is_skipped_begins_when_the_gap_ends()
    {
        // Chile moves its clocks from 24:00 to 01:00 on 6 September 2026.
        Assert.Equal(Utc(2026, 9, 6, 4), LocalDays.MidnightOf(new DateTime(2026, 9, 6), Santiago));
    }

    /// <summary>
    /// Each row is compared with 10 May 2026, 18:00. 9 May 23:00 is only 19 hours earlier but
    /// another date; the last two rows share the day number and differ in month or year.
    /// </summary>
    [Theory]
    [InlineData(2026, 5, 10, 8, false)]
    [InlineData(2026, 5, 9, 23, true)]
    [InlineData(2026, 4, 10, 12, true)]
    [InlineData(2025, 5, 10, 12, true)]
    public void Different_dates_compare_day_month_and_year(int y, int mo, int d, int h, bool expected) =>
        Assert.Equal(expected, LocalDays.OnDifferentDates(Local(Berlin, y, mo, d, h), Local(Berlin, 2026, 5, 10, 18), Berlin));

    /// <summary>
    /// 10 and 17 May 2026 are Sundays and move forward to the 11th and 18th, while Saturday the
    /// 16th goes back to the 11th.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 11)]
    [InlineData(11, 5, 11)]
    [InlineData(12, 5, 11)]
    [InlineData(16, 5, 11)]
    [InlineData(17, 5, 18)]
    public void Week_starts_on_monday_and_a_sunday_looks_to_the_next(int day, int month, int expectedDay) =>
        Assert.Equal(LocalDays.MidnightOf(new DateTime(2026, month, expectedDay), Berlin), LocalDays.WeekStartOf(new DateTime(2026, month, day, 15, 0, 0), Berlin));

    /// <summary>
    /// 3725 seconds are 1 h 2 min 5 s, and a format without h drops the hour. Hours do not wrap at
    /// 24, so 360000 gives 100. The fill's length sets the least width of a part.
    /// </summary>
    [Theory]
    [InlineData("m:s", 3725, "00", "02:05")]
    [InlineData("h:m:s", 3725, "00", "01:02:05")]
    [InlineData("h:m:s", 360000, "00", "100:00:00")]
    [InlineData("h", 3600000, "00", "1000")]
    [InlineData("m:s", 59, "000", "000:059")]
    public void Seconds_format_fills_each_part(string format, int seconds, string fill, string expected) =>
        Assert.Equal(expected, LocalDays.SecondsFormat(format, seconds, fill));

    [Fact]
    public void Milliseconds_and_seconds_cut_fractions()
    {
        var instant = new DateTime(1970, 1, 1, 0, 0, 1, 999, DateTimeKind.Utc);
        Assert.Equal((1L, 1999L), (LocalDays.Since1970(instant, true), LocalDays.Since1970(instant, false)));
    }

    [Fact]
    public void A_date_text_that_does_not_parse_names_itself()
    {
        // The month comes first, so this is 4 March.
        Assert.Equal(new DateTime(2026, 3, 4), LocalDays.ParseDate("3/4/2026"));
        Assert.Equal("TTime GetTodayZeroTime Fail sTime:soon", Assert.Throws<FormatException>(() => LocalDays.ParseDate("soon")).Message);
    }
}
