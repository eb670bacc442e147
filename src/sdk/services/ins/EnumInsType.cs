namespace Vorn.Events;

/// <summary>The inventory's constants, reached as <c>vorn.module.ins.EventType</c>; each holds its own name.</summary>
public class EnumInsType
{
    /// <summary>Shortfall shown as a tip.</summary>
    public string Enough_Show_Tip = "Enough_Show_Tip";

    /// <summary>Shortfall shown with the shop.</summary>
    public string Enough_Show_Shop = "Enough_Show_Shop";

    /// <summary>Item type: the ads switch.</summary>
    public string closeAd = "closeAd";

    /// <summary>Item type: gold.</summary>
    public string gold = "gold";

    /// <summary>Item type: diamonds.</summary>
    public string diamond = "diamond";

    internal const string Gold = "gold";
    internal const string Diamond = "diamond";
    internal const string CloseAd = "closeAd";
}
