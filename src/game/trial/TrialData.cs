using Vorn;

namespace VornCannon;

/// <summary>
/// The skin-loan bookkeeping of the running game, never saved: counts level starts, picks a skin to lend, keeps the
/// lent skin and the level start that waits while the pre-level offer is open.
/// </summary>
public sealed class TrialData
{
    private static TrialData? s_instance;
    private Vorn.Engine.Engine? _engine;

    // Forgotten when the framework shuts down: it holds the run's engine.
    static TrialData() => FrameworkState.OnReset(static () => s_instance = null);

    /// <summary>The bookkeeping of the running game, made on first use; a restarted game starts without a loan.</summary>
    public static TrialData instance
    {
        get
        {
            var engine = Vorn.Engine.Engine.Current;
            if (s_instance is null || s_instance._engine != engine)
            {
                s_instance = new TrialData { _engine = engine };
            }
            return s_instance;
        }
    }

    /// <summary>Level starts counted since the last <see cref="Reset"/> or since a lent skin was taken.</summary>
    public int cur_play_count;

    /// <summary>Shop id of the lent skin; 0 when none is lent.</summary>
    public int cur_trial_id;

    /// <summary>The level start handed to the last <see cref="addPlayCount"/>; only <see cref="Reset"/> clears it.</summary>
    public Action? callBack;

    /// <summary>Counts a level start: runs it at once, or first opens the weapon-trial offer that runs it.</summary>
    public void addPlayCount(Action callBack)
    {
        this.callBack = callBack;
        cur_play_count++;
        if (cur_play_count < 3)
        {
            callBack();
            return;
        }
        var id = GetTrialId();
        if (id > 0)
        {
            vorn.window.ShowWindow("LayerWeaponTrial", id, false);
            return;
        }
        if (map_manager.instance.three_cannon >= 1)
        {
            callBack();
            return;
        }
        vorn.window.ShowWindow("LayerWeaponTrial", 0, false);
    }

    /// <summary>A shop id that may be lent now (not owned, unlocked, lendable), drawn at random; 0 when none.</summary>
    public int GetTrialId()
    {
        var level = config_level.instance;
        var ids = new List<int>();
        foreach (var row in vorn.config.dData!.TbShop.DataList)
        {
            if (level.IsOwned(row.id) || row.condition > level.unlock_level || row.trail != 0)
            {
                continue;
            }
            ids.Add(row.id);
        }
        return ids.Count == 0 ? 0 : ids[_engine!.Random.Range(0, ids.Count)];
    }

    /// <summary>Ends the loan: count and lent id back to 0, the stored start dropped; queues "trial_id_change".</summary>
    public void Reset()
    {
        cur_play_count = 0;
        cur_trial_id = 0;
        callBack = null;
        vorn.events.Event(message_key.trial_id_change);
    }
}
