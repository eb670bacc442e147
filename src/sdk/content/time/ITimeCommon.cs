namespace Vorn;

/// <summary>Device time, the player's starts, the login day, the new-day event and the framework's pause.</summary>
public interface ITimeCommon
{
    /// <summary>The login day: 1 on the day of the first start, counting calendar days.</summary>
    int ILoginDay { get; }

    /// <summary>Set by the new-day check when it found a new day.</summary>
    bool BNewDay { get; }

    /// <summary>The number of starts.</summary>
    int iEnterGameCount { get; }

    /// <summary>Seconds of this start, or of the last midnight roll-over while running.</summary>
    int iLoginTime { get; }

    /// <summary>Starts a capture timer; logs the start in milliseconds.</summary>
    void StartCaptureTimer(string key);

    /// <summary>Milliseconds since the previous capture; logs the total and the step.</summary>
    long CaptureTimer(string key);

    /// <summary>The device clock as UTC since 1970: whole seconds, or milliseconds.</summary>
    long GetDateTime(bool bSeconds);

    /// <summary>Replaces h, m and s of the format by the parts of <paramref name="seconds"/>, padded with <paramref name="fill"/>.</summary>
    string SecondsFormat(string format, int seconds, string fill);

    /// <summary>True when the stored time lies on another local date than now.</summary>
    bool IsNewDay(int iPreSecond);

    /// <summary>The local date and time of a stored time.</summary>
    DateTime GetDateBySecond(int iPreSecond);

    /// <summary>The local midnight that begins the day of a stored time (0: today), in seconds since 1970 UTC.</summary>
    int GetTodayZeroTime(int iSecond);

    /// <summary>The local midnight of a date text in "en-US" form (empty: today), in seconds since 1970 UTC.</summary>
    int GetTodayZeroTime(string sTime);

    /// <summary>The midnight that began this week's Monday, or on a Sunday the coming one.</summary>
    int GetWeekZeroTime();

    /// <summary>Pauses module updates; with <paramref name="ctlTime"/> also stops game time.</summary>
    void Pause(bool ctlTime);

    /// <summary>Resumes module updates; with <paramref name="ctlTime"/> restores the time scale (1 when none was kept).</summary>
    void Resume(bool ctlTime);

    /// <summary>True while module updates are paused.</summary>
    bool IsPausing { get; }
}
