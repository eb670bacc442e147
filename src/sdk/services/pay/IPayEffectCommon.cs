namespace Vorn;

/// <summary>The gold and diamond add animation: its settings for game code.</summary>
public interface IPayEffectCommon
{
    /// <summary>Template id of the flying-gold effect.</summary>
    string CoinAnimPrefabPath { get; set; }

    /// <summary>Template id of the flying-diamond effect.</summary>
    string DiamondAnimPrefabPath { get; set; }

    /// <summary>Seconds of real time an add animates before it is committed.</summary>
    float MoneyTweenTime { get; set; }

    /// <summary>The visible currency counter: the first inside an open window, else the last in the scenes, else null.</summary>
    LayoutCoinAndDiamond? getLayoutCoinAndDiamond();
}
