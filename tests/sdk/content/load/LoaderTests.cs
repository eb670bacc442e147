/*
 * Checks the loader's queue, its asset pool and its callbacks, each test with a host of its own.
 * Requests are only queued by the call and are served on later frames by five agents, so tests
 * count callbacks while running the host. Loads add users to a pooled asset and UnloadAsset
 * removes them; setting the pool capacity to 0 makes the release after the last user visible at
 * once.
 */
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content.Load;

public class LoaderTests
{
    /// <summary>
    /// Collects callback results as text and keeps the assets apart, so that tests can compare them
    /// by reference.
    /// </summary>
    private sealed class Journal
    {
        public readonly List<string> Lines = [];
        public readonly List<object> Assets = [];

        /// <summary>
        /// Each call builds a new bundle over the same two lists, so several requests can report
        /// into one journal.
        /// </summary>
        public LoadCallbacks Callbacks() => new(
            (name, asset, _, data) => { Lines.Add($"ok {name} {data}"); Assets.Add(asset); },
            (name, status, message, data) => Lines.Add($"fail {name} {status} {message} {data}"),
            (name, _, data) => Lines.Add($"progress {name} {data}"));
    }

    private static void WriteText(ContentHost host, string path) => host.WriteAsset(path + ".txt", "hello " + path);

    [Fact]
    public void Two_loads_of_one_path_share_one_engine_request_and_one_asset_with_two_users()
    {
        using var host = new ContentHost();
        WriteText(host, "text/a");
        var journal = new Journal();
        host.Loader.LoadAssetAsync<TextAsset>("text/a", journal.Callbacks(), 1);
        // No frame lies between the two requests, so this one arrives while the first is still
        // pending.
        host.Loader.LoadAssetAsync<TextAsset>("text/a", journal.Callbacks(), 2);
        Assert.Empty(journal.Lines);

        host.RunUntil(() => journal.Assets.Count == 2);

        Assert.Same(journal.Assets[0], journal.Assets[1]);
        Assert.Equal(["ok text/a 1", "ok text/a 2"], journal.Lines.Where(l => l.StartsWith("ok", StringComparison.Ordinal)));
        host.Loader.UnloadAsset(journal.Assets[0]);
        // Two loads count as two users, so giving one back must not drop the asset.
        Assert.True(host.Loader.IsPooled(journal.Assets[0]));
    }

    [Fact]
    public void A_pooled_path_completes_on_a_later_update_never_inside_the_call()
    {
        using var host = new ContentHost();
        WriteText(host, "text/a");
        // Fills the pool without waiting, so the request below is for an asset already in memory.
        var first = host.Loader.LoadAsset<TextAsset>("text/a");
        var journal = new Journal();

        host.Loader.LoadAssetAsync<TextAsset>("text/a", journal.Callbacks());
        Assert.Empty(journal.Lines);
        host.Frame();

        // The line ends in a space because no user data was given and null prints as nothing.
        Assert.Equal(["ok text/a "], journal.Lines);
        Assert.Same(first, journal.Assets[0]);
    }

    [Fact]
    public void A_missing_asset_fails_with_the_engine_text_and_a_new_request_tries_again()
    {
        using var host = new ContentHost();
        var journal = new Journal();
        host.Loader.LoadAssetAsync<TextAsset>("text/none", journal.Callbacks());
        host.RunUntil(() => journal.Lines.Any(l => l.StartsWith("fail", StringComparison.Ordinal)));
        // Looks for the line anywhere in the journal, since progress lines may stand beside it.
        Assert.Contains("fail text/none AssetError Can not load asset 'text/none' from asset bundle which is not exist. ", journal.Lines);

        // The file appears only after the failure, so the second request succeeds only if the
        // failure was not remembered.
        WriteText(host, "text/none");
        host.Loader.LoadAssetAsync<TextAsset>("text/none", journal.Callbacks());
        host.RunUntil(() => journal.Assets.Count == 1);
    }

    [Fact]
    public void Throwing_callbacks_are_logged_and_still_free_their_agents_and_names()
    {
        using var host = new ContentHost();
        var throwing = new LoadCallbacks(
            (_, _, _, _) => throw new InvalidOperationException("boom"),
            (_, _, _, _) => throw new InvalidOperationException("boom"));
        // Twelve requests meet five agents, half of them failing. Agents lost to a throwing
        // callback would soon leave none for the rest.
        for (var i = 0; i < 6; i++)
        {
            WriteText(host, "text/t" + i);
            host.Loader.LoadAssetAsync<TextAsset>("text/t" + i, throwing);
            host.Loader.LoadAssetAsync<TextAsset>("text/missing" + i, throwing);
        }
        host.Frame(30);

        WriteText(host, "text/t0");
        var journal = new Journal();
        // Asks for a name whose callback threw earlier; it can load again only if that name was
        // freed.
        host.Loader.LoadAssetAsync<TextAsset>("text/t0", journal.Callbacks());
        host.Loader.LoadAssetAsync<TextAsset>("text/late", journal.Callbacks());
        // Written after the request but before any frame, so the file is there when the queued
        // load reads it.
        WriteText(host, "text/late");
        host.RunUntil(() => journal.Assets.Count == 2, 20);
        Assert.True(host.LoggedContaining("boom"));
    }

    [Fact]
    public void A_scene_load_queued_first_waits_while_asset_loads_take_every_agent()
    {
        using var host = new ContentHost();
        host.WriteAsset("scene/s1.json", """{ "name": "s1", "children": [ { "name": "thing" } ] }""");
        var order = new List<string>();
        // Queued before the assets, yet it comes last of the six: the five asset loads occupy all
        // five agents.
        host.Loader.LoadSceneAsync("scene/s1", new LoadSceneCallbacks((name, _, _) => order.Add(name)));
        for (var i = 0; i < 5; i++)
        {
            WriteText(host, "text/a" + i);
            host.Loader.LoadAssetAsync<TextAsset>("text/a" + i, new LoadCallbacks((name, _, _, _) => order.Add(name)));
        }
        host.RunUntil(() => order.Count == 6);
        Assert.Equal("scene/s1", order[^1]);
        Assert.NotNull(host.Engine.Scenes.Get("s1"));
    }

    [Fact]
    public void A_sixth_distinct_load_waits_until_an_agent_is_free()
    {
        using var host = new ContentHost();
        var done = new List<string>();
        var callbacks = new LoadCallbacks((name, _, _, _) => done.Add(name));
        for (var i = 0; i < 6; i++)
        {
            WriteText(host, "text/n" + i);
            host.Loader.LoadAssetAsync<TextAsset>("text/n" + i, callbacks);
        }
        host.Frame();
        host.Frame();
        // Two frames finish the loads that got an agent at once; the sixth could start only after
        // one of them was done.
        Assert.Equal(5, done.Count);
        host.RunUntil(() => done.Count == 6, 5);
    }

    [Fact]
    public void Folder_loads_give_every_typed_asset_and_an_empty_array_for_an_empty_folder()
    {
        using var host = new ContentHost();
        WriteText(host, "texts/a");
        WriteText(host, "texts/b");
        var arrays = new List<object>();
        var callbacks = new LoadCallbacks((_, asset, _, _) => arrays.Add(asset));
        host.Loader.LoadAssetAllAsync<TextAsset>("texts", callbacks, true);
        host.Loader.LoadAssetAllAsync<TextAsset>("nothing", callbacks, true);
        host.RunUntil(() => arrays.Count == 2);
        Assert.Equal(2, ((TextAsset[])arrays[0]).Length);
        // An empty folder is a success with an array of length 0, neither a failure nor null.
        Assert.Empty((TextAsset[])arrays[1]);
    }

    [Fact]
    public void Synchronous_loads_count_users_and_the_pool_releases_the_asset_after_the_last()
    {
        using var host = new ContentHost();
        WriteText(host, "text/a");
        var first = host.Loader.LoadAsset<TextAsset>("text/a");
        var second = host.Loader.LoadAsset<TextAsset>("text/a");
        Assert.Same(first, second);
        // With no room in the pool, only the user count keeps the asset from here on.
        host.Loader.AssetPool_Capacity = 0;

        host.Loader.UnloadAsset(first!);
        // Two loads made two users: one is left after the first unload, and the second unload
        // brings the count to zero and releases the asset.
        Assert.True(host.Loader.IsPooled(first!));
        host.Loader.UnloadAsset(first!);
        Assert.False(host.Loader.IsPooled(first!));
        // A missing asset gives null here, where the asynchronous load reports a failure.
        Assert.Null(host.Loader.LoadAsset<TextAsset>("text/none"));
    }

    [Fact]
    public void An_asset_kept_from_release_becomes_releasable_after_a_later_load_completes_on_it()
    {
        using var host = new ContentHost();
        WriteText(host, "text/a");
        host.Loader.AssetPool_Capacity = 0;
        // Passing false marks the asset as not to be released, so it stays pooled with no users
        // and a capacity of 0.
        var kept = host.Loader.LoadAsset<TextAsset>("text/a", false)!;
        host.Loader.UnloadAsset(kept);
        Assert.True(host.Loader.IsPooled(kept));

        var journal = new Journal();
        host.Loader.LoadAssetAsync<TextAsset>("text/a", journal.Callbacks());
        host.RunUntil(() => journal.Assets.Count == 1);
        // The finished load added a user and lifted the mark. The count went from 1 to 0, back to
        // 1 and now to 0 again, and this time the asset goes.
        host.Loader.UnloadAsset(kept);
        Assert.False(host.Loader.IsPooled(kept));
    }

    [Fact]
    public void Unloading_what_the_loader_never_gave_only_logs_and_null_throws()
    {
        using var host = new ContentHost();
        // Passes if nothing is thrown; null, by contrast, is refused with an exception.
        host.Loader.UnloadAsset(new object());
        Assert.Equal("Asset is invalid.", Assert.Throws<ArgumentException>(() => host.Loader.UnloadAsset(null)).Message);
    }

    /// <summary>
    /// The extension is cut off unless nothing stands before it, so ".json" stays whole. An address
    /// with no text after its last slash gives null.
    /// </summary>
    [Theory]
    [InlineData("scene/level", "level")]
    [InlineData("level", "level")]
    [InlineData("scene/level.json", "level")]
    [InlineData(".json", ".json")]
    [InlineData("scene/", null)]
    [InlineData("", null)]
    public void Scene_names_are_the_text_after_the_last_slash(string address, string? expected) =>
        Assert.Equal(expected, LoadCommon.GetSceneName(address));

    [Fact]
    public void Callback_bundles_need_a_success_callback()
    {
        Assert.Equal("Load asset success callback is invalid.", Assert.Throws<ArgumentException>(() => new LoadCallbacks(null!)).Message);
        Assert.Equal("Load scene success callback is invalid.", Assert.Throws<ArgumentException>(() => new LoadSceneCallbacks(null!)).Message);
        Assert.Equal("Unload scene success callback is invalid.", Assert.Throws<ArgumentException>(() => new UnloadSceneCallbacks(null!)).Message);
    }
}
