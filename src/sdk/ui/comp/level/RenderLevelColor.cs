/*
 * Maps the level to a label colour through a dictionary filled from the list on the first draw.
 * SetLv and vorn_OnCreate both lead to UpdateView, so whichever runs first reads the entries;
 * entries added to the list later are not seen.
 */
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>Colours the text label on its node by level; a level without an entry shows the label's own colour.</summary>
public sealed class RenderLevelColor : RenderLevelBase
{
    /// <summary>The colours by level.</summary>
    [CustomLabel("各等级颜色")] public List<RenderLevelColor_color> lColors = [];

    [NonSerialized]
    private Dictionary<int, RenderLevelColor_color>? _dBean;

    [NonSerialized]
    private Color _colorDefault;

    [NonSerialized]
    private Label? _text;

    /// <inheritdoc />
    public override void UpdateView()
    {
        if (_dBean is null)
        {
            ReadEntries();
        }
        if (_text is not null)
        {
            _text.Color = _dBean!.TryGetValue(iCurLv, out var entry) ? entry.color : _colorDefault;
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
        if (_dBean is null)
        {
            _dBean = [];
            _text = Node.GetComponent<Label>();
            // Taken before the first write to the label, or a level's colour would become the
            // fallback.
            _colorDefault = _text?.Color ?? Color.White;
        }
        else
        {
            _dBean.Clear();
        }
        foreach (var entry in lColors)
        {
            if (entry.lv == 0)
            {
                // Level 0 turns into level 1 in white, in the list's own object too.
                entry.Reset();
            }
            // The first entry of a level wins.
            if (!_dBean.TryAdd(entry.lv, entry))
            {
                Log.Error($"RenderLevelColor lColors List Lv Repeat --nodePath:{NodePath}");
            }
        }
    }
}
