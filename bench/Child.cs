using System.Diagnostics;

namespace VornCannon.Bench;

/// <summary>
/// The bench started again as a child for one slow figure, in a process of its own, and on the bench's display where
/// the figure needs the real window. The child prints its lines.
/// </summary>
internal sealed class Child
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    private Child(ProcessStartInfo start)
    {
        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Starts `bench <paramref name="argument"/>`, on the display when there is one to give it.</summary>
    public static Child Start(string argument, bool onDisplay) => new(onDisplay
        ? Display.Start(Environment.ProcessPath!, [argument])
        : new ProcessStartInfo(Environment.ProcessPath!, [argument]) { RedirectStandardOutput = true, RedirectStandardError = true });

    /// <summary>Waits for the child; its lines, or one line that says how it failed.</summary>
    public string[] Lines()
    {
        var lines = _output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        _process.WaitForExit();
        return _process.ExitCode == 0 && lines.Length > 0
            ? lines
            : ["failed: " + string.Join(" | ", _errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Take(2))];
    }
}
