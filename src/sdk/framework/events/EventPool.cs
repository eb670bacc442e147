namespace Vorn;

/// <summary>
/// Handlers per event id and a queue of events for the next tick. Handlers run in subscription order and may
/// unsubscribe themselves or others during a delivery. Subscription and immediate delivery are main-thread only;
/// <see cref="Fire"/> may be called from any thread.
/// </summary>
public sealed partial class EventPool<T>
    where T : BaseEventArgs
{
    private readonly MultiDictionary<string, EventHandler<T>> _eventHandlers = new();
    private readonly Queue<Event> _events = new();
    private readonly Dictionary<T, LinkedListNode<EventHandler<T>>?> _dCachedNodes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<T, LinkedListNode<EventHandler<T>>?> _dTempNodes = new(ReferenceEqualityComparer.Instance);
    private EventHandler<T>? _defaultHandler;

    /// <summary>Number of event ids that have handlers.</summary>
    public int iEventHandlerCount => _eventHandlers.Count;

    /// <summary>Number of queued events.</summary>
    public int iEventCount
    {
        get
        {
            lock (_events)
            {
                return _events.Count;
            }
        }
    }

    /// <summary>Delivers every queued event, also those queued on this thread during the delivery.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        // Held for the whole delivery: the lock is re-entrant, so handlers on this thread may queue more.
        lock (_events)
        {
            while (_events.Count > 0)
            {
                var queued = _events.Dequeue();
                HandleEvent(queued.EventArgs!);
                ReferencePool.Release(queued);
            }
        }
    }

    /// <summary>Empties the queue, removes every handler and forgets the default handler.</summary>
    public void Shutdown()
    {
        Clear();
        _eventHandlers.Clear();
        _dCachedNodes.Clear();
        _dTempNodes.Clear();
        _defaultHandler = null;
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        lock (_events)
        {
            _events.Clear();
        }
    }

    /// <summary>Number of handlers of the id.</summary>
    public int Count(string id) => _eventHandlers.TryGetValue(id, out var range) ? range.Count : 0;

    /// <summary>Whether this handler is subscribed to the id.</summary>
    public bool Check(string id, EventHandler<T> handler)
    {
        ThrowIfInvalid(handler);
        return _eventHandlers.Contains(id, handler);
    }

    /// <summary>Appends a handler to the id; subscribing the same handler twice has no effect.</summary>
    public void Subscribe(string id, EventHandler<T> handler)
    {
        ThrowIfInvalid(handler);
        if (!_eventHandlers.Contains(id, handler))
        {
            _eventHandlers.Add(id, handler);
        }
    }

    /// <summary>Removes a handler from the id; a delivery of that id that was about to run it skips it.</summary>
    public void Unsubscribe(string id, EventHandler<T> handler)
    {
        ThrowIfInvalid(handler);
        if (_dCachedNodes.Count > 0)
        {
            // Only deliveries of this id walk the node being removed; others keep their cursor.
            foreach (var (e, node) in _dCachedNodes)
            {
                if (node is not null && node.Value == handler && e.Id == id)
                {
                    _dTempNodes.Add(e, NextInRange(node));
                }
            }
            foreach (var (e, node) in _dTempNodes)
            {
                _dCachedNodes[e] = node;
            }
            _dTempNodes.Clear();
        }
        if (!_eventHandlers.Remove(id, handler))
        {
            vorn.log.Dev(TString.format("Unsubscribe Event '{0}' not exists specified handler.", id));
        }
    }

    /// <summary>Sets or clears the handler of events that no handler is subscribed to.</summary>
    public void SetDefaultHandler(EventHandler<T>? handler) => _defaultHandler = handler;

    /// <summary>Queues an event for the next tick; any thread.</summary>
    public void Fire(T e)
    {
        if (e is null)
        {
            throw new Exception("Event is invalid.");
        }
        var queued = Event.Create(e);
        lock (_events)
        {
            _events.Enqueue(queued);
        }
    }

    /// <summary>Delivers an event at once on the caller's thread.</summary>
    public void FireNow(T e)
    {
        if (e is null)
        {
            throw new Exception("Event is invalid.");
        }
        HandleEvent(e);
    }

    /// <summary>Runs the id's handlers in order (or the default handler when it has none), then releases the argument.</summary>
    public void HandleEvent(T e)
    {
        if (_eventHandlers.TryGetValue(e.Id, out var range))
        {
            try
            {
                var current = range.First;
                while (current is not null && current != range.Terminal)
                {
                    _dCachedNodes[e] = NextInRange(current);
                    current.Value(e);
                    current = _dCachedNodes[e];
                }
            }
            finally
            {
                // Also after a throwing handler: a stale cursor would follow later unsubscriptions.
                _dCachedNodes.Remove(e);
            }
        }
        else
        {
            _defaultHandler?.Invoke(e);
        }
        ReferencePool.Release(e);
    }

    // A terminal node holds no handler: a cursor that would reach it ends the delivery instead.
    private static LinkedListNode<EventHandler<T>>? NextInRange(LinkedListNode<EventHandler<T>> node) =>
        node.Next is { Value: not null } next ? next : null;

    private static void ThrowIfInvalid(EventHandler<T>? handler)
    {
        if (handler is null)
        {
            throw new Exception("Event handler is invalid.");
        }
    }
}
