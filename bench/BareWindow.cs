using System.Globalization;
using Silk.NET.OpenGL;
using VornCannon.Desktop;

namespace VornCannon.Bench;

/// <summary>
/// The least a start can be: this program opening the game's SDL window and GL context, clearing and showing one
/// frame, and nothing else. Prints the time it was shown, in the game log's format, for <see cref="Launch"/>.
/// </summary>
internal static class BareWindow
{
    public const string ChildArgument = "bare-window";

    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    public static bool IsChild(string[] args) => args is [ChildArgument];

    public static void RunChild()
    {
        using var window = SdlWindow.Open("Vorn Cannon", new WindowSize(450, 975));
        using var gl = GL.GetApi(window.GetProcAddress);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        window.Swap();
        gl.Finish();
        Console.WriteLine(DateTime.Now.ToString(TimeFormat, CultureInfo.InvariantCulture));
    }
}
