namespace Vorn;

/// <summary>Banner position codes; the number each text spells is the code sent to the host.</summary>
public class EnumAdsType
{
    public string Banner_Bottom = "0";
    public string Banner_Bottom_2 = "1";
    public string Banner_Top = "2";
    public string Banner_Center_Left = "3";
    public string Banner_Center_Right = "4";
}
