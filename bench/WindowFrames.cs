using System.Diagnostics;
using Silk.NET.OpenGL;
using Vorn.Engine;
using VornCannon.Desktop;

namespace VornCannon.Bench;

/// <summary>
/// Whole frames in the real window: the busiest level played with the triple shot, each frame stepped, drawn with
/// the OpenGL renderer (shadows and outlines on), finished and swapped. Runs in a child process on the bench's
/// display, because the display is chosen before SDL starts; the parent reads the child's two lines.
/// </summary>
internal static class WindowFrames
{
    private const string ChildArgument = "window-frames";
    private static Child? s_child;
    private static string[]? s_lines;
    private static string s_note = "";

    /// <summary>Median and 99th percentile of the whole frame.</summary>
    public static string Whole() => Result().Whole;

    /// <summary>The worst frame around the run's first shot, first break and first explosion, over the median.</summary>
    public static string Firsts() => Result().Firsts;

    /// <summary>True when the command line asks for the child's part.</summary>
    public static bool IsChild(string[] args) => args is [ChildArgument];

    /// <summary>Starts the child on the display, or notes why there is none.</summary>
    public static void Begin()
    {
        var (display, note) = Display.Get();
        s_note = note;
        s_child = display is null ? null : Child.Start(ChildArgument, onDisplay: true);
    }

    private static (string Whole, string Firsts) Result()
    {
        if (s_child is null)
        {
            return ("not measured: " + s_note, "not measured: " + s_note);
        }
        var lines = s_lines ??= s_child.Lines();
        return lines.Length >= 2 ? (lines[^2] + s_note, lines[^1] + s_note) : (lines[0], lines[0]);
    }

    /// <summary>The child: plays the level in a 450 × 975 window and prints the two figures.</summary>
    public static void RunChild()
    {
        using var window = SdlWindow.Open("Vorn Cannon bench", new WindowSize(450, 975));
        using var gl = GL.GetApi(window.GetProcAddress);
        using var world = new GameWorld(quiet: true);
        using var renderer = new GlRenderer(gl);
        GameHost.Fit(window, world.Engine, renderer, new Desktop.PointerRouter(world.Engine.Input.Enqueue));
        var watch = new FirstEvents(world);
        var presenting = new Presenting(renderer, window, gl, watch);
        world.Engine.Renderer = presenting;
        map_manager.instance.three_cannon = 2;
        var map = LevelRun.Start(world, GameFrames.Busiest);
        world.FrameTimes = [];
        presenting.Draws.Clear();
        presenting.Swaps.Clear();
        var shots = LevelRun.Win(world, map);
        var times = world.FrameTimes;
        var sorted = times.Order().ToList();
        var median = GameFrames.Percentile(sorted, 0.5);
        var (draw, swap) = (GameFrames.Percentile(presenting.Draws.Order().ToList(), 0.5), GameFrames.Percentile(presenting.Swaps.Order().ToList(), 0.5));
        Console.WriteLine($"median {median:0.0} ms ({draw:0.0} drawing, {swap:0.0} swapping), 99th {GameFrames.Percentile(sorted, 0.99):0.0} ms ({times.Count} frames of level {GameFrames.Busiest}, {shots} shots, {gl.GetStringS(StringName.Renderer)})");
        Console.WriteLine(string.Join(", ", watch.Seen.Select(seen => Worst(seen.What, seen.Frame, times, median))));
    }

    // From the frame before the event to two after it, where the cost of what it started lands.
    private static string Worst(string what, int frame, List<double> times, double median)
    {
        var worst = times.Skip(Math.Max(0, frame - 1)).Take(4).Max();
        return $"{what} {worst / median:0.0}× ({worst:0.0} ms)";
    }

    /// <summary>Notes the frame of the first shot, the first fracture and the first TNT to go off.</summary>
    private sealed class FirstEvents(GameWorld world)
    {
        public List<(string What, int Frame)> Seen { get; } = [];

        public void Look()
        {
            var frame = world.FrameTimes?.Count ?? -1;
            if (frame < 0)
            {
                return;
            }
            Note("first shot", () => map_manager.instance.bullet_content!.GetComponentInChildren<prefab_bullet>() is not null, frame);
            Note("first break", () => world.Engine.Fragments.ActiveCount > 0, frame);
            Note("first explosion", () => map_manager.instance.map_content!.GetComponentsInChildren<prefab_tnt>().Any(static t => t.bBoom), frame);
        }

        private void Note(string what, Func<bool> happened, int frame)
        {
            if (!Seen.Exists(s => s.What == what) && happened())
            {
                Seen.Add((what, frame));
            }
        }
    }

    /// <summary>Draws the frame, waits for the drawing to finish and shows it, as the program's loop does.</summary>
    private sealed class Presenting(GlRenderer renderer, SdlWindow window, GL gl, FirstEvents firsts) : IRenderer
    {
        /// <summary>Milliseconds of each frame's drawing, to the finish.</summary>
        public List<double> Draws { get; } = [];

        /// <summary>Milliseconds of each frame's swap.</summary>
        public List<double> Swaps { get; } = [];

        public void Draw(Engine engine)
        {
            firsts.Look();
            var start = Stopwatch.GetTimestamp();
            renderer.Draw(engine);
            gl.Finish();
            var drawn = Stopwatch.GetTimestamp();
            window.Swap();
            Draws.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
            Swaps.Add(Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
        }
    }
}
