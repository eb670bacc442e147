namespace VornCannon.Desktop.Drawing;

/// <summary>The pass a draw call belongs to, for <see cref="DrawCounts"/>.</summary>
public enum DrawPass
{
    /// <summary>The sun's depth map.</summary>
    Shadow,

    /// <summary>Opaque and transparent meshes.</summary>
    Body,

    /// <summary>Outline hulls.</summary>
    Outline,

    /// <summary>Sky, particles and trails.</summary>
    Effects,

    /// <summary>The UI drawn over the scene.</summary>
    Ui,
}

/// <summary>
/// What was drawn since <see cref="Clear"/>: triangles by pass, draw calls, and full-screen passes (sky, smoothing
/// and copies of a whole frame). Counted as the calls are made, so the figures are exact and the same on every machine.
/// </summary>
public sealed class DrawCounts
{
    private readonly long[] _triangles = new long[Enum.GetValues<DrawPass>().Length];

    /// <summary>Draw calls of every kind.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Passes over the whole frame: the sky, edge smoothing, and copies of the frame into another buffer.</summary>
    public int FullScreenPasses { get; private set; }

    /// <summary>Triangles of every pass.</summary>
    public long Triangles => _triangles.Sum();

    /// <summary>Triangles of one pass.</summary>
    public long TrianglesOf(DrawPass pass) => _triangles[(int)pass];

    /// <summary>Counts one draw call of <paramref name="triangles"/> triangles in <paramref name="pass"/>.</summary>
    public void Drew(DrawPass pass, long triangles)
    {
        _triangles[(int)pass] += triangles;
        DrawCalls++;
    }

    /// <summary>Counts a pass over the whole frame; a draw call too when it draws rather than copies.</summary>
    public void CoveredFrame(bool drawCall)
    {
        FullScreenPasses++;
        DrawCalls += drawCall ? 1 : 0;
    }

    /// <summary>Starts counting from nothing.</summary>
    public void Clear()
    {
        Array.Clear(_triangles);
        DrawCalls = 0;
        FullScreenPasses = 0;
    }
}
