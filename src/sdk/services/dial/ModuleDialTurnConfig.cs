namespace Vorn;

/// <summary>The lucky wheel's settings, loaded from "config/ModuleDialTurnConfig"; the module is off unless switched on here.</summary>
public sealed class ModuleDialTurnConfig : BaseConfigAsset<ModuleDialTurnConfig>
{
    /// <summary>The module works at all.</summary>
    [CustomLabel("开启转盘")] public bool bOpenModule;

    /// <summary>One entry per wheel.</summary>
    [CustomLabel("转盘列表")] public List<ModuleDialTurnConfig_info> lInfo = [new()];
}

/// <summary>The settings of one wheel.</summary>
public class ModuleDialTurnConfig_info
{
    /// <summary>Wheel id: the wheel table's <c>type</c>.</summary>
    [CustomLabel("转盘编号")] public int iTurnId;

    /// <summary>Window row opened by <c>ShowDailTurn</c>.</summary>
    [CustomTable("window", "转盘弹窗")] public string sWindow_name = "NotifyDialCircle";

    /// <summary>Sound played while the wheel spins; empty for none.</summary>
    [CustomTable("audio", "转动音效")] public string audioId = "TurnPlay";

    /// <summary>Free spins come on a cooldown (true) or as a daily count (false).</summary>
    [CustomLabel("定时免费")] public bool bTimeFree = true;

    /// <summary>Seconds between timed free spins.</summary>
    [CustomMore("免费间隔(秒)", nameof(bTimeFree), true)] public int iTimeFree_interval = 120;

    /// <summary>Free spins a day for a count wheel; -1 or 0 for none.</summary>
    [CustomLabel("每日免费次数")] public int iFree_count = 1;
}
