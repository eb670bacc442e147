namespace VornCannon.Testing;

/// <summary>Counts what a piece of code allocates on the calling thread.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes the calling thread allocates while <paramref name="action"/> runs. The runtime's count also takes in the
    /// unused rest of the thread's allocation buffer whenever the runtime takes that buffer back, which it does while
    /// it stops the threads for its own work (tiered compilation elsewhere in the process, more often under load), so
    /// the buffer is emptied by a collection first: then only a real allocation adds to the count.
    /// </summary>
    public static long During(Action action)
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
