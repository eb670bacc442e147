/*
 * Puts up the level-complete pop-up by hand over a new install's first level and follows it to the
 * menu. Setting cur_level first decides the case: level 2 brings gold only, while levels 1 and 3
 * also bring a skin and with it the new-skin pop-up on top. Clicking btn_get then sets off the
 * chain under test: a possible interstitial, the coins and rolling counter, the saved progress and
 * the change to the menu. Results are read from the singletons, the host's call counts and the
 * store.
 */
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

public sealed class SettleWinTests
{
    // A new install's first level, on show.
    private static WindowWorld InLevel()
    {
        var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        return world;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Collect_acts_once_saves_the_next_level_and_pays_once_with_or_without_an_interstitial(bool gateOpen)
    {
        using var world = InLevel();
        var level = config_level.instance;
        // Level 2 gives no skin, so no second pop-up gets in the way of the taps.
        level.cur_level = 2;
        map_manager.instance.bShowInvervalAd = gateOpen;
        map_manager.instance.three_cannon = 1;
        var gold = vorn.pay.GetGold();
        vorn.window.ShowWindow("LayerSettleWin", null, false);
        var settle = world.WaitOpen<MyLayerSettleWin>("LayerSettleWin");
        Assert.Equal("150", settle.txt_money!.Text);

        // More taps before the pop-up starts to close: during the interstitial's wait and while the gold counts up.
        world.Click(settle, "btn_get");
        world.World.Wait(0.35f);
        world.Click(settle, "btn_get");
        if (gateOpen)
        {
            world.World.Wait(0.25f);
            world.Click(settle, "btn_get");
        }
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain"));
        world.World.Wait(1f);

        // Two or three taps were made, yet the level moved only from 2 to 3 and the 150 was paid
        // once.
        Assert.Equal((3, 3), (level.cur_level, level.unlock_level));
        Assert.Equal(gold + 150, vorn.pay.GetGold());
        // Collecting uses up the one triple shot that was left.
        Assert.Equal(0, map_manager.instance.three_cannon);
        Assert.Equal(gateOpen ? 1 : 0, world.Host.Count("ShowFullscreenAds"));
        Assert.False(WindowWorld.IsOpen("LayerGame"));
        // The new level must be in the store too, not just in memory, or a restart would lose it.
        Assert.Contains("\"cur_level\":3", world.Engine.Store!.GetString("VornCannon_config_level"));
    }

    [Fact]
    public void Collecting_flies_coins_to_the_gold_counter_which_rolls_to_the_new_balance_and_leaves_none_behind()
    {
        using var world = InLevel();
        config_level.instance.cur_level = 2;
        var gold = vorn.pay.GetGold();
        vorn.window.ShowWindow("LayerSettleWin", null, false);
        var settle = world.WaitOpen<MyLayerSettleWin>("LayerSettleWin");
        var counter = settle.Node.FindDeep("LblGoldCount")!.GetComponent<Label>()!;
        // The counter still shows the old balance until the reward is collected.
        Assert.Equal(Text(gold), counter.Text);

        world.Click(settle, "btn_get");
        world.World.Wait(0.15f);
        Assert.Equal(8, Coins(settle).Count);
        var rolling = double.Parse(counter.Text, System.Globalization.CultureInfo.InvariantCulture);
        // Caught on its way: from 500 the range is 501 to 649, which leaves out both the old
        // balance and the new one of 650.
        Assert.InRange(rolling, gold + 1, gold + 149);

        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain"));
        // The coins are children of the pop-up's node, so any left over would turn up here when it
        // is shown again.
        Assert.Empty(Coins(settle));
        Assert.Equal(gold + 150, vorn.pay.GetGold());
    }

    /// <summary>
    /// Copied into a list, so the count belongs to the moment of the call.
    /// </summary>
    private static List<Node> Coins(MyLayerSettleWin settle) => [.. settle.Node.Children.Where(c => c.Name == "flying_coin")];

    /// <summary>
    /// Plain digits whatever the machine's culture, 1234 rather than 1,234, to match the label.
    /// </summary>
    private static string Text(double gold) => gold.ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    // The new-skin pop-up loads the first time and comes from the pool, at once, after it was shown once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_the_new_skin_pop_up_the_level_complete_pop_up_shows_only_its_dimming_until_it_is_closed(bool pooled)
    {
        using var world = InLevel();
        if (pooled)
        {
            // Shown and hidden once so that the next showing takes it from the pool. Its closing
            // must be over before the real case starts.
            vorn.window.ShowWindow("LayerNewItem", 12, false);
            world.WaitOpen<MyLayerNewItem>("LayerNewItem").Hide(null);
            world.World.RunUntil(() => !WindowWorld.IsOpen("LayerNewItem"));
        }
        // Level 1 rewards a skin, which is what brings up the second pop-up.
        config_level.instance.cur_level = 1;
        vorn.window.ShowWindow("LayerSettleWin", null, false);
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerSettleWin"), 600);
        var settle = WindowWorld.Open<MyLayerSettleWin>("LayerSettleWin")!;
        string[] content = ["panel", "stars", "reward", "btn_get", "layout_coin"];
        // ActiveInHierarchy also turns false when a parent is hidden, so it doesn't matter at
        // which level the content is switched off.
        bool Shown(string name) => settle.Node.FindDeep(name)!.ActiveInHierarchy;

        // From its first frame, while the new-skin pop-up loads and fades in.
        for (var frame = 0; frame < 40; frame++)
        {
            // Checked before the frame is advanced, so the very first frame of the pop-up counts.
            // None of the names may be visible, while the window itself stays active for its
            // dimming.
            Assert.DoesNotContain(content, Shown);
            Assert.True(settle.Node.ActiveInHierarchy);
            world.World.Frame();
        }
        var item = WindowWorld.Open<MyLayerNewItem>("LayerNewItem")!;

        world.Click(item.Node.FindDeep("panel")!);
        world.World.RunUntil(() => !WindowWorld.IsOpen("LayerNewItem"));
        Assert.All(content, name => Assert.True(Shown(name), name));
        world.Click(settle, "btn_get");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain"));
    }

    [Fact]
    public void Beyond_the_table_the_shown_level_is_passed_and_a_reward_skin_is_given_equipped()
    {
        using var world = InLevel();
        var level = config_level.instance;
        // Past the end of the table the two numbers part: row 3 supplies the reward, while 51 is
        // the level the player sees. Passing it must give 52, not 4.
        level.cur_level = 3;
        level.iMaxLevel = 51;
        level.unlock_level = 51;
        vorn.window.ShowWindow("LayerSettleWin", null, false);
        var settle = world.WaitOpen<MyLayerSettleWin>("LayerSettleWin");

        // Row 3 rewards bullet 102: it is owned, equipped, and shown by the new-skin pop-up, which a tap closes.
        Assert.Equal((102, true), (level.cur_bullet_skin, level.IsOwned(102)));
        var item = world.WaitOpen<MyLayerNewItem>("LayerNewItem");
        // The reward is a bullet, so the title is the one for a new ball.
        Assert.Equal(vorn.language.Get("NEWBALL"), item.txt_title!.Text);
        world.Click(item.Node.FindDeep("panel")!);
        world.World.Wait(0.5f);
        Assert.False(WindowWorld.IsOpen("LayerNewItem"));

        world.Click(settle, "btn_get");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain"));
        Assert.Equal((52, 52), (level.cur_level, level.unlock_level));
    }

    // Counts the frames drawn with neither the level-complete pop-up (faded out wholly counts as gone) nor the menu
    // up: the bare level behind them.
    private sealed class BareLevelWatch : IRenderer
    {
        public int Bare { get; private set; }

        public void Draw(Engine engine)
        {
            var settle = vorn.window.GetShowWindow("LayerSettleWin")?.Handle.GetComponent<CanvasGroup>();
            // A missing window or a missing CanvasGroup yields null, which fails the pattern just
            // as an alpha of 0 does; an alpha of 0.01 still counts as up.
            if (settle is not { Alpha: > 0f } && !WindowWorld.IsOpen("LayerMain"))
            {
                Bare++;
            }
        }
    }

    [Fact]
    public void Collect_goes_from_the_pop_up_to_the_menu_without_a_frame_of_the_bare_level_between()
    {
        using var world = InLevel();
        config_level.instance.cur_level = 2;
        vorn.window.ShowWindow("LayerSettleWin", null, false);
        var settle = world.WaitOpen<MyLayerSettleWin>("LayerSettleWin");
        var watch = new BareLevelWatch();
        // Put in only once the pop-up is open, since the frames before it rightly show the bare
        // level.
        world.Engine.Renderer = watch;

        world.Click(settle, "btn_get");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain"));
        // Ten more frames catch a gap that would appear just after the menu opens.
        world.World.Frame(10);

        Assert.Equal(0, watch.Bare);
    }
}
