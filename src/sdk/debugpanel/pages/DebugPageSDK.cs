using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>The SDK tab: a second row of tabs for its four fixed sub-pages, in list order.</summary>
public sealed class DebugPageSDK : DebugPageBase
{
    private readonly Type[] lSubPageTypes = [typeof(DebugPageInfo), typeof(DebugPageInterface), typeof(DebugPageReserve), typeof(DebugPageTest)];

    [NonSerialized]
    private List<DebugSubPageBase> lSubPages = [];

    /// <inheritdoc />
    public override string sName => "SDK";

    /// <inheritdoc />
    public override int iOrder => 0;

    /// <summary>The created sub-pages, in the order of their types.</summary>
    public IReadOnlyList<DebugSubPageBase> SubPages => lSubPages;

    /// <inheritdoc />
    public override EleNode GetNode() => new("Page_SDK",
    [
        new EleNode("LayoutTop", null, (string?)null),
        new EleNode("LayoutBottom", null, (string?)null),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_SDK"] = new EleStyle
        {
            pivot = new Vector2(0f, 1f),
            exOperation = n => n.go!.GetOrAddComponent<VerticalLayout>().ChildForceExpandHeight = false,
        },
        ["Page_SDK/LayoutTop"] = DebugPanelMainPanel.Op(n =>
        {
            var row = n.go!.GetOrAddComponent<HorizontalLayout>();
            row.Spacing = 2;
            row.Padding = new RectOffset(2, 2, 2, 2);
            row.ChildForceExpandWidth = false;
            row.ChildAlignment = TextAnchor.MiddleLeft;
            n.go.GetOrAddComponent<LayoutElement>().MinHeight = 40;
        }),
        ["Page_SDK/LayoutBottom"] = DebugPanelMainPanel.Op(n =>
        {
            var column = n.go!.GetOrAddComponent<VerticalLayout>();
            column.ChildAlignment = TextAnchor.UpperLeft;
            column.ChildForceExpandHeight = false;
            n.go.GetOrAddComponent<LayoutElement>().FlexibleHeight = 999;
        }),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        lSubPages = InitSubPages(Node.Find("LayoutBottom")!);
        GeneratePageTabs(lSubPages, Node.Find("LayoutTop")!);
    }

    /// <summary>Creates each sub-page unbuilt and hidden, in list order, and shows the first.</summary>
    public List<DebugSubPageBase> InitSubPages(Node bodyContainer)
    {
        var pages = new List<DebugSubPageBase>();
        foreach (var type in lSubPageTypes)
        {
            if (type.IsAbstract || type.BaseType != typeof(DebugSubPageBase))
            {
                continue;
            }
            if (Init(bodyContainer, type, false) is DebugSubPageBase page)
            {
                page.Node.SetActive(false);
                pages.Add(page);
            }
        }
        if (pages.Count > 0)
        {
            SetActivePage(pages, pages[0]);
        }
        return pages;
    }

    /// <summary>One tab per sub-page in list order, each calling back <see cref="OnSubPageTabClick"/>.</summary>
    public void GeneratePageTabs(List<DebugSubPageBase> lPages, Node tabContainer)
    {
        foreach (var page in lPages)
        {
            InitTab(page, tabContainer);
            page.OnPageTabClick = OnSubPageTabClick;
        }
    }

    /// <summary>Builds the chosen sub-page when never built, shows it and hides the others.</summary>
    public static void SetActivePage(List<DebugSubPageBase> lPages, DebugSubPageBase page) => DebugPanelMainPanel.SetActivePage(lPages, page);

    /// <summary>A sub-page tab click.</summary>
    public void OnSubPageTabClick(DebugPageBase page)
    {
        if (page is DebugSubPageBase sub)
        {
            SetActivePage(lSubPages, sub);
        }
    }
}
