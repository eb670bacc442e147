using Vorn;

namespace VornCannon;

/// <summary>The game's tuning values, read from "config/config_game"; the defaults serve while the asset is missing.</summary>
public sealed class config_game : BaseConfigAsset<config_game>
{
    /// <summary>Seconds of game time, counted while the interstitial gate is closed, before it opens again.</summary>
    [CustomLabel("插屏间隔(秒)")] public int interval_ad = 40;

    /// <summary>Seconds before the hit-effect gate opens again.</summary>
    [CustomLabel("碰撞特效间隔(秒)")] public float interval_collider_effect = 0.3f;

    /// <summary>Gold granted by the shop's rewarded video.</summary>
    [CustomLabel("视频奖励金币")] public int reward_ad_money = 1000;

    /// <summary>Acceleration given to a fired bullet along its forward axis, for one physics step.</summary>
    [CustomLabel("炮弹力度")] public int force = 2000;

    /// <summary>Number of floor templates in the random floor bag (floors 1 to this).</summary>
    [CustomLabel("楼层数量")] public int floor_count = 43;

    /// <summary>Levels of triple shot that one triple-shot video grants.</summary>
    [CustomLabel("三连发关卡数")] public int three_level_count = 2;

    /// <summary>Cells on each shop page.</summary>
    [CustomLabel("大炮皮肤数量")] public int cannon_count = 20;

    /// <summary>Bullet models under the reward box's bullet node.</summary>
    [CustomLabel("炮弹皮肤数量")] public int bullet_count = 20;
}
