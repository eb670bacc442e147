using Vorn.Engine;

namespace Vorn.Tests;

public sealed class GameLogTests : IDisposable
{
    private readonly TestFramework _framework = new();

    public void Dispose() => _framework.Dispose();

    public static TheoryData<Action<IGameLog>, LogLevel, string> Lines => new()
    {
        { l => l.Info("a"), LogLevel.Info, "[vorn.info] a" },
        { l => l.Warning("x = %s", 5), LogLevel.Warning, "[vorn.warn] x = 5" },
        { l => l.Error("%s and %s", "a", "b"), LogLevel.Error, "[vorn.error] a and b" },
        { l => l.Debug("{0}"), LogLevel.Info, "<color=#888888>[vorn.debug] {0}</color>" },
        { l => l.Fatal("down"), LogLevel.Error, "[vorn.error] down" },
        { l => l.Info((string?)null), LogLevel.Info, "[vorn.info] null" },
        { l => l.Debug((object?)null), LogLevel.Info, "<color=#888888>[vorn.debug] null</color>" },
        { l => l.Info("x = %s.", null), LogLevel.Info, "[vorn.info] x = ." },
        { l => l.Error("%s%s%s%s%s%s%s", 1, 2, 3, 4, 5, 6, 7), LogLevel.Error, "[vorn.error] 1234567" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_level_writes_its_prefix_to_the_engine_log(Action<IGameLog> write, LogLevel level, string text)
    {
        write(vorn.log);
        Assert.Equal([(level, text)], _framework.Lines.Select(l => (l.Level, l.Message)));
    }

    [Fact]
    public void Fatal_with_an_exception_reaches_the_exception_log_unchanged()
    {
        var exception = new InvalidOperationException("boom");
        vorn.log.Fatal((object)exception);
        var line = Assert.Single(_framework.Lines);
        Assert.Equal(LogLevel.Exception, line.Level);
        Assert.Equal(exception.ToString(), line.StackTrace);
    }

    [Fact]
    public void Dev_lines_appear_only_while_the_developer_log_is_on()
    {
        vorn.log.Dev("before any manager");
        _framework.Start();
        _framework.ClearLines();

        vorn.log.Dev("off");
        vorn.instance!.bDevLog = true;
        vorn.log.Dev("on");

        Assert.Equal(["<color=#0064FF>[vorn.dev] on</color>"], _framework.Lines.Select(l => l.Message));
    }
}
