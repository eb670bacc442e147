/*
 * Tests the extension methods on nodes, components and vectors against an engine that runs without
 * the framework being started. Each test builds its nodes in the EngineRig's engine, applies an
 * extension and reads the result back from the node. Since start-up never completes here,
 * destroying children takes effect at once. On the ground plane, a Vector2 stands for X and Z,
 * with Y as the height.
 */
using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Framework.Extensions;

public sealed class EngineExtensionTests : IDisposable
{
    private readonly EngineRig _rig = new();
    private readonly Engine _engine;

    public EngineExtensionTests() => _engine = _rig.Engine;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void GetOrAddComponent_adds_only_once()
    {
        var node = new Node("n", _engine);
        var first = EngineExtension.GetOrAddComponent<Marker>(node);
        Assert.Same(first, EngineExtension.GetOrAddComponent<Marker>(node));
        // The overload taking a Type must find the same component as the generic one; the single
        // entry in Components confirms that nothing was added twice.
        Assert.Same(first, node.GetOrAddComponent(typeof(Marker)));
        Assert.Single(node.Components);
    }

    [Fact]
    public void SetLayerRecursively_reaches_inactive_descendants()
    {
        var root = new Node("root", _engine);
        var child = new Node("child", _engine);
        child.SetParent(root);
        var grandchild = new Node("grandchild", _engine);
        grandchild.SetParent(child);
        // An inactive child hides the whole branch below it, so this checks that the layer reaches
        // both the child and the grandchild regardless.
        child.SetActive(false);
        root.SetLayerRecursively(5);
        Assert.Equal([5, 5, 5], new[] { root.Layer, child.Layer, grandchild.Layer });
    }

    [Fact]
    public void DestroyAllChildren_before_start_up_destroys_at_once()
    {
        var root = new Node("root", _engine);
        var a = new Node("a", _engine);
        var b = new Node("b", _engine);
        a.SetParent(root);
        b.SetParent(root);
        root.DestroyAllChildren();
        Assert.Equal(0, root.ChildCount);
        Assert.False(a.IsAlive);
        Assert.False(b.IsAlive);
        Assert.True(root.IsAlive);
    }

    [Fact]
    public void Ground_plane_vectors_and_facing()
    {
        // ToVector2 drops the height: (1, 2, 3) becomes (1, 3) and comes back as (1, 0, 3). The
        // argument in the next check puts a height in, giving (1, 5, 2).
        Assert.Equal(new Vector3(1, 0, 3), new Vector3(1, 2, 3).ToVector2().ToVector3());
        Assert.Equal(new Vector3(1, 5, 2), new Vector2(1, 2).ToVector3(5f));

        var node = new Node("turret", _engine) { Position = new Vector3(1, 4, 1) };
        node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        var before = node.Rotation;
        // The target is the node's own place on the ground, so there is no direction to face and
        // the rotation must stay as it was.
        node.LookAt2D(new Vector2(1, 1));
        Assert.Equal(before, node.Rotation);
        // From (1, 1) to (3, 1) the direction is +X. The node's height of 4 plays no part, so its
        // forward vector stays level.
        node.LookAt2D(new Vector2(3, 1));
        Assert.True(Vector3.Distance(Vector3.UnitX, node.Forward) < 1e-4f, node.Forward.ToString());
    }

    [Fact]
    public void Coordinate_setters_change_one_component()
    {
        var parent = new Node("parent", _engine) { Position = new Vector3(10, 0, 0) };
        var node = new Node("node", _engine);
        // Without keeping the world pose, the node stays at local zero and so stands at world X
        // 10.
        node.SetParent(parent, keepWorldPose: false);
        node.SetPositionX(12f);
        node.AddPositionY(3f);
        node.SetLocalPositionZ(4f);
        node.AddLocalPositionZ(1f);
        // World X 12 less the parent's 10 gives 2, Y is 0 + 3, and Z is set to 4 and raised by 1
        // to 5.
        Assert.Equal(new Vector3(2, 3, 5), node.LocalPosition);
        node.SetLocalScaleY(2f);
        node.AddLocalScaleX(1f);
        // The scale starts at 1 on each axis: X becomes 1 + 1, Y is set to 2 and Z is left alone.
        Assert.Equal(new Vector3(2, 2, 1), node.LocalScale);
    }

    [Fact]
    public void InScene_is_false_for_unplaced_prototypes_and_destroyed_nodes()
    {
        _rig.WriteAsset("crate.json", """{ "name": "crate" }""");
        var template = _engine.Resources.Load<Template>("crate")!;
        Assert.False(template.Prototype.InScene());
        var placed = template.Instantiate();
        Assert.True(placed.InScene());
        // Keeping moves the node out of the ordinary scene life, yet it must still count as
        // placed. Only destroying it ends that.
        _engine.Scenes.Keep(placed);
        Assert.True(placed.InScene());
        placed.DestroyImmediate();
        Assert.False(placed.InScene());
    }

    private sealed class Marker : Component;
}
