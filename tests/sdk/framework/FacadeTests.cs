using Vorn.Engine;

namespace Vorn.Tests;

public sealed class Settings : Singleton<Settings>
{
    public int iCreated;

    public override void Init() => iCreated++;
}

public sealed class FacadeTests : IDisposable
{
    private readonly TestFramework _framework = new();

    public void Dispose() => _framework.Dispose();

    private sealed class Entry : IReference
    {
        public int Clears;

        public void Clear() => Clears++;
    }

    [Fact]
    public void The_manager_is_missing_until_Init_and_the_facade_says_so()
    {
        Assert.Null(vorn.instance);
        Assert.False(vorn.bExiting);
        Assert.True(_framework.Logged(LogLevel.Warning, "SDK -- 还未初始化"));
        Assert.Throws<InvalidOperationException>(() => vorn.loom);
    }

    [Fact]
    public void The_singleton_map_keeps_the_first_object_of_a_class_and_clears_them_all()
    {
        var first = new Entry();
        vorn.AddModule(first);
        vorn.AddModule(new Entry());
        Assert.Throws<InvalidCastException>(() => vorn.AddModule("not a reference"));

        vorn.ClearAllModule();
        Assert.Equal(1, first.Clears);

        var next = new Entry();
        vorn.AddModule(next);
        vorn.ClearAllModule();
        Assert.Equal(1, next.Clears);
        Assert.Equal(1, first.Clears);
    }

    [Fact]
    public void A_singleton_is_made_once_and_again_after_the_map_is_cleared()
    {
        var settings = Settings.instance;
        Assert.Same(settings, Settings.Instance());
        Assert.Equal(1, settings.iCreated);

        vorn.ClearAllModule();

        Assert.NotSame(settings, Settings.instance);
    }
}
