namespace VornCannon.Bench;

/// <summary>The game's own work per frame, nothing drawn, through a whole level played with the triple shot.</summary>
internal static class GameFrames
{
    // The level with the most things on its floors among the first sixty (21 on five floors, one of them TNT).
    public const int Busiest = 39;

    /// <summary>Median and 99th percentile of the frames from the first floor's arrival to the win.</summary>
    public static string Figure()
    {
        using var world = new TimedWorld(new GameWorld(quiet: true));
        map_manager.instance.three_cannon = 2;
        var map = LevelRun.Start(world, Busiest);
        var times = world.Times = [];
        var shots = LevelRun.Win(world, map, blast: true);
        times.Sort();
        return $"median {Percentile(times, 0.5):0.00} ms, 99th {Percentile(times, 0.99):0.00} ms, max {times[^1]:0.00} ms ({times.Count} frames, {shots} shots)";
    }

    public static double Percentile(List<double> sorted, double p) => sorted[(int)Math.Min(sorted.Count - 1, p * sorted.Count)];
}
