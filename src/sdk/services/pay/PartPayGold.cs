namespace Vorn;

/// <summary>The gold part of the wallet.</summary>
public sealed class PartPayGold : PartPay
{
    /// <summary>Made by the wallet.</summary>
    public PartPayGold(PayCommon payCommon)
        : base(payCommon)
    {
    }

    /// <summary>The gold balance; a write rounds half to even and saves at once.</summary>
    public double iCustomGold
    {
        get => _payCommon.LocalData.iMyGold;
        set => WriteBalance(value, static (data, v) => data.iMyGold = v);
    }

    /// <inheritdoc />
    protected override double Balance { get => iCustomGold; set => iCustomGold = value; }

    /// <inheritdoc />
    protected override string AddEventId => vorn.events.EventType.Money_Add_Gold;

    /// <summary>The gold balance.</summary>
    public double GetGold() => iCustomGold;

    /// <summary>Adds gold after its animation; <paramref name="sOperType"/> and <paramref name="bNoClick"/> have no effect.</summary>
    public void AddGold(double iCount, string? sOperType, Action? funAnimEndCall, bool bNoClick) => Add(iCount, funAnimEndCall);

    /// <summary>Commits an add: the balance grows by the amount, then "Money_Add_Gold".</summary>
    public void AddTrueGold(double iCount, string? sOperType) => Commit(iCount);

    /// <summary>Spends gold when the balance covers it.</summary>
    public bool ReduceGold(double iCount, string? sOperType) => Reduce(iCount);

    /// <summary>Lowers the balance with no check and no event.</summary>
    public bool ReduceTrueGold(double iCount, string? sOperType)
    {
        iCustomGold -= iCount;
        return true;
    }

    /// <summary>Sets the balance (half to even) and raises the redraw events; false for a negative value.</summary>
    public bool SetGold(double iCount)
    {
        if (iCount < 0d)
        {
            return false;
        }
        iCustomGold = iCount;
        _payEffectCommon.ReduceGold(0d);
        return true;
    }

    /// <inheritdoc />
    protected override void StartAnimation(double count, Action commit, Action quitCommit) => _payEffectCommon.AddGold(count, commit, quitCommit);

    /// <inheritdoc />
    protected override void ReportSpend(double count) => _payEffectCommon.ReduceGold(count);
}
