namespace Vorn;

/// <summary>WeChat mini-game ad units and the time the build opened; read by nothing else in the desktop game.</summary>
public sealed class WechatConfig : BaseConfigAsset<WechatConfig>
{
    /// <summary>Whether the mini-game ads are on.</summary>
    [CustomLabel("开启小游戏广告")] public bool bOpen = true;

    /// <summary>Whether custom ads are on.</summary>
    [CustomLabel("开启原生模板广告")] public bool bCustomAd = true;

    /// <summary>WeChat application identifier.</summary>
    [CustomLabel("小游戏AppID")] public string App_ID = "wx0000000000000001";

    /// <summary>The mini-game's Chinese name.</summary>
    [CustomLabel("小游戏中文名")] public string App_Name_CN = "沃恩大炮";

    /// <summary>Interstitial unit.</summary>
    [CustomLabel("插屏广告位")] public string INT_ID = "adunit-0000000000000001";

    /// <summary>Rewarded unit.</summary>
    [CustomLabel("激励视频广告位")] public string RV_ID = "adunit-0000000000000002";

    /// <summary>A second rewarded unit.</summary>
    [CustomLabel("备用激励视频广告位")] public string RV_ID_other = string.Empty;

    /// <summary>Banner unit 1.</summary>
    [CustomLabel("横幅广告位1")] public string Banner1_ID = "adunit-0000000000000003";

    /// <summary>Banner unit 2.</summary>
    [CustomLabel("横幅广告位2")] public string Banner2_ID = "adunit-0000000000000004";

    /// <summary>Banner unit 3.</summary>
    [CustomLabel("横幅广告位3")] public string Banner3_ID = "adunit-0000000000000005";

    /// <summary>Custom ad unit of the one-grid layout.</summary>
    [CustomLabel("单格子广告位")] public string Custom_one_grid_ID = "adunit-0000000000000006";

    /// <summary>Custom ad unit of the two-column layout.</summary>
    [CustomLabel("两列广告位")] public string Custom_one_col_ID_Two = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the three-column layout.</summary>
    [CustomLabel("三列广告位")] public string Custom_one_col_ID_Three = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the four-column layout.</summary>
    [CustomLabel("四列广告位")] public string Custom_one_col_ID_Four = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the one-row layout.</summary>
    [CustomLabel("单行广告位")] public string Custom_one_row_ID = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the matrix layout.</summary>
    [CustomLabel("矩阵广告位")] public string Custom_matrix_ID = "adunit-0000000000000008";

    /// <summary>Custom ad unit of the three-matrix layout.</summary>
    [CustomLabel("三列矩阵广告位")] public string Custom_matrix_ID_Three = "adunit-0000000000000008";

    /// <summary>Seconds since 1970 UTC when the build opened (2023-08-07 16:00:00 UTC).</summary>
    [CustomLabel("版本开放时间(秒)")] public int iUpCode_Time_Open = 1691424000;

    private bool _bNextDay;

    /// <summary>
    /// True once a full day has passed since the loaded asset's <see cref="iUpCode_Time_Open"/>, whichever instance
    /// asks; stays true once seen.
    /// </summary>
    public bool IsNextDay()
    {
        if (!_bNextDay)
        {
            _bNextDay = vorn.time.GetDateTime(true) - instance.iUpCode_Time_Open > 86399;
        }
        return _bNextDay;
    }
}
