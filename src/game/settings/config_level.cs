namespace VornCannon;

/// <summary>The player's saved progress, one JSON record under "config_level", written whole by <see cref="Vorn.config_base{T}.Save"/>.</summary>
public sealed class config_level : Vorn.config_base<config_level>
{
    /// <summary>Level row being played; after a collect, the next level.</summary>
    public int cur_level = 1;

    /// <summary>Level number shown while it lies beyond the level table; 0 while playing a table level.</summary>
    public int iMaxLevel;

    /// <summary>Highest level the player may start.</summary>
    public int unlock_level = 1;

    /// <summary>Shop id of the equipped bullet skin.</summary>
    public int cur_bullet_skin = 101;

    /// <summary>Shop id of the equipped cannon skin.</summary>
    public int cur_cannon_skin = 1;

    /// <summary>Owned shop ids, each followed by ",".</summary>
    public string have_skin_shop_id = "101,1,";

    /// <summary>First-entry switch: while 0 the first menu starts level 1 by itself.</summary>
    public int guide;

    /// <summary>Set until the main menu has shown once.</summary>
    public bool bFirst_entry = true;

    /// <summary>The level shown to the player and keying the floor cache: <see cref="iMaxLevel"/> when at least 1, else <see cref="cur_level"/>.</summary>
    public int GetShowLevel() => iMaxLevel >= 1 ? iMaxLevel : cur_level;

    /// <summary>True when the shop id is one of the comma-terminated entries of <see cref="have_skin_shop_id"/>.</summary>
    public bool IsOwned(int shopId)
    {
        var entry = shopId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",";
        var owned = have_skin_shop_id ?? string.Empty;
        return owned.StartsWith(entry, StringComparison.Ordinal) || owned.Contains("," + entry, StringComparison.Ordinal);
    }
}
