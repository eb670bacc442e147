namespace Vorn;

public abstract partial class BaseNotifyDial
{
    /// <summary>On a timed wheel, restarts the countdown to the next free spin, or asks the module to check when it is due.</summary>
    public virtual void updateFreeTime()
    {
        if (configInfo is not { bTimeFree: true })
        {
            return;
        }
        CancelFreeTick();
        var dial = vorn.module.dialTurn;
        var next = dial.GetPreFreeTime(TurnId) + configInfo.iTimeFree_interval;
        var now = vorn.time.GetDateTime(true);
        if (now < next)
        {
            fCur_free_time = next - now + 1;
            _updateFreeTimeText();
            if (fCur_free_time > 0)
            {
                _freeTick = StartRoutine(FreeTickLoop());
            }
        }
        else
        {
            SetFreeText(string.Empty);
            dial.onCheckFree();
        }
    }

    /// <summary>One second of the countdown; at 0 the display is refreshed.</summary>
    public virtual void _updateFreeTimeText()
    {
        fCur_free_time--;
        SetFreeText(vorn.time.SecondsFormat("m:s", (int)Math.Max(0, fCur_free_time), "00"));
        if (fCur_free_time <= 0)
        {
            updateBtn();
        }
    }

    /// <summary>A free spin, when the wheel has one.</summary>
    public virtual void onClick_btn_free_turn()
    {
        if (bIs_playing || !vorn.module.dialTurn.IsFree(TurnId))
        {
            return;
        }
        vorn.mobClick.Event(vorn.mobClick.EventType.Module_Dial_Trun_Num, string.Empty, false, false);
        onPlayTurning(DialPlayMode.free);
    }

    /// <summary>A spin after a rewarded video; a failed video starts none.</summary>
    public virtual void onClick_btn_ad_free_turn()
    {
        if (bIs_playing)
        {
            return;
        }
        var ids = vorn.mobClick.EventType;
        vorn.mobClick.Event(ids.Module_Dial_Trun_ad_Num, "ad", false, false);
        vorn.ad.ShowVideoAd(
            () =>
            {
                vorn.mobClick.Event(ids.Module_Dial_Trun_ad_Num, "success", false, false);
                onPlayTurning(DialPlayMode.video);
            },
            null);
    }

    /// <summary>Closes the window; a spin still playing pays nothing.</summary>
    public virtual void onClick_btn_return() => Hide();

    /// <summary>Sets the free-spin label, plain or rich.</summary>
    protected void SetFreeText(string text)
    {
        if (text_free_turn_time is not null)
        {
            text_free_turn_time.Text = text;
        }
        else if (text_free_turn_time1 is not null)
        {
            text_free_turn_time1.Text = text;
        }
    }

    /// <summary>Shows or hides the free-spin label, plain or rich.</summary>
    protected void SetFreeTextShown(bool shown) => (text_free_turn_time?.Node ?? text_free_turn_time1?.Node)?.SetActive(shown);
}
