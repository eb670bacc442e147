using Silk.NET.OpenGL;
using Vorn.Engine;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop.SceneDrawing;

/// <summary>
/// GPU copies of meshes and textures, made on first use, uploaded again when their version changes, and freed
/// once the engine object has been collected (broken fragments come and go all the time).
/// </summary>
internal sealed class GpuCache(GL gl) : IDisposable
{
    private readonly List<(WeakReference<Mesh> Owner, GpuMesh Gpu)> _meshes = [];
    private readonly List<(WeakReference<Texture> Owner, GpuTexture Gpu)> _textures = [];
    private int _frame;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.GpuHandle is GpuMesh gpu)
        {
            if (gpu.Version != mesh.Version)
            {
                gpu.Upload(mesh);
            }
            return gpu;
        }
        gpu = new GpuMesh(gl, mesh);
        mesh.GpuHandle = gpu;
        _meshes.Add((new WeakReference<Mesh>(mesh), gpu));
        return gpu;
    }

    public uint Texture(Texture texture)
    {
        if (texture.GpuHandle is GpuTexture gpu)
        {
            if (gpu.Version != texture.Version)
            {
                gpu.Upload(texture);
            }
            return gpu.Handle;
        }
        gpu = new GpuTexture(gl, texture);
        texture.GpuHandle = gpu;
        _textures.Add((new WeakReference<Texture>(texture), gpu));
        return gpu.Handle;
    }

    /// <summary>Frees, now and then, what belongs to collected objects.</summary>
    public void Sweep()
    {
        if (++_frame % 120 != 0)
        {
            return;
        }
        _meshes.RemoveAll(static e =>
        {
            if (e.Owner.TryGetTarget(out _))
            {
                return false;
            }
            e.Gpu.Dispose();
            return true;
        });
        _textures.RemoveAll(static e =>
        {
            if (e.Owner.TryGetTarget(out _))
            {
                return false;
            }
            e.Gpu.Dispose();
            return true;
        });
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
}
