/*
 * Maps the level to a sprite through a dictionary filled from the list on the first draw, whether
 * SetLv or vorn_OnCreate causes it. The same pass picks the component to draw on and remembers its
 * sprite, so later draws only look up and assign. Entries added to the list afterwards are not
 * seen.
 */
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// Shows a sprite by level on the image of its node, or on its sprite renderer when it has no image; a level without
/// an entry shows the authored sprite.
/// </summary>
public sealed class RenderLevelSprite : RenderLevelBase
{
    /// <summary>The sprites by level.</summary>
    [CustomLabel("各等级图片")] public List<RenderLevelImg_sprite> lSprites = [];

    [NonSerialized]
    private Dictionary<int, RenderLevelImg_sprite>? _dBean;

    [NonSerialized]
    private Sprite? _spriteDefault;

    [NonSerialized]
    private Image? _image;

    [NonSerialized]
    private SpriteRenderer? _spriteRenderer;

    /// <inheritdoc />
    public override void UpdateView()
    {
        if (_dBean is null)
        {
            ReadEntries();
        }
        // With entries for levels 1 and 3 only, level 2 gets the default.
        var sprite = _dBean!.TryGetValue(iCurLv, out var entry) ? entry.sprite : _spriteDefault;
        if (_image is not null)
        {
            _image.Sprite = sprite;
        }
        else if (_spriteRenderer is not null)
        {
            _spriteRenderer.Sprite = sprite;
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
                // The level stays free, so a later entry for it that has a sprite is still
                // accepted.
                continue;
            }
            _dBean.Add(entry.lv, entry);
        }
        _image = Node.GetComponent<Image>();
        _spriteRenderer = _image is null ? Node.GetComponent<SpriteRenderer>() : null;
        if (_image is null && _spriteRenderer is null)
        {
            vorn.log.Error("RenderLevelImg Node Not Found Image or SpriteRenderer --nodePath:" + NodePath);
            // The dictionary is already set, so this is logged once and later draws change
            // nothing.
            return;
        }
        // Read before UpdateView first assigns, while the component still holds its own sprite.
        _spriteDefault = _image is not null ? _image.Sprite : _spriteRenderer!.Sprite;
    }
}
