using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn;

public partial class NotifyDialCircle
{
    [NonSerialized]
    private Routine? _blink;

    /// <summary>Draws the prize and turns the circle onto its slot; without a prize or its slot no spin starts.</summary>
    public override void onPlayTurning(DialPlayMode playMode)
    {
        var reward = vorn.module.dialTurn.RandomReward(TurnId);
        var slot = reward is null ? null : lGroup_angle.Find(s => s.groupId == reward.groupId);
        if (node_grid is null || reward is null || slot is null)
        {
            vorn.log.Warning("DialCircle转盘缺少 prize to draw, wheel:" + TurnId);
            return;
        }
        base.onPlayTurning(playMode);
        if (imgCursorSelect is not null)
        {
            imgCursorSelect.Enabled = false;
        }
        var random = Vorn.Engine.Engine.Current.Random;
        var duration = fPlay_ani_time_min + ((fPlay_ani_time_max - fPlay_ani_time_min) * random.Value);
        oResult_reward = reward;
        var offset = SafeOffset(slot.range, random.Value);
        var sign = random.Value > 0.5f ? 1 : -1;
        var euler = node_grid.LocalEuler;
        var start = euler.Z % 360f;
        node_grid.LocalEuler = new Vector3(euler.X, euler.Y, start);
        // Only the blink: the window's own fade and the free-spin countdown keep running.
        _blink?.Stop();
        _blink = null;
        Vorn.Engine.Engine.Current.Tweens.Kill(node_grid);
        var end = (-360f * MathF.Floor(duration * fPlay_ani_speed)) - (slot.angle + (offset * sign));
        var grid = node_grid;
        Tweens.Float(() => 0f, p => grid.LocalEuler = new Vector3(euler.X, euler.Y, start + ((end - start) * QuintInOut(p))), 1f, duration, grid)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                onPlayOverComplete_Pre(playMode);
                StartRoutine(PayAfter(playMode));
            });
    }

    /// <summary>Lights the landed slot and starts its blink.</summary>
    public virtual void onPlayOverComplete_Pre(DialPlayMode state)
    {
        if (node_grid is null || lGroup_angle.Count == 0)
        {
            return;
        }
        var landed = lGroup_angle.Find(IsUnderCursor);
        if (landed?.cursorNode is { } cursor)
        {
            cursor.SetActive(true);
            imgCursorSelect = cursor.GetComponent<Image>();
        }
        if (imgCursorSelect is not null)
        {
            _blink = StartRoutine(onShanshuoSelect());
        }
    }

    /// <summary>Ends the spin: the prize is paid and the wheel rebuilt.</summary>
    public override void onPlayOverComplete(DialPlayMode state)
    {
        base.onPlayOverComplete(state);
        gainRewardGrid();
        iDial_play_mode = DialPlayMode.none;
        updateView();
    }

    /// <summary>Pays the spin's prize through the module.</summary>
    public virtual void gainRewardGrid() => vorn.module.dialTurn.GainRewardToBag(oResult_reward, (int)iDial_play_mode);

    /// <summary>The landed slot's cursor blinks three times and ends lit.</summary>
    public IEnumerator onShanshuoSelect()
    {
        yield return null;
        var image = imgCursorSelect;
        if (image is null)
        {
            yield break;
        }
        image.Enabled = true;
        for (var i = 0; i < 3; i++)
        {
            yield return Wait.Seconds(0.05f);
            image.Enabled = false;
            yield return Wait.Seconds(0.05f);
            image.Enabled = true;
        }
    }

    // Half the slot's width at most, rounded half to even, and kept strictly inside it so the pointer never
    // rests on the border with the next slot.
    internal static float SafeOffset(float range, float random)
    {
        var offset = MathF.Round(range * 0.5f * random, MidpointRounding.ToEven);
        var inside = MathF.Max(0f, MathF.Ceiling((range * 0.5f) - 1f));
        return MathF.Min(offset, inside);
    }

    private static float QuintInOut(float t) => t < 0.5f ? 16f * t * t * t * t * t : 1f - (MathF.Pow((-2f * t) + 2f, 5f) / 2f);

    private IEnumerator PayAfter(DialPlayMode playMode)
    {
        yield return Wait.RealSeconds(f_callBack_time);
        onPlayOverComplete(playMode);
    }
}
