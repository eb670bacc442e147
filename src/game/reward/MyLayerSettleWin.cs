using System.Globalization;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The level-complete pop-up "LayerSettleWin": the level's gold, its reward skin when it has one, and the collect
/// button, which may first show an interstitial, then saves the next level, pays the gold and returns to the menu.
/// </summary>
public sealed class MyLayerSettleWin : WindowNotify
{
    /// <summary>The level's gold.</summary>
    public Label? txt_money;

    /// <summary>An interstitial was just shown and the collect waits its 0.5 s.</summary>
    [NonSerialized]
    public bool bShowInverval;

    // Collect acts once per showing: a second tap would otherwise pass another level and pay again.
    [NonSerialized]
    private bool _bCollected;

    // The content is hidden for the new-skin pop-up, which is on its way (it loads) or up.
    [NonSerialized]
    private bool _bWaitingNewItem;
    [NonSerialized]
    private bool _bUnderNewItem;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _bCollected = false;
        // A showing that ended under the new-skin pop-up left the content hidden.
        ShowContent(true);
        var level = config_level.instance;
        vorn.mobClick.Event(mobclick_key.LevelPass, Text(level.GetShowLevel()), false, false);
        scene_canvas.ToCamera();
        updateView();
        rewardCannon();
        vorn.mobClick.Event(mobclick_key.LevelPass, Text(level.cur_level), false, false);
    }

    /// <inheritdoc />
    protected override void OnHide(object? userData)
    {
        base.OnHide(userData);
        bShowInverval = false;
        vorn.window.HideWindow(EnumTable.window.LayerGame);
        vorn.window.ShowWindow(EnumTable.window.LayerMain, null, false);
        scene_canvas.ToOverlay();
        vorn.events.Event(message_key.unlock_level_change);
    }

    /// <inheritdoc />
    protected override void OnCover()
    {
        base.OnCover();
        _bUnderNewItem |= _bWaitingNewItem;
    }

    /// <summary>The new-skin pop-up above has closed: the content shows again.</summary>
    protected override void OnReveal()
    {
        base.OnReveal();
        if (_bUnderNewItem)
        {
            ShowContent(true);
        }
    }

    // Everything but the two masks of the pop-up, the dimming among them.
    private void ShowContent(bool show)
    {
        _bWaitingNewItem = !show;
        _bUnderNewItem = false;
        foreach (var child in Node.Children)
        {
            if (child != maskDown?.Node && child != maskUp?.Node)
            {
                child.SetActive(show);
            }
        }
    }

    /// <summary>The level's gold reward.</summary>
    public void updateView()
    {
        if (txt_money is not null)
        {
            txt_money.Text = Text(Row().reward);
        }
    }

    /// <summary>Gives and equips the level's reward skin when the player does not own it yet.</summary>
    public void rewardCannon()
    {
        var id = Row().reward_cannon;
        var level = config_level.instance;
        if (id <= 0 || level.IsOwned(id))
        {
            return;
        }
        var row = vorn.config.dData!.TbShop.Get(id);
        MyLayerShop.Equip(row);
        level.have_skin_shop_id += Text(id) + ",";
        level.Save();
        vorn.mobClick.Event(mobclick_key.Settle_Reward, Text(id), false, false);
        // Until the new-skin pop-up has come and gone only the dimming shows, so the two never read through each other.
        ShowContent(false);
        vorn.window.ShowWindow(EnumTable.window.LayerNewItem, id, false);
        // A pooled pop-up opens at once, over this one while it is still being shown: no cover comes later.
        _bUnderNewItem = vorn.window.GetShowWindow(EnumTable.window.LayerNewItem) is not null;
    }

    /// <summary>Collect: once per showing, after an interstitial when one is due.</summary>
    public void onClick_btn_get()
    {
        if (bShowInverval || _bCollected)
        {
            return;
        }
        _bCollected = true;
        if (onShowInverval())
        {
            bShowInverval = true;
            StartRoutine(vorn.loom.DelayTimeCoroutine(_onClick_btn_get, 0.5f));
        }
        else
        {
            _onClick_btn_get();
        }
    }

    /// <summary>Starts an interstitial when its gate is open and one is ready; closes the gate then.</summary>
    public bool onShowInverval()
    {
        var run = map_manager.instance;
        if (!run.bShowInvervalAd || !vorn.ad.IsFullscreenReady(false))
        {
            return false;
        }
        vorn.ad.ShowFullscreenAds(null, false, false);
        run.bShowInvervalAd = false;
        return true;
    }

    /// <summary>Saves the next level, uses a triple-shot level and pays the gold; the pop-up closes when it is paid.</summary>
    public void _onClick_btn_get()
    {
        bShowInverval = false;
        var level = config_level.instance;
        var shown = level.GetShowLevel();
        var row = Row();
        if (level.unlock_level < shown + 1)
        {
            map_manager.instance.bNewLevel = true;
            level.unlock_level = shown + 1;
        }
        level.cur_level = shown + 1;
        level.Save();
        var run = map_manager.instance;
        if (run.three_cannon > 0)
        {
            run.three_cannon--;
        }
        if (Node.FindDeep("gold") is { Rect: not null } gold && Node.FindDeep("ImgGold") is { Rect: not null } counter)
        {
            CoinFlight.Fly(Node, gold, counter, vorn.payEffect.MoneyTweenTime);
        }
        vorn.pay.AddGold(row.reward, () => Hide(null), true);
    }

    private static cfg.LevelTable Row() => vorn.config.dData!.TbLevel.Get(config_level.instance.cur_level);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
