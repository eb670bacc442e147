namespace Vorn;

// Interstitials and rewarded videos: requests, the host's completions and their messages.
public sealed partial class AdsCommon
{
    // Every rewarded request keeps its own actions until the host answers it. The host shows one ad at a time and
    // answers in the order it was asked, but an answer may come late, after the player has asked for another video:
    // it still belongs to the oldest request, not to the newest.
    private static readonly Queue<VideoRequest> s_videoRequests = new();
    private static Action<bool>? _onFullscreenAdsCallBack;

    private static Action<bool>? onFullscreenAdsCallBack
    {
        get
        {
            if (_onFullscreenAdsCallBack is null)
            {
                vorn.log.Dev("_onFullscreenAdsCallBack == null");
            }
            return _onFullscreenAdsCallBack;
        }
    }

    private static Simulation_Common Simulation => ModuleEntry.GetModuleInternal<Simulation_Common>();

    // Every show first blocks all clicks for half a second with a transparent mask.
    private static void BlockClicks() => vorn.ui.TClickMask.Instance.DisableGlobalClick(0.5f, Engine.Color.Clear, null, 0, null);

    /// <inheritdoc />
    public bool IsFullscreenReady(bool bIgnore_closeAd) => Editor || ((bIgnore_closeAd || IsEnableAd()) && adsExpand.IsFullscreenReady());

    /// <inheritdoc />
    public bool IsVideoReady() => Editor || adsExpand.IsVideoReady();

    /// <inheritdoc />
    public bool IsVideoReady_Other() => Editor || adsExpand.IsVideoReady_Other();

    /// <inheritdoc />
    public void ShowFullscreenAds(Action<bool>? callBack, bool bTipHint, bool bIgnore_closeAd)
    {
        BlockClicks();
        _onFullscreenAdsCallBack = callBack;
        if (Editor)
        {
            // With the ads switch off the simulation refuses, like an interstitial that is not ready: no start.
            var refused = false;
            Simulation.SimulateFullscreenAds(
                () => onFullscreenAdsCompleted(true),
                () =>
                {
                    refused = true;
                    onFullscreenAdsCompleted(false);
                });
            if (refused)
            {
                return;
            }
        }
        else if (IsFullscreenReady(bIgnore_closeAd))
        {
            adsExpand.ShowFullscreenAds();
        }
        else
        {
            vorn.log.Warning("插屏广告未加载完成");
            if (bTipHint)
            {
                vorn.ui.Tip(VideoNotReady);
            }
            onFullscreenAdsCompleted(false);
            return;
        }
        vorn.message.EventNow(vorn.mobClick.EventType.AD_Fullscreen_Start);
    }

    /// <summary>The host's interstitial completion: runs the caller's callback, reports a success, then "Ads_Play_Complete" (false).</summary>
    public void onFullscreenAdsCompleted(bool bSuccess)
    {
        if (Editor)
        {
            Simulation.SimulationBackBall(() => onFullscreenAdsCallBack?.Invoke(bSuccess), string.Empty);
        }
        else
        {
            onFullscreenAdsCallBack?.Invoke(bSuccess);
        }
        if (bSuccess)
        {
            vorn.message.EventNow(vorn.mobClick.EventType.AD_Fullscreen_Success);
        }
        vorn.events.EventNow(vorn.events.EventType.Ads_Play_Complete, false);
    }

    /// <inheritdoc />
    public void ShowVideoAd(Action fSuccessAction, Action? fFailAction)
    {
        if (fSuccessAction is null)
        {
            vorn.log.Error("vorn.ad.ShowVideoAd param fVideoCallback null ");
            return;
        }
        ShowVideo(fSuccessAction, fFailAction, adsExpand.IsVideoReady, adsExpand.ShowVideoAd);
    }

    /// <inheritdoc />
    public void ShowVideoAd_Other(Action? fSuccessAction, Action? fFailAction)
    {
        if (fSuccessAction is null)
        {
            vorn.log.Warning("vorn.ad.ShowVideoAd param fVideoCallback null ");
        }
        ShowVideo(fSuccessAction, fFailAction, adsExpand.IsVideoReady_Other, adsExpand.ShowVideoAd_Other);
    }

    private void ShowVideo(Action? fSuccessAction, Action? fFailAction, Func<bool> isReady, Action show)
    {
        var request = new VideoRequest(fSuccessAction, fFailAction);
        BlockClicks();
        if (Editor)
        {
            s_videoRequests.Enqueue(request);
            Simulation.SimulateVideoAds(() =>
            {
                vorn.log.Dev("模拟调试提示：模拟播放了一个激励广告");
                onVideoCompleted(true);
            });
        }
        else if (!isReady())
        {
            vorn.log.Warning("激励广告未加载完成");
            vorn.ui.Tip(VideoNotReady);
            Complete(request, false);
            return;
        }
        else
        {
            s_videoRequests.Enqueue(request);
            show();
        }
        vorn.message.EventNow(vorn.mobClick.EventType.AD_Reward_Start);
    }

    /// <summary>The host's rewarded completion: the success or failure action, a reported success, then "Ads_Play_Complete" (true).</summary>
    public void onVideoCompleted(bool bSuccess) => Complete(s_videoRequests.TryDequeue(out var request) ? request : default, bSuccess);

    private static void Complete(VideoRequest request, bool bSuccess)
    {
        if (bSuccess)
        {
            var success = request.Success;
            if (success is null)
            {
                vorn.log.Warning("_onVideoAdCallBack == null");
            }
            if (Editor)
            {
                Simulation.SimulationBackBall(
                    () =>
                    {
                        vorn.log.Info("AdsCommon.ShowVideoAd 模拟激励视频成功");
                        success?.Invoke();
                    },
                    string.Empty);
            }
            else
            {
                success?.Invoke();
            }
            vorn.message.EventNow(vorn.mobClick.EventType.AD_Reward_Success);
        }
        else
        {
            if (request.Failure is null)
            {
                vorn.log.Warning("_onVideoAdFailCallBack == null");
            }
            request.Failure?.Invoke();
        }
        vorn.events.EventNow(vorn.events.EventType.Ads_Play_Complete, true);
    }

    private readonly record struct VideoRequest(Action? Success, Action? Failure);
}
