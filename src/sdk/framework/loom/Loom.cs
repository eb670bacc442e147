using System.Collections;
using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The main-thread dispatcher on the manager's node: actions queued from any thread run in its next per-frame pass,
/// optionally after a delay on the scaled game clock; real-time delays and repeats run as routines.
/// </summary>
public sealed partial class Loom : Behaviour
{
    /// <summary>Cap of actions running at once on pool threads.</summary>
    public int maxThreads = 8;

    /// <summary>Pool-thread actions running now; changed only atomically.</summary>
    public int numThreads;

    private List<NoDelayedQueueItem>? _actions = [];
    private List<DelayedQueueItem>? _delayed = [];
    private readonly List<NoDelayedQueueItem> _currentActions = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];

    /// <summary>An immediate action: exactly one of the two actions is set.</summary>
    public readonly record struct NoDelayedQueueItem(Action? action, Action<object?>? action1, object? param);

    /// <summary>A delayed action, due at <paramref name="time"/> seconds of game time.</summary>
    public readonly record struct DelayedQueueItem(float time, Action? action, Action<object?>? action1, object? param);

    /// <summary>Runs the action in the next pass.</summary>
    public void QueueOnMainThread(Action action) => QueueOnMainThread(action, 0f);

    /// <summary>Runs the action in the first pass at least <paramref name="time"/> game seconds from now (0: the next pass).</summary>
    public void QueueOnMainThread(Action taction, float time) => Queue(taction, null, null, time);

    /// <summary>Runs the action with its argument in the next pass.</summary>
    public void QueueOnMainThread(Action<object?> taction, object? oParam) => QueueOnMainThread(taction, oParam, 0f);

    /// <summary>Runs the action with its argument after a game-time delay.</summary>
    public void QueueOnMainThread(Action<object?> taction, object? oParam, float time) => Queue(null, taction, oParam, time);

    /// <summary>Empties the four lists; called when the framework clears its modules.</summary>
    public void OnPreDestroy() => EmptyAll();

    private void Queue(Action? action, Action<object?>? action1, object? param, float time)
    {
        if (time != 0f)
        {
            var delayed = _delayed ?? throw Destroyed();
            var item = new DelayedQueueItem((float)Engine.Time.Time + time, action, action1, param);
            lock (delayed)
            {
                delayed.Add(item);
            }
            return;
        }
        var actions = _actions ?? throw Destroyed();
        lock (actions)
        {
            actions.Add(new NoDelayedQueueItem(action, action1, param));
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var actions = _actions;
        var delayed = _delayed;
        if (actions is null || delayed is null)
        {
            return;
        }
        lock (actions)
        {
            _currentActions.Clear();
            _currentActions.AddRange(actions);
            actions.Clear();
        }
        foreach (var item in _currentActions)
        {
            Run(item.action, item.action1, item.param);
        }
        _currentActions.Clear();
        lock (delayed)
        {
            if (delayed.Count == 0)
            {
                return;
            }
            var now = (float)Engine.Time.Time;
            _currentDelayed.Clear();
            // Due actions move to the batch; the rest close up in order (no closure, so a quiet frame allocates nothing).
            var kept = 0;
            for (var i = 0; i < delayed.Count; i++)
            {
                var item = delayed[i];
                if (item.time <= now)
                {
                    _currentDelayed.Add(item);
                }
                else
                {
                    delayed[kept++] = item;
                }
            }
            delayed.RemoveRange(kept, delayed.Count - kept);
        }
        foreach (var item in _currentDelayed)
        {
            Run(item.action, item.action1, item.param);
        }
        _currentDelayed.Clear();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        EmptyAll();
        _actions = null;
        _delayed = null;
        maxThreads = 8;
    }

    // A failing action is logged; the rest of its batch still runs.
    private static void Run(Action? action, Action<object?>? action1, object? param)
    {
        try
        {
            if (action is not null)
            {
                action();
            }
            else
            {
                action1?.Invoke(param);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "vorn.loom");
        }
    }

    private void EmptyAll()
    {
        if (_actions is { } actions)
        {
            lock (actions)
            {
                actions.Clear();
            }
        }
        if (_delayed is { } delayed)
        {
            lock (delayed)
            {
                delayed.Clear();
            }
        }
        _currentActions.Clear();
        _currentDelayed.Clear();
    }

    private static InvalidOperationException Destroyed() => new("vorn.loom has been destroyed.");
}
