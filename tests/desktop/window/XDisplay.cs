using System.Diagnostics;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests use: the one in DISPLAY (./test runs them under Xvfb), or else an Xvfb started
/// for these tests and stopped after them.
/// </summary>
public sealed class XDisplay : IDisposable
{
    private readonly Process? _server;

    public XDisplay()
        : this(Environment.GetEnvironmentVariable("DISPLAY"))
    {
    }

    internal XDisplay(string? current)
    {
        if (!string.IsNullOrEmpty(current))
        {
            Name = current;
            return;
        }
        // The server picks a free number itself and writes it once it listens: runs that start at the same moment
        // cannot take one number, as they could by looking for lock files first.
        var info = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"]) { RedirectStandardError = true, RedirectStandardOutput = true };
        try
        {
            _server = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("The window tests need an X display: run them through ./test, or install Xvfb.");
        }
        _server.BeginErrorReadLine();
        if (_server.StandardOutput.ReadLine() is { Length: > 0 } number)
        {
            Name = ":" + number.Trim();
        }
        Assert.False(string.IsNullOrEmpty(Name), "Xvfb did not start.");
    }

    /// <summary>The display's name, e.g. ":99".</summary>
    public string Name { get; } = string.Empty;

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server?.Dispose();
    }
}

/// <summary>An Xvfb of its own whatever DISPLAY names, for tests that run beside the others and must not share their pointer.</summary>
public sealed class OwnXDisplay : IDisposable
{
    public XDisplay Display { get; } = new(null);

    public void Dispose() => Display.Dispose();
}
