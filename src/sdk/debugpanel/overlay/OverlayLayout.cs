using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>The pieces every full-screen overlay of the panel is made of: the root panel, rows, the title bar and its close button.</summary>
internal static class OverlayLayout
{
    /// <summary>
    /// The root panel: stretched over the debug canvas less <paramref name="inset"/> on every side, in
    /// <paramref name="colour"/>, a column with padding 2 and spacing 2 whose children keep their own height.
    /// </summary>
    public static EleStyle Root(float inset, Color colour) => new()
    {
        bFillUp = true,
        styleEx = new EleStyleEx { offsetMin = new Vector2(inset, inset), offsetMax = new Vector2(-inset, -inset) },
        lComps = [typeof(Image), typeof(VerticalLayout)],
        exOperation = node =>
        {
            node.go!.GetComponent<Image>()!.Color = colour;
            var layout = node.go.GetComponent<VerticalLayout>()!;
            layout.Padding = new RectOffset(2, 2, 2, 2);
            layout.Spacing = 2;
            layout.ChildForceExpandHeight = false;
        },
    };

    /// <summary>A row <paramref name="height"/> high laid out horizontally with <paramref name="spacing"/>.</summary>
    public static EleStyle Row(float height, float spacing = 2) => new()
    {
        lComps = [typeof(HorizontalLayout), typeof(LayoutElement)],
        exOperation = node =>
        {
            var element = node.go!.GetComponent<LayoutElement>()!;
            element.MinHeight = height;
            element.PreferredHeight = height;
            // The row keeps its height even where its column has room to spare.
            element.FlexibleHeight = 0;
            var layout = node.go.GetComponent<HorizontalLayout>()!;
            layout.Spacing = spacing;
            layout.ChildForceExpandHeight = true;
        },
    };

    /// <summary>An element that takes every unit of height its column has left.</summary>
    public static EleStyle FillHeight(params Type[] comps) => new()
    {
        lComps = [typeof(LayoutElement), .. comps],
        exOperation = node => node.go!.GetComponent<LayoutElement>()!.FlexibleHeight = 999,
    };

    /// <summary>The overlay's title bar: black ground, white text.</summary>
    public static EleNode Title(string title, float height, string name = "TitleLineLayout") =>
        EleStyle.TitleLineLayout(title, height, Color.Black, Color.White, name);

    /// <summary>The "关闭" button, <paramref name="width"/> × <paramref name="height"/> at its row's top-right corner, outside the row layout.</summary>
    public static EleNode CloseButton(Action onClose, float height, float width = 100)
    {
        var button = EleStyle.ButtonLayout("关闭", onClose, "btn_close");
        button.defStyle = PinTopRight(button.defStyle, width, height);
        return button;
    }

    /// <summary>
    /// Adds to a style a box <paramref name="width"/> × <paramref name="height"/> pinned to the parent's top-right
    /// corner and ignored by the parent's layout.
    /// </summary>
    public static EleStyle PinTopRight(EleStyle? style, float width, float height)
    {
        style ??= new EleStyle();
        style.pivot = Vector2.One;
        style.styleEx = new EleStyleEx
        {
            anchorMin = Vector2.One,
            anchorMax = Vector2.One,
            offsetMin = new Vector2(-width, -height),
            offsetMax = Vector2.Zero,
        };
        style.lComps = [.. style.lComps ?? [], typeof(LayoutElement)];
        var before = style.exOperation;
        style.exOperation = node =>
        {
            before?.Invoke(node);
            node.go!.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        };
        return style;
    }

    /// <summary>A button in the panel's shared colours.</summary>
    public static EleNode PanelButton(string text, Action onClick, string name = "ButtonLayout") =>
        PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, text, onClick, name);

    /// <summary>A full-graph switch of text size 18 without a check text.</summary>
    public static EleNode Switch(string title, bool state, Action<bool>? onChange, ToggleGroup? group = null, string name = "ToggleLayout") =>
        EleStyle.ToggleLayout(title, state, true, onChange, group, name, 18);

    /// <summary>
    /// A text element: <paramref name="text"/> in <paramref name="colour"/>, size <paramref name="size"/>, no best fit,
    /// no pointer hits unless asked; with a preferred width when <paramref name="preferredWidth"/> is above 0.
    /// </summary>
    public static EleNode Text(string name, string text, int size, TextAnchor alignment, Color colour,
        float preferredWidth = 0, bool bestFit = false, bool rayCast = false) =>
        new(name, null, new EleStyle
        {
            lComps = [typeof(Label), typeof(LayoutElement)],
            exOperation = node =>
            {
                var label = node.go!.GetComponent<Label>()!;
                label.Text = text;
                label.FontSize = size;
                label.Alignment = alignment;
                label.Color = colour;
                label.BestFit = bestFit;
                label.RaycastTarget = rayCast;
                if (preferredWidth > 0)
                {
                    node.go.GetComponent<LayoutElement>()!.PreferredWidth = preferredWidth;
                }
            },
        });
}
