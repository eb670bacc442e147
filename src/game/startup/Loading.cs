using System.Globalization;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The start scene's behaviour: starts the framework, opens the main menu, picks the sky by unlocked level and runs
/// the run-long timers (interstitial gate, hit-effect gate, play-time reports).
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>The running start-up behaviour.</summary>
    public static Loading? instance;

    // Forgotten when the framework shuts down, so that a closed engine's nodes do not stay reachable.
    static Loading() => FrameworkState.OnReset(static () => instance = null);

    /// <summary>Seconds counted toward opening the interstitial gate.</summary>
    [NonSerialized]
    public float cur_ad_time;

    /// <summary>Seconds counted toward opening the hit-effect gate.</summary>
    [NonSerialized]
    public float cur_collider_time;

    /// <summary>The three skies, chosen by unlocked level in bands of five.</summary>
    public Material[] lSkyboxs = [];

    /// <summary>The camera whose sky receives the chosen material.</summary>
    public Camera? skybox;

    /// <summary>Play-time thresholds in seconds.</summary>
    public int[] lTimeGroup = [0, 5, 10, 15, 20, 25, 30, 45, 60, 90, 120, 150, 180, 210, 240, 300, 360, 420, 480, 540, 600, 660, 720, 780, 840, 900, 1800, 3600];

    /// <summary>Index of the next threshold to report; the threshold count once all are reported.</summary>
    [NonSerialized]
    public int iMobClickIndex;

    /// <summary>Play time counted so far, seconds.</summary>
    [NonSerialized]
    public float fCurTimeGame;

    /// <summary>Play time at which the next report is due.</summary>
    [NonSerialized]
    public float fMobClickTime;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        cur_ad_time = 0;
        vorn.Init(OnInitComplete);
    }

    private void OnInitComplete()
    {
        vorn.window.ShowWindow(EnumTable.window.LayerMain, null, false);
        vorn.window.OpenUIFormSuccess += OnFirstWindow;
        vorn.events.On(message_key.unlock_level_change, OnUnlockLevelChange);
        ChooseSky();
    }

    private void OnFirstWindow(ShowWindowSuccessEventArgs e)
    {
        vorn.window.OpenUIFormSuccess -= OnFirstWindow;
        vorn.mobClick.Event(mobclick_key.GameStart, null, false, false);
    }

    private void OnUnlockLevelChange(TEventArgs e) => ChooseSky();

    /// <summary>Puts the sky of the unlocked level's band on the camera: (unlock_level / 5) modulo 3.</summary>
    public void ChooseSky()
    {
        if (skybox is null || lSkyboxs.Length == 0)
        {
            return;
        }
        var index = config_level.instance.unlock_level / 5 % 3;
        skybox.Sky = lSkyboxs[index % lSkyboxs.Length];
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (vorn.bInitComplete && vorn.time.IsPausing)
        {
            return;
        }
        var dt = Engine.Time.DeltaTime;
        var run = map_manager.instance;
        var game = config_game.instance;

        cur_collider_time += dt;
        if (!run.bShowColliderEff && cur_collider_time > game.interval_collider_effect)
        {
            run.bShowColliderEff = true;
            cur_collider_time = 0;
        }

        if (!run.bShowInvervalAd)
        {
            cur_ad_time += dt;
            if (cur_ad_time >= game.interval_ad)
            {
                run.bShowInvervalAd = true;
                cur_ad_time = 0;
            }
        }

        ReportPlayTime(dt);
    }

    private void ReportPlayTime(float dt)
    {
        var count = lTimeGroup.Length;
        if (iMobClickIndex >= count)
        {
            return;
        }
        fCurTimeGame += dt;
        if (fCurTimeGame < fMobClickTime)
        {
            return;
        }
        var i = iMobClickIndex;
        if (i < count - 1)
        {
            var label = Text(lTimeGroup[i]) + "-" + Text(lTimeGroup[i + 1]);
            vorn.mobClick.Event(mobclick_key.GameTime, label, false, false);
            iMobClickIndex = i + 1;
            fMobClickTime = lTimeGroup[i + 1];
        }
        else
        {
            vorn.mobClick.Event(mobclick_key.GameTime, Text(lTimeGroup[i]), false, false);
            iMobClickIndex = count;
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
