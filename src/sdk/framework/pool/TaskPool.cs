using Status = Vorn.Enums.StartTaskStatus;

namespace Vorn;

/// <summary>
/// Runs queued tasks on a fixed set of agents: waiting tasks, by descending priority, go to free agents each
/// update, and finished tasks go back to the reference pool.
/// </summary>
public sealed partial class TaskPool<T>
    where T : TaskBase
{
    private readonly Stack<ITaskAgent<T>> _freeAgents = new();
    private readonly LinkedListed<ITaskAgent<T>> _workingAgents = new();
    private readonly LinkedListed<T> _waitingTasks = new();
    private bool bPaused;

    /// <summary>While true, updates neither run agents nor start tasks.</summary>
    public bool Paused
    {
        get => bPaused;
        set => bPaused = value;
    }

    /// <summary>Agents free to take a task.</summary>
    public int FreeAgentCount => _freeAgents.Count;

    /// <summary>Agents running a task now.</summary>
    public int WorkingAgentCount => _workingAgents.Count;

    /// <summary>All agents, free and working.</summary>
    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    /// <summary>Tasks queued and not yet taken.</summary>
    public int WaitingTaskCount => _waitingTasks.Count;

    /// <summary>The waiting tasks, in the order they will be offered.</summary>
    public LinkedListed<T> WaitingListTasks => _waitingTasks;

    /// <summary>Initialises an agent and adds it to the free ones.</summary>
    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent is null)
        {
            throw new ArgumentException("Task agent is invalid.");
        }
        agent.Initialize();
        _freeAgents.Push(agent);
    }

    /// <summary>Queues a task after every waiting task of equal or higher priority; the pool owns it from now on.</summary>
    public void AddTask(T task)
    {
        var current = _waitingTasks.Last;
        while (current is not null)
        {
            if (task.Priority <= current.Value.Priority)
            {
                break;
            }
            current = current.Previous;
        }
        if (current is null)
        {
            _waitingTasks.AddFirst(task);
        }
        else
        {
            _waitingTasks.AddAfter(current, task);
        }
    }

    /// <summary>Collects finished tasks and updates the others, then hands waiting tasks to free agents.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (bPaused)
        {
            return;
        }
        ProcessRunningTasks(elapseSeconds, realElapseSeconds);
        ProcessWaitingTasks();
    }

    /// <summary>Removes every task and shuts every agent down.</summary>
    public void Shutdown()
    {
        RemoveAllTasks();
        while (_freeAgents.Count > 0)
        {
            _freeAgents.Pop().Shutdown();
        }
    }

    private void ProcessRunningTasks(float elapseSeconds, float realElapseSeconds)
    {
        var current = _workingAgents.First;
        while (current is not null)
        {
            var next = current.Next;
            var agent = current.Value;
            if (agent.Task is { Done: true } task)
            {
                FreeAgent(current);
                ReferencePool.Release(task);
            }
            else
            {
                agent.Update(elapseSeconds, realElapseSeconds);
            }
            current = next;
        }
    }

    private void ProcessWaitingTasks()
    {
        var current = _waitingTasks.First;
        while (current is not null && FreeAgentCount > 0)
        {
            // The offer may take the task out of the list, so its successor is kept first.
            var next = current.Next;
            GetAgent(current);
            current = next;
        }
    }

    // Offers the task to the agent on top of the free stack; the last answer decides.
    private Status GetAgent(LinkedListNode<T> taskNode)
    {
        var task = taskNode.Value;
        var agent = _freeAgents.Pop();
        var agentNode = _workingAgents.AddLast(agent);
        var status = agent.Start(task);
        switch (status)
        {
            case Status.NeedOtherAgent:
                if (_freeAgents.Count > 0)
                {
                    status = GetAgent(taskNode);
                }
                FreeAgent(agentNode);
                break;
            case Status.CanResume:
                _waitingTasks.Remove(taskNode);
                break;
            case Status.HasToWait:
                FreeAgent(agentNode);
                break;
            default:
                // Done and UnknownError: the task has had its run.
                FreeAgent(agentNode);
                _waitingTasks.Remove(taskNode);
                ReferencePool.Release(task);
                break;
        }
        return status;
    }

    private void FreeAgent(LinkedListNode<ITaskAgent<T>> agentNode)
    {
        var agent = agentNode.Value;
        agent.Reset();
        _freeAgents.Push(agent);
        _workingAgents.Remove(agentNode);
    }
}
