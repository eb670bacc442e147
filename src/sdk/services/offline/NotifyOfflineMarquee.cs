using Vorn.Comp;

namespace Vorn;

/// <summary>
/// The offline reward with a multiplier bar: the bar runs when the window shows; stopping it claims with a
/// rewarded video for the stopped multiple, and a failed video starts the bar again.
/// </summary>
public class NotifyOfflineMarquee : BaseNotifyOffline
{
    /// <summary>The multiplier bar among the window's children.</summary>
    [NonSerialized]
    public MarqueeControl? _marqueeControl;

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _marqueeControl = Node.GetComponentInChildren<MarqueeControl>(includeInactive: true);
        if (_marqueeControl is not null)
        {
            _marqueeControl.onPlayOverComplete = onMarqueePlayComplete;
        }
    }

    /// <inheritdoc />
    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        vorn.loom.DelayTimeBackCall(() => _marqueeControl?.StartRun(), 0f);
    }

    /// <summary>The bar stopped on a multiple: claim it after a video, or plainly when videos are off.</summary>
    public virtual void onMarqueePlayComplete(int iMultiple)
    {
        if (!Config.bAd_gain)
        {
            onClick_btn_thanks();
            return;
        }
        vorn.ad.ShowVideoAd(() => Pay(iMultiple * (double)iMoney, "sucess", true), onAdGainCallBack_fail);
    }

    /// <summary>The video failed: the bar runs again.</summary>
    public override void onAdGainCallBack_fail() => _marqueeControl?.StartRun();
}
