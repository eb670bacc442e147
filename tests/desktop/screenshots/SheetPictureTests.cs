using System.Numerics;
using Vorn;

namespace VornCannon.Desktop.Tests.Screenshots;

/// <summary>
/// Contact sheets in artifacts/, drawn by the real renderer from the cannon's place: every floor template as the
/// player meets it, under the three skies in turn, and every cannon and ball skin.
/// </summary>
[Trait("Category", "RealWindow")]
public sealed class SheetPictureTests(XDisplay display) : IClassFixture<XDisplay>
{
    [Fact]
    public void Every_floor_is_drawn_from_the_cannon_with_its_figures_standing()
    {
        using var game = Quiet(new GameOnScreen(display));
        var count = config_game.instance.floor_count;
        var tiles = new List<(string, SKBitmap)>();
        for (var number = 1; number <= count; number++)
        {
            // The skies take turns, so that the sheet shows every floor's look under each of them in turn.
            config_level.instance.unlock_level = (number - 1) % 3 * 5;
            Loading.instance!.ChooseSky();
            var place = new Node("place" + number, game.Engine);
            place.SetParent(map_manager.instance.map_content, keepWorldPose: false);
            var floor = (prefab_floor)vorn.prefab.ShowPrefabSync("prefab_floor" + number, place, 0, null)!;
            game.Frame();
            vorn.events.EventNow(message_key.change_floor_update_cannon, floor.cannon_position, true);
            game.Frame();
            var figures = floor.Node.GetComponentsInChildren<prefab_item>().Select(f => ScreenPoint(f.Node.Position)).ToList();
            Assert.True(figures.Count > 0, $"floor {number} has no figure");
            Assert.True(figures.All(p => p.Z > 0f && p.X is > 0f and < GameOnScreen.Width && p.Y is > 0f and < GameOnScreen.Height), $"floor {number}: a figure stands out of view");
            tiles.Add(($"floor {number}", game.Picture()));
            vorn.prefab.HidePrefabEntity(floor.Id, null, true);
            place.Destroy();
            game.Frame();
        }
        Pictures.Sheet(tiles, 8, 180, Path.Combine(GameOnScreen.Folder, "floors.png"));
    }

    [Fact]
    public void Every_cannon_and_ball_skin_is_drawn_in_the_game()
    {
        using var game = Quiet(new GameOnScreen(display));
        var cannon = prefab_cannon.instance!;
        var shop = vorn.config.dData!.TbShop.DataList;
        var cannons = new List<(string, SKBitmap)>();
        foreach (var row in shop.Where(r => skin_id.IsCannon(r.id)).OrderBy(r => r.id))
        {
            config_level.instance.cur_cannon_skin = row.id;
            cannon.onCannonSkinChange(null);
            game.Frame();
            cannons.Add(($"cannon {row.id}", Crop(game.Picture(), ScreenPoint(cannon.Node.Position + new Vector3(0f, 0.8f, 0f)), 300)));
        }

        var camera = map_manager.instance.cam!.Node;
        var model = game.Engine.Resources.Load<Model>("model/bullet/bullets")!.Instantiate(game.Engine);
        var balls = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(r => r.Node).Where(n => n.Name.StartsWith('q')).ToList();
        var bullets = new List<(string, SKBitmap)>();
        foreach (var row in shop.Where(r => !skin_id.IsCannon(r.id)).OrderBy(r => r.id))
        {
            var name = skin_id.BulletChild(skin_id.Model(row.id));
            foreach (var ball in balls)
            {
                ball.SetActive(ball.Name == name);
            }
            Assert.Contains(balls, b => b.Name == name);
            var at = camera.Position + (camera.Forward * 3.6f);
            model.Position = at - balls.First(b => b.Name == name).Position + model.Position;
            // Face first, a little turned, as the shop shows it: a ball's decals sit on its front.
            model.Rotation = camera.Rotation * Quaternion.CreateFromYawPitchRoll(MathF.PI - 0.35f, -0.3f, 0f);
            game.Frame();
            bullets.Add(($"ball {row.id}", Crop(game.Picture(), ScreenPoint(at), 200)));
        }
        Assert.Equal(20, cannons.Count);
        Assert.Equal(20, bullets.Count);
        Pictures.Sheet(cannons, 10, 150, Path.Combine(GameOnScreen.Folder, "cannons.png"));
        Pictures.Sheet(bullets, 10, 150, Path.Combine(GameOnScreen.Folder, "balls.png"));
    }

    // No window over the scene: the level that a fresh install opens is closed, and play stops.
    private static GameOnScreen Quiet(GameOnScreen game)
    {
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && map_manager.instance.bGameing && GameOnScreen.LevelArrived());
        game.CloseAll();
        map_manager.instance.bGameing = false;
        return game;
    }

    private static Vector3 ScreenPoint(Vector3 world) => map_manager.instance.cam!.WorldToScreenPoint(world);

    // A square of the picture around a screen point (origin bottom-left), kept inside the picture.
    private static SKBitmap Crop(SKBitmap picture, Vector3 centre, int size)
    {
        var x = Math.Clamp((int)centre.X - (size / 2), 0, picture.Width - size);
        var y = Math.Clamp(picture.Height - (int)centre.Y - (size / 2), 0, picture.Height - size);
        var part = new SKBitmap(size, size);
        Assert.True(picture.ExtractSubset(part, new SKRectI(x, y, x + size, y + size)));
        return part;
    }
}
