namespace VornCannon.Desktop;

/// <summary>
/// A failure the player can act on (no display, a locked data folder, a bad option): the program prints its
/// message as one line and exits with <see cref="ExitCode"/>, without a stack trace.
/// </summary>
internal sealed class HostFailure(string message, int exitCode = 1) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
