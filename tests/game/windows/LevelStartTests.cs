/*
 * Checks that a level is complete from the first frame drawn after the main menu closes, on a
 * start from the menu and on a restart from inside the level. AtMenuOnReturn saves progress in one
 * world and opens a second on the same store. The test then installs FirstFloorWatch as the
 * renderer, presses the button, runs frames and asserts on what the watch collected.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

public sealed class LevelStartTests
{
    // Looks at every frame drawn once the menu has gone: the level's first floor must be in, with the cannon on its pad.
    private sealed class FirstFloorWatch : IRenderer
    {
        public List<string> Bare { get; } = [];

        public int Drawn { get; private set; }

        public void Draw(Engine engine)
        {
            if (WindowWorld.IsOpen("LayerMain"))
            {
                return;
            }
            Drawn++;
            var first = prefab_map.instance?.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == 1);
            // The floor is tested first, so the cannon is compared only when there is a pad to
            // measure from.
            if (first is null || Vector3.Distance(prefab_cannon.instance!.Node.Position, first.cannon_position!.Position) > 0.01f)
            {
                Bare.Add($"frame {Drawn}: " + (first is null ? "no first floor" : "the cannon off its pad"));
            }
        }
    }

    // The menu of a player come back at level 5: neither the in-game window nor the level's floors are loaded yet.
    private static WindowWorld AtMenuOnReturn()
    {
        var store = KeyValueStore.InMemory();
        using (var first = new WindowWorld(store))
        {
            // The first world is disposed before the second opens, so this progress has to be in
            // the store by then.
            var level = config_level.instance;
            (level.unlock_level, level.cur_level, level.guide, level.bFirst_entry) = (5, 5, 1, false);
            level.Save();
            first.World.Frame();
        }
        var world = new WindowWorld(store);
        world.WaitOpen<MyLayerMain>("LayerMain");
        return world;
    }

    [Theory]
    [InlineData("btn_start")]
    [InlineData("btn_reset")]
    public void The_first_frame_drawn_of_a_level_has_its_first_floor_and_the_cannon_on_its_pad(string start)
    {
        using var world = AtMenuOnReturn();
        var watch = new FirstFloorWatch();
        if (start == "btn_reset")
        {
            world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start");
            world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame") && map_manager.instance.bGameing);
            // The watch goes in only once play has begun, so the frames of the opening start are
            // not judged.
            world.Engine.Renderer = watch;
            world.Click(WindowWorld.Open<MyLayerGame>("LayerGame")!, "btn_reset");
        }
        else
        {
            world.Engine.Renderer = watch;
            world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start");
        }
        world.World.Frame(40);

        // An empty fault list means little if nothing was drawn: of the 40 frames run, more than
        // 30 must come with the menu closed.
        Assert.True(watch.Drawn > 30, $"{watch.Drawn} frames drawn");
        Assert.True(watch.Bare.Count == 0, string.Join("\n", watch.Bare));
    }
}
