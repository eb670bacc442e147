/*
 * Splits nodes through PlaneSplitter, by direct calls and by a physical hit, and checks the
 * fragments it puts under a given parent. Pane builds the usual setup: an empty parent, a scaled
 * pane with renderer, collider and splitter, and a probe that listens for the coming split. A
 * successful split tells the listeners first, then adds the fragments and disables the pane's
 * renderer and collider. A refused split leaves all of that untouched and logs an error.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class PlaneSplitterTests
{
    private sealed class SplitProbe : Behaviour, IPreSplitListener
    {
        /// <summary>
        /// Each entry pairs the number of planes with the number of children the parent had at that
        /// moment, so a count of 0 proves the notice came before the fragments. Without a Parent
        /// the count reads −1.
        /// </summary>
        public readonly List<(int Planes, int FragmentsThen)> Heard = [];

        public Node? Parent;

        public void PreSplit(IReadOnlyList<Plane> planes) => Heard.Add((planes.Count, Parent?.ChildCount ?? -1));
    }

    /// <summary>
    /// The pane is centred at y = 2 and stretched to double width, so a mesh 1 × 1 × 0.2 fills 2 ×
    /// 1 × 0.2 in the world. One frame has run by the time the caller gets the splitter.
    /// </summary>
    private static (PlaneSplitter Splitter, SplitProbe Probe, Node Parent) Pane(TestEngine test, Mesh mesh)
    {
        var parent = new Node("content", test.Engine);
        var pane = new Node("beida", test.Engine) { LocalPosition = new Vector3(0, 2, 0), LocalScale = new Vector3(2, 1, 1) };
        pane.AddComponent<MeshRenderer>().Mesh = mesh;
        pane.AddComponent<MeshCollider>().mesh = mesh;
        var splitter = pane.AddComponent<PlaneSplitter>();
        splitter.fragmentParent = parent;
        var probe = pane.AddComponent<SplitProbe>();
        probe.Parent = parent;
        test.Frame();
        return (splitter, probe, parent);
    }

    [Fact]
    public void ASplitWarnsTheBehavioursThenMakesClosedFragmentsWithBodiesUnderTheParent()
    {
        using var test = new TestEngine();
        using var log = new LogCapture();
        var mesh = TestMeshes.Box(new Vector3(1, 1, 0.2f));
        var (splitter, probe, parent) = Pane(test, mesh);

        Assert.True(splitter.Split(new Vector3(0.3f, 2.1f, 0)));

        // Two planes crossing inside the pane cut it into the four pieces counted next.
        Assert.Equal([(2, 0)], probe.Heard);
        Assert.Equal(4, parent.ChildCount);
        Assert.False(splitter.Node.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(splitter.Node.GetComponent<MeshCollider>()!.Enabled);
        var fragments = parent.Children;
        Assert.All(fragments, f => Assert.True(TestMeshes.IsClosed(f.GetComponent<MeshRenderer>()!.Mesh!)));
        // Scaled by the pane's 2 × 1 × 1, the pieces fill the pane: volume 0.4.
        Assert.Equal(0.4f, fragments.Sum(f => MeshSplitter.Volume(f.GetComponent<MeshRenderer>()!.Mesh!) * 2f), 0.004f);
        // The fragments share out a total mass of 1 between them, whatever their number.
        Assert.Equal(1f, fragments.Sum(f => f.GetComponent<Body>()!.mass), 1e-3f);
        // The split point at x 0.3 in the world is 0.15 in the pane: the pieces to its right are the smaller ones.
        Assert.Equal(2, fragments.Count(f => f.Position.X > 0.3f));
        test.Frame(30);
        Assert.Empty(log.Errors);
        Assert.Equal(4, test.Engine.Physics.BodyCount);
        // The pieces started around y = 2, the pane's centre, so an average below 1.5 shows that
        // their bodies are moving them.
        Assert.True(fragments.Average(f => f.Position.Y) < 1.5f, "fragments fall");
    }

    [Fact]
    public void ASplitMeshStaysSplitUntilResetFromItsIntactMesh()
    {
        using var test = new TestEngine();
        var (splitter, probe, parent) = Pane(test, TestMeshes.Box(new Vector3(1, 1, 0.2f)));
        splitter.Split(new Vector3(0, 2, 0));

        // The pane is already split, so this returns false, and the probe hears nothing new.
        Assert.False(splitter.Split(new Vector3(0, 2, 0)));
        Assert.Single(probe.Heard);

        // Resetting brings back the renderer and clears the fragments. The test runs a frame
        // before it counts the children, then splits once more to show that the splitter is ready
        // again.
        splitter.ResetFromIntact();
        test.Frame();
        Assert.Equal(0, parent.ChildCount);
        Assert.True(splitter.Node.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(splitter.Split(new Vector3(0, 2, 0)));
        Assert.Equal(2, probe.Heard.Count);
    }

    [Fact]
    public void FragmentsSplitAgainOnlyUpToTheLastGeneration()
    {
        using var test = new TestEngine();
        var (splitter, _, parent) = Pane(test, TestMeshes.Box(new Vector3(1, 1, 0.2f)));
        // With a limit of 2, the first fragments are generation 2 and still carry a splitter,
        // while the pieces cut from them get none.
        splitter.maxGeneration = 2;
        splitter.Split(new Vector3(0, 2, 0));

        var child = parent.GetChild(0).GetComponent<PlaneSplitter>()!;
        Assert.Equal(2, child.generation);
        Assert.True(child.Split(child.Node.Position));
        // The split child stays under the parent beside its siblings, so the total is 8 and not 7.
        // The new pieces come after the first four, which is why Skip(4) and index 5 below pick
        // the second generation.
        Assert.Equal(4 + 4, parent.ChildCount);
        Assert.All(parent.Children.Skip(4), f => Assert.Null(f.GetComponent<PlaneSplitter>()));
        // The cut faces stay in the one cap sub-mesh.
        Assert.Equal(2, parent.GetChild(5).GetComponent<MeshRenderer>()!.Mesh!.SubMeshes.Count);
    }

    /// <summary>
    /// The collider is a box around a ball of radius 0.5. In the second case the touch is about
    /// 0.74 from the centre axis, outside the ball but still on the box, as the bullet's radius of
    /// 0.1 reaches over the edge at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    // The box's corner, beyond the round mesh inside it: cuts through the touch itself would miss the mesh.
    [InlineData(0.52f, 2.52f)]
    public void ABulletsTouchSplitsTheMeshWhereverItTouchesItsCollider(float x, float y)
    {
        using var test = new TestEngine();
        using var log = new LogCapture();
        test.Engine.Layers.Define(9, "bullect");
        var parent = new Node("content", test.Engine);
        var disc = new Node("beida", test.Engine) { LocalPosition = new Vector3(0, 2, 0), LocalScale = new Vector3(1, 1, 0.2f) };
        disc.AddComponent<MeshRenderer>().Mesh = TestMeshes.Sphere(0.5f);
        disc.AddComponent<BoxCollider>().size = Vector3.One;
        var splitter = disc.AddComponent<PlaneSplitter>();
        splitter.fragmentParent = parent;
        // Layers are matched by name, so this has to be the name given to layer 9 above, the layer
        // of the ball.
        splitter.splitBy = ["bullect"];
        var ball = new Node("ball", test.Engine) { Layer = 9, LocalPosition = new Vector3(x, y, -2) };
        ball.AddComponent<SphereCollider>().radius = 0.1f;
        var body = ball.AddComponent<Body>();
        body.useGravity = false;
        body.Velocity = new Vector3(0, 0, 20);

        var whole = disc.GetComponent<MeshRenderer>()!;
        // Stops at the split or at the first logged error, and gives up after 30 frames. The ball
        // has 1.8 units to cover at 20 a second, about 0.09 seconds.
        for (var i = 0; i < 30 && whole.Enabled && log.Errors.Count == 0; i++)
        {
            test.Frame();
        }

        Assert.Empty(log.Errors);
        Assert.False(whole.Enabled);
        Assert.Equal(4, parent.ChildCount);
    }

    [Theory]
    [InlineData("flat")]
    [InlineData("outside")]
    public void ADegenerateMeshOrCutIsRefusedNamingTheNodeAndPlayGoesOn(string fault)
    {
        using var test = new TestEngine();
        using var log = new LogCapture();
        // Two separate faults: a mesh without depth hit at its centre, or a sound mesh with a
        // split point at (5, 9, 5), far outside the pane.
        var mesh = fault == "flat" ? TestMeshes.Box(new Vector3(1, 1, 0)) : TestMeshes.Box(Vector3.One);
        var (splitter, probe, parent) = Pane(test, mesh);
        log.Clear();

        Assert.False(splitter.Split(fault == "flat" ? new Vector3(0, 2, 0) : new Vector3(5, 9, 5)));
        test.Frame(3);

        Assert.Contains(log.Errors, e => e.Contains("'beida'") && e.Contains("PlaneSplitter"));
        // The refusal comes before the listeners are told, so they never prepare for a split that
        // does not happen.
        Assert.Empty(probe.Heard);
        Assert.Equal(0, parent.ChildCount);
        Assert.True(splitter.Node.GetComponent<MeshRenderer>()!.Enabled);
    }
}
