using Vorn.Engine;

namespace Vorn.Comp;

public partial class InsItemShowRender
{
    /// <summary>Loads the row's icon (none clears the icon) and colours the background by quality.</summary>
    public virtual void UpdateItemImg()
    {
        CancelIconLoad();
        if (string.IsNullOrEmpty(_dBean!.imgId))
        {
            loadSpriteItemIcon(null);
            UpdateItemBgImg(0);
            return;
        }
        _iImgLoadId = vorn.image.LoadSprite(_dBean.imgId, loadSpriteItemIcon);
        UpdateItemBgImg(_dBean.quality);
    }

    /// <summary>Puts a loaded icon on the image.</summary>
    public virtual void loadSpriteItemIcon(Sprite? sprite)
    {
        _iImgLoadId = 0;
        if (imgIcon is not null)
        {
            // An image without a sprite would draw a plain box.
            imgIcon.Sprite = sprite;
            imgIcon.Enabled = sprite is not null;
        }
    }

    /// <summary>Shows the row's model under <see cref="nodePrefab"/> in place of the previous one (none only hides it).</summary>
    public virtual void UpdateItemPrefab()
    {
        HideModel();
        if (string.IsNullOrEmpty(_dBean!.prefabId))
        {
            UpdateItemBgImg(0);
            return;
        }
        _iEntityId = vorn.prefab.ShowPrefab(_dBean.prefabId, nodePrefab, null, null);
        UpdateItemBgImg(_dBean.quality);
    }

    /// <summary>Gives the background's level renderer the quality.</summary>
    public virtual void UpdateItemBgImg(int iQuality) => SetQuality(imgItemBg, iQuality);

    /// <summary>The translated name; a quality other than 0 also goes to the name's level renderer.</summary>
    public virtual void UpdateItemName()
    {
        EngineExtension.setLabelValue(textItemName, _dBean!.nameLangId);
        if (_dBean.quality != 0)
        {
            SetQuality(textItemName, _dBean.quality);
        }
    }

    /// <summary>The translated description, empty without one.</summary>
    public virtual void UpdateItemDes()
    {
        if (string.IsNullOrEmpty(_dBean!.desLangId))
        {
            textItemDes!.Text = string.Empty;
            return;
        }
        EngineExtension.setLabelValue(textItemDes, _dBean.desLangId);
        if (_dBean.quality != 0)
        {
            SetQuality(textItemDes, _dBean.quality);
        }
    }

    /// <summary>The count as money text, empty for 0.</summary>
    public virtual void UpdateItemCount()
    {
        var count = _dItemInfo?.count ?? 0d;
        if (count == 0d)
        {
            textItemCount!.Text = string.Empty;
            return;
        }
        textItemCount.SetLabelGoldValue(count);
        if (_dBean!.quality != 0)
        {
            SetQuality(textItemCount, _dBean.quality);
        }
    }

    /// <summary>The stars show the quality.</summary>
    public virtual void UpdateItemStar() => starComp!.SetLv(_dBean!.quality);

    /// <summary>Empties the labels, the icon and the model, cancels a pending icon and forgets the row.</summary>
    public virtual void resetView()
    {
        foreach (var label in new[] { textItemName, textItemDes, textItemCount })
        {
            if (label is not null)
            {
                label.Text = string.Empty;
            }
        }
        UpdateItemBgImg(0);
        if (imgIcon is not null)
        {
            imgIcon.Node.SetActive(false);
            imgIcon.Sprite = null;
        }
        HideModel();
        CancelIconLoad();
        nodePrefab?.SetActive(true);
        // A reset cell has no row, so the same item given again draws in full.
        _dBean = null;
    }

    private void HideModel()
    {
        if (_iEntityId != 0)
        {
            vorn.prefab.HidePrefabEntity(_iEntityId, null);
            _iEntityId = 0;
        }
    }

    private void CancelIconLoad()
    {
        if (_iImgLoadId != 0)
        {
            vorn.image.CancelLoad(_iImgLoadId);
            _iImgLoadId = 0;
        }
    }

    private static void SetQuality(Component? target, int quality)
    {
        if (target?.Node.GetComponent<RenderLevelBase>() is { } renderer)
        {
            renderer.SetLv(quality);
        }
    }
}
