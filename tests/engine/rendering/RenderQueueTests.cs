/*
 * Builds render queues from small scenes and checks what lands in the opaque, transparent, shadow
 * caster and outline lists, and in what order. A draw points into the queue's shared Matrices
 * through First and Count, so positions are read back from there. The queue is built by a direct
 * call or, where whole frames are needed, by QueueRenderer. Faulty meshes and poses must be logged
 * and left out without stopping the frame. One test checks MeshCheck.SmoothNormals without a
 * queue.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class RenderQueueTests
{
    [Fact]
    public void WhatLiesOutsideTheViewIsCulledAndRepeatsAreDrawnAsInstances()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        var mesh = Fixtures.Square();
        var red = new Material { Name = "red" };
        var blue = new Material { Name = "blue" };
        // Five red squares at x -2 to 2 share mesh and material, so they must fold into one draw
        // of five.
        for (var i = 0; i < 5; i++)
        {
            Fixtures.Renderer(test.Engine, "red", new Vector3(i - 2f, 0f, 10f), mesh, red);
        }
        Fixtures.Renderer(test.Engine, "blue", new Vector3(0f, 1f, 10f), mesh, blue);
        Fixtures.Renderer(test.Engine, "behind", new Vector3(0f, 0f, -10f), mesh, red);
        Fixtures.Renderer(test.Engine, "far right", new Vector3(40f, 0f, 10f), mesh, red);
        Fixtures.Renderer(test.Engine, "beyond far", new Vector3(0f, 0f, camera.FarClip + 5f), mesh, red);
        var queue = new RenderQueue();

        queue.Build(camera, 2f);

        var draws = queue.Opaque.OrderBy(d => d.Material.Name).ToList();
        Assert.Equal(2, draws.Count);
        Assert.Equal(("blue", 1), (draws[0].Material.Name, draws[0].Count));
        Assert.Equal(("red", 5), (draws[1].Material.Name, draws[1].Count));
        // A draw's instances fill Count matrices in a row from First; their order inside the batch
        // is left open, hence the sort.
        var xs = Enumerable.Range(draws[1].First, 5).Select(i => queue.Matrices[i].Translation.X).Order();
        Assert.Equal([-2f, -1f, 0f, 1f, 2f], xs);
    }

    [Fact]
    public void TransparentDrawsComeFarthestFirstAndSwitchedOffRenderersAreLeftOut()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        var mesh = Fixtures.Square();
        var glass = new Material { Blend = BlendMode.Transparent };
        foreach (var z in new[] { 6f, 20f, 3f, 12f })
        {
            Fixtures.Renderer(test.Engine, $"glass {z}", new Vector3(0f, 0f, z), mesh, glass);
        }
        // Depths 8 and 9 fall between the visible panes, so either one slipping in would break the
        // expected sequence.
        Fixtures.Renderer(test.Engine, "hidden", new Vector3(0f, 0f, 8f), mesh, glass).Enabled = false;
        Fixtures.Renderer(test.Engine, "inactive", new Vector3(0f, 0f, 9f), mesh, glass).Node.SetActive(false);
        var queue = new RenderQueue();

        queue.Build(camera, 2f);

        Assert.Empty(queue.Opaque);
        // Mesh and material are shared, yet four separate draws are expected, since the
        // farthest-first order has to hold between single panes.
        Assert.Equal([20f, 12f, 6f, 3f], queue.Transparent.Select(d => queue.Matrices[d.First].Translation.Z));
    }

    [Fact]
    public void OpaqueDrawsRunNearFirstAndOnlyOpaqueCastersEnterTheShadowMap()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        new Node("sun", test.Engine) { LocalEuler = new Vector3(50f, 0f, 0f) }.AddComponent<Light>();
        // Each square gets its own named mesh, so the draws can be told apart by mesh name and do
        // not merge into one instanced draw.
        Fixtures.Renderer(test.Engine, "far", new Vector3(0f, 0f, 25f), Fixtures.Square("far"));
        Fixtures.Renderer(test.Engine, "near", new Vector3(0f, 0f, 5f), Fixtures.Square("near"));
        Fixtures.Renderer(test.Engine, "glass", new Vector3(0f, 0f, 6f), Fixtures.Square("glass"), new Material { Blend = BlendMode.Transparent });
        // CastShadows off keeps it from the shadow map but not from the opaque list, where depth 7
        // puts it between 5 and 25.
        Fixtures.Renderer(test.Engine, "no shadow", new Vector3(0f, 0f, 7f), Fixtures.Square("no shadow")).CastShadows = false;
        var queue = new RenderQueue();

        queue.Build(camera, 2f);

        Assert.Equal(["near", "no shadow", "far"], queue.Opaque.Select(d => d.Mesh.Name));
        Assert.True(queue.HasShadows);
        Assert.Equal(["far", "near"], queue.ShadowCasters.Select(d => d.Mesh.Name).Order());
    }

    /// <summary>
    /// The sun points straight down, so a shadow keeps its caster's x and z. From y 12 at depth 10
    /// the square is above the view, yet its shadow passes through it; at z -8 or x 14 the column
    /// below the square stays outside.
    /// </summary>
    [Theory]
    [InlineData("in view", 0f, 0f, 10f, true)]
    [InlineData("above the view, its shadow falling into it", 0f, 12f, 10f, true)]
    [InlineData("behind the camera", 0f, 0f, -8f, false)]
    [InlineData("beside the view", 14f, 0f, 5f, false)]
    public void OnlyCastersWhoseShadowCanReachTheViewEnterTheShadowMap(string where, float x, float y, float z, bool casts)
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        new Node("sun", test.Engine) { LocalEuler = new Vector3(90f, 0f, 0f) }.AddComponent<Light>().ShadowCenter = 0f;
        Fixtures.Renderer(test.Engine, where, new Vector3(x, y, z), Fixtures.Square(where));
        var queue = new RenderQueue();

        queue.Build(camera, 0.5f);

        Assert.Equal(casts, queue.ShadowCasters.Count == 1);
    }

    /// <summary>
    /// The share of the view is 0.71 / z against FarBelow 0.1: at z 5 it is 0.142 and the square is
    /// drawn, at z 10 it is 0.071 and the far mesh takes over. Shadow map and outline use the far
    /// mesh at both depths. When the far mesh is broken, the square serves in all three places.
    /// </summary>
    [Theory]
    [InlineData("near", 5f, false, "square", "far")]
    [InlineData("beyond its share of the view", 10f, false, "far", "far")]
    [InlineData("near, with a broken stand-in", 5f, true, "square", "square")]
    [InlineData("far, with a broken stand-in", 10f, true, "square", "square")]
    public void AFarStandInIsDrawnWhileTheMeshIsSmallInTheViewAndAlwaysInTheShadowMapAndTheOutline(string where, float z, bool broken, string drawn, string lean)
    {
        using var test = new TestEngine();
        using var errors = new LogCapture();
        var camera = Fixtures.Camera(test.Engine);
        new Node("sun", test.Engine) { LocalEuler = new Vector3(50f, 0f, 0f) }.AddComponent<Light>();
        var mesh = Fixtures.Square();
        // The square's box is 1.41 across: at a 90° field of view it spans 0.71 / z of the view's height.
        mesh.Far = Fixtures.Square("far");
        mesh.FarBelow = 0.1f;
        if (broken)
        {
            mesh.Far.SubMeshes = [[0, 1, 9]];
            mesh.Far.MarkChanged();
        }
        Fixtures.Renderer(test.Engine, where, new Vector3(0f, 0f, z), mesh).Node.AddComponent<Outline>();
        var queue = new RenderQueue();

        queue.Build(camera, 2f);
        // The second build checks that a broken mesh is reported once, not once per build.
        queue.Build(camera, 2f);

        Assert.Equal(drawn, Assert.Single(queue.Opaque).Mesh.Name);
        Assert.Equal(lean, Assert.Single(queue.ShadowCasters).Mesh.Name);
        Assert.Equal(lean, Assert.Single(queue.Outlines).Mesh.Name);
        Assert.Equal(broken ? 1 : 0, errors.Errors.Count);
    }

    /// <summary>
    /// Pairs a phrase expected in the error message with a mesh that has that fault. With three
    /// vertices, index 7 is out of range, four indices do not make whole triangles, and a single
    /// normal does not match the vertex count; the zero-area triangle has its corners in line on
    /// the x axis.
    /// </summary>
    public static TheoryData<string, Mesh> BrokenMeshes()
    {
        Mesh Make(Vector3[] positions, int[] indices, Vector3[]? normals = null)
        {
            var mesh = new Mesh { Name = "broken", Positions = positions, Normals = normals ?? [], SubMeshes = [indices] };
            mesh.MarkChanged();
            return mesh;
        }
        Vector3[] three = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY];
        return new TheoryData<string, Mesh>
        {
            { "index", Make(three, [0, 1, 7]) },
            { "multiple of three", Make(three, [0, 1, 2, 0]) },
            { "not a number", Make([Vector3.Zero, new(float.NaN, 0f, 0f), Vector3.UnitY], [0, 1, 2]) },
            { "zero area", Make([Vector3.Zero, Vector3.UnitX, Vector3.UnitX * 2f], [0, 1, 2]) },
            { "one value per vertex", Make(three, [0, 1, 2], [Vector3.UnitZ]) },
            { "no vertices", Make([], []) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void ABrokenMeshIsRefusedWithItsNodeNamedOnceWhileTheRestIsDrawn(string fault, Mesh mesh)
    {
        using var test = new TestEngine();
        using var errors = new LogCapture();
        var camera = Fixtures.Camera(test.Engine);
        var sound = Fixtures.Renderer(test.Engine, "sound", new Vector3(0f, 0f, 5f), Fixtures.Square());
        var bad = Fixtures.Renderer(test.Engine, "bad", new Vector3(0f, 0f, 5f), mesh);
        var queue = new RenderQueue();
        test.Engine.Renderer = new QueueRenderer(queue);

        // Three frames mean three builds, yet one log line is expected: the fault is reported once
        // and not per frame.
        test.Frame(3);

        var line = Assert.Single(errors.Errors);
        Assert.Contains("'bad'", line);
        Assert.Contains(fault, line);
        Assert.Same(sound.Mesh, Assert.Single(queue.Opaque).Mesh);
        Assert.Equal(3, test.Engine.Time.FrameCount);
        Assert.True(bad.IsAlive);
    }

    [Fact]
    public void APoseThatIsNotANumberIsRefusedUntilMended()
    {
        using var test = new TestEngine();
        using var errors = new LogCapture();
        var camera = Fixtures.Camera(test.Engine);
        var renderer = Fixtures.Renderer(test.Engine, "figure", new Vector3(0f, 0f, 5f), Fixtures.Square());
        var queue = new RenderQueue();

        renderer.Node.LocalScale = new Vector3(float.NaN, 1f, 1f);
        queue.Build(camera, 2f);
        queue.Build(camera, 2f);
        Assert.Empty(queue.Opaque);
        Assert.Contains("'figure'", Assert.Single(errors.Errors));

        // No call clears the error: a build after the scale is repaired takes the renderer back by
        // itself.
        renderer.Node.LocalScale = Vector3.One;
        queue.Build(camera, 2f);
        Assert.Single(queue.Opaque);
    }

    [Fact]
    public void SkinnedMeshesAreDrawnByTheirBonesAndRefusedWhenAVertexNamesAMissingBone()
    {
        using var test = new TestEngine();
        using var errors = new LogCapture();
        var camera = Fixtures.Camera(test.Engine);
        var mesh = Fixtures.Square("skin");
        // The first two vertices follow bone 0 and the last two bone 1, each with its full weight
        // in the first joint slot.
        mesh.Joints = [Vector4.Zero, Vector4.Zero, new(1f, 0f, 0f, 0f), new(1f, 0f, 0f, 0f)];
        mesh.Weights = [Vector4.UnitX, Vector4.UnitX, Vector4.UnitX, Vector4.UnitX];
        mesh.MarkChanged();
        var root = new Node("figure", test.Engine);
        var hips = new Node("hips", test.Engine) { LocalPosition = new Vector3(0f, 0f, 5f) };
        var head = new Node("head", test.Engine) { LocalPosition = new Vector3(0f, 1f, 5f) };
        var skinned = root.AddComponent<SkinnedMeshRenderer>();
        skinned.Mesh = mesh;
        skinned.Bones = [hips, head];
        // A bind pose undoes the bone's rest position. The head's moves by -1 in y and its node
        // stands at y 1, so the product is a plain shift to (0, 0, 5), the value expected below.
        skinned.BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0f, -1f, 0f)];
        var queue = new RenderQueue();

        queue.Build(camera, 2f);
        var draw = Assert.Single(queue.Opaque);
        Assert.True(draw.Skinned);
        // For a skinned draw, Count is the number of bone matrices, not of instances; First + 1 is
        // the head's.
        Assert.Equal(2, draw.Count);
        Assert.Equal(new Vector3(0f, 0f, 5f), queue.Matrices[draw.First + 1].Translation);

        // Bones and bind poses shrink together, so their counts still match and the fault left is
        // that two vertices name bone 1.
        skinned.Bones = [hips];
        skinned.BindPoses = [Matrix4x4.Identity];
        queue.Build(camera, 2f);
        Assert.Empty(queue.Opaque);
        Assert.Contains("'figure'", Assert.Single(errors.Errors));
    }

    [Fact]
    public void AnOutlineCoversTheVisibleRenderersBelowItWhileItIsOn()
    {
        using var test = new TestEngine();
        var camera = Fixtures.Camera(test.Engine);
        var figure = new Node("figure", test.Engine);
        var outline = figure.AddComponent<Outline>();
        outline.Color = new Color(1f, 0f, 0f);
        // Of the three renderers under the figure one is behind the camera, and the fourth hangs
        // elsewhere, so two outlines are left.
        Fixtures.Renderer(test.Engine, "body", new Vector3(0f, 0f, 5f), Fixtures.Square()).Node.SetParent(figure);
        Fixtures.Renderer(test.Engine, "hat", new Vector3(0f, 1f, 5f), Fixtures.Square()).Node.SetParent(figure);
        Fixtures.Renderer(test.Engine, "out of view", new Vector3(0f, 0f, -5f), Fixtures.Square()).Node.SetParent(figure);
        Fixtures.Renderer(test.Engine, "elsewhere", new Vector3(1f, 0f, 5f), Fixtures.Square());
        var queue = new RenderQueue();

        queue.Build(camera, 2f);
        Assert.Equal(2, queue.Outlines.Count);
        Assert.All(queue.Outlines, o => Assert.Equal(outline.Color, o.Color));

        outline.Enabled = false;
        queue.Build(camera, 2f);
        Assert.Empty(queue.Outlines);
    }

    [Fact]
    public void SmoothedNormalsAgreeAtSharedCornersOfHardEdges()
    {
        var cube = new Mesh
        {
            // Two faces of a cube meeting at a hard edge, each with its own vertices.
            Positions = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(0, 0, 0), new(0, 0, 1), new(0, 1, 1), new(0, 1, 0)],
            SubMeshes = [[0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]],
        };
        cube.MarkChanged();

        // Corners 0 and 4 sit at one point but belong to faces whose normals are (0, 0, -1) and
        // (-1, 0, 0). Smoothing averages them to about (-0.707, 0, -0.707) for both; corner 2
        // touches the first face alone and keeps its Z of -1.
        var smooth = MeshCheck.SmoothNormals(cube);

        Assert.Equal(smooth[0], smooth[4]);
        Assert.Equal(smooth[1], smooth[7]);
        Assert.Equal(Vector3.Normalize(new Vector3(-1f, 0f, -1f)).X, smooth[0].X, 4);
        Assert.Equal(-1f, smooth[2].Z, 4);
    }

    [Fact]
    public void ASettledFrameOfDrawingAnimationAndEffectsAllocatesNothing()
    {
        using var test = new TestEngine();
        Fixtures.Camera(test.Engine);
        new Node("sun", test.Engine) { LocalEuler = new Vector3(50f, 0f, 0f) }.AddComponent<Light>();
        var mesh = Fixtures.Square();
        for (var i = 0; i < 20; i++)
        {
            Fixtures.Renderer(test.Engine, "crate", new Vector3(i % 5, i / 5, 10f), mesh).Node.AddComponent<Outline>();
        }
        Fixtures.Renderer(test.Engine, "glass", new Vector3(0f, 0f, 6f), mesh, new Material { Blend = BlendMode.Transparent });
        var figure = Fixtures.Renderer(test.Engine, "figure", new Vector3(1f, 0f, 6f), mesh).Node;
        var clip = new AnimationClip("idle", [new AnimationChannel("", AnimatedProperty.Position, [0f, 1f], [new Vector4(1f, 0f, 6f, 0f), new Vector4(1f, 1f, 6f, 0f)])]);
        var animator = figure.AddComponent<Animator>();
        animator.Clips = [clip];
        var smoke = new Node("smoke", test.Engine).AddComponent<ParticleEmitter>();
        smoke.Loop = true;
        smoke.Rate = 30f;
        new Node("bullet", test.Engine).AddComponent<Trail>();
        var queue = new RenderQueue();
        test.Engine.Renderer = new QueueRenderer(queue);
        // A warm-up, so that buffers reach their size and first-use allocations happen before the
        // measuring starts.
        test.Frame(120);

        var allocated = Allocations.During(() => test.Frame(10));

        Assert.Equal(0, allocated);
        // 20 crates, the glass and the figure make 22, which shows that the measured frames did
        // draw; smoke and trail are not counted in these two lists.
        Assert.Equal(22, queue.Opaque.Sum(d => d.Count) + queue.Transparent.Sum(d => d.Count));
        Assert.NotEmpty(queue.Outlines);
    }

    /// <summary>
    /// Lets the engine's frame loop drive the queue. MainCamera is taken as present, so a test
    /// using this must put a camera in the scene first.
    /// </summary>
    private sealed class QueueRenderer(RenderQueue queue) : IRenderer
    {
        public void Draw(Engine engine) => queue.Build(engine.Rendering.MainCamera!, 2f);
    }
}
