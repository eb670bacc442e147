using Vorn.Engine;

namespace Vorn;

/// <summary>The currency layout for templates whose balance labels are rich-text labels.</summary>
public sealed class LayoutCoinAndDiamond_Rich : LayoutCoinAndDiamond
{
    /// <summary>The gold balance as rich text, found by name.</summary>
    public RichLabel? LblGoldCount1;
    /// <summary>The diamond balance as rich text, found by name.</summary>
    public RichLabel? LblDiamondCount1;

    /// <summary>The base binding, then the rich labels of the children named like the missing plain ones.</summary>
    protected override void vorn_OnCreate()
    {
        base.vorn_OnCreate();
        if (LblGoldCount is null)
        {
            LblGoldCount1 = Find<RichLabel>("LblGoldCount", true);
        }
        if (LblDiamondCount is null)
        {
            LblDiamondCount1 = Find<RichLabel>("LblDiamondCount", true);
        }
    }

    /// <inheritdoc />
    public override void UpdateMoneyText(string? sTypeString)
    {
        if (LblGoldCount is not null)
        {
            base.UpdateMoneyText(sTypeString);
            return;
        }
        if (LblGoldCount1 is not null && sTypeString != Diamond)
        {
            LblGoldCount1.Text = TMath.FormatCurrency(Balance(Gold), true, 0);
        }
        if (LblDiamondCount1 is not null && sTypeString != Gold)
        {
            LblDiamondCount1.Text = TMath.FormatCurrency(Balance(Diamond), true, 0);
        }
    }

    /// <inheritdoc />
    public override void onEvent_ItemAddAnimStart(TEventArgs eventArgs)
    {
        if (LblGoldCount is not null)
        {
            base.onEvent_ItemAddAnimStart(eventArgs);
            return;
        }
        var (kind, balance, time, amount) = ReadAdd(eventArgs);
        StopAllRoutines();
        var label = kind == Gold ? LblGoldCount1 : LblDiamondCount1;
        if (label is not null)
        {
            StartCounter(kind, UIExtension.FadeTextToValue(label, balance, time, amount));
        }
    }
}
