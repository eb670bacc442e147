namespace Vorn.Engine;

/// <summary>A handle that covers <see cref="Size"/> of its track at <see cref="Value"/>; dragging it changes the value.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private SlideDirection _direction;
    [NonSerialized]
    private float _grab;

    /// <summary>Runs with the new value on each change.</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>The handle; its parent is the track.</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SlideDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }

    /// <summary>The position, 0–1.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The handle's share of the track, 0–1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            ShowValue();
        }
    }

    /// <summary>Sets the value without running the handlers.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        if (Track() is { } track && _direction.Fraction(track, e.PressPosition) is { } t)
        {
            _grab = t - HandleStart();
        }
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable || Track() is not { } track || _direction.Fraction(track, e.Position) is not { } t)
        {
            return;
        }
        var room = 1f - _size;
        Value = room <= 0f ? 0f : (t - _grab) / room;
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private UiRect? Track() => HandleRect?.ParentRect ?? Node.Rect;

    private float HandleStart() => _value * (1f - _size);

    private void Set(float value, bool notify)
    {
        value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        if (value == _value)
        {
            return;
        }
        _value = value;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowValue()
    {
        if (HandleRect is { } handle)
        {
            var start = HandleStart();
            _direction.Span(handle, start, start + _size);
        }
    }
}
