using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Triangle geometry: positions with optional normals, texture coordinates, colours and skin weights, and one index
/// list per sub-mesh (one material each). Change <see cref="Version"/> after editing so drawing uploads it again.
/// </summary>
[SharedOnClone]
public sealed class Mesh
{
    /// <summary>A name for messages.</summary>
    public string Name { get; set; } = "Mesh";

    /// <summary>Vertex positions in the mesh's space.</summary>
    public Vector3[] Positions { get; set; } = [];

    /// <summary>Vertex normals, or empty to compute flat ones.</summary>
    public Vector3[] Normals { get; set; } = [];

    /// <summary>Texture coordinates, or empty.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>Vertex colours (multiplying the material colour), or empty.</summary>
    public Vector4[] Colors { get; set; } = [];

    /// <summary>Up to four joint indices per vertex for skinning, or empty.</summary>
    public Vector4[] Joints { get; set; } = [];

    /// <summary>The weights of those joints, or empty.</summary>
    public Vector4[] Weights { get; set; } = [];

    /// <summary>Triangle indices per sub-mesh, three per triangle, clockwise seen from the front.</summary>
    public List<int[]> SubMeshes { get; set; } = [];

    /// <summary>Grows on every change that drawing must pick up.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// A coarser stand-in with the same sub-meshes and joints, drawn in the mesh's place while the mesh's box spans
    /// less than <see cref="FarBelow"/> of the view's height, and always for its shadow and outline hull; null to
    /// always draw this mesh.
    /// </summary>
    public Mesh? Far { get; set; }

    /// <summary>The share of the view's height (0–1) below which <see cref="Far"/> is drawn.</summary>
    public float FarBelow { get; set; }

    /// <summary>The drawing layer's copy of this mesh on the GPU, once it has made one.</summary>
    public GpuCopy? GpuCopy { get; set; }

    /// <summary>Lets the drawing layer free its copy of this mesh and its stand-in's; drawn again, it is uploaded anew.</summary>
    public void Unload()
    {
        GpuCopy?.Release();
        Far?.Unload();
    }

    /// <summary>The box around all positions.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>The number of triangles in all sub-meshes.</summary>
    public int TriangleCount => SubMeshes.Sum(static s => s.Length) / 3;

    /// <summary>Recomputes the bounds and bumps the version; call after changing the arrays.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Of(Positions);
        Version++;
    }

    /// <summary>Computes smooth normals from the triangles, averaging over vertices that share a position.</summary>
    public void ComputeNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (var indices in SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
                var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }
        Normals = normals;
        MarkChanged();
    }
}

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>The middle of the box.</summary>
    public Vector3 Center => (Min + Max) * 0.5f;

    /// <summary>The full size along each axis.</summary>
    public Vector3 Size => Max - Min;

    /// <summary>The box around points; a zero box at the origin for none.</summary>
    public static Bounds Of(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return default;
        }
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }

    /// <summary>The box around this box's corners after a transform.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        Span<Vector3> corners =
        [
            Vector3.Transform(new Vector3(Min.X, Min.Y, Min.Z), matrix), Vector3.Transform(new Vector3(Max.X, Min.Y, Min.Z), matrix),
            Vector3.Transform(new Vector3(Min.X, Max.Y, Min.Z), matrix), Vector3.Transform(new Vector3(Max.X, Max.Y, Min.Z), matrix),
            Vector3.Transform(new Vector3(Min.X, Min.Y, Max.Z), matrix), Vector3.Transform(new Vector3(Max.X, Min.Y, Max.Z), matrix),
            Vector3.Transform(new Vector3(Min.X, Max.Y, Max.Z), matrix), Vector3.Transform(new Vector3(Max.X, Max.Y, Max.Z), matrix),
        ];
        return Of(corners);
    }
}
