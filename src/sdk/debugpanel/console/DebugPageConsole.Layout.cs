/*
 * Builds the console page from two matching halves: GetNode gives the tree of named nodes, and
 * GetStyles gives the sizes, components and wiring applied to them. The node names form a
 * contract, because the style keys and the lookups in ExOperation both spell out their paths.
 * GenerateLogItemNode comes later, from OnStart, since it needs the logContainer and toggleGroup
 * that ExOperation finds. The private helpers hold the setup shared by the scrollers, bars,
 * columns and detail texts.
 */
using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

// The console's tree and styles, and the template of one list line.
public sealed partial class DebugPageConsole
{
    private static readonly Color Track = new(0.5f, 0.5f, 0.5f, 1f);

    // Added while the tree is built, so the scrollers' deferred wiring, which runs before the bars' own, finds them.
    private static List<Type> BarComps => [typeof(Image), typeof(Scrollbar)];

    /// <inheritdoc />
    public override EleNode GetNode() => new("Page_Console",
    [
        new EleNode("LineLayout",
        [
            PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "\u00A0清\u00A0理\u00A0\u00A0\u00A0\u00A0", null, "ButtonLayout"),
            Filter("滚动锁定", false, "toggle_lockScroll"),
            Filter("Info(0)", true, "toggle_info"),
            Filter("Warning(0)", true, "toggle_warn"),
            Filter("Error(0)", true, "toggle_error"),
            Filter("Except(0)", true, "toggle_except"),
        ], (string?)null),
        new EleNode("Layout_Middle_Canvas",
        [
            new EleNode("ConsoleScroller",
            [
                new EleNode("Viewport", [new EleNode("Content", null, (string?)null)], (string?)null),
                ScrollbarNode("Scrollbar Vertical", "Scrollbar Vertical"),
                ScrollbarNode("Scrollbar Horizontal", null),
            ], (string?)null),
        ], (string?)null),
        new EleNode("Layout_Bottom",
        [
            new EleNode("Viewport",
            [
                new EleNode("Content",
                [
                    new EleNode("LineLayout",
                    [
                        new EleNode("text_logMsg", null, (string?)null),
                        PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "拷贝", null, "ButtonLayout"),
                    ], (string?)null),
                    new EleNode("text_stackInfo", null, (string?)null),
                ], (string?)null),
            ], (string?)null),
            ScrollbarNode("Scrollbar Vertical", "Scrollbar Vertical"),
        ], (string?)null),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles()
    {
        // Three tenths of the screen height, read once per call: a height of 1000 gives the detail
        // pane at least 300, and a later resize leaves that number as it is.
        var bottomHeight = 0.3f * Engine.Screen.Height;
        // A key is either the full path of a node whose style argument is null, or a shared name
        // that nodes pass as their style, as both vertical bars do. Renaming a node in GetNode
        // means changing its key here and its path in ExOperation too.
        return new()
        {
            ["Page_Console"] = new EleStyle { pivot = new Vector2(0.5f, 1f), exOperation = n => Column(n.go!, 0f) },
            ["Page_Console/LineLayout"] = DebugPanelMainPanel.Op(n =>
            {
                n.go!.GetOrAddComponent<HorizontalLayout>().ChildForceExpandWidth = false;
                n.go.GetOrAddComponent<LayoutElement>().MinHeight = 20;
            }),
            ["Page_Console/LineLayout/ButtonLayout"] = DebugPanelMainPanel.Op(n =>
            {
                // The button's background turns fully transparent, so only its title shows.
                n.go!.GetComponent<Image>()!.Color = Color.Clear;
                n.go.GetOrAddComponent<LayoutElement>().MinHeight = 40;
            }),
            ["Page_Console/Layout_Middle_Canvas"] = DebugPanelMainPanel.Op(n =>
            {
                n.go!.GetOrAddComponent<Canvas>();
                // This weight gives the log list the height left over once the filter row and the
                // detail pane have their minimum.
                n.go.GetOrAddComponent<LayoutElement>().FlexibleHeight = 999;
            }),
            ["Page_Console/Layout_Middle_Canvas/ConsoleScroller"] = DebugPanelMainPanel.Fill(n =>
            {
                var scroll = Scroller(n.go!, "Viewport/Content");
                // Scroller wires only the vertical bar, so the horizontal one is attached here.
                // The component already exists, because BarComps puts it on the node while the
                // tree is built.
                scroll.HorizontalScrollbar = n.go!.Find("Scrollbar Horizontal")!.GetComponent<Scrollbar>();
                scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHide;
                scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHide;
            }),
            ["Page_Console/Layout_Middle_Canvas/ConsoleScroller/Viewport"] = new EleStyle
            {
                styleEx = new EleStyleEx { offsetMin = new Vector2(0, 20), offsetMax = new Vector2(-20, 0) },
                exOperation = n => Masked(n.go!, raycast: true),
            },
            ["Page_Console/Layout_Middle_Canvas/ConsoleScroller/Viewport/Content"] = new EleStyle
            {
                bFillUp = true,
                pivot = new Vector2(0f, 1f),
                exOperation = n => n.go!.GetOrAddComponent<ToggleGroup>().AllowSwitchOff = true,
            },
            ["Page_Console/Layout_Middle_Canvas/ConsoleScroller/Scrollbar Horizontal"] = new EleStyle
            {
                pivot = Vector2.Zero,
                styleEx = new EleStyleEx { anchorMin = Vector2.Zero, anchorMax = new Vector2(1f, 0f), offsetMin = Vector2.Zero, offsetMax = new Vector2(-20, 20) },
                lComps = BarComps,
                exOperation = n => Bar(n.go!, SlideDirection.LeftToRight),
            },
            ["Scrollbar Vertical"] = new EleStyle
            {
                pivot = new Vector2(1f, 1f),
                styleEx = new EleStyleEx { anchorMin = new Vector2(1f, 0f), anchorMax = new Vector2(1f, 1f), offsetMin = new Vector2(-20, 0), offsetMax = Vector2.Zero },
                lComps = BarComps,
                exOperation = n => Bar(n.go!, SlideDirection.BottomToTop),
            },
            ["Sliding Area"] = DebugPanelMainPanel.Fill(null),
            ["Handle"] = DebugPanelMainPanel.Fill(n => n.go!.GetOrAddComponent<Image>().Color = Color.White),
            ["Page_Console/Layout_Bottom"] = DebugPanelMainPanel.Op(n =>
            {
                n.go!.GetOrAddComponent<LayoutElement>().MinHeight = bottomHeight;
                var scroll = Scroller(n.go, "Viewport/Content");
                // The upper viewport reserves 20 for its bar through its offsets; this one has no
                // such margin, so it uses the mode that widens the viewport while the bar is
                // hidden.
                scroll.VerticalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
            }),
            ["Page_Console/Layout_Bottom/Viewport"] = new EleStyle { bFillUp = true, pivot = new Vector2(0f, 1f), exOperation = n => Masked(n.go!, raycast: false) },
            ["Page_Console/Layout_Bottom/Viewport/Content"] = new EleStyle
            {
                bFillUp = true,
                pivot = new Vector2(0f, 1f),
                exOperation = n =>
                {
                    Column(n.go!, 20f);
                    // The content grows with the message and stack text, which gives the pane
                    // something to scroll when they are taller than the viewport.
                    n.go!.GetOrAddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
                },
            },
            ["Page_Console/Layout_Bottom/Viewport/Content/LineLayout"] = new EleStyle
            {
                pivot = new Vector2(0f, 1f),
                exOperation = n =>
                {
                    var row = n.go!.GetOrAddComponent<HorizontalLayout>();
                    // The row leaves heights to its children: the message label fits its own text
                    // and the button keeps the 30 set on its rectangle.
                    row.ChildControlHeight = false;
                    row.ChildForceExpandHeight = false;
                    row.ChildForceExpandWidth = false;
                    n.go.GetOrAddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
                },
            },
            ["Page_Console/Layout_Bottom/Viewport/Content/LineLayout/text_logMsg"] = DebugPanelMainPanel.Op(n =>
            {
                DetailText(n.go!);
                n.go!.GetOrAddComponent<LayoutElement>().FlexibleWidth = 999;
            }),
            ["Page_Console/Layout_Bottom/Viewport/Content/LineLayout/ButtonLayout"] = DebugPanelMainPanel.Op(n =>
            {
                var element = n.go!.GetOrAddComponent<LayoutElement>();
                element.MinWidth = element.PreferredWidth = 100;
                element.MinHeight = element.PreferredHeight = 30;
                // The row doesn't control height, so the layout values above can't make the button
                // 30 high; the rectangle has to be sized directly.
                n.go.Rect!.SizeDelta = new Vector2(100, 30);
            }),
            ["Page_Console/Layout_Bottom/Viewport/Content/text_stackInfo"] = DebugPanelMainPanel.Op(n => DetailText(n.go!)),
        };
    }

    /// <summary>Builds the list's line template under the list content, with component <typeparamref name="T"/> on it.</summary>
    public UiRect GenerateLogItemNode<T>()
        where T : Component, new()
    {
        // The template's switch starts off and untitled, in the group found by ExOperation. That
        // group allows switching off, so the list can have no selected line.
        var line = new EleNode("LineLayout", [EleStyle.ToggleLayout(string.Empty, false, false, null, toggleGroup, "ToggleLayout", iLogFontSize)], new EleStyle
        {
            size = new Vector2(0, 20),
            pivot = new Vector2(0f, 1f),
            exOperation = n =>
            {
                var column = n.go!.GetOrAddComponent<VerticalLayout>();
                column.ChildControlWidth = false;
                column.ChildForceExpandWidth = false;
                column.ChildScaleWidth = true;
                n.go.GetOrAddComponent<SizeFitter>().HorizontalFit = FitMode.PreferredSize;
            },
        });
        // Generating the nodes fills in line.go, so the steps below can't move above this call.
        Utils.GenerateNodes([line], null, logContainer!, string.Empty);
        // Keeps the width and sets the height back to 20. LineSize uses the template's height as
        // its minimum: text measuring 60 gives a line of 64, while text measuring 10 still gives
        // 20.
        line.go!.Rect!.SizeDelta = new Vector2(line.go.Rect.SizeDelta.X, 20);
        line.go.AddComponent<T>();
        return line.go.Rect;
    }

    /// <summary>
    /// The name must match the path used by Wire and FindLabel; both accept a missing node, so a
    /// mismatch silently leaves the switch without a handler or its count stale. The on value sets
    /// only the switch, while filtering starts from filterTypes = 31 with every bit set, so the
    /// four type filters start on.
    /// </summary>
    private EleNode Filter(string title, bool on, string name) => EleStyle.ToggleLayout(title, on, false, null, null, name, iFilterToggleFontSize);

    /// <summary>
    /// Bar looks up "Sliding Area/Handle" below this node, so these inner names are fixed. A null
    /// style leaves the bar to the key that matches its full path.
    /// </summary>
    private static EleNode ScrollbarNode(string name, string? style) =>
        new(name, [new EleNode("Sliding Area", [new EleNode("Handle", null, "Handle")], "Sliding Area")], style);

    /// <summary>
    /// Sets up vertical scrolling for both panes. The node must already have its "Viewport" child
    /// and the content path, or this throws.
    /// </summary>
    private static ScrollPane Scroller(Node node, string content)
    {
        var scroll = node.GetOrAddComponent<ScrollPane>();
        scroll.ScrollSensitivity = 20;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Viewport = node.Find("Viewport")!.Rect;
        scroll.Content = node.Find(content)!.Rect;
        // A missing vertical bar is tolerated and leaves the pane without one.
        scroll.VerticalScrollbar = node.Find("Scrollbar Vertical")?.GetComponent<Scrollbar>();
        return scroll;
    }

    /// <summary>
    /// The mask clips to the image's area, and hiding its graphic keeps the image itself from being
    /// drawn. The raycast flag lets the log list's empty space take pointer input, which the detail
    /// pane's image leaves alone.
    /// </summary>
    private static void Masked(Node node, bool raycast)
    {
        node.GetOrAddComponent<Image>().RaycastTarget = raycast;
        node.GetOrAddComponent<Mask>().ShowMaskGraphic = false;
    }

    /// <summary>
    /// Reuses the Image and Scrollbar that BarComps has already added, so calling this from a style
    /// configures them and adds no second pair.
    /// </summary>
    private static void Bar(Node node, SlideDirection direction)
    {
        node.GetOrAddComponent<Image>().Color = Track;
        var bar = node.GetOrAddComponent<Scrollbar>();
        bar.Transition = Transition.None;
        bar.Direction = direction;
        bar.HandleRect = node.Find("Sliding Area/Handle")!.Rect;
    }

    /// <summary>
    /// Stacks children from the top without stretching them, so extra height goes only to those
    /// that ask for it, such as the log list. The page uses no gap; the detail content uses 20.
    /// </summary>
    private static void Column(Node node, float spacing)
    {
        var column = node.GetOrAddComponent<VerticalLayout>();
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.ChildForceExpandHeight = false;
        column.Spacing = spacing;
    }

    /// <summary>
    /// Starts the label empty, for ShowSelectedLogStackInfo to fill, and lets its height follow the
    /// text so that long stacks lengthen the scrolled content.
    /// </summary>
    private void DetailText(Node node)
    {
        Utils.InitTextComp(node.GetOrAddComponent<Label>(), Color.White, string.Empty, TextAnchor.UpperLeft, false, iLogFontSize, false);
        node.GetOrAddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
    }
}
