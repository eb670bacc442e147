using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>A corner of a clipped triangle: source vertex <c>A</c> when <c>B</c> is negative, else the point at <c>T</c> from A to B.</summary>
internal readonly record struct Corner(int A, int B, float T);

/// <summary>
/// One plane against one mesh: which side each vertex lies on, and the clipping of every triangle to either side.
/// Vertices at the same position share a weld id, so a cut through a hard edge makes one point for both faces.
/// </summary>
internal sealed class Cut
{
    private readonly float[] _distance;
    private readonly sbyte[] _side;
    private readonly int[] _weld;

    // A split runs too rarely for its loops to warm up to optimized code on their own, and a hit must not stall the frame.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Cut(Mesh mesh, Plane plane, int facing, float tolerance)
    {
        Mesh = mesh;
        Plane = plane;
        Facing = facing;
        var positions = mesh.Positions;
        _distance = new float[positions.Length];
        _side = new sbyte[positions.Length];
        _weld = Weld(positions, tolerance);
        var (above, below) = (false, false);
        for (var i = 0; i < positions.Length; i++)
        {
            // Welded vertices are measured at their shared position, so that they always fall on the same side.
            var d = Plane.DotCoordinate(plane, positions[_weld[i]]);
            _distance[i] = d;
            _side[i] = d > tolerance ? (sbyte)1 : d < -tolerance ? (sbyte)-1 : (sbyte)0;
            above |= _side[i] > 0;
            below |= _side[i] < 0;
        }
        Crosses = above && below;
    }

    public Mesh Mesh { get; }

    public Plane Plane { get; }

    /// <summary>+1 when <c>(b - a) × (c - a)</c> points out of the mesh, −1 when in.</summary>
    public int Facing { get; }

    /// <summary>True when vertices lie strictly on both sides.</summary>
    public bool Crosses { get; }

    /// <summary>Hands every triangle, clipped, to the side or sides it lies on.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Distribute(SplitSide front, SplitSide back)
    {
        Span<Corner> polygon = stackalloc Corner[4];
        var positions = Mesh.Positions;
        for (var sub = 0; sub < Mesh.SubMeshes.Count; sub++)
        {
            var indices = Mesh.SubMeshes[sub];
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var (sa, sb, sc) = (_side[a], _side[b], _side[c]);
                // Most triangles lie wholly on one side.
                if (sa > 0 && sb > 0 && sc > 0)
                {
                    front.AddWhole(sub, a, b, c);
                    continue;
                }
                if (sa < 0 && sb < 0 && sc < 0)
                {
                    back.AddWhole(sub, a, b, c);
                    continue;
                }
                if (sa == 0 && sb == 0 && sc == 0)
                {
                    // A face lying in the plane closes the side that is behind it.
                    var outward = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]) * Facing;
                    var owner = Vector3.Dot(outward, Plane.Normal) > 0f ? back : front;
                    polygon[0] = new Corner(a, -1, 0f);
                    polygon[1] = new Corner(b, -1, 0f);
                    polygon[2] = new Corner(c, -1, 0f);
                    owner.AddPolygon(sub, polygon[..3]);
                    continue;
                }
                var count = Clip(a, b, c, +1, polygon);
                if (count >= 3)
                {
                    front.AddPolygon(sub, polygon[..count]);
                }
                count = Clip(a, b, c, -1, polygon);
                if (count >= 3)
                {
                    back.AddPolygon(sub, polygon[..count]);
                }
            }
        }
    }

    /// <summary>True for a corner that lies in the plane.</summary>
    public bool OnPlane(Corner corner) => corner.B >= 0 || _side[corner.A] == 0;

    /// <summary>A key shared by every corner at the same point of the plane.</summary>
    public long PlaneKey(Corner corner) =>
        corner.B < 0 ? (long)(_weld[corner.A] + 1) << 32 : ((long)(_weld[corner.A] + 1) << 32) | (uint)(_weld[corner.B] + 1);

    /// <summary>The corner's position.</summary>
    public Vector3 PositionOf(Corner corner)
    {
        var positions = Mesh.Positions;
        var a = positions[_weld[corner.A]];
        return corner.B < 0 ? a : a + ((positions[_weld[corner.B]] - a) * corner.T);
    }

    /// <summary>
    /// For each vertex, the first vertex within <paramref name="tolerance"/> of it: exported art is closed only up to
    /// rounding. A grid of cells twice the tolerance wide finds the neighbours among eight cells.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int[] Weld(Vector3[] positions, float tolerance)
    {
        var weld = new int[positions.Length];
        var cell = 2f * Math.Max(tolerance, 1e-20f);
        var grid = new Dictionary<long, int>(positions.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            var q = (p / cell) - new Vector3(0.5f);
            var (x, y, z) = ((int)MathF.Floor(q.X), (int)MathF.Floor(q.Y), (int)MathF.Floor(q.Z));
            weld[i] = i;
            for (var k = 0; k < 8 && weld[i] == i; k++)
            {
                if (grid.TryGetValue(Key(x + (k & 1), y + ((k >> 1) & 1), z + (k >> 2)), out var other) && Vector3.DistanceSquared(positions[other], p) <= tolerance * tolerance)
                {
                    weld[i] = other;
                }
            }
            if (weld[i] == i)
            {
                var own = p / cell;
                grid.TryAdd(Key((int)MathF.Floor(own.X), (int)MathF.Floor(own.Y), (int)MathF.Floor(own.Z)), i);
            }
        }
        return weld;
    }

    /// <summary>A grid cell as one number: 21 bits an axis, wrapping for meshes a million tolerances wide, which only costs a wasted look.</summary>
    private static long Key(int x, int y, int z) => ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (uint)(z & 0x1FFFFF);

    /// <summary>The part of a triangle on one side (+1 front, −1 back), at most four corners in the triangle's order.</summary>
    private int Clip(int a, int b, int c, int sign, Span<Corner> polygon)
    {
        Span<int> corners = [a, b, c];
        var count = 0;
        for (var i = 0; i < 3; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % 3]);
            var (sideFrom, sideTo) = (_side[from] * sign, _side[to] * sign);
            if (sideFrom >= 0)
            {
                polygon[count++] = new Corner(from, -1, 0f);
            }
            if (sideFrom * sideTo < 0)
            {
                polygon[count++] = EdgeCorner(from, to);
            }
        }
        return count;
    }

    /// <summary>The crossing of an edge, always measured from the end with the lower weld id, so that both faces of an edge get the same point.</summary>
    private Corner EdgeCorner(int from, int to)
    {
        if (_weld[from] > _weld[to])
        {
            (from, to) = (to, from);
        }
        var t = _distance[from] / (_distance[from] - _distance[to]);
        return new Corner(from, to, t);
    }
}
