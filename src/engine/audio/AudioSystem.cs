namespace Vorn.Engine;

/// <summary>Sound sources, the listener and the mixer that the host's sound device pulls from.</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly Engine _engine;

    internal AudioSystem(Engine engine) => _engine = engine;

    internal void Update()
    {
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
