using VornCannon.Desktop.Host;

namespace VornCannon.Desktop.Tests.Host;

/// <summary>
/// A headless engine over the shipped assets with the desktop host behind the bridge and the framework started; the
/// engine log is recorded. Disposing ends the framework and leaves the process as it found it.
/// </summary>
internal sealed class HostWorld : FrameworkRig
{
    public HostWorld(HostOptions? options = null, Action? beforeStart = null)
        : base(new EngineSetup { Assets = Repository.Assets, Store = KeyValueStore.InMemory(), Screen = (450, 975) })
    {
        options ??= new HostOptions();
        Engine.App.IsEditor = options.Editor;
        Host = DesktopHost.Attach(Engine, options);
        beforeStart?.Invoke();
        Assert.True(Start(), "start-up did not complete");
    }

    public DesktopHost Host { get; }

    public IReadOnlyList<string> Lines => [.. Entries.Select(l => l.Message)];
}
