/*
 * Measures that pools, containers, task updates and curve functions allocate nothing once they
 * have been used a few times. Each test builds its objects first and hands one repeatable round of
 * work to AssertNoAllocation, which warms it up and then measures many rounds. A round must end in
 * the state it began in, or later rounds would grow the containers or miss their cached nodes.
 * Record, Thing, Job and Agent are nearly empty, so that they add no allocations of their own.
 */
using Vorn;
using Status = Vorn.Enums.StartTaskStatus;

namespace VornSDK.Tests.Framework;

/// <summary>Once warm, the pools, containers and curves allocate nothing per call.</summary>
public sealed class SteadyStateAllocationTests : IDisposable
{
    public void Dispose() => ModuleEntry.Shutdown();

    [Fact]
    public void Reference_pool_round_trips_allocate_nothing() =>
        AssertNoAllocation(() => ReferencePool.Release(ReferencePool.Acquire<Record>()));

    [Fact]
    public void Containers_reuse_their_nodes()
    {
        // Both containers are made outside the measured action, so the nodes cached in the warm-up
        // are there to be reused.
        var map = new MultiDictionary<int, int>();
        var list = new LinkedListed<int>();
        AssertNoAllocation(() =>
        {
            map.Add(1, 10);
            map.Add(1, 11);
            map.Add(2, 20);
            var sum = 0;
            foreach (var value in map[1])
            {
                sum += value;
            }
            // The round undoes its own additions: this leaves 11 under key 1, and the next two
            // calls drop both keys. The sum, 10 + 11 = 21, passes through the list and out again.
            map.Remove(1, 10);
            map.RemoveAll(1);
            map.RemoveAll(2);
            list.AddLast(sum);
            list.RemoveFirst();
        });
    }

    [Fact]
    public void Object_pool_spawn_cycles_and_ticks_allocate_nothing()
    {
        var manager = ModuleEntry.GetModule<IObjectPoolManager>();
        var pool = manager.CreateMultiSpawnObjectPool<Thing>("steady");
        // Room for exactly the one object registered below, which has to stay in the pool through
        // the Release calls so that every round can spawn "a" again.
        pool.Capacity = 1;
        var target = new object();
        var thing = ReferencePool.Acquire<Thing>();
        thing.Initialize("a", target);
        // Registered as not spawned, so the first Spawn starts from an idle object and each
        // round's Spawn is balanced by its Unspawn.
        pool.Register(thing, spawned: false);
        AssertNoAllocation(() =>
        {
            pool.Spawn("a");
            pool.Unspawn(target);
            pool.Release();
            ModuleEntry.Update(0.016f, 0.016f);
            manager.Release();
        });
    }

    [Fact]
    public void Task_pool_updates_allocate_nothing()
    {
        var pool = new TaskPool<Job>();
        pool.AddAgent(new Agent());
        AssertNoAllocation(() =>
        {
            var job = ReferencePool.Acquire<Job>();
            job.Initialize(1, "t", 0, null);
            pool.AddTask(job);
            // The first update hands the job to the agent. Agent.Update does nothing, so the job
            // ends only because Done is set before the second update. The next round's Acquire is
            // free of allocation only if the finished job went back to the reference pool.
            pool.Update(0f, 0f);
            job.Done = true;
            pool.Update(0f, 0f);
        });
    }

    [Fact]
    public void Curves_and_comparisons_allocate_nothing() =>
        AssertNoAllocation(() =>
        {
            // Steps through the enum by value, so it relies on the kinds from None to
            // easeInOutElastic having consecutive values.
            for (var kind = TEase.EaseType.None; kind <= TEase.EaseType.easeInOutElastic; kind++)
            {
                TEase.DoEaseMotion(0f, 1f, 0.3f, kind);
            }
            TMath.CompareFloat(1f, 2f);
            TVec.Bezier_3(default, default, default, default, 0.5f);
        });

    /// <summary>
    /// Runs the action three times to fill caches and pools, then measures 100 rounds. The expected
    /// total is exactly 0, so a single allocation in any one round fails the test.
    /// </summary>
    private static void AssertNoAllocation(Action action)
    {
        for (var i = 0; i < 3; i++)
        {
            action();
        }
        var allocated = Allocations.During(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                action();
            }
        });
        Assert.Equal(0, allocated);
    }

    private sealed class Record : IReference
    {
        public void Clear()
        {
        }
    }

    private sealed class Thing : ObjectBase
    {
        public override void Release(bool isShutdown)
        {
        }
    }

    private sealed class Job : TaskBase;

    private sealed class Agent : ITaskAgent<Job>
    {
        public Job? Task { get; private set; }

        public void Initialize()
        {
        }

        public void Update(float elapseSeconds, float realElapseSeconds)
        {
        }

        public void Shutdown()
        {
        }

        public Status Start(Job task)
        {
            Task = task;
            return Status.CanResume;
        }

        /// <summary>
        /// Lets go of the finished job, so the agent doesn't hold on to an object that may be
        /// handed out again.
        /// </summary>
        public void Reset() => Task = null;
    }
}
