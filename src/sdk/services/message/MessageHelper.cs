namespace Vorn;

/// <summary>A group of message handlers that subscribe and unsubscribe together, registered on the bus by class.</summary>
public abstract class MessageHelper
{
    /// <summary>The bus this helper is registered with; null when not registered.</summary>
    public MessageCommon? message;

    /// <summary>Subscribes the helper's handlers.</summary>
    public abstract void AddMessage();

    /// <summary>Unsubscribes the helper's handlers.</summary>
    public abstract void RemoveMessage();

    /// <summary>Forgets the bus.</summary>
    public virtual void Clear() => message = null;
}
