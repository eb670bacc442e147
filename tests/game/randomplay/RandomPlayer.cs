using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;
using VornCannon.Game.Tests.Windows;

namespace VornCannon.Game.Tests.RandomPlay;

/// <summary>
/// A seeded random player on a fresh install: taps, drags, wheel turns, typing, window resizes, aimed shots, waits
/// and (as the player's machine) host answers, all through the queued input and the host bridge. Most taps go to a
/// control that is live and on top at the spot tapped, so every window is reached; some land anywhere. Everything
/// random comes from the seed (the game's own draws and the editor's ad simulation included), so a seed replays a run.
/// </summary>
internal sealed class RandomPlayer : IDisposable
{
    // The save's clock starts here, so the day and the timers are the same in every run.
    private static readonly DateTime s_start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    // The debug tools outside every rule of the game: the storage editor's buttons that rewrite or wipe the save, and
    // the method runner's "run", which calls whatever method is typed into it (reporting a bad call as an error).
    private static readonly string[] s_untouchable = ["清空当前", "清空全部", "确定修改", "运行"];

    private const string TypedLetters = "ab1 9金币_,{}\"";

    private readonly Random _random;
    private readonly RandomHost? _host;
    private readonly List<string> _errors = [];
    private readonly Queue<string> _recent = new();

    public RandomPlayer(int seed, bool editor)
    {
        Seed = seed;
        Editor = editor;
        _random = new Random(seed);
        AppInfo? app = null;
        if (editor)
        {
            // As the desktop's editor mode: the project folder names the application; no host is reached.
            app = new AppInfo { IsEditor = true, DataPath = Path.Combine(Path.GetTempPath(), "VornCannon", "Assets") };
        }
        _host = editor ? null : new RandomHost(new Random(seed + 1));
        Log.Received += OnLine;
        World = new GameWorld(host: _host, app: app, beforeStart: engine =>
        {
            engine.Random.Seed(seed);
            engine.Time.Clock = new SteppedClock(engine, s_start);
        });
        if (editor)
        {
            ModuleEntry.GetModuleInternal<Simulation_Common>().random = new Random(seed + 2);
        }
        Ledger = new GoldLedger(editor);
        _host?.Attach(Ledger);
    }

    public int Seed { get; }

    public bool Editor { get; }

    public GameWorld World { get; }

    public GoldLedger Ledger { get; }

    public RandomHost? Host => _host;

    public Engine Engine => World.Engine;

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Events played so far.</summary>
    public int Events { get; private set; }

    /// <summary>Events by kind, for the report.</summary>
    public Dictionary<string, int> Kinds { get; } = [];

    /// <summary>Windows seen open, for the report.</summary>
    public HashSet<string> WindowsSeen { get; } = [];

    /// <summary>Plays <paramref name="count"/> events, checking the log and the gold after every frame.</summary>
    public void Play(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var what = OneEvent();
            Events++;
            Kinds[what.Split(' ')[0]] = Kinds.GetValueOrDefault(what.Split(' ')[0]) + 1;
            _recent.Enqueue($"#{Events} f{Frames} {what}");
            if (_recent.Count > 25)
            {
                _recent.Dequeue();
            }
        }
    }

    /// <summary>Runs one frame and checks it.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            try
            {
                World.Frame();
            }
            catch (Exception exception)
            {
                throw new InvalidOperationException("the frame threw\n" + Context(), exception);
            }
            Frames++;
            Ledger.AfterFrame(Engine);
            CheckLog();
            if (Ledger.Faults.Count > 0)
            {
                Ledger.Assert(settled: false, Context);
            }
            foreach (var form in OpenWindows())
            {
                WindowsSeen.Add(form);
            }
        }
    }

    /// <summary>The screen point of a UI node's middle.</summary>
    public Vector2 CentreOf(Node node)
    {
        Engine.Ui.ForceUpdate();
        return ScreenPoint(node.Rect!, 0.5f, 0.5f);
    }

    /// <summary>The seed, the last events and the screen, for a failure message.</summary>
    public string Context() =>
        $"random play seed {Seed} ({(Editor ? "editor" : "player")} mode; replay with RANDOM_PLAY_SEED={Seed}), event {Events}, frame {Frames}, "
        + $"screen {Engine.Screen.Width}x{Engine.Screen.Height}, open: {string.Join(", ", OpenWindows())}\n{PlayState()}\nlast events:\n  "
        + string.Join("\n  ", _recent);

    private string PlayState()
    {
        var run = map_manager.instance;
        var cannon = prefab_cannon.instance;
        var map = prefab_map.instance;
        return $"playing {run.bGameing}, cannon at {cannon?.Node.Position} moving {cannon?.bMoveing} turning {cannon?.bRorate} to {cannon?.target?.Position}, "
            + $"floor {map?.cur_index_id} of {map?.table?.sub} ({map?.Node.GetComponentsInChildren<prefab_floor>().Count} shown), time scale {Engine.Time.TimeScale}, paused {vorn.instance?.bPause}; "
            + "floors anywhere: " + string.Join(", ", Engine.Scenes.AllRoots().SelectMany(static r => r.GetComponentsInChildren<prefab_floor>(true))
                .Select(static f => $"{f.Node.Name} #{f.id} visible {f.Visible} active {f.Node.ActiveInHierarchy} under {f.Node.Parent?.Parent?.Name}/{f.Node.Parent?.Name}"));
    }

    public static IEnumerable<string> OpenWindows() =>
        new[] { "LayerMain", "LayerGame", "LayerShop", "LayerSettleWin", "LayerNewItem", "LayerWeaponTrial", "LayerWeapondFree", "NotifySettings", "TipHint", "DialogNotify" }
            .Where(WindowWorld.IsOpen);

    private string OneEvent()
    {
        var roll = _random.Next(100);
        if (_host is { Waiting: true } && roll < 15)
        {
            return "host " + _host.Answer();
        }
        // While a level is on, most of a player's moves are shots, and the level's own buttons (home, restart) are
        // pressed now and then, not as often as everything else.
        if (map_manager.instance.bGameing)
        {
            if (_random.Next(100) < 50 && AimedShot() is { } shot)
            {
                return shot;
            }
            if (roll < 58 && _random.Next(3) > 0)
            {
                return Wait();
            }
        }
        return roll switch
        {
            < 58 => TapLive(),
            < 66 => TapAnywhere(),
            < 77 => Drag(),
            < 80 => Wheel(),
            < 82 => Resize(),
            < 87 => Keys(),
            _ => Wait(),
        };
    }

    private string TapLive()
    {
        if (LiveSpot<IPointerClickHandler>() is not { } spot)
        {
            return TapAnywhere();
        }
        Tap(spot.At);
        return $"tap {spot.Name} at {Show(spot.At)}";
    }

    private string TapAnywhere()
    {
        var at = AnyPoint();
        if (Untouchable(at))
        {
            return "wait 1 (a tap left alone)";
        }
        Tap(at);
        return "tap-anywhere " + Show(at);
    }

    private void Tap(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Move(at));
        Engine.Input.Enqueue(InputEvent.Down(at));
        Frame(_random.Next(8) == 0 ? 2 + _random.Next(20) : 1);
        Engine.Input.Enqueue(InputEvent.Up(at));
        Frame();
    }

    private string Drag()
    {
        var live = _random.Next(2) == 0 ? LiveSpot<IDragHandler>() : null;
        var from = live?.At ?? AnyPoint();
        if (Untouchable(from))
        {
            return "wait 1 (a drag left alone)";
        }
        var by = new Vector2(_random.Next(-400, 401), _random.Next(-400, 401)) * (_random.Next(4) == 0 ? 0.05f : 1f);
        var steps = 1 + _random.Next(6);
        DragBy(from, by, steps);
        return $"drag {live?.Name ?? "anywhere"} from {Show(from)} by {Show(by)} in {steps}";
    }

    private void DragBy(Vector2 from, Vector2 by, int steps)
    {
        Engine.Input.Enqueue(InputEvent.Move(from));
        Engine.Input.Enqueue(InputEvent.Down(from));
        Frame();
        for (var i = 1; i <= steps; i++)
        {
            Engine.Input.Enqueue(InputEvent.Move(from + (by * i / steps)));
            Frame();
        }
        Engine.Input.Enqueue(InputEvent.Up(from + by));
        Frame();
    }

    // A player who means it: drags onto something still standing on the floor the cannon faces.
    private string? AimedShot()
    {
        if (!map_manager.instance.bGameing || prefab_cannon.instance is not { bMoveing: false, bRorate: false } || prefab_map.instance is not { } map)
        {
            return null;
        }
        var floor = map.Node.GetComponentsInChildren<prefab_floor>().FirstOrDefault(f => f.id == map.cur_index_id);
        var standing = floor is null ? [] : FloorPlayer.Standing(floor).ToList();
        if (standing.Count == 0)
        {
            return null;
        }
        var thing = standing[_random.Next(standing.Count)];
        var aim = thing is iPrefab_item item ? AimSolver.AimPoint(item) : ((Component)thing).Node.Position;
        DragBy(new Vector2(Engine.Screen.Width * 0.5f, Engine.Screen.Height * 0.45f), AimSolver.DragToward(aim), 2);
        return "shot at " + ((Component)thing).Node.Name;
    }

    private string Wheel()
    {
        var at = LiveSpot<IScrollHandler>()?.At ?? AnyPoint();
        Engine.Input.Enqueue(InputEvent.Move(at));
        Engine.Input.Enqueue(InputEvent.Scroll(at, new Vector2(0, _random.Next(-3, 4))));
        Frame();
        return "wheel at " + Show(at);
    }

    // As the desktop fits the game into its window: any size, at most 3:4 wide, on a plain or a high-density display.
    private string Resize()
    {
        var density = _random.Next(3) == 0 ? 2f : 1f;
        var height = _random.Next(160, 1700);
        var width = Math.Min(_random.Next(120, 1400), (int)MathF.Round(height * 0.75f));
        Engine.Screen.Resize(width, height, density);
        return $"resize {width}x{height}@{density}";
    }

    private string Keys()
    {
        if (Engine.Ui.Pointer.Selected is InputField)
        {
            if (_random.Next(3) > 0)
            {
                var text = new string([.. Enumerable.Range(0, 1 + _random.Next(6)).Select(_ => TypedLetters[_random.Next(TypedLetters.Length)])]);
                Engine.Input.Enqueue(InputEvent.Typed(text));
                Frame();
                return "type " + text;
            }
        }
        var key = (Key)(1 + _random.Next((int)Key.F1));
        var control = _random.Next(4) == 0;
        if (control)
        {
            Engine.Input.Enqueue(InputEvent.Pressed(Key.Control));
        }
        Engine.Input.Enqueue(InputEvent.Pressed(key));
        Frame();
        Engine.Input.Enqueue(InputEvent.Released(key));
        if (control)
        {
            Engine.Input.Enqueue(InputEvent.Released(Key.Control));
        }
        return $"key {(control ? "ctrl+" : string.Empty)}{key}";
    }

    private string Wait()
    {
        var frames = _random.Next(10) == 0 ? 30 + _random.Next(40) : 2 + _random.Next(6);
        Frame(frames);
        return "wait " + frames;
    }

    /// <summary>A control with handler <typeparamref name="T"/> that is live and on top at a spot inside it, or null.</summary>
    private (Vector2 At, string Name)? LiveSpot<T>()
        where T : class
    {
        var handlers = new List<T>();
        foreach (var canvas in UiRoots(Engine))
        {
            canvas.GetComponentsInChildren(handlers);
        }
        // Half the time a control is picked by its name first, so that a grid of cards counts as one control beside a
        // lone button; else every control counts alike.
        var live = handlers.Cast<Component>().Where(static h => h.IsActiveAndEnabled && h is not Selectable { IsInteractable: false } && h.Node.Rect is not null).ToList();
        var byName = _random.Next(2) == 0 ? live.GroupBy(static h => h.Node.Name).Select(static g => g.ToList()).ToList() : [live];
        for (var tries = 0; tries < 12 && live.Count > 0; tries++)
        {
            var group = byName[_random.Next(byName.Count)];
            var handler = group[_random.Next(group.Count)];
            var at = SpotIn(handler.Node.Rect!);
            if (at.X < 0 || at.Y < 0 || at.X >= Engine.Screen.Width || at.Y >= Engine.Screen.Height)
            {
                // Off the screen: no finger reaches it.
                continue;
            }
            var hit = Engine.Ui.Pointer.HitTest(at);
            if (ReferenceEquals(PointerRouter.FindHandler<T>(hit), handler) && !Untouchable(at))
            {
                return (at, handler.Node.Name);
            }
        }
        return null;
    }

    /// <summary>The active scene roots that are UI canvases: every window group, overlay and mask has one.</summary>
    public static IEnumerable<Node> UiRoots(Engine engine) =>
        engine.Scenes.AllRoots().Where(static r => r.ActiveInHierarchy && r.GetComponent<Canvas>() is not null);

    private Vector2 SpotIn(UiRect rect) => ScreenPoint(rect, 0.15f + (0.7f * (float)_random.NextDouble()), 0.15f + (0.7f * (float)_random.NextDouble()));

    private static Vector2 ScreenPoint(UiRect rect, float u, float v)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var world = Vector3.Lerp(Vector3.Lerp(corners[0], corners[3], u), Vector3.Lerp(corners[1], corners[2], u), v);
        if (UiSpace.RootCanvasOf(rect.Node) is { Mode: CanvasMode.Camera } root && UiSpace.CameraOf(root) is { } camera)
        {
            var screen = camera.WorldToScreenPoint(world);
            return new Vector2(screen.X, screen.Y);
        }
        return new Vector2(world.X, world.Y);
    }

    // Mostly inside the game area; now and then just off its edge, as a pointer over the window's bars is.
    private Vector2 AnyPoint()
    {
        var margin = _random.Next(10) == 0 ? 40f : 0f;
        return new Vector2(
            ((float)_random.NextDouble() * (Engine.Screen.Width + (2 * margin))) - margin,
            ((float)_random.NextDouble() * (Engine.Screen.Height + (2 * margin))) - margin);
    }

    private bool Untouchable(Vector2 at)
    {
        var button = PointerRouter.FindHandler<IPointerClickHandler>(Engine.Ui.Pointer.HitTest(at)) as Component;
        return button?.Node.GetComponentInChildren<Label>() is { } label && s_untouchable.Contains(label.Text)
            && button.Node.GetComponentInParent<DebugComp_Base>() is not null;
    }

    private void CheckLog()
    {
        lock (_errors)
        {
            if (_errors.Count > 0)
            {
                Assert.Fail("logged: " + string.Join("\n", _errors.Take(3)) + "\n" + Context());
            }
        }
    }

    // Errors only: warnings (a video not ready, a tap in a pause) are part of normal play.
    private void OnLine(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            lock (_errors)
            {
                _errors.Add(entry.Message);
            }
        }
    }

    private static string Show(Vector2 v) => $"({v.X:0},{v.Y:0})";

    public void Dispose()
    {
        Log.Received -= OnLine;
        Ledger.Dispose();
        World.Dispose();
    }
}
