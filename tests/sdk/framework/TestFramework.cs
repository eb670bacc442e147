using Vorn.Engine;

namespace Vorn.Tests;

/// <summary>
/// A headless engine over a temporary assets folder with the engine log recorded. Disposing ends the framework as
/// the quit path does and leaves the process as it found it.
/// </summary>
internal sealed class TestFramework : FrameworkRig
{
    /// <summary>Lines written so far, oldest first.</summary>
    public IReadOnlyList<LogEntry> Lines => Entries;

    /// <summary>Starts the framework and runs frames until start-up is complete.</summary>
    public void Start(Action? complete = null) => Start(complete, 10);
}
