using System.Numerics;

namespace Vorn.Engine;

/// <summary>What happened at the device.</summary>
public enum InputEventKind
{
    PointerMove,
    ButtonDown,
    ButtonUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Composition,
}

/// <summary>
/// One input event in screen pixels (origin bottom-left, y up). Button 0 is the left button and the first touch.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, int Button = 0, Vector2 Wheel = default, Key Key = Key.None, string? Text = null, int Cursor = 0)
{
    /// <summary>The pointer moved to a position.</summary>
    public static InputEvent Move(Vector2 position) => new(InputEventKind.PointerMove, position);

    /// <summary>A button went down at a position.</summary>
    public static InputEvent Down(Vector2 position, int button = 0) => new(InputEventKind.ButtonDown, position, button);

    /// <summary>A button went up at a position.</summary>
    public static InputEvent Up(Vector2 position, int button = 0) => new(InputEventKind.ButtonUp, position, button);

    /// <summary>The wheel turned (y positive: away from the user).</summary>
    public static InputEvent Scroll(Vector2 position, Vector2 delta) => new(InputEventKind.Wheel, position, Wheel: delta);

    /// <summary>A key went down.</summary>
    public static InputEvent Pressed(Key key) => new(InputEventKind.KeyDown, Key: key);

    /// <summary>A key went up.</summary>
    public static InputEvent Released(Key key) => new(InputEventKind.KeyUp, Key: key);

    /// <summary>Text was typed (committed).</summary>
    public static InputEvent Typed(string text) => new(InputEventKind.Text, Text: text);

    /// <summary>Text being composed by an input method, not yet committed.</summary>
    public static InputEvent Composing(string text, int cursor) => new(InputEventKind.Composition, Text: text, Cursor: cursor);
}

/// <summary>The keys the game and its tools react to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    C,
    V,
    X,
    Space,
    F1,
}
