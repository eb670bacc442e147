/*
 * Checks the life of prefab entities: showing with and without waiting, pooling, attaching, hiding
 * and failing. Rows name JournalEntity as their class, so its hooks write to a static list from
 * which tests read the order of events. ShowNow hides the asynchronous load by running frames
 * until the entity is registered. Hidden copies become reusable, and destroyed ones go, only once
 * a frame has run, so many tests step the host after a hide.
 */
using Vorn;

namespace VornSDK.Tests.Content.Entity;

public sealed class PrefabTests : IDisposable
{
    /// <summary>
    /// The first three rows share one asset and differ in class or in bDestroy, so a different
    /// outcome comes from the row and not from the resource.
    /// </summary>
    private const string Rows = """
        [ { "id": "box", "path": "prefab/box", "customClassName": "VornSDK.Tests.Content.Entity.JournalEntity" },
          { "id": "gone", "path": "prefab/box", "customClassName": "VornSDK.Tests.Content.Entity.JournalEntity", "bDestroy": true },
          { "id": "broken", "path": "prefab/box", "customClassName": "VornSDK.Tests.Content.Entity.BrokenEntity" },
          { "id": "nopath", "path": "" } ]
        """;

    private readonly ContentHost _host;

    public PrefabTests()
    {
        // The journal and its callbacks are static and outlive a test instance, so they are
        // emptied before the host can create entities.
        JournalEntity.Reset();
        _host = new ContentHost(("tbprefab", Rows));
        _host.WriteAsset("prefab/box.json", """{ "name": "box", "children": [ { "name": "lid" } ] }""");
    }

    private static PrefabCommon Prefab => ModuleEntry.GetModuleInternal<PrefabCommon>();

    public void Dispose()
    {
        _host.Dispose();
        // Runs after the host is gone, so hooks fired by its disposal leave nothing for the next
        // test.
        JournalEntity.Reset();
    }

    private int ShowNow(string prefabId)
    {
        var id = Prefab.ShowPrefab(prefabId);
        // An entity whose OnInit throws is registered too, so this wait also ends for the "broken"
        // row.
        _host.RunUntil(() => Prefab.HasEntity(id));
        return id;
    }

    [Fact]
    public void Showing_and_hiding_a_pooled_entity_a_thousand_times_leaves_no_node_or_asset_behind()
    {
        var first = ShowNow("box");
        var template = ((Vorn.Entity)Prefab.GetEntity(first)!).Handle;
        Prefab.HidePrefabEntity(first, null);
        // The hidden copy enters the pool with this frame. The counts below therefore include one
        // idle copy and its loaded asset, the state each round must return to.
        _host.Frame();
        var nodes = _host.NodeCount();
        var cached = _host.Engine.Resources.CachedCount;

        for (var i = 0; i < 1000; i++)
        {
            var id = Prefab.ShowPrefab("box");
            // No frame runs between the show and this check: a pooled copy is shown inside the
            // call.
            Assert.True(Prefab.HasEntity(id));
            Prefab.HidePrefabEntity(id, null);
            // Without this frame the next show would find no reusable copy and have to create
            // another.
            _host.Frame();
        }

        Assert.Equal(nodes, _host.NodeCount());
        Assert.Equal(cached, _host.Engine.Resources.CachedCount);
        Assert.True(template.IsAlive);
        // One "new" entry for 1001 shows means that a single instance served them all.
        Assert.Equal(1, JournalEntity.Journal.Count(l => l.EndsWith(" new", StringComparison.Ordinal)));
    }

    [Fact]
    public void Automatic_ids_count_from_101_and_negative_ids_from_minus_101()
    {
        Assert.Equal(101, Prefab.ShowPrefab("box"));
        Assert.Equal(102, Prefab.ShowPrefab("box"));
        // Reading the property takes the next number from the counter that shows use, so it gives
        // 103 after 101 and 102.
        Assert.Equal(103, Prefab.CreateSerialId);
        Assert.Equal(-101, Prefab.CreateCutSerialId);
    }

    [Fact]
    public void A_busy_id_is_refused_while_loading_and_while_shown()
    {
        Prefab.ShowPrefab(7, "box");
        // No frame has run, so the id is still loading. Once the entity exists the same call is
        // refused with the other message.
        Assert.Equal("prefab 'box' instanceId '7' is already being loaded.", Assert.Throws<Exception>(() => Prefab.ShowPrefab(7, "box")).Message);
        _host.RunUntil(() => Prefab.HasEntity(7));
        Assert.Equal("prefab id 'box' instanceId '7' is already exist.", Assert.Throws<Exception>(() => Prefab.ShowPrefab(7, "box")).Message);
    }

    [Fact]
    public void Hiding_a_loading_id_frees_it_and_the_finished_load_creates_nothing()
    {
        var events = 0;
        Prefab.ShowPrefabEntitySuccess += _ => events++;
        // Success and failure share one counter, since a load dropped by a hide may report
        // neither.
        Prefab.ShowPrefabEntityFailure += _ => events++;
        Prefab.ShowPrefab(7, "box");
        Prefab.HidePrefabEntity(7, null);
        Assert.False(Prefab.IsLoadingPrefab(7));
        // Gives the abandoned load time to finish, so that a late creation would show up below.
        _host.Frame(5);

        Assert.Equal(0, events);
        Assert.False(Prefab.HasEntity(7));
        Assert.Empty(JournalEntity.Journal);
        // Would throw if id 7 were still taken.
        Prefab.ShowPrefab(7, "box");
    }

    [Fact]
    public void A_hidden_copy_is_reused_from_the_next_frame_and_not_within_the_same_one()
    {
        var first = ShowNow("box");
        Prefab.HidePrefabEntity(first, null);
        // The copy hidden just above is not reusable in this frame, so this show has to load and
        // create a second one.
        var second = Prefab.ShowPrefab("box");
        Assert.False(Prefab.HasEntity(second));
        _host.RunUntil(() => Prefab.HasEntity(second));
        Prefab.HidePrefabEntity(second, null);
        _host.Frame();
        var third = Prefab.ShowPrefab("box");

        Assert.True(Prefab.HasEntity(third));
        // 101 and 102 are separate new instances; 103 is served from the pool because a frame
        // followed the last hide.
        Assert.Equal(["init 101 new", "init 102 new", "init 103 pooled"], JournalEntity.Journal.Where(l => l.StartsWith("init", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_destroying_row_or_hide_destroys_the_copy()
    {
        var gone = ShowNow("gone");
        var goneNode = Prefab.GetEntity(gone)!.Handle;
        Prefab.HidePrefabEntity(gone, null);
        _host.Frame(2);
        Assert.False(goneNode.IsAlive);

        var box = ShowNow("box");
        var boxNode = Prefab.GetEntity(box)!.Handle;
        // The last argument forces destruction for a row that does not ask for it. The recycle
        // hook runs within the call, while the node is still checked only after a frame.
        Prefab.HidePrefabEntity(box, null, true);
        Assert.Contains($"recycle {box}", JournalEntity.Journal);
        _host.Frame();
        Assert.False(boxNode.IsAlive);
    }

    [Fact]
    public void Attached_children_close_before_their_parent()
    {
        var parent = ShowNow("box");
        var a = ShowNow("box");
        var b = ShowNow("box");
        Prefab.AddChildEntity(a, parent, null);
        Prefab.AddChildEntity(b, parent, null);
        var hidden = new List<int>();
        Prefab.HidePrefabEntityComplete += e => hidden.Add(e.EntityId);
        // Drops the entries from showing, so the list compared below holds the hide sequence
        // alone.
        JournalEntity.Journal.Clear();

        Prefab.HidePrefabEntity(parent, null);

        Assert.Equal([a, b, parent], hidden);
        // Children go in the order they were attached, each detached from the parent before its
        // own hide hook runs; the parent's hook comes last.
        Assert.Equal([$"removeChild {parent} {a}", $"hide {a}", $"removeChild {parent} {b}", $"hide {b}", $"hide {parent}"], JournalEntity.Journal);
    }

    [Fact]
    public void Attaching_below_a_descendant_is_refused_and_hiding_ends()
    {
        var a = ShowNow("box");
        var b = ShowNow("box");
        Prefab.AddChildEntity(b, a, null);
        // Would close a ring, since b already hangs below a. It is refused without an exception,
        // and hiding all, which goes through children first, can therefore end.
        Prefab.AddChildEntity(a, b, null);

        Prefab.HideAllLoadedEntity(null);
        Assert.False(Prefab.HasEntity(a) || Prefab.HasEntity(b));
    }

    [Fact]
    public void A_hide_from_inside_the_hide_hook_does_not_run_again()
    {
        var id = ShowNow("box");
        // Hides the entity again from within its own OnHide; without a guard the hook would call
        // itself without end.
        JournalEntity.WhenHidden = e => e.Hide(null);
        Prefab.HidePrefabEntity(id, null);
        Assert.Single(JournalEntity.Journal, $"hide {id}");
        Assert.False(Prefab.HasEntity(id));
    }

    [Fact]
    public void An_entity_hidden_during_the_walk_is_not_updated_and_the_others_are()
    {
        var a = ShowNow("box");
        var b = ShowNow("box");
        var c = ShowNow("box");
        JournalEntity.Journal.Clear();
        JournalEntity.WhenUpdated = e =>
        {
            // The walk reaches a before b, so b is hidden while its update is still due. The
            // HasEntity test keeps the hook from hiding b twice.
            if (e.Id == a && Prefab.HasEntity(b))
            {
                Prefab.HidePrefabEntity(b, null);
            }
        };
        _host.Frame();
        Assert.Equal([$"update {a}", $"hide {b}", $"update {c}"], JournalEntity.Journal);
    }

    [Fact]
    public void A_failed_show_stays_registered_can_be_hidden_and_then_hiding_all_ends()
    {
        var failures = new List<string>();
        Prefab.ShowPrefabEntityFailure += e => failures.Add(e.ErrorMessage!);
        // The entity stays registered although its OnInit threw, so it has to be hidden like a
        // healthy one.
        var broken = ShowNow("broken");
        Assert.Contains("broken init", failures.Single(), StringComparison.Ordinal);
        ShowNow("box");

        Prefab.HideAllLoadedEntity(null);
        Assert.False(Prefab.HasEntity(broken));
    }

    [Fact]
    public void A_row_without_a_path_is_a_failed_load_that_frees_its_id()
    {
        // With no failure subscriber the error is thrown to the caller. Once one is attached, the
        // same call raises the event instead and returns.
        Assert.Throws<Exception>(() => Prefab.ShowPrefab(9, "nopath"));
        Assert.False(Prefab.IsLoadingPrefab(9));
        var failures = new List<string>();
        Prefab.ShowPrefabEntityFailure += e => failures.Add(e.ErrorMessage!);
        Prefab.ShowPrefab(9, "nopath");
        Assert.StartsWith("Load Window form failure, asset name ''", failures.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_synchronous_show_of_a_missing_resource_logs_and_leaves_the_id_free()
    {
        // This name has no row, so the log shows it both as prefab id and as path.
        Assert.Null(Prefab.ShowPrefabSync(5, "prefab/none", null));
        Assert.True(_host.LoggedContaining("vorn.prefab ShowPrefabSync LoadFail prefabId:prefab/none prefabPath:prefab/none"));
        Assert.False(Prefab.IsLoadingPrefab(5));
        Assert.NotNull(Prefab.ShowPrefabSync(5, "box", null));
    }

    [Fact]
    public void Visibility_and_user_data_follow_availability()
    {
        var entity = (Vorn.Entity)Prefab.ShowPrefabSync("box", null, 42)!;
        Assert.Equal(42, entity.UseData<int>());
        Assert.Throws<InvalidCastException>(() => entity.UseData<string>());
        entity.Visible = false;
        Assert.False(entity.Handle.ActiveSelf);
        entity.Hide(null);

        // After the hide, asking for visibility must not switch the pooled node back on.
        entity.Visible = true;
        Assert.False(entity.Handle.ActiveSelf);
        // The same call threw while 42 was held; null now shows that hiding cleared the user data.
        Assert.Null(entity.UseData<string>());
        Assert.Same(Prefab.prefabOriginContent, entity.Handle.Parent);
    }

    [Fact]
    public void Entities_below_a_released_object_are_reported_when_shown_and_hidden_ones_by_the_object_go()
    {
        var window = new Vorn.Engine.Node("window", _host.Engine);
        var shown = Prefab.ShowPrefabSync("box", window)!;
        // Releasing the object only logs the entities still below it. They stay registered until
        // HideEntityBySceneObj moves them out.
        Prefab.ReleaseSceneObject(window);
        Assert.True(_host.LoggedContaining("prefab instance no hide ,window recycle prefab instance recycle fail  NodePath:window/box"));
        Assert.True(Prefab.HasEntity(shown.Id));

        Prefab.HideEntityBySceneObj(window, null);
        Assert.False(Prefab.HasEntity(shown.Id));
        Assert.Same(Prefab.prefabOriginContent, shown.Handle.Parent);
    }
}
