/*
 * Wraps a fired argument while it waits in the queue; Update delivers the argument, then releases
 * the wrapper, whose Clear drops the reference.
 */
namespace Vorn;

public sealed partial class EventPool<T>
{
    /// <summary>A queued event: a pooled wrapper around its argument.</summary>
    private sealed class Event : IReference
    {
        private T? _eventArgs;

        public T? EventArgs => _eventArgs;

        public static Event Create(T e)
        {
            var queued = ReferencePool.Acquire<Event>();
            queued._eventArgs = e;
            return queued;
        }

        public void Clear() => _eventArgs = null;
    }
}
