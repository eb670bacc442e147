namespace VornCannon.Desktop.Tests;

public sealed class InputTraceTests
{
    // Automated play and the launch figure wait for this line, so a late one holds them up for nothing.
    [Fact]
    public void FirstAimLineComesOnTheFirstFrameThereIsSomethingToAimAt()
    {
        var aims = new List<string>();
        void Keep(LogEntry entry)
        {
            if (entry.Message.StartsWith("aim ", StringComparison.Ordinal))
            {
                aims.Add(entry.Message);
            }
        }
        // A fresh install starts level 1 by itself, as the program does on its first launch.
        using var world = new GameWorld();
        Log.Received += Keep;
        try
        {
            int? firstAimable = null;
            for (var frame = 0; frame < 600 && aims.Count == 0; frame++)
            {
                world.Frame();
                InputTrace.Write(world.Engine);
                if (firstAimable is null && AimSolver.CannonReady && AimSolver.NextTarget() is not null)
                {
                    firstAimable = world.Engine.Time.FrameCount;
                }
            }
            Assert.NotNull(firstAimable);
            Assert.StartsWith($"aim {firstAimable} ", Assert.Single(aims));
        }
        finally
        {
            Log.Received -= Keep;
        }
    }
}
