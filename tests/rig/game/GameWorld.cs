using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>
/// The game's start scene on a headless engine over the shipped assets, with an in-memory store, stepped at 60
/// frames a second. Disposing shuts the framework down and keeps the store, so a second world over it is a restart.
/// </summary>
public sealed class GameWorld : IPlayWorld, IDisposable
{
    private readonly FrameworkRig _rig;

    /// <param name="store">The save; a fresh install when null.</param>
    /// <param name="quiet">Close the level that a fresh install starts by itself, and the menu, to test the world alone.</param>
    /// <param name="host">The host behind the bridge; none when null.</param>
    /// <param name="app">The application the engine reports (editor mode, data path); the defaults when null.</param>
    /// <param name="beforeStart">Runs on the engine before the game starts (clocks, seeds); the device clock follows the frames unless it sets another.</param>
    public GameWorld(KeyValueStore? store = null, bool quiet = false, IHostActivity? host = null, AppInfo? app = null, Action<Engine>? beforeStart = null)
    {
        // A world that an earlier failing test never disposed must not leak into this one.
        FrameworkRig.ShutDown();
        Store = store ?? KeyValueStore.InMemory();
        _rig = new FrameworkRig(new EngineSetup { Assets = Repository.Assets, Store = Store, KeepStore = true, Screen = (450, 975), App = app }, host);
        beforeStart?.Invoke(Engine);
        GameEntry.Start(Engine);
        RunUntil(() => vorn.bInitComplete, 600);
        // Scene nodes made before start-up wake on the start-up event, a frame or so later.
        RunUntil(() => prefab_cannon.instance is not null && map_content.instance is { Node.ActiveInHierarchy: true }, 60);
        if (quiet)
        {
            // A fresh install starts level 1 0.1 s after the menu shows.
            for (var i = 0; i < 30 && vorn.window.GetShowWindow("LayerGame") is null; i++)
            {
                Frame();
            }
            if (vorn.window.GetShowWindow("LayerGame") is not null)
            {
                // Let its floors arrive, so that closing the window recycles all of them.
                RunUntil(() => prefab_map.instance is { } map && map.Node.GetComponentsInChildren<prefab_floor>().Count == map.table?.sub, 240);
            }
            vorn.window.HideWindow("LayerGame");
            vorn.window.HideWindow("LayerMain");
            Frame(2);
        }
    }

    public Engine Engine => _rig.Engine;

    public KeyValueStore Store { get; }

    /// <summary>Warnings and errors logged so far, but for the offline reward's notice that it ships switched off.</summary>
    public IEnumerable<string> Problems => _rig.Entries
        .Where(static l => l.Level >= LogLevel.Warning && !l.Message.Contains("ModuleOfflineConfig bOpenModule == false", StringComparison.Ordinal))
        .Select(static l => l.Message);

    /// <summary>Fails with every warning and error logged, when there are any.</summary>
    public void AssertClean()
    {
        var problems = Problems.ToList();
        if (problems.Count > 0)
        {
            throw new RigException(string.Join("\n", problems.Take(8)));
        }
    }

    public void Frame(int count = 1) => _rig.Frame(count);

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 1200)
    {
        if (!_rig.FramesUntil(condition, maxFrames))
        {
            throw new RigException("condition not reached in " + maxFrames + " frames; problems: " + string.Join(" | ", Problems.Take(5)));
        }
    }

    /// <summary>Runs frames for a number of seconds.</summary>
    public void Wait(float seconds) => _rig.Wait(seconds);

    /// <summary>Moves the pointer to a screen point (pixels, origin bottom-left).</summary>
    public void PointerTo(Vector2 at) => Engine.Input.Enqueue(InputEvent.Move(at));

    /// <summary>Moves the pointer to a screen point, then presses and releases it there, a frame each.</summary>
    public void Click(Vector2 at)
    {
        PointerTo(at);
        Frame();
        _rig.Click(at);
    }

    /// <summary>Presses, drags by <paramref name="drag"/> pixels over a few frames and releases the pointer.</summary>
    public void Drag(Vector2 from, Vector2 drag, int steps = 6)
    {
        PointerTo(from);
        Frame();
        _rig.Drag(from, from + drag, steps);
    }

    /// <summary>The screen point of a UI node's centre.</summary>
    public Vector2 CenterOf(Node node) => _rig.CenterOf(node);

    /// <summary>Shows a floor template on its own spot, away from everything else, as floor <paramref name="index"/>.</summary>
    public prefab_floor ShowFloor(int number, int index, float x)
    {
        var place = new Node("place" + number, Engine) { LocalPosition = new Vector3(x, 0, 0) };
        place.SetParent(map_manager.instance.map_content, keepWorldPose: false);
        var floor = (prefab_floor)vorn.prefab.ShowPrefabSync("prefab_floor" + number, place, index, null)!;
        Frame();
        return floor;
    }

    /// <summary>Puts the cannon on a floor and lets the player aim and fire.</summary>
    public void PlayOn(prefab_floor floor)
    {
        vorn.events.EventNow(message_key.change_floor_update_cannon, floor.cannon_position, true);
        map_manager.instance.bGameing = true;
        Frame();
    }

    public void Dispose() => _rig.Dispose();
}
