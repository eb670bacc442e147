using System.Numerics;
using Vorn.Engine;
using static Vorn.Enums;

namespace Vorn.Comp;

/// <summary>
/// An on-screen joystick: a finger held on the input area moves a handle inside a ring and gives a direction vector in
/// half ring sizes, formatted by the settings (dead zone, maximum, axis restrictions). The ring may jump to the finger
/// and follow it, and fades between an acting and an idle transparency.
/// </summary>
public sealed partial class Joystick : Behaviour
{
    /// <summary>The ring; its centre is the joystick's centre.</summary>
    [CustomLabel("外圈")] public UiRect? outlineRect;

    /// <summary>The handle, a child of the ring, placed relative to the ring's centre.</summary>
    [CustomLabel("摇杆头")] public UiRect? handleRect;

    /// <summary>The direction cursor, hidden while there is no input.</summary>
    [CustomLabel("方向指示")] public UiRect? cursorRect;

    /// <summary>The area that receives the pointer.</summary>
    [CustomLabel("触摸区域")] public UiRect? inputAreaRect;

    /// <summary>The settings.</summary>
    [CustomLabel("摇杆设置")] public JoystickConfig? config;

    /// <summary>The joystick's own rectangle, taken on the first frame.</summary>
    [NonSerialized]
    public UiRect? rect;

    /// <summary>The nearest canvas above.</summary>
    [NonSerialized]
    public Canvas? canvas;

    /// <summary>The canvas's camera when it renders through one.</summary>
    [NonSerialized]
    public Camera? cam;

    /// <summary>The finger's offset from the ring's centre in half ring sizes, then formatted.</summary>
    [NonSerialized]
    public Vector2 input;

    /// <summary>Clockwise degrees from the ring's up direction to the raw input.</summary>
    [NonSerialized]
    public float fInputAngle;

    /// <summary>On the ring; its alpha shows acting or idle.</summary>
    [NonSerialized]
    public CanvasGroup? outlineCanvasGroup;

    /// <summary>The ring's local position on the first frame.</summary>
    [NonSerialized]
    public Vector2 originalPos;

    /// <summary>Seconds left until the idle state.</summary>
    [NonSerialized]
    public float idleTimeCounter;

    /// <summary>The receiver on the input area.</summary>
    [NonSerialized]
    public JoystickInputHandler? inputHandler;

    /// <summary>Raised on pointer down.</summary>
    [NonSerialized]
    public Action<Joystick>? OnJoystickPointerDown;

    /// <summary>Raised on every drag step.</summary>
    [NonSerialized]
    public Action<Joystick>? OnJoystickDrag;

    /// <summary>Raised on pointer up.</summary>
    [NonSerialized]
    public Action<Joystick>? OnJoystickPointerUp;

    /// <summary>Raised on every assignment of <see cref="state"/>, also without a change.</summary>
    [NonSerialized]
    public Action<JoystickConfig.State>? OnJoyStickState;

    [NonSerialized]
    private JoystickConfig.State _state;

    [NonSerialized]
    private Vector2 _custom_vec;

    /// <summary>A finger is dragging.</summary>
    public bool bIsDraging { get; private set; }

    /// <summary>Clockwise degrees from the ring's up direction to <see cref="outputVec"/>.</summary>
    public float fAngleFromUp { get; private set; }

    /// <summary>The result: the formatted input.</summary>
    public Vector2 outputVec { get; private set; }

    /// <summary>The ring's world position (x, y).</summary>
    public Vector2 curCtrCenterPos => new(outlineRect!.Node.Position.X, outlineRect.Node.Position.Y);

    /// <summary>The state; every assignment raises <see cref="OnJoyStickState"/>.</summary>
    public JoystickConfig.State state
    {
        get => _state;
        private set
        {
            _state = value;
            OnJoyStickState?.Invoke(value);
        }
    }

    /// <summary>The clockwise angle in degrees from <paramref name="from"/> to <paramref name="to"/>, in [0, 360).</summary>
    public static float CalcAngle(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        var unsigned = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * (180f / MathF.PI);
        var cross = (from.X * to.Y) - (from.Y * to.X);
        return cross >= 0f && unsigned > 0f ? 360f - unsigned : unsigned;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        config ??= new JoystickConfig();
        rect = Node.Rect ?? Node.GetOrAddComponent<UiRect>();
        outlineCanvasGroup = outlineRect!.Node.GetOrAddComponent<CanvasGroup>();
        inputHandler = inputAreaRect!.Node.GetOrAddComponent<JoystickInputHandler>();
        inputHandler.joystick = this;
        if (config.bEnableCustomHitTestShapeImage)
        {
            inputHandler.SetIgnoreInvisibleAreaHItTest(true);
        }
        canvas = Node.GetComponentInParent<Canvas>();
        cam = canvas is { Mode: CanvasMode.Camera } ? canvas.Camera ?? Engine.Rendering.MainCamera : null;
        state = JoystickConfig.State.None;
        idleTimeCounter = config.timeToIdle;
        var local = outlineRect.Node.LocalPosition;
        originalPos = new Vector2(local.X, local.Y);
        ShowCursor(false);
        if (cursorRect is not null)
        {
            cursorRect.AnchoredPosition += new Vector2(0f, config.fCursorOffset);
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (bIsDraging || state != JoystickConfig.State.None)
        {
            return;
        }
        if (idleTimeCounter > 0f)
        {
            idleTimeCounter -= Engine.Time.DeltaTime;
        }
        if (idleTimeCounter <= 0f)
        {
            state = JoystickConfig.State.Idle;
            ApplyAlpha();
        }
    }

    private void ApplyAlpha()
    {
        if (outlineCanvasGroup is not null && config is not null)
        {
            outlineCanvasGroup.Alpha = bIsDraging ? config.actingAlpha : config.idleAlpha;
        }
    }

    private void ShowCursor(bool shown)
    {
        if (cursorRect is not null && cursorRect.Node.ActiveSelf != shown)
        {
            cursorRect.Node.SetActive(shown);
        }
    }
}
