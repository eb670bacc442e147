/*
 * Steps a test engine frame by frame and checks in which frame, and at which point of it, a
 * waiting routine goes on. One theory makes the same set of waits from different places in a
 * frame. Hooks lets it run code inside a chosen callback and tells afterwards whether late updates
 * were over. The remaining tests need no callbacks, so they start routines on a bare Host.
 * Routines report through captured locals, which the test reads once the frames it asked for have
 * run.
 */
using System.Collections;
using System.Numerics;
using Vorn.Engine.Tests.Ui;

namespace Vorn.Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour;

    /// <summary>Runs each hook once, in the callback of its name; tells routines whether late updates have run.</summary>
    private sealed class Hooks : Behaviour
    {
        public Action? First;
        public Action? Update;
        public Action? Late;
        /// <summary>
        /// False from the start of this component's update to the end of its late update, then true
        /// until the next update. A routine that reads true has therefore resumed after the late
        /// update.
        /// </summary>
        public bool LateDone;

        protected internal override void OnStart() => Take(ref First)?.Invoke();

        protected internal override void OnUpdate()
        {
            // Reset before the hook runs, so a routine started from it cannot read the value left
            // by the previous frame.
            LateDone = false;
            Take(ref Update)?.Invoke();
        }

        protected internal override void OnLateUpdate()
        {
            Take(ref Late)?.Invoke();
            LateDone = true;
        }

        /// <summary>
        /// Empties the field before the caller invokes the action, so a callback that comes every
        /// frame runs its hook once. An empty field gives null, which the callers skip.
        /// </summary>
        private static Action? Take(ref Action? hook)
        {
            var taken = hook;
            hook = null;
            return taken;
        }
    }

    public enum Place
    {
        BetweenFrames,
        PostedAction,
        FirstFrame,
        Click,
        Update,
        Routine,
        TweenCallback,
        LateUpdate,
        FrameEnd,
    }

    [Theory]
    [InlineData(Place.BetweenFrames)]
    [InlineData(Place.PostedAction)]
    [InlineData(Place.FirstFrame)]
    [InlineData(Place.Click)]
    [InlineData(Place.Update)]
    [InlineData(Place.Routine)]
    [InlineData(Place.TweenCallback)]
    [InlineData(Place.LateUpdate)]
    [InlineData(Place.FrameEnd)]
    public void A_wait_made_in_a_frame_is_over_no_earlier_than_the_next_frame_wherever_it_was_made(Place place)
    {
        using var ui = new UiScene();
        var hooks = ui.Root.AddComponent<Hooks>();
        var button = Menu.Button(ui, "go", Vector2.Zero, "Go", Color.White);
        // Puts the start of hooks in the past, so every place below is reached in a scene that is
        // already running.
        ui.Frame(2);
        var made = -1;
        var resumed = new Dictionary<string, (int Frame, bool AtFrameEnd)>();

        // Passes through one wait and then records the frame and the flag. A wait that never ends
        // leaves its name out of the dictionary, and the lookup in the assertions throws.
        IEnumerator WaitOn(string name, object? wait)
        {
            yield return wait;
            resumed[name] = (ui.Engine.Time.FrameCount, hooks.LateDone);
        }

        void StartAll()
        {
            // Read in the same call that starts the routines, because each of them runs up to its
            // wait at once. This makes it the frame in which all of the waits were made.
            made = ui.Engine.Time.FrameCount;
            hooks.StartRoutine(WaitOn("frame", null));
            hooks.StartRoutine(WaitOn("zero", Wait.Seconds(0)));
            hooks.StartRoutine(WaitOn("zero real", Wait.RealSeconds(0)));
            hooks.StartRoutine(WaitOn("end", Wait.EndOfFrame));
        }

        IEnumerator StartAfter(object wait)
        {
            yield return wait;
            StartAll();
        }

        switch (place)
        {
            case Place.BetweenFrames:
                StartAll();
                break;
            case Place.PostedAction:
                ui.Engine.Post(StartAll);
                break;
            case Place.FirstFrame:
                // Needs a new component, since hooks has already started. The routines themselves
                // still run on hooks, so LateDone is read from the same place in every case.
                ui.Root.AddComponent<Hooks>().First = StartAll;
                break;
            case Place.Click:
                button.OnClick.AddListener(StartAll);
                ui.Click(ui.CenterOf(button.Node));
                break;
            case Place.Update:
                hooks.Update = StartAll;
                break;
            case Place.Routine:
                // StartAll is called from within a resumed routine, so the new waits are made
                // while routines are being run and must not end in that same frame.
                hooks.StartRoutine(StartAfter(Wait.Seconds(0)));
                break;
            case Place.TweenCallback:
                ui.Root.LocalMove(Vector3.One, 0f).OnComplete(StartAll);
                break;
            case Place.LateUpdate:
                hooks.Late = StartAll;
                break;
            case Place.FrameEnd:
                hooks.StartRoutine(StartAfter(Wait.EndOfFrame));
                break;
        }
        // Leaves room for places that need a frame to reach StartAll, and for the waits to end in
        // the frame after.
        ui.Frame(3);

        // Resumed in the routine pass (before late updates) of the frame after the one in which the wait was made;
        // an end-of-frame wait at the end of that same frame, unless its end had passed.
        Assert.Equal((made + 1, false), resumed["frame"]);
        Assert.Equal((made + 1, false), resumed["zero"]);
        Assert.Equal((made + 1, false), resumed["zero real"]);
        // With made at 5, a wait made in an update ends at (5, true). Made between frames or by a
        // routine resumed at the frame's end, it ends at (6, true), as frame 5 has no end left to
        // come.
        var endPassed = place is Place.BetweenFrames or Place.FrameEnd;
        Assert.Equal((endPassed ? made + 1 : made, true), resumed["end"]);
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_inside_the_start_call_and_nests()
    {
        using var test = new TestEngine();
        var host = new Node("host", test.Engine).AddComponent<Host>();
        var log = new List<string>();

        IEnumerator Inner()
        {
            log.Add("inner");
            yield return null;
            log.Add("inner done");
        }

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("outer done");
        }

        var routine = host.StartRoutine(Outer());
        Assert.Equal(["outer", "inner"], log);
        // A single frame finishes Inner and carries on in Outer; returning from a nested routine
        // costs no frame of its own.
        test.Frame();
        Assert.Equal(["outer", "inner", "inner done", "outer done"], log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Waits_follow_their_clocks_and_zero_seconds_is_one_frame()
    {
        using var test = new TestEngine();
        var host = new Node("host", test.Engine).AddComponent<Host>();
        var steps = new List<string>();

        IEnumerator Body()
        {
            yield return Wait.Seconds(0);
            steps.Add("zero");
            yield return Wait.RealSeconds(0.5f);
            steps.Add("real");
        }

        host.StartRoutine(Body());
        // Stops scaled time after the first wait has begun. Seconds(0) must still end in the next
        // frame, and RealSeconds must go on counting.
        test.Engine.Time.TimeScale = 0;
        test.Frame();
        Assert.Equal(["zero"], steps);
        // The half second starts in the first frame. It is still running 29 frames later and over
        // after 31, which leaves the frame on the boundary free to round either way.
        test.Frame(29);
        Assert.Equal(["zero"], steps);
        test.Frame(2);
        Assert.Equal(["zero", "real"], steps);
    }

    [Fact]
    public void Deactivating_the_node_ends_its_routines()
    {
        using var test = new TestEngine();
        var host = new Node("host", test.Engine).AddComponent<Host>();
        var ticks = 0;

        IEnumerator Body()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        var routine = host.StartRoutine(Body());
        test.Frame();
        // Switched off and on again with no frame between, so the routine has to end at the
        // deactivation itself. The two ticks are the one in the start call and the one in the
        // single frame before.
        host.Node.SetActive(false);
        host.Node.SetActive(true);
        test.Frame(3);
        Assert.Equal(2, ticks);
        Assert.True(routine.IsDone);
    }
}
