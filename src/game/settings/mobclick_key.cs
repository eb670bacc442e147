namespace VornCannon;

/// <summary>The game's analytics ids, each equal to its name.</summary>
public static class mobclick_key
{
    /// <summary>The first window after start-up opened.</summary>
    public const string GameStart = "GameStart";

    /// <summary>A level map was shown; label: the displayed level.</summary>
    public const string LevelStart = "LevelStart";

    /// <summary>The level-complete pop-up showed.</summary>
    public const string LevelPass = "LevelPass";

    /// <summary>A skin was bought; label: the shop id.</summary>
    public const string Shop = "Shop";

    /// <summary>A play-time threshold was reached.</summary>
    public const string GameTime = "GameTime";

    /// <summary>A level granted its reward skin.</summary>
    public const string Settle_Reward = "Settle_Reward";

    /// <summary>The triple-shot video was asked for ("ad") and completed ("success").</summary>
    public const string Three_Bullet = "Three_Bullet";
}
