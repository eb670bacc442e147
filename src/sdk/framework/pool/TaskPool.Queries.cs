namespace Vorn;

public sealed partial class TaskPool<T>
{
    /// <summary>The snapshot of the task with that serial id, working tasks first; an invalid one when none has it.</summary>
    public TaskInfo GetTaskInfo(int serialId)
    {
        foreach (var agent in _workingAgents)
        {
            if (agent.Task is { } task && task.SerialId == serialId)
            {
                return Working(task);
            }
        }
        foreach (var task in _waitingTasks)
        {
            if (task.SerialId == serialId)
            {
                return Waiting(task);
            }
        }
        return default;
    }

    /// <summary>Snapshots of every task with the tag: working ones in order, then waiting ones.</summary>
    public TaskInfo[] GetTaskInfos(string? tag)
    {
        var results = new List<TaskInfo>();
        GetTaskInfos(tag, results);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/>, emptied first, with the snapshots of every task with the tag.</summary>
    public void GetTaskInfos(string? tag, List<TaskInfo> results) => Collect(tag, all: false, results);

    /// <summary>Snapshots of every task.</summary>
    public TaskInfo[] GetAllTaskInfos()
    {
        var results = new List<TaskInfo>();
        GetAllTaskInfos(results);
        return [.. results];
    }

    /// <summary>Fills <paramref name="results"/>, emptied first, with the snapshots of every task.</summary>
    public void GetAllTaskInfos(List<TaskInfo> results) => Collect(null, all: true, results);

    /// <summary>Removes the first task with that serial id, waiting ones first; true when found.</summary>
    public bool RemoveTask(int serialId)
    {
        for (var current = _waitingTasks.First; current is not null; current = current.Next)
        {
            if (current.Value.SerialId == serialId)
            {
                var task = current.Value;
                _waitingTasks.Remove(current);
                ReferencePool.Release(task);
                return true;
            }
        }
        for (var current = _workingAgents.First; current is not null; current = current.Next)
        {
            if (current.Value.Task is { } task && task.SerialId == serialId)
            {
                FreeAgent(current);
                ReferencePool.Release(task);
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes every task with the tag; returns how many.</summary>
    public int RemoveTasks(string? tag) => RemoveWhere(tag, all: false);

    /// <summary>Removes every task; returns how many.</summary>
    public int RemoveAllTasks() => RemoveWhere(null, all: true);

    private int RemoveWhere(string? tag, bool all)
    {
        var count = 0;
        var waiting = _waitingTasks.First;
        while (waiting is not null)
        {
            var next = waiting.Next;
            var task = waiting.Value;
            if (all || string.Equals(task.Tag, tag, StringComparison.Ordinal))
            {
                _waitingTasks.Remove(waiting);
                ReferencePool.Release(task);
                count++;
            }
            waiting = next;
        }
        var working = _workingAgents.First;
        while (working is not null)
        {
            var next = working.Next;
            var task = working.Value.Task;
            if (all || (task is not null && string.Equals(task.Tag, tag, StringComparison.Ordinal)))
            {
                FreeAgent(working);
                if (task is not null)
                {
                    ReferencePool.Release(task);
                }
                count++;
            }
            working = next;
        }
        return count;
    }

    private void Collect(string? tag, bool all, List<TaskInfo> results)
    {
        if (results is null)
        {
            throw new ArgumentException("Results is invalid.");
        }
        results.Clear();
        foreach (var agent in _workingAgents)
        {
            if (agent.Task is { } task && (all || string.Equals(task.Tag, tag, StringComparison.Ordinal)))
            {
                results.Add(Working(task));
            }
        }
        foreach (var task in _waitingTasks)
        {
            if (all || string.Equals(task.Tag, tag, StringComparison.Ordinal))
            {
                results.Add(Waiting(task));
            }
        }
    }

    private static TaskInfo Working(T task) =>
        new(task.SerialId, task.Tag, task.Priority, task.UserData, task.Done ? TaskStatus.Done : TaskStatus.Doing, task.Description);

    private static TaskInfo Waiting(T task) =>
        new(task.SerialId, task.Tag, task.Priority, task.UserData, TaskStatus.Todo, task.Description);
}
