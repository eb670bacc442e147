namespace Vorn.Tests;

public sealed class ModuleEntryTests : IDisposable
{
    private static readonly List<string> s_journal = [];
    private readonly TestFramework _framework = new();

    public ModuleEntryTests() => s_journal.Clear();

    public void Dispose() => _framework.Dispose();

    private abstract class Journaled : ModuleAbstract
    {
        protected Journaled() => bInitEnd = true;

        public override void Update(float elapseSeconds, float realElapseSeconds) => s_journal.Add("tick " + GetType().Name);

        public override void Shutdown()
        {
            s_journal.Add("shutdown " + GetType().Name);
            base.Shutdown();
        }
    }

    private sealed class Low1 : Journaled;

    private sealed class Low3 : Journaled;

    // Requests another module of equal priority while being constructed.
    private sealed class Low2 : Journaled
    {
        public Low2() => ModuleEntry.GetModuleInternal<Low3>();
    }

    private sealed class High : Journaled
    {
        public override int iPriority => 5;
    }

    private sealed class Waiting : ModuleAbstract
    {
        public int Ticks;

        public override void Update(float elapseSeconds, float realElapseSeconds) => Ticks++;
    }

    private sealed class Failing : ModuleAbstract
    {
        public Failing() => throw new InvalidOperationException("broken constructor");
    }

    // Two modules whose constructors request each other.
    private sealed class CycleA : ModuleAbstract
    {
        public CycleA() => ModuleEntry.GetModuleInternal<CycleB>();
    }

    private sealed class CycleB : ModuleAbstract
    {
        public CycleB() => ModuleEntry.GetModuleInternal<CycleA>();
    }

    private interface INoSuchModule;

    [Fact]
    public void Modules_stand_in_descending_priority_and_among_equals_in_the_order_their_constructors_finished()
    {
        ModuleEntry.GetModuleInternal<Low1>();
        ModuleEntry.GetModuleInternal<Low2>();
        ModuleEntry.GetModuleInternal<High>();

        ModuleEntry.Update(0.1f, 0.1f);
        Assert.Equal(["tick High", "tick Low1", "tick Low3", "tick Low2"], s_journal);

        s_journal.Clear();
        ModuleEntry.Shutdown();
        Assert.Equal(["shutdown Low2", "shutdown Low3", "shutdown Low1", "shutdown High"], s_journal);
        Assert.Empty(ModuleEntry.Modules);
    }

    [Fact]
    public void A_module_is_created_once_and_a_fresh_one_after_shutdown()
    {
        var first = ModuleEntry.GetModuleInternal<Low1>();
        Assert.Same(first, ModuleEntry.GetModuleInternal<Low1>());
        Assert.Same(vorn.events, vorn.events);

        ModuleEntry.Shutdown();
        Assert.NotSame(first, ModuleEntry.GetModuleInternal<Low1>());
    }

    [Fact]
    public void A_module_that_is_not_ready_is_skipped_and_reported_until_it_is()
    {
        var waiting = ModuleEntry.GetModuleInternal<Waiting>();
        ModuleEntry.Update(0.1f, 0.1f);
        Assert.Equal(0, waiting.Ticks);
        Assert.False(ModuleEntry.IsInitEnd());

        waiting.bInitEnd = true;
        ModuleEntry.Update(0.1f, 0.1f);
        Assert.Equal(1, waiting.Ticks);
        Assert.True(ModuleEntry.IsInitEnd());
    }

    [Fact]
    public void Misuse_raises_the_registry_errors()
    {
        var notInterface = Assert.ThrowsAny<Exception>(() => ModuleEntry.GetModule<EventCommon>());
        Assert.Equal("You must get module by interface, but 'Vorn.EventCommon' is not.", notInterface.Message);

        var unknown = Assert.ThrowsAny<Exception>(() => ModuleEntry.GetModule<INoSuchModule>());
        Assert.Equal("Can not find module type 'Vorn.Tests.NoSuchModule'.", unknown.Message);

        var notModule = Assert.ThrowsAny<Exception>(() => ModuleEntry.GetModule(typeof(string)));
        Assert.Equal("Can not create module 'System.String'.", notModule.Message);

        // The constructor's own error reaches the caller unwrapped, and nothing is registered.
        var broken = Assert.Throws<InvalidOperationException>(() => ModuleEntry.GetModuleInternal<Failing>());
        Assert.Equal("broken constructor", broken.Message);
        Assert.DoesNotContain(ModuleEntry.Modules, m => m is Failing);

        // A cycle of constructors fails at once instead of recursing until the stack runs out.
        var cycle = Assert.ThrowsAny<Exception>(() => ModuleEntry.GetModuleInternal<CycleA>());
        Assert.Equal("Module 'Vorn.Tests.ModuleEntryTests+CycleA' is requested by its own construction.", cycle.Message);
        Assert.DoesNotContain(ModuleEntry.Modules, m => m is CycleA or CycleB);
        Assert.Throws<InvalidOperationException>(() => ModuleEntry.GetModuleInternal<Failing>());
    }

    [Fact]
    public void ShutdownModule_shuts_down_and_removes_only_that_module()
    {
        ModuleEntry.GetModuleInternal<Low1>();
        ModuleEntry.GetModuleInternal<High>();

        ModuleEntry.ShutdownModule<Low1>();

        Assert.Equal(["shutdown Low1"], s_journal);
        Assert.Equal([typeof(High)], ModuleEntry.Modules.Select(m => m.GetType()));
    }
}
