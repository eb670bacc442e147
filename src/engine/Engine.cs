using System.Collections.Concurrent;

namespace Vorn.Engine;

/// <summary>
/// The running engine: scenes, time, input, resources, storage and the subsystems, advanced one frame at a time by
/// <see cref="Step"/>. It needs no window: the host program feeds input and draws what a frame describes.
/// </summary>
public sealed class Engine : IDisposable
{
    // For the framework's static facade, which has no engine in hand; inside the engine, everything reaches its
    // engine through a node, a component or the resources.
    private static Engine? s_current;
    private readonly ConcurrentQueue<Action> _posted = new();
    private double _fixedAccumulator;
    private bool _quitRequested;
    private bool _quitCallbacksDone;
    private readonly Action _draw;

    /// <summary>Creates an engine reading resources from <paramref name="assetsRoot"/>; it becomes <see cref="Current"/>.</summary>
    public Engine(string assetsRoot, AppInfo? app = null)
    {
        s_current = this;
        App = app ?? new AppInfo();
        Scenes = new Scenes(this);
        Routines = new Routines(this);
        Destroyer = new Destroyer(this);
        Resources = new Resources(this, assetsRoot);
        GltfLoader.Register(Resources);
        MaterialLoader.Register(Resources);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
        Tweens = new TweenRunner(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        Fragments = new FragmentPool(this);
        // Made once: a lambda in the frame would allocate every frame.
        _draw = () => Renderer?.Draw(this);
    }

    /// <summary>The last engine created, for static entry points that have no engine in hand.</summary>
    public static Engine Current => s_current ?? throw new InvalidOperationException("No engine is running.");

    /// <summary>True while an engine exists in this process.</summary>
    public static bool HasCurrent => s_current is not null;

    /// <summary>Facts about the application.</summary>
    public AppInfo App { get; }

    /// <summary>Time and the time scale.</summary>
    public GameTime Time { get; } = new();

    /// <summary>This frame's input.</summary>
    public Input Input { get; } = new();

    /// <summary>The drawing area.</summary>
    public Screen Screen { get; } = new();

    /// <summary>The names of the layers that nodes belong to.</summary>
    public Layers Layers { get; } = new();

    /// <summary>The loaded scenes.</summary>
    public Scenes Scenes { get; }

    /// <summary>Resources by path.</summary>
    public Resources Resources { get; }

    /// <summary>The persistent key-value store; null until the host program opens one.</summary>
    public KeyValueStore? Store { get; set; }

    /// <summary>The random source of gameplay.</summary>
    public GameRandom Random { get; } = new(1);

    /// <summary>The random source of particles, apart so that effects never change gameplay.</summary>
    public GameRandom ParticleRandom { get; } = new(7);

    /// <summary>The system clipboard.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>The UI canvases and pointer events.</summary>
    public UiSystem Ui { get; }

    /// <summary>Rigid bodies and colliders.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Clip and animator playback.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>Sound sources, listeners and the mixer.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The pooled fragments that breaks hand out.</summary>
    public FragmentPool Fragments { get; }

    /// <summary>The breakables that are enabled, in the order they became so.</summary>
    internal List<Breakable> Breakables { get; } = [];

    /// <summary>Cameras, renderers, lights and effects that are enabled, for drawing.</summary>
    public RenderWorld Rendering { get; } = new();

    /// <summary>Draws a frame after layout; null when nothing is drawn (headless runs).</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>True when the last frame was drawn: there is a renderer and no hold (<see cref="RenderWorld.Hold"/>) kept it back.</summary>
    public bool Drew { get; private set; }

    /// <summary>The routines of all behaviours.</summary>
    public Routines Routines { get; }

    internal Destroyer Destroyer { get; }

    internal BehaviourSet Behaviours { get; } = new();

    /// <summary>False once the quit has run its last frame.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Runs an action at the start of the next frame, on the main thread. Safe from any thread.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    /// <summary>Asks the application to quit: quit callbacks run at this frame's end, then one more frame.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>Advances one frame of <paramref name="realDelta"/> real seconds, in the order the engine documents.</summary>
    public void Step(float realDelta)
    {
        if (!IsRunning)
        {
            return;
        }
        Time.BeginFrame(realDelta);

        // 1. Messages from the host and other threads, also while the game is paused.
        var pending = _posted.Count;
        while (pending-- > 0 && _posted.TryDequeue(out var action))
        {
            Guard(action, "Posted action");
        }

        // 2. Input, and the UI follows a new screen size before anything of this frame reads it. 3. First-frame callbacks.
        Input.BeginFrame();
        Ui.FollowScreen();
        Behaviours.RunStarts();

        // 4. Physics in fixed steps, at most five a frame.
        _fixedAccumulator += Time.FrameDelta;
        var steps = 0;
        // A hair of tolerance keeps frames of exactly one step from drifting into zero-step and two-step frames.
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6 && steps < 5)
        {
            Time.InFixedStep = true;
            Behaviours.ForEach(static b => b.OnFixedUpdate(), "OnFixedUpdate");
            Physics.Step(GameTime.FixedStep);
            Time.InFixedStep = false;
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
        }
        if (steps == 5)
        {
            _fixedAccumulator = Math.Min(_fixedAccumulator, GameTime.FixedStep);
        }

        // 5. UI pointer events, before updates, so a click that stops play fires no shot.
        Ui.ProcessPointer();

        // 6. Updates, routines, tweens and animation, late updates.
        Behaviours.ForEach(static b => b.OnUpdate(), "OnUpdate");
        Routines.Update(frameEnd: false);
        Tweens.Update();
        Animation.Update();
        Audio.Update();
        Behaviours.ForEach(static b => b.OnLateUpdate(), "OnLateUpdate");

        // 7. Layout and drawing, with bodies interpolated between steps.
        Ui.Layout();
        Physics.Interpolate((float)Math.Clamp(_fixedAccumulator / GameTime.FixedStep, 0, 1));
        Drew = Renderer is not null && !Rendering.TakeHeldFrame();
        if (Drew)
        {
            Guard(_draw, "Drawing");
        }

        // 8. End of frame: routines, deferred destruction, one store transaction.
        Routines.Update(frameEnd: true);
        Destroyer.Flush();
        Behaviours.Compact();
        Store?.Commit();
        FinishQuit();
    }

    private void FinishQuit()
    {
        if (_quitCallbacksDone)
        {
            IsRunning = false;
            return;
        }
        if (!_quitRequested)
        {
            return;
        }
        _quitCallbacksDone = true;
        foreach (var behaviour in Behaviours.Snapshot())
        {
            Lifecycle.Run(behaviour, static c => ((Behaviour)c).OnQuit(), "OnQuit");
        }
    }

    private static void Guard(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, what);
        }
    }

    /// <summary>Destroys every scene, closes the store and stops being current.</summary>
    public void Dispose()
    {
        foreach (var scene in Scenes.Loaded.ToArray())
        {
            Scenes.Unload(scene);
        }
        foreach (var root in Scenes.Kept.Roots.ToArray())
        {
            Destroyer.DestroyNode(root);
        }
        Audio.Dispose();
        Store?.Dispose();
        Store = null;
        IsRunning = false;
        if (s_current == this)
        {
            s_current = null;
        }
    }
}
