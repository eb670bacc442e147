using System.Numerics;

namespace VornCannon.Bake.Models.Geometry;

/// <summary>Shapes pushed out of a flat outline: stars, wedges.</summary>
public static class Prism
{
    /// <summary>
    /// Extrudes a star-shaped outline (every point seen from the origin) in the XY plane along Z,
    /// <paramref name="depth"/> thick; <paramref name="puff"/> lifts the face centres into a cushion.
    /// </summary>
    public static MeshData Extrude(IReadOnlyList<Vector2> outline, float depth, float puff = 0)
    {
        var mesh = new MeshData();
        var half = depth / 2;
        foreach (var side in new[] { -1f, 1f })
        {
            var normal = new Vector3(0, 0, side);
            var centre = mesh.AddVertex(new Vector3(0, 0, side * (half + puff)), normal, Vector4.One, new Vector2(0.5f));
            var ring = outline.Select(p => mesh.AddVertex(new Vector3(p, side * half), Vector3.Normalize(normal + new Vector3(p, 0) * (puff > 0 ? 0.6f : 0)), Vector4.One, p)).ToArray();
            for (var i = 0; i < ring.Length; i++)
            {
                mesh.AddTriangle(centre, ring[i], ring[(i + 1) % ring.Length]);
            }
        }
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edge = q - p;
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            var a = mesh.AddVertex(new Vector3(p, -half), normal, Vector4.One, Vector2.Zero);
            var b = mesh.AddVertex(new Vector3(q, -half), normal, Vector4.One, Vector2.Zero);
            var c = mesh.AddVertex(new Vector3(q, half), normal, Vector4.One, Vector2.Zero);
            var d = mesh.AddVertex(new Vector3(p, half), normal, Vector4.One, Vector2.Zero);
            mesh.AddTriangle(a, b, c);
            mesh.AddTriangle(a, c, d);
        }
        return mesh.OrientToNormals();
    }

    /// <summary>Outline of a star with <paramref name="points"/> tips, first tip up.</summary>
    public static List<Vector2> Star(int points, float outer, float inner)
    {
        var list = new List<Vector2>();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var (s, c) = MathF.SinCos(MathF.PI / 2 + MathF.PI * i / points);
            list.Add(new Vector2(c * r, s * r));
        }
        return list;
    }
}
