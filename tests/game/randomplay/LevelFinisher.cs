using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;
using VornCannon.Game.Tests.Windows;

namespace VornCannon.Game.Tests.RandomPlay;

/// <summary>
/// After random play, a player who knows the way: answers what the host still owes, closes whatever is open, goes
/// home, starts the next level from the menu, wins it by aiming at what stands, and collects. Every tap goes through
/// the pointer at the control's middle, and every frame is checked like the random ones.
/// </summary>
internal static class LevelFinisher
{
    // The way out of each window, the one that lies on top first; from the level, through its settings.
    private static readonly (string Window, string Button)[] s_wayOut =
    [
        ("LayerNewItem", "btn_again"), ("LayerSettleWin", "btn_get"), ("LayerWeapondFree", "btn_thanks"), ("LayerWeaponTrial", "btn_thanks"),
        ("LayerShop", "btn_return"), ("NotifySettings", "btn_home"), ("LayerGame", "BtnSettings"),
    ];

    /// <summary>Starts a level and wins it; returns the level won.</summary>
    public static int StartAndWin(RandomPlayer player)
    {
        player.Engine.Screen.Resize(450, 975);
        // The developer puts the debug panel away: what it left open could cover the game's buttons.
        if (vorn.bEditor)
        {
            ModuleEntry.GetModuleInternal<DebugModule>().ActiveWindow = false;
        }
        GoHome(player);
        var tap = Tapper(player);
        var won = config_level.instance.GetShowLevel();
        tap(WindowWorld.Find(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start"));
        Until(player, () => WindowWorld.IsOpen("LayerGame") || WindowWorld.IsOpen("LayerWeaponTrial"), "the level to start");
        if (WindowWorld.Open<MyLayerWeaponTrial>("LayerWeaponTrial") is { } offer)
        {
            player.Frame(30);
            tap(WindowWorld.Find(offer, "btn_thanks"));
        }
        Until(player, () => WindowWorld.IsOpen("LayerGame") && prefab_map.instance is { table: not null } && map_manager.instance.bGameing, "play to begin");
        Win(player);
        Collect(player);
        return won;
    }

    // Closes every window above the menu, the way a player would, until only the menu shows.
    private static void GoHome(RandomPlayer player)
    {
        var tap = Tapper(player);
        var tapped = new List<string>();
        for (var step = 0; step < 60; step++)
        {
            player.Host?.AnswerAll();
            player.Frame(30);
            if (DebugClose() is { } close)
            {
                tapped.Add(close.Path + " at " + player.CentreOf(close));
                tap(close);
            }
            else if (s_wayOut.FirstOrDefault(w => WindowWorld.IsOpen(w.Window)) is { Window: not null } way)
            {
                tapped.Add(way.Button);
                tap(WindowWorld.Find(WindowWorld.Open<WindowLogic>(way.Window)!, way.Button));
            }
            else if (WindowWorld.IsOpen("LayerMain"))
            {
                return;
            }
        }
        Assert.Fail("no way home; tapped " + string.Join(", ", tapped.TakeLast(4)) + "\n" + player.Context());
    }

    // The floors one by one, as the scripted player clears them (its frames are checked when the level is over).
    private static void Win(RandomPlayer player)
    {
        var map = prefab_map.instance!;
        for (var floors = 0; floors < 12 && !IsWon(); floors++)
        {
            Until(player, () => IsWon() || (CurrentFloor(map) is not null && prefab_cannon.instance is { bMoveing: false, bRorate: false }), "the cannon to reach its floor");
            if (CurrentFloor(map) is { } floor)
            {
                var id = floor.id;
                try
                {
                    FloorPlayer.Clear(player.World, floor, () => IsWon() || map.cur_index_id != id, 40);
                }
                catch (Xunit.Sdk.XunitException failure)
                {
                    throw new InvalidOperationException(failure.Message + "\n" + Describe(floor) + "\n" + player.Context(), failure);
                }
                player.Frame(150);
            }
        }
        Assert.True(IsWon(), "level not won after random play\n" + player.Context());
    }

    private static void Collect(RandomPlayer player)
    {
        var tap = Tapper(player);
        Until(player, () => WindowWorld.IsOpen("LayerSettleWin") || WindowWorld.IsOpen("LayerWeapondFree"), "the level-complete window");
        player.Frame(30);
        if (WindowWorld.Open<MyLayerWeapondFree>("LayerWeapondFree") is { } keep)
        {
            tap(WindowWorld.Find(keep, "btn_thanks"));
        }
        Until(player, () => WindowWorld.IsOpen("LayerSettleWin"), "the level-complete window");
        for (var i = 0; i < 20 && WindowWorld.IsOpen("LayerSettleWin"); i++)
        {
            player.Frame(40);
            if (WindowWorld.Open<MyLayerNewItem>("LayerNewItem") is { } item)
            {
                tap(WindowWorld.Find(item, "btn_again"));
            }
            else if (WindowWorld.Open<MyLayerSettleWin>("LayerSettleWin") is { } settle)
            {
                tap(WindowWorld.Find(settle, "btn_get"));
            }
            player.Host?.AnswerAll();
        }
        Until(player, () => WindowWorld.IsOpen("LayerMain") && !WindowWorld.IsOpen("LayerSettleWin"), "the menu after collecting");
    }

    private static Action<Node> Tapper(RandomPlayer player) => node =>
    {
        var at = player.CentreOf(node);
        player.Engine.Input.Enqueue(InputEvent.Move(at));
        player.Engine.Input.Enqueue(InputEvent.Down(at));
        player.Frame();
        player.Engine.Input.Enqueue(InputEvent.Up(at));
        player.Frame();
    };

    // The close button of the top debug overlay, or of the debug panel itself.
    private static Node? DebugClose()
    {
        foreach (var root in RandomPlayer.UiRoots(Engine.Current))
        {
            var page = root.GetComponentsInChildren<DebugComp_Base>().LastOrDefault(p => p is not DebugPanelMiniPanel && p.Node.FindDeep("btn_close", includeInactive: false) is not null);
            if (page?.Node.FindDeep("btn_close", includeInactive: false) is { } close)
            {
                return close;
            }
        }
        return null;
    }

    // What stands and the cannon's state, for a level that cannot be won.
    private static string Describe(prefab_floor floor)
    {
        var cannon = prefab_cannon.instance!;
        var lines = FloorPlayer.Standing(floor).OfType<Component>().Select(t =>
        {
            var body = t.Node.GetComponentInChildren<Body>();
            var state = body is null ? "no body" : $"kinematic {body.isKinematic}, velocity {body.Velocity}";
            return $"{t.Node.Name} at {t.Node.Position}, dead {(t as iPrefab_item)?.IsDie()}, {state}, under {t.Node.Parent?.Name}";
        });
        var chest = floor.item_content!.GetComponentInChildren<prefab_rewaradBox>(includeInactive: true);
        return $"floor over {floor.bOver}, chest {(chest is null ? "none" : $"shown {chest.bShowView} open {chest.bOpen} down {chest.bDie} active {chest.Node.ActiveInHierarchy} visible {chest.Visible}")}; "
            + $"level {config_level.instance.cur_level} floor {floor.Node.Name} cannon at {cannon.Node.Position} yaw {cannon.Node.LocalEuler.Y} bullet skin {config_level.instance.cur_bullet_skin} three {map_manager.instance.three_cannon} time scale {Engine.Current.Time.TimeScale} paused {Vorn.vorn.instance?.bPause}\n  "
            + string.Join("\n  ", lines);
    }

    private static void Until(RandomPlayer player, Func<bool> condition, string what)
    {
        for (var i = 0; i < 1800 && !condition(); i++)
        {
            player.Frame();
        }
        Assert.True(condition(), "waited in vain for " + what + "\n" + player.Context());
    }

    private static prefab_floor? CurrentFloor(prefab_map map) =>
        map.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == map.cur_index_id);

    private static bool IsWon() => prefab_map.instance is { table: { } table } map && map.cur_index_id == table.sub && !map_manager.instance.bGameing;
}
