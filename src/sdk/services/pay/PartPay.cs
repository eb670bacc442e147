namespace Vorn;

/// <summary>
/// The work of one currency: rounds amounts, keeps the balance in the wallet's record and raises the money events.
/// Amounts are rounded half away from zero; every written balance half to even.
/// </summary>
public abstract class PartPay
{
    /// <summary>The add-animation module.</summary>
    protected readonly PayEffectCommon _payEffectCommon;

    /// <summary>The owning wallet.</summary>
    protected readonly PayCommon _payCommon;

    /// <summary>Looks up the add-animation module, creating it when needed.</summary>
    protected PartPay(PayCommon payCommon)
    {
        _payCommon = payCommon;
        _payEffectCommon = ModuleEntry.GetModuleInternal<PayEffectCommon>();
    }

    /// <summary>The balance in the record.</summary>
    protected abstract double Balance { get; set; }

    /// <summary>The event raised when an add is committed.</summary>
    protected abstract string AddEventId { get; }

    /// <summary>Starts the add animation of this currency.</summary>
    protected abstract void StartAnimation(double count, Action commit, Action quitCommit);

    /// <summary>Raises the display events of a spend of this currency.</summary>
    protected abstract void ReportSpend(double count);

    /// <summary>Writes a balance rounded half to even and saves the record at once.</summary>
    protected void WriteBalance(double value, Action<PayCommon.PayLocalData, double> store)
    {
        store(_payCommon.LocalData, Math.Round(value, MidpointRounding.ToEven));
        _payCommon.Save();
    }

    /// <summary>Rounds an amount, then animates it and commits it at the animation's end.</summary>
    protected void Add(double iCount, Action? funAnimEndCall)
    {
        var count = RoundAmount(iCount);
        if (count == 0d)
        {
            funAnimEndCall?.Invoke();
            return;
        }
        StartAnimation(
            count,
            () =>
            {
                Commit(count);
                funAnimEndCall?.Invoke();
            },
            () => Commit(count));
    }

    /// <summary>The commit of an add: balance plus amount, then the add event.</summary>
    protected void Commit(double count)
    {
        Balance += count;
        vorn.events.Event(AddEventId, count);
    }

    /// <summary>Spends a rounded amount when the balance covers it.</summary>
    protected bool Reduce(double iCount)
    {
        var count = RoundAmount(iCount);
        if (count == 0d)
        {
            return true;
        }
        if (Balance < count)
        {
            return false;
        }
        Balance -= count;
        ReportSpend(count);
        return true;
    }

    /// <summary>Rounds half away from zero, as fixed-point text without decimals does.</summary>
    internal static double RoundAmount(double value) => Math.Round(value, MidpointRounding.AwayFromZero);
}
