using Vorn;
using Vorn.DebugPanel;
using VornParam;

namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// Draws every window, pop-up and debug page of the running game through the real renderer and writes the pictures to
/// artifacts/, one file each and a sheet of all, for a look by eye.
/// </summary>
[Trait("Category", "RealWindow")]
public sealed class WindowPictureTests(XDisplay display) : IClassFixture<XDisplay>
{
    [Fact]
    public void Every_window_and_pop_up_is_drawn_over_the_game()
    {
        using var game = new GameOnScreen(display);
        var shots = new List<(string, SKBitmap)>();
        void Shot(string name)
        {
            var picture = game.Picture();
            Assert.True(Pictures.Colours(picture) > 12, name + " looks blank");
            Pictures.Save(picture, Path.Combine(GameOnScreen.Folder, "window_" + name + ".png"));
            shots.Add((name, picture));
        }

        void Pop(string name, string window, object? data)
        {
            game.Open(window, data);
            Shot(name);
            game.Close(window);
        }

        // Over the level that a fresh install starts, with the aiming hint: what pops up during and after play.
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && map_manager.instance.bGameing && GameOnScreen.LevelArrived());
        Shot("level_aiming_hint");
        Pop("settings", "NotifySettings", true);
        Pop("keep_lent_skin", "LayerWeapondFree", 107);
        // Level 2 pays gold only; level 1 also gives a cannon, which pops up over the pop-up.
        config_level.instance.cur_level = 2;
        Pop("level_complete", "LayerSettleWin", null);
        config_level.instance.cur_level = 1;
        // Closing it went back to the menu; play level 1 again.
        game.Shown("LayerMain");
        game.Close("LayerMain");
        game.Open("LayerGame", false);
        game.Open("LayerSettleWin");
        game.Shown("LayerNewItem");
        Shot("level_complete_new_cannon");
        game.Close("LayerNewItem");
        game.Close("LayerSettleWin");

        // Over the menu, where closing the level-complete pop-up leads.
        game.Open("LayerMain");
        Shot("menu");
        var shop = (MyLayerShop)game.Open("LayerShop");
        Shot("shop_cannons");
        game.Click(shop.Node.FindDeep("toggle_ball")!);
        Assert.False(shop.toggle_cannon!.IsOn, "the balls tab was not chosen");
        game.Frame(30);
        Shot("shop_bullets");
        // The desktop's stand-in for a rewarded video, over the shop.
        var host = (Desktop.Host.DesktopHost)HostActivity.instance!;
        shop.onClick_btn_ad();
        game.RunUntil(() => host.Card is not null);
        game.Frame();
        Shot("video_card");
        game.RunUntil(() => host.Card is null, 300);
        game.Close("LayerShop");
        foreach (var (name, window, data) in new (string, string, object?)[]
        {
            ("trial_skin", "LayerWeaponTrial", 5),
            ("trial_triple_shot", "LayerWeaponTrial", 0),
            ("new_skin", "LayerNewItem", 12),
            ("tip", "TipHint", "MoneyNotEnough"),
            ("dialog", "DialogNotify", new cfg.DialogNotifyInfo { SContent = "VideoNotReady", BNeedSelect = true }),
            ("lucky_wheel", "NotifyDialCircle", null),
            ("offline_reward", "NotifyOffline", null),
            ("offline_reward_bar", "NotifyOfflineMarquee", null),
            ("items_received", "NotifyAddInsList", new Dictionary<string, InsChangeInfo>
            {
                ["sys_gold"] = InsChangeInfo.Create("sys_gold", "gold", 300, 1800),
                ["sys_closeAd"] = InsChangeInfo.Create("sys_closeAd", "closeAd", 1, 1),
            }),
        })
        {
            Pop(name, window, data);
        }
        Pictures.Sheet(shots, 6, 225, Path.Combine(GameOnScreen.Folder, "windows.png"));
    }

    [Fact]
    public void Every_page_of_the_debug_panel_is_drawn()
    {
        using var game = new GameOnScreen(display, debug: true);
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        game.RunUntil(() => debug.miniPanel is { Node.ActiveInHierarchy: true } && map_manager.instance.bGameing);
        game.Click(debug.miniPanel!.Node.Find("img_bg")!);
        Assert.True(debug.mainPanel is { Node.ActiveInHierarchy: true }, "the badge opened no panel");
        var main = debug.mainPanel!.Node;
        var shots = new List<(string, SKBitmap)>();
        void Shot(string name)
        {
            var picture = game.Picture();
            Assert.True(Pictures.Colours(picture) > 6, name + " looks blank");
            Pictures.Save(picture, Path.Combine(GameOnScreen.Folder, "debug_" + name + ".png"));
            shots.Add((name, picture));
        }

        // Each top tab, and below the SDK tab each of its own tabs.
        foreach (var tab in main.Find("Layout/Layout_Top/Scroll View/Viewport/Content")!.Children.ToList())
        {
            game.Click(tab);
            var page = main.GetComponentsInChildren<DebugPageBase>().Single(p => p is not DebugSubPageBase);
            Shot(Short(page));
            if (page is DebugPageSDK sdk)
            {
                foreach (var sub in sdk.Node.Find("LayoutTop")!.Children.ToList())
                {
                    game.Click(sub);
                    var subPage = sdk.Node.GetComponentsInChildren<DebugSubPageBase>().Single();
                    Shot(Short(page) + "_" + Short(subPage));
                    if (subPage is DebugPageInfo info)
                    {
                        Viewers(game, debug, info, Shot);
                    }
                }
            }
        }
        Assert.True(shots.Count >= 5, "pages: " + string.Join(", ", shots.Select(s => s.Item1)));
        Pictures.Sheet(shots, 5, 225, Path.Combine(GameOnScreen.Folder, "debug_pages.png"));
    }

    // The info page's buttons that open a viewer over the panel: storage, analytics, tables and the scene tree.
    private static void Viewers(GameOnScreen game, DebugModule debug, DebugPageInfo info, Action<string> shot)
    {
        var buttons = info.Node.GetComponentsInChildren<Button>().Where(b => b.Node.GetComponentInChildren<Label>()?.Text.StartsWith("查看", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(4, buttons.Count);
        foreach (var button in buttons)
        {
            var before = debug.mainCanGo.Children.ToHashSet();
            game.Click(button.Node);
            var viewer = debug.mainCanGo.Children.Single(c => !before.Contains(c)).GetComponent<DebugSubPageBase>()!;
            game.Frame(30);
            shot("viewer_" + Short(viewer));
            viewer.Node.Destroy();
        }
    }

    // "DebugPageConsole" is "Console".
    private static string Short(Component page) => page.GetType().Name.Replace("DebugPage", string.Empty, StringComparison.Ordinal);
}
