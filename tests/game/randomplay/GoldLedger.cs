using System.Globalization;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;
using VornCannon.Game.Tests.Windows;

namespace VornCannon.Game.Tests.RandomPlay;

/// <summary>
/// The gold rules kept apart from the game: it hears what the game reports (the wallet's money events, the windows
/// it shows, the videos that start and end) and checks after every frame that each change of the balance had a reason
/// and that each reason paid. A level's collect pays what its level-complete window shows, once, before that window
/// closes; a shop video that was watched pays what the shop's video button shows; a purchase takes what the bought
/// skin costs; the debug panel's money page adds or takes its fixed sums while it shows. Nothing else moves gold.
/// </summary>
internal sealed class GoldLedger : IDisposable
{
    // Frames of unpaused play in which a due payment must arrive.
    private const int PayWithin = 150;

    private static readonly double[] s_debugSums = [10000, 10000000];

    private readonly List<Credit> _credits = [];
    // Per video asked for: from the shop (true), from elsewhere (false), or unknown, with the debug panel also up (null).
    private readonly List<bool?> _videos = [];
    private readonly List<string> _faults = [];
    private readonly HashSet<int> _owned = [];
    private readonly List<(string Id, Vorn.EventHandler<TEventArgs> Handler)> _heard;
    private double _expected;
    private int _settleSerial;
    private int _drift;
    private int _simulatedEnds;
    private int _simulatedSettled;

    public GoldLedger(bool editor)
    {
        _expected = vorn.pay.GetGold();
        _owned.UnionWith(Owned());
        // The message bus raises its ad messages on the event module too.
        _heard =
        [
            (vorn.events.EventType.Money_AddAnimStart, OnAddStart),
            (vorn.events.EventType.Money_Add_Gold, OnAdd),
            (vorn.events.EventType.Money_Reduce_Gold, OnReduce),
            (vorn.mobClick.EventType.AD_Reward_Start, OnVideoStart),
        ];
        if (editor)
        {
            // The simulation plays every video to its end.
            _heard.Add((vorn.mobClick.EventType.AD_Reward_Success, OnSimulatedVideoEnd));
        }
        foreach (var (id, handler) in _heard)
        {
            vorn.events.On(id, handler);
        }
    }

    /// <summary>Gold paid in, by reason, for the report.</summary>
    public Dictionary<string, double> Paid { get; } = [];

    /// <summary>What broke the rules so far, oldest first.</summary>
    public IReadOnlyList<string> Faults => _faults;

    /// <summary>The host's answer to the <paramref name="number"/>th video the game asked for (from 0).</summary>
    public void VideoAnswered(int number, bool watched)
    {
        if (watched && number < _videos.Count && _videos[number] is var fromShop && fromShop != false)
        {
            Owe("shop video", ShopVideoSum(), due: fromShop == true ? PayWithin : null);
        }
    }

    /// <summary>Checks the frame just run: the balance follows the reported changes, and nothing owed is overdue.</summary>
    public void AfterFrame(Engine engine)
    {
        var settle = vorn.window.GetShowWindow("LayerSettleWin");
        if (settle is not null && settle.SerialId != _settleSerial && settle.Logic is MyLayerSettleWin { txt_money: { } shown })
        {
            _settleSerial = settle.SerialId;
            // Payable once, by the time the window closes.
            Owe("level " + config_level.instance.cur_level, double.Parse(shown.Text, CultureInfo.InvariantCulture), due: null, window: settle.SerialId);
        }
        var paused = vorn.instance is { bPause: true } || engine.Time.TimeScale == 0f;
        foreach (var credit in _credits.ToList())
        {
            if (credit.Window is { } serial && (settle is null || settle.SerialId != serial))
            {
                // Closed: its money event is queued in the frame of the close, so it is heard a frame later.
                credit.Due ??= 2;
            }
            if (credit.Due is { } left && !paused)
            {
                credit.Due = left - 1;
                if (credit.Due < 0)
                {
                    Fault(credit.Spend ? $"{credit.Reason} owned, its {credit.Amount} gold never taken" : $"{credit.Reason}: {credit.Amount} gold owed and never paid");
                    _credits.Remove(credit);
                }
            }
        }
        NewlyBought();
        // The balance runs ahead of its queued money event by up to a frame or two; a gap that stays is a fault.
        var balance = vorn.pay.GetGold();
        _drift = balance == _expected ? 0 : paused ? _drift : _drift + 1;
        if (_drift > 3)
        {
            Fault($"balance {balance} but the reported changes give {_expected}");
            _expected = balance;
            _drift = 0;
        }
        if (balance < 0)
        {
            Fault("balance below zero: " + balance);
        }
    }

    /// <summary>Fails when anything broke the rules, or when <paramref name="settled"/> and a payment is still owed.</summary>
    public void Assert(bool settled, Func<string> context)
    {
        var faults = _faults.ToList();
        if (settled)
        {
            faults.AddRange(_credits.Where(c => c.Due is not null || c.Window is not null).Select(c => $"{c.Reason}: {c.Amount} gold still owed"));
        }
        Xunit.Assert.True(faults.Count == 0, string.Join("\n", faults.Take(6)) + "\n" + context());
    }

    public void Dispose()
    {
        foreach (var (id, handler) in vorn.bInitComplete ? _heard : [])
        {
            vorn.events.Off(id, handler);
        }
    }

    private void OnAdd(TEventArgs e)
    {
        var amount = e.OneData<double>();
        _expected += amount;
        var credit = _credits.FirstOrDefault(c => c.Amount == amount && !c.Spend && c.Reason != "debug") ?? _credits.FirstOrDefault(c => c.Amount == amount && !c.Spend);
        if (credit is not null)
        {
            _credits.Remove(credit);
            Paid[credit.Kind] = Paid.GetValueOrDefault(credit.Kind) + amount;
        }
        else
        {
            Fault($"{amount} gold added with no reason");
        }
    }

    // The debug page's adds are counted when they start: the page may be closed by the time they land.
    private void OnAddStart(TEventArgs e)
    {
        if (e.OneData<string>() == "gold" && e.FourData<double>() is var amount && s_debugSums.Contains(amount) && DebugMoneyShows())
        {
            Owe("debug", amount, due: null);
        }
    }

    private void OnReduce(TEventArgs e)
    {
        var amount = e.OneData<double>();
        _expected -= amount;
        NewlyBought();
        var debit = _credits.FirstOrDefault(c => c.Amount == amount && c.Spend);
        if (debit is not null)
        {
            _credits.Remove(debit);
        }
        else if (!(DebugMoneyShows() && s_debugSums.Contains(amount)))
        {
            Fault($"{amount} gold taken with no purchase");
        }
    }

    // A skin that became owned while the shop is open was bought: its cost is due.
    private void NewlyBought()
    {
        foreach (var id in Owned().Where(_owned.Add))
        {
            if (WindowWorld.IsOpen("LayerShop"))
            {
                Owe("skin " + id, vorn.config.dData!.TbShop.Get(id).cost, due: 3, spend: true);
            }
        }
    }

    // Which window asked is read when the video starts: only the shop's button pays gold.
    private void OnVideoStart(TEventArgs e)
    {
        _videos.Add(!WindowWorld.IsOpen("LayerShop") ? false : DebugPanelOpen() ? null : true);
        SettleSimulated();
    }

    private void OnSimulatedVideoEnd(TEventArgs e)
    {
        _simulatedEnds++;
        SettleSimulated();
    }

    // Simulated videos end in the order they started; with the simulation switched off a video ends before its
    // start is reported.
    private void SettleSimulated()
    {
        while (_simulatedSettled < Math.Min(_simulatedEnds, _videos.Count))
        {
            VideoAnswered(_simulatedSettled++, watched: true);
        }
    }

    private static double ShopVideoSum() =>
        WindowWorld.Open<MyLayerShop>("LayerShop")?.txt_ad is { } label && double.TryParse(label.Text, CultureInfo.InvariantCulture, out var shown)
            ? shown
            : config_game.instance.reward_ad_money;

    private void Owe(string reason, double amount, int? due, int? window = null, bool spend = false) =>
        _credits.Add(new Credit(reason, amount, spend) { Due = due, Window = window });

    private void Fault(string what)
    {
        if (_faults.Count < 50)
        {
            _faults.Add(what);
        }
    }

    private static IEnumerable<int> Owned() =>
        config_level.instance.have_skin_shop_id.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(static s => int.Parse(s, CultureInfo.InvariantCulture));

    private static bool DebugMoneyShows() => UiComponents<DebugPageInterface>().Any();

    private static bool DebugPanelOpen() => UiComponents<DebugPanelMainPanel>().Any();

    private static IEnumerable<T> UiComponents<T>()
        where T : Component
    {
        foreach (var root in RandomPlayer.UiRoots(Engine.Current))
        {
            if (root.GetComponentInChildren<T>() is { } found)
            {
                yield return found;
            }
        }
    }

    private sealed record Credit(string Reason, double Amount, bool Spend)
    {
        public string Kind => Reason.Split(' ')[0];

        public int? Due { get; set; }

        public int? Window { get; set; }
    }
}
