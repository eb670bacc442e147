/*
 * Builds several scenes, some of them empty, and checks the order in which AllRoots walks their
 * root nodes.
 */
namespace Vorn.Engine.Tests.Scene;

public sealed class SceneRootsTests
{
    [Fact]
    public void Roots_come_scene_by_scene_in_load_order_past_empty_scenes_and_the_kept_ones_last()
    {
        using var test = new TestEngine();
        var scenes = test.Engine.Scenes;
        var main = scenes.ActiveScene;
        var a = new Node("a", test.Engine);
        var kept = new Node("kept", test.Engine);
        scenes.Keep(kept);
        scenes.CreateScene("empty");
        var second = scenes.CreateScene("second");
        // New nodes go to the active scene, so b and c land in the second one.
        scenes.SetActive(second);
        var b = new Node("b", test.Engine);
        var c = new Node("c", test.Engine);
        scenes.CreateScene("empty at the end");

        var walked = new List<Node>();
        foreach (var root in scenes.AllRoots())
        {
            walked.Add(root);
        }

        // The main scene's roots are read after Keep; a kept node still listed there would be
        // expected twice.
        Assert.Equal(main.Roots.Concat([b, c, kept]), walked);
        Assert.Contains(a, walked);
        Assert.Equal(walked, scenes.AllRoots().ToList());
    }
}
