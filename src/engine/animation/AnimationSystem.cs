namespace Vorn.Engine;

/// <summary>Plays animation clips and animators once a frame.</summary>
public sealed class AnimationSystem
{
    private readonly Engine _engine;

    internal AnimationSystem(Engine engine) => _engine = engine;

    internal void Update()
    {
    }
}
