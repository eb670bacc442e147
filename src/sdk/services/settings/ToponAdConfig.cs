namespace Vorn;

/// <summary>
/// Identifiers and keys of the TopOn mediation, Tenjin and the analytics services, sent whole to the host at start-up
/// when the platform is "Topon". The shipped identifiers are placeholders and the keys empty.
/// </summary>
public sealed class ToponAdConfig : BaseConfigAsset<ToponAdConfig>
{
    /// <summary>The application's package identifier for this mediation.</summary>
    [CustomLabel("包名")] public string Pack_Name = "com.vorn.cannon.topon";

    /// <summary>The application's English name.</summary>
    [CustomLabel("应用名")] public string App_Name = "Vorn Cannon";

    /// <summary>The application's Chinese name.</summary>
    [CustomLabel("应用中文名")] public string App_Name_CN = "沃恩大炮";

    /// <summary>Interstitial placement.</summary>
    [CustomLabel("插屏广告位")] public string AdUID_Interstitial = "b0000000000001";

    /// <summary>Rewarded placement.</summary>
    [CustomLabel("激励视频广告位")] public string AdUID_Rewarded = "b0000000000002";

    /// <summary>Banner placement 1.</summary>
    [CustomLabel("横幅广告位1")] public string AdUID_Banners1 = "b0000000000003";

    /// <summary>Banner placement 2.</summary>
    [CustomLabel("横幅广告位2")] public string AdUID_Banners2 = "b0000000000004";

    /// <summary>Banner placement 3.</summary>
    [CustomLabel("横幅广告位3")] public string AdUID_Banners3 = "b0000000000004";

    /// <summary>Native placement 1.</summary>
    [CustomLabel("原生广告位1")] public string AdUID_Native1 = "b0000000000004";

    /// <summary>Native placement 2.</summary>
    [CustomLabel("原生广告位2")] public string AdUID_Native2 = "b0000000000004";

    /// <summary>TopOn application identifier.</summary>
    [CustomLabel("TopOn应用ID")] public string Topon_APPID = "a0000000000001";

    /// <summary>TopOn application key.</summary>
    [CustomLabel("TopOn应用密钥")] public string Topon_APPKEY = string.Empty;

    /// <summary>Tenjin key.</summary>
    [CustomLabel("Tenjin密钥")] public string Tenjin_API_KEY = string.Empty;

    /// <summary>Key of the further analytics service.</summary>
    [CustomLabel("友盟密钥")] public string UM_APPKEY = string.Empty;

    /// <summary>Channel of the further analytics service.</summary>
    [CustomLabel("友盟渠道")] public string UM_CHANNEL = "Topon";

    /// <summary>The analytics service's game key.</summary>
    [CustomLabel("统计游戏密钥")] public string GA_GameKey = string.Empty;

    /// <summary>The analytics service's secret key.</summary>
    [CustomLabel("统计私密密钥")] public string GA_SecretKey = string.Empty;
}
