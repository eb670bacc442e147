namespace Vorn;

/// <summary>Banner position codes; the number each text spells is the code sent to the host.</summary>
public class EnumAdsType
{
    /// <summary>At the bottom of the screen.</summary>
    public string Banner_Bottom = "0";
    /// <summary>The host's second bottom position.</summary>
    public string Banner_Bottom_2 = "1";
    /// <summary>At the top of the screen.</summary>
    public string Banner_Top = "2";
    /// <summary>In the middle of the left edge.</summary>
    public string Banner_Center_Left = "3";
    /// <summary>In the middle of the right edge.</summary>
    public string Banner_Center_Right = "4";
}
