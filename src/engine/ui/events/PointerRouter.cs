using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Turns the frame's pointer input into UI events: the top graphic under the pointer is hit, and each event goes to
/// the nearest node at or above it that handles it. Down, up and click go to the handlers found at the press; a
/// drag starts once the held pointer has moved 10 pixels and then ends without a click.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>Pixels the held pointer must move before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly Engine _engine;
    private readonly UiBuilder _builder;
    private PointerEvent? _press;
    private IPointerUpHandler? _up;
    private IPointerClickHandler? _click;
    private Component? _drag;
    private Node? _hovered;
    private Vector2 _last;

    internal PointerRouter(Engine engine, UiBuilder builder)
    {
        _engine = engine;
        _builder = builder;
    }

    /// <summary>The node under the pointer this frame (the top graphic that takes hits), or null.</summary>
    public Node? Hovered => _hovered;

    /// <summary>The event of the press in progress, or null.</summary>
    public PointerEvent? Press => _press;

    /// <summary>
    /// True from a press that went down on a UI control (a node with a pointer handler at or above the one hit) until
    /// the next press: such a press, its drag and its release belong to the UI, not to what lies behind it.
    /// </summary>
    public bool PressOnControl { get; private set; }

    /// <summary>The control with focus (an input field being edited); a press elsewhere takes it away.</summary>
    public IDeselectHandler? Selected { get; set; }

    /// <summary>The node of the top graphic that takes hits at a screen point, or null.</summary>
    public Node? HitTest(Vector2 screen)
    {
        var hits = _builder.Hits;
        for (var i = hits.Count - 1; i >= 0; i--)
        {
            var entry = hits[i];
            var graphic = entry.Graphic;
            if (!graphic.IsAlive || !graphic.IsActiveAndEnabled || !graphic.RaycastTarget)
            {
                continue;
            }
            if (entry.Clip is { } clip && !clip.Contains(screen))
            {
                continue;
            }
            if (!graphic.Rect.ScreenToLocal(screen, out var local) || !graphic.Rect.Rect.Contains(local) || !graphic.HitsAt(local))
            {
                continue;
            }
            if (!CanvasGroup.Resolve(graphic.Node).Blocks)
            {
                continue;
            }
            return graphic.Node;
        }
        return null;
    }

    /// <summary>The nearest enabled component at or above a node that implements T.</summary>
    public static T? FindHandler<T>(Node? node)
        where T : class
    {
        for (var current = node; current is not null; current = current.Parent)
        {
            foreach (var component in current.Components)
            {
                if (component is T handler && component.IsActiveAndEnabled)
                {
                    return handler;
                }
            }
        }
        return null;
    }

    internal void Process()
    {
        var input = _engine.Input;
        var position = input.PointerPosition;
        var hit = HitTest(position);
        Hover(hit, position);
        if (input.WentDown(0))
        {
            Down(hit, position);
        }
        if (_press is not null && position != _last)
        {
            Move(position);
        }
        if (input.WentUp(0) && _press is not null)
        {
            Up(hit, position);
        }
        if (input.WheelDelta != Vector2.Zero)
        {
            Scroll(hit, position, input.WheelDelta);
        }
        _last = position;
    }

    // Apart from Process, so that its closure is only made when the wheel turns.
    private static void Scroll(Node? hit, Vector2 position, Vector2 delta)
    {
        if (FindHandler<IScrollHandler>(hit) is { } scroll)
        {
            Guard(() => scroll.OnScroll(new PointerEvent { Position = position, ScrollDelta = delta, Hovered = hit }));
        }
    }

    private void Down(Node? hit, Vector2 position)
    {
        var e = new PointerEvent { Position = position, PressPosition = position, Hovered = hit, PressTarget = hit };
        if (hit is not null && UiSpace.RootCanvasOf(hit) is { } root)
        {
            e.Camera = UiSpace.CameraOf(root);
        }
        _press = e;
        _last = position;
        if (Selected is { } selected && (selected is not Component c || hit is null || !hit.IsChildOf(c.Node)))
        {
            Selected = null;
            Guard(selected, e, static (h, ev) => h.OnDeselect(ev));
        }
        var down = FindHandler<IPointerDownHandler>(hit);
        _up = FindHandler<IPointerUpHandler>(hit);
        _click = FindHandler<IPointerClickHandler>(hit);
        _drag = FindHandler<IDragHandler>(hit) as Component ?? FindHandler<IBeginDragHandler>(hit) as Component;
        PressOnControl = down is not null || _up is not null || _click is not null || _drag is not null;
        if (down is Component handler)
        {
            e.PressTarget = handler.Node;
        }
        if (down is not null)
        {
            Guard(down, e, static (h, ev) => h.OnPointerDown(ev));
        }
    }

    private void Move(Vector2 position)
    {
        var e = _press!;
        e.Delta = position - e.Position;
        e.Position = position;
        if (!e.Dragging && _drag is not null && Vector2.Distance(position, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            _click = null;
            if (_drag is IBeginDragHandler begin)
            {
                Guard(begin, e, static (h, ev) => h.OnBeginDrag(ev));
            }
        }
        if (e.Dragging && _drag is IDragHandler drag && _drag.IsAlive)
        {
            Guard(drag, e, static (h, ev) => h.OnDrag(ev));
        }
    }

    private void Up(Node? hit, Vector2 position)
    {
        var e = _press!;
        e.Position = position;
        e.Hovered = hit;
        _press = null;
        if (_up is { } up && IsAlive(up))
        {
            Guard(up, e, static (h, ev) => h.OnPointerUp(ev));
        }
        if (!e.Dragging && _click is { } click && IsAlive(click) && hit is not null && hit.IsChildOf(((Component)click).Node))
        {
            Guard(click, e, static (h, ev) => h.OnPointerClick(ev));
        }
        if (e.Dragging && _drag is IEndDragHandler end && _drag.IsAlive)
        {
            Guard(end, e, static (h, ev) => h.OnEndDrag(ev));
        }
        _up = null;
        _click = null;
        _drag = null;
    }

    // Exits run on the nodes left, deepest first; enters on the nodes entered, outermost first.
    private void Hover(Node? hit, Vector2 position)
    {
        if (hit != _hovered)
        {
            ChangeHover(hit, position);
        }
    }

    private void ChangeHover(Node? hit, Vector2 position)
    {
        var e = new PointerEvent { Position = position, Hovered = hit };
        for (var node = _hovered; node is not null && (hit is null || !hit.IsChildOf(node)); node = node.Parent)
        {
            Notify<IPointerExitHandler>(node, h => h.OnPointerExit(e));
        }
        var old = _hovered;
        _hovered = hit;
        Enter(hit, old, e);
    }

    private void Enter(Node? node, Node? old, PointerEvent e)
    {
        if (node is null || (old is not null && old.IsChildOf(node)))
        {
            return;
        }
        Enter(node.Parent, old, e);
        Notify<IPointerEnterHandler>(node, h => h.OnPointerEnter(e));
    }

    private static void Notify<T>(Node node, Action<T> call)
        where T : class
    {
        foreach (var component in node.Components)
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                Guard(() => call(handler));
            }
        }
    }

    private static bool IsAlive(object handler) => handler is not Component component || component.IsAlive;

    // Handler and event passed in, not captured: a drag calls this every frame, and so allocates nothing.
    private static void Guard<T>(T handler, PointerEvent e, Action<T, PointerEvent> call)
    {
        try
        {
            call(handler, e);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "UI event");
        }
    }

    private static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "UI event");
        }
    }
}
