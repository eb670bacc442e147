namespace Vorn;

// The currency counters draw the wallet's balances.
public partial class LayoutCoinAndDiamond
{
    static partial void ReadBalance(string sKind, ref double balance) =>
        balance = sKind == Diamond ? vorn.pay.GetDiamond() : vorn.pay.GetGold();
}
