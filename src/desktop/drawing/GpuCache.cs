using Silk.NET.OpenGL;
using Vorn.Engine;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// The GPU copies of meshes and textures, for the scene and the UI alike: made on first use, uploaded again when
/// their version changes, and freed once the engine object has been collected (broken fragments and glyph pages
/// come and go) or when the cache is disposed. The copy is kept in the object's <c>GpuHandle</c>; one that another
/// cache made (a texture every engine shares, drawn in a window opened after another) is replaced by our own.
/// </summary>
internal sealed class GpuCache(GL gl) : IDisposable
{
    private const int SweepEvery = 120;
    private readonly List<(WeakReference<Mesh> Owner, GpuMesh Gpu)> _meshes = [];
    private readonly List<(WeakReference<Texture> Owner, GpuTexture Gpu)> _textures = [];
    private int _frame;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh gpu && gpu.Cache == this)
        {
            if (gpu.Version != mesh.Version)
            {
                gpu.Upload(mesh);
            }
            return gpu;
        }
        gpu = new GpuMesh(gl, this, mesh);
        mesh.GpuHandle = gpu;
        _meshes.Add((new WeakReference<Mesh>(mesh), gpu));
        return gpu;
    }

    /// <summary>Makes <paramref name="mesh"/>'s copy ahead of its first draw; false when there already was one.</summary>
    public bool Prepare(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh gpu && gpu.Cache == this)
        {
            return false;
        }
        Mesh(mesh);
        return true;
    }

    /// <summary>The GL name of <paramref name="texture"/>'s copy, with its current pixels.</summary>
    public uint Texture(Texture texture)
    {
        if (texture.GpuHandle is GpuTexture gpu && gpu.Cache == this)
        {
            if (gpu.Version != texture.Version)
            {
                gpu.Upload(texture);
            }
            return gpu.Handle;
        }
        gpu = new GpuTexture(gl, this, texture);
        texture.GpuHandle = gpu;
        _textures.Add((new WeakReference<Texture>(texture), gpu));
        return gpu.Handle;
    }

    /// <summary>Counts a frame; now and then frees what belongs to collected objects.</summary>
    public void Sweep()
    {
        if (++_frame % SweepEvery != 0)
        {
            return;
        }
        FreeCollected(_meshes);
        FreeCollected(_textures);
    }

    public void Dispose()
    {
        foreach (var (_, gpu) in _meshes)
        {
            gpu.Dispose();
        }
        foreach (var (_, gpu) in _textures)
        {
            gpu.Dispose();
        }
        _meshes.Clear();
        _textures.Clear();
    }

    private static void FreeCollected<T, TGpu>(List<(WeakReference<T> Owner, TGpu Gpu)> entries)
        where T : class
        where TGpu : IDisposable => entries.RemoveAll(static e =>
        {
            if (e.Owner.TryGetTarget(out _))
            {
                return false;
            }
            e.Gpu.Dispose();
            return true;
        });
}
