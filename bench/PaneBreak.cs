/*
 * Times one pane being broken again and again in a single engine, and reports medians and
 * allocated bytes as a line of text. Each run first restores the pane and empties the fragment
 * pool outside the clock, then times the break and the following physics step separately. Figure
 * builds the scene and drives the loop, and Median condenses each list of samples.
 */
using System.Diagnostics;
using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>The game's glass pane (2272 vertices), prepared ahead, broken into 30 pooled fragments: the break and the physics step that takes them in.</summary>
public static class PaneBreak
{
    /// <summary>Median over repeated breaks of the same pane, the pool warm.</summary>
    public static string Figure()
    {
        using var engine = new Engine(Path.GetTempPath());
        var pane = new Node("pane", engine) { LocalPosition = new Vector3(0, 2, 0) };
        pane.AddComponent<MeshRenderer>().Mesh = Art.Mesh("glass");
        pane.AddComponent<Breakable>();
        var breaker = new Node("breaker", engine) { LocalPosition = new Vector3(0, 2, -0.5f) }.AddComponent<Breaker>();
        engine.Step(GameTime.FixedStep);
        var pool = engine.Fragments;
        var (breaks, steps, bytes) = (new List<double>(), new List<double>(), new List<long>());
        for (var run = 0; run < 40; run++)
        {
            pool.DeactivateAll();
            pane.SetActive(true);
            // This step runs before the counters are read, so the cost of bringing the pane back
            // stays out of the figures.
            engine.Step(GameTime.FixedStep);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            breaker.ExplodeRadius(null);
            var broken = Stopwatch.GetTimestamp();
            engine.Step(GameTime.FixedStep);
            var stepped = Stopwatch.GetTimestamp();
            // The subtraction is done before Add runs, so growth of the sample lists is not
            // counted.
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
            breaks.Add(Stopwatch.GetElapsedTime(start, broken).TotalMilliseconds);
            steps.Add(Stopwatch.GetElapsedTime(broken, stepped).TotalMilliseconds);
        }
        var (b, s) = (Median(breaks), Median(steps));
        // The total is the sum of two medians, not the median of the sums; the fragment count is
        // what the last run left active.
        return $"{b + s:0.00} ms ({b:0.00} ms break, {s:0.00} ms first step; {Median(bytes.Select(static x => (double)x).ToList()) / 1024:0} KB), {pool.ActiveCount} fragments";
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place and needs at least one value; 40 samples give index 20,
        // the upper of the two middle ones.
        values.Sort();
        return values[values.Count / 2];
    }
}
