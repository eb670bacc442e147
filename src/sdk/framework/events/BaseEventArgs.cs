namespace Vorn;

/// <summary>Base of event arguments: pooled records with a text id.</summary>
public abstract class BaseEventArgs : IReference
{
    /// <summary>Returns the argument to its empty state; the reference pool calls it on release.</summary>
    public abstract void Clear();

    /// <summary>The event id.</summary>
    public abstract string Id { get; }
}
