using System.Globalization;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Device time and the player's starts: counts starts and login days, and queues "Global_Event_NewDay" when local
/// midnight passes while the game runs. Days follow the device's calendar, so a clock change never shifts them.
/// </summary>
public sealed partial class TimeCommon : ModuleAbstract, ITimeCommon
{
    private static readonly CultureInfo DateCulture = CultureInfo.GetCultureInfo("en-US");

    private int _iLoginDay;
    private bool _bNewDay;
    private double _fNewDayCool;
    private float preTimeScale;
    private long _iStartTime;
    private long _iLastTime;

    /// <summary>1970-01-01 00:00.</summary>
    public DateTime JanFirst1970;

    /// <summary>Loads the record, counts this start and the login day, and sets the first countdown.</summary>
    public TimeCommon()
    {
        JanFirst1970 = new DateTime(1970, 1, 1);
        initLocalData();

        var data = LocalData;
        data.iEnterCount++;
        data.iLoginTime = unchecked((int)GetDateTime(true));
        saveData();

        CountLoginDay();
        NewDayCheck();
        bInitEnd = true;
    }

    private TimeLocalData LocalData => getLocalStorage<TimeLocalData>(true);

    private static IClock Clock => Engine.Engine.HasCurrent ? Engine.Engine.Current.Time.Clock : SystemClockInstance;

    private static readonly IClock SystemClockInstance = new SystemClock();

    private static TimeZoneInfo Zone => Clock.TimeZone;

    private static long Now => LocalDays.Since1970(Clock.UtcNow, true);

    private static DateTime Today => LocalDays.LocalOf(Clock.UtcNow, Zone).Date;

    /// <inheritdoc />
    public int ILoginDay => _iLoginDay;

    /// <inheritdoc />
    public bool BNewDay => _bNewDay;

    /// <inheritdoc />
    public int iEnterGameCount => LocalData.iEnterCount;

    /// <inheritdoc />
    public int iLoginTime => LocalData.iLoginTime;

    /// <summary>Seconds left until the next new-day check.</summary>
    internal double NewDayCountdown => _fNewDayCool;

    /// <inheritdoc />
    protected override void onCheckLocalData() => _ = LocalData;

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        _fNewDayCool -= realElapseSeconds;
        if (_fNewDayCool > 0)
        {
            return;
        }
        // Frame time and the device clock drift apart, so the countdown may end just before midnight (or the clock
        // was set back): then it is not a new day yet, nothing is raised, and the check runs again at the midnight.
        NewDayCheck();
        if (_bNewDay)
        {
            vorn.events.Event(vorn.events.EventType.Global_Event_NewDay);
        }
    }

    private void CountLoginDay()
    {
        var data = LocalData;
        if (data.iFirstEnterTime != 0)
        {
            _iLoginDay = LocalDays.DaysBetween(data.iFirstEnterTime, Now, Zone) + 1;
        }
        else
        {
            data.iFirstEnterTime = unchecked((int)Now);
            saveData();
            _iLoginDay = 1;
        }
        vorn.log.Dev("当前第${0}天登录，首次登录时间为:${1}", _iLoginDay, GetDateBySecond(data.iFirstEnterTime).ToString(DateCulture));
    }

    private void NewDayCheck()
    {
        _bNewDay = false;
        long a = LocalData.iLoginTime;
        if (a == 0 || IsNewDay((int)a))
        {
            _bNewDay = true;
            CountLoginDay();
            LocalData.iLoginTime = unchecked((int)Now);
        }
        // Counted from now, not from the login time, which may lie hours back on the same day.
        _fNewDayCool = LocalDays.MidnightOf(Today.AddDays(1), Zone) - Now;
    }

    /// <inheritdoc />
    public long GetDateTime(bool bSeconds) => LocalDays.Since1970(Clock.UtcNow, bSeconds);

    /// <inheritdoc />
    public string SecondsFormat(string format, int seconds, string fill) => LocalDays.SecondsFormat(format, seconds, fill);

    /// <inheritdoc />
    public bool IsNewDay(int iPreSecond) => LocalDays.OnDifferentDates(iPreSecond, Now, Zone);

    /// <inheritdoc />
    public DateTime GetDateBySecond(int iPreSecond) => LocalDays.LocalOf(iPreSecond, Zone);

    /// <inheritdoc />
    public int GetTodayZeroTime(int iSecond) =>
        unchecked((int)LocalDays.MidnightOf(iSecond == 0 ? Today : LocalDays.LocalOf(iSecond, Zone), Zone));

    /// <inheritdoc />
    public int GetTodayZeroTime(string sTime) =>
        unchecked((int)LocalDays.MidnightOf(string.IsNullOrEmpty(sTime) ? Today : LocalDays.ParseDate(sTime), Zone));

    /// <inheritdoc />
    public int GetWeekZeroTime() => unchecked((int)LocalDays.WeekStartOf(Today, Zone));
}
