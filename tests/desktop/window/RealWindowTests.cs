/*
 * Starts the built game in a process of its own on the test display, acts on it from outside with
 * pointer clicks, a close request or a signal, and judges it by its exit code, its standard error
 * and the files in its data directory. The log carries much of the proof: the tests poll it to
 * learn how far the game has come, and regular expressions pull the input and closing lines out of
 * it. Both tests wait for the start-up line before acting and for the exit before checking the
 * closing line. Each test case has its own data directory, deleted at the end.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace VornCannon.Desktop.Tests.Window;

[Trait("Category", "RealWindow")]
public sealed partial class RealWindowTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("vorn-window-").FullName;

    private string LogFile => Path.Combine(_data, "game.log");

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Thirty_instant_clicks_arrive_as_thirty_presses_and_releases_and_closing_exits_with_0()
    {
        // Must be there before the start: the game has to find it unreadable, set it aside and
        // warn, and the checks at the end look for both.
        File.WriteAllText(Path.Combine(_data, "save.db"), "this is not a database");
        var sound = Path.Combine(_data, "sound.raw");
        using var game = GameProcess.Start(
            ["--data-dir", _data, "--size", "450x975", "--input-trace"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["SDL_AUDIO_DRIVER"] = "disk", ["SDL_AUDIO_DISK_OUTPUT_FILE"] = sound });

        var window = X11.FindWindow(display.Name, "Vorn Cannon");
        Wait.Until(() => Wait.ReadShared(LogFile).Contains("screen 450x975"), TimeSpan.FromSeconds(30), () => $"no start-up line in the log:\n{Wait.ReadShared(LogFile)}{game.StandardError}");

        X11.Xdotool(display.Name, TimeSpan.FromSeconds(10), "mousemove", "--window", window.ToString(), "100", "300");
        // With no delay a press and its release can fall within one frame, so looking only at the
        // button's state once a frame would miss clicks.
        X11.Xdotool(display.Name, TimeSpan.FromSeconds(10), "click", "--repeat", "30", "--delay", "0", "1");
        // Stops at thirty or more; the exact count is checked after the exit, when a surplus would
        // show too.
        Wait.Until(() => Count("up") >= 30, TimeSpan.FromSeconds(30), () => $"{Count("down")} presses and {Count("up")} releases arrived");

        X11.RequestClose(display.Name, window);
        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(30)));

        var log = Wait.ReadShared(LogFile);
        Assert.Equal((30, 30), (Count("down"), Count("up")));
        // The window is 975 points tall: 300 points from the top is 675 pixels from the bottom.
        Assert.All(TraceLine().Matches(log), m => Assert.Equal("0 100 675", m.Groups[2].Value));
        // The clicks took sixty frames or more, paced to the target of 60 a second; unpaced, it runs several times faster.
        var closing = ClosingLine().Match(log);
        Assert.True(closing.Success, "no closing line in the log");
        Assert.InRange(int.Parse(closing.Groups[1].Value), 60, int.MaxValue);
        Assert.InRange(int.Parse(closing.Groups[2].Value), 1, 66);
        Assert.Single(Directory.GetFiles(_data, "save.db.damaged-*"));
        Assert.Contains("Sound device open: disk", log);
        Assert.True(new FileInfo(sound).Length > 0, "the sound device was never fed");
        Assert.DoesNotContain("exception", log, StringComparison.OrdinalIgnoreCase);
        // The terminal shows the game's warnings (the damaged save) and nothing that libraries chatter.
        Assert.All(game.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("[warn] ", line));
        Assert.Contains("save file was damaged", game.StandardError);
    }

    [Theory]
    [InlineData(15)] // SIGTERM
    [InlineData(2)]  // SIGINT, Ctrl+C in the terminal
    public void Stopping_from_the_terminal_ends_like_closing_the_window(int signal)
    {
        using var game = GameProcess.Start(["--data-dir", _data, "--size", "300x650"], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        Wait.Until(() => Wait.ReadShared(LogFile).Contains("screen 300x650"), TimeSpan.FromSeconds(30), () => $"no start-up line in the log:\n{Wait.ReadShared(LogFile)}");

        // Zero means the signal was sent, not that the game has acted on it.
        Assert.Equal(0, Kill(game.Id, signal));

        Assert.True(game.TryWaitForExit(TimeSpan.FromSeconds(30)), $"no exit within 30 s; the log:\n{Wait.ReadShared(LogFile)}");
        // The process has already ended, so no time is needed; this call fetches the exit code.
        Assert.Equal(0, game.WaitForExit(TimeSpan.Zero));
        Assert.Matches(ClosingLine(), Wait.ReadShared(LogFile));
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [GeneratedRegex(@"closed after (\d+) frames in [\d.]+ s \((\d+) a second\)")]
    private static partial Regex ClosingLine();

    private int Count(string change) => TraceLine().Matches(Wait.ReadShared(LogFile)).Count(m => m.Groups[1].Value == change);

    /// <summary>
    /// "[info] input down 0 100 675" gives "down" and "0 100 675"; drag and over lines do not
    /// match.
    /// </summary>
    [GeneratedRegex(@"\[info\] input (down|up) (\d+ -?\d+ -?\d+)$", RegexOptions.Multiline)]
    private static partial Regex TraceLine();
}
