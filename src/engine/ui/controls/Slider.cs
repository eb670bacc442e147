namespace Vorn.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing and dragging; the fill grows to
/// it and the handle sits at it. A change runs the handlers.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private SlideDirection _direction;

    /// <summary>Runs with the new value on each change.</summary>
    public UiEvent<float> OnValueChanged { get; set; } = new();

    /// <summary>The rectangle that fills up to the value.</summary>
    public UiRect? FillRect { get; set; }

    /// <summary>The rectangle placed at the value.</summary>
    public UiRect? HandleRect { get; set; }

    /// <summary>Which way it grows.</summary>
    public SlideDirection Direction { get => _direction; set { _direction = value; ShowValue(); } }

    /// <summary>The lowest value.</summary>
    public float MinValue { get => _min; set { _min = value; Set(_value, true); } }

    /// <summary>The highest value.</summary>
    public float MaxValue { get => _max; set { _max = value; Set(_value, true); } }

    /// <summary>True to round the value to whole numbers.</summary>
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); } }

    /// <summary>The value, kept within the range.</summary>
    public float Value { get => _value; set => Set(value, true); }

    /// <summary>The value as a fraction of the range, 0–1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e) => Follow(e);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void Follow(PointerEvent e)
    {
        if (e.Button != 0 || !IsInteractable)
        {
            return;
        }
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? Node.Rect;
        if (area is not null && _direction.Fraction(area, e.Position) is { } t)
        {
            NormalizedValue = t;
        }
    }

    private void Set(float value, bool notify)
    {
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        value = Math.Clamp(float.IsFinite(value) ? value : low, low, high);
        if (_wholeNumbers)
        {
            value = MathF.Round(value, MidpointRounding.AwayFromZero);
        }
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
        var t = NormalizedValue;
        if (FillRect is { } fill)
        {
            _direction.Span(fill, 0f, t);
        }
        if (HandleRect is { } handle)
        {
            _direction.Span(handle, t, t);
        }
    }
}
