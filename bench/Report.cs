using System.Diagnostics;

namespace VornCannon.Bench;

/// <summary>Measures each figure in a short fixed run and prints one line per figure.</summary>
internal static class Report
{
    public static void Run()
    {
        Console.WriteLine($"{"figure",-58} {"value",14}");
        Print(Figures.Alone);
        LongRun.Begin();
        Print(Figures.Beside);
    }

    private static void Print((string Name, Func<string> Measure)[] figures)
    {
        foreach (var (name, measure) in figures)
        {
            var watch = Stopwatch.StartNew();
            var value = measure();
            Console.WriteLine($"{name,-58} {value,14}   ({watch.Elapsed.TotalSeconds:0.0} s)");
        }
    }
}
