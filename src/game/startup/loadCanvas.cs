using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The splash canvas shown while the framework starts; the main menu switches it off.</summary>
public sealed class loadCanvas : Behaviour
{
    /// <summary>The node that holds the splash content.</summary>
    public Node? node_content;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (node_content is not null)
        {
            node_content.LocalScale = Vector3.One * vorn.ui.TAdapter.GetAdapterNodeZoomScale();
        }
    }
}
