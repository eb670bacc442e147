using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The new-skin pop-up "LayerNewItem": the icon and the title of a skin just gained, until tapped away.</summary>
public sealed class MyLayerNewItem : WindowNotify, IPointerClickHandler
{
    /// <summary>Shop row of the skin shown.</summary>
    [NonSerialized]
    public cfg.ShopTable? table;

    /// <summary>The skin's icon.</summary>
    public Image? img_icon;

    /// <summary>The title.</summary>
    public Label? txt_title;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var id = UseData<int>();
        table = vorn.config.dData!.TbShop.Get(id);
        scene_canvas.ToCamera();
        DimUnlessOverLevelComplete();
        skin_icon.Load(img_icon, id);
        if (txt_title is not null)
        {
            txt_title.Text = vorn.language.Get(table.type == 1 ? "NEWCANNON" : "NEWBALL") ?? string.Empty;
        }
    }

    /// <inheritdoc />
    protected override void OnHide(object? userData)
    {
        base.OnHide(userData);
        scene_canvas.ToOverlay();
    }

    // Over the level-complete pop-up, whose dim already darkens the level, a second dim would black it out.
    private void DimUnlessOverLevelComplete()
    {
        if (maskDown is not { } mask)
        {
            return;
        }
        var over = vorn.window.GetShowWindow(EnumTable.window.LayerSettleWin) is not null;
        mask.ColorImg = new Color(0f, 0f, 0f, over ? 0f : SDKConfig.instance.iDialogMaskOpacity / 255f);
        if (mask.Node.GetComponent<Image>() is { } image)
        {
            image.Color = mask.ColorImg;
        }
    }

    /// <summary>Close button.</summary>
    public void onClick_btn_again() => Hide(null);

    /// <summary>A tap anywhere on the pop-up closes it too.</summary>
    public void OnPointerClick(PointerEvent e) => Hide(null);
}
