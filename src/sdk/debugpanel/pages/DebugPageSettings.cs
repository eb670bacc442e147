using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>The Settings tab: the SDK version, sliders that shrink the main window, and a reset of window and badge.</summary>
public sealed class DebugPageSettings : DebugPageBase
{
    private readonly float rate = 0.5f;

    [NonSerialized]
    private Slider? slider_w;
    [NonSerialized]
    private Slider? slider_h;
    [NonSerialized]
    private float fMainPanelOriginOffsetX;
    [NonSerialized]
    private float fMainPanelOriginOffsetY;
    [NonSerialized]
    private float fMainPanelOriginWidth;
    [NonSerialized]
    private float fMainPanelOriginHeight;
    [NonSerialized]
    private DebugModule? debug;

    /// <inheritdoc />
    public override string sName => "Settings";

    /// <inheritdoc />
    public override int iOrder => 2;

    /// <inheritdoc />
    public override EleNode GetNode() => new("Page_Settings",
    [
        new EleNode("LineLayout", [Label("<b>SDK Version:</b>" + vorn.package.GetSdkVer())], (string?)null),
        new EleNode("LineLayout", [Label("Width:"), EleStyle.SliderLayout(1f, "Slider_Width")], "LineSliderLayout"),
        new EleNode("LineLayout", [Label("Height:"), EleStyle.SliderLayout(1f, "Slider_Height")], "LineSliderLayout"),
        new EleNode("LineLayout", null, (string?)null),
        new EleNode("LineLayout", [PreStyleHelp.ButtonLayout(DebugPanelMainPanel.baseBtnStyle, "Reset Layout", ResetLayout, "ButtonLayout")], (string?)null),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["Page_Settings"] = new EleStyle
        {
            pivot = new Vector2(0.5f, 1f),
            exOperation = n =>
            {
                var column = n.go!.GetOrAddComponent<VerticalLayout>();
                column.Padding = new RectOffset(2, 2, 2, 2);
                column.Spacing = 2;
                column.ChildForceExpandHeight = false;
            },
        },
        ["Page_Settings/LineLayout"] = DebugPanelMainPanel.Op(n => Row(n.go!)),
        ["LineSliderLayout"] = DebugPanelMainPanel.Op(n => n.go!.GetOrAddComponent<HorizontalLayout>().ChildForceExpandWidth = false),
        ["Page_Settings/LineLayout/text_label"] = DebugPanelMainPanel.Op(n =>
        {
            var label = n.go!.GetOrAddComponent<Label>();
            Utils.InitTextComp(label, Color.White, n.stringParam, TextAnchor.MiddleLeft, false, 18, false);
            n.go.GetOrAddComponent<LayoutElement>().PreferredWidth = label.PreferredWidth;
        }),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        debug = ModuleEntry.GetModuleInternal<DebugModule>();
        if (debug.mainPanel is { } main)
        {
            fMainPanelOriginOffsetX = main.SizeDelta.X;
            fMainPanelOriginOffsetY = main.SizeDelta.Y;
            fMainPanelOriginWidth = main.Size.X;
            fMainPanelOriginHeight = main.Size.Y;
        }
        slider_w = PanelPath.Find<Slider>(Node, "LineLayout/Slider_Width");
        slider_h = PanelPath.Find<Slider>(Node, "LineLayout/Slider_Height");
        slider_w?.OnValueChanged.AddListener(OnSliderWidth);
        slider_h?.OnValueChanged.AddListener(OnSliderHeight);
    }

    /// <summary>The width slider: at 0 the window is half as wide as when this page was built.</summary>
    public void OnSliderWidth(float value)
    {
        if (debug?.mainPanel is { } main)
        {
            main.SizeDelta = new Vector2(fMainPanelOriginOffsetX - (rate * ((1f - value) * fMainPanelOriginWidth)), main.SizeDelta.Y);
        }
    }

    /// <summary>The height slider: at 0 the window is half as high as when this page was built.</summary>
    public void OnSliderHeight(float value)
    {
        if (debug?.mainPanel is { } main)
        {
            main.SizeDelta = new Vector2(main.SizeDelta.X, fMainPanelOriginOffsetY - ((1f - value) * fMainPanelOriginHeight * rate));
        }
    }

    /// <summary>Puts the window's corners and the badge back and restores the recorded size; the sliders stay.</summary>
    public void ResetLayout()
    {
        if (debug?.mainPanel is { } main)
        {
            main.OffsetMax = new Vector2(-20, -20);
            main.OffsetMin = new Vector2(20, 20);
        }
        debug?.miniPanel?.AnchoredPosition = Vector2.Zero;
        debug?.mainPanel?.SizeDelta = new Vector2(fMainPanelOriginOffsetX, fMainPanelOriginOffsetY);
    }

    private static void Row(Node node)
    {
        var row = node.GetOrAddComponent<HorizontalLayout>();
        row.Spacing = 2;
        var element = node.GetOrAddComponent<LayoutElement>();
        element.MinHeight = element.PreferredHeight = 30;
        // A row keeps its height: the page's spare height is not shared out among the rows.
        element.FlexibleHeight = 0;
    }

    private static EleNode Label(string text) => new("text_label", null, (string?)null) { stringParam = text };
}
