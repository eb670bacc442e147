namespace Vorn.Engine;

/// <summary>Frame time, game time and the time scale. All values are in seconds.</summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step, 0.02 s of game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame that game time follows; a longer stall is cut to this.</summary>
    public const float MaxFrame = 1f / 3f;

    private float _timeScale = 1f;

    /// <summary>Scaled seconds since the previous frame (the fixed step inside physics steps).</summary>
    public float DeltaTime => InFixedStep ? FixedStep * _timeScale : FrameDelta;

    /// <summary>Scaled seconds of this frame, whatever the phase.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds since the previous frame, not scaled.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start-up.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since start-up, following frames.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun since start-up.</summary>
    public int FrameCount { get; private set; }

    /// <summary>True while physics steps run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Multiplies game time; 0 stops it. Negative values are taken as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Frames a second the host program aims for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The wall clock and time zone.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    internal void BeginFrame(float realDelta)
    {
        realDelta = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, 10f) : 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        UnscaledTime += realDelta;
        FrameDelta = Math.Min(realDelta, MaxFrame) * _timeScale;
        Time += FrameDelta;
    }
}
