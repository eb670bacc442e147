using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// A scroll view element of the overlays: "Viewport" (masked, mask graphic hidden) holding "Content", and the scroll
/// bars "Scrollbar Vertical" (20 wide on the right, bottom to top) and, when asked, "Scrollbar Horizontal" (20 high
/// at the bottom, left to right), each with "Sliding Area/Handle", shown only when needed.
/// </summary>
internal static class ScrollerLayout
{
    /// <summary>The grey track of the overlays' scroll bars.</summary>
    public static readonly Color TrackColour = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// Builds the element; <paramref name="content"/> is the content element (named by the caller, usually
    /// "Content"); <paramref name="outer"/> is applied to the scroll view element itself before the wiring.
    /// </summary>
    public static EleNode Scroller(string name, EleNode content, bool horizontalBar, EleStyle? outer = null,
        Color? handleColour = null, Color? trackColour = null, bool scrollHorizontally = false)
    {
        var handle = handleColour ?? Color.White;
        var track = trackColour ?? TrackColour;
        var children = new List<EleNode>
        {
            new("Viewport", [content], new EleStyle { bFillUp = true, lComps = [typeof(Image), typeof(Mask)] }),
            Bar("Scrollbar Vertical", vertical: true, handle, track),
        };
        if (horizontalBar)
        {
            children.Add(Bar("Scrollbar Horizontal", vertical: false, handle, track));
        }
        var style = outer ?? new EleStyle();
        style.lComps = [.. style.lComps ?? [], typeof(ScrollPane)];
        var before = style.exOperation;
        style.exOperation = node =>
        {
            before?.Invoke(node);
            Wire(node.go!, horizontalBar, scrollHorizontally);
        };
        return new EleNode(name, [.. children], style);
    }

    /// <summary>A content element anchored at the top-left of its viewport, full width, height fitted by the caller.</summary>
    public static EleStyle TopContent(params Type[] comps) => new()
    {
        pivot = new Vector2(0, 1),
        styleEx = new EleStyleEx { anchorMin = new Vector2(0, 1), anchorMax = Vector2.One },
        lComps = [.. comps],
    };

    private static EleNode Bar(string name, bool vertical, Color handle, Color track)
    {
        var style = new EleStyle
        {
            pivot = vertical ? Vector2.One : Vector2.Zero,
            styleEx = vertical
                ? new EleStyleEx { anchorMin = new Vector2(1, 0), anchorMax = Vector2.One, offsetMin = new Vector2(-20, 0) }
                : new EleStyleEx { anchorMin = Vector2.Zero, anchorMax = new Vector2(1, 0), offsetMax = new Vector2(0, 20) },
            lComps = [typeof(Image), typeof(Scrollbar)],
            exOperation = node =>
            {
                var image = node.go!.GetComponent<Image>()!;
                image.Color = track;
                var bar = node.go.GetComponent<Scrollbar>()!;
                bar.Transition = Transition.None;
                bar.Direction = vertical ? SlideDirection.BottomToTop : SlideDirection.LeftToRight;
                var handleNode = node.go.Find("Sliding Area/Handle")!;
                handleNode.GetComponent<Image>()!.Color = handle;
                bar.HandleRect = handleNode.Rect;
                bar.TargetGraphic = handleNode.GetComponent<Image>();
            },
        };
        var handleNodeElement = new EleNode("Handle", null, new EleStyle { bFillUp = true, lComps = [typeof(Image)] });
        return new EleNode(name, [new EleNode("Sliding Area", [handleNodeElement], new EleStyle { bFillUp = true })], style);
    }

    private static void Wire(Node node, bool horizontalBar, bool scrollHorizontally)
    {
        var scroll = node.GetComponent<ScrollPane>()!;
        var viewport = node.Find("Viewport")!;
        viewport.GetComponent<Mask>()!.ShowMaskGraphic = false;
        scroll.Viewport = viewport.Rect;
        scroll.Content = viewport.GetChild(0).Rect;
        scroll.Horizontal = scrollHorizontally;
        scroll.Vertical = true;
        scroll.VerticalScrollbar = node.Find("Scrollbar Vertical")!.GetComponent<Scrollbar>();
        scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        if (horizontalBar)
        {
            scroll.HorizontalScrollbar = node.Find("Scrollbar Horizontal")!.GetComponent<Scrollbar>();
            scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
        }
    }
}
