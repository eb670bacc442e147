namespace Vorn.Engine;

/// <summary>Advances running tweens once a frame.</summary>
public sealed class TweenRunner
{
    private readonly Engine _engine;

    internal TweenRunner(Engine engine) => _engine = engine;

    internal void Update()
    {
    }
}
