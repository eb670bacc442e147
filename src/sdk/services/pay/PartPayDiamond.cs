namespace Vorn;

/// <summary>The diamond part of the wallet.</summary>
public sealed class PartPayDiamond : PartPay
{
    /// <summary>Made by the wallet.</summary>
    public PartPayDiamond(PayCommon payCommon)
        : base(payCommon)
    {
    }

    /// <summary>The diamond balance; a write rounds half to even and saves at once.</summary>
    public double iCustomDiamond
    {
        get => _payCommon.LocalData.iMyDiamond;
        set => WriteBalance(value, static (data, v) => data.iMyDiamond = v);
    }

    /// <inheritdoc />
    protected override double Balance { get => iCustomDiamond; set => iCustomDiamond = value; }

    /// <inheritdoc />
    protected override string AddEventId => vorn.events.EventType.Money_Add_Diamond;

    /// <summary>The diamond balance.</summary>
    public double GetDiamond() => iCustomDiamond;

    /// <summary>Adds diamonds after their animation; <paramref name="sOperType"/> and <paramref name="bNoClick"/> have no effect.</summary>
    public void AddDiamond(double iCount, string? sOperType, Action? funAnimEndCall, bool bNoClick) => Add(iCount, funAnimEndCall);

    /// <summary>Commits an add: the balance grows by the amount, then "Money_Add_Diamond".</summary>
    public void AddTrueDiamond(double iCount, string? sOperType) => Commit(iCount);

    /// <summary>Spends diamonds when the balance covers them.</summary>
    public bool ReduceDiamond(double iCount, string? sOperType) => Reduce(iCount);

    /// <summary>Lowers the balance with no check and no event.</summary>
    public bool ReduceTrueDiamond(double iCount, string? sOperType)
    {
        iCustomDiamond -= iCount;
        return true;
    }

    /// <inheritdoc />
    protected override void StartAnimation(double count, Action commit, Action quitCommit) => _payEffectCommon.AddDiamond(count, commit, quitCommit);

    /// <inheritdoc />
    protected override void ReportSpend(double count) => _payEffectCommon.ReduceDiamond(count);
}
