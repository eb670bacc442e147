using Silk.NET.OpenGL;
using Vorn;
using Vorn.Engine;
using VornCannon.Desktop;

namespace VornCannon.Bench;

/// <summary>
/// Whole frames in the real window, each stepped, drawn with the OpenGL renderer (shadows and outlines on), finished
/// and swapped: first the reference scene, then the menu, then the busiest level played with the triple shot. Runs
/// in a child process on the bench's display, because the display is chosen before SDL starts, and alone, so that
/// nothing else of the bench competes for the cores. The child prints one keyed line a figure.
/// </summary>
internal static class WindowFrames
{
    private const string ChildArgument = "window-frames";
    private const int MenuFrames = 300;
    private static Dictionary<string, string>? s_lines;
    private static string s_note = "";

    public static string Reference() => Line("reference");

    public static string Whole() => Line("level");

    public static string Firsts() => Line("firsts");

    public static string LevelTriangles() => Line("level triangles");

    public static string LevelCalls() => Line("level calls");

    public static string Menu() => Line("menu");

    public static string MenuCounts() => Line("menu counts");

    /// <summary>True when the command line asks for the child's part.</summary>
    public static bool IsChild(string[] args) => args is [ChildArgument];

    // The child runs at the first figure asked for, with nothing else running.
    private static string Line(string key)
    {
        s_lines ??= Run();
        return s_lines.TryGetValue(key, out var line) ? line + s_note : s_lines.GetValueOrDefault("", "not measured");
    }

    private static Dictionary<string, string> Run()
    {
        var (display, note) = Display.Get();
        s_note = note;
        if (display is null)
        {
            return new() { [""] = "not measured: " + note };
        }
        var lines = Child.Start(ChildArgument, onDisplay: true).Lines();
        var keyed = lines.Select(static l => l.Split('\t', 2)).Where(static p => p.Length == 2).ToDictionary(static p => p[0], static p => p[1]);
        keyed[""] = lines[0];
        return keyed;
    }

    /// <summary>
    /// The child: plays the level, then shows the menu, in a 450 × 975 window, drawing the reference scene after every
    /// third frame of each, so that both meet the same load; prints the figures.
    /// </summary>
    public static void RunChild()
    {
        using var window = SdlWindow.Open("Vorn Cannon bench", new WindowSize(450, 975));
        using var gl = GL.GetApi(window.GetProcAddress);
        using var renderer = new GlRenderer(gl);
        var presenting = new Presenting(renderer, window, gl);
        var (width, height) = window.PixelSize;
        using var reference = new ReferenceScene(width, height);
        GameHost.Fit(window, reference.Engine, renderer, new Desktop.PointerRouter(static _ => { }));
        var what = $"{ReferenceScene.Name}, {presenting.DrawReference(reference.Engine)} triangles; {gl.GetStringS(StringName.Renderer)}";

        // The level first, in the process's first game: its play is the same from run to run only then.
        using (var world = Show(window, renderer, presenting, reference))
        {
            var watch = new FirstEvents(world);
            presenting.BeforeEach = watch.Look;
            map_manager.instance.three_cannon = 2;
            var map = LevelRun.Start(world, GameFrames.Busiest);
            Measuring(world, presenting);
            var shots = LevelRun.Win(world, map, blast: true);
            presenting.BeforeEach = null;
            var times = world.Times!;
            var median = GameFrames.Percentile(times.Order().ToList(), 0.5);
            Console.WriteLine($"reference\t{presenting.ReferenceFigure()} ({what})");
            Console.WriteLine($"level\t{Ratio(times, presenting.ReferenceMedian)}; drawing {presenting.MedianDraw:0.0} ms, swapping {presenting.MedianSwap:0.0} ms ({times.Count} frames, {shots} shots)");
            Console.WriteLine($"level triangles\t{presenting.Triangles()}");
            Console.WriteLine($"level calls\t{presenting.Counts()}");
            Console.WriteLine("firsts\t" + string.Join(", ", FirstEvents.Names.Select(what => watch.Seen.FindIndex(s => s.What == what) is var i and >= 0
                ? Worst(what, watch.Seen[i].Frame, times, presenting.Draws, median)
                : $"no {what[6..]} in the run")));
        }

        using var menu = Show(window, renderer, presenting, reference);
        vorn.window.ShowWindow(EnumTable.window.LayerMain, null, false);
        menu.RunUntil(() => vorn.window.GetShowWindow(EnumTable.window.LayerMain) is not null, 120);
        menu.Frame(60);
        Measuring(menu, presenting);
        menu.Frame(MenuFrames);
        Console.WriteLine($"menu\t{Ratio(menu.Times!, presenting.ReferenceMedian)}");
        Console.WriteLine($"menu counts\t{presenting.Triangles()}; {presenting.Counts()}");
    }

    // A fresh game drawn in the window, with the reference after every third frame.
    private static TimedWorld Show(SdlWindow window, GlRenderer renderer, Presenting presenting, ReferenceScene reference)
    {
        var world = new TimedWorld(new GameWorld(quiet: true));
        GameHost.Fit(window, world.Engine, renderer, new Desktop.PointerRouter(world.Engine.Input.Enqueue));
        world.Engine.Renderer = presenting;
        var frame = 0;
        world.AfterFrame = () =>
        {
            if (world.Times is not null && ++frame % 3 == 0)
            {
                presenting.DrawReference(reference.Engine);
            }
        };
        return world;
    }

    private static void Measuring(TimedWorld world, Presenting presenting)
    {
        world.Times = [];
        presenting.Clear();
    }

    // The median as a ratio to the reference's, then the 99th percentile as a ratio to the median.
    private static string Ratio(List<double> times, double reference)
    {
        var sorted = times.Order().ToList();
        var median = GameFrames.Percentile(sorted, 0.5);
        var high = GameFrames.Percentile(sorted, 0.99);
        return $"{median / reference:0.00}× the reference ({ReferenceScene.Name}): median {median:0.0} ms against {reference:0.0} ms, 99th {high:0.0} ms = {high / median:0.00}× the median";
    }

    // From the frame before the event to two after it, where the cost of what it started lands.
    private static string Worst(string what, int frame, List<double> times, IReadOnlyList<double> draws, double median)
    {
        var at = Enumerable.Range(Math.Max(0, frame - 1), 4).Where(i => i < times.Count).MaxBy(i => times[i]);
        return $"{what} {times[at] / median:0.00}× ({times[at]:0.0} ms, {draws[at]:0.0} of it drawing)";
    }

    /// <summary>Notes the frame of the first shot, the first fracture and the first TNT to go off.</summary>
    private sealed class FirstEvents(TimedWorld world)
    {
        public static readonly string[] Names = ["first shot", "first break", "first explosion"];

        public List<(string What, int Frame)> Seen { get; } = [];

        public void Look()
        {
            var frame = world.Times?.Count ?? -1;
            if (frame < 0)
            {
                return;
            }
            Note(Names[0], () => map_manager.instance.bullet_content!.GetComponentInChildren<prefab_bullet>() is not null, frame);
            Note(Names[1], () => world.Engine.Fragments.ActiveCount > 0, frame);
            Note(Names[2], () => map_manager.instance.map_content!.GetComponentsInChildren<prefab_tnt>().Any(static t => t.bBoom), frame);
        }

        private void Note(string what, Func<bool> happened, int frame)
        {
            if (!Seen.Exists(s => s.What == what) && happened())
            {
                Seen.Add((what, frame));
            }
        }
    }
}
