using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace VornCannon.Bench;

/// <summary>
/// From starting the built program on a fresh data folder to level 1 taking input: the first line of its input
/// trace that says the cannon can aim, timed by the line's own time stamp; beside it, the start of a bare window
/// (<see cref="BareWindow"/>) in the same run.
/// </summary>
internal static partial class Launch
{
    private const int Runs = 3;

    public static string Figure()
    {
        var (display, note) = Display.Get();
        if (display is null)
        {
            return "not measured: " + note;
        }
        var program = Program();
        if (!File.Exists(program))
        {
            return "not measured: no built program at " + program;
        }
        var (game, bare) = (new List<double>(), new List<double>());
        for (var run = 0; run < Runs; run++)
        {
            bare.Add(Bare());
            game.Add(Once(program));
        }
        game.Sort();
        bare.Sort();
        var (median, bareMedian) = (game[Runs / 2], bare[Runs / 2]);
        return $"median {median:0.00} s = the bare window's {bareMedian:0.00} s + {median - bareMedian:0.00} s; {game[0]:0.00}–{game[^1]:0.00} s over {Runs} starts (bare {bare[0]:0.00}–{bare[^1]:0.00} s){note}";
    }

    // The bench itself, opening the window and nothing else; it prints when its first frame was shown.
    private static double Bare()
    {
        var started = DateTime.Now;
        using var bare = Process.Start(Display.Start(Environment.ProcessPath!, [BareWindow.ChildArgument]))!;
        var shown = bare.StandardOutput.ReadToEnd().Trim();
        bare.WaitForExit();
        var at = DateTime.ParseExact(shown, BareWindow.TimeFormat, CultureInfo.InvariantCulture);
        return (at - started).TotalSeconds;
    }

    private static double Once(string program)
    {
        var data = Directory.CreateTempSubdirectory("vorn-bench-launch-").FullName;
        var log = Path.Combine(data, "game.log");
        try
        {
            var started = DateTime.Now;
            using var game = Process.Start(Display.Start(program, ["--data-dir", data, "--size", "450x975", "--input-trace"]))!;
            game.OutputDataReceived += static (_, _) => { };
            game.ErrorDataReceived += static (_, _) => { };
            game.BeginOutputReadLine();
            game.BeginErrorReadLine();
            var watch = Stopwatch.StartNew();
            Match aim = Match.Empty;
            while (!(aim = FirstAim(log)).Success && !game.HasExited && watch.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(5);
            }
            _ = kill(game.Id, 15);
            if (!game.WaitForExit(10_000))
            {
                game.Kill();
            }
            if (!aim.Success)
            {
                throw new InvalidOperationException("the program never took aim; its log:\n" + (File.Exists(log) ? File.ReadAllText(log) : "(none)"));
            }
            var at = DateTime.ParseExact(aim.Groups[1].Value, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
            return (at - started).TotalSeconds;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static Match FirstAim(string log)
    {
        if (!File.Exists(log))
        {
            return Match.Empty;
        }
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return AimLine().Match(reader.ReadToEnd());
    }

    // The desktop program built beside the bench, in the same configuration.
    private static string Program()
    {
        var root = Repository.Root;
        var output = Path.GetRelativePath(Path.Combine(root, "bench"), AppContext.BaseDirectory);
        return Path.Combine(root, "src", "desktop", output, "VornCannon");
    }

    [GeneratedRegex(@"^(\S+ \S+) \[info\] aim \d+", RegexOptions.Multiline)]
    private static partial Regex AimLine();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);
}
