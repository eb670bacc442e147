using Vorn.Events;

namespace Vorn;

/// <summary>Global events by text id: queued for the event module's next tick, or delivered at once.</summary>
public interface IEventCommon
{
    /// <summary>The global event ids.</summary>
    EnumEventType EventType { get; }

    /// <summary>Number of event ids that have handlers.</summary>
    int iEventHandlerCount { get; }

    /// <summary>Number of queued events.</summary>
    int iEventCount { get; }

    /// <summary>Number of handlers of the id.</summary>
    int Count(string id);

    /// <summary>Whether the handler is subscribed to the id.</summary>
    bool Check(string id, EventHandler<TEventArgs> handler);

    /// <summary>Subscribes a handler; twice has no effect.</summary>
    void On(string id, EventHandler<TEventArgs> handler);

    /// <summary>Unsubscribes a handler.</summary>
    void Off(string id, EventHandler<TEventArgs> handler);

    /// <summary>Sets or clears the handler of events nobody subscribed to.</summary>
    void SetDefaultHandler(EventHandler<TEventArgs>? handler);

    /// <summary>Queues a prepared argument.</summary>
    void Event(TEventArgs e);

    /// <summary>Queues an event with up to five values.</summary>
    void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null);

    /// <summary>Delivers a prepared argument at once.</summary>
    void EventNow(TEventArgs e);

    /// <summary>Delivers an event with up to five values at once.</summary>
    void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null);
}
