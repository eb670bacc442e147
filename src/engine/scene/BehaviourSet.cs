namespace Vorn.Engine;

/// <summary>The enabled behaviours in the order they were enabled, with their pending first-frame calls.</summary>
internal sealed class BehaviourSet
{
    private readonly List<Behaviour?> _slots = [];
    private readonly List<Behaviour> _toStart = [];
    private int _holes;

    public void Add(Behaviour behaviour)
    {
        behaviour.UpdateSlot = _slots.Count;
        _slots.Add(behaviour);
        if (!behaviour.StartDone && !behaviour.StartQueued)
        {
            behaviour.StartQueued = true;
            _toStart.Add(behaviour);
        }
    }

    public void Remove(Behaviour behaviour)
    {
        if (behaviour.UpdateSlot < 0)
        {
            return;
        }
        _slots[behaviour.UpdateSlot] = null;
        behaviour.UpdateSlot = -1;
        _holes++;
    }

    /// <summary>Runs the first-frame call of every behaviour enabled since the last time, in order.</summary>
    public void RunStarts()
    {
        for (var i = 0; i < _toStart.Count; i++)
        {
            var behaviour = _toStart[i];
            behaviour.StartQueued = false;
            if (behaviour.StartDone || !behaviour.IsActiveAndEnabled)
            {
                continue;
            }
            behaviour.StartDone = true;
            Lifecycle.Run(behaviour, static c => ((Behaviour)c).OnStart(), "OnStart");
        }
        _toStart.Clear();
    }

    /// <summary>Calls <paramref name="callback"/> on every behaviour that was enabled and started when the pass began.</summary>
    public void ForEach(Action<Behaviour> callback, string what)
    {
        var count = _slots.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = _slots[i];
            if (behaviour is null || !behaviour.StartDone)
            {
                continue;
            }
            try
            {
                callback(behaviour);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"{behaviour.GetType().Name}.{what} on '{behaviour.Node.Name}'");
            }
        }
    }

    /// <summary>Every enabled behaviour, started or not (for the quit callback).</summary>
    public List<Behaviour> Snapshot() => _slots.OfType<Behaviour>().ToList();

    /// <summary>Closes the holes left by removals, keeping the order.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _slots.Count; read++)
        {
            var behaviour = _slots[read];
            if (behaviour is null)
            {
                continue;
            }
            behaviour.UpdateSlot = write;
            _slots[write++] = behaviour;
        }
        _slots.RemoveRange(write, _slots.Count - write);
        _holes = 0;
    }
}
