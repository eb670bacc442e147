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
    /// <summary>Starts a level and wins it; returns the level won.</summary>
    public static int StartAndWin(RandomPlayer player)
    {
        player.Engine.Screen.Resize(450, 975);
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
        for (var step = 0; step < 60; step++)
        {
            player.Host?.AnswerAll();
            player.Frame(30);
            if (DebugClose() is { } close)
            {
                tap(close);
            }
            else if (WindowWorld.Open<MyLayerNewItem>("LayerNewItem") is { } item)
            {
                tap(WindowWorld.Find(item, "btn_again"));
            }
            else if (WindowWorld.Open<MyLayerSettleWin>("LayerSettleWin") is { } settle)
            {
                tap(WindowWorld.Find(settle, "btn_get"));
            }
            else if (WindowWorld.Open<MyLayerWeapondFree>("LayerWeapondFree") is { } keep)
            {
                tap(WindowWorld.Find(keep, "btn_thanks"));
            }
            else if (WindowWorld.Open<MyLayerWeaponTrial>("LayerWeaponTrial") is { } offer)
            {
                tap(WindowWorld.Find(offer, "btn_thanks"));
            }
            else if (WindowWorld.Open<MyLayerShop>("LayerShop") is { } shop)
            {
                tap(WindowWorld.Find(shop, "btn_return"));
            }
            else if (WindowWorld.Open<MyNotifySettings>("NotifySettings") is { } settings)
            {
                tap(WindowWorld.Find(settings, "btn_home"));
            }
            else if (WindowWorld.Open<MyLayerGame>("LayerGame") is { } game)
            {
                tap(WindowWorld.Find(game, "BtnSettings"));
            }
            else if (WindowWorld.IsOpen("LayerMain"))
            {
                return;
            }
        }
        Assert.Fail("no way home\n" + player.Context());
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
                FloorPlayer.Clear(player.World, floor, () => IsWon() || map.cur_index_id != id, 40);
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
        foreach (var canvas in Engine.Current.Ui.Canvases)
        {
            var page = canvas.Node.ActiveInHierarchy
                ? canvas.Node.GetComponentsInChildren<DebugComp_Base>().LastOrDefault(p => p is not DebugPanelMiniPanel && p.Node.FindDeep("btn_close", includeInactive: false) is not null)
                : null;
            if (page?.Node.FindDeep("btn_close", includeInactive: false) is { } close)
            {
                return close;
            }
        }
        return null;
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
