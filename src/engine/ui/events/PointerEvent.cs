using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// A pointer event as handlers see it. Positions are screen pixels, origin bottom-left. One object travels through
/// a whole press (down, drags, up, click), so handlers may compare it between calls.
/// </summary>
public sealed record PointerEvent
{
    /// <summary>The button: 0 left (and the first touch), 1 right, 2 middle.</summary>
    public int Button { get; internal set; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it moved since the last event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's movement, for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The node that received the down event, or null.</summary>
    public Node? PressTarget { get; internal set; }

    /// <summary>The node the pointer is over (the top hit graphic's node), or null.</summary>
    public Node? Hovered { get; internal set; }

    /// <summary>True while a drag runs; a drag never ends in a click.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The camera of the canvas that was hit, or null for overlay canvases.</summary>
    public Camera? Camera { get; internal set; }
}
