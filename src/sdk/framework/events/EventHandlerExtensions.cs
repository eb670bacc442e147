namespace Vorn;

/// <summary>Raising a pooled argument to a module's own handlers.</summary>
public static class EventHandlerExtensions
{
    /// <summary>Hands the argument to the handlers, if any, and returns it to the reference pool, also when one throws.</summary>
    public static void Raise<T>(this EventHandler<T>? handlers, T e)
        where T : TEventArgs
    {
        try
        {
            handlers?.Invoke(e);
        }
        finally
        {
            ReferencePool.Release(e);
        }
    }

    /// <summary>As <see cref="Raise{T}(EventHandler{T}?, T)"/>, making the argument only when there are handlers.</summary>
    public static void Raise<T>(this EventHandler<T>? handlers, Func<T> create)
        where T : TEventArgs
    {
        if (handlers is not null)
        {
            handlers.Raise(create());
        }
    }
}
