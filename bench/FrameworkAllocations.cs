using Vorn;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>Bytes the framework allocates in its steady state: an event raised and delivered, and an idle frame.</summary>
internal static class FrameworkAllocations
{
    private const int Rounds = 1000;

    /// <summary>Raises a queued event with no payload and delivers it in the next frame, many times.</summary>
    public static string EventRoundTrip() => WithFramework(engine =>
    {
        var delivered = 0;
        Vorn.EventHandler<TEventArgs> handler = _ => delivered++;
        vorn.events.On("bench_event", handler);
        Warm(engine, () => vorn.events.Event("bench_event"));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Rounds; i++)
        {
            vorn.events.Event("bench_event");
            engine.Step(1f / 60f);
        }
        var perRound = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Rounds;
        vorn.events.Off("bench_event", handler);
        return $"{perRound:0} B per event ({delivered} delivered)";
    });

    /// <summary>A frame in which every module ticks and nothing happens.</summary>
    public static string IdleTick() => WithFramework(engine =>
    {
        Warm(engine, () => { });
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Rounds; i++)
        {
            engine.Step(1f / 60f);
        }
        return $"{(GC.GetAllocatedBytesForCurrentThread() - before) / (double)Rounds:0} B per frame";
    });

    private static void Warm(Engine engine, Action each)
    {
        for (var i = 0; i < 200; i++)
        {
            each();
            engine.Step(1f / 60f);
        }
    }

    private static string WithFramework(Func<Engine, string> measure)
    {
        var assets = Directory.CreateTempSubdirectory("vorn-bench-").FullName;
        var engine = new Engine(assets) { Store = KeyValueStore.InMemory() };
        try
        {
            vorn.Init(() => { });
            for (var i = 0; i < 60 && !vorn.bInitComplete; i++)
            {
                engine.Step(1f / 60f);
            }
            return measure(engine);
        }
        finally
        {
            // The player's way out: quit, let the exit step run, then forget the singletons.
            engine.Quit();
            for (var i = 0; i < 10 && engine.IsRunning; i++)
            {
                engine.Step(1f / 60f);
            }
            vorn.ClearAllModule();
            engine.Dispose();
            Directory.Delete(assets, recursive: true);
        }
    }
}
