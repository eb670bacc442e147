using System.Diagnostics;
using System.Runtime.InteropServices;

namespace VornCannon.Desktop.Tests.Window;

/// <summary>Drives a real window as a player would: xdotool for the mouse, and the close request a window manager sends.</summary>
internal static partial class X11
{
    /// <summary>Runs xdotool on <paramref name="display"/> and returns what it printed.</summary>
    public static string Xdotool(string display, TimeSpan timeout, params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        Process process;
        try
        {
            process = Process.Start(info)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("The window tests need xdotool (./test installs it).");
        }
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill();
                process.WaitForExit();
                Assert.Fail($"xdotool {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s");
            }
            Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {process.StandardError.ReadToEnd()}");
            return output.Result.Trim();
        }
    }

    /// <summary>Waits for the window with exactly this title and returns its id.</summary>
    public static ulong FindWindow(string display, string title) =>
        ulong.Parse(Xdotool(display, TimeSpan.FromSeconds(30), "search", "--sync", "--onlyvisible", "--name", $"^{title}$").Split('\n')[0]);

    /// <summary>Asks the window to close, as the close button of a window manager does (WM_DELETE_WINDOW).</summary>
    public static void RequestClose(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        try
        {
            var protocols = XInternAtom(connection, "WM_PROTOCOLS", 0);
            var delete = XInternAtom(connection, "WM_DELETE_WINDOW", 0);
            // An XClientMessageEvent inside the 24-long XEvent union (64-bit layout).
            var message = new long[24];
            message[0] = 33; // ClientMessage
            message[2] = 1; // send_event
            message[3] = connection;
            message[4] = (long)window;
            message[5] = (long)protocols;
            message[6] = 32; // format
            message[7] = (long)delete;
            Assert.NotEqual(0, XSendEvent(connection, window, 0, 0, message));
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>
    /// Opens a plain window of another program at (<paramref name="x"/>, <paramref name="y"/>), to take the focus
    /// and the pointer from the game's; it closes when disposed.
    /// </summary>
    public static OtherWindow OpenOther(string display, int x, int y, int width, int height)
    {
        var connection = XOpenDisplay(display);
        Assert.NotEqual(0, connection);
        var window = XCreateSimpleWindow(connection, XDefaultRootWindow(connection), x, y, (uint)width, (uint)height, 0, 0, 0);
        XMapWindow(connection, window);
        XFlush(connection);
        return new OtherWindow(connection, window);
    }

    /// <summary>A window <see cref="OpenOther"/> made, with the connection that keeps it open.</summary>
    public sealed class OtherWindow(nint connection, ulong window) : IDisposable
    {
        public ulong Id => window;

        public void Dispose()
        {
            XDestroyWindow(connection, window);
            XCloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial ulong XCreateSimpleWindow(nint display, ulong parent, int x, int y, uint width, uint height, uint borderWidth, ulong border, ulong background);

    [LibraryImport("libX11.so.6")]
    private static partial int XMapWindow(nint display, ulong window);

    [LibraryImport("libX11.so.6")]
    private static partial int XDestroyWindow(nint display, ulong window);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, ulong window, int propagate, long eventMask, long[] xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
