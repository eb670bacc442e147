namespace VornCannon.Desktop.Tests.Window;

/// <summary>Displays of our own, started by test runs that may begin at the same moment on one machine.</summary>
[Trait("Category", "RealWindow")]
public sealed class XDisplayTests
{
    [Fact]
    public void Displays_started_at_once_each_get_a_server_of_their_own()
    {
        var displays = new OwnXDisplay[4];
        try
        {
            Parallel.For(0, displays.Length, i => displays[i] = new OwnXDisplay());

            var names = displays.Select(d => d.Display.Name).ToList();
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.All(names, name => Assert.True(File.Exists($"/tmp/.X11-unix/X{name.TrimStart(':')}"), $"no server listens on {name}"));
        }
        finally
        {
            foreach (var display in displays)
            {
                display?.Dispose();
            }
        }
    }
}
