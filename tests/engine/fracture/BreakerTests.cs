/*
 * Breaks panes with blasts and checks what comes off them. Each test builds panes and a breaker in
 * its own engine, runs a frame, then calls ExplodeRadius, whose optional callback reports how many
 * breakables broke. Broken panes are expected to be switched off, while their fragments come from
 * the pool that the engine holds in Fragments. Assertions follow right after the blast, and
 * further frames run only where physics, parking or logging needs time to show.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class BreakerTests
{
    /// <summary>
    /// Records the names of broken nodes. It sits on the pane's own node, so it shows that
    /// behaviours beside the Breakable are told of the break.
    /// </summary>
    private sealed class BreakProbe : Behaviour, IBreakListener
    {
        public readonly List<string> Heard = [];

        public void OnBroken(Breakable broken) => Heard.Add(broken.Name);
    }

    /// <summary>
    /// The 1.5 scale along x and the turn of 0.4 radians put each pane through a transform that is
    /// not the identity, so volumes and positions must take it into account. With no kinds given,
    /// breakers becomes an empty array, and the pane then yields to a breaker of another kind too.
    /// </summary>
    private static Breakable Pane(TestEngine test, string name, Vector3 at, params string[] kinds)
    {
        var pane = new Node(name, test.Engine) { LocalPosition = at, LocalScale = new Vector3(1.5f, 1, 1), LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0, 0) };
        pane.AddComponent<MeshRenderer>().Mesh = TestMeshes.Box(new Vector3(1.6f, 2f, 0.12f));
        var breakable = pane.AddComponent<Breakable>();
        breakable.breakers = kinds;
        return breakable;
    }

    /// <summary>
    /// Only sets the breaker up; nothing breaks until the caller runs ExplodeRadius, which leaves
    /// room to change fragmentCount first.
    /// </summary>
    private static Breaker Blast(TestEngine test, string kind, Vector3 at, float radius)
    {
        var breaker = new Node("breaker", test.Engine) { LocalPosition = at }.AddComponent<Breaker>();
        breaker.kind = kind;
        breaker.radius = radius;
        return breaker;
    }

    [Fact]
    public void APaneBreaksIntoThirtyClosedFragmentsWhoseVolumesMakeTheWhole()
    {
        using var test = new TestEngine();
        using var log = new LogCapture();
        var pane = Pane(test, "boli", new Vector3(0, 3, 0));
        var probe = pane.Node.AddComponent<BreakProbe>();
        test.Frame();
        var results = new List<(float Ms, int Broken)>();

        Blast(test, "default", new Vector3(0, 3, -1), 3f).ExplodeRadius((ms, n) => results.Add((ms, n)));

        var fragments = test.Engine.Fragments;
        Assert.Equal(30, fragments.ActiveCount);
        Assert.False(pane.Node.ActiveSelf);
        Assert.Equal(["boli"], probe.Heard);
        Assert.Equal(1, Assert.Single(results).Broken);
        // The fragments are looked up by name among the active roots of the kept scene. Their
        // meshes are unscaled, so each volume is multiplied by 1.5 below: 1.6 × 2 × 0.12 = 0.384
        // becomes 0.576, and the sum may be off by one percent of that, 0.00576.
        var meshes = test.Engine.Scenes.Kept.Roots.Where(n => n.ActiveSelf && n.Name == "fragment").Select(n => n.GetComponent<MeshRenderer>()!.Mesh!).ToList();
        Assert.All(meshes, m => Assert.True(TestMeshes.IsClosed(m)));
        // The pane is 1.6 × 2 × 0.12, and each fragment carries the pane's 1.5 × 1 × 1 scale.
        Assert.Equal(1.6f * 2f * 0.12f * 1.5f, meshes.Sum(m => MeshSplitter.Volume(m) * 1.5f), 0.01f * 0.384f * 1.5f);
        test.Frame(20);
        Assert.Empty(log.Errors);
        // One body for each fragment and none besides, still there after 20 frames.
        Assert.Equal(30, test.Engine.Physics.BodyCount);
    }

    [Fact]
    public void TheMeshesAPaneWillBreakIntoAreThereBeforeTheBreakAndAreTheOnesItsFragmentsShow()
    {
        using var test = new TestEngine();
        var pane = Pane(test, "boli", new Vector3(0, 3, 0));
        // This pane has its Breakable disabled before the first frame. If it were prepared as
        // well, the list would hold more than the 30 meshes of the one enabled pane.
        Pane(test, "switched off", new Vector3(5, 3, 0)).Enabled = false;
        test.Frame();
        var prepared = new List<Mesh>();

        Breakable.PreparedMeshes(test.Engine, prepared);
        Blast(test, "default", new Vector3(0, 3, -1), 3f).ExplodeRadius((_, _) => { });

        Assert.Equal(30, prepared.Count);
        var shown = test.Engine.Scenes.Kept.Roots.Where(n => n.ActiveSelf && n.Name == "fragment").Select(n => n.GetComponent<MeshRenderer>()!.Mesh!);
        // Compared as sets, because the order in which fragments take their meshes does not
        // matter.
        Assert.Equal(prepared.ToHashSet(), shown.ToHashSet());
        Assert.False(pane.Node.ActiveSelf);
    }

    [Fact]
    public void ABreakerBreaksOnlyWhatItsKindMayBreakWithinItsReach()
    {
        using var test = new TestEngine();
        var glass = Pane(test, "glass", new Vector3(0, 0, 0), "glass");
        var cage = Pane(test, "cage", new Vector3(2, 0, 0), "default");
        var any = Pane(test, "any", new Vector3(-2, 0, 0));
        var far = Pane(test, "far", new Vector3(20, 0, 0), "glass");
        test.Frame();
        // Starts at −1 so that a callback that never ran can't be mistaken for one that reported
        // zero.
        var broken = -1;

        Blast(test, "glass", Vector3.Zero, 5f).ExplodeRadius((_, n) => broken = n);

        // The two are "glass", whose kind matches, and "any", which lists no kinds. "cage" stands
        // only 2 units away but accepts "default" alone, and "far" has the right kind but lies 20
        // units off against a radius of 5.
        Assert.Equal(2, broken);
        Assert.False(glass.Node.ActiveSelf);
        Assert.False(any.Node.ActiveSelf);
        Assert.True(cage.Node.ActiveSelf);
        Assert.True(far.Node.ActiveSelf);
    }

    [Fact]
    public void ABreakerSparesItsOwnNodeUnlessToldToBreakIt()
    {
        using var test = new TestEngine();
        var own = Pane(test, "own", Vector3.Zero);
        // The breaker shares the pane's node, so the pane is at distance zero and only the
        // breakSelf rule can spare it. Null stands for no callback.
        var breaker = own.Node.AddComponent<Breaker>();
        test.Frame();

        breaker.ExplodeRadius(null);
        Assert.True(own.Node.ActiveSelf);

        breaker.breakSelf = true;
        breaker.ExplodeRadius(null);
        Assert.False(own.Node.ActiveSelf);
    }

    [Fact]
    public void FragmentsArePooledAndAllSwitchOffTogether()
    {
        using var test = new TestEngine();
        var pane = Pane(test, "pane", Vector3.Zero);
        test.Frame();
        var breaker = Blast(test, "default", Vector3.Zero, 3f);
        breaker.fragmentCount = 10;
        breaker.ExplodeRadius(null);
        var pool = test.Engine.Fragments;
        Assert.Equal(10, pool.ActiveCount);

        pool.DeactivateAll();
        Assert.Equal(0, pool.ActiveCount);
        // The first blast switched the pane off, so it has to be switched on again to give the
        // second blast something to break.
        pane.Node.SetActive(true);
        breaker.ExplodeRadius(null);
        Assert.Equal(10, pool.ActiveCount);
        // Still 10 in all after two blasts of 10, so the second blast reused the parked fragments
        // instead of adding new ones.
        Assert.Equal(10, pool.Count);

        // A fragment parks by itself once its time is up.
        test.Frame(60 * 4 + 5);
        Assert.Equal(0, pool.ActiveCount);
    }

    [Fact]
    public void ADegenerateMeshIsRefusedNamingItsNodeAndTheRestBreak()
    {
        using var test = new TestEngine();
        using var log = new LogCapture();
        var flat = Pane(test, "flat pane", Vector3.Zero);
        // A depth of zero leaves a mesh without volume. It replaces the good mesh before the first
        // frame, so the engine meets only the flat one.
        flat.Node.GetComponent<MeshRenderer>()!.Mesh = TestMeshes.Box(new Vector3(1, 1, 0));
        var good = Pane(test, "good", new Vector3(1, 0, 0));
        test.Frame();
        var broken = -1;

        Blast(test, "default", Vector3.Zero, 5f).ExplodeRadius((_, n) => broken = n);
        test.Frame(3);

        // Both panes are in reach, yet the refused one is neither counted nor switched off, and
        // its refusal does not stop the other from breaking.
        Assert.Equal(1, broken);
        Assert.Contains(log.Errors, e => e.Contains("'flat pane'"));
        Assert.True(flat.Node.ActiveSelf);
        Assert.False(good.Node.ActiveSelf);
    }
}
