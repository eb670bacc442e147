namespace Vorn.Engine;

/// <summary>
/// A list of handlers on a control. Handlers run in the order added; one that throws is logged and the rest still
/// run. A copy made when its node is cloned starts without the handlers added at run time.
/// </summary>
public sealed class UiEvent : ICloneValue
{
    private readonly List<Action> _handlers = [];

    /// <summary>The number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action handler) => _handlers.Add(handler);

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _handlers.Clear();

    /// <summary>Runs the handlers; those added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        if (_handlers.Count == 0)
        {
            return;
        }
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                handler();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "UI event handler");
            }
        }
    }

    /// <inheritdoc />
    public object CloneValue(Func<object?, object?> copy) => new UiEvent();
}

/// <summary>A list of handlers taking one value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T> : ICloneValue
{
    private readonly List<Action<T>> _handlers = [];

    /// <summary>The number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void AddListener(Action<T> handler) => _handlers.Add(handler);

    /// <summary>Removes the last added copy of a handler.</summary>
    public void RemoveListener(Action<T> handler)
    {
        var index = _handlers.LastIndexOf(handler);
        if (index >= 0)
        {
            _handlers.RemoveAt(index);
        }
    }

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners() => _handlers.Clear();

    /// <summary>Runs the handlers with the value.</summary>
    public void Invoke(T value)
    {
        if (_handlers.Count == 0)
        {
            return;
        }
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                handler(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "UI event handler");
            }
        }
    }

    /// <inheritdoc />
    public object CloneValue(Func<object?, object?> copy) => new UiEvent<T>();
}
