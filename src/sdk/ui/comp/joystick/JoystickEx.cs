using System.Numerics;
using Vorn.Engine;
using static Vorn.Enums;

namespace Vorn.Comp;

/// <summary>A time-stamped joystick output, due at <see cref="delayTimeStamp"/> seconds of game time.</summary>
public sealed class InputCmd(Vector2 value, float delayTimeStamp)
{
    /// <summary>The joystick's output.</summary>
    public Vector2 value = value;

    /// <summary>Game time in seconds at which it becomes due.</summary>
    public float delayTimeStamp = delayTimeStamp;
}

/// <summary>Delays the joystick on the same object by <see cref="delay"/> seconds and eases its speed and direction.</summary>
public sealed class JoystickEx : Behaviour
{
    /// <summary>The last one created.</summary>
    public static JoystickEx? instance;

    // Forgotten when the framework shuts down, so that a closed engine's nodes do not stay reachable.
    static JoystickEx() => FrameworkState.OnReset(static () => instance = null);

    /// <summary>Seconds between the joystick's output and this one's.</summary>
    public float delay;

    /// <summary>Easing of the speed: toward a target (start) and back to rest (end).</summary>
    public EaseConfig speedEaseConfig = new();

    /// <summary>Easing of the direction's turn.</summary>
    public EaseConfig dirEaseConfig = new();

    /// <summary>The joystick on the same object.</summary>
    [NonSerialized]
    public Joystick? joystick;

    /// <summary>Records waiting to become due, oldest first.</summary>
    [NonSerialized]
    public List<InputCmd> lInputRecords = [];

    /// <summary>The eased speed.</summary>
    public float curSpeed { get; private set; }

    /// <summary>The eased direction.</summary>
    public Vector2 curDir { get; private set; }

    /// <summary>The delayed and smoothed result.</summary>
    public Vector2 outputVec { get; private set; }

    /// <summary>Sets the delay in seconds.</summary>
    public JoystickEx SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        joystick = Node.GetComponent<Joystick>();
        instance = this;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var now = (float)Engine.Time.Time;
        var dt = Engine.Time.DeltaTime;
        if (joystick is { outputVec: var output } && output != Vector2.Zero)
        {
            lInputRecords.Add(new InputCmd(output, now + delay));
        }
        var target = Vector2.Zero;
        if (lInputRecords.Count > 0 && now > lInputRecords[0].delayTimeStamp)
        {
            target = lInputRecords[0].value;
            TurnToward(target, dt);
            lInputRecords.RemoveAt(0);
        }
        var length = target.Length();
        var ease = length == 0f ? speedEaseConfig.easeEnd : speedEaseConfig.easeStart;
        curSpeed = TEase.DoEaseMotion(curSpeed, length, Math.Clamp(speedEaseConfig.easeSpeed * dt, 0f, 1f), ease);
        outputVec = curDir * curSpeed;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    // Along the shorter arc by the eased fraction.
    private void TurnToward(Vector2 target, float dt)
    {
        var a = SignedFromUp(curDir);
        var b = SignedFromUp(target);
        var d = a - b;
        d -= 360f * MathF.Floor(d / 360f);
        if (d > 180f)
        {
            d -= 360f;
        }
        var theta = TEase.DoEaseMotion(-a, d - a, Math.Clamp(dirEaseConfig.easeSpeed * dt, 0f, 1f), dirEaseConfig.easeStart) * (MathF.PI / 180f);
        var dir = new Vector2(MathF.Sin(theta), MathF.Cos(theta));
        var length = dir.Length();
        curDir = length <= 0.00001f ? Vector2.Zero : dir / length;
    }

    // Counter-clockwise degrees from up; 0 for a zero vector.
    private static float SignedFromUp(Vector2 v) =>
        v == Vector2.Zero ? 0f : MathF.Atan2(-v.X, v.Y) * (180f / MathF.PI);
}
