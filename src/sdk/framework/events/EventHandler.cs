namespace Vorn;

/// <summary>An event handler taking one argument; two handlers are the same when they are the same method on the same object.</summary>
public delegate void EventHandler<T>(T e);
