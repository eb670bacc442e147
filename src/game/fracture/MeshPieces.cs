using System.Numerics;
using System.Runtime.CompilerServices;
using Vorn.Engine;

namespace VornCannon;

/// <summary>A piece of a broken mesh, in the source mesh's space, centred on its own middle.</summary>
public sealed record MeshPiece(Mesh Mesh, Vector3 Centre);

/// <summary>
/// Cuts a mesh into pieces by grouping its triangles around seed points, so a shard keeps the look of its surface.
/// The pieces of a mesh are made once per piece count and kept, so a second break costs nothing.
/// </summary>
public static class MeshPieces
{
    private static readonly ConditionalWeakTable<Mesh, Dictionary<int, MeshPiece[]>> s_cache = [];

    /// <summary>The pieces of <paramref name="mesh"/> cut around <paramref name="count"/> seeds (fewer for a small mesh).</summary>
    public static MeshPiece[] Of(Mesh mesh, int count)
    {
        var byCount = s_cache.GetOrCreateValue(mesh);
        if (!byCount.TryGetValue(count, out var pieces))
        {
            pieces = Cut(mesh, count);
            byCount[count] = pieces;
        }
        return pieces;
    }

    private static MeshPiece[] Cut(Mesh mesh, int count)
    {
        var indices = mesh.AllIndices.ToArray();
        var triangles = indices.Length / 3;
        if (triangles == 0)
        {
            return [];
        }
        var centres = new Vector3[triangles];
        for (var t = 0; t < triangles; t++)
        {
            centres[t] = (mesh.Positions[indices[t * 3]] + mesh.Positions[indices[(t * 3) + 1]] + mesh.Positions[indices[(t * 3) + 2]]) / 3f;
        }
        // Seeds spread evenly over the triangle list; a fixed pattern keeps breaks the same from run to run.
        count = Math.Clamp(count, 1, triangles);
        var seeds = new Vector3[count];
        for (var s = 0; s < count; s++)
        {
            seeds[s] = centres[(int)((s + 0.5f) * triangles / count)];
        }
        var groups = new List<int>[count];
        for (var s = 0; s < count; s++)
        {
            groups[s] = [];
        }
        for (var t = 0; t < triangles; t++)
        {
            var best = 0;
            var bestDistance = float.MaxValue;
            for (var s = 0; s < count; s++)
            {
                var distance = Vector3.DistanceSquared(centres[t], seeds[s]);
                if (distance < bestDistance)
                {
                    bestDistance = distance;
                    best = s;
                }
            }
            groups[best].Add(t);
        }
        return [.. groups.Where(static g => g.Count > 0).Select(g => Build(mesh, indices, g))];
    }

    private static MeshPiece Build(Mesh source, int[] indices, List<int> triangles)
    {
        var positions = new Vector3[triangles.Count * 3];
        var normals = new Vector3[positions.Length];
        var uvs = new Vector2[source.Uvs.Length > 0 ? positions.Length : 0];
        var colors = new Vector4[source.Colors.Length > 0 ? positions.Length : 0];
        for (var i = 0; i < triangles.Count; i++)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var from = indices[(triangles[i] * 3) + corner];
                var to = (i * 3) + corner;
                positions[to] = source.Positions[from];
                normals[to] = source.Normals.Length > from ? source.Normals[from] : Vector3.UnitY;
                if (uvs.Length > 0)
                {
                    uvs[to] = source.Uvs[from];
                }
                if (colors.Length > 0)
                {
                    colors[to] = source.Colors[from];
                }
            }
        }
        var centre = Bounds.Of(positions).Center;
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] -= centre;
        }
        var mesh = new Mesh
        {
            Name = source.Name + " piece",
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colors = colors,
            SubMeshes = [Enumerable.Range(0, positions.Length).ToArray()],
        };
        mesh.MarkChanged();
        return new MeshPiece(mesh, centre);
    }
}
