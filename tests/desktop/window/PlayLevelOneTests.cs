using System.Globalization;
using System.Text.RegularExpressions;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>A player at the real window: drags to aim at each item in turn, releases to fire, and wins level 1.</summary>
[Trait("Category", "RealWindow")]
public sealed partial class PlayLevelOneTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private const int PressX = 225;
    private const int PressY = 520;
    private readonly string _data = Directory.CreateTempSubdirectory("vorn-play-").FullName;

    private string LogFile => Path.Combine(_data, "game.log");

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Aiming_and_firing_with_the_mouse_wins_level_one_with_a_clean_log()
    {
        using var game = GameProcess.Start(
            ["--data-dir", _data, "--size", "450x975", "--input-trace"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = Path.Combine(_data, "sound.raw") });
        var window = X11.FindWindow(display.Name, "Vorn Cannon").ToString(CultureInfo.InvariantCulture);
        Wait.Until(() => Log().Contains("analytics VornCannon_LevelStart 1"), TimeSpan.FromSeconds(60), () => $"level 1 never started:\n{Log()}");

        var shots = 0;
        var lastAim = 0;
        while (!Log().Contains("analytics VornCannon_LevelPass") && shots < 30)
        {
            // The game's trace says how far to drag to aim at the next item; wait for one made after the last shot landed.
            Match aim = Match.Empty;
            Wait.Until(() => (aim = LastAim()).Success && Frame(aim) > lastAim + 60 || Log().Contains("analytics VornCannon_LevelPass"),
                TimeSpan.FromSeconds(60), () => $"no aim after {shots} shots:\n{Log()}");
            if (!aim.Success || Frame(aim) <= lastAim + 60)
            {
                break;
            }
            lastAim = Frame(aim);
            Fire(window, int.Parse(aim.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(aim.Groups[3].Value, CultureInfo.InvariantCulture));
            shots++;
        }

        Wait.Until(() => Log().Contains("analytics VornCannon_LevelPass"), TimeSpan.FromSeconds(30), () => $"level 1 not won after {shots} shots:\n{Log()}");
        X11.RequestClose(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture));
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.InRange(shots, 3, 30);
        // Every shot plays "Shot" by its id: the recording of the sound device holds real sound, not silence.
        Assert.True(Loudest(Path.Combine(_data, "sound.raw")) > 0.05f, "the shots made no sound");
        // The offline-reward module is off by default and says so once at start-up; nothing else may warn.
        var problems = Log().Split('\n').Where(l => ProblemLine().IsMatch(l) && !l.Contains("ModuleOfflineConfig bOpenModule == false", StringComparison.Ordinal));
        Assert.Empty(problems);
    }

    /// <summary>
    /// Press, drag by (dx, dy) pixels (y up) in two moves, release. The stroke is centred on the press point so that it
    /// stays inside the window; a turn wider than the window is done in part, and the next aim finishes it. The cannon
    /// turns by each frame's movement of a held press, so each step waits until the game's trace shows it in a frame
    /// of its own.
    /// </summary>
    private void Fire(string window, int dx, int dy)
    {
        dx = Math.Clamp(dx, -400, 400);
        dy = Math.Clamp(dy, -700, 700);
        var (fromX, fromY) = (PressX - (dx / 2), PressY + (dy / 2));
        var timeout = TimeSpan.FromSeconds(10);
        X11.Xdotool(display.Name, timeout, "mousemove", "--window", window, $"{fromX}", $"{fromY}");
        Step("input down 0", () => X11.Xdotool(display.Name, timeout, "mousedown", "1"));
        var at = (fromX, fromY);
        foreach (var to in new[] { (fromX + (dx / 2), fromY - (dy / 2)), (fromX + dx, fromY - dy) })
        {
            if (to != at)
            {
                Step("input drag 0", () => X11.Xdotool(display.Name, timeout, "mousemove", "--window", window, $"{to.Item1}", $"{to.Item2}"));
                at = to;
            }
        }
        Step("input up 0", () => X11.Xdotool(display.Name, timeout, "mouseup", "1"));
    }

    // Does one input step and waits for the trace line that shows the game took it.
    private void Step(string line, Action act)
    {
        var before = Lines(line);
        act();
        Wait.Until(() => Lines(line) > before, TimeSpan.FromSeconds(30), () => $"the game never showed \"{line}\":\n{Log()}");
    }

    private int Lines(string line) => Log().Split('\n').Count(l => l.Contains("[info] " + line + " ", StringComparison.Ordinal));

    private string Log() => Wait.ReadShared(LogFile);

    /// <summary>The loudest sample of the disk driver's recording (32-bit float samples).</summary>
    private static float Loudest(string recording)
    {
        var bytes = File.ReadAllBytes(recording);
        var loudest = 0f;
        for (var i = 0; i + 4 <= bytes.Length; i += 4)
        {
            loudest = Math.Max(loudest, Math.Abs(BitConverter.ToSingle(bytes, i)));
        }
        return loudest;
    }

    private Match LastAim() => AimLine().Matches(Log()).LastOrDefault() ?? Match.Empty;

    private static int Frame(Match aim) => int.Parse(aim.Groups[1].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\[(warn|error|exception)\]")]
    private static partial Regex ProblemLine();

    [GeneratedRegex(@"\[info\] aim (\d+) (-?\d+) (-?\d+)$", RegexOptions.Multiline)]
    private static partial Regex AimLine();
}
