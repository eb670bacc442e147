/*
 * Puts two headless engines side by side and does nearly all work on the first while the newer
 * second exists, so a lookup that went to the wrong engine shows up as a wrong count, a missing
 * asset or a node in the wrong scene. Nodes take their engine from the constructor; assets, copies
 * and models take it from the engine that loaded or instantiated them. Note and Pointer are the
 * targets for the JSON that the tests write.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

/// <summary>Two engines in one process, the first made before the second: neither reaches into the other.</summary>
public sealed class TwoEnginesTests
{
    public sealed class Note : SettingsAsset
    {
        /// <summary>
        /// The JSON holds only the path "text/hello". Turning it into an asset is a second, nested
        /// load, which has to use the engine that loads the note.
        /// </summary>
        public TextAsset? text;
    }

    public sealed class Pointer : Behaviour
    {
        /// <summary>
        /// Filled from the prefab's "ref": "inner", so it names a node inside the same tree and has
        /// to be mapped anew when the tree is cloned.
        /// </summary>
        public Node? target;
    }

    [Fact]
    public void Each_engine_steps_its_own_tweens_and_sequences()
    {
        using var first = new TestEngine();
        using var second = new TestEngine();
        var box = new Node("box", first.Engine);
        box.LocalMove(new Vector3(1, 0, 0), 0.5f).SetEase(Ease.Linear);
        Tweens.Sequence(box).Append(box.LocalScaleTo(new Vector3(3), 0.5f).SetEase(Ease.Linear));
        // Two, not three: the move and the sequence. The scale tween left the runner when it was
        // appended and is stepped by its sequence.
        Assert.Equal((2, 0), (first.Engine.Tweens.Count, second.Engine.Tweens.Count));

        // A full second, twice what both tweens need: had the second engine stepped them, the box
        // would be at its end values.
        second.Frame(60);
        Assert.Equal(Vector3.Zero, box.LocalPosition);
        Assert.Equal(Vector3.One, box.LocalScale);

        // Half way: a part of the sequence that stayed in the runner as well would be twice as far.
        first.Frame(15);
        // 15 frames are 0.25 s of 0.5 s, so x is 0.5 and the scale 1 + (3 - 1) / 2 = 2. Stepped
        // twice, they would read 1 and 3.
        Assert.Equal(0.5f, box.LocalPosition.X, 2);
        Assert.Equal(2f, box.LocalScale.X, 2);
        // 35 frames in total, past the 30 needed, so the end values are exact and the runner has
        // let both go.
        first.Frame(20);
        Assert.Equal((new Vector3(1, 0, 0), new Vector3(3)), (box.LocalPosition, box.LocalScale));
        Assert.Equal(0, first.Engine.Tweens.Count);
    }

    [Fact]
    public void Settings_read_the_assets_of_their_own_engine()
    {
        using var first = new TestEngine();
        first.WriteAsset("text/hello.txt", "from the first");
        first.WriteAsset("config/Note.json", """{ "text": "text/hello" }""");
        // Made after the assets are written but before the load, and given no assets of its own: a
        // text looked up here would not be found.
        using var second = new TestEngine();

        var note = first.Engine.Resources.Load<Note>("config/Note");

        Assert.Equal("from the first", note?.text?.Text);
    }

    [Fact]
    public void Copies_and_models_join_the_engine_of_their_original()
    {
        using var first = new TestEngine();
        first.WriteAsset("prefab/pair.json", """
            { "name": "pair", "children": [
                { "name": "pointer", "components": [ { "type": "Pointer", "target": { "ref": "inner" } } ] },
                { "name": "inner" } ] }
            """);
        using var second = new TestEngine();
        var template = first.Engine.Resources.Load<Template>("prefab/pair")!;

        var copy = template.Instantiate();
        var again = copy.Clone();
        var model = new Model { Name = "thing", Root = new ModelNode { Name = "thing" } }.Instantiate(first.Engine);

        foreach (var node in new[] { copy, again, model })
        {
            Assert.Same(first.Engine, node.Engine);
            Assert.Contains(node, first.Engine.Scenes.ActiveScene.Roots);
        }
        // The clone's pointer must refer to the clone's own inner node, not to the one in the tree
        // it was cloned from.
        Assert.Same(again.FindChild("inner"), again.FindChild("pointer")!.GetComponent<Pointer>()!.target);
        Assert.DoesNotContain(second.Engine.Scenes.ActiveScene.Roots, r => r.Name.StartsWith("pair", StringComparison.Ordinal));
        // A tree cannot span two engines: both cloning under a foreign parent and moving a node
        // there throw.
        Assert.Throws<InvalidOperationException>(() => copy.Clone(new Node("elsewhere", second.Engine)));
        Assert.Throws<InvalidOperationException>(() => new Node("stray", second.Engine).SetParent(copy));
    }

    [Fact]
    public void Layer_names_and_the_main_camera_belong_to_one_engine()
    {
        using var first = new TestEngine();
        using var second = new TestEngine();
        var eye = new Node("eye", first.Engine).AddComponent<Camera>();
        var canvas = new Node("canvas", first.Engine).AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Camera;

        first.Engine.Layers.Define(9, "bullect");

        Assert.Equal(("bullect", 9), (first.Engine.Layers.LayerToName(9), first.Engine.Layers.NameToLayer("bullect")));
        // The same queries on the other engine give the answers for an undefined layer: an empty
        // name and -1.
        Assert.Equal((string.Empty, -1), (second.Engine.Layers.LayerToName(9), second.Engine.Layers.NameToLayer("bullect")));
        // The canvas was given no camera, so the answer has to come from the main camera of its
        // engine.
        Assert.Same(eye, UiSpace.CameraOf(canvas));
        Assert.Null(second.Engine.Rendering.MainCamera);
    }
}
