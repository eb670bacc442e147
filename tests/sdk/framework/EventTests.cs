namespace Vorn.Tests;

public sealed class EventTests : IDisposable
{
    private readonly TestFramework _framework = new();
    private readonly List<string> _journal = [];
    private readonly IEventCommon _events = vorn.events;

    public void Dispose() => _framework.Dispose();

    private EventHandler<TEventArgs> Note(string name, Action? then = null) => e =>
    {
        _journal.Add(name + ":" + e.Id);
        then?.Invoke();
    };

    [Fact]
    public void A_handler_subscribed_twice_runs_once_and_handlers_run_in_subscription_order()
    {
        var a = Note("a");
        _events.On("x", a);
        _events.On("x", Note("b"));
        _events.On("x", a);

        _events.EventNow("x");

        Assert.Equal(["a:x", "b:x"], _journal);
        Assert.Equal(2, _events.Count("x"));
        Assert.True(_events.Check("x", a));
    }

    [Theory]
    [InlineData("b", "a,c")]
    [InlineData("a", "a,b,c")]
    [InlineData("c", "a,b")]
    public void A_handler_removed_during_delivery_is_skipped(string removed, string ran)
    {
        var handlers = new Dictionary<string, EventHandler<TEventArgs>>();
        handlers["a"] = Note("a", () => _events.Off("x", handlers[removed]));
        handlers["b"] = Note("b");
        handlers["c"] = Note("c");
        foreach (var name in new[] { "a", "b", "c" })
        {
            _events.On("x", handlers[name]);
        }

        _events.EventNow("x");

        Assert.Equal(ran.Split(',').Select(n => n + ":x"), _journal);
    }

    [Fact]
    public void Unsubscribing_a_handler_from_one_id_does_not_skip_it_in_a_delivery_of_another()
    {
        var shared = Note("shared");
        _events.On("x", Note("first", () => _events.Off("y", shared)));
        _events.On("x", shared);
        _events.On("y", shared);

        _events.EventNow("x");

        Assert.Equal(["first:x", "shared:x"], _journal);
        Assert.False(_events.Check("y", shared));
    }

    [Fact]
    public void An_event_queued_by_a_handler_is_delivered_in_the_same_tick_after_those_queued_before_it()
    {
        _events.On("x", Note("x", () => _events.Event("y")));
        _events.On("y", Note("y"));
        _events.On("z", Note("z"));
        _events.Event("x");
        _events.Event("z");
        Assert.Equal(2, _events.iEventCount);
        Assert.Empty(_journal);

        ModuleEntry.Update(0f, 0f);

        Assert.Equal(["x:x", "z:z", "y:y"], _journal);
        Assert.Equal(0, _events.iEventCount);
    }

    [Fact]
    public void An_event_nobody_follows_goes_to_the_default_handler_and_its_argument_back_to_the_pool()
    {
        var e = TEventArgs.CreateAndID("lonely", 1);
        _events.EventNow(e);
        Assert.Equal(string.Empty, e.Id);
        Assert.Same(e, TEventArgs.Create());

        _events.SetDefaultHandler(Note("default"));
        _events.EventNow("lonely");
        Assert.Equal(["default:lonely"], _journal);
    }

    [Fact]
    public void An_empty_id_is_logged_and_nothing_is_raised()
    {
        _events.SetDefaultHandler(Note("default"));

        _events.Event("");
        _events.EventNow("", 1);
        _events.Event(TEventArgs.Create(1));

        Assert.True(_framework.Logged(Engine.LogLevel.Error, "[vorn.error] vorn.events.Fire Param id IsNullOrEmpty"));
        Assert.True(_framework.Logged(Engine.LogLevel.Error, "[vorn.error] vorn.events.EventNow Param id IsNullOrEmpty"));
        Assert.True(_framework.Logged(Engine.LogLevel.Error, "[vorn.error] vorn.events.Fire GameEventArgs Id IsNullOrEmpty  TEventArgs Name:Vorn.TEventArgs"));
        Assert.Equal(0, _events.iEventCount);
        ModuleEntry.Update(0f, 0f);
        Assert.Empty(_journal);
    }

    [Fact]
    public void A_throwing_handler_ends_its_event_and_the_rest_of_the_queue_follows_in_the_next_tick()
    {
        var after = Note("after");
        _events.On("x", _ => throw new InvalidOperationException("handler failed"));
        _events.On("x", after);
        _events.On("y", Note("y"));
        _events.Event("x");
        _events.Event("y");

        Assert.Throws<InvalidOperationException>(() => ModuleEntry.Update(0f, 0f));
        Assert.Empty(_journal);

        ModuleEntry.Update(0f, 0f);
        Assert.Equal(["y:y"], _journal);

        // No cursor of the failed delivery is left to disturb later removals.
        _events.Off("x", after);
        Assert.Equal(1, _events.Count("x"));
    }

    [Fact]
    public void A_missing_handler_is_an_error()
    {
        var error = Assert.ThrowsAny<Exception>(() => _events.On("x", null!));
        Assert.Equal("Event handler is invalid.", error.Message);
    }
}
