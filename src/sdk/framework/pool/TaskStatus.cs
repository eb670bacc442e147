namespace Vorn;

/// <summary>Where a task stands in its pool.</summary>
public enum TaskStatus : byte
{
    /// <summary>Waiting in the queue.</summary>
    Todo = 0,

    /// <summary>On an agent.</summary>
    Doing = 1,

    /// <summary>On an agent and finished.</summary>
    Done = 2,
}
