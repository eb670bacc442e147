using System.Numerics;

namespace VornCannon.Bake.Models.Geometry;

/// <summary>Rounded boxes and balls, built face by face and welded into one closed surface.</summary>
public static class Blocks
{
    /// <summary>
    /// A box of <paramref name="size"/> centred on the origin whose edges are rounded by <paramref name="radius"/>.
    /// Flat parts are split every <paramref name="step"/> metres so that vertex colours can draw on them, or, when
    /// <paramref name="cuts"/> are given, only there (offsets from the centre, the same on every axis): a face whose
    /// pattern is a few straight bands needs no more triangles than its bands.
    /// </summary>
    public static MeshData RoundedBox(Vector3 size, float radius, float step = 0.25f, int arcSteps = 3, float[]? cuts = null)
    {
        var half = size / 2;
        arcSteps = Detail.ArcSteps(arcSteps);
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var inner = half - new Vector3(radius);
        var coords = new[] { Coordinates(half.X, radius, step, arcSteps, cuts), Coordinates(half.Y, radius, step, arcSteps, cuts), Coordinates(half.Z, radius, step, arcSteps, cuts) };
        var mesh = new MeshData();
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in new[] { -1f, 1f })
            {
                var u = (axis + 1) % 3;
                var w = (axis + 2) % 3;
                var cu = coords[u];
                var cw = coords[w];
                var first = mesh.VertexCount;
                foreach (var a in cu)
                {
                    foreach (var b in cw)
                    {
                        var q = new float[3];
                        q[axis] = sign * Get(half, axis);
                        q[u] = a;
                        q[w] = b;
                        var point = new Vector3(q[0], q[1], q[2]);
                        var core = Vector3.Clamp(point, -inner, inner);
                        var dir = point - core;
                        var normal = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.UnitY;
                        var pos = radius > 0 ? core + normal * radius : point;
                        if (radius <= 0)
                        {
                            normal = Axis(axis) * sign;
                        }
                        mesh.AddVertex(pos, normal, Vector4.One, Vector2.Zero);
                    }
                }
                for (var i = 0; i + 1 < cu.Length; i++)
                {
                    for (var j = 0; j + 1 < cw.Length; j++)
                    {
                        var a = first + i * cw.Length + j;
                        var b = a + 1;
                        var c = a + cw.Length;
                        var d = c + 1;
                        mesh.AddTriangle(a, b, d);
                        mesh.AddTriangle(a, d, c);
                    }
                }
            }
        }
        return mesh.Weld().OrientToNormals();
    }

    /// <summary>A ball of <paramref name="radius"/> made from a subdivided cube, so its triangles are even.</summary>
    public static MeshData Ball(float radius, int detail = 6)
    {
        return RoundedBox(new Vector3(radius * 2), radius, radius, detail);
    }

    /// <summary>A ball stretched to the given half extents.</summary>
    public static MeshData Blob(Vector3 halfExtents, int detail = 6)
    {
        var ball = Ball(1, detail);
        var m = Matrix4x4.CreateScale(halfExtents);
        return ball.Transformed(m);
    }

    private static float[] Coordinates(float half, float radius, float step, int arcSteps, float[]? cuts)
    {
        var list = new List<float>();
        var flat = half - radius;
        for (var k = 0; k < arcSteps; k++)
        {
            // Even angles across the arc, measured on the cube face.
            var angle = MathF.PI / 4 * (1 - (float)k / arcSteps);
            list.Add(-flat - radius * MathF.Tan(angle));
        }
        if (cuts is null)
        {
            var cells = Math.Max(1, (int)MathF.Ceiling(2 * flat / step));
            for (var k = 0; k <= cells; k++)
            {
                list.Add(-flat + 2 * flat * k / cells);
            }
        }
        else
        {
            list.Add(-flat);
            list.AddRange(cuts.Where(c => MathF.Abs(c) < flat).Order());
            list.Add(flat);
        }
        for (var k = arcSteps - 1; k >= 0; k--)
        {
            var angle = MathF.PI / 4 * (1 - (float)k / arcSteps);
            list.Add(flat + radius * MathF.Tan(angle));
        }
        return list.Select(x => MathF.Round(x, 5)).Distinct().ToArray();
    }

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 Axis(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
