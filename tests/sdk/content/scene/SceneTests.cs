/*
 * Checks that the scene module keeps the engine's scenes in step in single and additive mode, and
 * how it reports misuse and failure. Start writes scenes "b" and "c" into a host and returns the
 * module. Loading and unloading are spread over frames, so tests wait on the module's or the
 * engine's state. The module is addressed by asset path, such as "scene/b", and the engine by the
 * bare name "b".
 */
using Vorn;

namespace VornSDK.Tests.Content.Scene;

public class SceneTests
{
    private static SceneCommon Start(ContentHost host)
    {
        foreach (var name in new[] { "b", "c" })
        {
            // With two dollar signs single braces are plain JSON and only the doubled ones insert
            // the name, so "b" gets a child "in_b".
            host.WriteAsset($"scene/{name}.json", $$"""{ "name": "{{name}}", "children": [ { "name": "in_{{name}}" } ] }""");
        }
        return ModuleEntry.GetModuleInternal<SceneCommon>();
    }

    [Fact]
    public void In_single_mode_a_loaded_scene_becomes_active_and_the_start_scene_goes()
    {
        using var host = new ContentHost();
        var scenes = Start(host);
        // Held as an object, because ActiveScene no longer leads to it once "b" takes over.
        var start = host.Engine.Scenes.ActiveScene;

        scenes.LoadScene("scene/b");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "b");
        // A wait of its own, since the start scene need not be gone in the frame in which "b"
        // becomes active.
        host.RunUntil(() => !start.IsLoaded);
        Assert.True(scenes.SceneIsLoaded("scene/b"));
    }

    [Fact]
    public void A_path_loaded_scene_replaced_in_single_mode_is_unloaded_through_the_module()
    {
        using var host = new ContentHost();
        var scenes = Start(host);
        scenes.LoadScene("scene/b");
        host.RunUntil(() => scenes.SceneIsLoaded("scene/b"));
        scenes.LoadScene("scene/c");
        host.RunUntil(() => scenes.SceneIsLoaded("scene/c"));

        // Nobody asked for this unload: replacing "b" in single mode starts it, and the module's
        // own record must follow.
        host.RunUntil(() => !scenes.SceneIsLoaded("scene/b"));
        Assert.Equal("c", host.Engine.Scenes.ActiveScene.Name);
        Assert.Null(host.Engine.Scenes.Get("b"));
        // Loading it again works: the loader forgot its scene marker.
        scenes.LoadScene("scene/b");
        host.RunUntil(() => scenes.SceneIsLoaded("scene/b"));
    }

    [Fact]
    public void In_additive_mode_unloading_walks_back_to_the_earlier_scenes_and_never_to_an_unloaded_one()
    {
        using var host = new ContentHost();
        var scenes = Start(host);
        scenes.LoadMode = LoadSceneMode.Additive;
        var start = host.Engine.Scenes.ActiveScene;
        scenes.LoadScene("scene/b");
        host.RunUntil(() => scenes.SceneIsLoaded("scene/b"));
        scenes.LoadScene("scene/c");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "c");

        scenes.UnloadScene("scene/c");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "b");
        // Unloaded through the engine and not the module, so the module could still hold it as an
        // earlier scene when "b" goes.
        host.Engine.Scenes.Unload(start);
        scenes.UnloadScene("scene/b");
        host.RunUntil(() => !scenes.SceneIsLoaded("scene/b"));
        // A few more frames let a late switch of the active scene show up before it is checked.
        host.Frame(3);
        Assert.NotSame(start, host.Engine.Scenes.ActiveScene);
        Assert.True(host.Engine.Scenes.ActiveScene.IsLoaded);
    }

    [Fact]
    public void Misuse_names_the_scene()
    {
        using var host = new ContentHost();
        var scenes = Start(host);
        scenes.LoadScene("scene/b");
        // No frame has run since the first call, so the scene counts as being loaded.
        Assert.Equal("Scene asset 'scene/b' is being loaded.", Assert.Throws<Exception>(() => scenes.LoadScene("scene/b")).Message);
        Assert.Equal("Scene asset 'scene/x' is not loaded yet.", Assert.Throws<Exception>(() => scenes.UnloadScene("scene/x")).Message);
        Assert.Equal("Scene asset name is invalid.", Assert.Throws<Exception>(() => scenes.LoadScene("")).Message);
    }

    [Fact]
    public void A_failed_load_without_subscribers_is_logged_and_the_name_can_load_again()
    {
        using var host = new ContentHost();
        var scenes = Start(host);
        scenes.LoadScene("scene/none");
        host.RunUntil(() => !scenes.SceneIsLoading("scene/none"));
        Assert.True(host.LoggedContaining("Load scene failure, scene asset name 'scene/none', status 'AssetError'"));
        // Passes if nothing is thrown, which shows that the failed load no longer holds the name.
        scenes.LoadScene("scene/none");
    }

    [Fact]
    public void Only_the_active_scene_keeps_its_audio_listeners()
    {
        using var host = new ContentHost();
        var scenes = Start(host);
        scenes.LoadMode = LoadSceneMode.Additive;
        // Created while the start scene is active, so its listener has to be switched off once "b"
        // takes over.
        var listener = new Vorn.Engine.Node("ears", host.Engine).AddComponent<Vorn.Engine.AudioListener>();

        scenes.LoadScene("scene/b");
        host.RunUntil(() => host.Engine.Scenes.ActiveScene.Name == "b");

        Assert.False(listener.Enabled);
    }
}
