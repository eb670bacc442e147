/*
 * Carries a wheel's spin from the free check to the payout, working on the wheel's stored record.
 * RandomReward only picks a visible row; GainRewardToBag later pays it, raises the counters,
 * refreshes the stored free flag, saves and rebuilds the visible rows. IsFree works the state out
 * afresh and lets the hook replace it, while bFree holds the outcome of the last onCheckFree.
 */
using cfg;
using Vorn.Events;

namespace Vorn;

public partial class ModuleDialTurnCore
{
    /// <inheritdoc />
    public bool IsFree(int typeId)
    {
        var free = _isFree(typeId);
        return on_IsFree_Use is { } hook ? hook(typeId, free) : free;
    }

    /// <inheritdoc />
    public int GetFreeCount(int typeId)
    {
        if (Entry(typeId) is not { } info || GetLocalData(typeId) is not { } record)
        {
            return 0;
        }
        if (info.bTimeFree)
        {
            // Reads the stored flag, not the clock, so an elapsed cooldown shows only after the
            // next onCheckFree.
            return record.bFree ? 1 : 0;
        }
        return info.iFree_count == -1 ? 0 : Math.Max(0, info.iFree_count - record.iFreeGain);
    }

    /// <inheritdoc />
    public void onCheckFree()
    {
        var changed = false;
        foreach (var typeId in dGroupInfo.Keys)
        {
            var free = IsFree(typeId);
            var record = GetLocalData(typeId)!;
            if (record.bFree != free)
            {
                record.bFree = free;
                changed = true;
            }
        }
        if (changed)
        {
            saveData();
        }
    }

    /// <inheritdoc />
    public ModuleDialTrunTable? RandomReward(int typeId)
    {
        var shown = GetShowGroup(typeId);
        // Looks one win ahead: with 4 wins recorded the ordinal is 5, so a visible row listing 5
        // in absolute is forced and the rates are ignored.
        var ordinal = GetDialCount(typeId) + 1;
        var forced = shown.FindAll(row => row.absolute is { } spins && spins.Contains(ordinal));
        if (forced.Count > 0)
        {
            return forced[Engine.Engine.Current.Random.Range(0, forced.Count)];
        }
        return TMath.RandomRateByList(shown, "rate");
    }

    /// <inheritdoc />
    public void ShowDailTurn(int typeId)
    {
        if (!_bOpen || Entry(typeId) is not { } info)
        {
            return;
        }
        GetLocalData(typeId)!.iOpenTime = Now;
        saveData();
        vorn.window.ShowWindow(info.sWindow_name, typeId, false);
    }

    /// <inheritdoc />
    public void GainRewardToBag(ModuleDialTrunTable? oRewardTable, int playMode)
    {
        if (!_bOpen || oRewardTable is null)
        {
            return;
        }
        switch (oRewardTable.itemId)
        {
            case EnumInsType.Gold:
                vorn.pay.AddGold(oRewardTable.itemNum, null, true);
                break;
            case EnumInsType.Diamond:
                vorn.pay.AddDiamond(oRewardTable.itemNum, null, true);
                break;
        }
        var record = GetLocalData(oRewardTable.type)!;
        // Must come before the rebuild below, which drops rows that have reached their gainCount;
        // a prize outside the visible list is paid but not counted.
        if (GetShowGroup(oRewardTable.type).Contains(oRewardTable))
        {
            record.dGain[oRewardTable.id] = record.dGain.GetValueOrDefault(oRewardTable.id) + 1;
        }
        if (playMode == 2)
        {
            record.iAdGain++;
        }
        else if (playMode == 1)
        {
            record.iFreeGain++;
            record.iFreeTime = Now;
        }
        onCheckFree();
        // onCheckFree saves only when a flag flips, so the new counts need their own save.
        saveData();
        _updateShowList();
    }

    /// <inheritdoc />
    protected override void onNewDay(TEventArgs e)
    {
        foreach (var info in Config.lInfo)
        {
            var record = GetLocalData(info.iTurnId)!;
            // dGain and iFreeTime carry over, so win limits and running cooldowns outlast the day.
            record.iFreeGain = 0;
            record.iAdGain = 0;
        }
        onCheckFree();
        saveData();
    }

    private bool _isFree(int typeId)
    {
        if (Entry(typeId) is not { } info || GetLocalData(typeId) is not { } record)
        {
            return false;
        }
        if (info.bTimeFree)
        {
            // With iFreeTime 1000 and an interval of 120, the spin is free from second 1120 on.
            return Now >= record.iFreeTime + info.iTimeFree_interval;
        }
        return info.iFree_count > 0 && info.iFree_count - record.iFreeGain > 0;
    }
}
