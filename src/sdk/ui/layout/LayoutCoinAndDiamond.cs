using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Shows the gold and diamond balances, redraws them whenever the wallet ends an add or a spend, and counts a
/// label up while the wallet's add animation runs. It follows the wallet only while its node is enabled.
/// </summary>
public class LayoutCoinAndDiamond : BaseNode
{
    /// <summary>The gold icon, bound by name.</summary>
    public Node? ImgGold;
    /// <summary>The gold balance, bound by name.</summary>
    public Label? LblGoldCount;
    /// <summary>The diamond icon, bound by name.</summary>
    public Node? ImgDiamond;
    /// <summary>The diamond balance, bound by name.</summary>
    public Label? LblDiamondCount;
    /// <summary>The gold button, bound by name.</summary>
    public Button? BtnGold;
    /// <summary>The diamond button, bound by name.</summary>
    public Button? BtnDiamond;

    [NonSerialized]
    private Routine? _counter;
    [NonSerialized]
    private string? _counterKind;

    /// <summary>Kind of money: gold.</summary>
    protected const string Gold = "gold";

    /// <summary>Kind of money: diamond.</summary>
    protected const string Diamond = "diamond";

    /// <inheritdoc />
    protected override void vorn_OnCreate() => base.vorn_OnCreate();

    /// <summary>Redraws both balances and follows the wallet's add animation.</summary>
    protected override void vorn_OnEnabled()
    {
        UpdateMoneyText(string.Empty);
        var events = vorn.events;
        events.On(events.EventType.Money_AddAnimStart, onEvent_ItemAddAnimStart);
        events.On(events.EventType.Money_AddAnimEnd, onEvent_ItemAddAnimEnd);
    }

    /// <summary>Stops following the wallet.</summary>
    protected override void vorn_OnDisabled()
    {
        var events = vorn.events;
        events.Off(events.EventType.Money_AddAnimStart, onEvent_ItemAddAnimStart);
        events.Off(events.EventType.Money_AddAnimEnd, onEvent_ItemAddAnimEnd);
    }

    /// <summary>Redraws the gold label unless the kind is "diamond" and the diamond label unless it is "gold".</summary>
    public virtual void UpdateMoneyText(string? sTypeString)
    {
        if (LblGoldCount is not null && sTypeString != Diamond)
        {
            LblGoldCount.Text = TMath.FormatCurrency(Balance(Gold), true, 0);
        }
        if (LblDiamondCount is not null && sTypeString != Gold)
        {
            LblDiamondCount.Text = TMath.FormatCurrency(Balance(Diamond), true, 0);
        }
    }

    /// <summary>Stops any running counter and counts the kind's label up to the new balance.</summary>
    public virtual void onEvent_ItemAddAnimStart(TEventArgs eventArgs)
    {
        var (kind, balance, time, amount) = ReadAdd(eventArgs);
        StopAllRoutines();
        var label = kind == Gold ? LblGoldCount : LblDiamondCount;
        if (label is not null)
        {
            StartCounter(kind, UIExtension.FadeTextToValue(label, balance, time, amount));
        }
    }

    /// <summary>The add or spend ended: the kind's counter stops and its label shows the wallet's balance.</summary>
    public virtual void onEvent_ItemAddAnimEnd(TEventArgs eventArgs)
    {
        var kind = eventArgs.OneData<string>();
        // A counter of this kind still running would overwrite the balance with its older value.
        if (_counter is not null && (kind == _counterKind || (kind != Gold && kind != Diamond)))
        {
            StopRoutine(_counter);
            _counter = null;
        }
        UpdateMoneyText(kind);
    }

    /// <summary>Runs the counter of a kind; the end of that kind's add or spend stops it.</summary>
    protected void StartCounter(string? kind, System.Collections.IEnumerator counter)
    {
        _counterKind = kind;
        _counter = StartRoutine(counter);
    }

    /// <summary>The four values of the add-start event: kind, balance after, seconds, amount.</summary>
    protected static (string? Kind, double Balance, float Time, double Amount) ReadAdd(TEventArgs e) =>
        (e.OneData<string>(), e.TwoData<double>(), e.ThreeData<float>(), e.FourData<double>());

    /// <summary>The wallet's balance of a kind.</summary>
    protected static double Balance(string kind) => kind == Gold ? vorn.pay.GetGold() : vorn.pay.GetDiamond();
}
