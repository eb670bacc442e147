using System.Numerics;
using System.Text;

namespace Vorn.Engine;

/// <summary>
/// One line of editable text shown in a label. A press focuses it; typing, composed input (shown at the caret until
/// committed), arrows with Shift to select, Home, End, Backspace, Delete and Ctrl+A/C/X/V edit it. The edit ends on
/// Enter or when a press lands elsewhere, before that press's own handlers run.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string _text = string.Empty;
    private TextGraphic? _textComponent;
    [NonSerialized]
    private int _caret;
    [NonSerialized]
    private int _anchor;
    [NonSerialized]
    private bool _focused;
    [NonSerialized]
    private double _blinkStart;
    [NonSerialized]
    private bool _caretShown;
    [NonSerialized]
    private (int, int, bool, bool) _drawn;
    [NonSerialized]
    private float _shift;

    /// <summary>The label that shows the text; being one line, it never wraps.</summary>
    public TextGraphic? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            value?.HorizontalOverflow = HorizontalOverflow.Overflow;
        }
    }

    /// <summary>Shown while the text is empty and the field is not being edited.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters (UTF-16 units) allowed; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Colour of the selection behind the text.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Caret width in screen pixels.</summary>
    public float CaretWidth { get; set; } = 2f;

    /// <summary>Runs with the text on each change.</summary>
    public UiEvent<string> OnValueChanged { get; set; } = new();

    /// <summary>Runs with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; set; } = new();

    /// <summary>The text; setting it from code keeps the field's focus and runs <see cref="OnValueChanged"/> on a change.</summary>
    public string Text
    {
        get => _text;
        set => Replace(Limit(OneLine(value ?? string.Empty)), notify: true);
    }

    /// <summary>True while being edited.</summary>
    public bool IsFocused => _focused;

    /// <summary>The caret's place in <see cref="Text"/> (UTF-16 index).</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = _anchor = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The selected part as [from, to) of <see cref="Text"/>; empty when nothing is selected.</summary>
    public (int From, int To) Selection => (Math.Min(_caret, _anchor), Math.Max(_caret, _anchor));

    internal (int From, int To) SelectionRange => (CharIndex(Selection.From), CharIndex(Selection.To));

    internal int CaretCharIndex => CharIndex(_caret) + (Encoding.UTF32.GetByteCount(Engine.Input.CompositionText) / 4);

    internal bool CaretVisible => _focused && _caretShown;

    /// <summary>Starts editing, with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable)
        {
            return;
        }
        _focused = true;
        _caret = _anchor = _text.Length;
        Engine.Ui.Pointer.Selected = this;
        if (TextComponent is { } label)
        {
            label.Node.GetOrAddComponent<InputCaret>().Field = this;
        }
        RestartBlink();
        Show();
    }

    /// <summary>Ends editing and runs <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused)
        {
            return;
        }
        _focused = false;
        if (Engine.Ui.Pointer.Selected == this)
        {
            Engine.Ui.Pointer.Selected = null;
        }
        Show();
        OnEndEdit.Invoke(_text);
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        if (e.Button != 0 || !IsInteractable)
        {
            return;
        }
        if (!_focused)
        {
            ActivateInputField();
        }
        if (NearestIndex(e.Position) is { } index)
        {
            _caret = _anchor = index;
            RestartBlink();
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e)
    {
    }

    /// <inheritdoc />
    public void OnDeselect(PointerEvent e) => DeactivateInputField();

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        base.OnCreate();
        // A text longer than the field is cut at its edges rather than drawn over its neighbours.
        Node.GetOrAddComponent<Mask>();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (!_focused)
        {
            return;
        }
        var input = Engine.Input;
        var shift = input.IsKeyHeld(Key.Shift);
        var control = input.IsKeyHeld(Key.Control);
        if (input.KeyWentDown(Key.Enter))
        {
            DeactivateInputField();
            return;
        }
        if (control && input.KeyWentDown(Key.A))
        {
            _anchor = 0;
            _caret = _text.Length;
        }
        if (control && (input.KeyWentDown(Key.C) || input.KeyWentDown(Key.X)) && Selection.From != Selection.To)
        {
            Engine.Clipboard.Text = _text[Selection.From..Selection.To];
            if (input.KeyWentDown(Key.X))
            {
                Insert(string.Empty);
            }
        }
        if (control && input.KeyWentDown(Key.V))
        {
            Insert(OneLine(Engine.Clipboard.Text));
        }
        if (input.TypedText.Length > 0 && !control)
        {
            Insert(OneLine(input.TypedText));
        }
        if (input.KeyWentDown(Key.Backspace))
        {
            Erase(backward: true);
        }
        if (input.KeyWentDown(Key.Delete))
        {
            Erase(backward: false);
        }
        if (input.KeyWentDown(Key.Left))
        {
            MoveCaret(Step(_caret, -1), shift);
        }
        if (input.KeyWentDown(Key.Right))
        {
            MoveCaret(Step(_caret, 1), shift);
        }
        if (input.KeyWentDown(Key.Home))
        {
            MoveCaret(0, shift);
        }
        if (input.KeyWentDown(Key.End))
        {
            MoveCaret(_text.Length, shift);
        }
        Show();
    }

    private void MoveCaret(int to, bool extend)
    {
        if (!extend && Selection.From != Selection.To)
        {
            to = to < _caret ? Selection.From : Selection.To;
        }
        _caret = to;
        if (!extend)
        {
            _anchor = to;
        }
        RestartBlink();
    }

    private void Insert(string piece)
    {
        var (from, to) = Selection;
        var room = CharacterLimit > 0 ? CharacterLimit - (_text.Length - (to - from)) : int.MaxValue;
        if (room < piece.Length)
        {
            piece = piece[..Math.Max(0, room)];
            if (piece.Length > 0 && char.IsHighSurrogate(piece[^1]))
            {
                piece = piece[..^1];
            }
        }
        Replace(_text[..from] + piece + _text[to..], notify: true);
        _caret = _anchor = from + piece.Length;
        RestartBlink();
    }

    private void Erase(bool backward)
    {
        var (from, to) = Selection;
        if (from == to)
        {
            if (backward && from > 0)
            {
                from = Step(from, -1);
            }
            else if (!backward && to < _text.Length)
            {
                to = Step(to, 1);
            }
        }
        if (from == to)
        {
            return;
        }
        _anchor = from;
        _caret = to;
        Insert(string.Empty);
    }

    private void Replace(string value, bool notify)
    {
        if (value == _text)
        {
            return;
        }
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        Show();
        if (notify)
        {
            OnValueChanged.Invoke(_text);
        }
    }

    // Shows the text (with any composition at the caret), the placeholder and the caret's blink state.
    private void Show()
    {
        var composing = _focused ? Engine.Input.CompositionText : string.Empty;
        if (TextComponent is { } label)
        {
            label.Text = composing.Length == 0 ? _text : _text[.._caret] + composing + _text[_caret..];
            FollowCaret(label);
            if (label.Node.GetComponent<InputCaret>() is { } caret)
            {
                _caretShown = _focused && ((int)((Engine.Time.UnscaledTime - _blinkStart) / 0.5) % 2 == 0);
                // Redraw only when the caret blinks or moves, so a quiet field costs nothing.
                var state = (_caret, _anchor, _caretShown, _focused);
                if (state != _drawn)
                {
                    _drawn = state;
                    caret.SetDirty();
                }
            }
        }
        if (Placeholder is { } placeholder)
        {
            placeholder.Hidden = _focused || _text.Length > 0;
        }
    }

    // A text wider than the field slides sideways while it is edited, so that the caret stays in view; at rest the
    // field shows the text where its alignment puts it.
    private void FollowCaret(TextGraphic label)
    {
        var shift = 0f;
        if (_focused)
        {
            var rect = label.Rect.Rect;
            var caret = label.Shaper.Caret(label, rect, CaretCharIndex).Bottom.X;
            var room = MathF.Max(0f, rect.Width - 2f);
            shift = Math.Clamp(_shift, caret - rect.X - room, caret - rect.X);
        }
        if (shift != _shift)
        {
            var at = label.Rect.AnchoredPosition;
            label.Rect.AnchoredPosition = new Vector2(at.X + _shift - shift, at.Y);
            _shift = shift;
        }
    }

    private void RestartBlink()
    {
        _blinkStart = Engine.Time.UnscaledTime;
        _caretShown = true;
    }

    private int? NearestIndex(Vector2 screen)
    {
        if (TextComponent is not { } label || !label.Rect.ScreenToLocal(screen, out var local))
        {
            return null;
        }
        var rect = label.Rect.Rect;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i = Step(i, 1))
        {
            var (bottom, height) = label.Shaper.Caret(label, rect, CharIndex(i));
            var distance = MathF.Abs(bottom.X - local.X) + (MathF.Abs(bottom.Y + (height / 2f) - local.Y) * 4f);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
            if (i == _text.Length)
            {
                break;
            }
        }
        return best;
    }

    private int Step(int index, int direction)
    {
        if (direction < 0)
        {
            index = Math.Max(0, index - 1);
            return index > 0 && char.IsLowSurrogate(_text[index]) ? index - 1 : index;
        }
        index = Math.Min(_text.Length, index + 1);
        return index < _text.Length && char.IsLowSurrogate(_text[index]) ? index + 1 : index;
    }

    // Labels count characters by code point.
    private int CharIndex(int utf16) => Encoding.UTF32.GetByteCount(_text.AsSpan(0, Math.Min(utf16, _text.Length))) / 4;

    private string Limit(string value) => CharacterLimit > 0 && value.Length > CharacterLimit ? value[..CharacterLimit] : value;

    private static string OneLine(string value) => value.Contains('\n') || value.Contains('\r') ? value.Replace("\r", string.Empty).Replace('\n', ' ') : value;
}
