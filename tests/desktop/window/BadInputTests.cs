/*
 * Starts the game as a separate process in conditions where it must refuse to run, then checks the
 * exit code, the single line on standard error and, where a save was planted, that it is
 * unchanged. Each test prepares the data folder first, launches with --data-dir pointing at or
 * below it, and waits up to 30 seconds before reading any output.
 */
namespace VornCannon.Desktop.Tests.Window;

/// <summary>What the player sees when the game cannot start: one clear line, a non-zero exit, the save untouched.</summary>
[Trait("Category", "RealWindow")]
public sealed class BadInputTests(XDisplay display) : IClassFixture<XDisplay>, IDisposable
{
    private static readonly byte[] SaveBytes = "a save that must survive"u8.ToArray();
    /// <summary>
    /// xUnit builds a new instance for each case, so every case gets its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("vorn-bad-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Situation, extra arguments, exit code and a fragment of the message; the code is 2 for bad
    /// arguments and 1 for an unusable display.
    /// </summary>
    public static TheoryData<string, string[], int, string> Cases => new()
    {
        { "no display", [], 1, "needs a display" },
        { "no OpenGL 3.3", [], 1, "needs OpenGL 3.3" },
        { "bad option", ["--size", "big"], 2, "is not a window size" },
        { "unknown option", ["--fullscreen"], 2, "--fullscreen" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_start_that_cannot_work_says_why_in_one_line(string situation, string[] args, int exitCode, string message)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        if (situation == "no display")
        {
            environment["DISPLAY"] = null;
            environment["WAYLAND_DISPLAY"] = null;
            environment["SDL_VIDEO_DRIVER"] = null;
        }
        else if (situation == "no OpenGL 3.3")
        {
            environment["MESA_GL_VERSION_OVERRIDE"] = "3.0";
        }
        // Planted before the start, so that a game which touches the save before failing is
        // caught.
        File.WriteAllBytes(Path.Combine(_data, "save.db"), SaveBytes);

        using var game = GameProcess.Start(["--data-dir", _data, .. args], environment);

        Assert.Equal(exitCode, game.WaitForExit(TimeSpan.FromSeconds(30)));
        AssertOneLine(game.StandardError, message);
        AssertSaveUntouched();
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused()
    {
        File.WriteAllBytes(Path.Combine(_data, "save.db"), SaveBytes);
        // Held by the test process until the method ends, so the lock is still taken while the
        // game starts.
        using var first = InstanceLock.Acquire(_data);

        using var game = GameProcess.Start(["--data-dir", _data], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(30)));
        AssertOneLine(game.StandardError, "already running");
        AssertSaveUntouched();
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails even
        // for root, whom permissions would not stop.
        var blocked = Path.Combine(_data, "file");
        File.WriteAllText(blocked, string.Empty);

        using var game = GameProcess.Start(["--data-dir", Path.Combine(blocked, "data")], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.Equal(1, game.WaitForExit(TimeSpan.FromSeconds(30)));
        AssertOneLine(game.StandardError, "cannot be written");
    }

    private static void AssertOneLine(string stderr, string expected)
    {
        // Blank lines and the final newline don't count; silence gives zero lines and fails too.
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(lines.Length == 1, $"expected one line, got:\n{stderr}");
        Assert.Contains(expected, lines[0]);
    }

    private void AssertSaveUntouched()
    {
        Assert.Equal(SaveBytes, File.ReadAllBytes(Path.Combine(_data, "save.db")));
        // The wildcard also catches a backup or journal left beside the save.
        Assert.Equal(["save.db"], Directory.GetFiles(_data, "save.db*").Select(Path.GetFileName));
    }
}
