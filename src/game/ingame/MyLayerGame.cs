using System.Collections;
using System.Globalization;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The in-game window "LayerGame": the level number, the cross-hair over the cannon's sight, the aiming hint until the
/// first press, a reset button and a settings button. Opening it shows the level map; closing it recycles the level.
/// </summary>
public sealed class MyLayerGame : WindowLogic
{
    /// <summary>"LEVEL" and the displayed level.</summary>
    public Label? txt_level;

    /// <summary>The cross-hair.</summary>
    public Node? image_sight;

    /// <summary>The aiming hint.</summary>
    public Node? guide_node;

    // Seconds the cross-hair takes to step aside for a payoff, at once as it bursts, and to come back after it.
    private const float SightOut = 0.08f;
    private const float SightBack = 0.2f;

    // A replay is waiting for its frame; a second tap meanwhile builds no second map.
    [NonSerialized]
    private bool _bRebuilding;

    /// <inheritdoc />
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        createMap(true);
        updateView();
        if (vorn.localStorage.GetObject<int>(local_key.guide_index, 0, false) != 0)
        {
            guide_node?.SetActive(false);
        }
        vorn.events.On(message_key.guide_change, onChangeGuide);
    }

    /// <inheritdoc />
    protected override void OnHide(object? userData)
    {
        base.OnHide(userData);
        _bRebuilding = false;
        map_manager.instance.bGameing = false;
        vorn.events.Off(message_key.guide_change, onChangeGuide);
        prefab_map.instance?.HideRecycle();
    }

    /// <inheritdoc />
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The sight moves with the camera's pitch and the window may be resized: keep the cross-hair over it.
        PlaceSight();
        FadeSight(elapseSeconds);
    }

    /// <summary>Shows the level map of the chosen level.</summary>
    public void createMap(bool bNewLevel)
    {
        // The payoffs of a level left behind are gone with it.
        map_manager.instance.payoff_end = 0;
        map_manager.instance.create_level(bNewLevel);
    }

    /// <summary>The level label, and the cross-hair one frame later, when the cannon has reached its floor.</summary>
    public void updateView()
    {
        if (txt_level is not null)
        {
            txt_level.Text = vorn.language.Get("LEVEL") + " " + config_level.instance.GetShowLevel().ToString(CultureInfo.InvariantCulture);
        }
        vorn.loom.DelayTimeBackCall(PlaceSight, 0f);
    }

    /// <summary>The first press on the screen dismisses the aiming hint for good.</summary>
    public void onChangeGuide(TEventArgs e)
    {
        if (guide_node is { ActiveSelf: true })
        {
            guide_node.SetActive(false);
            vorn.localStorage.SetObject(local_key.guide_index, 1, false);
        }
    }

    /// <summary>Replays the level from its first floor.</summary>
    public void onClick_btn_reset()
    {
        map_manager.instance.bGameing = false;
        // From now: the level goes at once and its replay is built next frame.
        map_manager.instance.HoldForLevel();
        prefab_map.instance?.HideRecycle();
        if (!_bRebuilding)
        {
            _bRebuilding = true;
            StartRoutine(CreateMapNextFrame());
        }
    }

    // Hidden floors return to their pool at the next frame: the map built then reuses them, where one built at once
    // would add a copy of its first floor to the pool at every replay.
    private IEnumerator CreateMapNextFrame()
    {
        yield return null;
        _bRebuilding = false;
        createMap(false);
    }

    /// <summary>Stops play and opens the settings pop-up over the level; it is told whether play was running.</summary>
    public void onClick_BtnSettings()
    {
        var run = map_manager.instance;
        var playing = run.bGameing;
        run.bGameing = false;
        vorn.window.ShowWindow(EnumTable.window.NotifySettings, playing, false);
    }

    // The cross-hair stands over the middle of the view, where the stars of a hit, a pane's shards, a fireball or an
    // opened chest play: it steps aside while one does.
    private void FadeSight(float elapseSeconds)
    {
        if (image_sight?.GetComponent<Image>() is not { } image)
        {
            return;
        }
        var color = image.Color;
        var alpha = map_manager.instance.bPayoff
            ? MathF.Max(0f, color.A - (elapseSeconds / SightOut))
            : MathF.Min(1f, color.A + (elapseSeconds / SightBack));
        if (alpha != color.A)
        {
            image.Color = color with { A = alpha };
        }
    }

    private void PlaceSight()
    {
        if (!IsAlive || image_sight?.Rect is not { } sight || sight.Node.Parent?.Rect is not { } parent)
        {
            return;
        }
        if (prefab_cannon.instance?.sight is not { IsAlive: true } point || Engine.Rendering.MainCamera is not { } camera)
        {
            return;
        }
        var screen = camera.WorldToScreenPoint(point.Position);
        if (screen.Z > 0f && UiSpace.ScreenToLocal(parent, new System.Numerics.Vector2(screen.X, screen.Y), out var local))
        {
            sight.AnchoredPosition = local;
        }
    }
}
