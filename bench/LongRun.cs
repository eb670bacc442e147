using System.Diagnostics;
using Vorn;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>
/// Two hundred levels played in one run, as the buttons of the menu and the pop-ups lead: what is still held after
/// level 200 against what was held after level 50. The run presses the buttons' handlers and aims its shots.
/// </summary>
internal static class LongRun
{
    private static int s_replays;
    private static int s_shoved;

    private const string ChildArgument = "long-run";
    private static Child? s_child;

    /// <summary>True when the command line asks for the child's part.</summary>
    public static bool IsChild(string[] args) => args is [ChildArgument];

    /// <summary>Starts the run in a child process.</summary>
    public static void Begin() => s_child = Child.Start(ChildArgument, onDisplay: false);

    /// <summary>The child's line.</summary>
    public static string Figure() => s_child?.Lines()[^1] ?? Measure();

    /// <summary>Plays the two hundred levels here and returns the figure.</summary>
    public static string Measure()
    {
        using var world = new GameWorld(quiet: true);
        vorn.window.ShowWindow(EnumTable.window.LayerMain, null, false);
        var watch = Stopwatch.StartNew();
        Held at50 = default;
        for (var level = 1; level <= 200; level++)
        {
            PlayOne(world);
            if (level == 50)
            {
                at50 = Held.Now(world.Engine);
            }
        }
        var at200 = Held.Now(world.Engine);
        return $"memory {Change(at50.Bytes, at200.Bytes)} ({at50.Bytes / 1048576.0:0.0} → {at200.Bytes / 1048576.0:0.0} MB), "
            + $"nodes {Change(at50.Nodes, at200.Nodes)} ({at50.Nodes} → {at200.Nodes}), bodies {at50.Bodies} → {at200.Bodies}; {s_replays} levels replayed, {s_shoved} figures shoved, {watch.Elapsed.TotalSeconds:0} s of play";
    }

    /// <summary>From the menu: start, take what the offers give, win, collect, and back in the menu.</summary>
    private static void PlayOne(GameWorld world)
    {
        Window<MyLayerMain>(world, EnumTable.window.LayerMain).onClick_btn_start();
        world.RunUntil(() => IsOpen(EnumTable.window.LayerGame) || IsOpen("LayerWeaponTrial"), 600);
        if (IsOpen("LayerWeaponTrial"))
        {
            Window<MyLayerWeaponTrial>(world, "LayerWeaponTrial").onClick_btn_thanks();
        }
        // What the aim cannot clear is replayed once, as a player would, and then shoved off so that the run goes on.
        var map = LevelRun.Placed(world);
        for (var tries = 1; ; tries++)
        {
            try
            {
                LevelRun.Win(world, map);
                break;
            }
            catch (RigException) when (tries == 1)
            {
                s_replays++;
                Window<MyLayerGame>(world, EnumTable.window.LayerGame).onClick_btn_reset();
                map = LevelRun.Placed(world);
            }
            catch (RigException) when (tries < 6)
            {
                s_shoved += Shove(world);
            }
        }
        world.RunUntil(() => IsOpen("LayerWeapondFree") || IsOpen("LayerSettleWin"), 600);
        if (vorn.window.GetShowWindow("LayerWeapondFree")?.Logic is MyLayerWeapondFree keep)
        {
            keep.onClick_btn_thanks();
        }
        var settle = Window<MyLayerSettleWin>(world, "LayerSettleWin");
        if (vorn.window.GetShowWindow("LayerNewItem")?.Logic is MyLayerNewItem item)
        {
            item.onClick_btn_again();
        }
        world.Wait(0.5f);
        settle.onClick_btn_get();
        world.RunUntil(() => IsOpen(EnumTable.window.LayerMain) && !IsOpen("LayerSettleWin"), 600);
    }

    /// <summary>Opens the cages of the current floor and pushes its standing figures off; returns how many.</summary>
    private static int Shove(GameWorld world)
    {
        var map = prefab_map.instance!;
        var floor = map.Node.GetComponentsInChildren<prefab_floor>().Single(f => f.id == map.cur_index_id);
        foreach (var cage in floor.Node.GetComponentsInChildren<prefab_longzi>().Where(static c => !c.bPoshui))
        {
            cage.onPosui(cage.Node.Position);
        }
        var standing = floor.list_item!.OfType<prefab_item>().Where(static f => !f.IsDie() && f.rig is not null).ToList();
        foreach (var figure in standing)
        {
            figure.rig!.Velocity = new System.Numerics.Vector3(0, 2, 8);
        }
        world.Wait(1f);
        return standing.Count;
    }

    private static T Window<T>(GameWorld world, string name)
        where T : WindowLogic
    {
        world.RunUntil(() => IsOpen(name), 600);
        // The fade-in, after which its buttons take taps.
        world.Wait(0.4f);
        return (T)vorn.window.GetShowWindow(name)!.Logic!;
    }

    private static bool IsOpen(string name) => vorn.window.GetShowWindow(name) is not null;

    private static string Change(long from, long to) => $"{(to - from) * 100.0 / from:+0.0;-0.0;0.0} %";

    /// <summary>Managed bytes after a full collection, nodes in every scene (pooled ones too) and awake or sleeping bodies.</summary>
    private readonly record struct Held(long Bytes, long Nodes, int Bodies)
    {
        public static Held Now(Engine engine)
        {
            var nodes = 0L;
            foreach (var root in engine.Scenes.AllRoots())
            {
                nodes += Count(root);
            }
            return new Held(GC.GetTotalMemory(forceFullCollection: true), nodes, engine.Physics.BodyCount);
        }

        private static long Count(Node node)
        {
            var count = 1L;
            for (var i = 0; i < node.ChildCount; i++)
            {
                count += Count(node.GetChild(i));
            }
            return count;
        }
    }
}
