using System.Globalization;
using System.Numerics;
using Vorn.CodeUI;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// The floating badge at the right edge: counts of exceptions, errors and warnings in the capture and the frame
/// rate. A tap that ends no drag opens the main window.
/// </summary>
public sealed class DebugPanelMiniPanel : DebugComp_Base, IPointerClickHandler
{
    private static readonly Color Red = Utils.Rgba(255, 93, 93, 255);
    private static readonly Color Yellow = Utils.Rgba(255, 221, 107, 255);

    [NonSerialized]
    private DragableUI? dragableUI;
    [NonSerialized]
    private FpsCounter? m_FpsCounter;
    [NonSerialized]
    private Label? textExcept;
    [NonSerialized]
    private Label? textErr;
    [NonSerialized]
    private Label? textWarn;
    [NonSerialized]
    private Label? textFPS;
    [NonSerialized]
    private DebugModule? debug;
    [NonSerialized]
    private float m_frameTime;
    [NonSerialized]
    private int m_shownErrors;
    [NonSerialized]
    private int m_shownExceptions;
    [NonSerialized]
    private int m_shownWarnings;
    // No rate is on show yet: the label starts as "0", which is not the one-decimal text of any rate, a 0 included.
    [NonSerialized]
    private int m_shownFpsTenths = -1;

    /// <inheritdoc />
    public override string sName => "MiniPanel";

    /// <inheritdoc />
    public override EleNode GetNode() => new("MiniPanel",
    [
        new EleNode("img_bg", null, (string?)null),
        new EleNode("ContentLayout",
        [
            Row("Text_Except"), Row("Text_Err"), Row("Text_Warn"), Row("Text_FPS"),
        ], (string?)null),
    ], (string?)null);

    /// <inheritdoc />
    public override Dictionary<string, EleStyle> GetStyles() => new()
    {
        ["MiniPanel"] = new EleStyle
        {
            pivot = Vector2.Zero,
            styleEx = new EleStyleEx { anchorMin = new Vector2(1f, 0.5f), anchorMax = new Vector2(1f, 0.5f), offsetMin = Vector2.Zero, offsetMax = new Vector2(100, 130) },
        },
        ["MiniPanel/img_bg"] = new EleStyle { bFillUp = true, exOperation = n => n.go!.GetOrAddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.45f) },
        ["MiniPanel/ContentLayout"] = new EleStyle
        {
            bFillUp = true,
            exOperation = n =>
            {
                var layout = n.go!.GetOrAddComponent<VerticalLayout>();
                layout.ChildAlignment = TextAnchor.UpperCenter;
                layout.Padding = new RectOffset(10, 10, 0, 0);
            },
        },
        ["MiniPanel/ContentLayout/Text_Except"] = RowStyle("异常", Red),
        ["MiniPanel/ContentLayout/Text_Err"] = RowStyle("错误", Red),
        ["MiniPanel/ContentLayout/Text_Warn"] = RowStyle("警告", Yellow),
        ["MiniPanel/ContentLayout/Text_FPS"] = RowStyle("帧数", Color.White),
    };

    /// <inheritdoc />
    public override void ExOperation()
    {
        Label? Number(string row) => Node.Find("ContentLayout/" + row + "/text_num")?.GetComponent<Label>();
        textExcept = Number("Text_Except");
        textErr = Number("Text_Err");
        textWarn = Number("Text_Warn");
        textFPS = Number("Text_FPS");
    }

    /// <summary>A tap opens the main window unless it ends a drag.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        if (dragableUI is { bOnDrag: false })
        {
            debug?.onTogglePanel();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        m_FpsCounter = new FpsCounter(0.5f);
        dragableUI = Node.AddComponent<DragableUI>();
        dragableUI.bScreenRangeLimit = true;
        debug = ModuleEntry.GetModuleInternal<DebugModule>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (vorn.Manager is null || debug is null)
        {
            return;
        }
        var time = Engine.Time;
        m_frameTime += time.DeltaTime;
        if (m_frameTime > 1f)
        {
            SetNumber(textErr, ref m_shownErrors, debug.iErrorCount);
            SetNumber(textExcept, ref m_shownExceptions, debug.iExceptCount);
            SetNumber(textWarn, ref m_shownWarnings, debug.iWarningCount);
            m_frameTime = 0f;
        }
        m_FpsCounter!.Update(time.DeltaTime, time.UnscaledDeltaTime);
        // In tenths, as shown: a text is made only when the shown rate changes, at most once per counting interval.
        var tenths = (int)MathF.Round(m_FpsCounter.CurrentFps * 10f);
        if (textFPS is not null && tenths != m_shownFpsTenths)
        {
            m_shownFpsTenths = tenths;
            textFPS.Text = (tenths / 10f).ToString("F1", CultureInfo.InvariantCulture);
        }
    }

    // The badge runs every frame, so a count is formatted only when it differs from the one on show.
    private static void SetNumber(Label? label, ref int shown, int value)
    {
        if (label is not null && value != shown)
        {
            shown = value;
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static EleNode Row(string name) => new(name, [new EleNode("text_label", null, (string?)null), new EleNode("text_num", null, (string?)null)], (string?)null);

    // Each row holds its label and number, both filling the row, in the row's colour.
    private static EleStyle RowStyle(string label, Color colour) => new()
    {
        exOperation = n =>
        {
            var labelNode = n.go!.Find("text_label")!;
            Utils.AnchoredFillUp(labelNode.Rect!);
            Utils.InitTextComp(labelNode.GetOrAddComponent<Label>(), colour, label, TextAnchor.MiddleLeft, false, 18, false);
            var numNode = n.go.Find("text_num")!;
            Utils.AnchoredFillUp(numNode.Rect!);
            Utils.InitTextComp(numNode.GetOrAddComponent<Label>(), colour, "0", TextAnchor.MiddleRight, false, 18, false);
        },
    };
}
