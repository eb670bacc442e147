using System.Numerics;

namespace Vorn.Engine;

/// <summary>Joins a hole (clockwise) into the counter-clockwise outline around it by a two-way seam, making one polygon.</summary>
internal static class HoleBridge
{
    /// <summary>Inserts <paramref name="hole"/> into <paramref name="polygon"/> at a point of the outline the hole can see.</summary>
    public static void Splice(List<Vector2> points, List<int> polygon, List<int> hole)
    {
        var h = 0;
        for (var i = 1; i < hole.Count; i++)
        {
            h = points[hole[i]].X > points[hole[h]].X ? i : h;
        }
        var from = points[hole[h]];
        var m = Visible(points, polygon, from);
        var seam = new List<int>(hole.Count + 2);
        for (var i = 0; i <= hole.Count; i++)
        {
            seam.Add(hole[(h + i) % hole.Count]);
        }
        seam.Add(polygon[m]);
        polygon.InsertRange(m + 1, seam);
    }

    /// <summary>The outline vertex to join: where a ray to +x first meets the outline, or a corner nearer the ray that would block it.</summary>
    private static int Visible(List<Vector2> points, List<int> polygon, Vector2 from)
    {
        var n = polygon.Count;
        var bestX = float.MaxValue;
        var candidate = -1;
        for (var i = 0; i < n; i++)
        {
            var (p, q) = (points[polygon[i]], points[polygon[(i + 1) % n]]);
            if (p.Y == q.Y || Math.Min(p.Y, q.Y) > from.Y || Math.Max(p.Y, q.Y) < from.Y)
            {
                continue;
            }
            var x = p.X + ((from.Y - p.Y) * (q.X - p.X) / (q.Y - p.Y));
            if (x >= from.X && x < bestX)
            {
                bestX = x;
                candidate = p.X > q.X ? i : (i + 1) % n;
            }
        }
        if (candidate < 0)
        {
            return Nearest(points, polygon, from);
        }
        var hit = new Vector2(bestX, from.Y);
        var target = points[polygon[candidate]];
        if (target == hit)
        {
            return candidate;
        }
        // A corner inside the triangle (from, hit, target) would cut the seam; take the one closest in angle to the ray.
        var best = candidate;
        var bestCos = -2f;
        for (var i = 0; i < n; i++)
        {
            var p = points[polygon[i]];
            if (i == candidate || !InTriangle(p, from, hit, target))
            {
                continue;
            }
            var d = p - from;
            var cos = d.X / Math.Max(d.Length(), 1e-20f);
            if (cos > bestCos)
            {
                (best, bestCos) = (i, cos);
            }
        }
        return best;
    }

    private static int Nearest(List<Vector2> points, List<int> polygon, Vector2 from)
    {
        var best = 0;
        for (var i = 1; i < polygon.Count; i++)
        {
            best = Vector2.DistanceSquared(points[polygon[i]], from) < Vector2.DistanceSquared(points[polygon[best]], from) ? i : best;
        }
        return best;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var (d1, d2, d3) = (CapTriangulator.Cross(b - a, p - a), CapTriangulator.Cross(c - b, p - b), CapTriangulator.Cross(a - c, p - c));
        return (d1 >= 0f && d2 >= 0f && d3 >= 0f) || (d1 <= 0f && d2 <= 0f && d3 <= 0f);
    }
}
