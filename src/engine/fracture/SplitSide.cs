using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>One half of a split as it is built: its clipped triangles, the open edges they leave in the plane, and its cap.</summary>
internal sealed class SplitSide
{
    private readonly Mesh _source;
    private readonly Cut _cut;
    private readonly int _sign;
    private readonly int _capSubMesh;
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<Vector4> _colors = [];
    private readonly List<int>[] _subMeshes;
    private readonly int[] _sourceVertex;
    private readonly Dictionary<long, int> _edgeVertex = [];
    private readonly HashSet<(long From, long To)> _openEdges = [];
    private readonly Dictionary<long, Vector3> _planePoints = [];

    public SplitSide(Mesh source, Cut cut, int sign, int capSubMesh)
    {
        _source = source;
        _cut = cut;
        _sign = sign;
        _capSubMesh = capSubMesh;
        _sourceVertex = new int[source.Positions.Length];
        Array.Fill(_sourceVertex, -1);
        _subMeshes = new List<int>[Math.Max(source.SubMeshes.Count, capSubMesh + 1)];
        for (var i = 0; i < _subMeshes.Length; i++)
        {
            _subMeshes[i] = [];
        }
    }

    // A split runs too rarely for its loops to warm up to optimized code on their own, and a hit must not stall the frame.
    /// <summary>Adds a source triangle that lies wholly on this side.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddWhole(int subMesh, int a, int b, int c)
    {
        var indices = _subMeshes[subMesh];
        indices.Add(SourceVertex(a));
        indices.Add(SourceVertex(b));
        indices.Add(SourceVertex(c));
    }

    /// <summary>Adds a convex polygon of the source's surface as a fan, and notes its edges that lie in the plane.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddPolygon(int subMesh, ReadOnlySpan<Corner> polygon)
    {
        Span<int> vertices = stackalloc int[polygon.Length];
        for (var i = 0; i < polygon.Length; i++)
        {
            vertices[i] = VertexOf(polygon[i]);
        }
        var indices = _subMeshes[subMesh];
        for (var k = 1; k + 1 < polygon.Length; k++)
        {
            indices.Add(vertices[0]);
            indices.Add(vertices[k]);
            indices.Add(vertices[k + 1]);
        }
        for (var i = 0; i < polygon.Length; i++)
        {
            var (from, to) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            if (_cut.OnPlane(from) && _cut.OnPlane(to))
            {
                AddOpenEdge(from, to);
            }
        }
    }

    /// <summary>Fills the holes the cut left with caps; returns why it could not, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public string? CloseCap()
    {
        if (_openEdges.Count == 0)
        {
            return "the cut leaves no face to close";
        }
        var loops = CapLoops.Chain(_openEdges);
        if (loops is null)
        {
            return "the mesh is not closed where the cut crosses it";
        }
        var normal = _cut.Plane.Normal;
        var e1 = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var e2 = Vector3.Cross(normal, e1);
        // Cap texture coordinates run 0 to about 1 across the whole mesh, so every cap of it shows the same texture scale.
        var scale = 1f / Math.Max(MeshCheck.BoundsOf(_source).Size.Length(), 1e-6f);
        var keys = new List<long>();
        var flat = new List<Vector2>();
        var loopIndices = new List<List<int>>(loops.Count);
        var first = _positions.Count;
        foreach (var loop in loops)
        {
            var indices = new List<int>(loop.Count);
            foreach (var key in loop)
            {
                var p = _planePoints[key];
                indices.Add(keys.Count);
                keys.Add(key);
                var inPlane = new Vector2(Vector3.Dot(p, e1), Vector3.Dot(p, e2));
                flat.Add(inPlane);
                AddVertex(p, -_sign * normal, inPlane * scale, Vector4.One);
            }
            loopIndices.Add(indices);
        }
        var triangles = new List<int>();
        CapTriangulator.Triangulate(flat, loopIndices, triangles);
        // The triangulator winds counter-clockwise in (e1, e2), i.e. facing +normal; the cap must face away from its side.
        var flip = _sign * _cut.Facing > 0;
        var cap = _subMeshes[_capSubMesh];
        for (var i = 0; i + 2 < triangles.Count; i += 3)
        {
            cap.Add(first + triangles[i]);
            cap.Add(first + triangles[flip ? i + 2 : i + 1]);
            cap.Add(first + triangles[flip ? i + 1 : i + 2]);
        }
        return null;
    }

    /// <summary>The finished half.</summary>
    public Mesh Build(string suffix)
    {
        var mesh = new Mesh
        {
            Name = _source.Name + suffix,
            Positions = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = [.. _colors],
            SubMeshes = [.. _subMeshes.Select(static s => s.ToArray())],
        };
        mesh.MarkChanged();
        return mesh;
    }

    private void AddOpenEdge(Corner from, Corner to)
    {
        var (a, b) = (_cut.PlaneKey(from), _cut.PlaneKey(to));
        if (a == b)
        {
            return;
        }
        _planePoints[a] = _cut.PositionOf(from);
        _planePoints[b] = _cut.PositionOf(to);
        // An edge walked both ways is inside this half's surface; only edges walked once border the cut.
        if (!_openEdges.Remove((b, a)))
        {
            _openEdges.Add((a, b));
        }
    }

    private int SourceVertex(int vertex)
    {
        var index = _sourceVertex[vertex];
        return index >= 0 ? index : (_sourceVertex[vertex] = NewVertex(new Corner(vertex, -1, 0f)));
    }

    private int VertexOf(Corner corner)
    {
        if (corner.B < 0)
        {
            return SourceVertex(corner.A);
        }
        var key = ((long)(corner.A + 1) << 32) | (uint)(corner.B + 1);
        if (!_edgeVertex.TryGetValue(key, out var index))
        {
            index = NewVertex(corner);
            _edgeVertex[key] = index;
        }
        return index;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int NewVertex(Corner corner)
    {
        var index = _positions.Count;
        var s = _source;
        var (a, b, t) = (corner.A, corner.B < 0 ? corner.A : corner.B, corner.T);
        var normal = s.Normals.Length > 0 ? Vector3.Lerp(s.Normals[a], s.Normals[b], t) : Vector3.Zero;
        AddVertex(
            _cut.PositionOf(corner),
            normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : normal,
            s.Uvs.Length > 0 ? Vector2.Lerp(s.Uvs[a], s.Uvs[b], t) : Vector2.Zero,
            s.Colors.Length > 0 ? Vector4.Lerp(s.Colors[a], s.Colors[b], t) : Vector4.One);
        return index;
    }

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Vector4 color)
    {
        _positions.Add(position);
        if (_source.Normals.Length > 0)
        {
            _normals.Add(normal);
        }
        if (_source.Uvs.Length > 0)
        {
            _uvs.Add(uv);
        }
        if (_source.Colors.Length > 0)
        {
            _colors.Add(color);
        }
    }
}
