using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// The input state of the current frame, built from queued device events. A press and a release of one button in
/// the same frame arrive as a press in that frame and a release in the next, so no click is lost.
/// </summary>
public sealed class Input
{
    private const int Buttons = 3;
    private readonly Queue<InputEvent> _queue = new();
    private readonly bool[] _held = new bool[Buttons];
    private readonly bool[] _down = new bool[Buttons];
    private readonly bool[] _up = new bool[Buttons];
    private readonly HashSet<Key> _keysHeld = [];
    private readonly HashSet<Key> _keysDown = [];
    private readonly System.Text.StringBuilder _typed = new();
    private Vector2 _previousPosition;

    /// <summary>The pointer's position in screen pixels, origin bottom-left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>How far the pointer moved this frame, in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The wheel's movement this frame.</summary>
    public Vector2 WheelDelta { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = string.Empty;

    /// <summary>Text an input method is composing, with its cursor; empty when none.</summary>
    public string CompositionText { get; private set; } = string.Empty;

    /// <summary>The composition's cursor position.</summary>
    public int CompositionCursor { get; private set; }

    /// <summary>Queues a device event for the next frame. Main thread only.</summary>
    public void Enqueue(InputEvent inputEvent) => _queue.Enqueue(inputEvent);

    /// <summary>True while the button is held.</summary>
    public bool IsHeld(int button = 0) => button is >= 0 and < Buttons && _held[button];

    /// <summary>True in the frame the button went down.</summary>
    public bool WentDown(int button = 0) => button is >= 0 and < Buttons && _down[button];

    /// <summary>True in the frame the button went up.</summary>
    public bool WentUp(int button = 0) => button is >= 0 and < Buttons && _up[button];

    /// <summary>True while a key is held.</summary>
    public bool IsKeyHeld(Key key) => _keysHeld.Contains(key);

    /// <summary>True in the frame a key went down (repeats included).</summary>
    public bool KeyWentDown(Key key) => _keysDown.Contains(key);

    /// <summary>The number of touches: 1 while button 0 is held or released this frame, else 0.</summary>
    public int TouchCount => _held[0] || _up[0] ? 1 : 0;

    /// <summary>The first touch, made from button 0.</summary>
    public Touch GetTouch(int index)
    {
        if (index != 0 || TouchCount == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }
        var phase = _down[0] ? TouchPhase.Began : _up[0] ? TouchPhase.Ended : PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, PointerPosition, PointerDelta, phase);
    }

    /// <summary>Builds this frame's state from the queued events.</summary>
    internal void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        _keysDown.Clear();
        _typed.Clear();
        WheelDelta = Vector2.Zero;
        _previousPosition = PointerPosition;
        while (_queue.TryPeek(out var next))
        {
            // A button's second change in one frame waits for the next frame.
            if (next.Kind is InputEventKind.ButtonDown or InputEventKind.ButtonUp && next.Button is >= 0 and < Buttons && (_down[next.Button] || _up[next.Button]))
            {
                break;
            }
            _queue.Dequeue();
            Apply(next);
        }
        PointerDelta = PointerPosition - _previousPosition;
        TypedText = _typed.Length == 0 ? string.Empty : _typed.ToString();
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputEventKind.ButtonDown when e.Button is >= 0 and < Buttons:
                PointerPosition = e.Position;
                if (!_held[e.Button])
                {
                    _held[e.Button] = true;
                    _down[e.Button] = true;
                }
                break;
            case InputEventKind.ButtonUp when e.Button is >= 0 and < Buttons:
                PointerPosition = e.Position;
                if (_held[e.Button])
                {
                    _held[e.Button] = false;
                    _up[e.Button] = true;
                }
                break;
            case InputEventKind.Wheel:
                PointerPosition = e.Position;
                WheelDelta += e.Wheel;
                break;
            case InputEventKind.KeyDown:
                _keysHeld.Add(e.Key);
                _keysDown.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                _keysHeld.Remove(e.Key);
                break;
            case InputEventKind.Text:
                _typed.Append(e.Text);
                CompositionText = string.Empty;
                break;
            case InputEventKind.Composition:
                CompositionText = e.Text ?? string.Empty;
                CompositionCursor = e.Cursor;
                break;
        }
    }
}

/// <summary>The phase of a touch in this frame.</summary>
public enum TouchPhase
{
    /// <summary>The touch went down this frame.</summary>
    Began,
    /// <summary>The touch moved this frame.</summary>
    Moved,
    /// <summary>The touch is held without moving.</summary>
    Stationary,
    /// <summary>The touch went up this frame.</summary>
    Ended,
}

/// <summary>A touch: id, position and movement this frame in pixels, and phase.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
