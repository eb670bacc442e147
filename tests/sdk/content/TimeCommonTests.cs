/*
 * Checks the time module: counting starts and login days, noticing local midnight while running,
 * and pausing. The module works from two sources, the device clock, which the tests move by hand,
 * and the seconds passed to each frame, which run its countdown. A test that crosses midnight
 * therefore has to advance both. Asking for the module is enough to count a start, so most tests
 * never start the whole framework.
 */
using Vorn;

namespace VornSDK.Tests.Content;

public class TimeCommonTests
{
    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    private static DateTime BerlinUtc(int y, int mo, int d, int h, int mi = 0, int s = 0) => TimeZoneInfo.ConvertTimeToUtc(new DateTime(y, mo, d, h, mi, s), Berlin);

    /// <summary>
    /// The countdown is what is left of the local day: 21:00 leaves 10800 seconds. At midnight
    /// itself it is a full 86400, not 0.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 0, 3 * 3600)]
    [InlineData(23, 59, 59, 1)]
    [InlineData(0, 0, 0, 86400)]
    public void First_start_counts_day_one_and_counts_down_to_local_midnight(int h, int mi, int s, int countdown)
    {
        using var world = new ContentWorld(utcNow: BerlinUtc(2026, 5, 10, h, mi, s), zone: Berlin);
        var time = ModuleEntry.GetModuleInternal<TimeCommon>();
        var now = (int)time.GetDateTime(true);
        Assert.Equal((1, now, 1, false), (time.iEnterGameCount, time.iLoginTime, time.ILoginDay, time.BNewDay));
        Assert.Equal(countdown, time.NewDayCountdown);
        Assert.Contains($"\"iFirstEnterTime\":{now}", world.Store.GetString("A_TimeCommonData"));
    }

    /// <summary>
    /// The first start is day 1, so 13 May after 10 May is day 4. Midnight on 11 May is already day
    /// 2, only 15 hours after the first start.
    /// </summary>
    [Theory]
    [InlineData(2026, 5, 13, 8, 30, 0, 4)]
    [InlineData(2026, 5, 10, 23, 30, 0, 1)]
    [InlineData(2026, 5, 10, 23, 59, 59, 1)]
    [InlineData(2026, 5, 11, 0, 0, 0, 2)]
    [InlineData(2026, 3, 31, 0, 30, 0, 4)]
    public void Later_starts_count_calendar_days(int y, int mo, int d, int h, int mi, int s, int expected)
    {
        var store = Vorn.Engine.KeyValueStore.InMemory();
        // The March row gets its own first start, so that the clock change on 29 March lies
        // between the two.
        var first = mo == 3 ? BerlinUtc(2026, 3, 28, 12) : BerlinUtc(2026, 5, 10, 9);
        // The first world must be disposed before the second opens; its store is kept and carries
        // the record over.
        using (new ContentWorld(store, first, Berlin))
        {
            _ = ModuleEntry.GetModuleInternal<TimeCommon>();
        }
        using var world = new ContentWorld(store, BerlinUtc(y, mo, d, h, mi, s), Berlin);
        var time = ModuleEntry.GetModuleInternal<TimeCommon>();
        Assert.Equal((expected, 2), (time.ILoginDay, time.iEnterGameCount));
    }

    [Fact]
    public void Running_across_midnight_queues_the_new_day_once()
    {
        using var world = new ContentWorld(utcNow: BerlinUtc(2026, 5, 10, 23, 59), zone: Berlin);
        var time = ModuleEntry.GetModuleInternal<TimeCommon>();
        var days = 0;
        vorn.events.On(vorn.events.EventType.Global_Event_NewDay, _ => days++);
        // 23:59:00 plus 61 seconds is 00:00:01, and 61 one-second frames use up the 60-second
        // countdown.
        world.Clock.Advance(TimeSpan.FromSeconds(61));
        world.Frames(61, 1f);
        Assert.Equal(1, days);
        Assert.True(time.BNewDay);
        Assert.Equal(2, time.ILoginDay);
        // The range leaves up to two minutes for frames run after the new day began.
        Assert.InRange(time.NewDayCountdown, 86400 - 120, 86400);
    }

    [Fact]
    public void A_countdown_that_ends_before_midnight_raises_nothing_and_waits_for_the_midnight()
    {
        // Started at 14:00; the frames run the countdown out while the device clock says 23:59:30.
        using var world = new ContentWorld(utcNow: BerlinUtc(2026, 5, 10, 14), zone: Berlin);
        var time = ModuleEntry.GetModuleInternal<TimeCommon>();
        var days = 0;
        vorn.events.On(vorn.events.EventType.Global_Event_NewDay, _ => days++);
        world.Clock.Advance(TimeSpan.FromHours(10) - TimeSpan.FromSeconds(30));
        // The countdown began at ten hours, so two frames of five hours end it. The frame of zero
        // seconds after them gives an event time to arrive without using up any of the new
        // countdown.
        world.Frames(2, 5 * 3600f);
        world.Frames(1, 0f);
        Assert.Equal((0, false, 1), (days, time.BNewDay, time.ILoginDay));
        // The countdown was set again from the clock, which is 30 seconds short of midnight.
        Assert.Equal(30, time.NewDayCountdown);

        world.Clock.Advance(TimeSpan.FromSeconds(31));
        world.Frames(31, 1f);
        Assert.Equal((1, true, 2), (days, time.BNewDay, time.ILoginDay));
    }

    [Fact]
    public void A_damaged_record_starts_afresh()
    {
        var store = Vorn.Engine.KeyValueStore.InMemory();
        // The JSON is cut short, so the counts restart at 1 and the text is kept under the
        // .damaged key.
        store.SetString("A_TimeCommonData", "{\"iEnterCount\":");
        using var world = new ContentWorld(store);
        var time = ModuleEntry.GetModuleInternal<TimeCommon>();
        Assert.Equal((1, 1), (time.iEnterGameCount, time.ILoginDay));
        Assert.Equal("{\"iEnterCount\":", store.GetString("A_TimeCommonData.damaged"));
    }

    [Fact]
    public void Midnights_and_weeks_are_in_utc_seconds()
    {
        using var world = new ContentWorld(utcNow: BerlinUtc(2026, 5, 10, 15), zone: Berlin);
        var time = ModuleEntry.GetModuleInternal<TimeCommon>();
        var midnight = (int)new DateTimeOffset(BerlinUtc(2026, 5, 10, 0)).ToUnixTimeSeconds();
        // Zero and empty text both stand for today.
        Assert.Equal(midnight, time.GetTodayZeroTime(0));
        Assert.Equal(midnight, time.GetTodayZeroTime(""));
        Assert.Equal(midnight, time.GetTodayZeroTime("5/10/2026"));
        // One second before midnight belongs to 9 May, whose own midnight is a day earlier.
        Assert.Equal(midnight - 86400, time.GetTodayZeroTime(midnight - 1));
        // 10 May 2026 is a Sunday, so the week start is the next day.
        Assert.Equal(midnight + 86400, time.GetWeekZeroTime());
        Assert.Throws<FormatException>(() => time.GetTodayZeroTime("later"));
        Assert.False(time.IsNewDay(midnight));
        Assert.True(time.IsNewDay(midnight - 1));
    }

    [Fact]
    public void Pause_keeps_the_time_scale_and_resume_restores_it()
    {
        using var world = new ContentWorld();
        var time = vorn.time;
        world.Engine.Time.TimeScale = 0.5f;
        time.Pause(true);
        Assert.Equal(0f, world.Engine.Time.TimeScale);
        time.Resume(true);
        Assert.Equal(0.5f, world.Engine.Time.TimeScale);
        time.Pause(true);
        time.Pause(true);
        time.Resume(true);
        // The second pause found the scale already at 0, and the resume after it gives 1, not the
        // earlier 0.5.
        Assert.Equal(1f, world.Engine.Time.TimeScale);
    }
}
