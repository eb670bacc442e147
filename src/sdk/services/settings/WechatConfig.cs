namespace Vorn;

/// <summary>WeChat mini-game ad units and the time the build opened; read by nothing else in the desktop game.</summary>
public sealed class WechatConfig : BaseConfigAsset<WechatConfig>
{
    /// <summary>Whether the mini-game ads are on.</summary>
    public bool bOpen = true;

    /// <summary>Whether custom ads are on.</summary>
    public bool bCustomAd = true;

    /// <summary>WeChat application identifier.</summary>
    public string App_ID = "wx0000000000000001";

    /// <summary>The mini-game's Chinese name.</summary>
    public string App_Name_CN = "沃恩大炮";

    /// <summary>Interstitial unit.</summary>
    public string INT_ID = "adunit-0000000000000001";

    /// <summary>Rewarded unit.</summary>
    public string RV_ID = "adunit-0000000000000002";

    /// <summary>A second rewarded unit.</summary>
    public string RV_ID_other = string.Empty;

    /// <summary>Banner unit 1.</summary>
    public string Banner1_ID = "adunit-0000000000000003";

    /// <summary>Banner unit 2.</summary>
    public string Banner2_ID = "adunit-0000000000000004";

    /// <summary>Banner unit 3.</summary>
    public string Banner3_ID = "adunit-0000000000000005";

    /// <summary>Custom ad unit of the one-grid layout.</summary>
    public string Custom_one_grid_ID = "adunit-0000000000000006";

    /// <summary>Custom ad unit of the two-column layout.</summary>
    public string Custom_one_col_ID_Two = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the three-column layout.</summary>
    public string Custom_one_col_ID_Three = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the four-column layout.</summary>
    public string Custom_one_col_ID_Four = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the one-row layout.</summary>
    public string Custom_one_row_ID = "adunit-0000000000000007";

    /// <summary>Custom ad unit of the matrix layout.</summary>
    public string Custom_matrix_ID = "adunit-0000000000000008";

    /// <summary>Custom ad unit of the three-matrix layout.</summary>
    public string Custom_matrix_ID_Three = "adunit-0000000000000008";

    /// <summary>Seconds since 1970 UTC when the build opened (2023-08-07 16:00:00 UTC).</summary>
    public int iUpCode_Time_Open = 1691424000;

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
