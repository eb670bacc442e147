using System.Numerics;

namespace Vorn.Engine;

/// <summary>What happened at the device.</summary>
public enum InputEventKind
{
    /// <summary>The pointer moved.</summary>
    PointerMove,
    /// <summary>A mouse button or touch went down.</summary>
    ButtonDown,
    /// <summary>A mouse button or touch went up.</summary>
    ButtonUp,
    /// <summary>The wheel turned.</summary>
    Wheel,
    /// <summary>A key went down (repeats while held).</summary>
    KeyDown,
    /// <summary>A key went up.</summary>
    KeyUp,
    /// <summary>Text was typed and committed.</summary>
    Text,
    /// <summary>An input method's text being composed, not yet committed.</summary>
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

    /// <summary>Wheel lines that one notch of a mouse wheel turns, as desktops usually set it.</summary>
    public const float LinesPerNotch = 3f;

    /// <summary>The wheel turned by a number of lines (y positive: away from the user).</summary>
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
    /// <summary>No key.</summary>
    None,
    /// <summary>Escape: cancels an edit.</summary>
    Escape,
    /// <summary>Enter or Return: ends an edit.</summary>
    Enter,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace: deletes before the caret.</summary>
    Backspace,
    /// <summary>Delete: deletes after the caret.</summary>
    Delete,
    /// <summary>Left arrow.</summary>
    Left,
    /// <summary>Right arrow.</summary>
    Right,
    /// <summary>Up arrow.</summary>
    Up,
    /// <summary>Down arrow.</summary>
    Down,
    /// <summary>Home: to the start of the text.</summary>
    Home,
    /// <summary>End: to the end of the text.</summary>
    End,
    /// <summary>Either Shift key: extends a selection.</summary>
    Shift,
    /// <summary>Either Control key: with A, C, V or X selects, copies, pastes or cuts.</summary>
    Control,
    /// <summary>The letter A (select all, with Control).</summary>
    A,
    /// <summary>The letter C (copy, with Control).</summary>
    C,
    /// <summary>The letter V (paste, with Control).</summary>
    V,
    /// <summary>The letter X (cut, with Control).</summary>
    X,
    /// <summary>The space bar.</summary>
    Space,
    /// <summary>F1.</summary>
    F1,
}
