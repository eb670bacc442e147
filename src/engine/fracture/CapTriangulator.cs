using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>
/// Triangulates the flat loops of a cap: outer outlines with holes (a hollow mesh cut across), by ear clipping after
/// bridging each hole into the outline around it. Every loop point is used, so the cap meets its surface edge to edge.
/// </summary>
internal static class CapTriangulator
{
    // A split runs too rarely for its loops to warm up to optimized code on their own, and a hit must not stall the frame.
    /// <summary>Appends counter-clockwise triangles (indices into <paramref name="points"/>) to <paramref name="triangles"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Triangulate(List<Vector2> points, List<List<int>> loops, List<int> triangles)
    {
        var areas = loops.Select(l => Area(points, l)).ToArray();
        var largest = 0;
        for (var i = 1; i < areas.Length; i++)
        {
            largest = MathF.Abs(areas[i]) > MathF.Abs(areas[largest]) ? i : largest;
        }
        // Outlines run one way round and holes the other; the largest loop is surely an outline.
        var outlineSign = MathF.Sign(areas[largest]);
        var outlines = new List<(List<int> Loop, float Area)>();
        var holes = new List<List<int>>();
        for (var i = 0; i < loops.Count; i++)
        {
            if (areas[i] == 0f)
            {
                continue;
            }
            var loop = loops[i];
            if (MathF.Sign(areas[i]) == outlineSign)
            {
                outlines.Add((areas[i] < 0f ? Reversed(loop) : loop, MathF.Abs(areas[i])));
            }
            else
            {
                holes.Add(areas[i] > 0f ? Reversed(loop) : loop);
            }
        }
        var holesOf = outlines.Select(static _ => new List<List<int>>()).ToArray();
        foreach (var hole in holes)
        {
            var owner = -1;
            for (var i = 0; i < outlines.Count; i++)
            {
                if (Contains(points, outlines[i].Loop, points[hole[0]]) && (owner < 0 || outlines[i].Area < outlines[owner].Area))
                {
                    owner = i;
                }
            }
            if (owner >= 0)
            {
                holesOf[owner].Add(hole);
            }
        }
        for (var i = 0; i < outlines.Count; i++)
        {
            var polygon = new List<int>(outlines[i].Loop);
            if (holesOf[i].Count == 0 && FanFromCorner(points, polygon, triangles))
            {
                continue;
            }
            foreach (var hole in holesOf[i].OrderByDescending(h => h.Max(p => points[p].X)))
            {
                HoleBridge.Splice(points, polygon, hole);
            }
            EarClip(points, polygon, triangles);
        }
    }

    /// <summary>
    /// Most caps are convex (a cut through a convex piece), often with many points in a line along its sides: they
    /// are fanned from their sharpest corner in linear time. False, doing nothing, for a polygon that is not convex.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool FanFromCorner(List<Vector2> points, List<int> polygon, List<int> triangles)
    {
        var n = polygon.Count;
        var apex = -1;
        var sharpest = 0f;
        var extent = 0f;
        for (var i = 0; i < n; i++)
        {
            extent = Math.Max(extent, (points[polygon[i]] - points[polygon[0]]).LengthSquared());
        }
        var tolerance = -1e-6f * extent;
        for (var i = 0; i < n; i++)
        {
            var (a, b, c) = (points[polygon[(i + n - 1) % n]], points[polygon[i]], points[polygon[(i + 1) % n]]);
            var cross = Cross(b - a, c - b);
            if (cross < tolerance)
            {
                return false;
            }
            if (cross > sharpest)
            {
                (apex, sharpest) = (i, cross);
            }
        }
        if (apex < 0)
        {
            return false;
        }
        for (var k = 1; k + 1 < n; k++)
        {
            triangles.Add(polygon[apex]);
            triangles.Add(polygon[(apex + k) % n]);
            triangles.Add(polygon[(apex + k + 1) % n]);
        }
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void EarClip(List<Vector2> points, List<int> polygon, List<int> triangles)
    {
        while (polygon.Count > 3)
        {
            var n = polygon.Count;
            var ear = -1;
            var flattest = 0;
            var flattestCross = float.MaxValue;
            for (var i = 0; i < n && ear < 0; i++)
            {
                var (a, b, c) = (polygon[(i + n - 1) % n], polygon[i], polygon[(i + 1) % n]);
                var cross = Cross(points[b] - points[a], points[c] - points[b]);
                if (MathF.Abs(cross) < flattestCross)
                {
                    (flattest, flattestCross) = (i, MathF.Abs(cross));
                }
                if (cross > 0f && !AnyInside(points, polygon, a, b, c))
                {
                    ear = i;
                }
            }
            // Without a clean ear (points in a line, or rounding) the flattest corner goes: a sliver keeps the cap closed.
            ear = ear < 0 ? flattest : ear;
            triangles.Add(polygon[(ear + n - 1) % n]);
            triangles.Add(polygon[ear]);
            triangles.Add(polygon[(ear + 1) % n]);
            polygon.RemoveAt(ear);
        }
        if (polygon.Count == 3)
        {
            triangles.AddRange(polygon);
        }
    }

    private static bool AnyInside(List<Vector2> points, List<int> polygon, int a, int b, int c)
    {
        var (pa, pb, pc) = (points[a], points[b], points[c]);
        foreach (var index in polygon)
        {
            var p = points[index];
            if (index == a || index == b || index == c || p == pa || p == pb || p == pc)
            {
                continue;
            }
            if (Cross(pb - pa, p - pa) >= 0f && Cross(pc - pb, p - pb) >= 0f && Cross(pa - pc, p - pc) >= 0f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when <paramref name="p"/> lies inside the loop (even-odd rule).</summary>
    internal static bool Contains(List<Vector2> points, List<int> loop, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
        {
            var (a, b) = (points[loop[i]], points[loop[j]]);
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * (b.X - a.X) / (b.Y - a.Y)))
            {
                inside = !inside;
            }
        }
        return inside;
    }

    internal static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    private static float Area(List<Vector2> points, List<int> loop)
    {
        var sum = 0f;
        for (int i = 0, j = loop.Count - 1; i < loop.Count; j = i++)
        {
            sum += Cross(points[loop[j]], points[loop[i]]);
        }
        return sum * 0.5f;
    }

    private static List<int> Reversed(List<int> loop)
    {
        var copy = new List<int>(loop);
        copy.Reverse();
        return copy;
    }
}
