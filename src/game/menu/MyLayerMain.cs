using System.Collections;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The main menu "LayerMain": starts the next level, lists the stages, opens the shop and offers the triple shot for
/// a rewarded video. A fresh install starts its first level by itself.
/// </summary>
public sealed class MyLayerMain : WindowLogic
{
    /// <summary>Seconds of real time before the triple-shot button's attention animation plays.</summary>
    public float shake_time = 3f;

    /// <summary>The stage list (carries <see cref="node_stage_main"/>).</summary>
    public Node? node_stage;

    /// <summary>The attention animation set up on the triple-shot button.</summary>
    public TweenPlayer? btn_three;

    /// <inheritdoc />
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        vorn.loom.DelayTimeBackCall(
            () =>
            {
                // The splash stays up until the menu is in place.
                if (Engine.Scenes.Find("loadCanvas", includeInactive: true) is { } splash)
                {
                    splash.SetActive(false);
                }
            },
            0.1f);
        vorn.ad.ShowBanner(1);
        vorn.ad.ShowBanner(3);
    }

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        map_manager.instance.bGameing = false;
        prefab_cannon.instance?.Rest();
        var level = config_level.instance;
        if (level.guide == 0 && level.bFirst_entry)
        {
            level.bFirst_entry = false;
            vorn.loom.DelayTimeBackCall(onClick_btn_start, 0.1f);
        }
        else
        {
            node_stage?.SetActive(true);
        }
        UpdateThreeButton();
        if (Node.IsAlive && Node.ActiveInHierarchy)
        {
            StopAllRoutines();
            if (btn_three is not null)
            {
                btn_three.Node.LocalRotation = System.Numerics.Quaternion.Identity;
            }
            StartRoutine(ShakeLater());
        }
    }

    /// <inheritdoc />
    protected override void OnHide(object? userData)
    {
        base.OnHide(userData);
        map_manager.instance.bNewLevel = false;
    }

    /// <summary>Start button: the level start goes through the trial bookkeeping.</summary>
    public void onClick_btn_start() => TrialData.instance.addPlayCount(_onClick_btn_start);

    /// <summary>The level start proper: the unlocked level, or a random row with its own number beyond the table.</summary>
    public void _onClick_btn_start()
    {
        var level = config_level.instance;
        var rows = vorn.config.dData!.TbLevel.DataList.Count;
        if (rows < level.unlock_level)
        {
            level.cur_level = Engine.Random.Range(16, rows);
            level.iMaxLevel = level.unlock_level;
        }
        else
        {
            level.cur_level = level.unlock_level;
            level.iMaxLevel = 0;
        }
        StartLevel();
    }

    /// <summary>Shop button.</summary>
    public void onClick_btn_shop() => vorn.window.ShowWindow(EnumTable.window.LayerShop, null, false);

    /// <summary>Triple-shot button: a rewarded video grants the triple shot for the next levels.</summary>
    public void onClick_btn_three()
    {
        vorn.mobClick.Event(mobclick_key.Three_Bullet, "ad", false, false);
        vorn.ad.ShowVideoAd(
            () =>
            {
                vorn.mobClick.Event(mobclick_key.Three_Bullet, "success", false, false);
                map_manager.instance.three_cannon = config_game.instance.three_level_count;
                UpdateThreeButton();
            },
            null);
    }

    /// <summary>
    /// Opens the in-game window over the chosen level and hides the menu; the menu stays on screen until the level's
    /// first floor is in, though the in-game window may take some frames to load.
    /// </summary>
    internal static void StartLevel()
    {
        map_manager.instance.HoldForLevel();
        vorn.window.ShowWindow(EnumTable.window.LayerGame, false, false);
        vorn.window.HideWindow(EnumTable.window.LayerMain);
    }

    private void UpdateThreeButton() => btn_three?.Node.SetActive(map_manager.instance.three_cannon <= 0);

    private IEnumerator ShakeLater()
    {
        yield return Wait.RealSeconds(shake_time);
        if (btn_three is null)
        {
            yield break;
        }
        if (btn_three.Current is null)
        {
            btn_three.CreateTween();
        }
        btn_three.Restart();
    }
}
