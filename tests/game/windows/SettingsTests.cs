/*
 * Opens the settings over a running or won level and checks what each way out does to play, the
 * loan, the view and a result still to come. Playing gives every test a fresh install's first
 * level already under way. Where a won level is needed, _onCurFloorChange is called on the map
 * instead of shooting it down. The outcome is read from the open windows and from map_manager's
 * bGameing, which is off while the settings are up.
 */
using System.Numerics;
using Vorn;

namespace VornCannon.Game.Tests.Windows;

public sealed class SettingsTests
{
    private static WindowWorld Playing()
    {
        var world = new WindowWorld();
        // The window can be up before play begins, so both are awaited.
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame") && map_manager.instance.bGameing, 600);
        return world;
    }

    [Theory]
    [InlineData("tap", true)]
    [InlineData("BtnClose", true)]
    [InlineData("tap", false)]
    [InlineData("BtnClose", false)]
    public void Closing_the_settings_resumes_a_running_level_but_never_a_won_one(string way, bool running)
    {
        using var world = Playing();
        var game = WindowWorld.Open<MyLayerGame>("LayerGame")!;
        if (!running)
        {
            // Finishes the level without a shot, which turns bGameing off before the settings
            // open.
            prefab_map.instance!._onCurFloorChange();
        }
        world.Click(game, "BtnSettings");
        var settings = world.WaitOpen<MyNotifySettings>("NotifySettings");
        // Play is stopped here in all four rows, so the value after closing shows whether it was
        // resumed.
        Assert.False(map_manager.instance.bGameing);
        Assert.True(settings.btn_home!.ActiveSelf);

        world.Click(way == "tap" ? WindowWorld.Find(settings, "panel") : WindowWorld.Find(settings, "BtnClose"));
        world.World.Wait(0.5f);

        Assert.False(WindowWorld.IsOpen("NotifySettings"));
        Assert.Equal(running, map_manager.instance.bGameing);
    }

    // A window wider than the game's area draws the scene and the dimming on beside it, and its host hands presses
    // there on at positions beyond the screen's edges (in screen widths and heights here).
    [Theory]
    [InlineData(-0.45f, 0.5f)]
    [InlineData(-0.002f, 0.1f)]
    [InlineData(1.3f, 0.9f)]
    public void A_tap_on_the_dimming_beside_the_screen_closes_the_settings_and_resumes_play(float x, float y)
    {
        using var world = Playing();
        world.Click(WindowWorld.Open<MyLayerGame>("LayerGame")!, "BtnSettings");
        world.WaitOpen<MyNotifySettings>("NotifySettings");
        var screen = world.Engine.Screen;

        // On a screen 400 wide, -0.45 lands at -180 and 1.3 at 520, well outside on either side;
        // -0.002 lands at -0.8, just past the left edge.
        world.World.Click(new System.Numerics.Vector2(screen.Width * x, screen.Height * y));
        world.World.Wait(0.5f);

        Assert.False(WindowWorld.IsOpen("NotifySettings"));
        Assert.True(map_manager.instance.bGameing);
    }

    [Fact]
    public void Home_ends_the_loan_recycles_the_level_and_shows_the_menu_without_its_home_button()
    {
        using var world = Playing();
        // A loan is put in by hand so that its end can be seen.
        TrialData.instance.cur_trial_id = 105;
        world.Click(WindowWorld.Open<MyLayerGame>("LayerGame")!, "BtnSettings");
        var settings = world.WaitOpen<MyNotifySettings>("NotifySettings");

        world.Click(settings, "btn_home");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain") && !WindowWorld.IsOpen("NotifySettings"));

        Assert.Equal(0, TrialData.instance.cur_trial_id);
        Assert.Null(prefab_map.instance);
        Assert.False(WindowWorld.IsOpen("LayerGame"));
        // Going home isn't a win: level 2 stays locked.
        Assert.Equal(1, config_level.instance.unlock_level);
        var menu = WindowWorld.Open<MyLayerMain>("LayerMain")!;
        world.Click(menu, "BtnSettings");
        settings = world.WaitOpen<MyNotifySettings>("NotifySettings");
        // The same window serves the menu, where there is no level to leave, so its home button is
        // hidden.
        Assert.False(settings.btn_home!.ActiveSelf);
    }

    [Fact]
    public void Home_from_a_turned_and_tilted_view_shows_the_menu_at_rest()
    {
        using var world = Playing();
        var cannon = prefab_cannon.instance!;
        // The pose is taken only once the cannon has stopped, or the later comparison would be
        // with a view caught on the move.
        world.World.RunUntil(() => !cannon.bMoveing);
        var rest = View();
        world.World.Drag(new Vector2(225, 300), new Vector2(60, -90));
        // Makes sure the drag did something; with an unchanged view the final check would pass
        // without testing anything.
        Assert.False(Same(rest, View()), "the drag neither turned nor tilted the view");

        world.Click(WindowWorld.Open<MyLayerGame>("LayerGame")!, "BtnSettings");
        world.Click(world.WaitOpen<MyNotifySettings>("NotifySettings"), "btn_home");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerMain"));

        Assert.True(Same(rest, View()), $"the menu shows {View()}, at rest {rest}");
    }

    // The cannon's heading, the camera's pose and the barrel's tilt.
    private static (Quaternion Heading, Quaternion Look, Vector3 Eye, Quaternion Barrel) View()
    {
        var (cannon, camera) = (prefab_cannon.instance!, map_manager.instance.cam!.Node);
        return (cannon.Node.Rotation, camera.LocalRotation, camera.LocalPosition, cannon.mount!.LocalRotation);
    }

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value of the dot
    /// product. That product is the cosine of half the angle between the two, so 0.99999 allows
    /// about half a degree.
    /// </summary>
    private static bool Same((Quaternion Heading, Quaternion Look, Vector3 Eye, Quaternion Barrel) a, (Quaternion Heading, Quaternion Look, Vector3 Eye, Quaternion Barrel) b) =>
        new[] { (a.Heading, b.Heading), (a.Look, b.Look), (a.Barrel, b.Barrel) }.All(p => MathF.Abs(Quaternion.Dot(p.Item1, p.Item2)) > 0.99999f) &&
        Vector3.Distance(a.Eye, b.Eye) < 1e-3f;

    [Theory]
    [InlineData("btn_reset")]
    [InlineData("btn_home")]
    public void Leaving_a_won_level_before_its_result_shows_opens_no_result_window(string way)
    {
        using var world = Playing();
        var game = WindowWorld.Open<MyLayerGame>("LayerGame")!;
        // With a loan running, a win can lead to the keep offer as well as the plain result, so
        // both windows are checked below.
        TrialData.instance.cur_trial_id = 105;
        prefab_map.instance!._onCurFloorChange();
        world.World.Wait(0.5f);
        if (way == "btn_reset")
        {
            world.Click(game, way);
        }
        else
        {
            world.Click(game, "BtnSettings");
            world.Click(world.WaitOpen<MyNotifySettings>("NotifySettings"), way);
        }

        // Long enough for a result that was still scheduled when the level was left to show
        // itself.
        world.World.Wait(3f);
        Assert.False(WindowWorld.IsOpen("LayerWeapondFree"));
        Assert.False(WindowWorld.IsOpen("LayerSettleWin"));
        // After a reset the level must be open and in play; after going home it must not be.
        Assert.Equal(way == "btn_reset", WindowWorld.IsOpen("LayerGame") && map_manager.instance.bGameing);
    }

    [Fact]
    public void The_first_press_hides_the_aiming_hint_for_good()
    {
        using var world = Playing();
        var game = WindowWorld.Open<MyLayerGame>("LayerGame")!;
        Assert.True(game.guide_node!.ActiveSelf);
        var screen = world.Engine.Screen;
        // A press that moves only 4 units is enough: the hint goes with the press, not with a real
        // aim.
        world.World.Drag(new System.Numerics.Vector2(screen.Width * 0.5f, screen.Height * 0.4f), new System.Numerics.Vector2(4, 0));
        world.World.Wait(0.1f);
        Assert.False(game.guide_node.ActiveSelf);
        // The saved value is what keeps the hint away after a restart.
        Assert.Equal(1, vorn.localStorage.GetObject<int>(local_key.guide_index, 0, false));
    }
}
