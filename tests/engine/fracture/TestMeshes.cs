/*
 * Builds the meshes that the fracture tests cut, and checks results for closedness. The builders
 * gather vertices and indices in lists and hand them to Make, which creates the mesh and marks it
 * changed. Faces must be wound outward, since the signed volume depends on it; Sphere and LBlock
 * ensure this by measuring their volume and turning the triangles round when it is negative.
 * IsClosed compares positions exactly, so vertices that should coincide are built from equal
 * values.
 */
using System.Numerics;

namespace Vorn.Engine.Tests;

/// <summary>Closed meshes as the art makes them: hard edges with a vertex per face, normals and texture coordinates.</summary>
internal static class TestMeshes
{
    /// <summary>
    /// In each row U × V = N, for example Y × Z = X, so the corner order used in Box winds the face
    /// outward. The order of rows matters too: skipFace counts them from 0, and 2 is the top.
    /// </summary>
    private static readonly (Vector3 N, Vector3 U, Vector3 V)[] s_faces =
    [
        (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
    ];

    /// <summary>A box of 24 vertices, faces outward; <paramref name="inward"/> turns it into a cavity.</summary>
    public static Mesh Box(Vector3 size, Vector3 centre = default, bool inward = false, int skipFace = -1)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        var half = size / 2f;
        for (var f = 0; f < s_faces.Length; f++)
        {
            // The default of −1 matches no face. Skipping one leaves 20 vertices and an open box.
            if (f == skipFace)
            {
                continue;
            }
            var (n, u, v) = s_faces[f];
            var first = positions.Count;
            foreach (var (su, sv) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                // N plus or minus U and V is a corner of the cube from −1 to 1, which half then
                // scales axis by axis. A size of 0 on one axis presses two opposite faces
                // together, which gives the flat shapes.
                positions.Add(centre + ((n + (u * su) + (v * sv)) * half));
                normals.Add(inward ? -n : n);
                uvs.Add(new Vector2((su + 1f) / 2f, (sv + 1f) / 2f));
            }
            // Swapping the last two corners of each triangle reverses its winding in step with the
            // negated normal, so a cavity counts as negative volume.
            int[] quad = inward ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
            indices.AddRange(quad.Select(i => first + i));
        }
        return Make("box", positions, normals, uvs, [[.. indices]]);
    }

    /// <summary>A box with a box-shaped cavity: a cut across it leaves a cap with a hole.</summary>
    public static Mesh HollowBox(Vector3 size, Vector3 cavity)
    {
        var outer = Box(size);
        var inner = Box(cavity, inward: true);
        // The inner vertices follow the 24 outer ones, so their indices move up by that number.
        // The cavity stays a sub-mesh of its own, and a cap comes after both.
        var offset = outer.Positions.Length;
        return Make("hollow", [.. outer.Positions, .. inner.Positions], [.. outer.Normals, .. inner.Normals], [.. outer.Uvs, .. inner.Uvs],
            [outer.SubMeshes[0], [.. inner.SubMeshes[0].Select(i => i + offset)]]);
    }

    /// <summary>A ball of shared vertices with a duplicated seam and a ring of vertices on the equator.</summary>
    public static Mesh Sphere(float radius, int rings = 8, int segments = 12)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        for (var r = 0; r <= rings; r++)
        {
            // Runs from 0 at the top pole to π at the bottom. Each ring has segments + 1 vertices,
            // the last repeating the first with a different texture coordinate.
            var theta = MathF.PI * r / rings;
            for (var s = 0; s <= segments; s++)
            {
                var phi = 2f * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                // Exact poles and seam, as an exporter writes them.
                var p = r == 0 ? Vector3.UnitY * radius : r == rings ? -Vector3.UnitY * radius : s == segments ? positions[^segments] : n * radius;
                // On the last segment p copies positions[^segments], which is the ring's first
                // vertex because exactly that many have been added since the ring began. Computing
                // it from the angle would miss by rounding, as the sine of a float 2π is not quite
                // 0, and IsClosed would see a gap along the seam.
                positions.Add(p);
                normals.Add(Vector3.Normalize(p));
                uvs.Add(new Vector2((float)s / segments, (float)r / rings));
            }
        }
        var indices = new List<int>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Both a and b sit at the same segment, b one ring further down.
                var (a, b) = ((r * (segments + 1)) + s, ((r + 1) * (segments + 1)) + s);
                // On the first ring a and a + 1 are both the pole, so this triangle would have no
                // area. The last ring drops the other triangle for the same reason. That leaves 2
                // × segments × (rings − 1) triangles, or 168 by default.
                if (r > 0)
                {
                    indices.AddRange([a, a + 1, b]);
                }
                if (r < rings - 1)
                {
                    indices.AddRange([a + 1, b + 1, b]);
                }
            }
        }
        var mesh = Make("ball", positions, normals, uvs, [[.. indices]]);
        // A negative volume means the triangles face inward. Exchanging two corners of each turns
        // them outward.
        if (MeshSplitter.Volume(mesh) < 0f)
        {
            mesh.SubMeshes = [[.. indices.Chunk(3).SelectMany(t => new[] { t[0], t[2], t[1] })]];
            mesh.MarkChanged();
        }
        return mesh;
    }

    /// <summary>An L-shaped block, 2 × 2 across with a 1 × 1 notch, <paramref name="height"/> tall: its cuts across y are concave.</summary>
    public static Mesh LBlock(float height)
    {
        Vector2[] outline = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];
        var positions = new List<Vector3>();
        var indices = new List<int>();
        for (var i = 0; i < outline.Length; i++)
        {
            var (p, q) = (outline[i], outline[(i + 1) % outline.Length]);
            var first = positions.Count;
            positions.AddRange([new(p.X, 0, p.Y), new(q.X, 0, q.Y), new(q.X, height, q.Y), new(p.X, height, p.Y)]);
            // Each wall has four vertices of its own. The winding only has to agree with that of
            // the two ends, because the volume check below turns the whole block if needed.
            indices.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        }
        // The notch corner (index 3) sees the whole outline, so both ends are fans from it.
        int[] fan = [3, 4, 5, 3, 5, 0, 3, 0, 1, 3, 1, 2];
        var top = positions.Count;
        positions.AddRange(outline.Select(p => new Vector3(p.X, height, p.Y)));
        var bottom = positions.Count;
        positions.AddRange(outline.Select(p => new Vector3(p.X, 0, p.Y)));
        for (var i = 0; i < fan.Length; i += 3)
        {
            // Top and bottom use the same fan in opposite order, so they face away from each
            // other. The fan covers 0.5 + 1 + 1 + 0.5 = 3 square units, the 2 × 2 square without
            // its notch.
            indices.AddRange([top + fan[i], top + fan[i + 2], top + fan[i + 1]]);
            indices.AddRange([bottom + fan[i], bottom + fan[i + 1], bottom + fan[i + 2]]);
        }
        // The block has no normals or texture coordinates, so its cuts also cover meshes that lack
        // them.
        var mesh = Make("block", positions, [], [], [[.. indices]]);
        if (MeshSplitter.Volume(mesh) < 0f)
        {
            mesh.SubMeshes = [[.. indices.Chunk(3).SelectMany(t => new[] { t[0], t[2], t[1] })]];
            mesh.MarkChanged();
        }
        return mesh;
    }

    /// <summary>True when every edge, welded by position, is walked once each way (closed and consistently wound).</summary>
    public static bool IsClosed(Mesh mesh)
    {
        // Counts directed edges by their end positions, across all sub-meshes together, so a cap
        // can close the walls of another sub-mesh.
        var counts = new Dictionary<(Vector3, Vector3), int>();
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                for (var k = 0; k < 3; k++)
                {
                    var (a, b) = (mesh.Positions[indices[i + k]], mesh.Positions[indices[i + ((k + 1) % 3)]]);
                    // An edge between equal positions has no length and no opposite partner to
                    // look for, so it is left out.
                    if (a != b)
                    {
                        counts[(a, b)] = counts.GetValueOrDefault((a, b)) + 1;
                    }
                }
            }
        }
        // Each direction must occur as often as its reverse. On a box without its top, the four
        // rim edges occur once one way and never the other, so the result is false. A mesh without
        // any edges is not closed either.
        return counts.Count > 0 && counts.All(e => counts.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == e.Value);
    }

    private static Mesh Make(string name, List<Vector3> positions, List<Vector3> normals, List<Vector2> uvs, List<int[]> subMeshes)
    {
        var mesh = new Mesh { Name = name, Positions = [.. positions], Normals = [.. normals], Uvs = [.. uvs], SubMeshes = subMeshes };
        mesh.MarkChanged();
        return mesh;
    }
}
