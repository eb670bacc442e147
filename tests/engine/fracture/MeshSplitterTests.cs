/*
 * Cuts meshes with planes and checks the halves that MeshSplitter returns, or the reason it gives
 * for refusing. Test data names a shape, which Shape turns into a fresh mesh for each case, so
 * changing vertices in place affects no other case. Halves are judged by properties that hold for
 * a correct cut: they are closed, their volumes add up, and the cut faces lie in a cap sub-mesh.
 * The refusals check that an unusable mesh or plane gives a problem text and no front half.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

public sealed class MeshSplitterTests
{
    /// <summary>
    /// Shape name, cut normal and distance of the cut from the origin along that normal. The
    /// normals need not be unit length, as the test normalises them. The level cut at 0 runs
    /// through the ball's equator, where vertices lie on or next to the plane, and the block's cuts
    /// have a concave outline.
    /// </summary>
    public static TheoryData<string, Vector3, float> Cuts => new()
    {
        { "box", new Vector3(1, 0, 0), 0f },
        { "box", new Vector3(1, 2, 3), 0.1f },
        { "box", new Vector3(1, 1, 1), 0f },
        { "hollow", new Vector3(0, 1, 0), 0.05f },
        { "hollow", new Vector3(0.3f, 1, 0.2f), 0f },
        { "ball", new Vector3(0, 1, 0), 0f },
        { "ball", new Vector3(0.5f, 0.2f, 1), 0.3f },
        { "rough", new Vector3(0.2f, 1, 0.1f), 0.05f },
        { "block", new Vector3(0, 1, 0), 0.5f },
        { "block", new Vector3(0.1f, 1, -0.2f), 0.6f },
    };

    [Theory]
    [MemberData(nameof(Cuts))]
    public void HalvesAreClosedAndTheirVolumesAddUp(string shape, Vector3 normal, float offset)
    {
        var mesh = Shape(shape);
        // A plane holds the points where the dot product with the normal plus D is zero, so D is
        // the negated offset: offset 0.5 along y gives the plane y = 0.5.
        var result = MeshSplitter.Split(mesh, new Plane(Vector3.Normalize(normal), -offset));

        Assert.True(result.Succeeded, result.Problem);
        Assert.True(TestMeshes.IsClosed(result.Front!), "front open");
        Assert.True(TestMeshes.IsClosed(result.Back!), "back open");
        var (whole, front, back) = (MeshSplitter.Volume(mesh), MeshSplitter.Volume(result.Front!), MeshSplitter.Volume(result.Back!));
        Assert.True(front > 0f && back > 0f, $"{front} {back}");
        // The tolerance grows with the shape, at a thousandth of its volume.
        Assert.Equal(whole, front + back, whole * 0.001f);
        Assert.Null(MeshCheck.Problem(result.Front!));
        // The front half is the side the normal points to.
        Assert.True(Vector3.Dot(MeshSplitter.Centroid(result.Front!), normal) > Vector3.Dot(MeshSplitter.Centroid(result.Back!), normal));
    }

    [Fact]
    public void CapsGoToTheirOwnSubMeshFacingOutOfTheHalfWithPlanarUvs()
    {
        var mesh = TestMeshes.Box(new Vector3(2, 2, 2));
        // The box runs from −1 to 1, so this cuts at x = 0.5. The front half keeps 0.5 to 1, and
        // its cap must therefore lie at 0.5 and face −X, away from the material.
        var result = MeshSplitter.Split(mesh, new Plane(Vector3.UnitX, -0.5f));

        var front = result.Front!;
        Assert.Equal(2, front.SubMeshes.Count);
        var cap = front.SubMeshes[1];
        Assert.NotEmpty(cap);
        Assert.All(cap, i => Assert.Equal(0.5f, front.Positions[i].X, 1e-5f));
        Assert.All(cap, i => Assert.Equal(-Vector3.UnitX, front.Normals[i]));
        var uvs = cap.Select(i => front.Uvs[i]).ToArray();
        // A spread in the coordinates rules out a cap whose vertices share one texture point.
        Assert.True(uvs.Max(u => u.X) - uvs.Min(u => u.X) > 0.3f, "cap texture coordinates follow the cap");
        Assert.Equal(front.Positions.Length, front.Uvs.Length);
    }

    [Fact]
    public void ResplittingAHalfKeepsOneCapSubMesh()
    {
        var half = MeshSplitter.Split(TestMeshes.Box(Vector3.One), new Plane(Vector3.UnitX, 0f)).Back!;
        // The half already has its first cap in sub-mesh 1. Passing that index sends the new cut
        // faces there too, so the count stays at 2 instead of growing with each cut.
        var quarter = MeshSplitter.Split(half, new Plane(Vector3.UnitY, 0f), capSubMesh: 1);

        Assert.True(quarter.Succeeded, quarter.Problem);
        Assert.Equal(2, quarter.Front!.SubMeshes.Count);
        Assert.True(TestMeshes.IsClosed(quarter.Front));
        // Two cuts through the centre of a unit cube leave a quarter of its volume.
        Assert.Equal(0.25f, MeshSplitter.Volume(quarter.Front), 1e-4f);
    }

    [Fact]
    public void ACutThroughAHollowBoxLeavesACapWithAHole()
    {
        var mesh = TestMeshes.HollowBox(new Vector3(2, 2, 2), new Vector3(1, 1, 1));
        var front = MeshSplitter.Split(mesh, new Plane(Vector3.UnitY, 0f)).Front!;

        // The cap covers the ring between the walls only: 4 − 1 square units.
        var cap = front.SubMeshes[^1];
        // Adds up the cap's triangles, each half the length of the cross product of two of its
        // edges. Filling the hole would give 4 instead of 3.
        var area = 0f;
        for (var i = 0; i < cap.Length; i += 3)
        {
            area += Vector3.Cross(front.Positions[cap[i + 1]] - front.Positions[cap[i]], front.Positions[cap[i + 2]] - front.Positions[cap[i]]).Length() / 2f;
        }
        Assert.Equal(3f, area, 1e-4f);
    }

    /// <summary>
    /// The unit box reaches from −0.5 to 0.5, so the plane y = 5 passes it by, and y = 0.5 only
    /// touches its top face, which counts as a miss too. The last three rows use a plane through
    /// the middle, so there the mesh itself is the reason for the refusal.
    /// </summary>
    public static TheoryData<string, Plane, string> Refusals => new()
    {
        { "box", new Plane(Vector3.Zero, 0f), "no direction" },
        { "box", new Plane(new Vector3(float.NaN, 1, 0), 0f), "no direction" },
        { "box", new Plane(Vector3.UnitY, -5f), "misses" },
        { "box", new Plane(Vector3.UnitY, -0.5f), "misses" },
        { "flat", new Plane(Vector3.UnitX, 0f), "flat" },
        { "open", new Plane(Vector3.UnitX, 0f), "not closed" },
        { "broken", new Plane(Vector3.UnitX, 0f), "not a number" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void DegenerateMeshesAndCutsAreRefused(string shape, Plane plane, string problem)
    {
        var result = MeshSplitter.Split(Shape(shape), plane);

        Assert.False(result.Succeeded);
        Assert.Null(result.Front);
        Assert.Contains(problem, result.Problem);
    }

    /// <summary>
    /// Builds a new mesh on each call. "box" has no case of its own and falls to the default, as
    /// would an unknown name.
    /// </summary>
    private static Mesh Shape(string name)
    {
        switch (name)
        {
            case "hollow":
                return TestMeshes.HollowBox(new Vector3(2, 2, 2), new Vector3(1, 1.2f, 0.8f));
            case "block":
                return TestMeshes.LBlock(1f);
            case "ball":
                return TestMeshes.Sphere(1f);
            case "rough":
                // Exported art: the copies of a corner differ in the last bits.
                var rough = TestMeshes.Box(Vector3.One);
                // The factors run from 1 to about 1.0000008 by vertex index, so copies of one
                // corner no longer match exactly. IsClosed compares positions exactly, so the
                // halves pass only if the splitter joins such copies again.
                for (var i = 0; i < rough.Positions.Length; i++)
                {
                    rough.Positions[i] *= 1f + ((i % 5) * 2e-7f);
                }
                // The positions were changed in place, so the mesh has to be told.
                rough.MarkChanged();
                return rough;
            case "flat":
                return TestMeshes.Box(new Vector3(1, 0, 1));
            case "open":
                // The top is missing where the cut crosses it.
                return TestMeshes.Box(Vector3.One, skipFace: 2);
            case "broken":
                var broken = TestMeshes.Box(Vector3.One);
                broken.Positions[0] = new Vector3(float.NaN, 0, 0);
                broken.MarkChanged();
                return broken;
            default:
                return TestMeshes.Box(Vector3.One);
        }
    }
}
