/*
 * Builds the debug window as a tree of named nodes, with a style table keyed by each node's
 * slash-separated path, and then wires it up. The node names, the style keys and the paths passed
 * to Find must agree, because the lookups have no fallback for a missing node. ExOperation does
 * the wiring: it finds page types by reflection, creates and sorts the pages, then makes the tabs
 * from the sorted list. A tab click goes through OnPageTabClick to SetActivePage, which lays a
 * page out the first time it is chosen and afterwards only toggles visibility.
 */
using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The debug main window: a drag bar, a strip with one tab per top page and a close button, and the page area.
/// The top pages are found at run time: every concrete class whose direct base is <see cref="DebugPageBase"/>.
/// </summary>
public sealed partial class DebugPanelMainPanel : DebugComp_Base
{
    /// <summary>
    /// Stays empty until InitPages has returned, so a page laid out during that call still sees no
    /// entries through Pages.
    /// </summary>
    [NonSerialized]
    private List<DebugPageBase> lPages = [];

    /// <summary>The top pages, sorted by order.</summary>
    public IReadOnlyList<DebugPageBase> Pages => lPages;

    /// <inheritdoc />
    public override string sName => "MainPanel";

    /// <inheritdoc />
    public override EleNode GetNode() => new("MainPanel",
    [
        new EleNode("img_bg", null, (string?)null),
        new EleNode("Layout",
        [
            new EleNode("DragRect", null, (string?)null),
            new EleNode("Layout_Top",
            [
                new EleNode("Scroll View",
                [
                    new EleNode("Viewport", [new EleNode("Content", null, (string?)null)], (string?)null),
                    new EleNode("Scrollbar Horizontal", [new EleNode("Sliding Area", [new EleNode("Handle", null, (string?)null)], (string?)null)], (string?)null),
                ], (string?)null),
                new EleNode("CloseBtn", [new EleNode("btn_close", [new EleNode("text", null, (string?)null)], (string?)null)], (string?)null),
            ], (string?)null),
            new EleNode("Layout_Middle", null, (string?)null),
        ], (string?)null),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles()
    {
        // Used negated as offsetMax.y: -100 in portrait, -20 otherwise. The orientation is read
        // once per call, so a table already returned keeps its margin after a rotation.
        var top = vorn.ui.TAdapter.IsPortrait ? 100f : 20f;
        return new()
        {
            ["MainPanel"] = new EleStyle
            {
                pivot = new Vector2(0.5f, 0.5f),
                styleEx = new EleStyleEx { offsetMin = new Vector2(20, 100), offsetMax = new Vector2(-20, -top) },
            },
            ["MainPanel/img_bg"] = Fill(n => n.go!.GetOrAddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.8f)),
            ["MainPanel/Layout"] = Fill(n => Stack(n.go!.GetOrAddComponent<VerticalLayout>())),
            ["MainPanel/Layout/DragRect"] = Op(n =>
            {
                n.go!.GetOrAddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.7f);
                // The bar has no child nodes to give it a height, so this minimum does.
                n.go.GetOrAddComponent<LayoutElement>().MinHeight = 28;
            }),
            ["MainPanel/Layout/Layout_Top"] = Op(n =>
            {
                n.go!.GetOrAddComponent<LayoutElement>().MinHeight = 40;
                var row = n.go.GetOrAddComponent<HorizontalLayout>();
                row.ChildAlignment = TextAnchor.MiddleLeft;
                row.Padding = new RectOffset(2, 2, 2, 2);
                row.ChildForceExpandWidth = false;
            }),
            ["MainPanel/Layout/Layout_Top/Scroll View"] = Op(n =>
            {
                // Weighs 5 against the close button's 1: of 600 spare units the tabs take 500 and
                // the button 100.
                n.go!.GetOrAddComponent<LayoutElement>().FlexibleWidth = 5;
                var scroll = n.go.GetOrAddComponent<ScrollPane>();
                scroll.Vertical = false;
                scroll.Horizontal = true;
                // The child nodes must already exist when this operation runs, since the scroll
                // pane is bound to their rects here.
                scroll.Viewport = n.go.Find("Viewport")!.Rect;
                scroll.Content = n.go.Find("Viewport/Content")!.Rect;
                // The scrollbar's own style also asks for this component; get-or-add lets either
                // operation run first and both configure the same one.
                scroll.HorizontalScrollbar = n.go.Find("Scrollbar Horizontal")!.GetOrAddComponent<Scrollbar>();
                scroll.HorizontalScrollbarVisibility = ScrollbarVisibility.AutoHideAndExpandViewport;
            }),
            ["MainPanel/Layout/Layout_Top/Scroll View/Viewport"] = Fill(n =>
            {
                // The mask clips to this image's shape. ShowMaskGraphic then hides the image
                // itself, so tabs are cut at the viewport's edge without a visible panel behind
                // them.
                n.go!.GetOrAddComponent<Image>();
                n.go.GetOrAddComponent<Mask>().ShowMaskGraphic = false;
            }),
            ["MainPanel/Layout/Layout_Top/Scroll View/Viewport/Content"] = new EleStyle
            {
                pivot = new Vector2(0f, 0.5f),
                styleEx = new EleStyleEx { anchorMin = Vector2.Zero, anchorMax = new Vector2(0f, 1f) },
                exOperation = n =>
                {
                    var row = n.go!.GetOrAddComponent<HorizontalLayout>();
                    row.ChildAlignment = TextAnchor.MiddleLeft;
                    row.Spacing = 5;
                    // Tabs keep the sizes they set themselves; the fitter below then widens the
                    // content to their total, which gives the scroll pane something to scroll when
                    // they outgrow the viewport.
                    row.ChildControlWidth = false;
                    row.ChildForceExpandWidth = false;
                    row.ChildControlHeight = false;
                    row.ChildForceExpandHeight = false;
                    n.go.GetOrAddComponent<SizeFitter>().HorizontalFit = FitMode.PreferredSize;
                },
            },
            ["MainPanel/Layout/Layout_Top/Scroll View/Scrollbar Horizontal"] = new EleStyle
            {
                pivot = Vector2.Zero,
                styleEx = new EleStyleEx { anchorMin = Vector2.Zero, anchorMax = new Vector2(1f, 0f), offsetMin = Vector2.Zero, offsetMax = new Vector2(0, 10) },
                exOperation = n =>
                {
                    n.go!.GetOrAddComponent<Image>().Color = new Color(0.5f, 0.5f, 0.5f, 1f);
                    var bar = n.go.GetOrAddComponent<Scrollbar>();
                    bar.Transition = Transition.None;
                    var handle = n.go.Find("Sliding Area/Handle")!;
                    handle.GetOrAddComponent<Image>().Color = new Color(1f, 0f, 0f, 1f);
                    bar.HandleRect = handle.Rect;
                },
            },
            ["MainPanel/Layout/Layout_Top/Scroll View/Scrollbar Horizontal/Sliding Area"] = Fill(null),
            ["MainPanel/Layout/Layout_Top/Scroll View/Scrollbar Horizontal/Sliding Area/Handle"] = Fill(null),
            ["MainPanel/Layout/Layout_Top/CloseBtn"] = Op(n => n.go!.GetOrAddComponent<LayoutElement>().FlexibleWidth = 1),
            ["MainPanel/Layout/Layout_Top/CloseBtn/btn_close"] = Fill(n =>
            {
                n.go!.GetOrAddComponent<Image>().Color = new Color(0f, 0f, 1f, 1f);
                // ExOperation fetches this button to attach the close action, so the styles have
                // to be applied before it runs.
                n.go.GetOrAddComponent<Button>();
            }),
            ["MainPanel/Layout/Layout_Top/CloseBtn/btn_close/text"] = Fill(n =>
                Utils.InitTextComp(n.go!.GetOrAddComponent<Label>(), Color.White, "<b>关闭</b>", TextAnchor.MiddleCenter, false, 20, false)),
            ["MainPanel/Layout/Layout_Middle"] = new EleStyle
            {
                pivot = new Vector2(0.5f, 1f),
                exOperation = n =>
                {
                    // The drag bar and tab strip declare only minimum heights, so the spare height
                    // goes to the page area.
                    n.go!.GetOrAddComponent<LayoutElement>().FlexibleHeight = 999;
                    // Pages take the whole area.
                    n.go.GetOrAddComponent<VerticalLayout>().ChildAlignment = TextAnchor.UpperCenter;
                },
            },
        };
    }

    /// <inheritdoc />
    public override void ExOperation()
    {
        // Meant to run once per built window: a second run would create the pages and tabs again
        // and add another click listener. Pages come first because the tabs follow their sorted
        // order.
        lPages = InitPages(Node.Find("Layout/Layout_Middle")!);
        GeneratePageTabs(lPages, Node.Find("Layout/Layout_Top/Scroll View/Viewport/Content")!);
        var debug = ModuleEntry.GetModuleInternal<DebugModule>();
        Node.Find("Layout/Layout_Top/CloseBtn/btn_close")!.GetComponent<Button>()!.OnClick.AddListener(debug.onTogglePanel);
        var drag = Node.Find("Layout/DragRect")!.AddComponent<DragableUI>();
        // The component sits on the bar but targets the window's root rect, so dragging the bar
        // moves the whole window.
        drag.targetRect = Node.Rect;
    }

    /// <summary>Creates every top page unbuilt and hidden under <paramref name="bodyContainer"/>, sorts them and shows the first.</summary>
    public List<DebugPageBase> InitPages(Node bodyContainer)
    {
        var pages = new List<DebugPageBase>();
        foreach (var type in TopPageTypes())
        {
            // False leaves the page without its layout; SetActivePage builds it on first display,
            // so pages nobody opens cost little.
            var page = (DebugPageBase)Init(bodyContainer, type, false);
            page.Node.SetActive(false);
            pages.Add(page);
        }
        pages = SortPages(pages);
        // With no page types found, nothing is shown and the empty list is returned.
        if (pages.Count > 0)
        {
            SetActivePage(pages, pages[0]);
        }
        return pages;
    }

    /// <summary>One tab per page, in list order, each calling back <see cref="OnPageTabClick"/>.</summary>
    public void GeneratePageTabs(List<DebugPageBase> _lPages, Node menuContainer)
    {
        foreach (var page in _lPages)
        {
            DebugPageBase.InitTab(page, menuContainer);
            page.RegisterTabClickEvent(OnPageTabClick);
        }
    }

    /// <summary>Sorts by order and gives each page node the sibling index of its order.</summary>
    public static List<DebugPageBase> SortPages(List<DebugPageBase> lPageTypes)
    {
        // Sorts the caller's list in place and returns that same list. List.Sort is not stable, so
        // pages with equal orders may land in either sequence.
        lPageTypes.Sort((a, b) => a.iOrder - b.iOrder);
        foreach (var page in lPageTypes)
        {
            // The raw order is assigned, not the list position: orders 0, 5 and 10 request indices
            // 0, 5 and 10.
            page.Node.SiblingIndex = page.iOrder;
        }
        return lPageTypes;
    }

    /// <summary>Builds the chosen page when it was never built, shows it and hides every other page.</summary>
    public static void SetActivePage<T>(List<T> _lPages, T page)
        where T : DebugPageBase
    {
        // Visits the full list, so at most the chosen page stays visible; a page that is not in
        // the list leaves them all hidden.
        foreach (var each in _lPages)
        {
            if (each == page)
            {
                // Layout happens before activation, so the page is complete when it appears. Later
                // visits skip this step and keep the existing nodes.
                if (!each.bLayoutInitialized)
                {
                    InitLayout(each);
                }
                each.Node.SetActive(true);
            }
            else
            {
                each.Node.SetActive(false);
            }
        }
    }

    /// <summary>A tab click: shows that page.</summary>
    public void OnPageTabClick(DebugPageBase page) => SetActivePage(lPages, page);

    // Concrete classes whose direct base is the page base; sub-pages sit one level further down.
    private static IEnumerable<Type> TopPageTypes() =>
        TAssembly.GetTypes().Where(t => t.IsClass && !t.IsAbstract && t.BaseType == typeof(DebugPageBase));

    /// <summary>
    /// Without forced expansion, spare height goes to children with a flexible weight instead of
    /// stretching the drag bar and tab strip too.
    /// </summary>
    internal static void Stack(VerticalLayout layout)
    {
        layout.ChildAlignment = TextAnchor.UpperCenter;
        layout.ChildForceExpandHeight = false;
    }

    /// <summary>
    /// A null operation is allowed and leaves just the fill flag, as for the scrollbar's sliding
    /// area and handle.
    /// </summary>
    internal static EleStyle Fill(Action<EleNode>? operation) => new() { bFillUp = true, exOperation = operation };

    /// <summary>
    /// Sets no placement of its own; used for nodes whose parent's layout group positions them.
    /// </summary>
    internal static EleStyle Op(Action<EleNode> operation) => new() { exOperation = operation };
}
