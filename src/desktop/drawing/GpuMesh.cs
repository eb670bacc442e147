using System.Numerics;
using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// A mesh uploaded to the GPU: one interleaved vertex buffer (with smoothed normals for outlines), one index buffer
/// with each sub-mesh's range, and a vertex array whose per-instance matrix reads the shared instance buffer.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public const int Floats = 23;
    private const int Stride = Floats * sizeof(float);
    private readonly GL _gl;
    private readonly uint _vbo;
    private readonly uint _ebo;

    public GpuMesh(GL gl, GpuCache cache, Mesh mesh)
    {
        _gl = gl;
        Cache = cache;
        Vao = gl.GenVertexArray();
        _vbo = gl.GenBuffer();
        _ebo = gl.GenBuffer();
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _ebo);
        Attribute(0, 3, 0);
        Attribute(1, 3, 3);
        Attribute(2, 2, 6);
        Attribute(3, 4, 8);
        Attribute(4, 4, 12);
        Attribute(5, 4, 16);
        Attribute(6, 3, 20);
        gl.BindVertexArray(0);
        Upload(mesh);
    }

    /// <summary>The cache that made this copy.</summary>
    public GpuCache Cache { get; }

    public uint Vao { get; }

    public int Version { get; private set; } = -1;

    public (int Offset, int Count)[] Ranges { get; private set; } = [];

    public int IndexCount { get; private set; }

    public void Upload(Mesh mesh)
    {
        var n = mesh.Positions.Length;
        var data = new float[n * Floats];
        var smooth = MeshCheck.SmoothNormals(mesh);
        var normals = mesh.Normals.Length == n ? mesh.Normals : smooth;
        for (var i = 0; i < n; i++)
        {
            var o = i * Floats;
            Put(data, o, mesh.Positions[i]);
            Put(data, o + 3, normals[i]);
            var uv = mesh.Uvs.Length == n ? mesh.Uvs[i] : Vector2.Zero;
            data[o + 6] = uv.X;
            data[o + 7] = uv.Y;
            Put(data, o + 8, mesh.Colors.Length == n ? mesh.Colors[i] : Vector4.One);
            Put(data, o + 12, mesh.Joints.Length == n ? mesh.Joints[i] : Vector4.Zero);
            Put(data, o + 16, mesh.Weights.Length == n ? mesh.Weights[i] : new Vector4(1f, 0f, 0f, 0f));
            Put(data, o + 20, smooth[i]);
        }
        var indices = new uint[mesh.SubMeshes.Sum(static s => s.Length)];
        var ranges = new (int, int)[mesh.SubMeshes.Count];
        var at = 0;
        for (var s = 0; s < mesh.SubMeshes.Count; s++)
        {
            var sub = mesh.SubMeshes[s];
            ranges[s] = (at, sub.Length);
            for (var i = 0; i < sub.Length; i++)
            {
                indices[at + i] = (uint)sub[i];
            }
            at += sub.Length;
        }
        _gl.BindVertexArray(Vao);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vbo);
        _gl.BufferData<float>(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        _gl.BindVertexArray(0);
        Ranges = ranges;
        IndexCount = indices.Length;
        Version = mesh.Version;
    }

    /// <summary>Points the per-instance matrix at matrix <paramref name="first"/> of the bound instance buffer.</summary>
    public void BindInstances(uint instanceBuffer, int first)
    {
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        for (uint c = 0; c < 4; c++)
        {
            var location = 8 + c;
            _gl.EnableVertexAttribArray(location);
            _gl.VertexAttribPointer(location, 4, VertexAttribPointerType.Float, false, 64, (void*)((first * 64) + (c * 16)));
            _gl.VertexAttribDivisor(location, 1);
        }
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(Vao);
        _gl.DeleteBuffer(_vbo);
        _gl.DeleteBuffer(_ebo);
    }

    private void Attribute(uint location, int size, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, Stride, (void*)(offset * sizeof(float)));
    }

    private static void Put(float[] data, int o, Vector3 v)
    {
        data[o] = v.X;
        data[o + 1] = v.Y;
        data[o + 2] = v.Z;
    }

    private static void Put(float[] data, int o, Vector4 v)
    {
        data[o] = v.X;
        data[o + 1] = v.Y;
        data[o + 2] = v.Z;
        data[o + 3] = v.W;
    }
}
