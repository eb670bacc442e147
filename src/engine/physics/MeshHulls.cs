using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;

namespace Vorn.Engine;

/// <summary>
/// Convex hulls of meshes, kept per mesh version and scale. Making a hull costs about 0.7 ms (its mass and inertia
/// are sampled); a copy of a kept one shares its points and costs microseconds, so fragments prepared ahead of a hit
/// switch on at once.
/// </summary>
internal static class MeshHulls
{
    private const int ScalesKept = 4;
    private const int SampledAbove = 64;
    private static readonly ConditionalWeakTable<Mesh, Entry> s_entries = [];

    private sealed class Entry
    {
        public int Version = -1;
        public readonly List<(Vector3 Scale, PointCloudShape Shape)> Shapes = [];
    }

    /// <summary>A hull of the mesh's points at a scale, ready to add to a body.</summary>
    public static PointCloudShape Get(Mesh mesh, Vector3 scale)
    {
        var entry = s_entries.GetOrCreateValue(mesh);
        if (entry.Version != mesh.Version)
        {
            entry.Version = mesh.Version;
            entry.Shapes.Clear();
        }
        foreach (var (kept, shape) in entry.Shapes)
        {
            // Scales that went through a matrix and back differ in the last bits.
            if (Vector3.DistanceSquared(kept, scale) <= 1e-10f * Math.Max(1f, scale.LengthSquared()))
            {
                return shape.Clone();
            }
        }
        var points = mesh.Positions.Select(p => Collider.J(p * scale)).ToArray();
        // A smooth mesh has hundreds of points on its hull; a sample of it collides as well and costs a fraction.
        var made = new PointCloudShape(points.Length > SampledAbove ? [.. ShapeHelper.SampleHull(points, 2)] : points);
        if (entry.Shapes.Count == ScalesKept)
        {
            entry.Shapes.RemoveAt(0);
        }
        entry.Shapes.Add((scale, made));
        return made.Clone();
    }
}
