namespace Vorn;

/// <summary>The lucky wheel's settings, loaded from "config/ModuleDialTurnConfig"; the module is off unless switched on here.</summary>
public sealed class ModuleDialTurnConfig : BaseConfigAsset<ModuleDialTurnConfig>
{
    /// <summary>The module works at all.</summary>
    public bool bOpenModule;

    /// <summary>One entry per wheel.</summary>
    public List<ModuleDialTurnConfig_info> lInfo = [new()];
}

/// <summary>The settings of one wheel.</summary>
public class ModuleDialTurnConfig_info
{
    /// <summary>Wheel id: the wheel table's <c>type</c>.</summary>
    public int iTurnId;

    /// <summary>Window row opened by <c>ShowDailTurn</c>.</summary>
    public string sWindow_name = "NotifyDialCircle";

    /// <summary>Sound played while the wheel spins; empty for none.</summary>
    public string audioId = "TurnPlay";

    /// <summary>Free spins come on a cooldown (true) or as a daily count (false).</summary>
    public bool bTimeFree = true;

    /// <summary>Seconds between timed free spins.</summary>
    public int iTimeFree_interval = 120;

    /// <summary>Free spins a day for a count wheel; -1 or 0 for none.</summary>
    public int iFree_count = 1;
}
