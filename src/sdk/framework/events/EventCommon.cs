/*
 * Puts the global event interface over one EventPool keyed by text id. Event checks the id and
 * queues the argument, which waits until Update drains the queue on the module tick; EventNow
 * makes the same check but runs the handlers before it returns. Both paths end in the pool's
 * HandleEvent, which releases the argument after delivery. Shutdown drops the pool and the id
 * table, and later access to either throws.
 */
using Vorn.Events;

namespace Vorn;

/// <summary>The global event module; its tick delivers the queued events.</summary>
public class EventCommon : ModuleAbstract, IEventCommon
{
    /// <summary>
    /// Null only after Shutdown; members reach it through Pool, which turns that null into an
    /// exception.
    /// </summary>
    private EventPool<TEventArgs>? _eventPool;
    private EnumEventType? _eventType;

    /// <summary>Creates the pool and the id table; ready at once.</summary>
    public EventCommon()
    {
        _eventPool = new EventPool<TEventArgs>();
        _eventType = new EnumEventType();
        bInitEnd = true;
    }

    /// <inheritdoc />
    public override int iPriority => 7;

    /// <inheritdoc />
    public EnumEventType EventType => _eventType ?? throw ShutDown();

    /// <inheritdoc />
    public int iEventHandlerCount => Pool.iEventHandlerCount;

    /// <inheritdoc />
    public int iEventCount => Pool.iEventCount;

    private EventPool<TEventArgs> Pool => _eventPool ?? throw ShutDown();

    /// <inheritdoc />
    public int Count(string id) => Pool.Count(id);

    /// <inheritdoc />
    public bool Check(string id, EventHandler<TEventArgs> handler) => Pool.Check(id, handler);

    /// <inheritdoc />
    public void On(string id, EventHandler<TEventArgs> handler) => Pool.Subscribe(id, handler);

    /// <inheritdoc />
    public void Off(string id, EventHandler<TEventArgs> handler) => Pool.Unsubscribe(id, handler);

    /// <inheritdoc />
    public void SetDefaultHandler(EventHandler<TEventArgs>? handler) => Pool.SetDefaultHandler(handler);

    /// <inheritdoc />
    public void Event(TEventArgs e)
    {
        // An argument made by TEventArgs.Create carries no id until customId is set; it is stopped
        // here because handlers are looked up by id.
        if (string.IsNullOrEmpty(e.Id))
        {
            vorn.log.Error("vorn.events.Fire GameEventArgs Id IsNullOrEmpty  TEventArgs Name:" + e.GetType().FullName);
            return;
        }
        Pool.Fire(e);
    }

    /// <inheritdoc />
    public void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            vorn.log.Error("vorn.events.Fire Param id IsNullOrEmpty");
            return;
        }
        // The argument is taken from the reference pool only after the id check, so a rejected
        // call acquires nothing.
        Pool.Fire(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    /// <inheritdoc />
    public void EventNow(TEventArgs e)
    {
        if (string.IsNullOrEmpty(e.Id))
        {
            vorn.log.Error("vorn.events.EventNow GameEventArgs Id IsNullOrEmpty   TEventArgs Name:" + e.GetType().FullName);
            return;
        }
        // Handlers run inside this call and the argument is then released, so the caller must not
        // use e afterwards.
        Pool.FireNow(e);
    }

    /// <inheritdoc />
    public void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            vorn.log.Error("vorn.events.EventNow Param id IsNullOrEmpty");
            return;
        }
        Pool.FireNow(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    /// <inheritdoc />
    public override void Update(float elapseSeconds, float realElapseSeconds) => Pool.Update(elapseSeconds, realElapseSeconds);

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        // The null-conditional call lets a second Shutdown pass this step once the field is null.
        _eventPool?.Shutdown();
        _eventPool = null;
        _eventType = null;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after ?? throw.
    /// </summary>
    private static InvalidOperationException ShutDown() => new("vorn.events has been shut down.");
}
