using System.Globalization;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The shop "LayerShop": cannon or bullet skins as a grid over three pages. Selecting an owned skin equips it; buy
/// spends gold on the selected one; a rewarded video pays a fixed amount of gold.
/// </summary>
public sealed class MyLayerShop : WindowLogic
{
    /// <summary>On: the cannon tab; off: the bullet tab.</summary>
    public Toggle? toggle_cannon;

    /// <summary>First page (cells 1 to 9).</summary>
    public Node? Screen0;

    /// <summary>Second page (cells 10 to 18).</summary>
    public Node? Screen1;

    /// <summary>Third page (cells 19 on).</summary>
    public Node? Screen2;

    /// <summary>Buys the selected skin.</summary>
    public Button? btn_money;

    /// <summary>Rewarded video for gold.</summary>
    public Button? btn_ad;

    /// <summary>Row of the selected cell; empty until the first selection.</summary>
    [NonSerialized]
    public cfg.ShopTable? cur_table;

    /// <summary>Gold paid by the video.</summary>
    public Label? txt_ad;

    /// <summary>Cost of the selected skin.</summary>
    public Label? txt_money;

    /// <summary>Shown while the selected skin is owned.</summary>
    public Node? node_have;

    /// <summary>Shown while the selected skin is not owned: the price and the buy button.</summary>
    public Node? node_content;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        vorn.events.On(message_key.shop_select_change, onUpdateSelect);
        updateView();
    }

    /// <inheritdoc />
    protected override void OnHide(object? userData)
    {
        base.OnHide(userData);
        vorn.events.Off(message_key.shop_select_change, onUpdateSelect);
    }

    /// <summary>No selection; the cells of every page hidden.</summary>
    public void reset()
    {
        map_manager.instance.shop_select_id = 0;
        foreach (var page in Pages)
        {
            if (page is not null)
            {
                vorn.prefab.HideEntityBySceneObj(page, null);
            }
        }
    }

    /// <summary>Fills the pages with the cells of the tab shown.</summary>
    public void updateView()
    {
        reset();
        var shop = vorn.config.dData!.TbShop;
        var cannons = toggle_cannon?.IsOn ?? true;
        for (var i = 1; i <= config_game.instance.cannon_count; i++)
        {
            var row = shop.GetOrDefault(cannons ? i : 100 + i);
            if (row is null)
            {
                continue;
            }
            var page = i <= 9 ? Screen0 : i <= 18 ? Screen1 : Screen2;
            vorn.prefab.ShowPrefab("template_shop_render", page, row, null);
        }
        if (txt_ad is not null)
        {
            txt_ad.Text = config_game.instance.reward_ad_money.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A cell was selected: owned skins are equipped at once; the panel shows the price or "owned".</summary>
    public void onUpdateSelect(TEventArgs e)
    {
        if (e.GetOneData() is not template_shop_render { table: { } row })
        {
            return;
        }
        cur_table = row;
        var level = config_level.instance;
        if (level.IsOwned(row.id))
        {
            SetBuyable(false);
            if (EquippedOf(row) != row.id)
            {
                Equip(row);
                level.Save();
            }
        }
        else
        {
            SetBuyable(true);
        }
        if (txt_money is not null)
        {
            txt_money.Text = row.cost.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Buys the selected skin with gold; nothing while no cell is selected yet.</summary>
    public void onClick_btn_money()
    {
        if (cur_table is not { } row || map_manager.instance.shop_select_id != row.id)
        {
            return;
        }
        var level = config_level.instance;
        if (level.IsOwned(row.id))
        {
            SetInteractable(false);
            return;
        }
        if (!vorn.pay.ReduceGold(row.cost, null))
        {
            vorn.ui.Tip("MoneyNotEnough");
            return;
        }
        Equip(row);
        level.have_skin_shop_id += row.id.ToString(CultureInfo.InvariantCulture) + ",";
        level.Save();
        vorn.events.EventNow(message_key.shop_skin_change);
        vorn.mobClick.Event(mobclick_key.Shop, row.id.ToString(CultureInfo.InvariantCulture), false, false);
        vorn.window.ShowWindow(EnumTable.window.LayerNewItem, row.id, false);
    }

    /// <summary>Rewarded video: pays the shop's fixed amount of gold.</summary>
    public void onClick_btn_ad() =>
        vorn.ad.ShowVideoAd(() => vorn.pay.AddGold(config_game.instance.reward_ad_money, null, true), null);

    /// <summary>Tab switch: the grid is filled again for the other kind.</summary>
    public void onClick_toggle_cannon(bool isOn) => updateView();

    /// <summary>Back to the menu.</summary>
    public void onClick_btn_return() => Hide(null);

    /// <summary>The equipped skin of the row's kind.</summary>
    internal static int EquippedOf(cfg.ShopTable row) =>
        row.type == 1 ? config_level.instance.cur_cannon_skin : config_level.instance.cur_bullet_skin;

    /// <summary>Equips the row's skin in its kind and tells the cannon or the bullets at once.</summary>
    internal static void Equip(cfg.ShopTable row)
    {
        if (row.type == 1)
        {
            config_level.instance.cur_cannon_skin = row.id;
            vorn.events.EventNow(message_key.cannon_skin_change);
        }
        else
        {
            config_level.instance.cur_bullet_skin = row.id;
            vorn.events.EventNow(message_key.bullet_skin_change);
        }
    }

    private Node?[] Pages => [Screen0, Screen1, Screen2];

    private void SetBuyable(bool buyable)
    {
        SetInteractable(buyable);
        node_have?.SetActive(!buyable);
        node_content?.SetActive(buyable);
    }

    private void SetInteractable(bool interactable)
    {
        if (btn_money is not null)
        {
            btn_money.Interactable = interactable;
        }
    }
}
