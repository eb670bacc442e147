namespace Vorn;

/// <summary>The framework's own language keys, each holding its own name.</summary>
public sealed class EnumLanguageKeyType
{
    /// <summary>A generic shortfall.</summary>
    public string NoEnough = "NoEnough";

    /// <summary>The rewarded video is not ready.</summary>
    public string VideoNotReady = "VideoNotReady";

    /// <summary>Too little gold to buy.</summary>
    public string NoEnoughCoinNoShop = "NoEnoughCoinNoShop";

    /// <summary>Too few diamonds to buy.</summary>
    public string NoDiamondNoShop = "NoDiamondNoShop";

    /// <summary>A reward line.</summary>
    public string RewardText = "RewardText";

    /// <summary>A named item is short.</summary>
    public string XXNotEnough = "XXNotEnough";
}

/// <summary>A language change notification.</summary>
public delegate void LanguageHandler();
