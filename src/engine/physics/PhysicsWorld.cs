namespace Vorn.Engine;

/// <summary>The rigid-body world, stepped at a fixed rate.</summary>
public sealed class PhysicsWorld
{
    private readonly Engine _engine;

    internal PhysicsWorld(Engine engine) => _engine = engine;

    /// <summary>How far the frame lies between the last step and the next (0 to 1), for drawing.</summary>
    public float Interpolation { get; internal set; }

    internal void Step(float seconds)
    {
    }
}
