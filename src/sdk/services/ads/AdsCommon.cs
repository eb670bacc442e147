namespace Vorn;

/// <summary>
/// Advertising: banners, interstitials and rewarded videos through the extension, with the ads switch and a stored
/// record of starts and successes. Every start and success goes out on the message bus. In editor mode interstitials
/// and rewarded videos are simulated and nothing reaches the host.
/// </summary>
public sealed partial class AdsCommon : ModuleAbstract, IAdsCommon
{
    private const string Receiver = "AdsCommon";
    private const string CloseAdId = "CloseAd_Status_Change";
    private const string VideoNotReady = "VideoNotReady";

    /// <summary>The extension that talks to the host.</summary>
    public AdsBaseExpand adsExpand;

    private EnumAdsType? _eventType;

    /// <summary>Loads the record, makes the extension and follows the ads switch.</summary>
    public AdsCommon()
    {
        initLocalData();
        _eventType = new EnumAdsType();
        bInitEnd = true;
        adsExpand = new AdsExpand();
        adsExpand.SetSub(this);
        adsExpand.OnStart();
        vorn.events.On(CloseAdId, onCloseAdChange);
    }

    /// <summary>The banner position codes.</summary>
    public EnumAdsType EventType => _eventType ??= new EnumAdsType();

    private AdsLocalData LocalData => getLocalStorage<AdsLocalData>(true);

    private static bool Editor => EngineAPI.IsEditorMode;

    /// <inheritdoc />
    protected override void onCheckLocalData() => _ = LocalData;

    /// <inheritdoc />
    public void ShowMediationDebugger() => vorn.package.Post(Receiver, "ShowMediationDebugger");

    /// <inheritdoc />
    public int GetAdsCount(bool bSuc, bool bReward)
    {
        var data = LocalData;
        return (bSuc, bReward) switch
        {
            (false, false) => data.iFullscreenAds,
            (false, true) => data.iRewardAds,
            (true, false) => data.iFullscreenAds_Suc,
            (true, true) => data.iRewardAds_Suc,
        };
    }

    /// <summary>Adds one to the counter chosen as in <see cref="GetAdsCount"/> and saves at once.</summary>
    public void AddAdsCount(bool bSuc, bool bReward)
    {
        var data = LocalData;
        switch (bSuc, bReward)
        {
            case (false, false):
                data.iFullscreenAds++;
                break;
            case (false, true):
                data.iRewardAds++;
                break;
            case (true, false):
                data.iFullscreenAds_Suc++;
                break;
            case (true, true):
                data.iRewardAds_Suc++;
                break;
        }
        ForceSaveData();
    }

    /// <inheritdoc />
    public bool IsEnableAd() => adsExpand.IsEnableAd();

    /// <inheritdoc />
    public void SetEnableAd(bool bEnable)
    {
        vorn.log.Dev("-----SetEnableAd-----" + (bEnable ? "True" : "False"));
        adsExpand.SetEnableAd(bEnable);
        vorn.message.Event(CloseAdId);
    }

    /// <summary>Handler of "CloseAd_Status_Change": with the switch off every banner goes.</summary>
    public void onCloseAdChange(TEventArgs e)
    {
        if (!IsEnableAd())
        {
            HideAllBanner();
        }
    }

    /// <inheritdoc />
    public void ShowBanner(int iIndex)
    {
        if (!IsEnableAd())
        {
            return;
        }
        var settings = SDKConfig.instance;
        settings.sShowBanner = BannerList.Add(settings.sShowBanner, iIndex);
        Banner.ShowBanner();
        adsExpand.ShowBanner(iIndex);
    }

    /// <inheritdoc />
    public void HideBanner(int iIndex)
    {
        var settings = SDKConfig.instance;
        settings.sShowBanner = BannerList.Remove(settings.sShowBanner, iIndex);
        Banner.HideBanner();
        adsExpand.HideBanner(iIndex);
    }

    /// <inheritdoc />
    public void HideAllBanner()
    {
        SDKConfig.instance.sShowBanner = string.Empty;
        Banner.HideBanner();
        adsExpand.HideAllBanner();
    }

    /// <inheritdoc />
    public void SetBannerPosition(int type, int iIndex)
    {
        var top = type == 2;
        SDKConfig.instance.bBannerLeftTop = top;
        Banner.SetBannerPosition(top);
        adsExpand.SetBannerPosition(type, iIndex);
    }

    /// <inheritdoc />
    public void ShowPangleBanner() => vorn.package.Post(Receiver, "ShowPangleBanner");

    /// <inheritdoc />
    public void HidePangleBanner() => vorn.package.Post(Receiver, "HidePangleBanner");

    /// <inheritdoc />
    public void SetPangleBannerPosition(int iOffset, int type) => vorn.package.Post(Receiver, "SetPangleBannerPosition", iOffset, type);

    /// <inheritdoc />
    public void ShowPangleInterstitial() => vorn.package.Post(Receiver, "ShowPangleInterstitial");

    /// <inheritdoc />
    public void HidePangleInterstitial() => vorn.package.Post(Receiver, "HidePangleInterstitial");

    /// <inheritdoc />
    public void SetHidePangleInterstitialSuccessRate(float value) => vorn.package.Post(Receiver, "SetHidePangleInterstitialSuccessRate", value);

    /// <inheritdoc />
    public bool IsPangleInterstitialReady() => Editor || vorn.package.Post<bool>(Receiver, "IsPangleInterstitialReady");

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        s_videoRequests.Clear();
        _onFullscreenAdsCallBack = null;
        ModuleEntry.Find<EventCommon>()?.Off(CloseAdId, onCloseAdChange);
    }

    private static Simulation_Banner Banner => ModuleEntry.GetModuleInternal<Simulation_Banner>();

    /// <summary>The module's stored record of ad starts and successes, under "AdsCommonData".</summary>
    [Serializable]
    public sealed class AdsLocalData
    {
        /// <summary>Interstitial starts.</summary>
        public int iFullscreenAds;

        /// <summary>Rewarded starts.</summary>
        public int iRewardAds;

        /// <summary>Interstitial successes.</summary>
        public int iFullscreenAds_Suc;

        /// <summary>Rewarded successes.</summary>
        public int iRewardAds_Suc;
    }
}
