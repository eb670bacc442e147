using System.Collections;
using cfg;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The circular wheel. Slots are laid out clockwise from the first one's own rotation; a spin turns the circle so
/// that the prize's slot ends strictly inside its width under the fixed pointer at the top.
/// </summary>
public partial class NotifyDialCircle : BaseNotifyDial
{
    /// <summary>The slots shown, in visible-row order.</summary>
    [NonSerialized]
    public List<DialGroupAngle> lGroup_angle = [];

    /// <summary>The cursor that blinks on the landed slot.</summary>
    [NonSerialized]
    public Image? imgCursorSelect;

    /// <inheritdoc />
    protected internal override void OnInit(object? userData)
    {
        base.OnInit(userData);
        lGroup_angle = [];
    }

    /// <inheritdoc />
    protected internal override void OnHide(object? userData)
    {
        base.OnHide(userData);
        if (imgCursorSelect is not null)
        {
            imgCursorSelect.Enabled = false;
        }
    }

    /// <inheritdoc />
    protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        updateSelectPos();
    }

    /// <inheritdoc />
    public override void updateReward()
    {
        lRewardList = vorn.module.dialTurn.GetShowGroup(TurnId);
        lGroup_angle.Clear();
        foreach (var row in lRewardList)
        {
            var name = "$group" + row.groupId;
            var node = node_grid?.FindChild(name);
            if (node is null)
            {
                vorn.log.Error("DialCircle转盘缺少" + name);
                continue;
            }
            initTemplate(node, row);
            var angle = lGroup_angle.Count == 0
                ? node.LocalEuler.Z
                : lGroup_angle[^1].angle - (lGroup_angle[^1].range * 0.5f) - (row.groupAngle * 0.5f);
            lGroup_angle.Add(new DialGroupAngle { angle = angle, range = row.groupAngle, cursorNode = node.FindChild("img_cursor"), groupId = row.groupId });
        }
    }

    /// <inheritdoc />
    public override void initTemplate(Node node, ModuleDialTrunTable dTable)
    {
        if (node.FindChild("img_item_icon") is { } icon)
        {
            vorn.image.SetImgForTarget(icon.GetOrAddComponent<Image>(), dTable.itemId);
        }
        if (node.FindChild("text_name")?.GetComponent<Label>() is { } label)
        {
            label.Text = dTable.itemNum == 1 ? string.Empty : sCountPrefix + dTable.itemNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <inheritdoc />
    public override void updateSelectPos()
    {
        if (node_grid is null || lGroup_angle.Count == 0)
        {
            return;
        }
        foreach (var slot in lGroup_angle)
        {
            slot.cursorNode?.SetActive(IsUnderCursor(slot));
        }
    }

    /// <inheritdoc />
    public override void updateBtn()
    {
        updateFreeTime();
        updateFreeBtn();
    }

    /// <inheritdoc />
    public override void updateFreeBtn()
    {
        if (configInfo is null)
        {
            return;
        }
        SetFreeTextShown(configInfo.bTimeFree);
        var dial = vorn.module.dialTurn;
        if (configInfo.bTimeFree)
        {
            if (btn_free_turn is not null)
            {
                btn_free_turn.Interactable = dial.IsFree(TurnId);
            }
            return;
        }
        if (btn_free_turn is not null)
        {
            btn_free_turn.Interactable = true;
        }
        SetFreeText(vorn.language.Get("Free_Count", dial.GetFreeCount(TurnId)) ?? string.Empty);
    }

    /// <summary>
    /// Whether the slot is under the pointer. The circle turned by r brings the slot whose centre is at −r to the
    /// top; the slot holds the pointer over [centre − width/2, centre + width/2), measured the short way round.
    /// </summary>
    public bool IsUnderCursor(DialGroupAngle slot)
    {
        var b = -node_grid!.LocalEuler.Z;
        var d = Wrap180(b - slot.angle);
        return d >= -slot.range * 0.5f && d < slot.range * 0.5f;
    }

    private static float Wrap180(float degrees)
    {
        var d = (degrees % 360f + 360f) % 360f;
        return d >= 180f ? d - 360f : d;
    }
}
