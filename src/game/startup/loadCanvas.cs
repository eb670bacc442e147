using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// The splash canvas shown while the framework starts; the main menu switches it off. It covers the whole screen
/// above everything and never changes, so once it has been drawn at the screen's size the frames beneath it are
/// not drawn: the window keeps showing it while the start-up steps and the first window load.
/// </summary>
public sealed class loadCanvas : Behaviour
{
    /// <summary>The node that holds the splash content.</summary>
    public Node? node_content;

    // The screen size of the last frame, and the size the splash was last drawn at (none before its first frame).
    private (int Width, int Height) _size;
    private (int Width, int Height)? _shown;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (node_content is not null)
        {
            node_content.LocalScale = Vector3.One * vorn.ui.TAdapter.GetAdapterNodeZoomScale();
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Engine.Drew)
        {
            _shown = _size;
        }
        _size = (Engine.Screen.Width, Engine.Screen.Height);
        // A new size draws a frame, so that the window shows the splash laid out for it.
        if (_shown == _size)
        {
            Engine.Rendering.Hold(1);
        }
    }
}
