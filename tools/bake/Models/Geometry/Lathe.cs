using System.Numerics;

namespace VornCannon.Bake.Models.Geometry;

/// <summary>Surfaces of revolution about +Y: barrels, rings, platforms, balls.</summary>
public static class Lathe
{
    /// <summary>
    /// Turns a profile of (radius, height) points, listed bottom to top, about the Y axis.
    /// A point with radius 0 closes the surface there. A point given twice makes a hard edge.
    /// A loop joins the last point back to the first (rings). U runs around from +Z so that a texture reads left to right from outside; V runs along the profile.
    /// </summary>
    public static MeshData Turn(IReadOnlyList<Vector2> profile, int segments, bool loop = false, IReadOnlyList<float>? v = null)
    {
        segments = Detail.Segments(segments);
        var rows = profile.Count + (loop ? 1 : 0);
        var normals2 = ProfileNormals(profile, loop);
        var vs = v ?? ArcLengths(profile, loop);
        var mesh = new MeshData();
        for (var i = 0; i < rows; i++)
        {
            var p = profile[i % profile.Count];
            var n2 = normals2[i % profile.Count];
            for (var j = 0; j <= segments; j++)
            {
                var angle = MathF.Tau * j / segments;
                var (s, c) = MathF.SinCos(angle);
                var pos = new Vector3(p.X * s, p.Y, p.X * c);
                var nrm = Vector3.Normalize(new Vector3(n2.X * s, n2.Y, n2.X * c));
                mesh.AddVertex(pos, nrm, Vector4.One, new Vector2(1 - (float)j / segments, i < vs.Count ? vs[i] : 1));
            }
        }
        var stride = segments + 1;
        for (var i = 0; i + 1 < rows; i++)
        {
            var lowPole = profile[i % profile.Count].X < 1e-5f;
            var highPole = profile[(i + 1) % profile.Count].X < 1e-5f;
            if (profile[i % profile.Count] == profile[(i + 1) % profile.Count])
            {
                continue;
            }
            for (var j = 0; j < segments; j++)
            {
                var a = i * stride + j;
                var b = a + 1;
                var c = a + stride;
                var d = c + 1;
                if (!lowPole)
                {
                    mesh.AddTriangle(a, b, d);
                }
                if (!highPole)
                {
                    mesh.AddTriangle(a, d, c);
                }
            }
        }
        return mesh.OrientToNormals();
    }

    /// <summary>A torus about +Y with ring radius <paramref name="major"/> and tube radius <paramref name="minor"/>.</summary>
    public static MeshData Ring(float major, float minor, int segments, int sides = 10)
    {
        var profile = new List<Vector2>();
        for (var i = 0; i < sides; i++)
        {
            var (s, c) = MathF.SinCos(-MathF.PI / 2 + MathF.Tau * i / sides);
            profile.Add(new Vector2(major + minor * c, minor * s));
        }
        return Turn(profile, segments, loop: true);
    }

    /// <summary>A cylinder from y = 0 to <paramref name="height"/> whose edges are rounded by <paramref name="bevel"/>.</summary>
    /// <remarks>Each cap is cut into <paramref name="rings"/> rings so that vertex colours can draw on it.</remarks>
    public static MeshData Cylinder(float radius, float height, float bevel, int segments, int rings = 1)
    {
        var profile = new List<Vector2>();
        var cap = radius - bevel;
        for (var k = 0; k < rings; k++)
        {
            profile.Add(new Vector2(cap * k / rings, 0));
        }
        profile.AddRange(Corner(new Vector2(cap, bevel), bevel, -90, 0));
        profile.AddRange(Corner(new Vector2(cap, height - bevel), bevel, 0, 90));
        for (var k = rings - 1; k >= 0; k--)
        {
            profile.Add(new Vector2(cap * k / rings, height));
        }
        return Turn(profile, segments);
    }

    /// <summary>Points of a quarter (or any) arc, from <paramref name="fromDeg"/> to <paramref name="toDeg"/>, in the (r, y) plane.</summary>
    public static IEnumerable<Vector2> Corner(Vector2 centre, float radius, float fromDeg, float toDeg, int steps = 3)
    {
        for (var k = 0; k <= steps; k++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * k / steps) * MathF.PI / 180;
            yield return centre + radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    private static Vector2[] ProfileNormals(IReadOnlyList<Vector2> p, bool loop)
    {
        var n = new Vector2[p.Count];
        for (var i = 0; i < p.Count; i++)
        {
            var prev = i > 0 ? p[i - 1] : loop ? p[^1] : p[i];
            var next = i + 1 < p.Count ? p[i + 1] : loop ? p[0] : p[i];
            // A repeated point is a crease: each copy takes the side it faces.
            if (i + 1 < p.Count && p[i + 1] == p[i])
            {
                next = p[i];
            }
            if (i > 0 && p[i - 1] == p[i])
            {
                prev = p[i];
            }
            var t = next - prev;
            var normal = new Vector2(t.Y, -t.X);
            n[i] = normal.LengthSquared() > 0 ? Vector2.Normalize(normal) : Vector2.UnitY;
        }
        return n;
    }

    private static List<float> ArcLengths(IReadOnlyList<Vector2> p, bool loop)
    {
        var lengths = new List<float> { 0 };
        for (var i = 1; i < p.Count + (loop ? 1 : 0); i++)
        {
            lengths.Add(lengths[^1] + Vector2.Distance(p[i - 1], p[i % p.Count]));
        }
        var total = lengths[^1];
        return total > 0 ? lengths.Select(l => l / total).ToList() : lengths;
    }
}
