namespace Vorn;

/// <summary>
/// The add animation of gold and diamonds: announces an add, commits it after <see cref="MoneyTweenTime"/> seconds of
/// real time (or when the next add of the same currency starts) and announces the end; also raises the display events
/// of a spend. The two currencies are independent. An add still animating when the game quits is committed without
/// its end action, so its amount is never lost.
/// </summary>
public sealed partial class PayEffectCommon : ModuleAbstract, IPayEffectCommon
{
    private string _sCoinAnimPrefabPath = "EffectFlyGold";
    private string _sDiamondAnimPrefabPath = "EffectFlyDiamond";
    private float _fMoneyTweenTime = 0.3f;
    private readonly PayAnimSlot _gold = new("gold", () => vorn.pay.GetGold());
    private readonly PayAnimSlot _diamond = new("diamond", () => vorn.pay.GetDiamond());
    private readonly WindowCommon _windowCommon;

    /// <summary>Takes the window module; ready at once; commits pending adds when the game exits.</summary>
    public PayEffectCommon()
    {
        _windowCommon = ModuleEntry.GetModuleInternal<WindowCommon>();
        vorn.events.On(vorn.events.EventType.Game_Exit, onGameExit);
        bInitEnd = true;
    }

    /// <inheritdoc />
    public string CoinAnimPrefabPath { get => _sCoinAnimPrefabPath; set => _sCoinAnimPrefabPath = value; }

    /// <inheritdoc />
    public string DiamondAnimPrefabPath { get => _sDiamondAnimPrefabPath; set => _sDiamondAnimPrefabPath = value; }

    /// <inheritdoc />
    public float MoneyTweenTime { get => _fMoneyTweenTime; set => _fMoneyTweenTime = value; }

    /// <summary>The commit of the gold add that is animating, or null.</summary>
    public Action? animEndCallbackGold => _gold.PendingCommit;

    /// <summary>The commit of the diamond add that is animating, or null.</summary>
    public Action? animEndCallbackDiamond => _diamond.PendingCommit;

    /// <summary>Starts a gold add whose commit is <paramref name="animEndCallback"/>.</summary>
    public void AddGold(double _count, Action animEndCallback) => _gold.Start(_count, MoneyTweenTime, animEndCallback, null);

    /// <summary>Starts a diamond add whose commit is <paramref name="animEndCallback"/>.</summary>
    public void AddDiamond(double _count, Action animEndCallback) => _diamond.Start(_count, MoneyTweenTime, animEndCallback, null);

    /// <summary>A gold add with the form of its commit that runs on quit (the amount without the caller's end action).</summary>
    internal void AddGold(double _count, Action animEndCallback, Action quitCommit) => _gold.Start(_count, MoneyTweenTime, animEndCallback, quitCommit);

    /// <summary>A diamond add with the form of its commit that runs on quit.</summary>
    internal void AddDiamond(double _count, Action animEndCallback, Action quitCommit) => _diamond.Start(_count, MoneyTweenTime, animEndCallback, quitCommit);

    /// <summary>Raises "ItemAddAnimEnd" ("gold", amount), then "Money_Reduce_Gold" (amount).</summary>
    public void ReduceGold(double _count) => ReportSpend(_gold.Kind, _count, vorn.events.EventType.Money_Reduce_Gold);

    /// <summary>Raises "ItemAddAnimEnd" ("diamond", amount), then "Money_Reduce_Diamond" (amount).</summary>
    public void ReduceDiamond(double _count) => ReportSpend(_diamond.Kind, _count, vorn.events.EventType.Money_Reduce_Diamond);

    /// <summary>Handler of "Game_Exit".</summary>
    public void onGameExit(TEventArgs e) => CommitPendingOnQuit();

    /// <summary>Commits the adds still animating, without their end actions.</summary>
    internal void CommitPendingOnQuit()
    {
        _gold.CommitOnQuit();
        _diamond.CommitOnQuit();
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        CommitPendingOnQuit();
        _gold.Clear();
        _diamond.Clear();
        ModuleEntry.Find<EventCommon>()?.Off("Game_Exit", onGameExit);
        base.Shutdown();
    }

    private static void ReportSpend(string kind, double count, string reduceId)
    {
        vorn.events.Event(vorn.events.EventType.Money_AddAnimEnd, kind, count);
        vorn.events.Event(reduceId, count);
    }
}
