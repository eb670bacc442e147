using System.Collections;
using System.Globalization;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// A level: places its floors under "pos1", "pos2", … half a second apart, hands the play from floor to floor as
/// each is cleared, and opens the keep-skin offer or the level-complete window 2.5 s after the last one.
/// </summary>
public sealed class prefab_map : Entity
{
    /// <summary>The map on show; null once recycled.</summary>
    public static prefab_map? instance;

    // Forgotten when the framework shuts down, so that a closed engine's nodes do not stay reachable.
    static prefab_map() => FrameworkState.OnReset(static () => instance = null);

    /// <summary>The level row whose <c>sub</c> decides the last floor.</summary>
    [NonSerialized]
    public cfg.LevelTable? table;

    /// <summary>1-based index of the current floor.</summary>
    [NonSerialized]
    public int cur_index_id;

    /// <summary>The last floor index whose clearance was handled while it was current; 0 for none.</summary>
    [NonSerialized]
    public int iOverIndex;

    /// <inheritdoc />
    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        instance = this;
        iOverIndex = 0;
        StartRoutine(PlaceFloors());
        vorn.events.On(message_key.cur_floor_over, onCurFloorOver);
        vorn.mobClick.Event(mobclick_key.LevelStart, config_level.instance.GetShowLevel().ToString(CultureInfo.InvariantCulture), false, false);
        StartRoutine(StartPlayNextFrame());
    }

    private static IEnumerator StartPlayNextFrame()
    {
        yield return null;
        map_manager.instance.bGameing = true;
    }

    private IEnumerator PlaceFloors()
    {
        cur_index_id = 1;
        var tables = vorn.config.dData!.TbLevel;
        var level = config_level.instance;
        if (level.iMaxLevel == 0)
        {
            table = tables.Get(level.cur_level);
            for (var i = 0; i < table.sub; i++)
            {
                var floor = table.sub_id is { } ids && i < ids.Count ? ids[i] : getListSubId()[i];
                ShowFloor(floor, i + 1);
                yield return Wait.RealSeconds(0.5f);
            }
        }
        else
        {
            table = tables.Get(tables.DataList.Count);
            for (var i = 0; i < 3; i++)
            {
                ShowFloor(getListSubId()[i], i + 1);
                yield return Wait.RealSeconds(0.5f);
            }
        }
    }

    private void ShowFloor(int floor, int index) =>
        vorn.prefab.ShowPrefab("prefab_floor" + floor.ToString(CultureInfo.InvariantCulture), Find("pos" + index.ToString(CultureInfo.InvariantCulture)), index, null);

    /// <summary>The three floor numbers of the displayed level beyond the table, drawn once per level and run.</summary>
    public List<int> getListSubId()
    {
        var run = map_manager.instance;
        var key = config_level.instance.GetShowLevel();
        if (run.dCurMapLevel.TryGetValue(key, out var cached))
        {
            return cached;
        }
        var drawn = new List<int>(3);
        for (var i = 0; i < 3; i++)
        {
            if (run.lCurRanom.Count == 0)
            {
                run.lCurRanom = TDeepCopy.DeepCopyByBinary(run.lListRanom);
            }
            // The upper bound is count − 1, so the last number in the bag comes out only when it is the last one left.
            var index = Engine.Random.Range(0, run.lCurRanom.Count - 1);
            var number = run.lCurRanom[index];
            run.lCurRanom.Remove(number);
            drawn.Add(number);
        }
        run.dCurMapLevel[key] = drawn;
        return drawn;
    }

    private void onCurFloorOver(TEventArgs e)
    {
        var k = e.OneData<int>();
        if (table is null)
        {
            return;
        }
        if (k == cur_index_id)
        {
            iOverIndex = k;
        }
        if (k != table.sub)
        {
            if (k == cur_index_id)
            {
                vorn.audio.Play(Engine.Random.Value < 0.5f ? "Goal" : "Path", false, null);
            }
        }
        else if (cur_index_id == table.sub)
        {
            _onCurFloorChange();
        }
    }

    /// <summary>The level is won: play stops, the fanfare and confetti play, and a window follows 2.5 s later.</summary>
    public void _onCurFloorChange()
    {
        map_manager.instance.bGameing = false;
        vorn.audio.Play("Crap", false, null);
        if (map_manager.instance.cam is { } cam)
        {
            vorn.prefab.ShowPrefab("effect_settles_win", cam.Node, null, null);
        }
        StartRoutine(OpenResultLater());
    }

    private static IEnumerator OpenResultLater()
    {
        yield return Wait.RealSeconds(2.5f);
        var lent = TrialData.instance.cur_trial_id;
        if (vorn.ad.IsVideoReady() && lent != 0)
        {
            vorn.window.ShowWindow("LayerWeapondFree", lent, false);
        }
        else
        {
            vorn.window.ShowWindow("LayerSettleWin", null, false);
        }
    }

    /// <inheritdoc />
    public override void OnHide(object? userData)
    {
        base.OnHide(userData);
        vorn.events.Off(message_key.cur_floor_over, onCurFloorOver);
    }

    /// <summary>Ends the level at once: tweens and fragments stop, floors, bullets and effects are hidden, then the map.</summary>
    public void HideRecycle()
    {
        Engine.Tweens.KillAll();
        Engine.Fragments.DeactivateAll();
        vorn.prefab.HideEntityBySceneObj(Node, null);
        if (map_manager.instance.bullet_content is { } bullets)
        {
            vorn.prefab.HideEntityBySceneObj(bullets, null);
        }
        instance = null;
        // At shutdown the entity module may have closed the map already.
        if (Visible)
        {
            Hide(null);
        }
    }
}
