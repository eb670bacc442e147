using Silk.NET.OpenGL;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// A mesh uploaded to the GPU: one interleaved vertex buffer in the mesh's own <see cref="VertexLayout"/>, one index
/// buffer with each sub-mesh's range, and a vertex array whose per-instance matrix reads the shared instance buffer.
/// </summary>
internal sealed unsafe class GpuMesh : GpuCopy, IDisposable
{
    private static readonly uint[] s_layoutLocations =
        [VertexLayout.Position, VertexLayout.Normal, VertexLayout.Smooth, VertexLayout.TexCoord, VertexLayout.Colour, VertexLayout.Joints, VertexLayout.Weights];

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
        Upload(mesh);
    }

    /// <summary>The cache that made this copy.</summary>
    public GpuCache Cache { get; }

    /// <summary>True once the GL objects are deleted.</summary>
    public bool Freed { get; private set; }

    public uint Vao { get; }

    public int Version { get; private set; } = -1;

    public (int Offset, int Count)[] Ranges { get; private set; } = [];

    public int IndexCount { get; private set; }

    public override void Release() => Cache.Enqueue(this);

    public void Upload(Mesh mesh)
    {
        var layout = VertexLayout.Of(mesh);
        var data = layout.Interleave(mesh, MeshCheck.SmoothNormals(mesh));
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
        _gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _ebo);
        _gl.BufferData<float>(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        _gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
        // A changed mesh may have gained or lost a part: every location is set again.
        foreach (var location in s_layoutLocations)
        {
            _gl.DisableVertexAttribArray(location);
        }
        var stride = (uint)(layout.Floats * sizeof(float));
        foreach (var (location, size, offset) in layout.Attributes())
        {
            _gl.EnableVertexAttribArray(location);
            _gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, stride, (void*)(offset * sizeof(float)));
        }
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
        Freed = true;
        _gl.DeleteVertexArray(Vao);
        _gl.DeleteBuffer(_vbo);
        _gl.DeleteBuffer(_ebo);
    }
}
