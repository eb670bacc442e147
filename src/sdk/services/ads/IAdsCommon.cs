namespace Vorn;

/// <summary>Advertising: banners by index, interstitials (fullscreen ads) and rewarded videos (video ads).</summary>
public interface IAdsCommon
{
    /// <summary>Opens the host's mediation debugger.</summary>
    void ShowMediationDebugger();

    /// <summary>The stored counter: starts or successes of interstitials or rewarded videos.</summary>
    int GetAdsCount(bool bSuc, bool bReward);

    /// <summary>The ads switch; off hides banners and makes interstitials not ready.</summary>
    bool IsEnableAd();

    /// <summary>Stores the ads switch and announces the change on the message bus (queued).</summary>
    void SetEnableAd(bool bEnable);

    /// <summary>Hides one banner.</summary>
    void HideBanner(int iIndex);

    /// <summary>Hides every banner.</summary>
    void HideAllBanner();

    /// <summary>Shows a banner while the ads switch is on.</summary>
    void ShowBanner(int iIndex);

    /// <summary>Moves a banner to a position code (see <see cref="EnumAdsType"/>).</summary>
    void SetBannerPosition(int type, int iIndex);

    /// <summary>Shows an interstitial; <paramref name="callBack"/> gets whether it was watched to its end.</summary>
    void ShowFullscreenAds(Action<bool>? callBack, bool bTipHint, bool bIgnore_closeAd);

    /// <summary>Whether an interstitial can show; true in editor mode.</summary>
    bool IsFullscreenReady(bool bIgnore_closeAd);

    /// <summary>Whether a rewarded video can show; true in editor mode.</summary>
    bool IsVideoReady();

    /// <summary>Shows a rewarded video; the success action is required.</summary>
    void ShowVideoAd(Action fSuccessAction, Action? fFailAction);

    /// <summary>Whether the other rewarded video can show; true in editor mode.</summary>
    bool IsVideoReady_Other();

    /// <summary>Shows the other rewarded video.</summary>
    void ShowVideoAd_Other(Action? fSuccessAction, Action? fFailAction);

    /// <summary>Host "ShowPangleBanner".</summary>
    void ShowPangleBanner();

    /// <summary>Host "HidePangleBanner".</summary>
    void HidePangleBanner();

    /// <summary>Host "SetPangleBannerPosition".</summary>
    void SetPangleBannerPosition(int iOffset, int type);

    /// <summary>Host "ShowPangleInterstitial".</summary>
    void ShowPangleInterstitial();

    /// <summary>Host "HidePangleInterstitial".</summary>
    void HidePangleInterstitial();

    /// <summary>Host "SetHidePangleInterstitialSuccessRate".</summary>
    void SetHidePangleInterstitialSuccessRate(float value);

    /// <summary>Host "IsPangleInterstitialReady"; true in editor mode.</summary>
    bool IsPangleInterstitialReady();
}
