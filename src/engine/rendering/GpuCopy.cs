namespace Vorn.Engine;

/// <summary>
/// What a drawing layer keeps on the GPU for a mesh or a texture. The engine never touches the GPU itself: when the
/// mesh or texture is unloaded it calls <see cref="Release"/>, and the drawing layer frees the copy on its own thread.
/// </summary>
public abstract class GpuCopy
{
    /// <summary>Asks for the copy to be freed; may come on any thread, so it only queues the work.</summary>
    public abstract void Release();
}
