using System.Runtime.InteropServices;

namespace VornCannon.Desktop;

/// <summary>
/// Sends the process's native standard error to /dev/null while it lives. Sound libraries print pages of
/// diagnostics there when no device exists; the game reports that case itself, in one line.
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private readonly int _saved = -1;

    public QuietStderr()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var sink = Open("/dev/null", 1);
        if (sink < 0)
        {
            return;
        }
        _saved = Dup(StderrFd);
        if (_saved >= 0)
        {
            Dup2(sink, StderrFd);
        }
        Close(sink);
    }

    public void Dispose()
    {
        if (_saved >= 0)
        {
            Dup2(_saved, StderrFd);
            Close(_saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
