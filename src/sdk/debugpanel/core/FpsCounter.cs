namespace Vorn.DebugPanel;

/// <summary>Frame rate over intervals of real time.</summary>
public class FpsCounter
{
    private readonly float m_UpdateInterval;
    private float m_CurrentFps;
    private int m_Frames;
    private float m_Accumulator;
    private float m_TimeLeft;

    /// <summary>Counts over intervals of <paramref name="updateInterval"/> seconds; 0 or less is an error.</summary>
    public FpsCounter(float updateInterval)
    {
        if (updateInterval <= 0f)
        {
            vorn.log.Error("Update interval is invalid.");
            return;
        }
        m_UpdateInterval = updateInterval;
    }

    /// <summary>The last computed frame rate.</summary>
    public float CurrentFps => m_CurrentFps;

    /// <summary>Counts one frame of <paramref name="realElapseSeconds"/>; the game-clock time is not used.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_Frames++;
        m_Accumulator += realElapseSeconds;
        m_TimeLeft -= realElapseSeconds;
        if (m_TimeLeft > 0f)
        {
            return;
        }
        m_CurrentFps = m_Accumulator > 0f ? m_Frames / m_Accumulator : 0f;
        m_Frames = 0;
        m_Accumulator = 0f;
        m_TimeLeft += m_UpdateInterval;
    }
}
