using Vorn;
using VornCannon.Desktop.Tests.Screenshots;

namespace VornCannon.Desktop.Tests.Drawing;

/// <summary>What the renderer keeps on the GPU goes when what it copies is unloaded, not when the collector runs.</summary>
[Trait("Category", "RealWindow")]
public sealed class GpuCopyTests(XDisplay display) : IClassFixture<XDisplay>
{
    // The first hundred levels twice: the first brings in every model, picture and glyph page the levels draw, and
    // the second, which brings nothing new, must leave each level with the copies the first ended with.
    [Fact]
    public void Loading_and_leaving_two_hundred_levels_leaves_the_GPU_copies_where_they_were()
    {
        using var game = new GameOnScreen(display);
        game.RunUntil(() => vorn.window.GetShowWindow("LayerGame") is not null && GameOnScreen.LevelArrived());
        var rounds = new[] { new int[100], new int[100] };
        foreach (var counts in rounds)
        {
            for (var level = 1; level <= counts.Length; level++)
            {
                Play(game, level);
                counts[level - 1] = game.GpuCopies;
            }
        }

        var held = rounds[0][^1];
        Assert.True(rounds[1].All(c => c == held), $"GPU copies after each level, first round: {string.Join(" ", rounds[0])}; second: {string.Join(" ", rounds[1])}");
    }

    // Loads the level, fires one shot at its first thing standing, drawn as it flies and knocks or breaks what it
    // hits, and leaves the level; the next frame drawn frees what went with it.
    private static void Play(GameOnScreen game, int level)
    {
        Leave(game);
        var rows = vorn.config.dData!.TbLevel.DataList.Count;
        var progress = config_level.instance;
        (progress.cur_level, progress.iMaxLevel) = level <= rows ? (level, 0) : (rows, level);
        map_manager.instance.create_level(false);
        game.RunUntil(GameOnScreen.LevelArrived);
        var map = prefab_map.instance!;
        var floor = map.Node.GetComponentsInChildren<prefab_floor>().Single(f => f.id == map.cur_index_id);
        var frame = 0;
        game.AfterFrame = () => DrawSome(game, ++frame);
        ScriptedAim.FireAt(game, ScriptedAim.AimPoint(floor.list_item!.First(static i => !i.IsDie())));
        game.Wait(1.1f);
        game.AfterFrame = null;
        Leave(game);
        game.Draw();
    }

    // Every tenth frame is enough to upload what a hit makes, at a cost the test can bear two hundred times.
    private static void DrawSome(GameOnScreen game, int frame)
    {
        if (frame % 10 == 0)
        {
            game.Draw();
        }
    }

    // As a replay does: the map goes back to its pools, and the next is built a frame later.
    private static void Leave(GameOnScreen game)
    {
        map_manager.instance.bGameing = false;
        prefab_map.instance?.HideRecycle();
        game.Frame();
    }
}
