using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The state of the running game, never saved: play flag, gates, triple shot, the floor bag and the scene's containers.
/// One instance per engine run; a new run (a restarted game) starts from the initial values.
/// </summary>
public sealed class map_manager
{
    private static map_manager? s_instance;
    private readonly Engine _engine;

    // Forgotten when the framework shuts down: it holds the run's engine and scene nodes.
    static map_manager() => FrameworkState.OnReset(static () => s_instance = null);

    private map_manager(Engine engine)
    {
        _engine = engine;
        // The cannon and the map's parent are still switched off while start-up runs, so look among inactive nodes.
        map_content = engine.Scenes.Find("map_content", includeInactive: true);
        bullet_content = engine.Scenes.Find("bullet_content", includeInactive: true);
        cam = FindMainCamera(engine);
        for (var i = 1; i <= config_game.instance.floor_count; i++)
        {
            lListRanom.Add(i);
        }
        lCurRanom = TDeepCopy.DeepCopyByBinary(lListRanom);
    }

    /// <summary>The run-state of the current engine, made on first use.</summary>
    public static map_manager instance
    {
        get
        {
            var engine = Engine.Current;
            if (s_instance is null || s_instance._engine != engine)
            {
                s_instance = new map_manager(engine);
            }
            return s_instance;
        }
    }

    /// <summary>Parent of the level map.</summary>
    public Node? map_content;

    /// <summary>Parent of bullets and of the hit, muzzle and explosion effects.</summary>
    public Node? bullet_content;

    /// <summary>The camera that aiming turns.</summary>
    public Camera? cam;

    /// <summary>Levels of triple shot left.</summary>
    public int three_cannon;

    /// <summary>Interstitial gate.</summary>
    public bool bShowInvervalAd;

    /// <summary>Hit-effect gate.</summary>
    public bool bShowColliderEff;

    /// <summary>A level was just unlocked; the stage list animates the new card.</summary>
    public bool bNewLevel = true;

    /// <summary>Play flag: aiming, firing and floor clearance run only while it is set.</summary>
    public bool bGameing;

    /// <summary>
    /// Game time until which a payoff plays over the middle of the view (a hit's stars, a pane's shards, a fireball, a
    /// chest opening, the win's confetti); the in-game window's cross-hair steps aside meanwhile.
    /// </summary>
    public double payoff_end;

    /// <summary>Shop id of the selected shop cell, 0 for none.</summary>
    public int shop_select_id;

    /// <summary>The full floor bag, 1 to <see cref="config_game.floor_count"/>.</summary>
    public List<int> lListRanom = [];

    /// <summary>The floor bag being drawn from.</summary>
    public List<int> lCurRanom;

    /// <summary>Floor numbers already drawn, per displayed level.</summary>
    public Dictionary<int, List<int>> dCurMapLevel = [];

    /// <summary>A payoff plays for <paramref name="seconds"/> of game time from now.</summary>
    public void show_payoff(float seconds) => payoff_end = Math.Max(payoff_end, _engine.Time.Time + seconds);

    /// <summary>True while a payoff plays.</summary>
    public bool bPayoff => _engine.Time.Time < payoff_end;

    /// <summary>
    /// Shows the level map "prefab_map1" under <see cref="map_content"/>; the map ignores the flag. The screen keeps
    /// its picture until the first floor is in (<see cref="HoldForLevel"/>).
    /// </summary>
    public void create_level(bool newLevel)
    {
        HoldForLevel();
        BuildPlayTemplates();
        vorn.prefab.ShowPrefab("prefab_map1", map_content, newLevel, null);
    }

    // What a shot, its hits, a knocked item and a blast show during play.
    private static readonly string[] PlayTemplates = ["prefab_bullet", "effect_gun", "effect_collider", "effect_knock", "effect_tnt"];

    // A template reads its tree from its file on its first copy, up to 3 ms for an effect; reading them here, under
    // the level's hold, keeps that out of the frames of the first shot, hit and blast. Later levels find them read.
    private void BuildPlayTemplates()
    {
        var rows = vorn.config.dData?.TbPrefab.DataMap;
        foreach (var id in PlayTemplates)
        {
            if (rows?.GetValueOrDefault(id)?.path is { } path && _engine.Resources.Load<Template>(path) is { } template)
            {
                _ = template.Prototype;
            }
        }
    }

    /// <summary>
    /// Keeps the picture on screen while a level is built, so that its first drawn frame has its first floor and the
    /// cannon on its pad rather than an empty sky; the first floor's show ends the hold, a slow load after some frames.
    /// </summary>
    public void HoldForLevel() => _engine.Rendering.Hold(LevelBuildFrames);

    // About half a second: a floor loaded for the first time takes a few frames.
    private const int LevelBuildFrames = 30;

    private static Camera? FindMainCamera(Engine engine)
    {
        if (engine.Rendering.MainCamera is { } main)
        {
            return main;
        }
        foreach (var root in engine.Scenes.AllRoots())
        {
            foreach (var camera in root.GetComponentsInChildren<Camera>(includeInactive: true))
            {
                if (camera.Node.Tag == Camera.MainTag)
                {
                    return camera;
                }
            }
        }
        return null;
    }
}
