namespace Vorn;

/// <summary>
/// Identifiers and keys of the default ad mediation and analytics, sent whole to the host at start-up. The shipped
/// identifiers are placeholders and the keys empty until the game's accounts are entered.
/// </summary>
public sealed class AdKeyConfig : BaseConfigAsset<AdKeyConfig>
{
    /// <summary>The application's package identifier.</summary>
    [CustomLabel("包名")] public string Pack_Name = "com.vorn.cannon";

    /// <summary>The application's English name.</summary>
    [CustomLabel("应用名")] public string App_Name = "Vorn Cannon";

    /// <summary>The application's Chinese name.</summary>
    [CustomLabel("应用中文名")] public string App_Name_CN = "沃恩大炮";

    /// <summary>Interstitial unit.</summary>
    [CustomLabel("插屏广告位")] public string Max_INT = "0000000000000001";

    /// <summary>Rewarded unit.</summary>
    [CustomLabel("激励视频广告位")] public string Max_RV = "0000000000000002";

    /// <summary>Banner unit 1.</summary>
    [CustomLabel("横幅广告位1")] public string Max_Banner1 = "0000000000000003";

    /// <summary>Banner unit 2.</summary>
    [CustomLabel("横幅广告位2")] public string Max_Banner2 = "0000000000000004";

    /// <summary>Banner unit 3.</summary>
    [CustomLabel("横幅广告位3")] public string Max_Banner3 = "0000000000000005";

    /// <summary>Native banner unit 1.</summary>
    [CustomLabel("原生横幅广告位1")] public string Max_Banner_Native1 = "0000000000000006";

    /// <summary>Native banner unit 2.</summary>
    [CustomLabel("原生横幅广告位2")] public string Max_Banner_Native2 = "0000000000000007";

    /// <summary>Native banner unit 3.</summary>
    [CustomLabel("原生横幅广告位3")] public string Max_Banner_Native3 = "0000000000000007";

    /// <summary>Banner unit of the further network.</summary>
    [CustomLabel("原生横幅广告位(备用)")] public string Max_Banner_Fbyer = "0000000000000007";

    /// <summary>Native interstitial unit.</summary>
    [CustomLabel("原生插屏广告位")] public string Max_NativeInt_Id = "0000000000000007";

    /// <summary>Native interstitial key.</summary>
    [CustomLabel("原生插屏密钥")] public string Max_NativeInt_Key = "0000000000000007";

    /// <summary>The analytics service's game key.</summary>
    [CustomLabel("统计游戏密钥")] public string GA_GameKey = string.Empty;

    /// <summary>The analytics service's secret key.</summary>
    [CustomLabel("统计私密密钥")] public string GA_SecretKey = string.Empty;
}
