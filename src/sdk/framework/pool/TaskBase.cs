namespace Vorn;

/// <summary>A pooled task of a <see cref="TaskPool{T}"/>: higher priority runs first.</summary>
public abstract class TaskBase : IReference
{
    /// <summary>The priority of a task that asks for none.</summary>
    public const int DefaultPriority = 0;

    private int iSerialId;
    private string? sTag;
    private int iPriority;
    private object? m_UserData;
    private bool m_Done;

    /// <summary>The serial number its creator gave.</summary>
    public int SerialId => iSerialId;

    /// <summary>The group label for bulk queries and removal.</summary>
    public string? Tag => sTag;

    /// <summary>Higher runs first.</summary>
    public int Priority => iPriority;

    /// <summary>The creator's value.</summary>
    public object? UserData => m_UserData;

    /// <summary>Set by the agent when the task has finished.</summary>
    public bool Done
    {
        get => m_Done;
        set => m_Done = value;
    }

    /// <summary>A text about the task; none unless a subclass gives one.</summary>
    public virtual string? Description => null;

    /// <summary>Stores the four values and clears <see cref="Done"/>.</summary>
    public void Initialize(int serialId, string? tag, int priority, object? userData)
    {
        iSerialId = serialId;
        sTag = tag;
        iPriority = priority;
        m_UserData = userData;
        m_Done = false;
    }

    /// <summary>Resets every field.</summary>
    public virtual void Clear()
    {
        iSerialId = 0;
        sTag = null;
        iPriority = DefaultPriority;
        m_UserData = null;
        m_Done = false;
    }
}
