using System.Collections.Concurrent;
using Silk.NET.OpenGL;
using Vorn.Engine;
using Texture = Vorn.Engine.Texture;

namespace VornCannon.Desktop.Drawing;

/// <summary>
/// The GPU copies of meshes and textures, for the scene and the UI alike: made on first use, uploaded again when
/// their version changes, and freed when the mesh or texture is unloaded (its copy then waits in one queue that
/// <see cref="FreeReleased"/> empties on the drawing thread) or when the cache is disposed. A copy that another cache
/// made (a texture every engine shares, drawn in a window opened after another) is released to that cache and
/// replaced by our own.
/// </summary>
internal sealed class GpuCache(GL gl) : IDisposable
{
    private readonly HashSet<GpuCopy> _live = [];
    private readonly ConcurrentQueue<GpuCopy> _released = new();

    /// <summary>The copies on the GPU now: a leak shows as a count that only grows.</summary>
    public int Count => _live.Count;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.GpuCopy is GpuMesh gpu && gpu.Cache == this && !gpu.Freed)
        {
            if (gpu.Version != mesh.Version)
            {
                gpu.Upload(mesh);
            }
            return gpu;
        }
        mesh.GpuCopy?.Release();
        gpu = new GpuMesh(gl, this, mesh);
        mesh.GpuCopy = gpu;
        _live.Add(gpu);
        return gpu;
    }

    /// <summary>Makes <paramref name="mesh"/>'s copy ahead of its first draw; false when there already was one.</summary>
    public bool Prepare(Mesh mesh)
    {
        if (mesh.GpuCopy is GpuMesh { Freed: false } gpu && gpu.Cache == this)
        {
            return false;
        }
        Mesh(mesh);
        return true;
    }

    /// <summary>The GL name of <paramref name="texture"/>'s copy, with its current pixels.</summary>
    public uint Texture(Texture texture)
    {
        if (texture.GpuCopy is GpuTexture gpu && gpu.Cache == this && !gpu.Freed)
        {
            if (gpu.Version != texture.Version)
            {
                gpu.Upload(texture);
            }
            return gpu.Handle;
        }
        texture.GpuCopy?.Release();
        gpu = new GpuTexture(gl, this, texture);
        texture.GpuCopy = gpu;
        _live.Add(gpu);
        return gpu.Handle;
    }

    /// <summary>Queues a released copy; any thread.</summary>
    public void Enqueue(GpuCopy copy) => _released.Enqueue(copy);

    /// <summary>Frees the copies released since the last call; on the drawing thread, with the context current.</summary>
    public void FreeReleased()
    {
        while (_released.TryDequeue(out var copy))
        {
            if (_live.Remove(copy))
            {
                ((IDisposable)copy).Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var copy in _live)
        {
            ((IDisposable)copy).Dispose();
        }
        _live.Clear();
        _released.Clear();
    }
}
