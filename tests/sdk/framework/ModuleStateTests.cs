/*
 * Checks how a module's saved state reaches a store: at creation when nothing is stored yet, after
 * a change, or at shutdown when a save is still pending. MemoryStore plays the store and counts
 * its writes, so a test sees both what was stored and how often. Each test fetches MemoryStore
 * from ModuleEntry before the module under test, because that module's constructor already calls
 * initLocalData. The small private modules differ in whether they load their record and in how
 * long a save may wait.
 */
namespace Vorn.Tests;

public sealed class ModuleStateTests : IDisposable
{
    private readonly TestFramework _framework = new();

    public void Dispose() => _framework.Dispose();

    /// <summary>An in-memory store standing where the local-storage module stands.</summary>
    internal sealed class MemoryStore : ModuleAbstract, IModuleStateStore
    {
        /// <summary>
        /// Tests seed and read this directly, which leaves Writes untouched. A module's key is its
        /// class name followed by "Data", such as "StatefulData".
        /// </summary>
        public readonly Dictionary<string, object?> Values = [];
        public int Writes;

        public MemoryStore() => bInitEnd = true;

        public override int iPriority => 3;

        /// <summary>
        /// A missing key gives default(T) and not oDefault, so a record class comes back as null. A
        /// stored value of another class fails the cast.
        /// </summary>
        public T? GetObject<T>(string sKey, object? oDefault, bool bLocal) => Values.TryGetValue(sKey, out var value) ? (T?)value : default;

        public void SetObject(string sKey, object? oObj, bool bLocal)
        {
            Writes++;
            // Keeps the reference, not a copy, so a later change to the record shows here even
            // without a save. Only Writes proves that a save took place.
            Values[sKey] = oObj;
        }
    }

    internal sealed class Record
    {
        public int iCount;
    }

    private sealed class Stateful : ModuleAbstract
    {
        public Stateful()
        {
            initLocalData();
            bInitEnd = true;
        }

        public Record State => getLocalStorage<Record>(true);

        public void Add()
        {
            State.iCount++;
            saveData();
        }

        /// <summary>
        /// Fetching the record with false is what loads it at this point. Careless lacks this
        /// override, and so gets the warning and no write.
        /// </summary>
        protected override void onCheckLocalData() => getLocalStorage<Record>(false);
    }

    // Forgets to load its state in onCheckLocalData.
    private sealed class Careless : ModuleAbstract
    {
        public Careless() => initLocalData();
    }

    private sealed class Batched : ModuleAbstract
    {
        public Batched() => initLocalData();

        /// <summary>
        /// With this wait, saveData in Change leaves the save pending, where Stateful's save is
        /// written at once.
        /// </summary>
        protected override float fTimeOut => 60f;

        public void Change()
        {
            getLocalStorage<Record>(true).iCount = 7;
            saveData();
        }

        protected override void onCheckLocalData() => getLocalStorage<Record>(false);
    }

    [Fact]
    public void A_new_module_writes_a_default_record_at_once_and_every_change_after()
    {
        var store = ModuleEntry.GetModuleInternal<MemoryStore>();

        var module = ModuleEntry.GetModuleInternal<Stateful>();
        Assert.Equal(0, Assert.IsType<Record>(store.Values["StatefulData"]).iCount);

        module.Add();
        // One write from creating the module and one from Add.
        Assert.Equal(2, store.Writes);
        Assert.Equal(1, ((Record)store.Values["StatefulData"]!).iCount);
        Assert.Equal(1, vorn.events.Count("Global_Event_NewDay"));
    }

    [Fact]
    public void A_state_that_was_never_loaded_never_replaces_the_stored_one()
    {
        var store = ModuleEntry.GetModuleInternal<MemoryStore>();
        var stored = new Record { iCount = 9 };
        store.Values["CarelessData"] = stored;

        ModuleEntry.GetModuleInternal<Careless>();

        Assert.True(_framework.Logged(Engine.LogLevel.Warning, "[vorn.warn] Vorn.Tests.ModuleStateTests+CarelessonCheckLocalData no 实现"));
        Assert.Equal(0, store.Writes);
        Assert.Same(stored, store.Values["CarelessData"]);
    }

    [Fact]
    public void A_pending_save_is_written_at_shutdown()
    {
        // The store comes first, so that it stands before the local-storage module that start-up creates.
        var store = ModuleEntry.GetModuleInternal<MemoryStore>();
        _framework.Start();
        var newDayHandlers = vorn.events.Count("Global_Event_NewDay");
        var module = ModuleEntry.GetModuleInternal<Batched>();
        // Taken after start-up and after Batched is created, since both may write. Only the
        // difference from here on belongs to Change and the shutdown.
        var writes = store.Writes;

        module.Change();
        Assert.Equal(writes, store.Writes);

        ModuleEntry.ShutdownModule<Batched>();
        Assert.Equal(writes + 1, store.Writes);
        Assert.Equal(7, ((Record)store.Values["BatchedData"]!).iCount);
        // The count was taken before Batched existed, so an equal count shows that shutdown
        // removed whatever handler the module had added.
        Assert.Equal(newDayHandlers, vorn.events.Count("Global_Event_NewDay"));
    }
}
