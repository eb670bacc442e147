/*
 * Builds the same pile of boxes twice, once as engine nodes and once as plain Jitter2 bodies, and
 * steps both to compare their cost. The instance methods serve BenchmarkDotNet, which calls Setup
 * before the benchmarks and Cleanup after them. Ratio and SettledAllocation follow the same order
 * by hand on an instance of their own, and return text. Both builders take their box centres from
 * Positions, so a change to the layout reaches both piles.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>400 boxes piled in a 10 × 10 × 4 block on a floor: the engine's frame against Jitter2 alone.</summary>
[MemoryDiagnoser]
public class PhysicsPile
{
    private const int Side = 10;
    private const int Layers = 4;
    /// <summary>
    /// Both worlds are null until Setup has run; the two step methods require them, while Cleanup
    /// accepts a missing engine.
    /// </summary>
    private Engine? _engine;
    private World? _bare;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BuildEngineScene();
        _bare = BuildBareScene();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine?.Dispose();

    /// <summary>One engine frame of one physics step, nothing else in the scene.</summary>
    [Benchmark]
    public void EngineFrame() => _engine!.Step(GameTime.FixedStep);

    /// <summary>One bare Jitter2 step of the same pile.</summary>
    [Benchmark(Baseline = true)]
    public void BareStep() => _bare!.Step(GameTime.FixedStep, false);

    private static Engine BuildEngineScene()
    {
        var engine = new Engine(Path.GetTempPath());
        // Centred at -0.5 and 1 high, the ground has its top at y = 0, where the lowest boxes
        // rest.
        var ground = new Node("ground", engine) { LocalPosition = new Vector3(0, -0.5f, 0) };
        ground.AddComponent<BoxCollider>().size = new Vector3(50, 1, 50);
        foreach (var p in Positions())
        {
            var box = new Node("box", engine) { LocalPosition = p };
            box.AddComponent<BoxCollider>();
            box.AddComponent<Body>();
        }
        return engine;
    }

    private static World BuildBareScene()
    {
        // Ground size, ground height and box positions here must stay equal to those in
        // BuildEngineScene, or the ratio compares different piles.
        var world = new World { SolveMode = Jitter2.SolveMode.Deterministic };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(50, 1, 50));
        ground.Position = new JVector(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        foreach (var p in Positions())
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1));
            box.Position = new JVector(p.X, p.Y, p.Z);
        }
        return world;
    }

    private static IEnumerable<Vector3> Positions()
    {
        for (var y = 0; y < Layers; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                for (var z = 0; z < Side; z++)
                {
                    // Unit boxes start 0.01 apart sideways and 0.001 apart in height, so none
                    // overlap at the start. With Side 10, x and z run from -5.05 to 4.04; the four
                    // layers have centres at 0.5, 1.501, 2.502 and 3.503.
                    yield return new Vector3((x - (Side / 2)) * 1.01f, 0.5f + (y * 1.001f), (z - (Side / 2)) * 1.01f);
                }
            }
        }
    }

    /// <summary>The engine frame's median time over the bare step's, both measured once the pile has settled.</summary>
    public static string Ratio()
    {
        var bench = new PhysicsPile();
        bench.Setup();
        // The results of these first 200 steps are dropped: they let each pile settle and warm the
        // code before the 300 that count.
        Median(bench.EngineFrame, 200);
        Median(bench.BareStep, 200);
        var engine = Median(bench.EngineFrame, 300);
        var bare = Median(bench.BareStep, 300);
        bench.Cleanup();
        return $"{engine / bare:0.00}× ({engine * 1000:0.000} ms / {bare * 1000:0.000} ms)";
    }

    /// <summary>Bytes the engine allocates per frame once the pile sleeps.</summary>
    public static string SettledAllocation()
    {
        var bench = new PhysicsPile();
        bench.Setup();
        for (var i = 0; i < 400; i++)
        {
            bench.EngineFrame();
        }
        // The counter covers the calling thread alone, and is read only after 400 steps have let
        // the pile come to rest.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            bench.EngineFrame();
        }
        // Whole-number division: a total under 100 bytes over the 100 frames is reported as 0.
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;
        bench.Cleanup();
        return $"{perFrame} B";
    }

    private static double Median(Action frame, int count)
    {
        var times = new double[count];
        for (var i = 0; i < count; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            frame();
            times[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        // Sorting leaves the middle sample at count / 2, index 150 of 300, so a few slow frames
        // barely move the result.
        Array.Sort(times);
        return times[count / 2];
    }
}
