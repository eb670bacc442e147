namespace Vorn.Engine;

/// <summary>
/// Builds a <see cref="Model"/> below its node when first created, so that templates can place models by path
/// (<c>{ "ModelInstance": { "Model": "model/cannon/cannon" } }</c>). A copy of a node that already holds the built
/// model keeps that copy and builds nothing more.
/// </summary>
public sealed class ModelInstance : Component
{
    [NonSerialized]
    private Node? _built;

    /// <summary>The model to build.</summary>
    public Model? Model { get; set; }

    /// <summary>The top node of the built model, or null before creation or without a model.</summary>
    public Node? Built => _built;

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        if (Model is null)
        {
            return;
        }
        _built = Node.FindChild(Model.Root.Name) ?? Model.Instantiate(Node);
    }
}
