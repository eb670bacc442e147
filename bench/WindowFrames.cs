using System.Diagnostics;
using Silk.NET.OpenGL;
using Vorn.Engine;
using VornCannon.Desktop;
using VornCannon.Game.Tests;

namespace VornCannon.Bench;

/// <summary>
/// Whole frames in the real window: the busiest level played with the triple shot, each frame stepped, drawn with
/// the OpenGL renderer (shadows and outlines on), finished and swapped. Runs in a child process on the bench's
/// display, because the display is chosen before SDL starts; the parent reads the child's two lines.
/// </summary>
internal static class WindowFrames
{
    private const int Busiest = 39;
    private const string ChildArgument = "window-frames";
    private static (string Whole, string Firsts)? s_result;

    /// <summary>Median and 99th percentile of the whole frame.</summary>
    public static string Whole() => Result().Whole;

    /// <summary>The worst frame around the run's first shot, first break and first explosion, over the median.</summary>
    public static string Firsts() => Result().Firsts;

    /// <summary>True when the command line asks for the child's part.</summary>
    public static bool IsChild(string[] args) => args is [ChildArgument];

    private static (string Whole, string Firsts) Result()
    {
        if (s_result is { } done)
        {
            return done;
        }
        var (display, note) = Display.Get();
        if (display is null)
        {
            return (s_result = ("not measured: " + note, "not measured: " + note)).Value;
        }
        using var child = Process.Start(Display.Start(Environment.ProcessPath!, [ChildArgument]))!;
        var errors = child.StandardError.ReadToEndAsync();
        var lines = child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        child.WaitForExit();
        s_result = lines.Length >= 2 && child.ExitCode == 0
            ? (lines[^2] + note, lines[^1] + note)
            : ("child failed: " + errors.Result.Split('\n')[0], "child failed");
        return s_result.Value;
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
        world.Engine.Renderer = new Presenting(renderer, window, gl, watch);
        map_manager.instance.three_cannon = 2;
        var map = LevelRun.Start(world, Busiest);
        world.FrameTimes = [];
        var shots = LevelRun.Win(world, map);
        var times = world.FrameTimes;
        var sorted = times.Order().ToList();
        var median = GameFrames.Percentile(sorted, 0.5);
        Console.WriteLine($"median {median:0.0} ms, 99th {GameFrames.Percentile(sorted, 0.99):0.0} ms ({times.Count} frames of level {Busiest}, {shots} shots, {gl.GetStringS(StringName.Renderer)})");
        Console.WriteLine(string.Join(", ", watch.Seen.Select(seen => Worst(seen.What, seen.Frame, times, median))));
    }

    // The frame of the event and the two after it, where the cost of what it started lands.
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
            Note("first break", () => FragmentPool.Of(world.Engine).ActiveCount > 0, frame);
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
        public void Draw(Engine engine)
        {
            firsts.Look();
            renderer.Draw(engine);
            gl.Finish();
            window.Swap();
        }
    }
}
