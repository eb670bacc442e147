/*
 * Exercises a marquee: a pointer that runs over cells with rates, along a row, an arc or a full
 * circle. Bar builds the node tree with a MarqueeLine or MarqueeArc for the movement and a
 * MarqueeControl that starts and stops it, then reports the rate of the cell where it stopped. The
 * tests run it by button clicks or by StartRun and StopRun. CellOnScreen finds the cell under the
 * pointer by a hit test of its own, so the control's answer is checked against what the screen
 * shows.
 */
using System.Numerics;
using Vorn;
using Vorn.Comp;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

public sealed class MarqueeTests
{
    /// <summary>
    /// Owns one stage with one marquee; disposing it ends the headless game.
    /// </summary>
    private sealed class Bar : IDisposable
    {
        public Bar(bool arc = false, string? languageRow = null, bool circle = false, int cells = 3, float scale = 1f)
        {
            // A language row has to be in the table file before start-up, so it goes through
            // prepare.
            Stage = new WidgetStage(prepare: languageRow is null ? null : w => WidgetStage.AddRow(w, "tblanguage", languageRow));
            Scaler = Stage.Root.AddComponent<CanvasScaler>();
            Scaler.ScaleFactor = scale;
            Root = Stage.Add("marquee", position: new Vector2(0, 100), size: new Vector2(400, 200));
            // Root stays inactive until the cells, the pointer and the fields are in place.
            // Activating it earlier would let the components wake up without their grid or rates.
            Root.SetActive(false);
            Grid = Stage.Add("grid", Root, size: new Vector2(300, 60));
            for (var i = 0; i < cells; i++)
            {
                var cell = Stage.Add("cell" + i, Grid, position: new Vector2(-100 + (i * 100), 0), size: new Vector2(100, 60));
                cell.AddComponent<Image>();
                Stage.Add("text", cell).AddComponent<Label>();
            }
            Pointer = Stage.Add("run", Root, size: new Vector2(10, 80));
            if (arc)
            {
                Arc = Root.AddComponent<MarqueeArc>();
                Arc.iArcRadius = 150f;
                Arc.bCircle = circle;
                Line = Arc;
            }
            else
            {
                Line = Root.AddComponent<MarqueeLine>();
            }
            Line.nodeGridParent = Grid;
            Line.nodeRun = Pointer;
            Control = Root.AddComponent<MarqueeControl>();
            // Rates repeat as 2, 3, 5, so eight cells get 2, 3, 5, 2, 3, 5, 2, 3. Cells 0 and 3
            // then share a rate, and a rate alone does not name a cell.
            Control.lRates = [.. Enumerable.Range(0, cells).Select(i => new[] { 2, 3, 5 }[i % 3])];
            Control.sMobClickOrigin = "offline";
            Control.lblMultiple = Stage.Add("lblMultiple", Root, position: new Vector2(0, 80)).AddComponent<Label>();
            // Near the middle: at a large scale the screen's right edge holds the debug badge.
            Start = Button("BtnStartPlay", -60);
            // Nothing here hands the two buttons to the control, so keep their names and their
            // place under Root.
            Stop = Button("BtnStopPlay", 60);
            Root.SetActive(true);
            Stage.Frame();
        }

        public WidgetStage Stage { get; }

        public CanvasScaler Scaler { get; }

        public Node Root { get; }

        public Node Grid { get; }

        public Node Pointer { get; }

        public MarqueeBase Line { get; }

        public MarqueeArc? Arc { get; }

        public MarqueeControl Control { get; }

        public Node Start { get; }

        public Node Stop { get; }

        /// <summary>
        /// The cell that the pointer shows, found on the screen by the cells' own hit test: the pointer's centre for
        /// a row, for an arc the point just beyond the cells' inner edge in the pointer's direction. −1 for none.
        /// </summary>
        public int CellOnScreen()
        {
            // The middle of a cell's inner edge lies at the radius times the cosine of half the
            // cell's angle, and 2 more reaches into the cell. With radius 150 and a 45 degree cell
            // that is 150 × cos 22.5° + 2, about 140.6. The first cell's angle stands for all
            // cells.
            var reach = Arc is null ? 0f : (Arc.iArcRadius * MathF.Cos(Arc.lAngle[0] / 2f * MathF.PI / 180f)) + 2f;
            // Brings the layout up to date first, since the canvas scale may have changed since
            // the last frame.
            Stage.Engine.Ui.ForceUpdate();
            // The reach is given in the pointer's own space, so its turn and the canvas scale are
            // both applied here.
            var world = Pointer.TransformPoint(new Vector3(0f, reach, 0f));
            var screen = new Vector2(world.X, world.Y);
            // The first hit wins, so a point that two cells both contain counts for the lower
            // index.
            for (var i = 0; i < Grid.ChildCount; i++)
            {
                if (Grid.GetChild(i).Rect!.Contains(screen))
                {
                    return i;
                }
            }
            return -1;
        }

        public string CellText(int i) => Grid.GetChild(i).Find("text")!.GetComponent<Label>()!.Text;

        public void Dispose() => Stage.Dispose();

        private Node Button(string name, float x)
        {
            var node = Stage.Add(name, Root, position: new Vector2(x, -80), size: new Vector2(100, 50));
            node.AddComponent<Image>();
            node.AddComponent<Button>();
            return node;
        }
    }

    [Fact]
    public void Cells_show_their_rates_with_the_default_prefix()
    {
        using var bar = new Bar();
        Assert.Equal(["X2", "X3", "X5"], Enumerable.Range(0, 3).Select(bar.CellText));
    }

    [Fact]
    public void A_language_key_with_a_placeholder_labels_the_cells_and_the_current_rate()
    {
        // Both languages hold the same text, so the result does not depend on which of them is
        // active.
        using var bar = new Bar(languageRow: """{ "id": "MarqueeRate", "des": "rate", "CN": "x{0}", "US": "x{0}" }""");
        bar.Control.sLblPrefixOrKey = "MarqueeRate";
        // The cells were labelled at start-up, so the new key shows only after this refresh.
        bar.Control.updateView();
        Assert.Equal(["x2", "x3", "x5"], Enumerable.Range(0, 3).Select(bar.CellText));

        bar.Stage.Click(bar.Start);
        bar.Stage.World.RunUntil(() => bar.Control.iCurGridIndex == 1);
        Assert.Equal("x3", bar.Control.lblMultiple!.Text);
    }

    /// <summary>
    /// Each row holds the layout, the canvas scale at the start, and the scale set while the
    /// pointer runs; a differing pair checks that a resize in mid-run does not shift the reported
    /// cell.
    /// </summary>
    public static TheoryData<string, float, float> Bars => new()
    {
        { "row", 1f, 1f },
        { "row", 0.6f, 0.6f },
        { "row", 1.5f, 1.5f },
        { "row", 1f, 0.6f },
        { "arc", 0.6f, 0.6f },
        { "arc", 1f, 1.5f },
        { "circle", 1.5f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void Stopping_by_pointer_reports_the_rate_of_the_cell_under_it_after_the_delay_with_clicks_blocked(string kind, float scale, float rescaled)
    {
        using var bar = new Bar(arc: kind != "row", circle: kind == "circle", scale: scale, cells: kind == "circle" ? 8 : 3);
        var results = new List<int>();
        bar.Control.onPlayOverComplete = results.Add;
        bar.Stage.Click(bar.Start);
        Assert.True(bar.Line.IsRunning);
        bar.Stage.Frame(5);
        bar.Scaler.ScaleFactor = rescaled;
        bar.Stage.World.RunUntil(() => bar.CellOnScreen() == 1);

        // Taken after the rescale, which also moves the button on the screen.
        var at = bar.Stage.CenterOf(bar.Stop);
        bar.Stage.Press(at);
        bar.Stage.Release(at);
        // Press and release take a frame each and the pointer may run on meanwhile, so the
        // expected cell is read after the stop instead of assumed to be 1.
        var stoppedAt = bar.CellOnScreen();
        Assert.NotEqual(-1, stoppedAt);
        Assert.False(bar.Line.IsRunning);
        Assert.True(bar.Control.bDelaying);

        // A start click during the delay must be ignored, or the pending result would belong to a
        // run already replaced.
        bar.Stage.Click(bar.Start);
        Assert.False(bar.Line.IsRunning);
        bar.Stage.World.RunUntil(() => results.Count > 0, 20);

        Assert.Equal([bar.Control.lRates[stoppedAt]], results);
        var map = vorn.mobClick.GetSimulationMap();
        // Just one event key may end with this name, and its label joins the origin set in Bar
        // with the cell index, as in "offline_1".
        var labels = map.Single(p => p.Key.EndsWith("Marquee_GridTimes", StringComparison.Ordinal)).Value;
        Assert.Equal(1, labels["offline_" + stoppedAt]);
        Assert.False(bar.Control.bDelaying);
    }

    [Fact]
    public void A_row_pass_takes_its_move_time_and_keeps_a_straight_line_without_a_curve()
    {
        using var bar = new Bar();
        var line = (MarqueeLine)bar.Line;
        bar.Control.StartRun();
        // A second start during a run must change nothing; the frame count below would show a
        // restart or a doubled speed.
        bar.Control.StartRun();
        var y = bar.Pointer.LocalPosition.Y;
        var frames = 0;
        // The limit of 200 frames ends the loop when the pointer never arrives, and the range
        // check then fails.
        while (bar.Pointer.LocalPosition.X < line._v3EndPos.X - 0.01f && frames < 200)
        {
            bar.Stage.Frame();
            frames++;
            Assert.Equal(y, bar.Pointer.LocalPosition.Y, 3);
        }
        // One pass lasts about a second, 60 frames, with a little room for the first and last
        // frame.
        Assert.InRange(frames, 59, 63);

        // Stopped half way back toward the start, a restart finishes that pass at the same speed.
        bar.Stage.World.RunUntil(() => line._bLeftDir && bar.Pointer.LocalPosition.X <= (line._v3StarPos.X + line._v3EndPos.X) / 2f);
        bar.Control.StopRun(null);
        bar.Stage.World.Seconds(0.2f);
        bar.Control.StartRun();
        frames = 0;
        while (bar.Pointer.LocalPosition.X > line._v3StarPos.X + 0.01f && frames < 200)
        {
            bar.Stage.Frame();
            frames++;
        }
        // Half the way at the same speed takes about 30 frames; spreading the full move time over
        // the remaining half would take about 60.
        Assert.InRange(frames, 28, 34);
    }

    [Fact]
    public void An_arc_sweeps_its_angle_at_its_speed_and_without_ping_pong_jumps_back()
    {
        using var bar = new Bar(arc: true);
        var arc = bar.Arc!;
        arc.bPingPong = false;
        bar.Control.StartRun();
        // The sweep runs at 300 degrees a second, so an arc of 90 degrees would take 0.3 seconds.
        Assert.Equal(arc.fAllAngle / 300f, arc.fRunTime, 4);
        bar.Stage.Frame(2);
        var seen = new List<float>();
        // Samples one whole sweep and six frames more. At 5 degrees a frame the last sample lies
        // shortly after the jump back, hence within 30 degrees of the start.
        for (var i = 0; i < (int)(arc.fRunTime * 60) + 6; i++)
        {
            bar.Stage.Frame();
            seen.Add(Z(bar.Pointer));
        }
        Assert.Contains(seen, z => MathF.Abs(z - arc.fEndAngle) < 0.01f);
        Assert.True(seen.Last() < arc.fStartAngle + 30f, "back at the start");
    }

    [Fact]
    public void Every_pointer_angle_of_a_circle_lies_on_a_cell()
    {
        using var bar = new Bar(arc: true, circle: true, cells: 8);
        bar.Control.StartRun();
        bar.Control.StopRun(null);
        var arc = bar.Arc!;
        Assert.Equal(360f, arc.lAngle.Sum(), 1);
        // Steps of 7.5 degrees give 48 angles. With eight equal cells of 45 degrees these include
        // borders as well as middles, so a gap between cells would show up as -1.
        for (var z = 0f; z < 360f; z += 7.5f)
        {
            bar.Pointer.LocalEuler = new Vector3(0, 0, z);
            Assert.NotEqual(-1, arc.GetStopPointGridIndex());
        }
    }

    /// <summary>
    /// Without cells the initialisation does not complete, and StartRun then refuses with a log
    /// entry instead of throwing.
    /// </summary>
    [Fact]
    public void A_marquee_without_cells_logs_and_does_not_run()
    {
        using var bar = new Bar(cells: 0);
        bar.Control.StartRun();
        Assert.False(bar.Line.IsRunning);
        Assert.True(bar.Stage.World.Logged("MarqueeLine nodeGridParent Node is null or childCount =0  path:"));
        Assert.True(bar.Stage.World.Logged("MarqueeLine PlayRun Fail For bInitComplete = false path:"));
    }

    /// <summary>
    /// Brings an angle into -180 to 180 so that it compares with the arc's start and end angles:
    /// 350 becomes -10 and -190 becomes 170. The remainder keeps its sign in C#, hence the two
    /// cases.
    /// </summary>
    private static float Z(Node node)
    {
        var z = node.LocalEuler.Z % 360f;
        return z > 180f ? z - 360f : z < -180f ? z + 360f : z;
    }
}
