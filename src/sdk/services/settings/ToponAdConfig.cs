namespace Vorn;

/// <summary>
/// Identifiers and keys of the TopOn mediation, Tenjin and the analytics services, sent whole to the host at start-up
/// when the platform is "Topon". The shipped identifiers are placeholders and the keys empty.
/// </summary>
public sealed class ToponAdConfig : BaseConfigAsset<ToponAdConfig>
{
    /// <summary>The application's package identifier for this mediation.</summary>
    public string Pack_Name = "com.vorn.cannon.topon";

    /// <summary>The application's English name.</summary>
    public string App_Name = "Vorn Cannon";

    /// <summary>The application's Chinese name.</summary>
    public string App_Name_CN = "沃恩大炮";

    /// <summary>Interstitial placement.</summary>
    public string AdUID_Interstitial = "b0000000000001";

    /// <summary>Rewarded placement.</summary>
    public string AdUID_Rewarded = "b0000000000002";

    /// <summary>Banner placement 1.</summary>
    public string AdUID_Banners1 = "b0000000000003";

    /// <summary>Banner placement 2.</summary>
    public string AdUID_Banners2 = "b0000000000004";

    /// <summary>Banner placement 3.</summary>
    public string AdUID_Banners3 = "b0000000000004";

    /// <summary>Native placement 1.</summary>
    public string AdUID_Native1 = "b0000000000004";

    /// <summary>Native placement 2.</summary>
    public string AdUID_Native2 = "b0000000000004";

    /// <summary>TopOn application identifier.</summary>
    public string Topon_APPID = "a0000000000001";

    /// <summary>TopOn application key.</summary>
    public string Topon_APPKEY = string.Empty;

    /// <summary>Tenjin key.</summary>
    public string Tenjin_API_KEY = string.Empty;

    /// <summary>Key of the further analytics service.</summary>
    public string UM_APPKEY = string.Empty;

    /// <summary>Channel of the further analytics service.</summary>
    public string UM_CHANNEL = "Topon";

    /// <summary>The analytics service's game key.</summary>
    public string GA_GameKey = string.Empty;

    /// <summary>The analytics service's secret key.</summary>
    public string GA_SecretKey = string.Empty;
}
