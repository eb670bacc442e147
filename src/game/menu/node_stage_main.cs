using System.Collections;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The stage list of the main menu: a recycled column of cards from the highest level (three locked ones above the
/// unlocked level) down to level 1, scrolled so that the current level is in view.
/// </summary>
public sealed class node_stage_main : BaseNode
{
    /// <summary>The level table, taken at the first frame.</summary>
    [NonSerialized]
    public cfg.TbLevel? levelTable;

    /// <summary>The recycled vertical list on the stage list's scroll view.</summary>
    public ListView? scrollView;

    /// <summary>The list's content node.</summary>
    public UiRect? Content;

    [NonSerialized]
    private bool _bFirstFrameDone;

    /// <inheritdoc />
    protected override void VornOnFirstFrame()
    {
        levelTable = vorn.config.dData!.TbLevel;
        updateScrollListData();
        onScrollByItemIndex();
        _bFirstFrameDone = true;
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        if (_bFirstFrameDone)
        {
            updateScrollListData();
            onScrollByItemIndex();
        }
    }

    /// <summary>Rows for levels 1 to <see cref="getTotalItemCount"/>, highest first.</summary>
    public void updateScrollListData()
    {
        if (scrollView is null)
        {
            return;
        }
        var total = getTotalItemCount();
        var rows = new List<template_stage_data>(total);
        for (var level = total; level >= 1; level--)
        {
            rows.Add(new template_stage_data { iLevel = level });
        }
        scrollView.list_data = rows;
        scrollView.totalItemCount = total;
    }

    /// <summary>The unlocked level, then three locked ones.</summary>
    public int getTotalItemCount() => config_level.instance.unlock_level + 3;

    /// <summary>Makes the unlocked level current, refreshes the cards and scrolls to it a moment later.</summary>
    public void onScrollByItemIndex()
    {
        config_level.instance.cur_level = config_level.instance.unlock_level;
        if (HasRows)
        {
            scrollView!.refresh();
        }
        StopAllRoutines();
        StartRoutine(ScrollLater());
    }

    private bool HasRows => scrollView is { totalItemCount: > 0 };

    /// <summary>The item index that goes to the top of the view for the current level.</summary>
    internal static int TopIndex(int total, int curLevel, bool newLevel) =>
        curLevel < 3 ? total - curLevel - 3
        : !newLevel ? total - curLevel - 2
        : total - curLevel - 1;

    private IEnumerator ScrollLater()
    {
        yield return Wait.RealSeconds(0.1f);
        if (!HasRows)
        {
            yield break;
        }
        var newLevel = map_manager.instance.bNewLevel;
        var curLevel = config_level.instance.cur_level;
        scrollView!.scrollByItemIndex(TopIndex(getTotalItemCount(), curLevel, newLevel));
        if (curLevel >= 3 && newLevel && Content is not null)
        {
            yield return Wait.RealSeconds(0.1f);
            // The view opens one card further down and slides to the new card.
            var content = Content;
            var from = content.AnchoredPosition;
            var to = from - new System.Numerics.Vector2(0f, 300f);
            Tweens.Float(() => 0f, t => content.AnchoredPosition = System.Numerics.Vector2.Lerp(from, to, t), 1f, 0.5f, content);
        }
    }
}
