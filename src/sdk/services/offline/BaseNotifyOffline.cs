using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The offline reward window: shows the amount (user data, gold) and pays it plainly, or a multiple of it after a
/// rewarded video. Every way out pays once: closing is the plain claim.
/// </summary>
public class BaseNotifyOffline : WindowNotify
{
    /// <summary>Real seconds before the plain-claim button shows when the video claim is offered.</summary>
    [CustomLabel("不用了按钮出现延迟(秒)")] public float fThanksTime = 1f;

    /// <summary>Text in front of the amount.</summary>
    [CustomLabel("金额前缀")] public string sPreStr = "$";

    /// <summary>The amount; bound by name.</summary>
    public Label? txt_money;

    /// <summary>The rich-text amount, used when the window has no plain one.</summary>
    public RichLabel? txt_money1;

    /// <summary>The plain-claim button.</summary>
    public Node? btn_thanks;

    /// <summary>The video mark on the claim button.</summary>
    public Node? image_ad_icon;

    /// <summary>The amount of this opening.</summary>
    [NonSerialized]
    public long iMoney;

    [NonSerialized]
    private bool _bPaid;

    /// <summary>The settings asset.</summary>
    protected static ModuleOfflineConfig Config => ModuleOfflineConfig.instance;

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        if (txt_money is null)
        {
            txt_money1 = Node.FindDeep("txt_money")?.GetComponent<RichLabel>();
        }
    }

    /// <inheritdoc />
    protected internal override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _bPaid = false;
        iMoney = (long)Math.Round(userData is double money ? money : 0d, MidpointRounding.ToEven);
        var text = sPreStr + TMath.FormatCurrency(iMoney, true, 0);
        if (txt_money is not null)
        {
            txt_money.Text = text;
        }
        else if (txt_money1 is not null)
        {
            txt_money1.Text = text;
        }
        image_ad_icon?.SetActive(Config.bAd_gain);
        if (btn_thanks is not null)
        {
            btn_thanks.LocalScale = Config.bAd_gain ? Vector3.Zero : Vector3.One;
            if (Config.bAd_gain)
            {
                StartRoutine(ShowThanksLater(btn_thanks));
            }
        }
    }

    /// <summary>The claim button: the video claim when offered, else the plain one.</summary>
    public virtual void onClick_btn_gain()
    {
        if (!Config.bAd_gain)
        {
            onClick_btn_thanks();
            return;
        }
        vorn.mobClick.Event(vorn.mobClick.EventType.Module_Offline_ad_Num, string.Empty, false, false);
        vorn.ad.ShowVideoAd(onAdGainCallBack, onAdGainCallBack_fail);
    }

    /// <summary>The video was watched: the multiplied amount is paid.</summary>
    public virtual void onAdGainCallBack() => Pay(iMoney * (long)Config.iGain_ad_mul, "sucess", true);

    /// <summary>The video failed: nothing happens, the window stays open.</summary>
    public virtual void onAdGainCallBack_fail()
    {
    }

    /// <summary>The plain claim.</summary>
    public virtual void onClick_btn_thanks() => Pay(iMoney, string.Empty, false);

    /// <summary>Closing is the plain claim.</summary>
    public virtual void onClick_btn_close() => onClick_btn_thanks();

    /// <summary>Pays once per opening, reports it, consumes the absence and closes the window.</summary>
    protected void Pay(double amount, string label, bool video)
    {
        if (_bPaid || bClosing)
        {
            return;
        }
        _bPaid = true;
        vorn.pay.AddGold(amount, null, true);
        var ids = vorn.mobClick.EventType;
        vorn.mobClick.Event(video ? ids.Module_Offline_ad_Num : ids.Module_Offline_Num, label, false, false);
        ModuleEntry.Find<ModuleOfflineCore>()?.ConsumeAbsence();
        Hide();
    }

    private IEnumerator ShowThanksLater(Node button)
    {
        yield return Wait.RealSeconds(fThanksTime);
        button.SetActive(true);
        yield return UIExtension.FadeToScale(button, Vector3.One, 0.2f, null, TEase.EaseType.linear);
    }
}
