using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// Turns the shop's horizontal scroll view into pages: after a drag the view settles on the nearest page (or the next
/// one after a flick), a wheel notch turns one page, and the dots mark the page shown. Sits on the view's viewport.
/// </summary>
public sealed class shop_pages : Behaviour, IScrollHandler
{
    /// <summary>The paged scroll view.</summary>
    public ScrollPane? scroll;

    /// <summary>One dot per page; the current one shows <see cref="dotOn"/>.</summary>
    public Node? dots;

    /// <summary>Picture of the current page's dot.</summary>
    public Sprite? dotOn;

    /// <summary>Picture of the other dots.</summary>
    public Sprite? dotOff;

    /// <summary>Number of pages.</summary>
    public int pageCount = 3;

    /// <summary>A flick faster than this (units a second) turns the page it points to.</summary>
    public float flickSpeed = 400f;

    [NonSerialized]
    private int _page;
    [NonSerialized]
    private bool _wasDragging;
    [NonSerialized]
    private int _dotPage = -1;

    /// <summary>The page in view or being settled on, 0 first.</summary>
    public int Page => _page;

    /// <summary>Shows a page at once.</summary>
    public void ShowPage(int page)
    {
        _page = Math.Clamp(page, 0, pageCount - 1);
        if (scroll is not null)
        {
            scroll.StopMovement();
            scroll.HorizontalNormalizedPosition = PageSpot(_page);
        }
    }

    /// <summary>A wheel notch turns one page: towards the user is the next page.</summary>
    public void OnScroll(PointerEvent e)
    {
        var delta = MathF.Abs(e.ScrollDelta.X) > MathF.Abs(e.ScrollDelta.Y) ? e.ScrollDelta.X : -e.ScrollDelta.Y;
        if (delta != 0f)
        {
            _page = Math.Clamp(_page + Math.Sign(delta), 0, pageCount - 1);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => ShowPage(0);

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (scroll is null || pageCount < 2)
        {
            return;
        }
        var spot = scroll.HorizontalNormalizedPosition;
        if (scroll.IsDragging)
        {
            _wasDragging = true;
            MarkDot(Nearest(spot));
            return;
        }
        if (_wasDragging)
        {
            _wasDragging = false;
            // Content moving left (negative velocity) brings the next page in.
            var speed = scroll.Velocity.X;
            _page = MathF.Abs(speed) > flickSpeed ? Math.Clamp(Nearest(spot) + (speed < 0f ? 1 : -1), 0, pageCount - 1) : Nearest(spot);
        }
        scroll.StopMovement();
        var target = PageSpot(_page);
        var dt = Engine.Time.UnscaledDeltaTime;
        var next = MathF.Abs(target - spot) < 0.002f ? target : spot + ((target - spot) * Math.Clamp(dt * 14f, 0f, 1f));
        if (next != spot)
        {
            scroll.HorizontalNormalizedPosition = next;
        }
        MarkDot(_page);
    }

    private float PageSpot(int page) => pageCount < 2 ? 0f : (float)page / (pageCount - 1);

    private int Nearest(float spot) => Math.Clamp((int)MathF.Round(spot * (pageCount - 1)), 0, pageCount - 1);

    private void MarkDot(int page)
    {
        if (page == _dotPage || dots is null)
        {
            return;
        }
        _dotPage = page;
        var i = 0;
        foreach (var dot in dots.Children)
        {
            if (dot.GetComponent<Image>() is { } image)
            {
                image.Sprite = i == page ? dotOn : dotOff;
            }
            i++;
        }
    }
}
