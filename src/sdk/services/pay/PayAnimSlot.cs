using Vorn.Engine;

namespace Vorn;

/// <summary>
/// One currency's add animation: at most one pending commit and one running real-time delay. A new add commits the
/// pending one at once. A commit leaves the slot before it runs, so an end action that adds again neither runs it a
/// second time nor has its own add overwritten.
/// </summary>
internal sealed class PayAnimSlot(string kind, Func<double> balance)
{
    private Pending? _pending;
    private Routine? _delay;
    private int _serial;

    /// <summary>The kind raised with the events: "gold" or "diamond".</summary>
    public string Kind => kind;

    /// <summary>The commit of the add that is animating, or null.</summary>
    public Action? PendingCommit => _pending?.Commit;

    /// <summary>Starts an add: commits the pending one, announces the start and waits <paramref name="seconds"/> real seconds.</summary>
    public void Start(double count, float seconds, Action commit, Action? quitCommit)
    {
        while (_pending is { } earlier)
        {
            _pending = null;
            earlier.Commit();
        }
        _pending = new Pending(commit, quitCommit);
        vorn.events.Event(vorn.events.EventType.Money_AddAnimStart, kind, balance() + count, seconds, count);
        _delay?.Stop();
        var token = ++_serial;
        _delay = vorn.loom.DelayTimeBackCall(() => End(token), seconds);
    }

    /// <summary>On quit: the pending add is committed without its end action, and the delay stops.</summary>
    public void CommitOnQuit()
    {
        _delay?.Stop();
        _delay = null;
        var pending = _pending;
        _pending = null;
        pending?.QuitCommit?.Invoke();
    }

    /// <summary>Forgets the pending add and stops the delay.</summary>
    public void Clear()
    {
        _delay?.Stop();
        _delay = null;
        _pending = null;
    }

    private void End(int token)
    {
        if (token == _serial)
        {
            _delay = null;
        }
        var pending = _pending;
        _pending = null;
        pending?.Commit();
        vorn.events.Event(vorn.events.EventType.Money_AddAnimEnd, kind);
    }

    private sealed record Pending(Action Commit, Action? QuitCommit);
}
