using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The pre-level offer "LayerWeaponTrial": lends a skin for the coming levels and, once the triple shot has run out,
/// offers it for a rewarded video. Every way out starts the waiting level, except a failed video.
/// </summary>
public sealed class MyLayerWeaponTrial : WindowNotify
{
    /// <summary>Shop row of the offered skin; set only when a skin is offered.</summary>
    [NonSerialized]
    public cfg.ShopTable? table;

    /// <summary>The offered skin's icon.</summary>
    public Image? img_icon;

    /// <summary>The offered shop id; 0 when only the triple shot is offered.</summary>
    [NonSerialized]
    public int id;

    /// <summary>The lend offer with its take button.</summary>
    public Node? dialog_Trial;

    /// <summary>The triple-shot offer with its video button.</summary>
    public Node? dialog_three;

    // Each showing is answered once: a video that completes after the player has already started would start the
    // level a second time.
    [NonSerialized]
    private bool _bAnswered;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _bAnswered = false;
        id = UseData<int>();
        table = null;
        if (id > 0)
        {
            table = vorn.config.dData!.TbShop.Get(id);
            skin_icon.Load(img_icon, id);
        }
        updateView();
    }

    /// <summary>Shows the lend offer when a skin is offered and the triple-shot offer when none is left.</summary>
    public void updateView()
    {
        dialog_Trial?.SetActive(id > 0);
        dialog_three?.SetActive(map_manager.instance.three_cannon <= 0);
        // Under the lend offer the triple shot is the pop-up's second part with a plain heading; alone it has the ribbon.
        dialog_three?.Find("ribbon")?.SetActive(id <= 0);
        dialog_three?.Find("heading")?.SetActive(id > 0);
    }

    /// <summary>Takes the lent skin and starts the level.</summary>
    public void onClick_btn_again()
    {
        if (table is not { } row || !Answer())
        {
            return;
        }
        var trial = TrialData.instance;
        trial.cur_trial_id = row.id;
        trial.cur_play_count = 0;
        trial.callBack?.Invoke();
        vorn.events.Event(message_key.trial_id_change);
        Hide(null);
    }

    /// <summary>Starts the level without taking anything.</summary>
    public void onClick_btn_thanks()
    {
        if (Answer())
        {
            StartAndClose();
        }
    }

    /// <summary>A rewarded video grants the triple shot, then the level starts; a failed one leaves the offer open.</summary>
    public void onClick_btn_ad_three()
    {
        if (_bAnswered)
        {
            return;
        }
        vorn.mobClick.Event(mobclick_key.Three_Bullet, "ad", false, false);
        vorn.ad.ShowVideoAd(
            () =>
            {
                if (!Answer())
                {
                    return;
                }
                vorn.mobClick.Event(mobclick_key.Three_Bullet, "success", false, false);
                map_manager.instance.three_cannon = config_game.instance.three_level_count;
                StartAndClose();
            },
            null);
    }

    private bool Answer()
    {
        if (_bAnswered)
        {
            return false;
        }
        _bAnswered = true;
        return true;
    }

    private void StartAndClose()
    {
        TrialData.instance.callBack?.Invoke();
        Hide(null);
    }
}
