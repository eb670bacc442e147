/*
 * Checks the UI animation coroutines of UIExtension: fades, slider smoothing, a money counter,
 * scaling and moving. A test builds a stage, starts a coroutine on a Host component and advances
 * whole frames, then compares the animated value with its target. Frame counts are chosen to
 * outlast the duration, so the last assertions see the finished state. Where the path matters and
 * not only the end, Record wraps the coroutine and samples the value after every step.
 */
using System.Collections;
using System.Numerics;
using Vorn.Engine;
using VornSDK.Tests.Ui;

namespace Vorn.Tests.Extensions;

public sealed class UIExtensionTests
{
    /// <summary>
    /// Adds nothing to Behaviour; it only gives the tests a component on which StartRoutine can be
    /// called.
    /// </summary>
    private sealed class Host : Behaviour;

    /// <summary>
    /// The framework is returned undisposed, so the caller owns it and each test binds it to a
    /// using variable.
    /// </summary>
    private static (TestFramework Test, Host Host) Stage()
    {
        var test = new TestFramework();
        var host = new Node("host", test.Engine).AddComponent<Host>();
        return (test, host);
    }

    /// <summary>
    /// Both routines last 0.3 s, which is 18 frames at 60 a second. With the time scale at 0 the
    /// alpha is partway after 10 frames and exactly 0 after 30, while the slider has not moved.
    /// Once the scale is 1 again, 25 more frames are enough for the slider's own 18.
    /// </summary>
    [Fact]
    public void Real_clock_fades_run_at_time_scale_zero_while_game_clock_values_wait()
    {
        var (test, host) = Stage();
        using var _ = test;
        var group = host.Node.AddComponent<CanvasGroup>();
        var slider = new Node("s", test.Engine).AddComponent<Slider>();
        test.Engine.Time.TimeScale = 0f;
        host.StartRoutine(UIExtension.FadeToAlpha(group, 0f, 0.3f));
        host.StartRoutine(UIExtension.SmoothValue(slider, 1f, 0.3f));

        test.Frame(10);
        Assert.InRange(group.Alpha, 0.3f, 0.8f);
        Assert.Equal(0f, slider.Value);
        test.Frame(20);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, slider.Value);

        test.Engine.Time.TimeScale = 1f;
        test.Frame(25);
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void A_slider_smoothed_from_a_click_first_moves_in_the_next_frame_and_ends_on_its_frame()
    {
        using var stage = new WidgetStage();
        var button = stage.Add("btn", size: new Vector2(200, 100));
        button.AddComponent<Image>();
        var slider = stage.Add("slider").AddComponent<Slider>();
        var host = button.AddComponent<Host>();
        // Both hold frame numbers. Zero means the callback has not run, which is why clicked is
        // checked before it is used in the sum below.
        int clicked = 0, done = 0;
        button.AddComponent<Button>().OnClick.AddListener(() =>
        {
            clicked = stage.Engine.Time.FrameCount;
            host.StartRoutine(UIExtension.SmoothValue(slider, 1f, 0.09f, () => done = stage.Engine.Time.FrameCount));
        });
        stage.Frame();

        stage.Click(button);

        Assert.NotEqual(0, clicked);
        // The click has started the routine, but the slider must still show its old value until
        // the next frame.
        Assert.Equal(0f, slider.Value);
        stage.Frame(10);
        // 0.09 s is 5.4 frames: six steps from the frame after the click, the last at p = 1, then the exact value.
        Assert.Equal(clicked + 6, done);
        Assert.Equal(1f, slider.Value);
    }

    /// <summary>
    /// The last argument, 100, is the distance counted: the first text is near 900, not 0, for a
    /// balance of 1000. Forty frames outlast the 0.5 s, which is 30 frames at 60 a second.
    /// </summary>
    [Fact]
    public void Money_counter_counts_whole_amounts_up_to_the_balance_and_ends_on_it()
    {
        var (test, host) = Stage();
        using var _ = test;
        var label = host.Node.AddComponent<Label>();
        var shown = new List<string>();
        host.StartRoutine(Record(UIExtension.FadeTextToValue(label, 1000, 0.5f, 100), () => shown.Add(label.Text)));

        test.Frame(40);

        // Empty texts are notes taken before the counter first wrote to the label. The rest can be
        // parsed as plain numbers because amounts below 10000 carry no unit suffix.
        var values = shown.Where(s => s.Length > 0).Select(double.Parse).ToList();
        Assert.InRange(values[0], 900, 920);
        Assert.All(values, v => Assert.Equal(Math.Round(v), v));
        Assert.True(values.Zip(values.Skip(1)).All(p => p.First <= p.Second) && values.Max() <= 1000);
        Assert.Equal("1000", label.Text);

        // A zero duration writes the balance directly, in the same shortened form that TMath gives
        // for 12345.
        host.StartRoutine(UIExtension.FadeTextToValue(label, 12345, 0f, 0));
        test.Frame(2);
        Assert.Equal("12.34K", label.Text);
    }

    /// <summary>
    /// easeOutBack normally swings past its end, so it proves that the scale is held at the target;
    /// linear serves for the even growth check.
    /// </summary>
    [Theory]
    [InlineData(TEase.EaseType.easeOutBack)]
    [InlineData(TEase.EaseType.linear)]
    public void Eased_scale_never_passes_the_target_and_calls_back_before_the_exact_value(TEase.EaseType ease)
    {
        var (test, host) = Stage();
        using var _ = test;
        var node = host.Node;
        node.LocalScale = Vector3.One;
        var peak = 0f;
        var steps = new List<float>();
        // The callback sets a scale of 9. Ending on 2 proves that the exact value is written after
        // the callback, and both happen within one step, so the recorder never sees the 9.
        host.StartRoutine(Record(UIExtension.FadeToScale(node, new Vector3(2f), 0.5f, () => node.LocalScale = new Vector3(9f), ease), () =>
        {
            peak = MathF.Max(peak, node.LocalScale.X);
            steps.Add(node.LocalScale.X);
        }));

        test.Frame(40);

        Assert.Equal(new Vector3(2f), node.LocalScale);
        Assert.True(peak <= 2f + 1e-5f, $"peak {peak}");
        if (ease == TEase.EaseType.linear)
        {
            // Pairs each sample with the next to get the growth per step, and drops steps without
            // growth, such as those before the start or after the target is reached.
            var growth = steps.Zip(steps.Skip(1)).Select(p => p.Second - p.First).Where(d => d > 1e-6f).ToList();
            Assert.True(growth.Max() - growth.Min() < 0.01f, "linear growth is even");
        }
    }

    [Fact]
    public void Zero_duration_sets_the_end_value_on_the_first_resumption_and_set_first_moves_call_back_after()
    {
        var (test, host) = Stage();
        using var _ = test;
        var node = host.Node;
        Vector3? seenAtCallback = null;
        host.StartRoutine(UIExtension.FadeToMove(node, new Vector3(5, 6, 7), 0f, () => seenAtCallback = node.LocalPosition));
        // Starting the routine must not finish it on the spot; the move waits for the first frame.
        Assert.Null(seenAtCallback);

        test.Frame();

        // The callback already sees the new position, so a move sets its end value first and then
        // calls back, the reverse of the order in FadeToScale.
        Assert.Equal(new Vector3(5, 6, 7), seenAtCallback);
    }

    /// <summary>
    /// The curve rises to 1.5 at half time and falls back to 1, so x should peak near 15 for a
    /// target of 10. The limits 12, 24 and 36 are 1.2 times each target, which leaves room for
    /// frames that miss the exact top. Equal ratios for x and y show that one curve drives both.
    /// </summary>
    [Fact]
    public void A_curve_move_with_only_curve_x_uses_it_for_every_axis_and_may_overshoot()
    {
        var (test, host) = Stage();
        using var _ = test;
        var node = host.Node;
        var curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1.5f), new CurveKey(1f, 1f));
        var peak = Vector3.Zero;
        host.StartRoutine(Record(UIExtension.FadeToMove(node, new Vector3(10, 20, 30), 1f, null, curve), () => peak = Vector3.Max(peak, node.LocalPosition)));

        test.Frame(70);

        Assert.Equal(new Vector3(10, 20, 30), node.LocalPosition);
        Assert.True(peak.X > 12f && peak.Y > 24f && peak.Z > 36f, $"peak {peak}");
        Assert.Equal(peak.X / 10f, peak.Y / 20f, 3);
    }

    // Runs a routine, noting something after each of its steps.
    private static IEnumerator Record(IEnumerator routine, Action note)
    {
        while (routine.MoveNext())
        {
            note();
            yield return routine.Current;
        }
        // The final MoveNext returns false but may still have run code after the last yield, such
        // as writing the exact end value, so one more note is needed to catch it.
        note();
    }
}
