using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Game.Tests.Windows;

public sealed class LevelStartTests
{
    // Looks at every frame drawn over a level: its first floor must be in, with the cannon on that floor's pad.
    private sealed class FirstFloorWatch : IRenderer
    {
        public List<string> Bare { get; } = [];

        public int Drawn { get; private set; }

        public void Draw(Engine engine)
        {
            if (!WindowWorld.IsOpen("LayerGame"))
            {
                return;
            }
            Drawn++;
            var first = prefab_map.instance?.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == 1);
            if (first is null || Vector3.Distance(prefab_cannon.instance!.Node.Position, first.cannon_position!.Position) > 0.01f)
            {
                Bare.Add($"frame {Drawn}: " + (first is null ? "no first floor" : "the cannon off its pad"));
            }
        }
    }

    [Theory]
    [InlineData("btn_start")]
    [InlineData("btn_reset")]
    public void The_first_frame_drawn_of_a_level_has_its_first_floor_and_the_cannon_on_its_pad(string start)
    {
        using var world = new WindowWorld();
        world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame"), 600);
        vorn.window.HideWindow("LayerGame");
        vorn.window.ShowWindow("LayerMain", null, false);
        world.WaitOpen<MyLayerMain>("LayerMain");
        world.World.Wait(1f);
        // A level whose floors have not been loaded yet.
        config_level.instance.unlock_level = 5;
        var watch = new FirstFloorWatch();
        if (start == "btn_reset")
        {
            world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start");
            world.World.RunUntil(() => WindowWorld.IsOpen("LayerGame") && map_manager.instance.bGameing);
            world.Engine.Renderer = watch;
            world.Click(WindowWorld.Open<MyLayerGame>("LayerGame")!, "btn_reset");
        }
        else
        {
            world.Engine.Renderer = watch;
            world.Click(WindowWorld.Open<MyLayerMain>("LayerMain")!, "btn_start");
        }
        world.World.Frame(40);

        Assert.True(watch.Drawn > 30, $"{watch.Drawn} frames drawn");
        Assert.True(watch.Bare.Count == 0, string.Join("\n", watch.Bare));
    }
}
