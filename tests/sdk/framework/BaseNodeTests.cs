/*
 * Checks how a BaseNode binds the nodes below it to its fields by name, and when its lifecycle
 * hooks run. Tree builds a hierarchy with one node for each naming case, and Panel offers matching
 * fields and writes each hook to Journal, so a test can compare the whole order at once. Whether
 * the framework has started decides the path: after Start a panel is created at once, and before
 * it the panel waits for the sdkInitComplete event.
 */
using Vorn.Engine;

namespace Vorn.Tests;

public sealed class BaseNodeTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one starts with a framework
    /// that has not been started.
    /// </summary>
    private readonly TestFramework _framework = new();

    public void Dispose() => _framework.Dispose();

    /// <summary>
    /// Empty on purpose: it only gives the binding a component type to look for.
    /// </summary>
    public sealed class Marker : Component;

    public sealed class Panel : BaseNode
    {
        public readonly List<string> Journal = [];
        public Node? btn_start;
        public Marker? icon;
        public Node? hidden;
        public Node? inner;
        public Node? deep;
        /// <summary>
        /// An int can hold neither a node nor a component, so the node of the same name is reported
        /// in the log and the field stays 0.
        /// </summary>
        public int title;

        protected override void VornOnCreate() => Journal.Add("create");

        protected override void VornOnEnabled() => Journal.Add("enable");

        protected override void VornOnFirstFrame() => Journal.Add("first frame");

        protected override void VornOnDisabled() => Journal.Add("disable");

        protected override void VornOnRemoved() => Journal.Add("removed");
    }

    // Builds: root / btn_start, icon(Clone) with a Marker, title, _hidden / inner, $skip / deep.
    private Node Tree()
    {
        var root = new Node("panel", _framework.Engine);
        new Node("btn_start", _framework.Engine).SetParent(root);
        var icon = new Node("icon(Clone)", _framework.Engine);
        icon.AddComponent<Marker>();
        icon.SetParent(root);
        new Node("title", _framework.Engine).SetParent(root);
        var hidden = new Node("_hidden", _framework.Engine);
        hidden.SetParent(root);
        new Node("inner", _framework.Engine).SetParent(hidden);
        var skip = new Node("$skip", _framework.Engine);
        skip.SetParent(root);
        new Node("deep", _framework.Engine).SetParent(skip);
        return root;
    }

    [Fact]
    public void Creation_binds_descendants_by_name_to_fields_and_the_cache()
    {
        _framework.Start();
        var root = Tree();

        var panel = root.AddComponent<Panel>();

        Assert.True(panel.bInitBingEnd);
        Assert.Same(root.FindChild("btn_start"), panel.btn_start);
        // The "(Clone)" suffix is ignored in matching, and since the field is a Marker it receives
        // the component and not the node.
        Assert.Same(root.FindChild("icon(Clone)")!.GetComponent<Marker>(), panel.icon);
        Assert.Same(root.Find("_hidden/inner"), panel.inner);
        // The underscore keeps only the node itself from being bound, as inner below it was found.
        // The dollar sign shuts out the whole branch, so deep is missing from the cache too.
        Assert.Null(panel.hidden);
        Assert.Null(panel.deep);
        Assert.Equal(0, panel.title);
        Assert.True(_framework.LoggedContaining("属性跟节点同名了,节点名：title"));
        Assert.Same(panel.icon!.Node, panel.Find("icon"));
        Assert.Null(panel.Find("deep", bLog: false));
        // The node exists but carries no Marker, which gives null and a log line.
        Assert.Null(panel.Find<Marker>("btn_start"));
        Assert.True(_framework.LoggedContaining("Panel:node = btn_start,Component = Marker is no exist"));
        Assert.Equal(["create", "enable"], panel.Journal);
    }

    [Fact]
    public void A_field_already_assigned_keeps_its_value()
    {
        _framework.Start();
        var root = Tree();
        var other = new Node("other", _framework.Engine);
        // An inactive node holds back creation, which leaves time to assign the field before
        // binding runs.
        root.SetActive(false);
        var panel = root.AddComponent<Panel>();
        panel.btn_start = other;

        root.SetActive(true);

        Assert.Same(other, panel.btn_start);
        Assert.True(_framework.LoggedContaining("节点已经赋值了(可能序列化了，在编辑器里设置了),节点名：btn_start"));
        Assert.True(_framework.LoggedContaining("节点名字和序列化名字相同"));
        // The cache follows the assigned field, so the name leads to other and not to the tree's
        // own btn_start.
        Assert.Same(other, panel.Find("btn_start"));
    }

    [Fact]
    public void A_node_created_before_start_up_waits_for_sdkInitComplete()
    {
        var root = Tree();
        var panel = root.AddComponent<Panel>();
        // Before start-up the panel switches its own node off, and no hook has run yet.
        Assert.False(root.ActiveSelf);
        Assert.Empty(panel.Journal);

        _framework.Start();
        _framework.Frame(2);

        Assert.True(root.ActiveSelf);
        Assert.Equal(["create", "enable", "first frame"], panel.Journal);
        Assert.NotNull(panel.btn_start);
        // The waiting handler has been removed once the event has served its purpose.
        Assert.Equal(0, vorn.events.Count("sdkInitComplete"));
    }

    [Fact]
    public void Teardown_hooks_run_only_while_start_up_is_complete()
    {
        _framework.Start();
        var first = Tree().AddComponent<Panel>();
        var second = Tree().AddComponent<Panel>();

        first.Node.Destroy();
        _framework.Frame();
        // Cleared between the two destructions, so only the first panel is torn down with start-up
        // complete.
        vorn.bInitComplete = false;
        second.Node.Destroy();
        _framework.Frame();

        // The first frame hook comes before disable although Destroy was called before any frame
        // ran: destruction waits for the frame.
        Assert.Equal(["create", "enable", "first frame", "disable", "removed"], first.Journal);
        Assert.Null(first.dNodeCache);
        Assert.Equal(["create", "enable", "first frame"], second.Journal);
        Assert.NotNull(second.dNodeCache);
    }

    [Fact]
    public void A_node_destroyed_while_waiting_leaves_no_handler_behind()
    {
        vorn.Init(() => { });
        // Init makes the event module usable, and clearing the flag makes start-up look
        // unfinished, so the new panel registers and waits.
        vorn.bInitComplete = false;
        var panel = Tree().AddComponent<Panel>();
        Assert.Equal(1, vorn.events.Count("sdkInitComplete"));

        panel.Node.Destroy();
        _framework.Frame();

        Assert.Equal(0, vorn.events.Count("sdkInitComplete"));
    }
}
