namespace VornCannon.Bake.Models.Geometry;

/// <summary>
/// How finely curved shapes are cut. A model's far stand-in is the same recipe built coarser: rounded boxes and
/// balls one arc step fewer, surfaces of revolution with half the segments.
/// </summary>
public static class Detail
{
    [ThreadStatic]
    private static bool t_coarse;

    /// <summary>Builds <paramref name="build"/> at the coarse detail.</summary>
    public static T Coarse<T>(Func<T> build)
    {
        var was = t_coarse;
        t_coarse = true;
        try
        {
            return build();
        }
        finally
        {
            t_coarse = was;
        }
    }

    /// <summary>Arc steps of a rounded edge at the current detail.</summary>
    public static int ArcSteps(int steps) => t_coarse ? Math.Max(1, steps - 1) : steps;

    /// <summary>Segments around a surface of revolution at the current detail.</summary>
    public static int Segments(int segments) => t_coarse ? Math.Max(6, segments / 2) : segments;
}
