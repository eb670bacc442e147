namespace VornCannon;

/// <summary>The lent skin of the running game; never saved.</summary>
public sealed class TrialData
{
    private static TrialData? s_instance;

    /// <summary>The singleton.</summary>
    public static TrialData instance => s_instance ??= new TrialData();

    /// <summary>Shop id of the lent skin; 0 when none is lent.</summary>
    public int cur_trial_id;
}
