using Vorn.Events;

namespace Vorn;

/// <summary>
/// The message bus: a thin layer over the event module for messages that cross the framework (windows shown and
/// closed, ads started and completed, the host's event messages), with a registry of message helpers by class.
/// </summary>
public sealed class MessageCommon : ModuleAbstract
{
    private MessageEventType? _eventType;
    private readonly Dictionary<Type, MessageHelper> _messageHelperDic = [];
    private EventCommon? _eventCommon;

    /// <summary>Takes the event module; ready at once.</summary>
    public MessageCommon()
    {
        _eventType = new MessageEventType();
        _eventCommon = ModuleEntry.GetModuleInternal<EventCommon>();
        bInitEnd = true;
    }

    /// <summary>The bus's id table.</summary>
    public MessageEventType EventType => _eventType ?? throw ShutDown();

    private EventCommon Events => _eventCommon ?? throw ShutDown();

    /// <summary>Registers a helper under its class and lets it subscribe; a second helper of a class throws.</summary>
    public void RegisterEvent(MessageHelper helper)
    {
        ArgumentNullException.ThrowIfNull(helper);
        var type = helper.GetType();
        if (_messageHelperDic.ContainsKey(type))
        {
            throw new InvalidOperationException(type.Name + " has been registered");
        }
        _messageHelperDic[type] = helper;
        helper.message = this;
        helper.AddMessage();
    }

    /// <summary>Lets the registered helper unsubscribe and forgets it; any other object throws.</summary>
    public void UnRegisterEvent(MessageHelper helper)
    {
        ArgumentNullException.ThrowIfNull(helper);
        var type = helper.GetType();
        if (!_messageHelperDic.TryGetValue(type, out var registered) || !ReferenceEquals(registered, helper))
        {
            throw new InvalidOperationException(type.Name + " has not been registered");
        }
        helper.RemoveMessage();
        _messageHelperDic.Remove(type);
        helper.Clear();
    }

    /// <summary>Subscribes a handler on the event module; a pair already present is ignored.</summary>
    public void On(string id, EventHandler<TEventArgs> handler) => Events.On(id, handler);

    /// <summary>Unsubscribes a handler on the event module.</summary>
    public void Off(string id, EventHandler<TEventArgs> handler) => Events.Off(id, handler);

    /// <summary>Queues a message for the event module's next tick; an empty id is logged and raises nothing.</summary>
    public void Event(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            vorn.log.Error("Vorn.message.Event Param id IsNullOrEmpty");
            return;
        }
        Events.Event(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    /// <summary>Delivers a message at once, before returning; an empty id is logged and raises nothing.</summary>
    public void EventNow(string id, object? param1 = null, object? param2 = null, object? param3 = null, object? param4 = null, object? param5 = null)
    {
        if (string.IsNullOrEmpty(id))
        {
            vorn.log.Error("Vorn.message.EventNow Param id IsNullOrEmpty");
            return;
        }
        Events.EventNow(TEventArgs.CreateAndID(id, param1, param2, param3, param4, param5));
    }

    /// <inheritdoc />
    public override void Shutdown()
    {
        base.Shutdown();
        _messageHelperDic.Clear();
        _eventType = null;
        _eventCommon = null;
    }

    private static InvalidOperationException ShutDown() => new("vorn.message has been shut down.");
}
