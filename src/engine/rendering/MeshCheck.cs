using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>Tells whether a mesh can be drawn, and keeps its bounds and smoothed normals; results are kept per mesh version.</summary>
public static class MeshCheck
{
    private static readonly ConditionalWeakTable<Mesh, Entry> s_entries = [];

    private sealed class Entry
    {
        public int Version = -1;
        public string? Problem;
        public Bounds Bounds;
        public int SmoothVersion = -1;
        public Vector3[] Smooth = [];
    }

    /// <summary>Null for a mesh that can be drawn, else what is wrong with it.</summary>
    public static string? Problem(Mesh mesh) => Get(mesh).Problem;

    /// <summary>The box around the mesh's positions as they are now (also for a mesh never marked changed).</summary>
    public static Bounds BoundsOf(Mesh mesh) => Get(mesh).Bounds;

    /// <summary>
    /// Normals averaged over every vertex at the same position, so that a hull pushed out along them stays closed
    /// at hard edges; kept until the mesh changes.
    /// </summary>
    public static Vector3[] SmoothNormals(Mesh mesh)
    {
        var entry = Get(mesh);
        if (entry.SmoothVersion == mesh.Version && entry.Smooth.Length == mesh.Positions.Length)
        {
            return entry.Smooth;
        }
        var positions = mesh.Positions;
        var sums = new Dictionary<Vector3, Vector3>();
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
                var face = Vector3.Cross(b - a, c - a);
                // Weighted by angle, so that a face cut into many triangles does not pull harder.
                Add(sums, a, face, b - a, c - a);
                Add(sums, b, face, c - b, a - b);
                Add(sums, c, face, a - c, b - c);
            }
        }
        var smooth = new Vector3[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var sum = sums.TryGetValue(positions[i], out var s) ? s : Vector3.Zero;
            smooth[i] = sum.LengthSquared() > 1e-20f ? Vector3.Normalize(sum) : (mesh.Normals.Length == positions.Length ? mesh.Normals[i] : Vector3.UnitY);
        }
        entry.Smooth = smooth;
        entry.SmoothVersion = mesh.Version;
        return smooth;
    }

    private static void Add(Dictionary<Vector3, Vector3> sums, Vector3 at, Vector3 face, Vector3 e1, Vector3 e2)
    {
        var length = face.Length();
        if (length < 1e-20f)
        {
            return;
        }
        var cos = Vector3.Dot(Vector3.Normalize(e1), Vector3.Normalize(e2));
        var angle = MathF.Acos(Math.Clamp(cos, -1f, 1f));
        sums[at] = (sums.TryGetValue(at, out var sum) ? sum : Vector3.Zero) + (face / length * angle);
    }

    private static Entry Get(Mesh mesh)
    {
        var entry = s_entries.GetOrCreateValue(mesh);
        if (entry.Version != mesh.Version)
        {
            entry.Problem = Find(mesh);
            entry.Bounds = Bounds.Of(mesh.Positions);
            entry.Version = mesh.Version;
        }
        return entry;
    }

    private static string? Find(Mesh mesh)
    {
        var count = mesh.Positions.Length;
        if (count == 0 || mesh.SubMeshes.Count == 0)
        {
            return "it has no vertices or no triangles";
        }
        foreach (var p in mesh.Positions)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
            {
                return "a vertex position is not a number";
            }
        }
        if (Mismatch(mesh.Normals.Length, count) || Mismatch(mesh.Uvs.Length, count) || Mismatch(mesh.Colors.Length, count) ||
            Mismatch(mesh.Joints.Length, count) || Mismatch(mesh.Weights.Length, count))
        {
            return "a vertex attribute has not one value per vertex";
        }
        var area = false;
        foreach (var indices in mesh.SubMeshes)
        {
            if (indices.Length % 3 != 0)
            {
                return "a sub-mesh's index count is not a multiple of three";
            }
            for (var i = 0; i < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                if ((uint)a >= count || (uint)b >= count || (uint)c >= count)
                {
                    return $"index {Math.Max(a, Math.Max(b, c))} is beyond its {count} vertices";
                }
                area |= Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]).LengthSquared() > 1e-18f;
            }
        }
        return area ? null : "every triangle has zero area";
    }

    private static bool Mismatch(int length, int count) => length != 0 && length != count;
}
