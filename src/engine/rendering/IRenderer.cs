namespace Vorn.Engine;

/// <summary>Draws the engine's current state; the desktop program provides the real one.</summary>
public interface IRenderer
{
    /// <summary>Draws one frame: cameras, meshes, effects and UI, after layout.</summary>
    void Draw(Engine engine);
}
