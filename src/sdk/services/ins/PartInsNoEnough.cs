using cfg;

namespace Vorn.Parts;

/// <summary>
/// The inventory's shortfall reaction: a tip chosen by the item's type. The amount, show type and user data are for
/// replacements (a game class named "MyPartInsNoEnough").
/// </summary>
public class PartInsNoEnough : BasePart<IInsModule>
{
    /// <summary>Shows the tip of the item's type: none for the ads switch, the money tips, else the item's name.</summary>
    public virtual void ShowNoEnough(string? sItemId, double iCount, string? sShowType, object? userData)
    {
        var tableVo = InsModule.ItemRow(sItemId);
        switch (tableVo.type)
        {
            case Events.EnumInsType.CloseAd:
                return;
            case Events.EnumInsType.Gold:
                doGoldNoEnough(iCount, sShowType, userData);
                return;
            case Events.EnumInsType.Diamond:
                doDiamondNoEnough(iCount, sShowType, userData);
                return;
            default:
                doItemNoEnough(tableVo, iCount, sShowType, userData);
                return;
        }
    }

    /// <summary>The tip of an ordinary item: "XXNotEnough" with the item's translated name.</summary>
    public void doItemNoEnough(ModuleItemTable tableVo, double iCount, string? sShowType, object? userData)
    {
        var language = vorn.language;
        vorn.ui.Tip(language.Get(language.EventType.XXNotEnough, language.Get(tableVo.nameLangId)));
    }

    /// <summary>Runs the gold tip.</summary>
    public void ShowGoldNoEnough(double iCount, string? sShowType, object? userData) => doGoldNoEnough(iCount, sShowType, userData);

    /// <summary>Runs the diamond tip.</summary>
    public void ShowDiamondNoEnough(double iCount, string? sShowType, object? userData) => doDiamondNoEnough(iCount, sShowType, userData);

    /// <summary>Shows the tip "NoEnoughCoinNoShop".</summary>
    public virtual void doGoldNoEnough(double iCount, string? sShowType, object? userData) =>
        vorn.ui.Tip(vorn.language.EventType.NoEnoughCoinNoShop);

    /// <summary>Shows the tip "NoDiamondNoShop".</summary>
    public virtual void doDiamondNoEnough(double iCount, string? sShowType, object? userData) =>
        vorn.ui.Tip(vorn.language.EventType.NoDiamondNoShop);
}
