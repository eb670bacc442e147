using System.Globalization;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The keep-skin offer "LayerWeapondFree" after a won level with a lent skin: the skin is the player's for a rewarded
/// video. Either answer ends the loan and leads to the level-complete pop-up.
/// </summary>
public sealed class MyLayerWeapondFree : WindowNotify
{
    /// <summary>Shop row of the lent skin.</summary>
    [NonSerialized]
    public cfg.ShopTable? table;

    /// <summary>The lent skin's icon.</summary>
    public Image? img_icon;

    // Each showing is answered once: a video that completes after the player declined must neither equip a skin
    // (the loan is over by then) nor open the level-complete pop-up a second time.
    [NonSerialized]
    private bool _bAnswered;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _bAnswered = false;
        var id = UseData<int>();
        table = vorn.config.dData!.TbShop.GetOrDefault(id);
        skin_icon.Load(img_icon, id);
    }

    /// <summary>Keeps the lent skin for a rewarded video; a failed video leaves the offer open.</summary>
    public void onClick_btn_adFree()
    {
        if (_bAnswered)
        {
            return;
        }
        vorn.ad.ShowVideoAd(onKeepVideoDone, null);
    }

    /// <summary>Declines: the loan ends and the level-complete pop-up follows.</summary>
    public void onClick_btn_thanks()
    {
        if (_bAnswered)
        {
            return;
        }
        _bAnswered = true;
        TrialData.instance.Reset();
        CloseToSettle();
    }

    private void onKeepVideoDone()
    {
        var id = TrialData.instance.cur_trial_id;
        if (_bAnswered || id <= 0)
        {
            return;
        }
        _bAnswered = true;
        map_manager.instance.bShowInvervalAd = false;
        var level = config_level.instance;
        if (id >= 100)
        {
            level.cur_bullet_skin = id;
        }
        else
        {
            level.cur_cannon_skin = id;
        }
        if (!level.IsOwned(id))
        {
            level.have_skin_shop_id += id.ToString(CultureInfo.InvariantCulture) + ",";
        }
        level.Save();
        TrialData.instance.Reset();
        CloseToSettle();
    }

    private void CloseToSettle()
    {
        Hide(null);
        vorn.window.ShowWindow(EnumTable.window.LayerSettleWin, null, false);
    }
}
