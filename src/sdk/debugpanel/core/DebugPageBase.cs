using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>A panel part with a tab button and a place among its sibling pages.</summary>
public abstract class DebugPageBase : DebugComp_Base
{
    /// <summary>Callback of a tab host, run with the page whose tab was clicked.</summary>
    public delegate void PageTabEvent(DebugPageBase page);

    /// <summary>Set by the tab host; null until then.</summary>
    public PageTabEvent? OnPageTabClick;

    /// <summary>The page's place among its siblings.</summary>
    public abstract int iOrder { get; }

    /// <summary>Creates the page's tab button under <paramref name="parent"/> and returns its rectangle.</summary>
    public static UiRect InitTab(DebugPageBase page, Node parent)
    {
        var rect = Utils.CreateRectNode(string.Empty, parent);
        var node = page.GetTabNode();
        rect.Node.Name = node.sName;
        Utils.GenerateExistNode(node, rect, page.GetTabStyles());
        return rect;
    }

    /// <summary>The tab button "btn_pageTab"; its click runs <see cref="OnTabClick"/>.</summary>
    public virtual EleNode GetTabNode() => EleStyle.ButtonLayout(Name, OnTabClick, "btn_pageTab");

    /// <summary>The tab button: 100 × 40 on a faint white ground, titled with <see cref="DebugComp_Base.sName"/>.</summary>
    public virtual Dictionary<string, EleStyle> GetTabStyles() => new()
    {
        ["btn_pageTab"] = new EleStyle
        {
            size = new System.Numerics.Vector2(100, 40),
            exOperation = n =>
            {
                n.go!.GetOrAddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.2f);
                var element = n.go.GetOrAddComponent<LayoutElement>();
                element.MinWidth = element.PreferredWidth = 100;
                element.MinHeight = element.PreferredHeight = 40;
            },
        },
        ["btn_pageTab/text_title"] = new EleStyle
        {
            bFillUp = true,
            exOperation = n => Utils.InitTextComp(n.go!.GetOrAddComponent<Label>(), Color.White, sName, TextAnchor.MiddleCenter, true, 20, false),
        },
    };

    /// <summary>Stores the tab host's callback.</summary>
    public void RegisterTabClickEvent(PageTabEvent action) => OnPageTabClick = action;

    /// <summary>The tab button's click: hands this page to the tab host, when one is set.</summary>
    protected virtual void OnTabClick() => OnPageTabClick?.Invoke(this);
}
