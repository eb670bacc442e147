using Vorn.Engine;

namespace Vorn.Tests;

public sealed class ManagerTests : IDisposable
{
    private readonly TestFramework _framework = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _framework.Dispose();

    private sealed class Ticking : ModuleAbstract
    {
        public int Ticks;

        public Ticking() => bInitEnd = true;

        public override void Update(float elapseSeconds, float realElapseSeconds) => Ticks++;
    }

    [Fact]
    public void Start_up_runs_the_completion_action_before_sdkInitComplete_is_delivered()
    {
        vorn.events.On("sdkInitComplete", _ => _journal.Add("sdkInitComplete"));

        // The configuration tables arrive on a frame after the configuration module is created.
        _framework.Start(() => _journal.Add("complete"));

        Assert.True(vorn.bInitComplete);
        Assert.Equal(["complete"], _journal);
        Assert.True(_framework.Logged(LogLevel.Info, "vorn.init bEditor:False"));
        Assert.True(_framework.Logged(LogLevel.Info, "[vorn.info] vorn Init Complete"));
        Assert.Equal(60, _framework.Engine.Time.TargetFrameRate);

        _framework.Frame();
        Assert.Equal(["complete", "sdkInitComplete"], _journal);
        var root = Assert.Single(_framework.Engine.Scenes.Kept.Roots);
        Assert.Equal("C_VornManager", root.Name);
        Assert.NotNull(root.GetComponent<Loom>());
    }

    [Fact]
    public void A_second_Init_warns_and_runs_its_own_completion_at_once()
    {
        _framework.Start(() => _journal.Add("first"));
        vorn.Init(() => _journal.Add("second"));

        Assert.Equal(["first", "second"], _journal);
        Assert.True(_framework.Logged(LogLevel.Warning, "[vorn.warn] vorn.Init Multiple calls"));
        Assert.Single(_framework.Engine.Scenes.Kept.Roots);
    }

    [Fact]
    public void A_missing_completion_action_is_skipped()
    {
        vorn.Init(null!);
        _framework.Frame(3);
        vorn.Init(null!);

        Assert.True(vorn.bInitComplete);
        Assert.NotNull(vorn.instance!.Node.GetComponent<Loom>());
    }

    [Fact]
    public void Start_up_waits_frame_by_frame_for_a_module_that_is_not_ready()
    {
        var slow = ModuleEntry.GetModuleInternal<Ticking>();
        slow.bInitEnd = false;

        vorn.Init(() => _journal.Add("complete"));
        _framework.Frame(3);
        Assert.Empty(_journal);

        slow.bInitEnd = true;
        _framework.Frame();
        Assert.Empty(_journal);
        _framework.Frame();
        Assert.Equal(["complete"], _journal);
    }

    [Fact]
    public void Modules_tick_every_frame_and_not_while_paused()
    {
        _framework.Start();
        var module = ModuleEntry.GetModuleInternal<Ticking>();
        vorn.events.On("later", _ => _journal.Add("later"));

        _framework.Frame(2);
        Assert.Equal(2, module.Ticks);

        vorn.instance!.bPause = true;
        vorn.events.Event("later");
        _framework.Frame(2);
        Assert.Equal(2, module.Ticks);
        Assert.Empty(_journal);

        vorn.instance.bPause = false;
        _framework.Frame();
        Assert.Equal(3, module.Ticks);
        Assert.Equal(["later"], _journal);
    }

    [Fact]
    public void bEditor_reads_true_with_a_warning_until_start_up_completes()
    {
        Assert.True(vorn.bEditor);
        Assert.True(_framework.Logged(LogLevel.Warning, "[vorn.warn] Vorn 初始化未完成 bEditor = true"));

        _framework.Start();
        Assert.False(vorn.bEditor);
    }

    [Fact]
    public void The_host_event_reaches_its_handlers_before_the_call_returns()
    {
        _framework.Start();
        vorn.events.On("host", e => _journal.Add(e.OneData<string>() + "/" + e.TwoData<double>() + "/" + e.ThreeData<bool>()));
        vorn.events.On("bare", e => _journal.Add("bare " + e.OneData<bool>()));

        vorn.instance!.PlatformEventMessage("[\"host\", \"a\", 2.5, true, \"ignored\"]");
        vorn.instance.PlatformEventMessage("[\"bare\"]");
        vorn.instance.PlatformEventMessage("[\"Ads_Play_State_Change\", true]");

        Assert.Equal(["a/2.5/True", "bare False"], _journal);
        Assert.True(_framework.Logged(LogLevel.Warning, "[vorn.warn] EventArgs Count Not Has 1"));
        Assert.True(_framework.Logged(LogLevel.Info, "[vorn.info] VornManager onAdsPlayStateChange bShow:True"));
    }

    [Fact]
    public void The_framework_starts_and_ends_many_times_in_one_process_with_nothing_left_over()
    {
        for (var run = 0; run < 5; run++)
        {
            var completed = false;
            vorn.Init(() => completed = true);
            ModuleEntry.GetModuleInternal<Ticking>();
            vorn.loom.QueueOnMainThread(() => { });
            // The loader reports ready one frame after it is made, so start-up takes a few frames.
            _framework.Frame(4);
            Assert.True(completed);

            var manager = vorn.instance!;
            manager.ClearModuleAndData();
            manager.Shutdown();
            _framework.Frame();

            Assert.Empty(ModuleEntry.Modules);
            Assert.Empty(_framework.Engine.Scenes.Kept.Roots);
            Assert.Equal(0, ReferencePool.Count);
            Assert.False(vorn.bInitComplete);
            Assert.Null(vorn.Manager);
        }

        // The engine log hook went with the last manager.
        _framework.ClearLines();
        Log.Info("after the last run");
        Assert.Single(_framework.Lines);
        Assert.Equal(0, _framework.Engine.Routines.Count);
    }

    [Fact]
    public void An_advertisement_pauses_the_framework_before_the_host_call_returns_and_two_pauses_resume_at_scale_1()
    {
        _framework.Start();
        var module = ModuleEntry.GetModuleInternal<Ticking>();
        var manager = vorn.instance!;
        _framework.Engine.Time.TimeScale = 0.5f;

        manager.PlatformEventMessage("[\"Ads_Play_State_Change\", true]");
        Assert.True(manager.bPause);
        Assert.Equal(0f, _framework.Engine.Time.TimeScale);
        _framework.Frame(2);
        Assert.Equal(0, module.Ticks);

        manager.PlatformEventMessage("[\"Ads_Play_State_Change\", true]");
        manager.PlatformEventMessage("[\"Ads_Play_State_Change\", false]");
        Assert.False(manager.bPause);
        Assert.Equal(1f, _framework.Engine.Time.TimeScale);
        _framework.Frame();
        Assert.Equal(1, module.Ticks);
    }

    [Fact]
    public void Quitting_raises_Game_Exit_then_shuts_the_framework_down()
    {
        _framework.Start();
        vorn.events.On("Game_Exit", _ => _journal.Add("Game_Exit"));

        _framework.Engine.Quit();
        for (var i = 0; i < 5 && _framework.Engine.IsRunning; i++)
        {
            _framework.Frame();
        }

        Assert.Equal(["Game_Exit"], _journal);
        Assert.True(_framework.Logged(LogLevel.Info, "[vorn.info] Vorn.package.ExitGame"));
        Assert.True(_framework.Logged(LogLevel.Info, "[vorn.info] ClearAll"));
        Assert.Empty(ModuleEntry.Modules);
        Assert.Null(vorn.Manager);
        Assert.False(vorn.bInitComplete);
    }

    [Fact]
    public void Quitting_does_nothing_while_not_initialised()
    {
        _framework.Start();
        vorn.instance!.bInitialized = false;
        _framework.Engine.Quit();
        _framework.Frame();
        Assert.False(_framework.LoggedContaining("Vorn.package.ExitGame"));
    }
}
