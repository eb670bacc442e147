/*
 * Writes small JSON templates and scenes as test assets, loads them through the engine and checks
 * the nodes they turn into. For a template these are two steps: Load gives a Template, and
 * Instantiate builds nodes from it, which is where faults in the content surface. Holder supplies
 * fields of several kinds for the JSON to fill: a number, a node, a list of components and a
 * vector.
 */
namespace Vorn.Engine.Tests;

public sealed class TemplateTests
{
    public sealed class Holder : Behaviour
    {
        public int count;
        public Node? target;
        public List<Holder> friends = [];
        public System.Numerics.Vector3 offset;
    }

    // Two components that share a plain name.
    public static class Left
    {
        public sealed class Twin : Behaviour;
    }

    public static class Right
    {
        public sealed class Twin : Behaviour;
    }

    [Fact]
    public void A_scene_root_that_refers_to_another_root_gets_the_loaded_copy()
    {
        using var test = new TestEngine();
        // The first root comes before the second in the file, so its reference points ahead to a
        // node not yet reached; the path starts with the name of a root.
        test.WriteAsset("scene/two.json", """
            { "name": "two", "children": [
                { "name": "first", "components": [ { "type": "Holder", "target": { "ref": "second/inner" } } ] },
                { "name": "second", "active": false, "children": [ { "name": "inner" } ] } ] }
            """);

        var scene = test.Engine.Scenes.Load("scene/two");
        var first = scene.Find("first")!.GetComponent<Holder>()!;
        Assert.Same(scene.Find("inner"), first.target);
        Assert.Equal(["first", "second"], scene.Roots.Select(r => r.Name));
        Assert.False(scene.Find("second")!.ActiveSelf);
    }

    [Fact]
    public void A_template_node_can_carry_a_model_and_add_to_its_nodes()
    {
        using var test = new TestEngine();
        var root = new ModelNode { Name = "thing", Mesh = 0 };
        root.Children.Add(new ModelNode { Name = "part", Position = new System.Numerics.Vector3(0, 1, 0), Mesh = 0 });
        var mesh = new Mesh { Positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)], SubMeshes = [[0, 1, 2]] };
        var model = new Model { Name = "thing", Root = root, Meshes = [mesh], Materials = [new Material()] };
        // The loader ignores its input and returns the model made above, so the content of the
        // asset file written next does not matter.
        test.Engine.Resources.Register<Model>([".model"], (_, _, _) => model);
        test.WriteAsset("model/thing.model", "-");
        // The child named part matches the model's node of that name and adds a Holder to it,
        // while extra has no match and becomes a new node.
        test.WriteAsset("prefab/carrier.json", """
            { "name": "carrier", "model": "model/thing",
              "children": [ { "name": "part", "components": [ { "type": "Holder", "count": 3 } ] }, { "name": "extra" } ] }
            """);

        var carrier = test.Engine.Resources.Load<Template>("prefab/carrier")!.Instantiate();
        Assert.NotNull(carrier.GetComponent<MeshRenderer>());
        var part = carrier.FindChild("part")!;
        Assert.Equal(3, part.GetComponent<Holder>()!.count);
        Assert.NotNull(part.GetComponent<MeshRenderer>());
        // The template gives no position for this node, so the value comes from the model.
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), part.LocalPosition);
        Assert.Equal(["part", "extra"], carrier.Children.Select(c => c.Name));
    }

    [Fact]
    public void A_template_with_instances_overrides_and_references_builds_and_copies()
    {
        using var test = new TestEngine();
        test.WriteAsset("prefab/crate.json", """
            { "name": "crate", "components": [ { "type": "Holder", "count": 1 } ],
              "children": [ { "name": "lid", "at": [0, 1, 0] } ] }
            """);
        // The set entry changes count on the right crate alone; the left keeps the 1 from the
        // crate template. A reference in friends names a node, but since the list holds Holder,
        // the node's component is what gets stored.
        test.WriteAsset("prefab/floor.json", """
            { "name": "floor", "children": [
                { "use": "prefab/crate", "name": "left", "at": [-1, 0.5, 2] },
                { "use": "prefab/crate", "name": "right", "turn": [0, 90, 0], "set": { ":Holder.count": 5 } },
                { "name": "boss", "components": [ { "type": "Holder", "target": { "ref": "left/lid" },
                  "friends": [ { "ref": "left" }, { "ref": "right" } ], "offset": [1, 2, 3] } ] } ] }
            """);

        var floor = test.Engine.Resources.Load<Template>("prefab/floor")!.Instantiate();
        var boss = floor.Find("boss")!.GetComponent<Holder>()!;
        Assert.Equal(floor.Find("left/lid"), boss.target);
        Assert.Equal([floor.Find("left")!.GetComponent<Holder>()!, floor.Find("right")!.GetComponent<Holder>()!], boss.friends);
        Assert.Equal(5, boss.friends[1].count);
        Assert.Equal(1, boss.friends[0].count);
        Assert.True(boss.IsActiveAndEnabled);

        var copy = floor.Clone();
        var copiedBoss = copy.Find("boss")!.GetComponent<Holder>()!;
        Assert.Equal("floor(Clone)", copy.Name);
        // References inside the copied tree are moved to the copy's own nodes, and the list itself
        // is a new one.
        Assert.Equal(copy.Find("left/lid"), copiedBoss.target);
        Assert.NotSame(boss.friends, copiedBoss.friends);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copiedBoss.offset);
    }

    /// <summary>
    /// Each row is a broken template, the place the message must name and the reason it must give.
    /// The place includes the path from the root, as in 'a/b', or the component and field. 'Twin'
    /// fails because two classes share that plain name, so the message lists both full names.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "a", "children": [ { "name": "b", "components": [ { "type": "NoSuchThing" } ] } ] }""", "node 'a/b'", "unknown component 'NoSuchThing'")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Twin" } ] }""", "node 'a'", "'Twin' is shared by Vorn.Engine.Tests.TemplateTests+Left+Twin and Vorn.Engine.Tests.TemplateTests+Right+Twin")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Holder", "nope": 1 } ] }""", "node 'a':Holder", "no field 'nope'")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Holder", "target": { "ref": "missing" } } ] }""", "Holder.target", "no node at 'missing'")]
    [InlineData("""{ "name": "a", "components": [ { "type": "Holder", "count": "many" } ] }""", "Holder.count", "cannot read")]
    public void A_broken_template_is_an_error_naming_the_file_and_the_place(string json, string place, string reason)
    {
        using var test = new TestEngine();
        test.WriteAsset("prefab/broken.json", json);
        var template = test.Engine.Resources.Load<Template>("prefab/broken")!;
        // Loading succeeds even for these; the error comes when the nodes are built.
        var error = Assert.Throws<AssetException>(() => template.Instantiate());
        Assert.Contains("prefab/broken", error.Message);
        Assert.Contains(place, error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>
    /// The last path goes down one folder and up two, so it ends outside although it starts inside.
    /// Refusal is a null result, not an exception.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("prefab/../../x")]
    public void Paths_never_leave_the_assets_folder(string path)
    {
        using var test = new TestEngine();
        Assert.Null(test.Engine.Resources.Load<TextAsset>(path));
    }
}
