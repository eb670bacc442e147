using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// One shop cell: the skin's picture, or the lock picture while the skin needs a higher level, and a selection mark.
/// A click selects it; the cell of the equipped skin selects itself when the grid is filled.
/// </summary>
public sealed class template_shop_render : Entity, IPointerClickHandler
{
    /// <summary>The skin's picture.</summary>
    public Image? image_icon;

    /// <summary>The cell's row, given as the show's user data.</summary>
    [NonSerialized]
    public cfg.ShopTable? table;

    /// <summary>The selection mark.</summary>
    public Node? img_select;

    [NonSerialized]
    private int _iconLoad;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        table = userData as cfg.ShopTable;
        updateView();
        vorn.events.On(message_key.shop_select_change, updateSelect);
        vorn.events.On(message_key.shop_skin_change, onBuySkinChange);
        Node.LocalScale = Vector3.One;
    }

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        vorn.image.CancelLoad(_iconLoad);
        _iconLoad = 0;
        if (image_icon is not null)
        {
            image_icon.Sprite = null;
        }
        vorn.events.Off(message_key.shop_select_change, updateSelect);
        vorn.events.Off(message_key.shop_skin_change, onBuySkinChange);
    }

    /// <summary>True while the skin needs a higher unlock level than the player's.</summary>
    public bool IsLocked => table is { } row && config_level.instance.unlock_level < row.condition;

    /// <summary>Mark, picture; the equipped skin's cell then selects itself.</summary>
    public void updateView()
    {
        updateSelect(null);
        if (table is not { } row)
        {
            return;
        }
        // Until its own picture arrives the cell draws none: not the template's, nor a lock's skin.
        if (image_icon is not null)
        {
            image_icon.Enabled = false;
        }
        if (IsLocked)
        {
            _iconLoad = vorn.image.LoadSprite("shop_unlock", sprite => SetIcon(sprite, sprite?.Size));
            return;
        }
        _iconLoad = vorn.image.LoadSprite(skin_id.Picture(row.id), sprite => SetIcon(sprite, new Vector2(175f, 175f)));
        if (img_select is { ActiveSelf: true })
        {
            Select();
        }
    }

    /// <summary>Moves the mark: on this cell when it is selected, or when nothing is and it holds the equipped skin.</summary>
    public void updateSelect(TEventArgs? e)
    {
        if (img_select is null || table is not { } row)
        {
            return;
        }
        var selected = map_manager.instance.shop_select_id;
        img_select.SetActive(row.id == selected || (selected == 0 && row.id == MyLayerShop.EquippedOf(row)));
    }

    /// <summary>After a purchase the selected cell is selected again, so the panel shows it owned.</summary>
    public void onBuySkinChange(TEventArgs e)
    {
        if (table is { } row && row.id == map_manager.instance.shop_select_id)
        {
            vorn.events.Event(message_key.shop_select_change, this);
        }
    }

    /// <summary>A click selects the cell; a locked one only says so.</summary>
    public void OnPointerClick(PointerEvent e) => Select();

    private void Select()
    {
        if (table is not { } row)
        {
            return;
        }
        if (IsLocked)
        {
            vorn.ui.Tip("LevelNotEnough");
            return;
        }
        vorn.events.Event(message_key.shop_select_change, this);
        map_manager.instance.shop_select_id = row.id;
    }

    private void SetIcon(Sprite? sprite, Vector2? size)
    {
        _iconLoad = 0;
        if (image_icon is null || sprite is null)
        {
            return;
        }
        image_icon.Sprite = sprite;
        image_icon.Enabled = true;
        if (size is { } s)
        {
            image_icon.Rect.SizeDelta = s;
        }
    }
}
