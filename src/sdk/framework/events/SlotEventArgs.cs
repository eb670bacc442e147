namespace Vorn;

/// <summary>
/// Base of the framework's result arguments (loads, scenes, windows, entities): each named property reads one value
/// slot, in the order its <c>Create</c> takes them, so the pooled record holds every value once and clearing the
/// slots clears it all.
/// </summary>
public abstract class SlotEventArgs<TSelf> : TEventArgs
    where TSelf : SlotEventArgs<TSelf>, new()
{
    /// <summary>Takes one from the reference pool with these values in its first slots.</summary>
    protected static TSelf Fill(object? one, object? two = null, object? three = null, object? four = null)
    {
        var e = ReferencePool.Acquire<TSelf>();
        e.setParam(one, two, three, four, null);
        return e;
    }

    /// <summary>A slot's value as T, or T's default when it holds no T.</summary>
    protected static T Slot<T>(object? value) => value is T typed ? typed : default!;
}
