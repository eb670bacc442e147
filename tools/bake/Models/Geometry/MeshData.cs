using System.Numerics;

namespace VornCannon.Bake.Models.Geometry;

/// <summary>An indexed triangle list with the vertex streams our models use.</summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<Vector4> Colors { get; } = [];
    public List<Vector2> Uvs { get; } = [];
    /// <summary>Skin joint of each vertex; every vertex follows one joint fully.</summary>
    public List<int> Joints { get; } = [];
    public List<int> Indices { get; } = [];

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector4 color, Vector2 uv, int joint = 0)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        Uvs.Add(uv);
        Joints.Add(joint);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>Adds a transformed copy of <paramref name="other"/>; normals follow the transform.</summary>
    public MeshData Append(MeshData other, Matrix4x4? transform = null)
    {
        var m = transform ?? Matrix4x4.Identity;
        Matrix4x4.Invert(m, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var offset = VertexCount;
        for (var i = 0; i < other.VertexCount; i++)
        {
            var n = Vector3.Normalize(Vector3.TransformNormal(other.Normals[i], normalMatrix));
            AddVertex(Vector3.Transform(other.Positions[i], m), n, other.Colors[i], other.Uvs[i], other.Joints[i]);
        }
        // A mirroring transform turns the winding inside out.
        var flip = m.GetDeterminant() < 0;
        for (var i = 0; i < other.Indices.Count; i += 3)
        {
            var a = other.Indices[i] + offset;
            var b = other.Indices[i + 1] + offset;
            var c = other.Indices[i + 2] + offset;
            if (flip)
            {
                AddTriangle(a, c, b);
            }
            else
            {
                AddTriangle(a, b, c);
            }
        }
        return this;
    }

    /// <summary>A transformed copy.</summary>
    public MeshData Transformed(Matrix4x4 transform) => new MeshData().Append(this, transform);

    /// <summary>Gives every vertex one colour.</summary>
    public MeshData Tint(Vector4 color)
    {
        for (var i = 0; i < Colors.Count; i++)
        {
            Colors[i] = color;
        }
        return this;
    }

    /// <summary>Gives every vertex a colour from its position and normal (soft borders).</summary>
    public MeshData Shade(Func<Vector3, Vector3, Vector4> color)
    {
        for (var i = 0; i < Colors.Count; i++)
        {
            Colors[i] = color(Positions[i], Normals[i]);
        }
        return this;
    }

    /// <summary>
    /// Colours each triangle from its centre and normal, splitting vertices where neighbours differ,
    /// so a pattern has crisp borders along mesh edges while the surface stays closed.
    /// </summary>
    public MeshData Paint(Func<Vector3, Vector3, Vector4> color) => Split((c, n, v) => (color(c, n), Uvs[v]));

    /// <summary>Like <see cref="Paint"/>, but picks each triangle's texture coordinates (palette cells).</summary>
    public MeshData PaintUv(Func<Vector3, Vector3, Vector2> uv) => Split((c, n, v) => (Colors[v], uv(c, n)));

    private MeshData Split(Func<Vector3, Vector3, int, (Vector4 Colour, Vector2 Uv)> pick)
    {
        var copy = new MeshData();
        var map = new Dictionary<(int, Vector4, Vector2), int>();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var a = Indices[i];
            var b = Indices[i + 1];
            var c = Indices[i + 2];
            var centre = (Positions[a] + Positions[b] + Positions[c]) / 3;
            var normal = Vector3.Normalize(Normals[a] + Normals[b] + Normals[c]);
            copy.AddTriangle(Use(a), Use(b), Use(c));

            int Use(int v)
            {
                var (col, uv) = pick(centre, normal, v);
                if (!map.TryGetValue((v, col, uv), out var index))
                {
                    index = copy.AddVertex(Positions[v], Normals[v], col, uv, Joints[v]);
                    map[(v, col, uv)] = index;
                }
                return index;
            }
        }
        return copy;
    }

    /// <summary>Sets the texture coordinates from position and normal.</summary>
    public MeshData MapUv(Func<Vector3, Vector3, Vector2> uv)
    {
        for (var i = 0; i < Uvs.Count; i++)
        {
            Uvs[i] = uv(Positions[i], Normals[i]);
        }
        return this;
    }

    /// <summary>Sets the V coordinate of every vertex (a band of a texture atlas), keeping U.</summary>
    public MeshData WithV(float v)
    {
        for (var i = 0; i < Uvs.Count; i++)
        {
            Uvs[i] = new Vector2(Uvs[i].X, v);
        }
        return this;
    }

    /// <summary>Moves every vertex; normals are then recomputed from the faces.</summary>
    public MeshData Displace(Func<Vector3, Vector3> move)
    {
        for (var i = 0; i < Positions.Count; i++)
        {
            Positions[i] = move(Positions[i]);
        }
        for (var i = 0; i < Normals.Count; i++)
        {
            Normals[i] = Vector3.Zero;
        }
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            Normals[a] += face;
            Normals[b] += face;
            Normals[c] += face;
        }
        for (var i = 0; i < Normals.Count; i++)
        {
            Normals[i] = Normals[i].LengthSquared() > 0 ? Vector3.Normalize(Normals[i]) : Vector3.UnitY;
        }
        return this;
    }

    /// <summary>A copy with one normal per face: cut gems and rocks.</summary>
    public MeshData Facet()
    {
        var copy = new MeshData();
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var n = Vector3.Normalize(Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]));
            copy.AddTriangle(
                copy.AddVertex(Positions[a], n, Colors[a], Uvs[a], Joints[a]),
                copy.AddVertex(Positions[b], n, Colors[b], Uvs[b], Joints[b]),
                copy.AddVertex(Positions[c], n, Colors[c], Uvs[c], Joints[c]));
        }
        return copy;
    }

    /// <summary>Binds every vertex to one skin joint.</summary>
    public MeshData Bind(int joint)
    {
        for (var i = 0; i < Joints.Count; i++)
        {
            Joints[i] = joint;
        }
        return this;
    }

    /// <summary>Turns each triangle so that its face agrees with its vertex normals (front = counter-clockwise).</summary>
    public MeshData OrientToNormals()
    {
        for (var i = 0; i < Indices.Count; i += 3)
        {
            var (a, b, c) = (Indices[i], Indices[i + 1], Indices[i + 2]);
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            if (Vector3.Dot(face, Normals[a] + Normals[b] + Normals[c]) < 0)
            {
                Indices[i + 1] = c;
                Indices[i + 2] = b;
            }
        }
        return this;
    }

    /// <summary>Merges vertices that agree in every stream, which closes seams between generated patches.</summary>
    public MeshData Weld()
    {
        var copy = new MeshData();
        var map = new Dictionary<(Vector3, Vector3, Vector4, Vector2, int), int>();
        foreach (var v in Indices)
        {
            var key = (Round(Positions[v]), Round(Normals[v]), Colors[v], Uvs[v], Joints[v]);
            if (!map.TryGetValue(key, out var index))
            {
                index = copy.AddVertex(Positions[v], Normals[v], Colors[v], Uvs[v], Joints[v]);
                map[key] = index;
            }
            copy.Indices.Add(index);
        }
        return copy;
    }

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return (min, max);
    }

    internal static Vector3 Round(Vector3 v) =>
        new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
