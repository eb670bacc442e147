using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>Shows a sprite by level on the image of its node; a level without an entry shows the authored sprite.</summary>
public sealed class RenderLevelSprite : RenderLevelBase
{
    /// <summary>The sprites by level.</summary>
    public List<RenderLevelImg_sprite> lSprites = [];

    [NonSerialized]
    private Dictionary<int, RenderLevelImg_sprite>? _dBean;

    [NonSerialized]
    private Sprite? _spriteDefault;

    [NonSerialized]
    private Image? _image;

    /// <inheritdoc />
    public override void UpdateView()
    {
        if (_dBean is null)
        {
            ReadEntries();
        }
        if (_image is not null)
        {
            _image.Sprite = _dBean!.TryGetValue(iCurLv, out var entry) ? entry.sprite : _spriteDefault;
        }
    }

    /// <inheritdoc />
    protected override void vorn_OnCreate()
    {
        base.vorn_OnCreate();
        UpdateView();
    }

    private void ReadEntries()
    {
        _dBean = [];
        foreach (var entry in lSprites)
        {
            if (_dBean.ContainsKey(entry.lv))
            {
                Log.Error("RenderLevelImg lSprites List Lv Repeat --nodePath:" + NodePath);
                continue;
            }
            if (entry.sprite is null)
            {
                Log.Error(TString.format("RenderLevelImg lSprites List Lv:{0} Sprite = null --nodePath:{1}", entry.lv, NodePath));
                continue;
            }
            _dBean.Add(entry.lv, entry);
        }
        _image = Node.GetComponent<Image>();
        if (_image is null)
        {
            vorn.log.Error("RenderLevelImg Node Not Found Image or SpriteRenderer --nodePath:" + NodePath);
            return;
        }
        _spriteDefault = _image.Sprite;
    }
}
