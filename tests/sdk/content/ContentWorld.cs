using Vorn;
using Vorn.Engine;

namespace VornSDK.Tests.Content;

/// <summary>
/// A headless engine with an in-memory store, a hand-moved clock and a scripted host, for the content modules.
/// Disposing shuts every module down and keeps the store, so a second world over it is the next start.
/// </summary>
internal sealed class ContentWorld : FrameworkRig
{
    public ContentWorld(KeyValueStore? store = null, DateTime? utcNow = null, TimeZoneInfo? zone = null, string? assets = null)
        : this(store ?? KeyValueStore.InMemory(), new ManualClock(utcNow ?? new DateTime(2026, 5, 10, 12, 0, 0, DateTimeKind.Utc), zone), assets, new ScriptedHost())
    {
    }

    private ContentWorld(KeyValueStore store, ManualClock clock, string? assets, ScriptedHost host)
        : base(new EngineSetup { Assets = assets ?? Repository.Assets, Store = store, KeepStore = true, Clock = clock }, host)
    {
        Store = store;
        Clock = clock;
        Host = host;
    }

    public KeyValueStore Store { get; }

    public ManualClock Clock { get; }

    public ScriptedHost Host { get; }

    public IReadOnlyList<string> Lines => [.. Entries.Select(l => l.Message)];

    /// <summary>Runs frames of <paramref name="seconds"/> real seconds, ticking the modules as the manager does.</summary>
    public void Frames(int count, float seconds = 1f / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(seconds);
            ModuleEntry.Update(seconds, seconds);
        }
    }

    /// <summary>Starts the framework, whose loader brings the tables in, and runs frames until they are in or have failed.</summary>
    public void LoadTables()
    {
        Start();
        for (var i = 0; i < 10 && !ModuleEntry.GetModuleInternal<ConfigCommon>().bInitEnd && FatalError.Message is null; i++)
        {
            Frames(1);
        }
    }

    /// <summary>Starts the framework through its manager and runs frames until start-up completes.</summary>
    public void Start() => Start(maxFrames: 10);

    public bool Logged(string part) => LoggedContaining(part);
}
