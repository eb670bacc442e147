namespace Vorn.Engine;

/// <summary>How a control shows its state.</summary>
public enum Transition
{
    /// <summary>No change.</summary>
    None,

    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,

    /// <summary>The target image shows the state's sprite.</summary>
    SpriteSwap,
}

/// <summary>
/// The base of controls: interactable or not, with a normal, pressed and disabled look on its target graphic.
/// A control is not interactable while a canvas group above it says so.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    [NonSerialized]
    private bool _pressed;

    /// <summary>False to ignore the pointer and show the disabled look.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyLook();
        }
    }

    /// <summary>The graphic that shows the state; the node's own graphic when null.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>How the state is shown.</summary>
    public Transition Transition { get; set; } = Transition.ColorTint;

    /// <summary>Tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Sprite while pressed, for <see cref="Transition.SpriteSwap"/>.</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Sprite while not interactable, for <see cref="Transition.SpriteSwap"/>.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>True while the pointer holds the control down.</summary>
    public bool IsPressed => _pressed;

    /// <summary>True when it reacts: interactable, enabled and allowed by the canvas groups above.</summary>
    public bool IsInteractable => _interactable && IsActiveAndEnabled && CanvasGroup.Resolve(Node).Interactable;

    /// <summary>The graphic the look is shown on.</summary>
    protected Graphic? Target => TargetGraphic ?? Node.GetComponent<Graphic>();

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEvent e)
    {
        if (e.Button == 0 && IsInteractable)
        {
            _pressed = true;
            ApplyLook();
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        ApplyLook();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEvent e)
    {
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEvent e)
    {
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => ApplyLook();

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _pressed = false;
        ApplyLook();
    }

    /// <summary>Shows the current state on the target graphic, over its own colour and sprite.</summary>
    protected void ApplyLook()
    {
        if (!IsCreated || Target is not { } target)
        {
            return;
        }
        var disabled = !_interactable || !CanvasGroup.Resolve(Node).Interactable;
        var tint = Transition == Transition.ColorTint ? disabled ? DisabledColor : _pressed ? PressedColor : NormalColor : Color.White;
        var sprite = Transition == Transition.SpriteSwap ? disabled ? DisabledSprite : _pressed ? PressedSprite : null : null;
        target.SetStateLook(tint, sprite);
    }
}
