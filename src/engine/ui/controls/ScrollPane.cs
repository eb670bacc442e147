using System.Numerics;

namespace Vorn.Engine;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    /// <summary>Moves freely.</summary>
    Unrestricted,

    /// <summary>May be pulled past the ends and springs back.</summary>
    Elastic,

    /// <summary>Stops at the ends.</summary>
    Clamped,
}

/// <summary>When a scroll view shows a scroll bar.</summary>
public enum ScrollbarVisibility
{
    /// <summary>Always.</summary>
    Permanent,

    /// <summary>Only when the content is larger than the viewport.</summary>
    AutoHide,

    /// <summary>Only when needed, and the viewport grows over the bar's room while it is hidden.</summary>
    AutoHideAndExpandViewport,
}

/// <summary>
/// Moves its content inside its viewport by dragging and the wheel, with inertia after a fling and elastic ends;
/// drives and follows its scroll bars. A normalized position of (0, 0) is the bottom-left end, (1, 1) the top-right.
/// </summary>
public sealed partial class ScrollPane : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    [NonSerialized]
    private bool _dragging;
    [NonSerialized]
    private Vector2 _pointerStart;
    [NonSerialized]
    private Vector2 _contentStart;
    [NonSerialized]
    private Vector2 _previous;
    [NonSerialized]
    private Vector2 _velocity;
    [NonSerialized]
    private Vector4 _sizes;
    [NonSerialized]
    private Action<float>? _followX;
    [NonSerialized]
    private Action<float>? _followY;

    /// <summary>The moving rectangle, usually a child of the viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>The visible area; the node's own rectangle when null.</summary>
    public UiRect? Viewport { get; set; }

    /// <summary>True to move along x.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>True to move along y.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What happens at the ends.</summary>
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic end takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>True to keep moving after a fling.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Own units that one wheel line moves, unless the content is a list with a <see cref="RowStep"/>.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>
    /// The distance from one row of a list to the next (its height and spacing, or width for a sideways list), set by
    /// the list; a wheel line then moves one row. 0 for content without rows.
    /// </summary>
    public float RowStep { get; set; }

    /// <summary>The horizontal bar, or null.</summary>
    public Scrollbar? HorizontalScrollbar { get => _horizontalBar; set => Bind(ref _horizontalBar, value, 0); }

    /// <summary>The vertical bar, or null.</summary>
    public Scrollbar? VerticalScrollbar { get => _verticalBar; set => Bind(ref _verticalBar, value, 1); }

    /// <summary>When the horizontal bar shows.</summary>
    public ScrollbarVisibility HorizontalScrollbarVisibility
    {
        get;
        set
        {
            field = value;
            UpdateBars();
        }
    }

    /// <summary>When the vertical bar shows.</summary>
    public ScrollbarVisibility VerticalScrollbarVisibility
    {
        get;
        set
        {
            field = value;
            UpdateBars();
        }
    }

    /// <summary>Runs with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; set; } = new();

    /// <summary>The coasting speed in own units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>True while the pointer drags the content.</summary>
    public bool IsDragging => _dragging;

    /// <summary>The visible area in use.</summary>
    public UiRect? View => Viewport ?? Node.Rect;

    /// <summary>Where the view is over the content, per axis 0–1; 0 shows the left or bottom end.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>The horizontal part of <see cref="NormalizedPosition"/>.</summary>
    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(0, value); }

    /// <summary>The vertical part of <see cref="NormalizedPosition"/>.</summary>
    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(1, value); }

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEvent e)
    {
        // From the press, so the content stays under the finger for the whole way it moved.
        if (e.Button != 0 || Content is null || View is not { } view || !view.ScreenToLocal(e.PressPosition, out _pointerStart))
        {
            return;
        }
        _contentStart = Content.AnchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEvent e)
    {
        if (!_dragging || Content is not { } content || View is not { } view || !view.ScreenToLocal(e.Position, out var local))
        {
            return;
        }
        var position = _contentStart + Restrict(local - _pointerStart);
        var offset = Overshoot(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var size = view.Size;
            if (offset.X != 0f)
            {
                position.X -= Rubber(offset.X, size.X);
            }
            if (offset.Y != 0f)
            {
                position.Y -= Rubber(offset.Y, size.Y);
            }
        }
        else if (MovementType == MovementType.Unrestricted)
        {
            position -= offset;
        }
        Move(position);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEvent e) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEvent e)
    {
        if (Content is not { } content)
        {
            return;
        }
        var delta = e.ScrollDelta;
        // The wheel turned towards the user (negative y) shows what lies below.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            delta.Y = delta.X;
        }
        if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta.X = delta.Y;
        }
        var position = content.AnchoredPosition + Restrict(delta * (RowStep > 0f ? RowStep : ScrollSensitivity));
        // A wheel has no pull to let go of, so it stops at an elastic end too.
        if (MovementType != MovementType.Unrestricted)
        {
            position += Overshoot(position - content.AnchoredPosition);
        }
        Move(position);
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => HookBars();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _previous = Content?.AnchoredPosition ?? Vector2.Zero;
        Engine.Ui.AddPane(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.RemovePane(this);

    /// <inheritdoc />
    protected internal override void OnLateUpdate()
    {
        if (Content is not { } content)
        {
            return;
        }
        var dt = Engine.Time.UnscaledDeltaTime;
        var position = content.AnchoredPosition;
        var offset = Overshoot(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var o = offset[axis];
                var p = position[axis];
                var v = _velocity[axis];
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                position[axis] = p;
                _velocity[axis] = v;
            }
            if (MovementType == MovementType.Clamped)
            {
                position += Overshoot(position - content.AnchoredPosition);
            }
            Move(position);
        }
        if (_dragging && Inertia && dt > 0f)
        {
            var fresh = (content.AnchoredPosition - _previous) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, Math.Clamp(dt * 10f, 0f, 1f));
        }
        if (content.AnchoredPosition != _previous)
        {
            _previous = content.AnchoredPosition;
            UpdateBars();
            OnValueChanged.Invoke(NormalizedPosition);
        }
        else
        {
            FollowSizes();
        }
    }

    /// <summary>
    /// Content or viewport resized (rows added, screen turned, a first layout): the bars' size and visibility follow.
    /// The UI also calls this after each layout, so a pane never draws a frame with the bars of sizes it no longer has;
    /// true when a bar was shown or hidden.
    /// </summary>
    internal bool FollowSizes()
    {
        if (Content is not { } content || View is not { } view)
        {
            return false;
        }
        var sizes = new Vector4(content.Size, view.Size.X, view.Size.Y);
        if (sizes == _sizes)
        {
            return false;
        }
        _sizes = sizes;
        var shown = (_horizontalBar?.Node.ActiveSelf, _verticalBar?.Node.ActiveSelf);
        UpdateBars();
        return shown != (_horizontalBar?.Node.ActiveSelf, _verticalBar?.Node.ActiveSelf);
    }

    private Vector2 Restrict(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private void Move(Vector2 position)
    {
        if (Content is not { } content)
        {
            return;
        }
        position = new Vector2(Horizontal ? position.X : content.AnchoredPosition.X, Vertical ? position.Y : content.AnchoredPosition.Y);
        if (position != content.AnchoredPosition)
        {
            content.AnchoredPosition = position;
            UpdateBars();
        }
    }

    private static float Rubber(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float time, float dt)
    {
        time = MathF.Max(0.0001f, time);
        var omega = 2f / time;
        var x = omega * dt;
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        return target + ((change + temp) * exp);
    }
}
