namespace Vorn;

/// <summary>Works on one task of a <see cref="TaskPool{T}"/> at a time.</summary>
public interface ITaskAgent<T>
    where T : TaskBase
{
    /// <summary>The task it is working on.</summary>
    T? Task { get; }

    /// <summary>Runs once, when the agent joins a pool.</summary>
    void Initialize();

    /// <summary>Works on the task each frame.</summary>
    void Update(float elapseSeconds, float realElapseSeconds);

    /// <summary>Runs once, when the pool shuts down.</summary>
    void Shutdown();

    /// <summary>Offers a task; the answer tells the pool what to do with it.</summary>
    Enums.StartTaskStatus Start(T task);

    /// <summary>Forgets the task and becomes ready for another.</summary>
    void Reset();
}
