using System.Diagnostics;

namespace VornCannon.Bench;

/// <summary>
/// The X display for the figures of the real window: the one in DISPLAY, or else an Xvfb of our own on a free
/// number, ended when the report ends. Programs started on it draw with the software renderer.
/// </summary>
internal static class Display
{
    private static string? s_name;
    private static Process? s_server;

    /// <summary>The display to use, or null with the reason when there is none.</summary>
    public static (string? Name, string Note) Get()
    {
        if (s_name is not null)
        {
            return (s_name, s_server is null ? "" : $" (own Xvfb {s_name})");
        }
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } set)
        {
            return (s_name = set, "");
        }
        // The server picks a free number itself and writes it once it listens, so two reports started at once
        // cannot take one number.
        try
        {
            s_server = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return (null, "no DISPLAY and no Xvfb to start");
        }
        s_server.BeginErrorReadLine();
        if (s_server.StandardOutput.ReadLine() is not { Length: > 0 } number)
        {
            return (null, "Xvfb did not start");
        }
        AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();
        s_name = ":" + number.Trim();
        return (s_name, $" (own Xvfb {s_name})");
    }

    /// <summary>A process of ours on the display, drawing in software.</summary>
    public static ProcessStartInfo Start(string program, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(program, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = s_name;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        return info;
    }

    private static void Stop()
    {
        if (s_server is { HasExited: false } server)
        {
            server.Kill();
            server.WaitForExit();
        }
    }
}
