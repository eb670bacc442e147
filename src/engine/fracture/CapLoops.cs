using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>Joins the directed open edges a cut leaves into closed loops of plane points.</summary>
internal static class CapLoops
{
    // A split runs too rarely for its loops to warm up to optimized code on their own, and a hit must not stall the frame.
    /// <summary>The loops, each in the order its edges run; null when an edge leads nowhere (the mesh is open there).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<List<long>>? Chain(HashSet<(long From, long To)> edges)
    {
        var next = new Dictionary<long, List<long>>(edges.Count);
        // Sorted, so that the loops and so the caps come out the same whatever the set's order.
        foreach (var (from, to) in edges.OrderBy(static e => e.From).ThenBy(static e => e.To))
        {
            if (!next.TryGetValue(from, out var targets))
            {
                next[from] = targets = [];
            }
            targets.Add(to);
        }
        var loops = new List<List<long>>();
        foreach (var start in next.Keys.Order().ToList())
        {
            while (next.TryGetValue(start, out var outgoing) && outgoing.Count > 0)
            {
                var loop = new List<long> { start };
                var at = Take(next, start);
                while (at != start)
                {
                    if (!next.TryGetValue(at, out var onward) || onward.Count == 0)
                    {
                        return null;
                    }
                    loop.Add(at);
                    at = Take(next, at);
                }
                loops.Add(loop);
            }
        }
        return loops;
    }

    private static long Take(Dictionary<long, List<long>> next, long from)
    {
        var targets = next[from];
        var to = targets[^1];
        targets.RemoveAt(targets.Count - 1);
        return to;
    }
}
