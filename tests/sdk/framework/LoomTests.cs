namespace Vorn.Tests;

public sealed class LoomTests : IDisposable
{
    private readonly TestFramework _framework = new();
    private readonly List<string> _journal = [];

    public LoomTests() => _framework.Start();

    public void Dispose() => _framework.Dispose();

    [Fact]
    public void An_action_queued_from_a_pool_thread_runs_in_the_next_pass_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var ranOn = 0;
        var loom = vorn.loom;
        var worker = new Thread(() => loom.QueueOnMainThread(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        worker.Join();
        Assert.Equal(0, ranOn);

        _framework.Frame();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void Delays_follow_the_scaled_game_clock()
    {
        vorn.loom.QueueOnMainThread(() => _journal.Add("two"), 2f);
        vorn.loom.QueueOnMainThread(o => _journal.Add((string)o!), "negative", -1f);

        _framework.Frame();
        Assert.Equal(["negative"], _journal);

        _framework.Engine.Time.TimeScale = 0f;
        _framework.Frame(20, 0.25f);
        Assert.Equal(["negative"], _journal);

        _framework.Engine.Time.TimeScale = 1f;
        _framework.Frame(7, 0.25f);
        Assert.Equal(["negative"], _journal);
        _framework.Frame(2, 0.25f);
        Assert.Equal(["negative", "two"], _journal);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_the_rest_of_its_batch_runs()
    {
        vorn.loom.QueueOnMainThread(() => throw new InvalidOperationException("queued failure"));
        vorn.loom.QueueOnMainThread(() => _journal.Add("after"));

        _framework.Frame();

        Assert.Equal(["after"], _journal);
        Assert.True(_framework.LoggedContaining("queued failure"));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(-1, 11)]
    public void InvokeLoop_runs_its_count_at_each_real_interval(int iCount, int expectedRuns)
    {
        var runs = 0;
        _framework.Engine.Time.TimeScale = 0f;
        vorn.loom.InvokeLoop(() => runs++, 1f, iCount);

        _framework.Frame(3, 0.5f);
        Assert.Equal(1, runs);
        _framework.Frame(20, 0.5f);

        Assert.Equal(expectedRuns, runs);
        Assert.Equal(iCount == 0, _framework.LoggedContaining("vorn.loom InvokeLoop Param iCount == 0"));
    }

    [Fact]
    public void A_repeat_ends_once_start_up_complete_is_cleared()
    {
        var runs = 0;
        vorn.loom.InvokeLoop(() => runs++, 1f, -1);
        _framework.Frame(1, 1.1f);
        vorn.bInitComplete = false;
        _framework.Frame(3, 1.1f);
        vorn.bInitComplete = true;
        _framework.Frame(3, 1.1f);

        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_real_time_delay_runs_only_while_the_manager_is_initialised()
    {
        vorn.loom.DelayTimeBackCall(() => _journal.Add("kept"), 0f);
        vorn.loom.DelayTimeBackCall(() => _journal.Add("dropped"), 1f);

        _framework.Frame();
        Assert.Equal(["kept"], _journal);

        vorn.instance!.bInitialized = false;
        _framework.Frame(2, 1f);
        Assert.Equal(["kept"], _journal);
    }

    [Fact]
    public void Pool_thread_actions_are_capped_and_failures_logged()
    {
        var loom = vorn.loom;
        loom.maxThreads = 1;
        using var release = new ManualResetEventSlim();
        loom.RunAsync(() => release.Wait());
        var second = new Thread(() => loom.RunAsync(() => throw new InvalidOperationException("async failure")));
        second.Start();

        // The caller waits while the one slot is taken, and goes on once it is free.
        Assert.False(second.Join(50));
        release.Set();
        Assert.True(second.Join(5000));

        SpinWait.SpinUntil(() => Volatile.Read(ref loom.numThreads) == 0, 5000);
        Assert.Equal(0, loom.numThreads);
        SpinWait.SpinUntil(() => _framework.LoggedContaining("async failure"), 5000);
        Assert.True(_framework.Logged(Engine.LogLevel.Error, "[vorn.error] Vorn Loom 执行异步方法::async failure"));
    }
}
