namespace VornCannon;

/// <summary>The game's event ids, each equal to its name.</summary>
public static class message_key
{
    /// <summary>The unlocked level changed (level-complete pop-up hides).</summary>
    public const string unlock_level_change = "unlock_level_change";

    /// <summary>Stage cards redraw.</summary>
    public const string stage_select_change = "stage_select_change";

    /// <summary>A floor was found cleared; value: its 1-based index.</summary>
    public const string cur_floor_over = "cur_floor_over";

    /// <summary>The cannon goes to a floor; values: the floor's cannon position node, whether it is the first floor.</summary>
    public const string change_floor_update_cannon = "change_floor_update_cannon";

    /// <summary>A bullet skin was equipped.</summary>
    public const string bullet_skin_change = "bullet_skin_change";

    /// <summary>A cannon skin was equipped.</summary>
    public const string cannon_skin_change = "cannon_skin_change";

    /// <summary>A skin was bought.</summary>
    public const string shop_skin_change = "shop_skin_change";

    /// <summary>A shop cell was selected; value: the cell.</summary>
    public const string shop_select_change = "shop_select_change";

    /// <summary>The screen was pressed while playing.</summary>
    public const string guide_change = "guide_change";

    /// <summary>The lent skin changed or ended.</summary>
    public const string trial_id_change = "trial_id_change";
}
