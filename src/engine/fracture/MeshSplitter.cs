using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>The two closed halves of a split, or why the split was refused; <c>Missed</c> when the plane only misses or grazes the mesh.</summary>
public readonly record struct SplitResult(Mesh? Front, Mesh? Back, string? Problem, bool Missed = false)
{
    /// <summary>True when both halves were made.</summary>
    public bool Succeeded => Problem is null;
}

/// <summary>
/// Cuts a closed mesh by a plane into two closed meshes. The cut faces (caps) are triangulated, holes included, get
/// planar texture coordinates and go into their own sub-mesh. Meshes closed only by position (hard edges with
/// duplicated vertices) are welded by position to find the cut loops. Skin weights are dropped: halves are rigid.
/// </summary>
public static class MeshSplitter
{
    /// <summary>
    /// Splits <paramref name="mesh"/> by <paramref name="plane"/> (in the mesh's space): <c>Front</c> is the side the
    /// normal points to. Caps go into sub-mesh <paramref name="capSubMesh"/>, or a new last one when negative.
    /// </summary>
    public static SplitResult Split(Mesh mesh, Plane plane, int capSubMesh = -1)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (MeshCheck.Problem(mesh) is { } problem)
        {
            return Refuse(problem);
        }
        var length = plane.Normal.Length();
        if (!float.IsFinite(length) || length < 1e-8f || !float.IsFinite(plane.D))
        {
            return Refuse("the cut plane has no direction");
        }
        plane = new Plane(plane.Normal / length, plane.D / length);
        var volume = Volume(mesh);
        var size = Bounds.Of(mesh.Positions).Size.Length();
        if (!(MathF.Abs(volume) > 1e-7f * size * size * size))
        {
            return Refuse("the mesh is flat or open");
        }
        var cut = new Cut(mesh, plane, MathF.Sign(volume), size * 1e-5f);
        if (!cut.Crosses)
        {
            return new SplitResult(null, null, "the cut misses the mesh", Missed: true);
        }
        capSubMesh = capSubMesh < 0 ? mesh.SubMeshes.Count : capSubMesh;
        var front = new SplitSide(mesh, cut, +1, capSubMesh);
        var back = new SplitSide(mesh, cut, -1, capSubMesh);
        cut.Distribute(front, back);
        if ((front.CloseCap() ?? back.CloseCap()) is { } capProblem)
        {
            return Refuse(capProblem);
        }
        var (frontMesh, backMesh) = (front.Build(" front"), back.Build(" back"));
        var least = Math.Min(MathF.Abs(Volume(frontMesh)), MathF.Abs(Volume(backMesh)));
        if (least < MathF.Abs(volume) * 1e-5f)
        {
            return new SplitResult(null, null, "the cut only grazes the mesh", Missed: true);
        }
        return new SplitResult(frontMesh, backMesh, null);
    }

    // A split runs too rarely for its loops to warm up to optimized code on their own, and a hit must not stall the frame.
    /// <summary>The volume enclosed by a closed mesh (positive when its triangles face outward by <c>(b - a) × (c - a)</c>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Volume(Mesh mesh)
    {
        var positions = mesh.Positions;
        var sum = 0.0;
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                sum += Vector3.Dot(positions[indices[i]], Vector3.Cross(positions[indices[i + 1]], positions[indices[i + 2]]));
            }
        }
        return (float)(sum / 6.0);
    }

    /// <summary>The centre of mass of a closed mesh of even density; the bounds' centre for a flat one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Centroid(Mesh mesh)
    {
        var positions = mesh.Positions;
        var sum = Vector3.Zero;
        var volume = 0f;
        var origin = Bounds.Of(positions).Center;
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (positions[indices[i]] - origin, positions[indices[i + 1]] - origin, positions[indices[i + 2]] - origin);
                var v = Vector3.Dot(a, Vector3.Cross(b, c));
                volume += v;
                sum += (a + b + c) * v;
            }
        }
        return MathF.Abs(volume) > 1e-12f ? origin + (sum / (4f * volume)) : origin;
    }

    private static SplitResult Refuse(string problem) => new(null, null, problem);
}
