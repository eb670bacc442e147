/*
 * Pausing sets the manager's flag and, when ctlTime is true, also stops engine time, keeping the
 * old scale in preTimeScale for Resume. The capture timer works apart from this, in milliseconds
 * of the device clock; StartCaptureTimer sets the marks that CaptureTimer measures from.
 */
namespace Vorn;

public sealed partial class TimeCommon
{
    /// <inheritdoc />
    public bool IsPausing => vorn.Manager is { bPause: true };

    /// <inheritdoc />
    public void Pause(bool ctlTime)
    {
        if (vorn.Manager is { } manager)
        {
            manager.bPause = true;
        }
        if (ctlTime)
        {
            preTimeScale = TimeScale;
            TimeScale = 0f;
        }
    }

    /// <inheritdoc />
    public void Resume(bool ctlTime)
    {
        if (vorn.Manager is { } manager)
        {
            manager.bPause = false;
        }
        if (ctlTime)
        {
            // A stored 0.5 comes back as 0.5; a stored 0, from a pause while time already stood
            // still or from no pause, becomes 1.
            TimeScale = preTimeScale == 0f ? 1f : preTimeScale;
            preTimeScale = 0f;
        }
    }

    /// <inheritdoc />
    public void StartCaptureTimer(string key)
    {
        _iStartTime = _iLastTime = GetDateTime(false);
        vorn.log.Dev("key =  {0} StartTime|LastTime = {1}", key, _iStartTime);
    }

    /// <inheritdoc />
    public long CaptureTimer(string key)
    {
        var now = GetDateTime(false);
        var step = now - _iLastTime;
        vorn.log.Dev("key =  {0} all Time = {1},    dis Time(second) = {2}", key, now - _iStartTime, step * 0.001);
        _iLastTime = now;
        return step;
    }

    /// <summary>
    /// Without a current engine, reads give 1 and writes are dropped.
    /// </summary>
    private static float TimeScale
    {
        get => Engine.Engine.HasCurrent ? Engine.Engine.Current.Time.TimeScale : 1f;
        set
        {
            if (Engine.Engine.HasCurrent)
            {
                Engine.Engine.Current.Time.TimeScale = value;
            }
        }
    }
}
