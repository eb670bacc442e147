using System.Diagnostics;
using Silk.NET.OpenGL;
using Vorn.Engine;
using VornCannon.Desktop;
using VornCannon.Desktop.Drawing;

namespace VornCannon.Bench;

/// <summary>
/// Draws the frame, waits for the drawing to finish and shows it, as the program's loop does; keeps each frame's
/// drawing and swapping times and what it drew.
/// </summary>
internal sealed class Presenting(GlRenderer renderer, SdlWindow window, GL gl) : IRenderer
{
    private readonly List<double> _draws = [];
    private readonly List<double> _swaps = [];
    private readonly List<Drawn> _drawn = [];
    private readonly List<double> _reference = [];

    /// <summary>Called before each frame is drawn.</summary>
    public Action? BeforeEach { get; set; }

    /// <summary>The median of the reference scene's frames since <see cref="Clear"/>, in milliseconds.</summary>
    public double ReferenceMedian => Median(_reference);

    /// <summary>Milliseconds of each frame's drawing, to the finish, since <see cref="Clear"/>.</summary>
    public IReadOnlyList<double> Draws => _draws;

    public double MedianDraw => Median(_draws);

    public double MedianSwap => Median(_swaps);

    public void Draw(Engine engine)
    {
        BeforeEach?.Invoke();
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(engine);
        gl.Finish();
        var drawn = Stopwatch.GetTimestamp();
        window.Swap();
        _draws.Add(Stopwatch.GetElapsedTime(start, drawn).TotalMilliseconds);
        _swaps.Add(Stopwatch.GetElapsedTime(drawn).TotalMilliseconds);
        var counts = renderer.Counts;
        _drawn.Add(new Drawn(counts.Triangles, counts.DrawCalls, counts.FullScreenPasses,
            [.. Enum.GetValues<DrawPass>().Select(counts.TrianglesOf)]));
    }

    /// <summary>Draws the reference scene as a frame of its own, timed apart; returns the triangles it drew.</summary>
    public long DrawReference(Engine reference)
    {
        var start = Stopwatch.GetTimestamp();
        renderer.Draw(reference);
        gl.Finish();
        window.Swap();
        _reference.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        return renderer.Counts.Triangles;
    }

    /// <summary>The reference scene's median and 99th percentile.</summary>
    public string ReferenceFigure()
    {
        var sorted = _reference.Order().ToList();
        return $"median {GameFrames.Percentile(sorted, 0.5):0.0} ms, 99th {GameFrames.Percentile(sorted, 0.99):0.0} ms over {sorted.Count} frames";
    }

    public void Clear()
    {
        _reference.Clear();
        _draws.Clear();
        _swaps.Clear();
        _drawn.Clear();
    }

    /// <summary>The median frame's triangles by pass, and the most in any frame.</summary>
    public string Triangles()
    {
        var byTotal = _drawn.OrderBy(static d => d.Triangles).ToList();
        var median = byTotal[byTotal.Count / 2];
        var passes = string.Join(", ", Enum.GetValues<DrawPass>().Select(p => $"{p.ToString().ToLowerInvariant()} {median.ByPass[(int)p]}"));
        return $"{median.Triangles} in the median frame ({passes}), {byTotal[^1].Triangles} in the most";
    }

    /// <summary>Draw calls and full-screen passes of the median frame and the most in any.</summary>
    public string Counts()
    {
        static string Of(IEnumerable<int> values)
        {
            var sorted = values.Order().ToList();
            return $"{sorted[sorted.Count / 2]} (most {sorted[^1]})";
        }
        return $"draw calls {Of(_drawn.Select(static d => d.Calls))}, full-screen passes {Of(_drawn.Select(static d => d.FullScreen))}";
    }

    private static double Median(List<double> values) => GameFrames.Percentile(values.Order().ToList(), 0.5);

    private sealed record Drawn(long Triangles, int Calls, int FullScreen, long[] ByPass);
}
