using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The settings pop-up "NotifySettings": the sound and vibration switches, and over a level a home button. A tap on
/// the pop-up closes it; every way of closing it over a running level resumes play one frame later. The in-game
/// window opens it with true while play was running, so a level already won is never resumed.
/// </summary>
public sealed class MyNotifySettings : WindowNotify, IPointerClickHandler, IPointerUpHandler
{
    /// <summary>Home: abandons the level.</summary>
    public Node? btn_home;

    [NonSerialized]
    private bool _bResume;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _bResume = userData is true;
        var menu = vorn.window.GetShowWindow(EnumTable.window.LayerMain);
        btn_home?.SetActive(menu is null || !menu.Handle.ActiveInHierarchy);
    }

    /// <summary>Home button: ends a skin loan, leaves the level unsaved and returns to the menu.</summary>
    public void onClick_btn_home()
    {
        TrialData.instance.Reset();
        vorn.window.HideWindow(EnumTable.window.LayerGame);
        vorn.window.ShowWindow(EnumTable.window.LayerMain, null, false);
        Hide(null);
    }

    /// <inheritdoc />
    public override void onClick_BtnClose()
    {
        ResumeNextFrame();
        Hide(null);
    }

    /// <summary>A tap on the pop-up closes it.</summary>
    public void OnPointerClick(PointerEvent e) => Hide(null);

    /// <summary>The release of a tap on the pop-up resumes play.</summary>
    public void OnPointerUp(PointerEvent e) => ResumeNextFrame();

    // One frame later, so that the tap that closes the pop-up fires no shot. The wait runs on the dispatcher and
    // outlives this window, so the in-game window is looked for again then.
    private void ResumeNextFrame()
    {
        if (!_bResume || !IsGameOpen())
        {
            return;
        }
        _bResume = false;
        vorn.loom.DelayTimeBackCall(
            () =>
            {
                if (IsGameOpen())
                {
                    map_manager.instance.bGameing = true;
                }
            },
            0f);
    }

    private static bool IsGameOpen() => vorn.window.GetShowWindow(EnumTable.window.LayerGame) is not null && prefab_map.instance is not null;
}
