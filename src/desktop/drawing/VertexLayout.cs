using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// The floats of one vertex as a mesh needs them: position, normal and the smoothed normal that outlines push along
/// always; texture coordinates, colour, and joints with their weights only when the mesh has them. A software
/// rasteriser fetches every vertex on one thread, so a static mesh carries no skinning. An attribute left out reads
/// GL's default (0, 0, 0, 1): texture coordinates (0, 0), and for a skinned draw of a mesh without joints the last
/// weight on bone 0, which is what a mesh without joints means.
/// </summary>
internal readonly record struct VertexLayout(bool Uv, bool Color, bool Skin)
{
    public const uint Position = 0;
    public const uint Normal = 1;
    public const uint TexCoord = 2;
    public const uint Colour = 3;
    public const uint Joints = 4;
    public const uint Weights = 5;
    public const uint Smooth = 6;

    public static VertexLayout Of(Mesh mesh) =>
        new(mesh.Uvs.Length > 0, mesh.Colors.Length > 0, mesh.Joints.Length > 0 || mesh.Weights.Length > 0);

    /// <summary>Floats a vertex.</summary>
    public int Floats => 9 + (Uv ? 2 : 0) + (Color ? 4 : 0) + (Skin ? 8 : 0);

    /// <summary>Each attribute that is there: its location, float count and offset in floats.</summary>
    public IEnumerable<(uint Location, int Size, int Offset)> Attributes()
    {
        yield return (Position, 3, 0);
        yield return (Normal, 3, 3);
        yield return (Smooth, 3, 6);
        var at = 9;
        if (Uv)
        {
            yield return (TexCoord, 2, at);
            at += 2;
        }
        if (Color)
        {
            yield return (Colour, 4, at);
            at += 4;
        }
        if (Skin)
        {
            yield return (Joints, 4, at);
            yield return (Weights, 4, at + 4);
        }
    }

    /// <summary>The mesh's vertices interleaved; parts of the wrong length read as their defaults.</summary>
    public float[] Interleave(Mesh mesh, Vector3[] smooth)
    {
        var n = mesh.Positions.Length;
        var floats = Floats;
        var data = new float[n * floats];
        var normals = mesh.Normals.Length == n ? mesh.Normals : smooth;
        for (var i = 0; i < n; i++)
        {
            var o = i * floats;
            o = Put(data, o, mesh.Positions[i]);
            o = Put(data, o, normals[i]);
            o = Put(data, o, smooth[i]);
            if (Uv)
            {
                var uv = mesh.Uvs.Length == n ? mesh.Uvs[i] : Vector2.Zero;
                data[o++] = uv.X;
                data[o++] = uv.Y;
            }
            if (Color)
            {
                o = Put(data, o, mesh.Colors.Length == n ? mesh.Colors[i] : Vector4.One);
            }
            if (Skin)
            {
                o = Put(data, o, mesh.Joints.Length == n ? mesh.Joints[i] : Vector4.Zero);
                Put(data, o, mesh.Weights.Length == n ? mesh.Weights[i] : new Vector4(1f, 0f, 0f, 0f));
            }
        }
        return data;
    }

    private static int Put(float[] data, int o, Vector3 v)
    {
        data[o] = v.X;
        data[o + 1] = v.Y;
        data[o + 2] = v.Z;
        return o + 3;
    }

    private static int Put(float[] data, int o, Vector4 v)
    {
        data[o] = v.X;
        data[o + 1] = v.Y;
        data[o + 2] = v.Z;
        data[o + 3] = v.W;
        return o + 4;
    }
}
