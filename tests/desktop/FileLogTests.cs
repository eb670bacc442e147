/*
 * Checks what a FileLog writes to its file and to the terminal while it is alive. The tests log
 * through the static Log, never through the FileLog itself, so creating one must attach it and
 * disposing it must detach it. The file is read only after the using block has closed it.
 */
using VornCannon.Desktop;

namespace VornCannon.Desktop.Tests;

public sealed class FileLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("vorn-log-").FullName;

    private string LogFile => Path.Combine(_folder, "game.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_file_gets_every_line_and_the_terminal_only_warnings_and_errors_without_stacks()
    {
        var terminal = new StringWriter();
        using (new FileLog(LogFile, terminal))
        {
            Log.Info("hello");
            Log.Warning("careful");
            Log.Exception(new InvalidOperationException("broken"), "Drawing");
        }
        Log.Info("after dispose");

        var file = File.ReadAllText(LogFile);
        Assert.Contains("[info] hello", file);
        Assert.Contains("[warn] careful", file);
        Assert.Contains("[exception] Drawing: InvalidOperationException: broken", file);
        // The type with its namespace comes only from the full exception text, so this shows that
        // the file keeps the detail the terminal leaves out.
        Assert.Contains("System.InvalidOperationException: broken", file);
        Assert.DoesNotContain("after dispose", file);
        Assert.Equal(["[warn] careful", "[exception] Drawing: InvalidOperationException: broken"], terminal.ToString().TrimEnd().Split(Environment.NewLine));
    }

    [Fact]
    public void Past_its_size_the_file_rotates_so_the_log_stays_bounded()
    {
        var line = new string('x', 100);
        using (new FileLog(LogFile, TextWriter.Null, maxBytes: 1000))
        {
            for (var i = 0; i < 100; i++)
            {
                Log.Info($"{i:000} {line}");
            }
        }

        var current = new FileInfo(LogFile);
        var older = new FileInfo(LogFile + ".1");
        Assert.InRange(current.Length, 1, 1000);
        // Rotation comes once the limit is passed, so the older file may exceed 1000 bytes by
        // about a line. The hundred lines make over 10,000 bytes, yet two files remain, so each
        // rotation replaces the last ".1".
        Assert.InRange(older.Length, 1000, 1200);
        Assert.Contains("099 ", File.ReadAllText(LogFile));
        Assert.Equal(2, Directory.GetFiles(_folder).Length);
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole()
    {
        using (new FileLog(LogFile, TextWriter.Null))
        {
            // Returns only when all eight threads are done, so none logs after the dispose; 8 ×
            // 200 gives the 1600 lines.
            Parallel.For(0, 8, t =>
            {
                for (var i = 0; i < 200; i++)
                {
                    Log.Info($"thread {t} line {i} end");
                }
            });
        }

        var lines = File.ReadAllLines(LogFile);
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"\[info\] thread \d line \d+ end$", l));
    }
}
