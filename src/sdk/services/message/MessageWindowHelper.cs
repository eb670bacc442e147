namespace Vorn;

/// <summary>Turns window messages into analytics events: every opening and closing, and the first of each window.</summary>
public sealed class MessageWindowHelper : MessageHelper
{
    /// <summary>The analytics module.</summary>
    public IMobClickCpp mobClick;

    /// <summary>Takes the analytics module.</summary>
    public MessageWindowHelper() => mobClick = vorn.mobClick;

    /// <inheritdoc />
    public override void AddMessage()
    {
        var ids = mobClick.EventType;
        message!.On(ids.WindowShow, onWindow_OnShow);
        message.On(ids.WindowClose, onWindow_OnHide);
    }

    /// <inheritdoc />
    public override void RemoveMessage()
    {
        var ids = mobClick.EventType;
        message!.Off(ids.WindowShow, onWindow_OnShow);
        message.Off(ids.WindowClose, onWindow_OnHide);
    }

    /// <summary>A window was shown: a bare-id event, and a once-only one for its first opening.</summary>
    public void onWindow_OnShow(TEventArgs e)
    {
        var label = Label(e);
        mobClick.Event(mobClick.EventType.WindowShow, label, false, true);
        mobClick.Event(mobClick.EventType.WindowShowDedup, label, true, true);
    }

    /// <summary>A window was closed: a bare-id event, and a once-only one for its first closing.</summary>
    public void onWindow_OnHide(TEventArgs e)
    {
        var label = Label(e);
        mobClick.Event(mobClick.EventType.WindowClose, label, false, true);
        mobClick.Event(mobClick.EventType.WindowCloseDedup, label, true, true);
    }

    private static string? Label(TEventArgs e) => e.oneData?.ToString();
}
