/*
 * Checks the order and number of callbacks a component gets as nodes are made, switched on and
 * off, and destroyed. Probe writes its callbacks to a Journal, which the tests compare as a
 * sequence, so a repeated callback fails as well as a missing one. SetActive acts at once, while
 * start, update and the destruction of a node wait for the next frame. Reparenting and exceptions
 * inside callbacks are covered too.
 */
namespace Vorn.Engine.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void Callbacks_follow_the_frame_order()
    {
        using var test = new TestEngine();
        var node = new Node("a", test.Engine);
        var probe = node.AddComponent<Probe>();
        Assert.Equal(["p.create", "p.enable"], probe.Journal);

        test.Frame();
        Assert.Equal(["p.create", "p.enable", "p.start", "p.update", "p.late"], probe.Journal);

        // Destroy takes effect in the next frame, after that frame's update and late calls; until
        // then the node is alive.
        node.Destroy();
        Assert.True(node.IsAlive);
        test.Frame();
        Assert.False(node.IsAlive);
        // Skips the five entries already checked above.
        Assert.Equal(["p.update", "p.late", "p.disable", "p.destroy"], probe.Journal.Skip(5));
    }

    [Fact]
    public void Deactivating_inside_creation_holds_back_enable_and_start()
    {
        using var test = new TestEngine();
        var parent = new Node("parent", test.Engine);
        parent.SetActive(false);
        var child = new Node("child", test.Engine);
        child.SetParent(parent);
        var probe = child.AddComponent<Probe>();
        // The parent is inactive, so adding the probe has not run its creation yet and the
        // callback can still be set.
        probe.WhenCreated = p => p.Node.SetActive(false);

        parent.SetActive(true);
        test.Frame();
        // Creation has happened, but it switched the child off, so enable, start and update must
        // wait for the child's own flag.
        Assert.Equal(["p.create"], probe.Journal);

        child.SetActive(true);
        test.Frame();
        Assert.Equal(["p.create", "p.enable", "p.start", "p.update", "p.late"], probe.Journal);
    }

    [Fact]
    public void Enable_follows_activity_in_the_hierarchy_not_the_own_flag()
    {
        using var test = new TestEngine();
        var parent = new Node("parent", test.Engine);
        var child = new Node("child", test.Engine);
        child.SetParent(parent);
        var probe = child.AddComponent<Probe>();

        parent.SetActive(false);
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        probe.Enabled = false;
        // Setting the same value again must add no second disable.
        probe.Enabled = false;
        Assert.Equal(["p.create", "p.enable", "p.disable", "p.enable", "p.disable"], probe.Journal);
    }

    [Fact]
    public void A_child_that_a_disable_callback_switches_off_while_its_parent_goes_off_is_disabled_with_it()
    {
        using var test = new TestEngine();
        var parent = new Node("parent", test.Engine);
        var child = new Node("child", test.Engine);
        child.SetParent(parent);
        var outer = parent.AddComponent<Probe>();
        var inner = child.AddComponent<Probe>();
        // Switches the child off from inside the parent's own switch-off; the inner probe must
        // still get its disable, and exactly once.
        outer.WhenDisabled = _ => child.SetActive(false);

        parent.SetActive(false);
        Assert.False(inner.IsActiveAndEnabled);
        // The child's own flag is now off, so the parent alone cannot bring it back.
        parent.SetActive(true);
        Assert.False(inner.IsActiveAndEnabled);
        child.SetActive(true);
        Assert.True(inner.IsActiveAndEnabled);
        Assert.Equal(["p.create", "p.enable", "p.disable", "p.enable"], inner.Journal);
    }

    [Fact]
    public void A_destroy_asked_twice_destroys_once_and_ids_are_never_reused()
    {
        using var test = new TestEngine();
        var node = new Node("a", test.Engine);
        var probe = node.AddComponent<Probe>();
        var id = node.Id;
        node.Destroy();
        node.Destroy();
        test.Frame();
        Assert.Single(probe.Journal, "p.destroy");
        Assert.True(new Node("b", test.Engine).Id > id);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_otherwise()
    {
        using var test = new TestEngine();
        var parent = new Node("parent", test.Engine) { LocalPosition = new(10, 0, 0), LocalEuler = new(0, 90, 0) };
        var child = new Node("child", test.Engine) { LocalPosition = new(1, 2, 3) };

        child.SetParent(parent);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), child.Position, new VectorComparer());

        var other = new Node("other", test.Engine) { LocalPosition = new(1, 2, 3) };
        other.SetParent(parent, keepWorldPose: false);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), other.LocalPosition);
        // Turning +90° about y maps local +z onto world +x.
        Assert.Equal(new System.Numerics.Vector3(13, 2, -1), other.Position, new VectorComparer());
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        using var test = new TestEngine();
        // Its exception must not keep the other node's probe from updating in the same frame.
        new Node("bad", test.Engine).AddComponent<Thrower>();
        var probe = new Node("good", test.Engine).AddComponent<Probe>();
        test.Frame();
        Assert.Contains("p.update", probe.Journal);
        Assert.Contains(test.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("Thrower.OnUpdate"));
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }
}

/// <summary>
/// Treats vectors closer than 0.0001 as equal, to let the rounding of rotation math pass. The hash
/// is constant because near vectors count as equal and equal values must share a hash.
/// </summary>
internal sealed class VectorComparer : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 1e-4f;

    public int GetHashCode(System.Numerics.Vector3 v) => 0;
}
