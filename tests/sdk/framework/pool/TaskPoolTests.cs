/*
 * Checks how TaskPool matches waiting tasks with free agents. Add queues a Job, Update offers
 * waiting jobs to agents, and the scripted Agent answers each offer with a preset status that
 * decides whether the job starts, waits or needs another agent. The tests then compare the pool's
 * counts and task states with what the agent recorded. Each test has a pool of its own, while jobs
 * come from the shared ReferencePool and are cleared once the pool has finished with them.
 */
using Vorn;
using Status = Vorn.Enums.StartTaskStatus;
using TaskStatus = Vorn.TaskStatus;

namespace VornSDK.Tests.Framework.Pool;

public sealed class TaskPoolTests
{
    private readonly TaskPool<Job> _pool = new();

    /// <summary>
    /// Higher priority comes first and equal priorities keep their order of arrival: 2 and 4 with
    /// priority 5, then 1 and 3. Without an agent, Update leaves all four waiting.
    /// </summary>
    [Fact]
    public void Waiting_tasks_run_by_priority_then_arrival()
    {
        Add(1, 0);
        Add(2, 5);
        Add(3, 0);
        Add(4, 5);
        Assert.Equal([2, 4, 1, 3], _pool.WaitingListTasks.Select(t => t.SerialId).ToArray());
        _pool.Update(0f, 0f);
        Assert.Equal(4, _pool.WaitingTaskCount);
    }

    /// <summary>
    /// All within one Update: the agent declines task 1, stays free and is offered task 2, which it
    /// accepts. Task 1 remains in the queue for a later pass.
    /// </summary>
    [Fact]
    public void A_task_that_has_to_wait_keeps_its_place_and_the_next_is_offered_to_the_same_agent()
    {
        var agent = new Agent(Status.HasToWait, Status.CanResume);
        _pool.AddAgent(agent);
        Add(1, 0);
        Add(2, 0);
        _pool.Update(0f, 0f);
        Assert.Equal([1, 2], agent.Offered);
        Assert.Equal([1], _pool.WaitingListTasks.Select(t => t.SerialId).ToArray());
        Assert.Equal(TaskStatus.Doing, _pool.GetTaskInfo(2).Status);
        Assert.Equal(TaskStatus.Todo, _pool.GetTaskInfo(1).Status);
    }

    /// <summary>
    /// The agent added last is asked first, so "first" is added after "other". It asks for another
    /// agent, is reset and does not get the task again in this update. If the other accepts, one
    /// agent works and one is free; if it has to wait, the task stays queued and both are free.
    /// </summary>
    [Theory]
    [InlineData(Status.CanResume, 0, 1)]
    [InlineData(Status.HasToWait, 1, 0)]
    public void An_agent_asking_for_another_is_freed_once(Status second, int waiting, int working)
    {
        var first = new Agent(Status.NeedOtherAgent);
        var other = new Agent(second);
        _pool.AddAgent(other);
        _pool.AddAgent(first);
        Add(1, 0);
        _pool.Update(0f, 0f);
        Assert.Equal(waiting, _pool.WaitingTaskCount);
        Assert.Equal(working, _pool.WorkingAgentCount);
        Assert.Equal(2 - working, _pool.FreeAgentCount);
        Assert.Equal(1, first.Resets);
    }

    [Fact]
    public void Finished_tasks_are_collected_on_the_next_update_and_paused_pools_wait()
    {
        var agent = new Agent(Status.CanResume);
        _pool.AddAgent(agent);
        var job = Add(1, 0);
        _pool.Paused = true;
        _pool.Update(0f, 0f);
        Assert.Empty(agent.Offered);
        _pool.Paused = false;
        _pool.Update(0f, 0f);
        // The update that starts a task does not yet update its agent, so the count is 1 after
        // this second one.
        _pool.Update(0.5f, 0.5f);
        Assert.Equal(1, agent.Updates);
        job.Done = true;
        // Setting Done changes the reported status at once, but the agent keeps the task until the
        // next Update collects it.
        Assert.Equal(TaskStatus.Done, _pool.GetTaskInfo(1).Status);
        _pool.Update(0f, 0f);
        Assert.Equal(1, _pool.FreeAgentCount);
        // The collected job has been cleared, so its fields no longer describe the task and the
        // reference should not be used further.
        Assert.Null(job.Tag);
    }

    /// <summary>
    /// The single agent works on task 1 while 2 and 3 wait, so the queries and removals have to
    /// cover both groups. Tag "a" finds one of each.
    /// </summary>
    [Fact]
    public void Queries_and_removal_by_serial_id_and_tag()
    {
        _pool.AddAgent(new Agent(Status.CanResume));
        Add(1, 0, "a");
        Add(2, 0, "b");
        Add(3, 0, "a");
        _pool.Update(0f, 0f);
        Assert.Equal([1, 3], _pool.GetTaskInfos("a").Select(i => i.SerialId).ToArray());
        Assert.Equal(3, _pool.GetAllTaskInfos().Length);
        Assert.Equal("Results is invalid.", Assert.Throws<ArgumentException>(() => _pool.GetAllTaskInfos(null!)).Message);
        // An unknown id gives an info with IsValid false instead of an exception; only reading its
        // data throws.
        var unknown = _pool.GetTaskInfo(99);
        Assert.False(unknown.IsValid);
        Assert.Equal("Data is invalid.", Assert.Throws<InvalidOperationException>(() => unknown.SerialId).Message);
        Assert.True(_pool.RemoveTask(2));
        Assert.False(_pool.RemoveTask(2));
        Assert.Equal(2, _pool.RemoveTasks("a"));
        Assert.Equal(1, _pool.FreeAgentCount);
    }

    [Fact]
    public void RemoveAllTasks_counts_waiting_and_working_and_frees_every_agent()
    {
        var agent = new Agent(Status.CanResume);
        _pool.AddAgent(agent);
        Add(1, 0);
        Add(2, 0);
        Add(3, 0);
        _pool.Update(0f, 0f);
        Assert.Equal(3, _pool.RemoveAllTasks());
        Assert.Equal(1, _pool.FreeAgentCount);
        _pool.Shutdown();
        Assert.True(agent.ShutDown);
        Assert.Equal("Task agent is invalid.", Assert.Throws<ArgumentException>(() => _pool.AddAgent(null!)).Message);
    }

    /// <summary>
    /// Initialize has to come before AddTask because the pool sorts by the priority set there. The
    /// returned job lets a test mark it done, but it is cleared when the pool drops it.
    /// </summary>
    private Job Add(int serialId, int priority, string tag = "")
    {
        var job = ReferencePool.Acquire<Job>();
        job.Initialize(serialId, tag, priority, null);
        _pool.AddTask(job);
        return job;
    }

    private sealed class Job : TaskBase;

    // Answers each offer with the next of its answers, repeating the last.
    private sealed class Agent(params Status[] answers) : ITaskAgent<Job>
    {
        public List<int> Offered { get; } = [];

        public int Resets { get; private set; }

        public int Updates { get; private set; }

        public bool ShutDown { get; private set; }

        public Job? Task { get; private set; }

        public void Initialize()
        {
        }

        public void Update(float elapseSeconds, float realElapseSeconds) => Updates++;

        public void Shutdown() => ShutDown = true;

        public Status Start(Job task)
        {
            Task = task;
            Offered.Add(task.SerialId);
            // The offer has already been added, hence the minus one. With two answers, offers 1, 2
            // and 3 use indexes 0, 1 and 1. At least one answer must be given, or the index would
            // be -1.
            return answers[Math.Min(Offered.Count - 1, answers.Length - 1)];
        }

        public void Reset()
        {
            Task = null;
            Resets++;
        }
    }
}
