namespace Vorn;

/// <summary>The replaceable part of advertising: everything that talks to the host, and the ads switch's storage.</summary>
public abstract class AdsBaseExpand : BaseExpand<IAdsCommon>
{
    /// <summary>The stored ads switch.</summary>
    public abstract bool IsEnableAd();

    /// <summary>Stores the ads switch.</summary>
    public abstract void SetEnableAd(bool bEnable);

    /// <summary>Asks the host to hide a banner.</summary>
    public abstract void HideBanner(int iIndex);

    /// <summary>Asks the host to hide every banner.</summary>
    public abstract void HideAllBanner();

    /// <summary>Asks the host to show a banner.</summary>
    public abstract void ShowBanner(int iIndex);

    /// <summary>Asks the host to move a banner.</summary>
    public abstract void SetBannerPosition(int type, int iIndex);

    /// <summary>Asks the host to show an interstitial.</summary>
    public abstract void ShowFullscreenAds();

    /// <summary>Asks the host whether an interstitial is ready.</summary>
    public abstract bool IsFullscreenReady();

    /// <summary>Asks the host whether a rewarded video is ready.</summary>
    public abstract bool IsVideoReady();

    /// <summary>Asks the host to show a rewarded video.</summary>
    public abstract void ShowVideoAd();

    /// <summary>Whether the other rewarded video is ready.</summary>
    public abstract bool IsVideoReady_Other();

    /// <summary>Shows the other rewarded video.</summary>
    public abstract void ShowVideoAd_Other();
}
