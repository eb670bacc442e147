using System.Diagnostics;
using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>The game's moving target split by two planes at a hit into four fragments, nothing prepared: the split and the step that takes them in.</summary>
public static class TargetSplit
{
    /// <summary>Median over repeated splits and resets of the same target.</summary>
    public static string Figure()
    {
        using var engine = new Engine(Path.GetTempPath());
        var content = new Node("content", engine);
        var target = new Node("beida", engine) { LocalPosition = new Vector3(0, 2, 0) };
        target.AddComponent<MeshRenderer>().Mesh = Art.Mesh("target");
        var splitter = target.AddComponent<PlaneSplitter>();
        splitter.fragmentParent = content;
        engine.Step(GameTime.FixedStep);
        var times = new List<double>();
        for (var run = 0; run < 30; run++)
        {
            splitter.ResetFromIntact();
            engine.Step(GameTime.FixedStep);
            // A fresh point each time, as hits land: nothing of the last split can be reused.
            var hit = target.Position + new Vector3(((run % 7) - 3) * 0.05f, ((run % 5) - 2) * 0.05f, 0);
            var start = Stopwatch.GetTimestamp();
            splitter.Split(hit);
            engine.Step(GameTime.FixedStep);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        times.Sort();
        return $"{times[times.Count / 2]:0.00} ms, {content.ChildCount} fragments";
    }
}
