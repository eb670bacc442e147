/*
 * Drives a joystick with the stage's pointer and checks the direction, length and state it puts
 * out, how its ring and handle move, and the delayed output of JoystickEx. Pad builds the nodes,
 * wires the components and runs one frame; the tests then press, move and release at points worked
 * out from the ring's centre. The ring is 200 wide, so a finger 50 from the centre gives an output
 * length of 0.5 and one at 100 stands on the edge.
 */
using System.Numerics;
using Vorn;
using Vorn.Comp;
using Vorn.Engine;
using static Vorn.Enums;

namespace VornSDK.Tests.Ui;

public sealed class JoystickTests
{
    /// <summary>
    /// Owns the stage of one test, so disposing the pad ends the headless game.
    /// </summary>
    private sealed class Pad : IDisposable
    {
        public Pad(JoystickConfig? config, bool withEx = false)
        {
            Stage = new WidgetStage();
            var node = Stage.Add("joystick", position: new Vector2(0, -150), size: new Vector2(400, 400));
            node.AddComponent<Image>().Color = new Color(0, 0, 0, 0.2f);
            Ring = Stage.Add("outline", node, size: new Vector2(200, 200)).Rect!;
            Ring.Node.AddComponent<Image>();
            Handle = Stage.Add("handle", Ring.Node, size: new Vector2(60, 60)).Rect!;
            // The rects and the config are set before the first frame runs. The config may be
            // null, which one test uses to get the defaults.
            Joystick = node.AddComponent<Joystick>();
            Joystick.outlineRect = Ring;
            Joystick.handleRect = Handle;
            Joystick.inputAreaRect = node.Rect;
            Joystick.config = config;
            if (withEx)
            {
                Ex = node.AddComponent<JoystickEx>();
                Ex.delay = 0.2f;
                // At this easing speed the output has settled within 0.05 seconds after the delay,
                // so the test sees little besides the delay itself.
                Ex.speedEaseConfig = new EaseConfig { easeStart = TEase.EaseType.linear, easeEnd = TEase.EaseType.linear, easeSpeed = 1000f };
                Ex.dirEaseConfig = new EaseConfig { easeStart = TEase.EaseType.linear, easeSpeed = 1000f };
            }
            Stage.Frame();
            // Read once, after the first frame and before any press, so it keeps naming the
            // starting point even when the ring later follows the finger.
            Centre = Stage.CenterOf(Ring.Node);
        }

        public WidgetStage Stage { get; }

        public Joystick Joystick { get; }

        public JoystickEx? Ex { get; }

        public UiRect Ring { get; }

        public UiRect Handle { get; }

        public Vector2 Centre { get; }

        /// <summary>The screen point at a clockwise angle from up and a distance from the ring's centre.</summary>
        public Vector2 At(float degrees, float distance)
        {
            // Sine gives x and cosine gives y, which puts 0 degrees up and 90 to the right: At(90,
            // 50) is the centre plus (50, 0).
            var r = degrees * MathF.PI / 180f;
            return Centre + (new Vector2(MathF.Sin(r), MathF.Cos(r)) * distance);
        }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// The range is measured in ring radii: min 0 means no dead zone, and max 3 accepts a finger up
    /// to 300 from the centre.
    /// </summary>
    private static JoystickConfig Config(JoystickConfig.AxisOption axis = JoystickConfig.AxisOption.Unlimited, float min = 0f, float max = 3f,
        JoystickConfig.FollowType follow = JoystickConfig.FollowType.Fixed) =>
        new() { axisOption = axis, fValidMagnitudeRange = new Vector2(min, max), followType = follow };

    /// <summary>
    /// Snapping with eight axes is not simply to the nearest direction: 20 degrees already gives
    /// 45, while 10 stays at 0. A lone custom angle of 135 leaves an input of 100 at 0. Vertical
    /// and Horizontal keep the side the finger is on: 60 degrees lies in the upper half and gives
    /// 0, 200 lies in the left half and gives 270.
    /// </summary>
    [Theory]
    [InlineData(JoystickConfig.AxisOption.Axis_4, 90f, null, 90f)]
    [InlineData(JoystickConfig.AxisOption.Axis_4, 30f, null, 0f)]
    [InlineData(JoystickConfig.AxisOption.Axis_8, 10f, null, 0f)]
    [InlineData(JoystickConfig.AxisOption.Axis_8, 20f, null, 45f)]
    [InlineData(JoystickConfig.AxisOption.Axis_8, 40f, null, 45f)]
    [InlineData(JoystickConfig.AxisOption.Axis_8, 60f, null, 90f)]
    [InlineData(JoystickConfig.AxisOption.Custom, 30f, new[] { 45f, 135f, 225f, 315f }, 45f)]
    [InlineData(JoystickConfig.AxisOption.Custom, 200f, new[] { 45f, 135f, 225f, 315f }, 225f)]
    [InlineData(JoystickConfig.AxisOption.Custom, 100f, new[] { 135f }, 0f)]
    [InlineData(JoystickConfig.AxisOption.Vertical, 60f, null, 0f)]
    [InlineData(JoystickConfig.AxisOption.Horizontal, 200f, null, 270f)]
    public void A_press_is_formatted_to_the_allowed_directions(JoystickConfig.AxisOption axis, float angle, float[]? custom, float expected)
    {
        var config = Config(axis);
        config.lCustomAxisOptionAngles = custom ?? [];
        using var pad = new Pad(config);

        pad.Stage.Press(pad.At(angle, 50));

        Assert.Equal(JoystickConfig.State.Acting, pad.Joystick.state);
        // fInputAngle keeps the raw angle of the finger, fAngleFromUp holds the formatted one.
        Assert.Equal(angle, pad.Joystick.fInputAngle, 1);
        Assert.Equal(expected, pad.Joystick.fAngleFromUp, 1);
        if (axis is JoystickConfig.AxisOption.Axis_8 or JoystickConfig.AxisOption.Custom)
        {
            // Snapping turns the output but keeps its length, 50 / 100 = 0.5.
            Assert.Equal(0.5f, pad.Joystick.outputVec.Length(), 2);
        }
    }

    /// <summary>
    /// With a range of 0.3 to 1, a distance of 20 is 0.2 and becomes zero, 150 is 1.5 and is cut to
    /// 1, and 80 passes as 0.8.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(150f, 1f)]
    [InlineData(80f, 0.8f)]
    public void Inputs_below_the_dead_zone_vanish_and_long_ones_are_cut_to_the_maximum(float distance, float length)
    {
        using var pad = new Pad(Config(min: 0.3f, max: 1f));

        pad.Stage.Press(pad.At(45, distance));

        Assert.Equal(length, pad.Joystick.outputVec.Length(), 2);
    }

    /// <summary>
    /// The finger ends 200 from the centre of a ring with radius 100. With max 3 the ring moves
    /// 100, just enough to have the finger on its edge; with max 1 it stays put.
    /// </summary>
    [Theory]
    [InlineData(3f, 100f)]
    [InlineData(1f, 0f)]
    public void A_following_ring_moves_toward_a_finger_beyond_its_edge(float max, float moved)
    {
        var config = Config(max: max, follow: JoystickConfig.FollowType.Follow);
        config.bDragEndBackToOriginPos = true;
        // A long idle time keeps the state at None after the release, where the last assertion
        // reads it.
        config.timeToIdle = 10f;
        using var pad = new Pad(config);
        var start = pad.Ring.AnchoredPosition;

        pad.Stage.Press(pad.Centre);
        pad.Stage.MoveTo(pad.Centre + new Vector2(100, 0));
        pad.Stage.MoveTo(pad.Centre + new Vector2(200, 0));

        Assert.Equal(moved, pad.Ring.AnchoredPosition.X - start.X, 1);
        Assert.Equal(0f, pad.Ring.AnchoredPosition.Y - start.Y, 1);

        pad.Stage.Release(pad.Centre + new Vector2(200, 0));
        Assert.Equal(start, pad.Ring.AnchoredPosition);
        Assert.Equal(Vector2.Zero, pad.Handle.AnchoredPosition);
        Assert.Equal(Vector2.Zero, pad.Joystick.outputVec);
        Assert.Equal(JoystickConfig.State.None, pad.Joystick.state);
    }

    [Fact]
    public void The_handle_follows_the_finger_inside_the_ring_and_stops_at_its_edge()
    {
        using var pad = new Pad(Config());

        pad.Stage.Press(pad.At(90, 50));
        Assert.Equal(new Vector2(50, 0), pad.Handle.AnchoredPosition);
        // 250 lies beyond the radius of 100, so the handle stops at 100.
        pad.Stage.MoveTo(pad.At(90, 250));
        Assert.Equal(100f, pad.Handle.AnchoredPosition.X, 2);
    }

    [Fact]
    public void A_joystick_without_settings_gets_defaults_and_goes_idle_after_its_time()
    {
        using var pad = new Pad(null);
        // These setters work although no config was given, so the defaults must exist once Pad has
        // run its first frame.
        pad.Joystick.SetTimeToIdle(0.5f).SetIdleAlpha(0.25f).SetActingAlpha(1f);
        var states = new List<JoystickConfig.State>();
        pad.Joystick.OnJoyStickState += states.Add;

        pad.Stage.Press(pad.At(0, 50));
        pad.Stage.Release(pad.At(0, 50));
        var group = pad.Ring.Node.GetComponent<CanvasGroup>()!;
        // Releasing alone does not dim the ring; the idle alpha comes only after the 0.5 seconds,
        // which the 0.6 seconds below cover.
        Assert.Equal(1f, group.Alpha);
        pad.Stage.World.Seconds(0.6f);

        Assert.Equal([JoystickConfig.State.Down, JoystickConfig.State.Acting, JoystickConfig.State.None, JoystickConfig.State.Idle], states.Take(4));
        Assert.Equal(0.25f, group.Alpha);
    }

    [Fact]
    public void The_delayed_output_repeats_the_joystick_about_a_fifth_of_a_second_later()
    {
        using var pad = new Pad(Config(), withEx: true);

        pad.Stage.Press(pad.At(90, 50));
        // 0.15 seconds is short of the 0.2 second delay, so nothing may come out yet; the next 0.1
        // seconds pass it.
        pad.Stage.World.Seconds(0.15f);
        Assert.Equal(Vector2.Zero, pad.Ex!.outputVec);
        pad.Stage.World.Seconds(0.1f);

        Assert.Equal(90f, Joystick.CalcAngle(Vector2.UnitY, pad.Ex.curDir), 1);
        Assert.Equal(0.5f, pad.Ex.outputVec.Length(), 2);
        // At 60 frames a second the delay spans 12 frames. The count stays near that, so records
        // older than the delay must not pile up.
        Assert.InRange(pad.Ex.lInputRecords.Count, 10, 14);
    }
}
