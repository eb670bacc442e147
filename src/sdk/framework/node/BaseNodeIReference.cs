using Vorn.Engine;

namespace Vorn;

/// <summary>The engine callbacks that framework nodes build on, all empty here.</summary>
public abstract class BaseNodeIReference : Behaviour
{
    /// <inheritdoc />
    protected override void OnCreate()
    {
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
    }
}
