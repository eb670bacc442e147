using Vorn;
using VornCannon.Game.Tests.Windows;

namespace VornCannon.Game.Tests;

/// <summary>The whole game played through as a player plays it: taps for the windows, aimed drags for the shots.</summary>
public sealed class LevelRunTests
{
    private const int Beyond = 10;

    [Fact]
    public void From_a_fresh_install_aimed_drags_win_every_level_of_the_table_and_ten_beyond()
    {
        using var world = new WindowWorld();
        var rows = vorn.config.dData!.TbLevel.DataList.Count;
        var faults = new List<string>();
        // A fresh install starts level 1 by itself; every later one is started from the menu.
        world.WaitOpen<MyLayerGame>("LayerGame");
        for (var level = 1; level <= rows + Beyond; level++)
        {
            if (level > 1)
            {
                StartFromMenu(world);
            }
            var progress = config_level.instance;
            Assert.Equal(level, progress.GetShowLevel());
            try
            {
                FloorPlayer.WinLevel(world.World);
                world.WaitOpen<MyLayerSettleWin>("LayerSettleWin");
                // A level that rewards a new skin shows it first; a tap puts it away.
                if (WindowWorld.Open<MyLayerNewItem>("LayerNewItem") is { } item)
                {
                    world.Click(WindowWorld.Find(item, "panel"));
                }
                world.Collect();
            }
            catch (Xunit.Sdk.XunitException fault)
            {
                faults.Add($"level {level} (floors {Floors()}): {fault.Message}");
                // Carry on past a lost level, so that one fault does not hide the next.
                vorn.window.HideWindow("LayerGame");
                progress.unlock_level = level + 1;
                vorn.window.ShowWindow("LayerMain", null, false);
                world.World.Wait(1f);
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        world.World.AssertClean();
    }

    // The start button, and past the loan offer that comes before most starts without taking it.
    private static void StartFromMenu(WindowWorld world)
    {
        world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start");
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame") || WindowWorld.IsOpen("LayerWeaponTrial"), 600);
        if (WindowWorld.IsOpen("LayerWeaponTrial"))
        {
            world.Click(world.WaitOpen<MyLayerWeaponTrial>("LayerWeaponTrial"), "btn_thanks");
        }
        world.WaitOpen<MyLayerGame>("LayerGame");
    }

    private static string Floors() => string.Join(" ", prefab_map.instance?.Node.GetComponentsInChildren<prefab_floor>()
        .OrderBy(f => f.id).Select(f => f.Node.Name["prefab_floor".Length..]) ?? []);
}
