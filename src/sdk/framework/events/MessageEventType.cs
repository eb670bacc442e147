namespace Vorn.Events;

/// <summary>The message bus's event ids, reached as <c>vorn.message.EventType</c>.</summary>
public class MessageEventType
{
    /// <summary>The ads switch changed; raised on the bus, queued.</summary>
    public string CloseAd_Status_Change = "CloseAd_Status_Change";
}
