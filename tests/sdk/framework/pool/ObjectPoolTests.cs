/*
 * Checks object pools through the module manager: spawning and unspawning, release by capacity and
 * by timer, protection, misuse and the lookup of pools by type and name. Each test creates a named
 * pool, registers Thing records and reads the shared _released list, to which a record adds its
 * name when the pool releases it, with "!" appended on shutdown. The manager comes from the static
 * ModuleEntry, so Dispose shuts the modules down after every test to keep pools from leaking into
 * the next one.
 */
using Vorn;

namespace VornSDK.Tests.Framework.Pool;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly IObjectPoolManager _manager = ModuleEntry.GetModule<IObjectPoolManager>();
    private readonly List<string> _released = [];

    public void Dispose() => ModuleEntry.Shutdown();

    /// <summary>
    /// Only the second argument of Update, the real time, drives the timer: 0.6 s stays below the 1
    /// s interval although 5 s of the other time have passed, and the second call brings it to 1.2
    /// s.
    /// </summary>
    [Fact]
    public void The_module_is_ready_at_once_and_ticks_its_pools_with_real_time()
    {
        var module = ModuleEntry.GetModuleInternal<ObjectPoolManager>();
        Assert.Same(_manager, module);
        Assert.True(module.IsInitEnd(false));
        Assert.Equal(5, module.iPriority);
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("tick");
        pool.Capacity = 0;
        pool.AutoReleaseInterval = 1f;
        // With capacity 0 an idle record is over the limit from the start. Keeping it unreleasable
        // through Register leaves the release to the timer, which is what is being tested.
        var record = Thing.Create("a", "ta", _released, canRelease: false);
        pool.Register(record, spawned: false);
        record.CanRelease = true;
        ModuleEntry.Update(5f, 0.6f);
        Assert.Empty(_released);
        ModuleEntry.Update(5f, 0.6f);
        Assert.Equal(["a"], _released);
        // Registered as in use, so only the shutdown can release it, which the "!" confirms.
        pool.Register(Thing.Create("b", "tb", _released), spawned: true);
        ModuleEntry.Shutdown();
        Assert.Equal(["a", "b!"], _released);
        // GetModule still works after a shutdown and gives a manager without pools. Dispose will
        // shut down once more after this, so repeated shutdowns have to work.
        Assert.Equal(0, ModuleEntry.GetModule<IObjectPoolManager>().Count);
    }

    [Fact]
    public void Single_spawn_hands_a_record_to_one_user_at_a_time()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("single");
        var record = Thing.Create("a", "target-a", _released);
        pool.Register(record, spawned: true);
        Assert.Null(pool.Spawn("a"));
        Assert.False(pool.CanSpawn("a"));
        pool.Unspawn("target-a");
        Assert.Same(record, pool.Spawn("a"));
        // Registering with spawned: true counts as the first spawn and the Spawn call as the
        // second; the refused attempts add nothing.
        Assert.Equal(2, record.Spawns);
        Assert.Null(pool.Spawn("unknown"));
    }

    /// <summary>
    /// Two records share the name "a", yet both spawns return the first one, since in this mode a
    /// record in use can be handed out again. Its use count goes to 2 and back to 0, and a third
    /// Unspawn throws before OnUnspawn is called, so Unspawns stays at 2.
    /// </summary>
    [Fact]
    public void Multi_spawn_hands_the_first_record_to_every_user()
    {
        var pool = _manager.CreateMultiSpawnObjectPool<Thing>("multi");
        var first = Thing.Create("a", "t1", _released);
        pool.Register(first, spawned: false);
        pool.Register(Thing.Create("a", "t2", _released), spawned: false);
        Assert.Same(first, pool.Spawn("a"));
        Assert.Same(first, pool.Spawn("a"));
        pool.Unspawn(first);
        pool.Unspawn(first);
        Assert.Equal("Object 'a' spawn count is less than 0.", Assert.Throws<InvalidOperationException>(() => pool.Unspawn(first)).Message);
        Assert.Equal(2, first.Unspawns);
    }

    /// <summary>
    /// Capacity is a soft limit: three objects in use stay in a pool of two, because only idle ones
    /// may be released. Returning one makes it the sole candidate while the pool is one over, so it
    /// goes at once.
    /// </summary>
    [Fact]
    public void Objects_in_use_are_kept_over_capacity_and_released_once_idle()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("capacity");
        pool.Capacity = 2;
        foreach (var name in new[] { "a", "b", "c" })
        {
            pool.Register(Thing.Create(name, "t" + name, _released), spawned: true);
        }
        Assert.Equal(3, pool.Count);
        Assert.Empty(_released);
        // The registered target was built at run time by joining "t" and the name, so finding it
        // with this literal shows that targets are matched by equality, not by reference.
        pool.Unspawn("tb");
        Assert.Equal(["b"], _released);
        Assert.Equal(2, pool.Count);
    }

    /// <summary>
    /// Setting Capacity trims the pool immediately, without waiting for an update. A negative value
    /// is refused and leaves the old capacity of 1 in place.
    /// </summary>
    [Fact]
    public void Lowering_the_capacity_releases_the_first_registered_idle_object()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("trim");
        pool.Capacity = 2;
        pool.Register(Thing.Create("a", "ta", _released), spawned: false);
        pool.Register(Thing.Create("b", "tb", _released), spawned: false);
        pool.Capacity = 1;
        Assert.Equal(["a"], _released);
        Assert.Equal("Capacity is invalid.", Assert.Throws<ArgumentException>(() => pool.Capacity = -1).Message);
        Assert.Equal(1, pool.Capacity);
        Assert.Equal("ExpireTime is invalid.", Assert.Throws<ArgumentException>(() => pool.ExpireTime = -1f).Message);
    }

    [Fact]
    public void Release_counts_and_the_auto_release_timer()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("timer");
        pool.Register(Thing.Create("a", "ta", _released), spawned: false);
        pool.Register(Thing.Create("b", "tb", _released), spawned: false);
        // Zero and negative counts are accepted and release nothing.
        pool.Release(0);
        pool.Release(-1);
        Assert.Empty(_released);
        pool.AutoReleaseInterval = 1f;
        pool.Capacity = 1;
        Assert.Equal(["a"], _released);
        // Releases "b", the remaining idle record; the list is then cleared so that later checks
        // concern only "c".
        pool.Capacity = 0;
        _released.Clear();
        pool.Register(Thing.Create("c", "tc", _released), spawned: true);
        // The capacity is raised before "c" is returned, as returning it to a pool of capacity 0
        // would release it at once.
        pool.Capacity = 5;
        pool.Unspawn("tc");
        // Two updates of 0.6 s real time pass the 1 s interval, but a single object within a
        // capacity of 5 is no surplus, so the timer has nothing to release.
        ModuleEntry.Update(0.5f, 0.6f);
        ModuleEntry.Update(0.5f, 0.6f);
        Assert.Empty(_released);
        pool.Capacity = 0;
        Assert.Equal(["c"], _released);
    }

    /// <summary>
    /// CustomCanReleaseFlag is false here, so the record withstands ReleaseAllUnused and a direct
    /// ReleaseObject, which reports false. Destroying the pool ignores the flag and releases with
    /// isShutdown set. A second destroy returns false because the pool is no longer known.
    /// </summary>
    [Fact]
    public void Protected_records_survive_every_pass_but_not_shutdown()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("protected");
        var keeper = Thing.Create("k", "tk", _released, canRelease: false);
        pool.Register(keeper, spawned: false);
        pool.ReleaseAllUnused();
        Assert.False(pool.ReleaseObject("tk"));
        Assert.Equal(0, pool.CanReleaseCount);
        Assert.True(_manager.DestroyObjectPool(pool));
        Assert.Equal(["k!"], _released);
        Assert.False(_manager.DestroyObjectPool(pool));
    }

    /// <summary>
    /// Capacity plays no part: the record is released by the call itself, and without the shutdown
    /// mark.
    /// </summary>
    [Fact]
    public void UnspawnStrong_releases_at_once()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("strong");
        pool.Register(Thing.Create("a", "ta", _released), spawned: true);
        pool.UnspawnStrong("ta");
        Assert.Equal(["a"], _released);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void Misuse_names_the_bad_input_and_changes_nothing()
    {
        var pool = _manager.CreateSingleSpawnObjectPool<Thing>("misuse");
        var record = Thing.Create("a", "ta", _released);
        pool.Register(record, spawned: false);
        var message = Assert.Throws<InvalidOperationException>(() => pool.Unspawn("stranger")).Message;
        Assert.Equal(
            $"Can not find target in object pool '{typeof(Thing).FullName}.misuse', target type is 'System.String', target value is 'stranger'.",
            message);
        // The target is known but idle. The call throws before OnUnspawn, so the counter stays 0
        // and the record can still be spawned.
        Assert.Throws<InvalidOperationException>(() => pool.Unspawn("ta"));
        Assert.Equal(0, record.Unspawns);
        Assert.True(pool.CanSpawn("a"));

        // Same target as the first record under another name. Targets must be unique in a pool, so
        // registration fails before OnSpawn and the first record remains the one found.
        var twin = Thing.Create("b", "ta", _released);
        Assert.Throws<InvalidOperationException>(() => pool.Register(twin, spawned: true));
        Assert.Equal(0, twin.Spawns);
        Assert.Equal(1, pool.Count);
        Assert.Same(record, pool.Spawn("a"));

        Assert.Equal("Object is invalid.", Assert.Throws<ArgumentException>(() => pool.Register(null!, false)).Message);
        Assert.Equal("Target is invalid.", Assert.Throws<ArgumentException>(() => pool.ReleaseObject((object)null!)).Message);
        Assert.Equal("Name is invalid.", Assert.Throws<ArgumentException>(() => pool.Spawn(null!)).Message);
        Assert.Equal("Target 'x' is invalid.", Assert.Throws<ArgumentException>(() => Thing.Create("x", null, _released)).Message);
    }

    /// <summary>
    /// Thing and OtherThing can both own a pool called "ui", while a second one for Thing is
    /// refused even in the other spawn mode, so the mode is not part of the key.
    /// </summary>
    [Fact]
    public void Pools_are_keyed_by_record_type_and_name()
    {
        _manager.CreateSingleSpawnObjectPool<Thing>("ui");
        var message = Assert.Throws<InvalidOperationException>(() => _manager.CreateMultiSpawnObjectPool<Thing>("ui")).Message;
        Assert.Equal($"Already exist object pool '{typeof(Thing).FullName}.ui'.", message);
        var other = _manager.CreateSingleSpawnObjectPool(typeof(OtherThing), "ui");
        Assert.Equal(typeof(OtherThing), other.ObjectType);
        Assert.True(_manager.HasObjectPool(typeof(OtherThing), "ui"));
        Assert.Same(other, _manager.GetObjectPool(typeof(OtherThing), "ui"));
        Assert.Null(_manager.GetObjectPool<Thing>("none"));
        // The refused creation left nothing behind: one pool for each record type.
        Assert.Equal(2, _manager.Count);
        Assert.Equal("Object type is invalid.", Assert.Throws<ArgumentException>(() => _manager.HasObjectPool(null!, "ui")).Message);
        Assert.Equal(
            $"Object type '{typeof(string).FullName}' is invalid.",
            Assert.Throws<ArgumentException>(() => _manager.CreateMultiSpawnObjectPool(typeof(string), "x")).Message);

        // Sorting is by ascending priority. Thing's pool was created first, but with priority 3 it
        // moves behind the other, which keeps its default.
        _manager.GetObjectPool<Thing>("ui")!.Priority = 3;
        var sorted = new List<ObjectPoolBase>();
        _manager.GetAllObjectPools(sort: true, sorted);
        Assert.Equal([typeof(OtherThing), typeof(Thing)], sorted.Select(p => p.ObjectType).ToArray());
    }

    /// <summary>
    /// Test record that counts its spawns and unspawns and reports its release in the list it was
    /// given.
    /// </summary>
    private class Thing : ObjectBase
    {
        private List<string> _log = [];

        public int Spawns { get; private set; }

        public int Unspawns { get; private set; }

        public bool CanRelease { get; set; } = true;

        public override bool CustomCanReleaseFlag => CanRelease;

        /// <summary>
        /// Instances come from ReferencePool and may have been used before, so the name, target,
        /// list and flag are all set here. Initialize rejects a null target.
        /// </summary>
        public static Thing Create(string name, object? target, List<string> log, bool canRelease = true)
        {
            var thing = ReferencePool.Acquire<Thing>();
            thing.Initialize(name, target);
            thing._log = log;
            thing.CanRelease = canRelease;
            return thing;
        }

        public override void OnSpawn() => Spawns++;

        public override void OnUnspawn() => Unspawns++;

        public override void Release(bool isShutdown) => _log.Add(Name + (isShutdown ? "!" : string.Empty));

        /// <summary>
        /// Brings the counters and the flag back to their starting values for the next user; _log
        /// is left because Create overwrites it.
        /// </summary>
        public override void Clear()
        {
            base.Clear();
            Spawns = 0;
            Unspawns = 0;
            CanRelease = true;
        }
    }

    /// <summary>
    /// Inherits everything from Thing; a distinct type is all that the keying test needs.
    /// </summary>
    private sealed class OtherThing : Thing;
}
