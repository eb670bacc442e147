namespace VornCannon;

/// <summary>The game's tuning values, read from "config/config_game"; the defaults serve while the asset is missing.</summary>
public sealed class config_game : Vorn.BaseConfigAsset<config_game>
{
    /// <summary>Seconds of game time, counted while the interstitial gate is closed, before it opens again.</summary>
    public int interval_ad = 40;

    /// <summary>Seconds before the hit-effect gate opens again.</summary>
    public float interval_collider_effect = 0.3f;

    /// <summary>Gold granted by the shop's rewarded video.</summary>
    public int reward_ad_money = 1000;

    /// <summary>Acceleration given to a fired bullet along its forward axis, for one physics step.</summary>
    public int force = 2000;

    /// <summary>Number of floor templates in the random floor bag (floors 1 to this).</summary>
    public int floor_count = 43;

    /// <summary>Levels of triple shot that one triple-shot video grants.</summary>
    public int three_level_count = 2;

    /// <summary>Cells on each shop page.</summary>
    public int cannon_count = 20;

    /// <summary>Bullet models under the reward box's bullet node.</summary>
    public int bullet_count = 20;
}
