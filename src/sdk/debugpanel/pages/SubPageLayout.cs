using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>Styles shared by the SDK tab's sub-pages: a column that fits its rows, rows of a fixed height, buttons.</summary>
internal static class SubPageLayout
{
    /// <summary>A column with a content-size fitter, padding and spacing 2; rows keep their own height.</summary>
    public static EleStyle Column(Vector2 pivot, bool stretchWidth = true) => new()
    {
        pivot = pivot,
        exOperation = n =>
        {
            var column = n.go!.GetOrAddComponent<VerticalLayout>();
            column.Padding = new RectOffset(2, 2, 2, 2);
            column.Spacing = 2;
            column.ChildControlHeight = false;
            column.ChildForceExpandHeight = false;
            column.ChildControlWidth = stretchWidth;
            n.go.GetOrAddComponent<SizeFitter>().VerticalFit = FitMode.PreferredSize;
        },
    };

    /// <summary>A row of the given height with a horizontal layout, spacing 2.</summary>
    public static EleStyle Row(float height, Vector2? pivot = null) => new()
    {
        size = new Vector2(0, height),
        pivot = pivot ?? new Vector2(0f, 1f),
        exOperation = n =>
        {
            n.go!.GetOrAddComponent<HorizontalLayout>().Spacing = 2;
            var element = n.go.GetOrAddComponent<LayoutElement>();
            element.MinHeight = element.PreferredHeight = height;
        },
    };

    /// <summary>A preferred width for an element inside a row.</summary>
    public static EleStyle Width(float width) => new()
    {
        exOperation = n => n.go!.GetOrAddComponent<LayoutElement>().PreferredWidth = width,
    };

    /// <summary>A 120 × 30 box pinned to the row's top-right corner, outside the row's layout.</summary>
    public static EleStyle PinnedRight() => new()
    {
        pivot = new Vector2(1f, 1f),
        styleEx = new EleStyleEx { anchorMin = new Vector2(1f, 1f), anchorMax = new Vector2(1f, 1f), offsetMin = new Vector2(-120, -30), offsetMax = Vector2.Zero },
        exOperation = n => n.go!.GetOrAddComponent<LayoutElement>().IgnoreLayout = true,
    };

    /// <summary>A row holding the given elements.</summary>
    public static EleNode Line(params EleNode[] children) => new("LineLayout", children, (string?)null);

    /// <summary>A panel button.</summary>
    public static EleNode Button(string text, Action onClick, string name = "ButtonLayout") =>
        PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, text, onClick, name);
}
