/*
 * Checks that work run ahead of the start can fail without failing its caller: Run must swallow
 * the exception, or the first await would end the test before the log is read.
 */
namespace VornCannon.Desktop.Tests;

public sealed class StartAheadTests
{
    [Fact]
    public async Task A_failure_ahead_of_the_start_is_logged_once_naming_the_work_and_a_success_logs_nothing()
    {
        using var log = new LogCapture();
        await StartAhead.Run("reading the cannon model", static () => throw new FileNotFoundException("cannon.glb is missing"));
        await StartAhead.Run("reading the component types", static () => { });

        // Other tests log beside this one.
        var line = Assert.Single(log.Entries, e => e.Message.StartsWith("Start-up:", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Equal("Start-up: reading the cannon model ahead of the start failed: FileNotFoundException: cannon.glb is missing", line.Message);
    }
}
