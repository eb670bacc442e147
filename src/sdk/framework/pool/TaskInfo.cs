namespace Vorn;

/// <summary>A snapshot of one task; the default value is invalid and its properties fail.</summary>
public readonly struct TaskInfo
{
    private readonly bool m_IsValid;
    private readonly int m_SerialId;
    private readonly string? m_Tag;
    private readonly int m_Priority;
    private readonly object? m_UserData;
    private readonly TaskStatus m_Status;
    private readonly string? m_Description;

    /// <summary>A valid snapshot.</summary>
    public TaskInfo(int serialId, string? tag, int priority, object? userData, TaskStatus status, string? description)
    {
        m_IsValid = true;
        m_SerialId = serialId;
        m_Tag = tag;
        m_Priority = priority;
        m_UserData = userData;
        m_Status = status;
        m_Description = description;
    }

    /// <summary>Whether the snapshot describes a task.</summary>
    public bool IsValid => m_IsValid;

    /// <summary>The task's serial id.</summary>
    public int SerialId => Checked(m_SerialId);

    /// <summary>The tag it was queued with.</summary>
    public string? Tag => Checked(m_Tag);

    /// <summary>Its priority: higher runs first.</summary>
    public int Priority => Checked(m_Priority);

    /// <summary>What the caller queued with it.</summary>
    public object? UserData => Checked(m_UserData);

    /// <summary>Whether it waits, runs or is done.</summary>
    public TaskStatus Status => Checked(m_Status);

    /// <summary>The task's own description.</summary>
    public string? Description => Checked(m_Description);

    private TValue Checked<TValue>(TValue value) => m_IsValid ? value : throw new InvalidOperationException("Data is invalid.");
}
